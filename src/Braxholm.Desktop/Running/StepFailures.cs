using Braxholm.Platform;

namespace Braxholm.Desktop.Running;

/// <summary>
/// Logs exceptions that escape a world step. Each distinct failure is logged once with its stack: a broken
/// component tends to throw every frame, and sixty stacks a second would bury everything else in the log.
/// </summary>
internal sealed class StepFailures(PlatformLog log)
{
    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    public int Count { get; private set; }

    public void Report(Exception exception)
    {
        Count++;
        string key = exception.GetType().FullName + "|" + exception.Message + "|" + FirstFrame(exception);
        if (_seen.Add(key))
            log.Error($"A frame step failed partway; the game carries on (repeats of this failure are not logged): {exception}");
    }

    private static string FirstFrame(Exception exception)
    {
        var trace = exception.StackTrace;
        if (trace is null) return "";
        int end = trace.IndexOf('\n');
        return end < 0 ? trace : trace[..end];
    }
}
