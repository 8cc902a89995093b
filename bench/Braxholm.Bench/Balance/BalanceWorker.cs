namespace Braxholm.Bench.Balance;

/// <summary>
/// The bench started as a worker process: reads one job line at a time from stdin, plays that bout and
/// answers with one result line on stdout. The game's statics belong to the process, so each worker plays
/// its bouts one after another, each in a world of its own, and the parallelism comes from the processes.
/// </summary>
public static class BalanceWorker
{
    public const string Option = "--balance-worker";

    public static int Run()
    {
        string root = Path.Combine(ScratchRoot(), "braxholm-balance-" + Environment.ProcessId);
        Directory.CreateDirectory(root);
        try
        {
            int n = 0;
            while (Console.In.ReadLine() is { } line)
            {
                if (line.Length == 0) continue;
                var job = BalanceJob.Parse(line);
                string folder = Path.Combine(root, (n++).ToString(System.Globalization.CultureInfo.InvariantCulture));
                Directory.CreateDirectory(folder);
                var outcome = BalanceBout.Play(job, folder);
                TryDelete(folder);
                Console.Out.WriteLine(outcome.ToLine());
                Console.Out.Flush();
            }
            return 0;
        }
        finally
        {
            TryDelete(root);
        }
    }

    /// <summary>Every stored change is written to disk at once; a memory-backed folder keeps that off the real disk.</summary>
    private static string ScratchRoot() => Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();

    private static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
