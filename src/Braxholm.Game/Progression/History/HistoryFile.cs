using System.Text.Json.Serialization;

namespace Braxholm.Game;

/// <summary>The record file as stored: its version and the bouts, oldest first.</summary>
public sealed class HistoryFile
{
    public int Version { get; set; }
    public List<BoutReport>? Bouts { get; set; }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true,
    NumberHandling = JsonNumberHandling.Strict, MaxDepth = 16)]
[JsonSerializable(typeof(HistoryFile))]
internal sealed partial class HistoryJson : JsonSerializerContext;
