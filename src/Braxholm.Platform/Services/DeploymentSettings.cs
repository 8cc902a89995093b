using System.Text.Json;

namespace Braxholm.Platform;

/// <summary>
/// Values that belong to one deployment of the game rather than to its code: ad keys, placement ids, the store
/// address, a promotion's code. They come from an optional "deployment.json" beside the executable, an object of
/// text values and lists of text; the game supplies a default for each, used when the file or the value is missing.
/// </summary>
public sealed class DeploymentSettings
{
    public const string FileName = "deployment.json";

    private readonly Dictionary<string, string> _texts;
    private readonly Dictionary<string, string[]> _lists;

    private DeploymentSettings(Dictionary<string, string> texts, Dictionary<string, string[]> lists)
    {
        _texts = texts;
        _lists = lists;
    }

    public static DeploymentSettings Empty => new(new(), new());

    /// <summary>Settings handed in directly, for tests and for hosts that keep them elsewhere.</summary>
    public static DeploymentSettings FromValues(IReadOnlyDictionary<string, string>? texts = null,
        IReadOnlyDictionary<string, string[]>? lists = null)
    {
        var t = new Dictionary<string, string>(StringComparer.Ordinal);
        var l = new Dictionary<string, string[]>(StringComparer.Ordinal);
        if (texts is not null) foreach (var (k, v) in texts) t[k] = v;
        if (lists is not null) foreach (var (k, v) in lists) l[k] = (string[])v.Clone();
        return new DeploymentSettings(t, l);
    }

    /// <summary>The file beside the executable, if there is one.</summary>
    public static DeploymentSettings LoadBesideExecutable(PlatformLog log) =>
        Load(Path.Combine(AppContext.BaseDirectory, FileName), log);

    /// <summary>Reads the file; a missing one gives no values, a broken one too, with one log line.</summary>
    public static DeploymentSettings Load(string path, PlatformLog log)
    {
        if (!File.Exists(path)) return Empty;
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or FormatException)
        {
            log.Warning($"deployment settings in {Path.GetFileName(path)} could not be read ({e.GetType().Name}); using the defaults");
            return Empty;
        }
    }

    /// <summary>Parses the file's text; throws <see cref="FormatException"/> or <see cref="JsonException"/> when it is not one.</summary>
    public static DeploymentSettings Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("the deployment settings are not an object");
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var lists = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var value = property.Value;
            switch (value.ValueKind)
            {
                case JsonValueKind.String:
                    texts[property.Name] = value.GetString()!;
                    break;
                case JsonValueKind.Number:
                    texts[property.Name] = value.GetRawText();
                    break;
                case JsonValueKind.Array:
                    var items = new List<string>();
                    foreach (var item in value.EnumerateArray())
                    {
                        if (item.ValueKind != JsonValueKind.String)
                            throw new FormatException($"\"{property.Name}\" holds something other than text");
                        items.Add(item.GetString()!);
                    }
                    lists[property.Name] = items.ToArray();
                    break;
                default:
                    throw new FormatException($"\"{property.Name}\" is neither text nor a list of text");
            }
        }
        return new DeploymentSettings(texts, lists);
    }

    public bool Has(string name) => _texts.ContainsKey(name) || _lists.ContainsKey(name);

    public string GetString(string name, string fallback) =>
        _texts.TryGetValue(name, out var value) ? value : fallback;

    /// <summary>A copy of the list, or of the fallback.</summary>
    public string[] GetStrings(string name, string[] fallback) =>
        (string[])(_lists.TryGetValue(name, out var value) ? value : fallback).Clone();
}
