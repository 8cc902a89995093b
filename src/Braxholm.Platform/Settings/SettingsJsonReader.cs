using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Braxholm.Platform;

/// <summary>A settings file that cannot be taken as it is; the message says why, for the player's log.</summary>
internal sealed class UnreadableSettingsException(string reason) : Exception(reason);

/// <summary>Entries left out of a file because a key or text in them is longer than a stored text may be.</summary>
internal readonly record struct OverLongEntries(int Count, string? FirstKey);

/// <summary>
/// Reads what <see cref="SettingsJsonWriter"/> writes, and nothing looser: a file with anything unexpected in
/// it is refused whole rather than half-read, so the store never starts from a guess at the player's progress.
/// </summary>
internal static class SettingsJsonReader
{
    private static readonly JsonReaderOptions Options = new() { MaxDepth = 8 };

    // Editors add one when a player opens the file by hand; the JSON reader does not skip it.
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <param name="overLong">Entries with a key or text too long to keep: left out, so the rest of the progress is.</param>
    public static Dictionary<string, StoredValue> Read(ReadOnlySpan<byte> bytes, out OverLongEntries overLong)
    {
        if (bytes.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        // The JSON reader checks the bytes of a text only when the text is taken, and then throws something
        // other than a JSON error; a file the game wrote is always whole UTF-8, so anything else is not ours.
        if (!Utf8.IsValid(bytes))
            throw new UnreadableSettingsException($"it is not UTF-8 text (byte {FirstInvalidByte(bytes) + 1})");
        var skipped = new SkippedEntries();
        try
        {
            var entries = ReadFile(bytes, skipped);
            overLong = new OverLongEntries(skipped.Count, skipped.FirstKey);
            return entries;
        }
        catch (JsonException e)
        {
            throw new UnreadableSettingsException(
                $"it is not complete JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})");
        }
        catch (InvalidOperationException)
        {
            // An escape for half of a surrogate pair ("\uD800"): well-formed JSON, but no text.
            throw new UnreadableSettingsException("it holds an escaped text that is not whole Unicode");
        }
    }

    private sealed class SkippedEntries
    {
        public int Count;
        public string? FirstKey;
    }

    private static int FirstInvalidByte(ReadOnlySpan<byte> bytes)
    {
        int offset = 0;
        while (offset < bytes.Length)
        {
            if (Rune.DecodeFromUtf8(bytes[offset..], out _, out int used) != OperationStatus.Done) return offset;
            offset += used;
        }
        return offset;
    }

    private static Dictionary<string, StoredValue> ReadFile(ReadOnlySpan<byte> bytes, SkippedEntries skipped)
    {
        var reader = new Utf8JsonReader(bytes, Options);
        if (!reader.Read()) throw new UnreadableSettingsException("it is empty");
        Expect(reader.TokenType == JsonTokenType.StartObject, "it does not hold a JSON object");

        Dictionary<string, StoredValue>? entries = null;
        bool sawVersion = false;
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals(SettingsJsonNames.Version.EncodedUtf8Bytes))
            {
                Next(ref reader);
                Expect(!sawVersion && reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var version)
                       && version == SettingsJsonWriter.Version, $"its version is not {SettingsJsonWriter.Version}");
                sawVersion = true;
            }
            else if (reader.ValueTextEquals(SettingsJsonNames.Entries.EncodedUtf8Bytes))
            {
                Expect(entries is null, "it has two entry lists");
                entries = ReadEntries(ref reader, skipped);
            }
            else
            {
                throw new UnreadableSettingsException($"it has an unknown field \"{LogText.Printable(reader.GetString())}\"");
            }
        }
        Expect(reader.TokenType == JsonTokenType.EndObject, "it does not hold a JSON object");
        Expect(sawVersion, "it has no version");
        Expect(entries is not null, "it has no entry list");
        Expect(!reader.Read(), "it has more after its object");
        return entries!;
    }

    private static Dictionary<string, StoredValue> ReadEntries(ref Utf8JsonReader reader, SkippedEntries skipped)
    {
        Expect(Next(ref reader) == JsonTokenType.StartObject, "its entry list is not an object");
        var entries = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            // Keys name the entry in the reasons, which go to the log: masked, as any text from outside is.
            var shown = LogText.Printable(key);
            var value = ReadEntry(ref reader, shown);
            Expect(seen.Add(key), $"the key \"{shown}\" appears twice");
            if (StoredText.Problem(key) is null && (value.Kind != StoredKind.String || StoredText.Problem(value.String) is null))
            {
                entries.Add(key, value);
            }
            else
            {
                skipped.Count++;
                skipped.FirstKey ??= key;
            }
        }
        return entries;
    }

    /// <summary>One entry: an object with exactly one field, named after the value's kind.</summary>
    private static StoredValue ReadEntry(ref Utf8JsonReader reader, string key)
    {
        Expect(Next(ref reader) == JsonTokenType.StartObject, $"the entry \"{key}\" is not an object");
        Expect(Next(ref reader) == JsonTokenType.PropertyName, $"the entry \"{key}\" has no value");
        StoredValue value;
        if (reader.ValueTextEquals(SettingsJsonNames.Int.EncodedUtf8Bytes)) value = ReadInt(ref reader, key);
        else if (reader.ValueTextEquals(SettingsJsonNames.Float.EncodedUtf8Bytes)) value = ReadFloat(ref reader, key);
        else if (reader.ValueTextEquals(SettingsJsonNames.String.EncodedUtf8Bytes)) value = ReadString(ref reader, key);
        else if (reader.ValueTextEquals(SettingsJsonNames.Ints.EncodedUtf8Bytes)) value = ReadInts(ref reader, key);
        else throw new UnreadableSettingsException($"the entry \"{key}\" has an unknown kind \"{LogText.Printable(reader.GetString())}\"");
        Expect(Next(ref reader) == JsonTokenType.EndObject, $"the entry \"{key}\" has more than one value");
        return value;
    }

    private static StoredValue ReadInt(ref Utf8JsonReader reader, string key)
    {
        Next(ref reader);
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var value))
            throw new UnreadableSettingsException($"the entry \"{key}\" is not a whole number that fits an int");
        return StoredValue.Of(value);
    }

    private static StoredValue ReadFloat(ref Utf8JsonReader reader, string key)
    {
        Next(ref reader);
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var number)) return StoredValue.Of(number);
        if (reader.TokenType == JsonTokenType.String)
        {
            if (reader.ValueTextEquals(SettingsJsonNames.NaN.EncodedUtf8Bytes)) return StoredValue.Of(float.NaN);
            if (reader.ValueTextEquals(SettingsJsonNames.PositiveInfinity.EncodedUtf8Bytes)) return StoredValue.Of(float.PositiveInfinity);
            if (reader.ValueTextEquals(SettingsJsonNames.NegativeInfinity.EncodedUtf8Bytes)) return StoredValue.Of(float.NegativeInfinity);
        }
        throw new UnreadableSettingsException($"the entry \"{key}\" is not a float");
    }

    private static StoredValue ReadString(ref Utf8JsonReader reader, string key)
    {
        Expect(Next(ref reader) == JsonTokenType.String, $"the entry \"{key}\" is not a string");
        return StoredValue.Of(reader.GetString()!);
    }

    private static StoredValue ReadInts(ref Utf8JsonReader reader, string key)
    {
        Expect(Next(ref reader) == JsonTokenType.StartArray, $"the entry \"{key}\" is not a list");
        var items = new List<int>();
        while (Next(ref reader) != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var item))
                throw new UnreadableSettingsException($"the entry \"{key}\" holds something other than ints");
            items.Add(item);
        }
        return StoredValue.OfOwnedArray(items.ToArray());
    }

    /// <summary>The next token; running out of input means the file was cut short.</summary>
    private static JsonTokenType Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read()) throw new UnreadableSettingsException("it ends too early");
        return reader.TokenType;
    }

    private static void Expect(bool condition, string reason)
    {
        if (!condition) throw new UnreadableSettingsException(reason);
    }
}
