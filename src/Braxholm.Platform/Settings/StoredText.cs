using System.Globalization;
using System.Text;

namespace Braxholm.Platform;

/// <summary>
/// What a stored key or text may be. Bounded, because the whole file is written on every change and one
/// megabyte-long value (a hand-edited file, a host that sends rubbish) would make every save slow; and whole
/// Unicode, because half of a surrogate pair can be neither written to the file nor read back from it.
/// </summary>
internal static class StoredText
{
    /// <summary>Longest key or text kept, in UTF-8 bytes: far more than any the game writes.</summary>
    public const int MaxBytes = 4096;

    /// <summary>Why the text cannot be stored, or null when it can.</summary>
    public static string? Problem(string text)
    {
        // Every char takes at least one byte, so the count is needed only for texts that might fit.
        if (text.Length > MaxBytes || Encoding.UTF8.GetByteCount(text) > MaxBytes)
            return $"it is longer than the {MaxBytes.ToString(CultureInfo.InvariantCulture)} bytes a stored text may be";
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (!char.IsSurrogate(c)) continue;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else return "it holds half of a character (a lone surrogate)";
        }
        return null;
    }
}
