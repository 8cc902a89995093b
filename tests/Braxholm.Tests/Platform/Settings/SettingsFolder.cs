using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Settings;

/// <summary>A fresh folder for one test's settings file, and stores opened on it with their own logs.</summary>
public sealed class SettingsFolder : IDisposable
{
    public SettingsFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "braxholm-settings-" + Guid.NewGuid().ToString("N"));
    }

    public string Path { get; }

    public string FilePath => System.IO.Path.Combine(Path, "settings.json");

    public PlatformLog Log { get; private set; } = NewLog();

    /// <summary>Opens the store as a new run of the game would, with a fresh log.</summary>
    public StoredSettings Open(DateTime? now = null)
    {
        Log = NewLog();
        return now is { } fixedTime ? new StoredSettings(Path, Log, () => fixedTime) : new StoredSettings(Path, Log);
    }

    public void WriteFile(string text)
    {
        Directory.CreateDirectory(Path);
        File.WriteAllText(FilePath, text);
    }

    public void WriteFile(byte[] bytes)
    {
        Directory.CreateDirectory(Path);
        File.WriteAllBytes(FilePath, bytes);
    }

    public string[] Backups() =>
        Directory.Exists(Path) ? Directory.GetFiles(Path, "settings.json.broken-*").Order(StringComparer.Ordinal).ToArray() : [];

    public LogLine[] Warnings() => Log.Lines.Where(l => l.Level != LogLevel.Info).ToArray();

    private static PlatformLog NewLog() => new(() => 0);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
