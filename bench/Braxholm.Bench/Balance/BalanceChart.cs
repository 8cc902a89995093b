/*
 * Draws one curve for each pairing of policy and loadout and writes the picture as a PNG to the
 * given path. Colour tells the policies apart and a dashed line marks a loadout other than the
 * basic one. At least one cell is needed, since the axis limits come from the highest rung.
 */
using ScottPlot;

namespace Braxholm.Bench.Balance;

/// <summary>The win-rate curves as a picture: one line per policy and loadout, rung across, win % up.</summary>
public static class BalanceChart
{
    public static void Save(IReadOnlyList<BalanceCell> cells, Loadout basic, string path)
    {
        var plot = new Plot();
        var colours = new Dictionary<string, Color>
        {
            ["masher"] = Colors.OrangeRed,
            ["steady"] = Colors.SeaGreen,
            ["counter"] = Colors.RoyalBlue,
        };
        foreach (var group in cells.GroupBy(c => (c.Policy, c.Loadout)))
        {
            // Scatter joins points in the order given, so the rungs must be ascending.
            var curve = group.OrderBy(c => c.Rung).ToArray();
            var line = plot.Add.Scatter(curve.Select(c => (double)c.Rung).ToArray(), curve.Select(c => c.WinPercent).ToArray());
            line.LegendText = $"{group.Key.Policy}, {group.Key.Loadout.Label}";
            line.Color = colours.TryGetValue(group.Key.Policy, out var colour) ? colour : Colors.Gray;
            line.LineWidth = 2;
            line.MarkerSize = 6;
            if (group.Key.Loadout != basic) line.LinePattern = LinePattern.Dashed;
        }
        plot.Title("Career ladder: win % by rung");
        plot.XLabel("rung");
        plot.YLabel("win %");
        // The margins keep markers at 0 % and 100 %, and on the outermost rungs, clear of the
        // frame.
        plot.Axes.SetLimits(-0.5, cells.Max(c => c.Rung) + 0.5, -3, 103);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericFixedInterval(1);
        plot.ShowLegend(Alignment.LowerLeft);
        plot.SavePng(path, 1100, 650);
    }
}
