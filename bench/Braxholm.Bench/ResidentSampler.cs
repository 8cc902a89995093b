using System.Diagnostics;
using System.Globalization;

namespace Braxholm.Bench;

/// <summary>
/// Reads a process's resident size (VmRSS) every tenth of a second on a timer of its own, so the size a scene
/// settles at can be told from the peak the process once touched (VmHWM, which only ever grows).
/// </summary>
public sealed class ResidentSampler : IDisposable
{
    private static readonly TimeSpan Every = TimeSpan.FromMilliseconds(100);

    private readonly int _pid;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<(TimeSpan At, long Kb)> _samples = new();
    private readonly Timer _timer;

    public ResidentSampler(int pid)
    {
        _pid = pid;
        _timer = new Timer(_ => Sample(), null, TimeSpan.Zero, Every);
    }

    /// <summary>Time since the sampler started, to mark a moment (the scene's load) in its samples.</summary>
    public TimeSpan Now => _clock.Elapsed;

    private void Sample()
    {
        long kb = StatusKb(_pid, "VmRSS:");
        if (kb <= 0) return;
        lock (_samples) _samples.Add((_clock.Elapsed, kb));
    }

    /// <summary>The samples from <paramref name="from"/> on, in kB, in the order taken.</summary>
    public double[] KbSince(TimeSpan from)
    {
        lock (_samples) return _samples.Where(s => s.At >= from).Select(s => (double)s.Kb).ToArray();
    }

    /// <summary>A field of /proc/PID/status in kB; 0 when the process or the field is gone.</summary>
    public static long StatusKb(int pid, string field)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith(field, StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        }
        catch (IOException) { }
        return 0;
    }

    public void Dispose()
    {
        using var stopped = new ManualResetEvent(false);
        if (_timer.Dispose(stopped)) stopped.WaitOne();
    }
}
