namespace Braxholm.Bench.Balance;

/// <summary>
/// The shape the ladder should have, checked against a report: a smooth fall from rung 0 to the last rung
/// for every policy, an easy first rung and a hard last one, a better boxer and kit that help without making
/// a rung certain, and bouts between even sides that last and often go to the judges.
/// </summary>
public static class BalanceTargets
{
    public const double MaxStepBetweenRungs = 15;
    public const double FirstRungMasherWin = 90;
    public const double LastRungBasicWinAtMost = 25;
    public const double LastRungBestWinAtMost = 85;
    public const double EvenLow = 35, EvenHigh = 65;
    public const double EvenMedianRoundsAtLeast = 1.5;
    public const double JudgesShareAtLeast = 15;

    public sealed record Check(string Target, string Measured, bool Met);

    public static List<Check> Evaluate(IReadOnlyList<BalanceCell> cells, Loadout basic, Loadout best)
    {
        var checks = new List<Check>();
        int lastRung = cells.Max(c => c.Rung);
        foreach (var group in cells.GroupBy(c => (c.Policy, c.Loadout)))
        {
            var curve = group.OrderBy(c => c.Rung).ToArray();
            double worst = 0, noise = 0;
            int at = 0;
            for (int i = 1; i < curve.Length; i++)
            {
                double step = Math.Abs(curve[i].WinPercent - curve[i - 1].WinPercent);
                if (step > worst) (worst, at, noise) = (step, curve[i].Rung, StepNoise(curve[i - 1], curve[i]));
            }
            checks.Add(new Check($"{group.Key.Policy}, {group.Key.Loadout.Label}: neighbouring rungs ≤ {MaxStepBetweenRungs:0} points apart",
                worst == 0 ? "flat" : $"largest step {worst:0.#} points (rungs {at - 1}–{at}; chance alone moves a step by up to ±{noise:0} points)",
                worst <= MaxStepBetweenRungs));
        }

        var first = Cell(cells, "masher", basic, 0);
        if (first is not null)
            checks.Add(new Check($"masher, {basic.Label}: rung 0 won ≥ {FirstRungMasherWin:0} %", $"{first.WinPercent:0.#} %",
                first.WinPercent >= FirstRungMasherWin));
        foreach (var policy in cells.Select(c => c.Policy).Distinct())
        {
            if (Cell(cells, policy, basic, lastRung) is { } low)
                checks.Add(new Check($"{policy}, {basic.Label}: rung {lastRung} won ≤ {LastRungBasicWinAtMost:0} %", $"{low.WinPercent:0.#} %",
                    low.WinPercent <= LastRungBasicWinAtMost));
            if (Cell(cells, policy, best, lastRung) is { } high)
                checks.Add(new Check($"{policy}, {best.Label}: rung {lastRung} won ≤ {LastRungBestWinAtMost:0} %", $"{high.WinPercent:0.#} %",
                    high.WinPercent <= LastRungBestWinAtMost));
            var helps = new List<int>();
            for (int rung = 0; rung <= lastRung; rung++)
            {
                var a = Cell(cells, policy, basic, rung);
                var b = Cell(cells, policy, best, rung);
                if (a is null || b is null) continue;
                // Where the basic boxer already wins nearly every bout there is no room above him to help in.
                bool clear = b.WinPercent >= a.WinPercent + 10 || (a.WinPercent >= 90 && b.WinPercent >= a.WinPercent);
                if (!clear) helps.Add(rung);
            }
            if (cells.Any(c => c.Loadout == best && c.Policy == policy))
                checks.Add(new Check($"{policy}: {best.Label} wins clearly more (≥ 10 points, or as much above 90 %) at every rung",
                    helps.Count == 0 ? "every rung" : "not at rungs " + string.Join(", ", helps), helps.Count == 0));
        }

        var even = cells.SelectMany(c => c.Bouts.Select(b => (c, b))).Where(x => x.c.WinPercent >= EvenLow && x.c.WinPercent <= EvenHigh).ToList();
        double evenMedian = BalanceCell.Median(even.Select(x => x.b.Rounds));
        checks.Add(new Check($"bouts of even cells ({EvenLow:0}–{EvenHigh:0} % won) last a median ≥ {EvenMedianRoundsAtLeast} rounds",
            even.Count == 0 ? "no even cell" : $"median {evenMedian:0.##} rounds over {even.Count} bouts", even.Count > 0 && evenMedian >= EvenMedianRoundsAtLeast));

        int all = cells.Sum(c => c.Count);
        double judges = all == 0 ? 0 : 100.0 * cells.Sum(c => c.Bouts.Count(b => b.ByJudges)) / all;
        checks.Add(new Check($"bouts that go to the judges ≥ {JudgesShareAtLeast:0} % of all", $"{judges:0.#} % of {all}", judges >= JudgesShareAtLeast));
        return checks;
    }

    /// <summary>
    /// Two standard errors of the difference between two cells' win rates: how far the step between them moves
    /// from one set of seeds to another with nothing changed.
    /// </summary>
    private static double StepNoise(BalanceCell a, BalanceCell b)
    {
        double pa = a.WinPercent / 100, pb = b.WinPercent / 100;
        return 200 * Math.Sqrt(pa * (1 - pa) / Math.Max(1, a.Count) + pb * (1 - pb) / Math.Max(1, b.Count));
    }

    private static BalanceCell? Cell(IReadOnlyList<BalanceCell> cells, string policy, Loadout loadout, int rung) =>
        cells.FirstOrDefault(c => c.Policy == policy && c.Loadout == loadout && c.Rung == rung);
}
