using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>
/// The HUD's high-contrast look: its bars and texts on solid backgrounds, health and stamina in colours that
/// stay apart for every kind of colour blindness (orange and sky blue). Switches with the player's option,
/// also in the middle of a bout, and gives every part its own colour back when switched off.
/// </summary>
public sealed class HighContrastHud : Component
{
    // Colours that colour-blind players tell apart (the Okabe–Ito set), on black.
    public static readonly Rgba Health = Rgba.FromBytes(230, 159, 0);
    public static readonly Rgba Stamina = Rgba.FromBytes(86, 180, 233);
    public static readonly Rgba Solid = Rgba.FromBytes(0, 0, 0);
    public static readonly Rgba Track = Rgba.FromBytes(60, 60, 60);
    public static readonly Rgba Lettering = Rgba.FromBytes(255, 255, 255);

    private readonly List<(IColoured Part, Rgba Contrast)> _parts = new();
    private Rgba[] _own = [];
    private PlayerOptions? _options;
    private bool _shown;

    /// <summary>A part of the HUD and the colour it takes in the high-contrast look.</summary>
    public void Add(IColoured part, Rgba contrast) => _parts.Add((part, contrast));

    public bool IsShown => _shown;

    protected override void OnEnabled()
    {
        _options = PlayerOptions.Of(World);
        _options.Changed += OnChanged;
        Show(_options.IsOn(Options.HighContrastHud));
    }

    protected override void OnDisabled()
    {
        if (_options is not null) _options.Changed -= OnChanged;
    }

    private void OnChanged(Option option)
    {
        if (option == Options.HighContrastHud) Show(_options!.IsOn(option));
    }

    private void Show(bool contrast)
    {
        if (contrast == _shown) return;
        if (contrast)
        {
            _own = new Rgba[_parts.Count];
            for (int i = 0; i < _parts.Count; i++)
            {
                _own[i] = _parts[i].Part.Colour;
                _parts[i].Part.Colour = _parts[i].Contrast;
            }
        }
        else
        {
            for (int i = 0; i < _parts.Count && i < _own.Length; i++) _parts[i].Part.Colour = _own[i];
        }
        _shown = contrast;
    }
}
