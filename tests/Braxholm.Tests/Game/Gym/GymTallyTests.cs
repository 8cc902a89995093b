using Braxholm.Game;

namespace Braxholm.Tests.Game.Gym;

/// <summary>The gym's counters against scripted series of punches: (time, strength) pairs on the scene's clock.</summary>
public class GymTallyTests
{
    public static TheoryData<string, (float At, float Strength)[], int, int, float> Series => new()
    {
        { "nothing yet", [], 0, 0, 0f },
        { "one punch", [(1f, 6f)], 1, 1, 6f },
        { "four quick ones", [(0f, 6f), (0.5f, 8f), (1.0f, 6f), (1.5f, 11f)], 4, 4, 11f },
        // 0.8 s apart is already too slow: the combo is of hits less than 0.8 s apart.
        { "exactly the gap", [(0f, 6f), (0.8f, 6f), (1.6f, 6f)], 3, 1, 6f },
        { "broken then longer", [(0f, 6f), (0.4f, 6f), (2f, 9f), (2.5f, 6f), (3f, 6f)], 5, 3, 9f },
        { "longer then broken", [(0f, 6f), (0.3f, 6f), (0.6f, 6f), (5f, 7f), (5.5f, 6f)], 5, 3, 7f },
    };

    [Theory]
    [MemberData(nameof(Series))]
    public void Counts_landed_combo_and_strongest(string series, (float At, float Strength)[] punches, int landed, int longest, float strongest)
    {
        var tally = new GymTally();
        foreach (var (at, strength) in punches) tally.Land(strength, at);
        Assert.True(landed == tally.Landed, $"{series}: landed {tally.Landed}");
        Assert.True(longest == tally.LongestCombo, $"{series}: longest combo {tally.LongestCombo}");
        Assert.Equal(strongest, tally.Strongest);
    }

    [Fact]
    public void The_combo_on_show_runs_out_after_the_gap_and_the_longest_stays()
    {
        var tally = new GymTally();
        tally.Land(6f, 10f);
        tally.Land(6f, 10.5f);
        Assert.Equal(2, tally.ComboAt(11.2f));
        Assert.False(tally.ComboBrokeBy(11.2f));
        Assert.Equal(0, tally.ComboAt(11.3f));
        Assert.True(tally.ComboBrokeBy(11.3f));
        Assert.Equal(2, tally.LongestCombo);
        // A new hit after the break starts again from one.
        tally.Land(6f, 12f);
        Assert.Equal(1, tally.ComboAt(12f));
    }

    [Theory]
    [InlineData(new float[] { }, 20f, 0f)]
    [InlineData(new float[] { 5f }, 5f, 60f)]          // the first punch alone is read over one second
    [InlineData(new float[] { 0f, 1f, 2f, 3f }, 3f, 80f)]
    [InlineData(new float[] { 0f, 15f, 30f }, 30f, 6f)]
    [InlineData(new float[] { 0f, 15f, 30f }, 60f, 3f)] // idle time after the last punch lowers the rate
    public void Punches_a_minute_run_from_the_first_landed_punch(float[] times, float now, float expected)
    {
        var tally = new GymTally();
        foreach (float t in times) tally.Land(6f, t);
        Assert.Equal(expected, tally.PerMinute(now), 3);
    }

    [Fact]
    public void A_reset_forgets_everything_including_the_first_punch_time()
    {
        var tally = new GymTally();
        tally.Land(9f, 0f);
        tally.Land(9f, 0.2f);
        tally.Reset();
        Assert.Equal((0, 0, 0, 0f), (tally.Landed, tally.Combo, tally.LongestCombo, tally.Strongest));
        tally.Land(6f, 100f);
        Assert.Equal(60f, tally.PerMinute(100.5f), 3);
        Assert.Equal(1, tally.Combo);
    }
}
