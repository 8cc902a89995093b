/*
 * Builds the whole report as one string from cells and checks that are already worked out; writing
 * it to disk is left to the caller. The distinct pairs of policy and loadout are gathered once and
 * drive both the columns of the win grid and the detailed sections, so the two agree in order.
 * Numbers are formatted with the invariant culture, which keeps the decimal point the same on
 * every machine.
 */
using System.Globalization;
using System.Text;

namespace Braxholm.Bench.Balance;

/// <summary>The Markdown report: the win-rate grid, the targets checked, then one detailed table per policy and loadout.</summary>
public static class BalanceReport
{
    public static string Write(IReadOnlyList<BalanceCell> cells, IReadOnlyList<BalanceTargets.Check> checks, ReportHeader header)
    {
        var md = new StringBuilder();
        var ci = CultureInfo.InvariantCulture;
        md.AppendLine("# Ladder balance report").AppendLine();
        // The seed range includes both ends: 40 seeds from 1 print as 1–40. The total is counted
        // from the cells, not multiplied out from the header.
        md.AppendLine(ci, $"{header.SeedsPerCell} bouts per cell (seeds {header.FirstSeed}–{header.FirstSeed + header.SeedsPerCell - 1}), " +
                          $"{cells.Sum(c => c.Count)} bouts in all, three-round career bouts; played on {header.Workers} worker processes " +
                          $"in {header.Elapsed.TotalSeconds:0} s.");
        md.AppendLine();
        // This text is fixed and not read from the policies, so a change to their timing has to be
        // repeated here.
        md.AppendLine("Policies: **masher** punches whenever his boxer is back in guard; **steady** punches at a measured pace " +
                      "and holds block to refill his stamina when it runs low; **counter** holds block 0.2–0.25 s after the " +
                      "opponent's body starts a punch and hits back. All of them tap the get-up target 0.2–0.3 s after it shows.");
        md.AppendLine();

        var columns = cells.Select(c => (c.Policy, c.Loadout)).Distinct().ToList();
        md.AppendLine("## Win % by rung").AppendLine();
        md.Append("| rung |");
        foreach (var (policy, loadout) in columns) md.Append(ci, $" {policy}<br>{loadout.Label} |");
        md.AppendLine();
        // One separator for the rung plus one for each column; Markdown needs as many here as in
        // the heading row above.
        md.Append("|---:|").Append(string.Concat(Enumerable.Repeat("---:|", columns.Count))).AppendLine();
        foreach (int rung in cells.Select(c => c.Rung).Distinct().OrderBy(r => r))
        {
            md.Append(ci, $"| {rung} |");
            foreach (var (policy, loadout) in columns)
            {
                // First throws when a cell is missing, so every pair must have been played at
                // every rung that appears. BalanceCommand ensures this by queuing the same rungs
                // for each policy and loadout.
                var cell = cells.First(c => c.Policy == policy && c.Loadout == loadout && c.Rung == rung);
                md.Append(ci, $" {cell.WinPercent:0} |");
            }
            md.AppendLine();
        }
        md.AppendLine();
        // The link is a bare file name, so the picture must lie in the same folder as the report.
        if (header.ChartFile is not null) md.AppendLine(ci, $"![win-rate curves]({header.ChartFile})").AppendLine();

        md.AppendLine("## Targets").AppendLine();
        md.AppendLine("| target | measured | met |").AppendLine("|---|---|:-:|");
        // Target and measured texts go in unescaped; a pipe character in either would split the
        // table cell.
        foreach (var check in checks) md.AppendLine(ci, $"| {check.Target} | {check.Measured} | {(check.Met ? "yes" : "**no**")} |");
        md.AppendLine();

        md.AppendLine("## Each cell").AppendLine();
        // A decision shows as 3 because BoutTally reports BalanceBout.Rounds for judged bouts
        // instead of reading the clock.
        md.AppendLine("Length is the median bout in rounds of the clock (1.5 = half-way through round 2; a decision is 3). " +
                      "Punches are per bout: thrown / landed (landed is the bout's tally, the count the judges read). " +
                      "Downs are totals over the cell's bouts: knockdowns (get-ups).");
        md.AppendLine();
        foreach (var (policy, loadout) in columns)
        {
            md.AppendLine(ci, $"### {policy}, {loadout.Label}").AppendLine();
            md.AppendLine("| rung | win % | KO % | judges % | length | player punches | opponent punches | player downs (ups) | opponent downs (ups) |");
            md.AppendLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
            foreach (var cell in cells.Where(c => c.Policy == policy && c.Loadout == loadout).OrderBy(c => c.Rung))
            {
                string unfinished = cell.Unfinished > 0 ? $" {cell.Unfinished} unfinished" : "";
                // KO, judges and unfinished shares add up to 100 % before rounding, as a knockout
                // is counted as whatever is neither of the others.
                md.AppendLine(ci,
                    $"| {cell.Rung} | {cell.WinPercent:0} | {cell.KnockoutPercent:0} | {cell.JudgesPercent:0} | {cell.MedianRounds:0.00} | " +
                    $"{cell.Mean(b => b.PlayerThrown):0} / {cell.Mean(b => b.PlayerLanded):0} | {cell.Mean(b => b.OpponentThrown):0} / {cell.Mean(b => b.OpponentLanded):0} | " +
                    $"{cell.Sum(b => b.PlayerKnockdowns)} ({cell.Sum(b => b.PlayerGetups)}) | {cell.Sum(b => b.OpponentKnockdowns)} ({cell.Sum(b => b.OpponentGetups)}) |{unfinished}");
            }
            md.AppendLine();
        }
        return md.ToString();
    }
}

/// <summary>
/// Elapsed covers playing the bouts only, since BalanceCommand stops its watch before evaluating
/// them. A null ChartFile leaves the picture out of the report.
/// </summary>
public sealed record ReportHeader(int SeedsPerCell, int FirstSeed, int Workers, TimeSpan Elapsed, string? ChartFile);
