using Braxholm.Platform;

namespace Braxholm.Desktop.Rendering.Smoothing;

/// <summary>
/// Where a frame is drawn, by the display's anti-aliasing: straight onto the window; the 3D picture through
/// the edge blend with the widgets on top; or the whole frame into a multisampled target resolved onto the
/// window at its end. A kind the driver cannot do falls back to the edge blend (and that to none), said once in the log.
/// Call <see cref="BeginScene"/>, draw the 3D picture, <see cref="EndScene"/>, draw the widgets, <see cref="Finish"/>.
/// </summary>
internal sealed class SmoothedFrame(PlatformLog log) : IDisposable
{
    private readonly GlRenderbuffers? _gl = GlRenderbuffers.Load();
    private EdgeBlendPass? _edgeBlend;
    private MultisampledTarget? _multisampled;
    private AntiAliasing _drawing;
    private bool _warned, _edgeBlendFailed;
    private int? _mostSamples;

    /// <summary>The smoothing this frame is drawn with (the one asked for unless the driver cannot).</summary>
    public AntiAliasing Drawing => _drawing;

    public void BeginScene(AntiAliasing asked, int width, int height)
    {
        _drawing = asked;
        int samples = Samples(asked);
        if (samples > 0 && (_gl is null || samples > (_mostSamples ??= _gl.MostSamples()))) FallBack(samples);
        // Only the kind in use keeps its buffers: the others' memory goes back when the player switches.
        if (_drawing != AntiAliasing.EdgeBlend) { _edgeBlend?.Dispose(); _edgeBlend = null; }
        if (Samples(_drawing) == 0) { _multisampled?.Dispose(); _multisampled = null; }
        if (Samples(_drawing) > 0 && !(_multisampled ??= new MultisampledTarget(_gl!)).Begin(samples, width, height))
        {
            _multisampled.Dispose();
            _multisampled = null;
            FallBack(samples);
        }
        if (_drawing == AntiAliasing.EdgeBlend && EdgeBlend() is { } pass) pass.Begin(width, height);
    }

    /// <summary>The edge blend, made the first time; where its shader will not build, frames go unsmoothed.</summary>
    private EdgeBlendPass? EdgeBlend()
    {
        if (_edgeBlend is null && !_edgeBlendFailed)
        {
            try
            {
                _edgeBlend = new EdgeBlendPass();
            }
            catch (InvalidOperationException e)
            {
                log.Warning($"Edges are drawn unsmoothed: {e.Message}");
                _edgeBlendFailed = true;
            }
        }
        if (_edgeBlend is null) _drawing = AntiAliasing.Off;
        return _edgeBlend;
    }

    private static int Samples(AntiAliasing kind) => kind switch
    {
        AntiAliasing.Multisample2 => 2,
        AntiAliasing.Multisample4 => 4,
        _ => 0,
    };

    private void FallBack(int samples)
    {
        if (!_warned) log.Warning($"The graphics driver cannot draw {samples} samples a pixel; edges are smoothed by the edge blend instead");
        _warned = true;
        _drawing = AntiAliasing.EdgeBlend;
    }

    public void EndScene()
    {
        if (_drawing == AntiAliasing.EdgeBlend) _edgeBlend!.EndOntoWindow();
    }

    /// <summary>After the widgets: the window holds the finished frame (for a screenshot, then the swap).</summary>
    public void Finish()
    {
        if (Samples(_drawing) > 0) _multisampled!.ResolveToWindow();
    }

    public void Dispose()
    {
        _edgeBlend?.Dispose();
        _multisampled?.Dispose();
    }
}
