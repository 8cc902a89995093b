using System.Text.Json;
using System.Text.Json.Serialization;
using Braxholm.Game.Match;

namespace Braxholm.Game.Progression;

/// <summary>The record file as stored: its version and the bouts, oldest first.</summary>
public sealed class HistoryFile
{
    public int Version { get; set; }
    public List<BoutReport>? Bouts { get; set; }

    /// <summary>The file's "version", 0 when it has none; throws <see cref="JsonException"/> when it is no JSON object.</summary>
    public static int ReadVersion(ReadOnlySpan<byte> json)
    {
        using var document = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { MaxDepth = 64 });
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file is not a JSON object");
        return document.RootElement.TryGetProperty("version", out var version) && version.TryGetInt32(out int v) ? v : 0;
    }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true,
    NumberHandling = JsonNumberHandling.Strict, MaxDepth = 16)]
[JsonSerializable(typeof(HistoryFile))]
internal sealed partial class HistoryJson : JsonSerializerContext;
