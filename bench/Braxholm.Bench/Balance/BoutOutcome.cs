using System.Globalization;

namespace Braxholm.Bench.Balance;

/// <summary>
/// What one headless bout came to, from the player's side: the result, how it was decided, how long it
/// lasted (in rounds of the clock: 1.5 is half-way through round 2) and both sides' punches and knockdowns.
/// </summary>
public sealed record BoutOutcome
{
    public bool Won { get; init; }
    public bool ByJudges { get; init; }
    /// <summary>The bout hit its frame limit without a result; counted as neither a win nor a decision.</summary>
    public bool Unfinished { get; init; }
    public double Rounds { get; init; }
    public int PlayerThrown { get; init; }
    public int PlayerLanded { get; init; }
    public int OpponentThrown { get; init; }
    public int OpponentLanded { get; init; }
    public int PlayerKnockdowns { get; init; }
    public int PlayerGetups { get; init; }
    public int OpponentKnockdowns { get; init; }
    public int OpponentGetups { get; init; }

    private const string Tag = "bout";

    public string ToLine() => string.Join(' ', Tag, B(Won), B(ByJudges), B(Unfinished),
        Rounds.ToString("0.####", CultureInfo.InvariantCulture),
        PlayerThrown, PlayerLanded, OpponentThrown, OpponentLanded,
        PlayerKnockdowns, PlayerGetups, OpponentKnockdowns, OpponentGetups);

    /// <summary>A worker's result line, or null for any other line it printed.</summary>
    public static BoutOutcome? TryParse(string line)
    {
        var f = line.Split(' ');
        if (f.Length != 13 || f[0] != Tag) return null;
        return new BoutOutcome
        {
            Won = f[1] == "1",
            ByJudges = f[2] == "1",
            Unfinished = f[3] == "1",
            Rounds = double.Parse(f[4], CultureInfo.InvariantCulture),
            PlayerThrown = BalanceJob.Int(f[5]),
            PlayerLanded = BalanceJob.Int(f[6]),
            OpponentThrown = BalanceJob.Int(f[7]),
            OpponentLanded = BalanceJob.Int(f[8]),
            PlayerKnockdowns = BalanceJob.Int(f[9]),
            PlayerGetups = BalanceJob.Int(f[10]),
            OpponentKnockdowns = BalanceJob.Int(f[11]),
            OpponentGetups = BalanceJob.Int(f[12]),
        };
    }

    private static string B(bool b) => b ? "1" : "0";
}
