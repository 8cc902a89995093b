/*
 * Tests the two sources a repeatable run depends on: the world's clock, which advances by a fixed
 * step, and the seeded random numbers. The clock tests step a world and compare scaled time with
 * real time. The Chance tests compare whole sequences by seed, then draw many values to check the
 * ends of integer and real ranges.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

public class ClockAndChanceTests
{
    [Fact]
    public void Sixty_steps_are_one_second_and_an_hour_of_steps_is_an_hour()
    {
        var world = TestWorlds.WithEmptyScene();

        world.Step(60);
        Assert.Equal(60, world.Clock.Frame);
        Assert.Equal(1.0, world.Clock.Time, 1e-9);
        Assert.Equal(1.0, world.Clock.RealTime, 1e-9);
        Assert.Equal(1f / 60f, world.Clock.DeltaTime);

        // Brings the total to 216,000 steps. The tight tolerance would expose rounding errors that
        // pile up step by step.
        world.Step(60 * 3600 - 60);
        Assert.Equal(3600.0, world.Clock.Time, 1e-6);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 2f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Time_scale_scales_game_time_but_not_real_time(float scale, float effective)
    {
        var world = TestWorlds.WithEmptyScene();
        world.Clock.TimeScale = scale;

        world.Step(60);

        // Negative and NaN scales read back as 0, so game time stands still but never runs
        // backwards or turns into NaN.
        Assert.Equal(effective, world.Clock.TimeScale);
        Assert.Equal(effective / 60f, world.Clock.DeltaTime, 1e-7f);
        Assert.Equal(effective, world.Clock.Time, 1e-9);
        Assert.Equal(1.0, world.Clock.RealTime, 1e-9);
        Assert.Equal(1f / 60f, world.Clock.UnscaledDeltaTime);
    }

    [Fact]
    public void A_seed_decides_the_whole_sequence()
    {
        static List<float> Draw(Chance chance)
        {
            var values = new List<float>();
            // Alternates the integer and real overloads, so both must follow from the seed.
            for (int i = 0; i < 50; i++) values.Add(i % 2 == 0 ? chance.Range(0, 100) : chance.Range(-1f, 1f));
            return values;
        }

        var first = Draw(new Chance(7));
        Assert.Equal(first, Draw(new Chance(7)));
        Assert.NotEqual(first, Draw(new Chance(8)));
        var reseeded = new Chance(8);
        // One draw moves the sequence on, so Reseed has to start it afresh and not merely swap the
        // seed.
        reseeded.Range(0, 10);
        reseeded.Reseed(7);
        Assert.Equal(first, Draw(reseeded));
        Assert.Equal(TestWorlds.New(seed: 3).Chance.Range(0, 1000), TestWorlds.New(seed: 3).Chance.Range(0, 1000));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(0, 5)]
    [InlineData(5, 6)]
    [InlineData(4, 4)]
    [InlineData(9, 3)]
    public void Whole_numbers_never_reach_the_upper_end(int min, int max)
    {
        var chance = new Chance(11);
        var seen = new HashSet<int>();
        // With at most six values in a range, 5000 draws leave practically no chance of missing
        // one, and the fixed seed makes the outcome repeatable.
        for (int i = 0; i < 5000; i++) seen.Add(chance.Range(min, max));

        // Every value from min up to but not including max turns up, and nothing else; an empty range gives min.
        var expected = max > min ? Enumerable.Range(min, max - min) : [min];
        Assert.Equal(expected.OrderBy(v => v), seen.OrderBy(v => v));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-5f, 5f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(1000f, 1000.001f)]
    [InlineData(2f, 2f)]
    [InlineData(3f, -3f)]
    public void Real_numbers_stay_within_both_ends(float min, float max)
    {
        var chance = new Chance(5);
        // The ends may come in either order: 3 and -3 give the range from -3 to 3.
        float low = MathF.Min(min, max), high = MathF.Max(min, max);
        float least = float.MaxValue, most = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            float value = chance.Range(min, max);
            Assert.InRange(value, low, high);
            // The extremes must come within 1% of each end. Floats just above 1000 lie about
            // 0.00006 apart, more than 1% of the 0.001 range, so there both ends must actually be
            // drawn.
            least = MathF.Min(least, value);
            most = MathF.Max(most, value);
        }
        // and spread over the whole range, not bunched at one end
        Assert.True(least - low <= (high - low) * 0.01f && high - most <= (high - low) * 0.01f, $"{least}..{most}");
    }
}
