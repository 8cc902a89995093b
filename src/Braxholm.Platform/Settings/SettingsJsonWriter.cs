using System.Buffers;
using System.Text.Json;

namespace Braxholm.Platform;

/// <summary>
/// Turns the stored entries into the bytes of the settings file, reusing one buffer and one JSON writer so a
/// save (which the game does on every landed punch) costs no garbage once the buffer has grown to size.
/// </summary>
/// <remarks>
/// Each entry names its kind, so 5, 5.0 and "5" stay apart:
/// <code>
/// { "version": 1, "entries": { "newcash": { "int": 1000 }, "10000": { "string": "10000" },
///   "volume": { "float": 0.8 }, "objCollectedCount": { "ints": [0, 0, 3] } } }
/// </code>
/// Floats are written in their shortest exact form; the three values JSON has no number for are strings.
/// </remarks>
internal sealed class SettingsJsonWriter
{
    public const int Version = 1;

    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _json;

    public SettingsJsonWriter()
    {
        _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = true });
    }

    /// <summary>The file's bytes; valid until the next call.</summary>
    public ReadOnlySpan<byte> Write(Dictionary<string, StoredValue> entries)
    {
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        _json.WriteStartObject();
        _json.WriteNumber(SettingsJsonNames.Version, Version);
        _json.WriteStartObject(SettingsJsonNames.Entries);
        foreach (var (key, value) in entries)
        {
            _json.WriteStartObject(key);
            WriteValue(value);
            _json.WriteEndObject();
        }
        _json.WriteEndObject();
        _json.WriteEndObject();
        _json.Flush();
        return _buffer.WrittenSpan;
    }

    private void WriteValue(in StoredValue value)
    {
        switch (value.Kind)
        {
            case StoredKind.Int:
                _json.WriteNumber(SettingsJsonNames.Int, value.Int);
                break;
            case StoredKind.Float:
                WriteFloat(value.Float);
                break;
            case StoredKind.String:
                _json.WriteString(SettingsJsonNames.String, value.String);
                break;
            case StoredKind.IntArray:
                _json.WriteStartArray(SettingsJsonNames.Ints);
                foreach (var item in value.IntArray) _json.WriteNumberValue(item);
                _json.WriteEndArray();
                break;
        }
    }

    private void WriteFloat(float value)
    {
        if (float.IsFinite(value)) _json.WriteNumber(SettingsJsonNames.Float, value);
        else if (float.IsNaN(value)) _json.WriteString(SettingsJsonNames.Float, SettingsJsonNames.NaN);
        else if (value > 0) _json.WriteString(SettingsJsonNames.Float, SettingsJsonNames.PositiveInfinity);
        else _json.WriteString(SettingsJsonNames.Float, SettingsJsonNames.NegativeInfinity);
    }
}
