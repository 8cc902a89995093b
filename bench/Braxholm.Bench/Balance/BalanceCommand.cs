using System.Diagnostics;
using System.Globalization;
using Braxholm.Game;
using Spectre.Console;

namespace Braxholm.Bench.Balance;

/// <summary>
/// <c>--balance</c>: plays every rung of the career ladder with each policy, for the first boxer in his own
/// gloves and for the strongest boxer in his best kit, on worker processes, and writes the report and chart.
/// Options: <c>--seeds N</c> bouts per cell (40), <c>--first-seed N</c> (1), <c>--jobs N</c> worker processes
/// (all cores), <c>--out FOLDER</c> (bench/balance), <c>--name NAME</c> of the report files (report).
/// For a quick look at one corner of the ladder while tuning: <c>--policies counter,steady</c> and
/// <c>--rungs 10-14</c> play only those; the targets are then checked only where the cells exist.
/// </summary>
public static class BalanceCommand
{
    public const string Option = "--balance";

    public static int Run(string[] args)
    {
        int seeds = IntOption(args, "--seeds", 40);
        int firstSeed = IntOption(args, "--first-seed", 1);
        int workers = IntOption(args, "--jobs", Environment.ProcessorCount);
        string folder = TextOption(args, "--out", Path.Combine("bench", "balance"));
        string name = TextOption(args, "--name", "report");
        if (seeds < 1 || workers < 1) throw new ArgumentException("--seeds and --jobs take a whole number of at least 1");

        var policies = ListOption(args, "--policies", PlayerPolicy.Names);
        var (fromRung, toRung) = RangeOption(args, "--rungs", 0, Roster.Opponents.Count - 1);

        var basic = new Loadout(0, 0);
        var best = new Loadout(StrongestBoxer(), GloveKits.PerBoxer);
        var jobs = new List<BalanceJob>();
        foreach (var loadout in new[] { basic, best })
            foreach (var policy in policies)
                for (int rung = fromRung; rung <= toRung; rung++)
                    for (int s = 0; s < seeds; s++)
                        jobs.Add(new BalanceJob(policy, loadout, rung, firstSeed + s));

        var watch = Stopwatch.StartNew();
        BoutOutcome[] outcomes = [];
        AnsiConsole.Progress()
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(progress =>
            {
                var task = progress.AddTask($"{jobs.Count} bouts on {workers} workers", maxValue: jobs.Count);
                outcomes = WorkerPool.Play(jobs, workers, () => task.Increment(1));
            });
        watch.Stop();

        var cells = jobs.Select((job, i) => (job, outcome: outcomes[i]))
            .GroupBy(x => (x.job.Policy, x.job.Loadout, x.job.Rung))
            .Select(g => new BalanceCell(g.Key.Policy, g.Key.Loadout, g.Key.Rung, g.Select(x => x.outcome).ToList()))
            .ToList();
        var checks = BalanceTargets.Evaluate(cells, basic, best);

        Directory.CreateDirectory(folder);
        string chart = name + ".png";
        BalanceChart.Save(cells, basic, Path.Combine(folder, chart));
        string report = Path.Combine(folder, name + ".md");
        File.WriteAllText(report, BalanceReport.Write(cells, checks, new ReportHeader(seeds, firstSeed, workers, watch.Elapsed, chart)));

        AnsiConsole.MarkupLine(CultureInfo.InvariantCulture, $"{jobs.Count} bouts in [bold]{watch.Elapsed.TotalSeconds:0.0} s[/] on {workers} workers");
        foreach (var check in checks)
            AnsiConsole.MarkupLine($"{(check.Met ? "[green]met[/]" : "[red]NOT met[/]")}  {Markup.Escape(check.Target)}: {Markup.Escape(check.Measured)}");
        AnsiConsole.MarkupLine($"report: {Markup.Escape(report)}");
        return 0;
    }

    /// <summary>The player boxer with the hardest punch; the roster lists them from weakest up, but this does not rely on it.</summary>
    private static int StrongestBoxer()
    {
        int best = 0;
        for (int i = 1; i < Roster.Players.Count; i++)
            if (Roster.Players[i].Player_PunchPower > Roster.Players[best].Player_PunchPower) best = i;
        return best;
    }

    private static int IntOption(string[] args, string option, int fallback)
    {
        string? text = Value(args, option);
        if (text is null) return fallback;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new ArgumentException($"{option} takes a whole number, not \"{text}\"");
    }

    private static string[] ListOption(string[] args, string option, string[] fallback)
    {
        string? text = Value(args, option);
        if (text is null) return fallback;
        var names = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var n in names)
            if (Array.IndexOf(PlayerPolicy.Names, n) < 0) throw new ArgumentException($"{option}: no policy named \"{n}\"");
        return names;
    }

    private static (int From, int To) RangeOption(string[] args, string option, int first, int last)
    {
        string? text = Value(args, option);
        if (text is null) return (first, last);
        var parts = text.Split('-');
        bool ok = parts.Length is 1 or 2;
        int from = 0, to = 0;
        ok = ok && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out from);
        ok = ok && int.TryParse(parts[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out to);
        if (!ok || from < first || to > last || from > to)
            throw new ArgumentException($"{option} takes a rung or a range of rungs between {first} and {last}, not \"{text}\"");
        return (from, to);
    }

    private static string TextOption(string[] args, string option, string fallback) => Value(args, option) ?? fallback;

    private static string? Value(string[] args, string option)
    {
        int at = Array.IndexOf(args, option);
        if (at < 0) return null;
        return at + 1 < args.Length ? args[at + 1] : throw new ArgumentException(option + " needs a value");
    }
}
