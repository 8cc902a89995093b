using Raylib_cs;

namespace Braxholm.Desktop.Rendering.Smoothing;

/// <summary>
/// A framebuffer of the window's size with several samples a pixel, drawn into instead of the window and
/// resolved onto it at the end of the frame. The window itself has one sample a pixel, so a player who
/// turns multisampling off gets its memory and its fill cost back at once, without a new window.
/// </summary>
internal sealed class MultisampledTarget(GlRenderbuffers gl) : IDisposable
{
    private uint _framebuffer, _colour, _depth;
    private int _width, _height, _samples;

    /// <summary>Binds the target at this size and sample count, making it anew if either changed; false if the driver refuses it.</summary>
    public bool Begin(int samples, int width, int height)
    {
        if (_framebuffer == 0 || width != _width || height != _height || samples != _samples)
        {
            Release();
            if (!Make(samples, width, height)) return false;
        }
        // Raylib sets the viewport and a screen-space projection of the target's size, as for the window.
        Raylib.BeginTextureMode(new RenderTexture2D { Id = _framebuffer, Texture = new Texture2D { Width = width, Height = height } });
        return true;
    }

    /// <summary>Ends drawing into the target and copies its resolved picture onto the window.</summary>
    public void ResolveToWindow()
    {
        Raylib.EndTextureMode();
        Rlgl.BindFramebuffer(GlRenderbuffers.ReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(GlRenderbuffers.DrawFramebuffer, 0);
        gl.Blit(_width, _height, GlRenderbuffers.ColourBufferBit);
        Rlgl.BindFramebuffer(GlRenderbuffers.ReadFramebuffer, 0);
    }

    private bool Make(int samples, int width, int height)
    {
        _framebuffer = Rlgl.LoadFramebuffer();
        if (_framebuffer == 0) return false;
        _colour = gl.Create(GlRenderbuffers.Rgba8, samples, width, height);
        _depth = gl.Create(GlRenderbuffers.Depth24, samples, width, height);
        Rlgl.FramebufferAttach(_framebuffer, _colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.FramebufferAttach(_framebuffer, _depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        (_width, _height, _samples) = (width, height, samples);
        if (Rlgl.FramebufferComplete(_framebuffer)) return true;
        Release();
        return false;
    }

    private void Release()
    {
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        gl.Delete(_colour);
        gl.Delete(_depth);
        _framebuffer = _colour = _depth = 0;
    }

    public void Dispose() => Release();
}
