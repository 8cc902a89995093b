using Braxholm.Game.Match;
namespace Braxholm.Game.Progression;

/// <summary>The totals and the records of the records page, worked out from the bouts kept, oldest first.</summary>
public sealed class BoutRecordSummary
{
    public int Bouts { get; private init; }
    public int Wins { get; private init; }
    /// <summary>Wins by a count.</summary>
    public int Knockouts { get; private init; }
    public int KnockdownsSuffered { get; private init; }
    // Whole-record sums: a hundred long bouts of a record edited by hand can pass what an int holds.
    public long Landed { get; private init; }
    public long Thrown { get; private init; }
    public float Accuracy => Thrown > 0 ? (float)((double)Landed / Thrown) : 0f;

    /// <summary>The knockout win with the least fighting time before the last knockdown.</summary>
    public BoutReport? FastestKnockout { get; private init; }
    public int MostLandedInARound { get; private init; }
    public BoutReport? MostLandedBout { get; private init; }
    public int LongestWinStreak { get; private init; }

    public static BoutRecordSummary Of(IReadOnlyList<BoutReport> bouts)
    {
        int wins = 0, knockouts = 0, knockdowns = 0, most = 0, streak = 0, longest = 0;
        long landed = 0, thrown = 0;
        BoutReport? fastest = null, mostBout = null;
        foreach (var bout in bouts)
        {
            knockdowns += bout.Knockdowns(Corner.Player);
            landed += bout.Landed(Corner.Player);
            thrown += bout.Thrown(Corner.Player);
            foreach (var round in bout.Rounds)
            {
                if (round.Player.TotalLanded <= most) continue;
                most = round.Player.TotalLanded;
                mostBout = bout;
            }
            if (!bout.Won)
            {
                streak = 0;
                continue;
            }
            wins++;
            longest = Math.Max(longest, ++streak);
            if (!bout.Knockout) continue;
            knockouts++;
            if (fastest is null || bout.KnockoutBoutSeconds < fastest.KnockoutBoutSeconds) fastest = bout;
        }
        return new BoutRecordSummary
        {
            Bouts = bouts.Count,
            Wins = wins,
            Knockouts = knockouts,
            KnockdownsSuffered = knockdowns,
            Landed = landed,
            Thrown = thrown,
            FastestKnockout = fastest,
            MostLandedInARound = most,
            MostLandedBout = mostBout,
            LongestWinStreak = longest,
        };
    }
}
