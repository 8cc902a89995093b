using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Braxholm.Bench;

/// <summary>
/// The desktop game measured in its real window, each measurement a process of its own: drawn frames against
/// bare ones (the game's --bench-frames), the CPU it uses at rest, and its peak resident memory. Where there is
/// no display a private Xvfb server stands in for one.
/// </summary>
public sealed partial class WindowProbe : IDisposable
{
    private readonly string _gameDll;
    private readonly string _dataFolder;
    private Process? _xvfb;
    private volatile string _lastLogLine = "";
    private volatile ResidentSampler? _residentClock;
    private TimeSpan? _sceneLoaded;
    private string? _display;

    public WindowProbe(string gameDll)
    {
        _gameDll = gameDll;
        _dataFolder = Path.Combine(Path.GetTempPath(), "braxholm-perf-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataFolder);
    }

    /// <summary>The drawn frames against the bare ones; the submission and <c>EndDrawing</c> medians are NaN from a game that prints none.</summary>
    public sealed record FrameRatio(double MedianMs, double P95Ms, double BareMs, double Ratio, double SubmitMs, double EndDrawingMs)
    {
        public double P95OverMedian => MedianMs > 0 ? P95Ms / MedianMs : double.NaN;
    }

    /// <param name="SteadyResidentKb">VmRSS sampled every 0.1 s from the scene's load to the end.</param>
    public sealed record AtRest(double[] CpuPercentWindows, long PeakResidentKb, double[] SteadyResidentKb);

    [GeneratedRegex(@"frame median (?<median>[\d.]+) ms p95 (?<p95>[\d.]+) ms bare (?<bare>[\d.]+) ms ratio (?<ratio>[\d.]+|∞|Infinity)(?:.*? submit median (?<submit>[\d.]+) ms end-drawing median (?<end>[\d.]+) ms)?")]
    private static partial Regex BenchLine();

    [GeneratedRegex(@"Scene "".*"" loaded")]
    private static partial Regex SceneLoadedLine();

    /// <summary>Why the last run that gave no figure gave none: the game's exit and the last line it logged.</summary>
    public string? LastFailure { get; private set; }

    /// <summary>The game's own frame bench in <paramref name="scene"/>; null when the game did not print its line.</summary>
    public FrameRatio? BenchFrames(string scene, int frames, params string[] more)
    {
        using var game = Start(["--scene", scene, "--bench-frames", frames.ToString(CultureInfo.InvariantCulture), .. more]);
        string output = game.StandardOutput.ReadToEnd();
        if (!game.WaitForExit(TimeSpan.FromMinutes(5))) { game.Kill(true); LastFailure = "no end within 5 min"; return null; }
        var m = BenchLine().Match(output);
        if (!m.Success)
        {
            LastFailure = $"exit {game.ExitCode}: {_lastLogLine}";
            return null;
        }
        double D(string g) => m.Groups[g].Success ? double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture) : double.NaN;
        return new FrameRatio(D("median"), D("p95"), D("bare"), D("ratio"), D("submit"), D("end"));
    }

    /// <summary>
    /// Opens <paramref name="scene"/>, lets it settle, optionally presses keys (Escape pauses a fight), then
    /// reads the CPU the process uses in <paramref name="windows"/> spans of <paramref name="seconds"/> each,
    /// its peak resident memory at the end, and its resident size all along from the scene's load.
    /// </summary>
    public AtRest Rest(string scene, double settleSeconds, string[] keys, int windows, double seconds)
    {
        _sceneLoaded = null;
        using var game = Start("--scene", scene);
        game.StandardOutput.ReadToEndAsync();
        using var resident = new ResidentSampler(game.Id);
        _residentClock = resident;
        try
        {
            Thread.Sleep(TimeSpan.FromSeconds(settleSeconds));
            foreach (var key in keys)
            {
                PressKey(game.Id, key);
                Thread.Sleep(500);
            }
            Thread.Sleep(1000);
            var cpu = new double[windows];
            for (int i = 0; i < windows; i++)
            {
                if (game.HasExited) throw new InvalidOperationException($"the game left early ({game.ExitCode}: {_lastLogLine})");
                long before = CpuTicks(game.Id);
                var watch = Stopwatch.StartNew();
                Thread.Sleep(TimeSpan.FromSeconds(seconds));
                long used = CpuTicks(game.Id) - before;
                cpu[i] = 100.0 * used / ClockTicksPerSecond / watch.Elapsed.TotalSeconds;
            }
            long peak = ResidentSampler.StatusKb(game.Id, "VmHWM:");
            var steady = resident.KbSince(_sceneLoaded ?? TimeSpan.Zero);
            return new AtRest(cpu, peak, steady);
        }
        finally
        {
            _residentClock = null;
            if (!game.HasExited) { game.Kill(true); game.WaitForExit(); }
        }
    }

    private Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(_gameDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["BRAXHOLM_DATA_DIR"] = _dataFolder;
        start.Environment["DISPLAY"] = Display();
        var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        process.ErrorDataReceived += (_, e) =>
        {
            if (string.IsNullOrWhiteSpace(e.Data)) return;
            _lastLogLine = e.Data;
            if (_residentClock is { } clock && _sceneLoaded is null && SceneLoadedLine().IsMatch(e.Data)) _sceneLoaded = clock.Now;
        };
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>The display to open windows on: the one this process has, or a private Xvfb server.</summary>
    private string Display()
    {
        if (_display is not null) return _display;
        var own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own)) return _display = own;
        for (int n = 140; n < 400; n++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) continue;
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            _xvfb = Process.Start(start);
            for (int i = 0; i < 50 && !File.Exists($"/tmp/.X11-unix/X{n}"); i++) Thread.Sleep(100);
            if (_xvfb is null || _xvfb.HasExited) continue;
            return _display = $":{n}";
        }
        throw new InvalidOperationException("no display, and no Xvfb server could be started");
    }

    /// <summary>Gives the game's window, found by its process, the focus and then the key.</summary>
    private void PressKey(int pid, string key)
    {
        // Without a window manager the window may carry no process id; its title finds it then.
        var found = Xdotool("search", "--pid", pid.ToString(CultureInfo.InvariantCulture));
        if (string.IsNullOrWhiteSpace(found)) found = Xdotool("search", "--name", "Braxholm");
        var window = found.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
        if (window is not null) Xdotool("windowfocus", window);
        Xdotool("key", key);
    }

    private string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Display();
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    private const double ClockTicksPerSecond = 100.0; // USER_HZ, 100 on every Linux build in use

    private static long CpuTicks(int pid)
    {
        var stat = File.ReadAllText($"/proc/{pid}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        if (_xvfb is { HasExited: false }) { _xvfb.Kill(); _xvfb.WaitForExit(); }
        _xvfb?.Dispose();
        try { Directory.Delete(_dataFolder, true); } catch (IOException) { }
    }
}
