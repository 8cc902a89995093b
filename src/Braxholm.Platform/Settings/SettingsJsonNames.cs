/*
 * Holds the fixed words of the settings file as ready UTF-8, which SettingsJsonReader compares
 * with a token's bytes without making a string.
 */
using System.Text.Json;

namespace Braxholm.Platform;

/// <summary>The words of the settings file, encoded once.</summary>
internal static class SettingsJsonNames
{
    public static readonly JsonEncodedText Version = JsonEncodedText.Encode("version");
    public static readonly JsonEncodedText Entries = JsonEncodedText.Encode("entries");
    /// <summary>
    /// An entry has exactly one of these four as its field name, as in {"int":5}.
    /// </summary>
    public static readonly JsonEncodedText Int = JsonEncodedText.Encode("int");
    public static readonly JsonEncodedText Float = JsonEncodedText.Encode("float");
    public static readonly JsonEncodedText String = JsonEncodedText.Encode("string");
    public static readonly JsonEncodedText Ints = JsonEncodedText.Encode("ints");
    /// <summary>
    /// JSON numbers cannot express these three, so a float entry holds them as strings.
    /// </summary>
    public static readonly JsonEncodedText NaN = JsonEncodedText.Encode("NaN");
    public static readonly JsonEncodedText PositiveInfinity = JsonEncodedText.Encode("Infinity");
    public static readonly JsonEncodedText NegativeInfinity = JsonEncodedText.Encode("-Infinity");
}
