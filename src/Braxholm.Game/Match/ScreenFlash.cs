using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>
/// A white wash over the whole screen for a heavy punch, gone in a few frames; its strength follows
/// <see cref="ImpactStrengths.Flash"/>. Straights flash nothing, so a flurry does not strobe.
/// </summary>
public sealed class ScreenFlash : Component
{
    public Image? Wash;

    public const float Seconds = 0.12f;
    public const float HeaviestAlpha = 0.3f;

    private float _alpha;
    private double _at = double.NegativeInfinity;

    protected override void OnCreated() => Paint(0f);

    public void Punch(in PunchImpact impact)
    {
        if (impact.Kind == ImpactKind.Straight && !impact.Knockdown) return;
        // The player's flash strength dims the wash; at 0 there is none.
        _alpha = HeaviestAlpha * impact.Weight * ImpactStrengths.Clamp(ImpactStrengths.Flash) * Accessibility.FlashStrength(World);
        _at = World.Clock.Time;
    }

    protected override void OnAfterFrame()
    {
        float t = (float)(World.Clock.Time - _at) / Seconds;
        Paint(t >= 1f ? 0f : _alpha * (1f - t));
    }

    private void Paint(float alpha)
    {
        if (Wash is null) return;
        Wash.Owner.SetActive(alpha > 0.003f);
        Wash.Colour = Wash.Colour.WithAlpha(Math.Min(1f, alpha));
    }
}
