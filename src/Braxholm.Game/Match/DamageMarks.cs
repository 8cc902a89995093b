using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>
/// The face a bout leaves: each punch that reaches the head swells the side it came from a little more,
/// and after a few a cut opens over the eye and darkens. The marks grow with the punches taken, not with
/// health, so the bell's health bonus heals nothing you can see. A new bout starts with a clean face.
/// </summary>
public sealed class DamageMarks : Component
{
    /// <summary>Swellings under each eye (his left, his right) and the cut over one brow; built with the boxer, hidden.</summary>
    public ShapeRenderer? SwellingLeft, SwellingRight, Cut;
    public Vector3 SwellingLeftSize, SwellingRightSize, CutSize;

    /// <summary>Punches on one side until its swelling is full grown.</summary>
    public const int FullSwelling = 10;
    /// <summary>Punches taken before the cut opens, and until it is at its worst.</summary>
    public const int CutOpens = 6, WorstCut = 16;

    public int Taken { get; private set; }
    public int TakenLeft { get; private set; }
    public int TakenRight { get; private set; }

    protected override void OnCreated() => Show();

    public void Hit(in PunchImpact impact)
    {
        Taken++;
        // A straight lands between the eyes and marks both sides by half.
        if (impact.FromSide > 0) TakenRight += 2;
        else if (impact.FromSide < 0) TakenLeft += 2;
        else { TakenLeft++; TakenRight++; }
        Show();
    }

    public static float Growth(int halfPunches, int full) => Math.Clamp(halfPunches / (2f * full), 0f, 1f);

    private void Show()
    {
        Grow(SwellingLeft, SwellingLeftSize, Growth(TakenLeft, FullSwelling));
        Grow(SwellingRight, SwellingRightSize, Growth(TakenRight, FullSwelling));
        float cut = Taken < CutOpens ? 0f : 0.45f + 0.55f * Math.Clamp((Taken - CutOpens) / (float)(WorstCut - CutOpens), 0f, 1f);
        Grow(Cut, CutSize, cut);
    }

    private static void Grow(ShapeRenderer? mark, Vector3 size, float amount)
    {
        if (mark is null) return;
        mark.Enabled = amount > 0f;
        mark.Owner.LocalScale = size * MathF.Sqrt(amount);
    }
}
