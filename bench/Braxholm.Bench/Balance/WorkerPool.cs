using System.Collections.Concurrent;
using System.Diagnostics;

namespace Braxholm.Bench.Balance;

/// <summary>
/// Plays a list of bouts on several worker processes of this same program, handing each worker the next
/// job as soon as it answers the last, so that long and short bouts balance out across the cores.
/// </summary>
public static class WorkerPool
{
    public static BoutOutcome[] Play(IReadOnlyList<BalanceJob> jobs, int workers, Action onBoutDone)
    {
        var results = new BoutOutcome[jobs.Count];
        var queue = new ConcurrentQueue<int>(Enumerable.Range(0, jobs.Count));
        var threads = new List<Task>();
        for (int w = 0; w < Math.Max(1, workers); w++)
            threads.Add(Task.Run(() => Serve(jobs, queue, results, onBoutDone)));
        Task.WaitAll(threads.ToArray());
        return results;
    }

    private static void Serve(IReadOnlyList<BalanceJob> jobs, ConcurrentQueue<int> queue, BoutOutcome[] results, Action onBoutDone)
    {
        if (queue.IsEmpty) return;
        using var worker = Start();
        try
        {
            while (queue.TryDequeue(out int index))
            {
                worker.StandardInput.WriteLine(jobs[index].ToLine());
                worker.StandardInput.Flush();
                results[index] = ReadOutcome(worker, jobs[index]);
                onBoutDone();
            }
        }
        finally
        {
            worker.StandardInput.Close();
            if (!worker.WaitForExit(10_000)) worker.Kill();
        }
    }

    private static BoutOutcome ReadOutcome(Process worker, BalanceJob job)
    {
        while (worker.StandardOutput.ReadLine() is { } line)
            if (BoutOutcome.TryParse(line) is { } outcome) return outcome;
        // The worker's own error output goes straight to this program's, above.
        throw new InvalidOperationException($"a balance worker stopped while playing \"{job.ToLine()}\"");
    }

    /// <summary>This program again with the worker option: through the dotnet host when it was started as a dll.</summary>
    private static Process Start()
    {
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("cannot tell which program is running");
        var info = new ProcessStartInfo(self)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(typeof(WorkerPool).Assembly.Location);
        info.ArgumentList.Add(BalanceWorker.Option);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start a balance worker");
    }
}
