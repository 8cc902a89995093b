/*
 * Derives a cell's shares, means, sums and median from its list of bouts each time they are read,
 * keeping no totals of its own.
 */
namespace Braxholm.Bench.Balance;

/// <summary>The bouts of one policy and loadout at one rung, summed up for the report.</summary>
public sealed class BalanceCell
{
    public BalanceCell(string policy, Loadout loadout, int rung, IReadOnlyList<BoutOutcome> bouts)
    {
        Policy = policy;
        Loadout = loadout;
        Rung = rung;
        Bouts = bouts;
    }

    public string Policy { get; }
    public Loadout Loadout { get; }
    public int Rung { get; }
    public IReadOnlyList<BoutOutcome> Bouts { get; }

    public int Count => Bouts.Count;
    public double WinPercent => Percent(b => b.Won);
    /// <summary>Bouts ended by a count of ten, whoever was counted out.</summary>
    public double KnockoutPercent => Percent(b => !b.ByJudges && !b.Unfinished);
    public double JudgesPercent => Percent(b => b.ByJudges);
    public int Unfinished => Bouts.Count(b => b.Unfinished);
    public double MedianRounds => Median(Bouts.Select(b => b.Rounds));
    /// <summary>
    /// The guard is needed because Average throws on an empty sequence.
    /// </summary>
    public double Mean(Func<BoutOutcome, int> of) => Count == 0 ? 0 : Bouts.Average(of);
    public int Sum(Func<BoutOutcome, int> of) => Bouts.Sum(of);

    /// <summary>
    /// Unfinished bouts stay in the divisor, so 18 wins and 2 unfinished out of 40 read as 45 %. An
    /// empty cell gives 0, not NaN.
    /// </summary>
    private double Percent(Func<BoutOutcome, bool> which) => Count == 0 ? 0 : 100.0 * Bouts.Count(which) / Count;

    /// <summary>
    /// Sorts a copy and averages the two middle values of an even count: 1, 1.5, 2, 3 gives 1.75.
    /// No values give 0.
    /// </summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return 0;
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }
}
