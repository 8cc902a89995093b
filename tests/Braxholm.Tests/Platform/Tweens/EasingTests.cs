/*
 * Checks `Easing.Evaluate` for each `Ease` value against numbers worked out from the formulas,
 * then checks how the curves behave at their ends. The table supplies three inner points per
 * curve, and the second test also uses it to prove that no enum value has been left out. A new
 * curve therefore needs a row, placed in enum order.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Tweens;

public class EasingTests
{
    // Worked out from each curve's formula at t = 0.25, 0.5 and 0.75 (back: overshoot s = 1.70158,
    // 1.525 s in-out; bounce: 7.5625 t², arcs at 1/2.75; elastic: period 2π/3, in-out 2π/4.5;
    // spring: 1 - (1 - t)³ cos(2.5 π t)).
    public static TheoryData<Ease, float, float, float> Table => new()
    {
        { Ease.Linear, 0.25f, 0.5f, 0.75f },
        { Ease.InQuad, 0.0625f, 0.25f, 0.5625f },
        { Ease.OutQuad, 0.4375f, 0.75f, 0.9375f },
        { Ease.InOutQuad, 0.125f, 0.5f, 0.875f },
        { Ease.InCubic, 0.015625f, 0.125f, 0.421875f },
        { Ease.OutCubic, 0.578125f, 0.875f, 0.984375f },
        { Ease.InOutCubic, 0.0625f, 0.5f, 0.9375f },
        { Ease.InQuart, 0.00390625f, 0.0625f, 0.31640625f },
        { Ease.OutQuart, 0.68359375f, 0.9375f, 0.99609375f },
        { Ease.InOutQuart, 0.03125f, 0.5f, 0.96875f },
        { Ease.InSine, 0.076120f, 0.292893f, 0.617317f },
        { Ease.OutSine, 0.382683f, 0.707107f, 0.923880f },
        { Ease.InOutSine, 0.146447f, 0.5f, 0.853553f },
        { Ease.InExpo, 0.005524f, 0.03125f, 0.176777f },
        { Ease.OutExpo, 0.823223f, 0.96875f, 0.994476f },
        { Ease.InOutExpo, 0.015625f, 0.5f, 0.984375f },
        { Ease.InCirc, 0.031754f, 0.133975f, 0.338562f },
        { Ease.OutCirc, 0.661438f, 0.866025f, 0.968246f },
        { Ease.InOutCirc, 0.066987f, 0.5f, 0.933013f },
        { Ease.InBack, -0.064137f, -0.087698f, 0.182590f },
        { Ease.OutBack, 0.817410f, 1.087698f, 1.064137f },
        { Ease.InOutBack, -0.099682f, 0.5f, 1.099682f },
        { Ease.InBounce, 0.02734375f, 0.234375f, 0.52734375f },
        { Ease.OutBounce, 0.47265625f, 0.765625f, 0.97265625f },
        { Ease.InOutBounce, 0.1171875f, 0.5f, 0.8828125f },
        { Ease.InElastic, -0.005524f, -0.015625f, 0.088388f },
        { Ease.OutElastic, 0.911612f, 1.015625f, 1.005524f },
        { Ease.InOutElastic, 0.011969f, 0.5f, 0.988031f },
        { Ease.Spring, 1.161445f, 1.088388f, 0.985564f },
    };

    /// <summary>
    /// The in-out curves all give 0.5 at the middle, so only the quarter points tell them apart:
    /// `InOutQuad` gives 2 × 0.25² = 0.125 there and `InOutCubic` gives 4 × 0.25³ = 0.0625. The
    /// tolerance of 1e-5 covers table values rounded to six decimals.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Each_curve_matches_its_formula(Ease ease, float quarter, float half, float threeQuarters)
    {
        Assert.Equal(quarter, Easing.Evaluate(ease, 0.25f), 1e-5f);
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 1e-5f);
        Assert.Equal(threeQuarters, Easing.Evaluate(ease, 0.75f), 1e-5f);
    }

    [Fact]
    public void Every_curve_runs_continuously_from_0_to_1()
    {
        Assert.Equal(Enum.GetValues<Ease>(), Table.Select(row => (Ease)row[0])); // the table has every curve, in order
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // The ends are compared exactly, with no tolerance. `InExpo` shows why clamping
            // matters: its formula 2^(10t - 10) gives about 0.00098 at t = 0, not 0.
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            // The ends are clamped; just inside them the curve itself must already be there (circ is steepest).
            Assert.InRange(Easing.Evaluate(ease, 1e-6f), -0.01f, 0.01f);
            // `InCirc` falls short of 1 here by about √(2 × 1e-6) ≈ 0.0014, although t is only a
            // millionth from the end. The margin of 0.01 lets such steep curves through and still
            // catches a jump.
            Assert.InRange(Easing.Evaluate(ease, 1f - 1e-6f), 0.99f, 1.01f);
        }
    }
}
