/*
 * Runs a series of measurements one after another and collects their results as rows of ready-made
 * text, which are rendered into one Markdown table, saved and printed. Run wraps each measurement
 * in Section, so one that throws leaves a "not measured" row and the next still runs. Step and
 * bout figures come from child processes: ChildLine turns one prefixed line of their output into
 * numbers, which the callers pick out by position. Frame and rest figures come from a WindowProbe
 * over the desktop game, which BuildGame builds first.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Braxholm.Bench;

/// <summary>
/// Every performance figure the game is held to, measured in one run and written as one Markdown table with
/// the machine's load beside each row, so two reports diff line by line:
///   --perf-report [--out FILE] [--runs N] [--frames N] [--no-window]
/// The logic figures run in this process; the bout speed runs in a child pinned to one core; the window
/// figures run the desktop game (built first), under a private Xvfb server where there is no display.
/// </summary>
public static class PerfReport
{
    /// <summary>
    /// The cells are text, so an empty string leaves a cell blank where a figure has no target or
    /// no spread; a single value goes into Median alone.
    /// </summary>
    private sealed record Row(string Figure, string Target, string Min, string Median, string Max, string Note, string Load);

    /// <summary>
    /// Option values, child output and the min, median and max cells go through this culture, so a
    /// locale with a decimal comma cannot change them.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static int Run(string[] args)
    {
        string outPath = Option(args, "--out") ?? "perf-report.md";
        // A value that is not a whole number throws here, before anything is measured.
        int runs = int.Parse(Option(args, "--runs") ?? "5", Inv);
        int frames = int.Parse(Option(args, "--frames") ?? "600", Inv);
        bool window = !args.Contains("--no-window");
        var rows = new List<Row>();
        string started = LoadNow();
        var clock = Stopwatch.StartNew();

        Section("fight step", () =>
        {
            // The positions must match the order in which the child prints: 0 to 2 are min, median
            // and max of the fight step, 3 its bytes, 4 to 6 and 7 the same for the title page, 8
            // the gesture delay.
            var v = ChildLine(StepTiming.MachineLinePrefix, "--step-timing", runs.ToString(Inv));
            string load = LoadNow();
            rows.Add(Spread("fight step", "≤ 50 µs", new Spread(v[0], v[1], v[2]), "µs", $"one core; {v[3]:F0} B in 3000 steps (most of {runs} runs)", load));
            rows.Add(Spread("title page step", "", new Spread(v[4], v[5], v[6]), "µs", $"one core; {v[7]:F0} B in 3000 steps (most of {runs} runs)", load));
            rows.Add(new Row("gesture to punch", "0 frames", "", v[8].ToString("F0", Inv), "", "most steps after the key's step, of 10 punches", load));
        });

        Section("bout speed", () => rows.AddRange(BoutSpeedRows(runs)));

        if (window)
        {
            var gameDll = BuildGame();
            using var probe = new WindowProbe(gameDll);
            foreach (var (scene, name, target) in new[] { (SceneNames.Boxing, "fight", "≤ 2.5×"), (SceneNames.Tutorial, "tutorial", ""), (SceneNames.MenuNew, "menu", "") })
                Section($"{name} frames", () => rows.AddRange(FrameRows(probe, scene, name, target, runs, frames)));
            // At most three runs, because each run times four kinds of smoothing: with the default
            // of 5 that makes 12 timings, not 20.
            Section("anti-aliasing", () => rows.AddRange(SmoothingRows(probe, Math.Min(runs, 3), frames)));
            Section("title page at rest", () => rows.AddRange(RestRows(probe, SceneNames.MenuNew, [], "title page", runs)));
            Section("paused fight at rest", () => rows.AddRange(RestRows(probe, SceneNames.Boxing, ["Escape"], "paused fight", runs)));
        }

        var text = Render(rows, started, LoadNow(), clock.Elapsed);
        File.WriteAllText(outPath, text);
        Console.Write(text);
        Console.WriteLine($"written to {Path.GetFullPath(outPath)}");
        return 0;

        // Runs the measurement at once. Rows it added before an exception stay in the table,
        // followed by one row with the message, whose line breaks are flattened because a table
        // row must fit on one line.
        void Section(string what, Action measure)
        {
            // Progress goes to standard error, which keeps standard output to the report and its
            // closing line.
            Console.Error.WriteLine($"perf report: {what}…");
            try { measure(); }
            catch (Exception e) { rows.Add(new Row(what, "", "", "", "", "not measured: " + e.Message.ReplaceLineEndings(" "), LoadNow())); }
        }
    }

    /// <summary>
    /// An iterator: its body runs while AddRange enumerates it, still inside Section's try, so a
    /// failed child becomes a row.
    /// </summary>
    private static IEnumerable<Row> BoutSpeedRows(int runs)
    {
        // Seven single values come first, then three blocks of one number per run. With 5 runs,
        // wall is 7 to 11, cpu 12 to 16 and us 17 to 21. The child gets the same run count, which
        // keeps the blocks aligned.
        var v = ChildLine(BoutSpeed.MachineLinePrefix, "--bout-speed", runs.ToString(Inv), "--machine");
        long frameCount = (long)v[0], bytes = (long)v[1];
        int core = (int)v[2], warm = (int)v[3], replayed = (int)v[4];
        double others = v[5], referenceMs = v[6];
        var wall = v.Skip(7).Take(runs).ToArray();
        var cpu = v.Skip(7 + runs).Take(runs).ToArray();
        var us = v.Skip(7 + 2 * runs).Take(runs).ToArray();
        string load = LoadNow();
        yield return Spread("bout, wall clock", "≥ 2000×", Braxholm.Bench.Spread.Of(wall), "× real time",
            $"three rounds, {frameCount} steps, on core {core} (the quietest); {warm} warm-up bouts; {replayed} more played again because the JIT compiled inside them", load, "F0");
        yield return Spread("bout, CPU time", "≥ 2000×", Braxholm.Bench.Spread.Of(cpu), "× real time",
            $"the same bouts against the process's own CPU time; other processes kept {others.ToString("F1", Inv)} cores busy meanwhile, and 8 MB of random reads took {referenceMs.ToString("F1", Inv)} ms (~5 quiet)", load, "F0");
        yield return Spread("bout step", "", Braxholm.Bench.Spread.Of(us), "µs", $"{bytes} B allocated in the last bout (its start and its end)", load);
    }

    /// <summary>
    /// Runs this bench again as a child with <paramref name="args"/> (pinned to one core, it leaves this
    /// process and the game's windows free) and reads the numbers of the line that starts with the prefix.
    /// </summary>
    private static double[] ChildLine(string prefix, params string[] args)
    {
        // Starts this same assembly through dotnet; ArgumentList passes each argument whole, so
        // spaces need no quoting.
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(PerfReport).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the bench child did not start");
        // Read to the end before waiting: a child that fills the pipe would block, and waiting for
        // its exit first could then hang both.
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        // The first line with the prefix counts and other output is ignored; a child that printed
        // no such line is reported as failed.
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal))
                   ?? throw new InvalidOperationException($"the bench child ({string.Join(' ', args)}) printed no result");
        return line[prefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s => double.Parse(s, Inv)).ToArray();
    }

    private static IEnumerable<Row> FrameRows(WindowProbe probe, string scene, string name, string target, int runs, int frames)
    {
        var results = new List<WindowProbe.FrameRatio>();
        // Now and then the window fails to open on a loaded machine; such a run is tried once more.
        for (int i = 0; i < runs; i++)
        {
            // The second try uses the same seed, so a repeated run still draws the hall that
            // belongs to its number.
            var seed = HallSeed(i);
            if ((probe.BenchFrames(scene, frames, seed) ?? probe.BenchFrames(scene, frames, seed)) is { } r) results.Add(r);
        }
        // With no result there is nothing to take a median of; the exception becomes this
        // section's row.
        if (results.Count == 0) throw new InvalidOperationException($"the game printed no frame timing for \"{scene}\"");
        string load = LoadNow();
        string failed = results.Count < runs ? $" ({runs - results.Count} more gave none, twice: {probe.LastFailure})" : "";
        // The spread is taken over the runs' own ratios, not worked out from the median times in
        // the note.
        yield return Spread($"{name} drawn / bare", target, Braxholm.Bench.Spread.Of(results.Select(r => r.Ratio).ToArray()), "×",
            $"{frames} frames each, {results.Count} runs{failed}; bare median {Median(results, r => r.BareMs):F2} ms; " +
            $"drawn frame's submission {Median(results, r => r.SubmitMs):F2} ms + EndDrawing {Median(results, r => r.EndDrawingMs):F2} ms (medians)", load, "F2");
        yield return Spread($"{name} p95 / median", scene == SceneNames.Boxing ? "≤ 1.5×" : "", Braxholm.Bench.Spread.Of(results.Select(r => r.P95OverMedian).ToArray()), "×",
            $"drawn median {Braxholm.Bench.Spread.Of(results.Select(r => r.MedianMs).ToArray()).Median:F2} ms", load, "F2");
    }

    /// <summary>
    /// The seed of a run: the fight's hall and crowd follow it, and the halls differ by half their triangles, so
    /// every report draws the same halls in the same order and two reports compare run for run.
    /// </summary>
    private static string[] HallSeed(int run) => ["--seed", (run + 1).ToString(Inv)];

    /// <summary>
    /// Must not be given an empty list; FrameRows has thrown by then if no run gave a result.
    /// </summary>
    private static double Median(List<WindowProbe.FrameRatio> results, Func<WindowProbe.FrameRatio, double> figure) =>
        Braxholm.Bench.Spread.Of(results.Select(figure).ToArray()).Median;

    /// <summary>The fight's frame at each kind of edge smoothing, the kinds taking turns so load falls on all alike.</summary>
    private static IEnumerable<Row> SmoothingRows(WindowProbe probe, int runs, int frames)
    {
        // "off" is the baseline that the ratios below are worked out against, so it has to stay in
        // the list.
        string[] kinds = ["off", "fxaa", "msaa2", "msaa4"];
        var drawn = kinds.ToDictionary(k => k, _ => new List<double>());
        var bare = kinds.ToDictionary(k => k, _ => new List<double>());
        // Runs are the outer loop, which gives the order off, fxaa, msaa2, msaa4, off and so on. A
        // failed timing is not repeated; it leaves that kind one sample short in both lists.
        for (int i = 0; i < runs; i++)
            foreach (var kind in kinds)
                if (probe.BenchFrames(SceneNames.Boxing, frames, [.. HallSeed(i), "--anti-aliasing", kind]) is { } r)
                {
                    drawn[kind].Add(r.MedianMs);
                    bare[kind].Add(r.BareMs);
                }
        string load = LoadNow();
        // Without a timing for "off" the other kinds still get their milliseconds, and their ratio
        // shows as NaN instead of the whole section failing.
        double off = drawn["off"].Count > 0 ? Braxholm.Bench.Spread.Of(drawn["off"].ToArray()).Median : double.NaN;
        foreach (var kind in kinds)
        {
            if (drawn[kind].Count == 0) { yield return new Row($"fight frame, {kind}", "", "", "", "", "not measured: " + probe.LastFailure, load); continue; }
            var s = Braxholm.Bench.Spread.Of(drawn[kind].ToArray());
            // With a median of 4.00 ms for off and 5.00 ms for this kind, the note says 1.25×.
            yield return Spread($"fight frame, {kind}", "", s, "ms drawn",
                $"{s.Median / off:F2}× off's median; bare {Braxholm.Bench.Spread.Of(bare[kind].ToArray()).Median:F2} ms; {drawn[kind].Count} runs taking turns", load);
        }
    }

    private static IEnumerable<Row> RestRows(WindowProbe probe, string scene, string[] keys, string name, int runs)
    {
        // One failure is retried with the same arguments; a second passes on to Section.
        WindowProbe.AtRest rest;
        try { rest = probe.Rest(scene, settleSeconds: 8, keys, windows: runs, seconds: 2); }
        catch (InvalidOperationException) { rest = probe.Rest(scene, settleSeconds: 8, keys, windows: runs, seconds: 2); }
        string load = LoadNow();
        yield return Spread($"{name} CPU at rest", "≤ 10 % of before", Braxholm.Bench.Spread.Of(rest.CpuPercentWindows), "% of one core", $"{runs} spans of 2 s", load, "F0");
        // The peak is a single number, so min and max stay blank; 153600 KB divided by 1024 shows
        // as 150.
        yield return new Row($"{name} peak resident", "≤ 200 MB", "", (rest.PeakResidentKb / 1024.0).ToString("F0", Inv), "", "MB, VmHWM after about 12 s: the most it ever held", load);
        // Without samples there is no spread to take, so the row is left out.
        if (rest.SteadyResidentKb.Length > 0)
            yield return Spread($"{name} steady resident", "≤ 200 MB", Braxholm.Bench.Spread.Of(rest.SteadyResidentKb.Select(kb => kb / 1024.0).ToArray()), "MB",
                $"VmRSS every 0.1 s from the scene's load on, {rest.SteadyResidentKb.Length} samples", load, "F0");
    }

    /// <summary>
    /// Formats the three numbers alike and puts the unit at the head of the note, as in "µs; one
    /// core". Within this class the method's name hides the Spread type in expressions, which is
    /// why calls to Of spell out the namespace.
    /// </summary>
    private static Row Spread(string figure, string target, Spread s, string unit, string note, string? load = null, string format = "F2") =>
        new(figure, target, s.Min.ToString(format, Inv), s.Median.ToString(format, Inv), s.Max.ToString(format, Inv),
            string.IsNullOrEmpty(note) ? unit : $"{unit}; {note}", load ?? LoadNow());

    /// <summary>Builds the desktop game of this source tree and returns its main assembly.</summary>
    private static string BuildGame()
    {
        var root = RepositoryRoot() ?? throw new InvalidOperationException("the source tree (Braxholm.sln) was not found above the bench");
        var project = Path.Combine(root, "src", "Braxholm.Desktop");
        var build = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "build", project, "-c", "Release", "--nologo", "-v", "q" }) build.ArgumentList.Add(a);
        using (var p = Process.Start(build)!)
        {
            // The output is read and dropped: a redirected pipe that nobody empties could fill up
            // and stall the build.
            p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode != 0) throw new InvalidOperationException("the desktop game did not build");
        }
        // The path is put together, not looked up, so it has to follow the project's target
        // framework, configuration and assembly name.
        return Path.Combine(project, "bin", "Release", "net10.0", "braxholm.dll");
    }

    /// <summary>
    /// Climbs from the folder the bench runs in towards the root of the drive; the nearest folder
    /// that holds the solution file wins, and null means none does.
    /// </summary>
    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Braxholm.sln"))) return dir.FullName;
        return null;
    }

    /// <summary>The load averages over 1, 5 and 15 minutes, and how many cores share them.</summary>
    private static string LoadNow()
    {
        try
        {
            // The first three fields are the averages and the rest is dropped: "0.52 0.58 0.59
            // 1/389 4021" gives "0.52 / 0.58 / 0.59". A system without this file ends in the
            // IOException branch and shows "?".
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return $"{parts[0]} / {parts[1]} / {parts[2]}";
        }
        catch (IOException) { return "?"; }
        catch (UnauthorizedAccessException) { return "?"; }
    }

    private static string Render(List<Row> rows, string loadBefore, string loadAfter, TimeSpan took)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# Braxholm perf report");
        sb.AppendLine();
        sb.AppendLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC · {Environment.ProcessorCount} cores · {CpuModel()} · .NET {Environment.Version}");
        sb.AppendLine($"load (1 / 5 / 15 min) {loadBefore} at the start, {loadAfter} at the end; the run took {took.TotalMinutes:F1} min.");
        sb.AppendLine("Compare ratios, and figures of one run with each other: on a shared machine the absolute times move with its load.");
        sb.AppendLine();
        sb.AppendLine("| figure | target | min | median | max | unit, how | load |");
        sb.AppendLine("|---|---|---:|---:|---:|---|---|");
        // A note can carry exception text, and a pipe in it would split the cell, so pipes become
        // slashes.
        foreach (var r in rows)
            sb.AppendLine($"| {r.Figure} | {r.Target} | {r.Min} | {r.Median} | {r.Max} | {r.Note.Replace("|", "/")} | {r.Load} |");
        return sb.ToString();
    }

    private static string CpuModel()
    {
        try
        {
            // ReadLines is lazy, so reading stops at the first match; the text after the colon is
            // the name.
            var line = File.ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("model name", StringComparison.Ordinal));
            return line is null ? "cpu unknown" : line[(line.IndexOf(':') + 1)..].Trim();
        }
        catch (IOException) { return "cpu unknown"; }
    }

    private static string? Option(string[] args, string name)
    {
        // The first occurrence counts; an option that is absent, or last with no value after it,
        // gives null, and the caller's default applies.
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
