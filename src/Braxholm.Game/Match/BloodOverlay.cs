using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>
/// The full-screen blood overlay over the fight. A landed punch or an empty stamina bar sets
/// <see cref="BloodAmount"/> (0 to 1); the overlay shows it on its image and lets it fade back by itself,
/// so callers only ever set the amount and never have to clear it.
/// </summary>
public sealed class BloodOverlay : Component
{
    public static BloodOverlay? Instance;

    private static float _bloodAmount;

    /// <summary>Strength of the overlay; set it to show blood, it fades at <see cref="FadePerSecond"/>.</summary>
    public static float BloodAmount
    {
        get => _bloodAmount;
        set => _bloodAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The picture that is shown; its colour's alpha follows the amount.</summary>
    public Image? Overlay;

    /// <summary>How much of the amount drains away per second of game time.</summary>
    public float FadePerSecond = 0.45f;

    /// <summary>Alpha of the picture at a full amount; kept below 1 so the fight stays readable.</summary>
    public float MaxAlpha = 0.85f;

    static BloodOverlay() => GameStatics.Register(() => { Instance = null; _bloodAmount = 0f; });

    protected override void OnCreated()
    {
        Instance = this;
        Overlay ??= GetComponent<Image>();
        Show();
    }

    protected override void OnFrame()
    {
        if (_bloodAmount > 0f) BloodAmount = _bloodAmount - FadePerSecond * World.Clock.DeltaTime;
        Show();
    }

    private void Show()
    {
        if (Overlay is null) return;
        var colour = Overlay.Colour;
        float alpha = _bloodAmount * MaxAlpha;
        if (colour.A != alpha) Overlay.Colour = colour.WithAlpha(alpha);
    }
}
