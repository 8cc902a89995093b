using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>
/// A punch stopped by the guard: "BLOCKED" pops up over the fight and a dull spark shows where the gloves
/// met, so a block reads even when the guard hides the punch. Under reduced motion the word stands still and
/// fades in and out over the same times, and the spark does not grow; the spark is as bright as the flash
/// strength allows, and gone at 0.
/// </summary>
public sealed class BlockedCue : Component
{
    public const string Word = "BLOCKED";
    public const float PopSeconds = 0.15f, HoldSeconds = 0.35f, SparkSeconds = 0.12f;

    public Text? Label;
    public ShapeRenderer? Spark;
    public float LabelScale = 1f;

    private static readonly Rgba SparkColour = new(0.75f, 0.85f, 1f, 0.8f);
    private double _at = double.NegativeInfinity;

    protected override void OnCreated()
    {
        if (Label is not null) Label.Value = Word;
        Paint(float.PositiveInfinity);
    }

    public void Show(Vector3 at)
    {
        _at = World.Clock.Time;
        if (Spark is not null) Spark.Owner.Position = at;
        Paint(0f);
    }

    public bool Showing => Label is not null && Label.Owner.ActiveSelf;

    protected override void OnAfterFrame()
    {
        float t = (float)(World.Clock.Time - _at);
        // Between blocks, with the word and the spark already out, painting would only switch them off again
        // (and look the options up twice): most steps of a bout.
        bool over = !(t < PopSeconds + HoldSeconds + PopSeconds) && !(t / SparkSeconds < 1f);
        if (over && (Label is null || !Label.Owner.ActiveSelf) && (Spark is null || !Spark.Enabled)) return;
        Paint(t);
    }

    private void Paint(float t)
    {
        bool still = Accessibility.ReducedMotion(World);
        if (Label is not null)
        {
            bool up = t < PopSeconds + HoldSeconds + PopSeconds;
            Label.Owner.SetActive(up);
            if (up)
            {
                // Out with a small overshoot, a moment held, then in; or, held still, faded in and out.
                float s = t < PopSeconds ? (still ? t / PopSeconds : Easing.Evaluate(Ease.OutBack, t / PopSeconds))
                        : t < PopSeconds + HoldSeconds ? 1f
                        : 1f - (t - PopSeconds - HoldSeconds) / PopSeconds;
                s = Math.Max(0f, s);
                float size = still ? LabelScale : LabelScale * s;
                Label.Owner.LocalScale = new Vector3(size, size, 1f);
                Label.Colour = Label.Colour.WithAlpha(still ? s : 1f);
            }
        }
        if (Spark is not null)
        {
            float f = t / SparkSeconds;
            float brightness = Accessibility.FlashStrength(World);
            Spark.Enabled = f < 1f && brightness > 0f;
            if (Spark.Enabled)
            {
                Spark.Owner.LocalScale = new Vector3(still ? 0.2f : 0.1f + 0.2f * f);
                Spark.Color = SparkColour.WithAlpha(SparkColour.A * (1f - f) * brightness);
            }
        }
    }
}
