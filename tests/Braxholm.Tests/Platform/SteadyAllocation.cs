namespace Braxholm.Tests.Platform;

/// <summary>
/// Bytes a stretch of steady-state work allocates on this thread, read over a few back-to-back windows.
/// Now and then the runtime books a few kilobytes of its own to the thread that happens to be running (the
/// counter's own tests in the runtime fail the same way), so one window can show bytes our code never
/// asked for. An allocation of ours repeats in every window; the quietest window is what the code costs.
/// </summary>
internal static class SteadyAllocation
{
    public static long QuietestOf(int windows, Action window)
    {
        long least = long.MaxValue;
        for (int i = 0; i < windows && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
