namespace Braxholm.Platform;

/// <summary>Text from outside the game (a host, a file), made safe to put inside a log line.</summary>
public static class LogText
{
    public const int DefaultLongest = 64;

    /// <summary>
    /// Cut short and with control characters masked, so it can neither forge log lines (a newline and a
    /// "[warn]" of its own) nor bury the log under a megabyte of text.
    /// </summary>
    public static string Printable(string? text, int longest = DefaultLongest)
    {
        if (string.IsNullOrEmpty(text)) return "";
        bool cut = text.Length > longest;
        int length = cut ? longest : text.Length;
        // Never end on half of a surrogate pair: the cut-off half would be a broken character.
        if (cut && char.IsHighSurrogate(text[length - 1])) length--;
        var printable = string.Create(length, text, static (span, source) =>
        {
            for (int i = 0; i < span.Length; i++) span[i] = char.IsControl(source[i]) ? '?' : source[i];
        });
        return cut ? printable + "…" : printable;
    }
}
