using Braxholm.Game;

namespace Braxholm.Tests.Game.Report;

/// <summary>The record page's totals and records, over a run of bouts oldest first.</summary>
public class RecordSummaryTests
{
    [Fact]
    public void Totals_and_records_over_a_run_of_bouts()
    {
        var bouts = new List<BoutReport>
        {
            Reports.Bout("Pell Dunmore", won: true, knockout: true, knockdownAt: 150f, (6, 2), (8, 1)),
            Reports.Bout("Gus Rackham", won: true, rounds: [(4, 3), (11, 5), (2, 2)]),
            Reports.Bout("Milo Fenwright", won: false, knockout: true, knockdownAt: 40f, (1, 9)),
            Reports.Bout("Jory Stelk", won: true, knockout: true, knockdownAt: 95f, (7, 1), (5, 0)),
            Reports.Bout("Casimir Volk", won: true, rounds: [(3, 2), (3, 2), (3, 2)]),
            Reports.Bout("Enzo Garrant", won: true, knockout: true, knockdownAt: 200f, (2, 1), (2, 1), (2, 1)),
        };

        var summary = BoutRecordSummary.Of(bouts);

        Assert.Equal(6, summary.Bouts);
        Assert.Equal(5, summary.Wins);
        // A loss by knockout is not one of ours.
        Assert.Equal(3, summary.Knockouts);
        Assert.Equal(1, summary.KnockdownsSuffered);
        // Every made-up punch lands one time in two.
        Assert.Equal(0.5f, summary.Accuracy);
        Assert.Equal("Jory Stelk", summary.FastestKnockout!.Opponent);
        Assert.Equal(11, summary.MostLandedInARound);
        Assert.Equal("Gus Rackham", summary.MostLandedBout!.Opponent);
        // The loss breaks the run of two; three follow it.
        Assert.Equal(3, summary.LongestWinStreak);
    }

    [Fact]
    public void An_empty_record_has_nothing_to_boast_of()
    {
        var summary = BoutRecordSummary.Of([]);

        Assert.Equal((0, 0, 0, 0f), (summary.Bouts, summary.Wins, summary.LongestWinStreak, summary.Accuracy));
        Assert.Null(summary.FastestKnockout);
        Assert.Null(summary.MostLandedBout);
    }
}
