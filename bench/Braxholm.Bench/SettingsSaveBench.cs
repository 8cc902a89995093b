using BenchmarkDotNet.Attributes;
using Braxholm.Platform;

namespace Braxholm.Bench;

/// <summary>
/// One stored change written to disk (the game saves on every landed punch), with the store opened on files
/// of three sizes: the game's own, a hand-edited one with a 50 MB text in it, and the biggest file the store
/// takes. The text is left out at start, so that save costs what an ordinary one does; the biggest file sets
/// the ceiling of a save.
/// </summary>
[MemoryDiagnoser]
public class SettingsSaveBench
{
    public enum StartFile { Ordinary, FiftyMegabyteText, Largest }

    [Params(StartFile.Ordinary, StartFile.FiftyMegabyteText, StartFile.Largest)]
    public StartFile Start { get; set; }

    private string _folder = null!;
    private StoredSettings _settings = null!;
    private int _coins;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "braxholm-bench-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "settings.json"), Contents(Start));
        _settings = new StoredSettings(_folder, new PlatformLog(() => 0));
    }

    [Benchmark]
    public void SaveOneChange() => _settings.SetInt(PrefKeys.newcash, ++_coins);

    private static string Contents(StartFile file)
    {
        var entries = new List<string> { "\"Sound\":{\"int\":1}", "\"TutorialDone\":{\"int\":1}" };
        for (int i = 0; i < 120; i++) entries.Add($"\"key{i}\":{{\"int\":{i}}}");
        if (file == StartFile.FiftyMegabyteText) entries.Add("\"sentref\":{\"string\":\"" + new string('x', 50 << 20) + "\"}");
        if (file == StartFile.Largest)
        {
            // Texts at the longest kept, as many as fit under the biggest file taken.
            var text = new string('x', 4096);
            for (int i = 0; i < 240; i++) entries.Add($"\"text{i}\":{{\"string\":\"{text}\"}}");
        }
        return "{\"version\":1,\"entries\":{" + string.Join(",", entries) + "}}";
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
