using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>
/// A punch stopped by the guard: "BLOCKED" pops up over the fight and a dull spark shows where the gloves
/// met, so a block reads even when the guard hides the punch.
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

    protected override void OnAfterFrame() => Paint((float)(World.Clock.Time - _at));

    private void Paint(float t)
    {
        if (Label is not null)
        {
            bool up = t < PopSeconds + HoldSeconds + PopSeconds;
            Label.Owner.SetActive(up);
            if (up)
            {
                // Out with a small overshoot, a moment held, then in.
                float s = t < PopSeconds ? Easing.Evaluate(Ease.OutBack, t / PopSeconds)
                        : t < PopSeconds + HoldSeconds ? 1f
                        : 1f - (t - PopSeconds - HoldSeconds) / PopSeconds;
                Label.Owner.LocalScale = new Vector3(LabelScale * Math.Max(0f, s), LabelScale * Math.Max(0f, s), 1f);
            }
        }
        if (Spark is not null)
        {
            float f = t / SparkSeconds;
            Spark.Enabled = f < 1f;
            if (f < 1f)
            {
                Spark.Owner.LocalScale = new Vector3(0.1f + 0.2f * f);
                Spark.Color = SparkColour.WithAlpha(SparkColour.A * (1f - f));
            }
        }
    }
}
