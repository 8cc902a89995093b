namespace Braxholm.Platform;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text, long Frame);

/// <summary>The diagnostic log. Keeps recent lines for tests and passes each one to the host's sink.</summary>
public sealed class PlatformLog
{
    private readonly List<LogLine> _lines = new();
    private readonly int _capacity;
    private readonly Func<long> _frame;

    public PlatformLog(Func<long> frame, int capacity = 100_000)
    {
        _frame = frame;
        _capacity = capacity;
    }

    /// <summary>Where the host prints lines; null keeps them in memory only.</summary>
    public Action<LogLine>? Sink { get; set; }

    public IReadOnlyList<LogLine> Lines => _lines;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, _frame());
        if (_lines.Count >= _capacity) _lines.RemoveRange(0, _capacity / 10);
        _lines.Add(line);
        Sink?.Invoke(line);
    }

    public bool Contains(string text)
    {
        foreach (var line in _lines)
            if (line.Text.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Clear() => _lines.Clear();
}
