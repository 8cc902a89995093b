using System.Globalization;

namespace Braxholm.Platform;

/// <summary>
/// The settings file on disk: loads it once, and replaces it whole on every save so that whatever happens
/// mid-save (the game killed, the power cut) the file is either the old one or the new one, never a mix.
/// Nothing here throws at the game; trouble is logged and the game carries on from memory.
/// </summary>
internal sealed class SettingsFile
{
    public const string FileName = "settings.json";
    private const string TempSuffix = ".tmp";
    private const string BackupInfix = ".broken-";

    /// <summary>
    /// Largest file taken: hundreds of times what the game writes, small enough that a save stays quick.
    /// A bigger one was not written by the game, and is set aside unread like any other broken file.
    /// </summary>
    public const int LargestFile = 1 << 20;

    private readonly string _folder;
    private readonly string _tempPath;
    private readonly PlatformLog _log;
    private readonly Func<DateTime> _now;
    private readonly SettingsJsonWriter _writer = new();
    // False when the file on disk must be left alone: it could neither be read nor moved aside.
    private bool _mayWrite = true;

    public SettingsFile(string folder, PlatformLog log, Func<DateTime> now)
    {
        _folder = folder;
        _log = log;
        _now = now;
        FilePath = Path.Combine(folder, FileName);
        _tempPath = FilePath + TempSuffix;
    }

    public string FilePath { get; }

    /// <summary>The last save did not reach the disk; the next change must save even if it changes nothing.</summary>
    public bool Behind { get; private set; }

    public Dictionary<string, StoredValue> Load()
    {
        // No folder yet is a first start; it is made at the first save, so a run that stores nothing leaves nothing.
        if (!Directory.Exists(_folder)) return NewEntries();
        // What is left of a save that was cut off: the real file was never replaced by it, so it is noise.
        TryDelete(_tempPath);
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return NewEntries();
            bytes = ReadBounded(FilePath, out long length);
            if (length > LargestFile)
                return SetAside($"it is {length.ToString(CultureInfo.InvariantCulture)} bytes long, more than the {LargestFile.ToString(CultureInfo.InvariantCulture)} the game ever writes");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SetAside("it could not be opened: " + e.Message);
        }
        try
        {
            var entries = SettingsJsonReader.Read(bytes, out var overLong);
            if (overLong.Count > 0)
                _log.Warning($"Stored settings file {FilePath}: left out {overLong.Count.ToString(CultureInfo.InvariantCulture)} entries (the first \"{LogText.Printable(overLong.FirstKey)}\") whose key or text is longer than the {StoredText.MaxBytes.ToString(CultureInfo.InvariantCulture)} bytes a stored text may be; the rest is kept");
            return entries;
        }
        catch (UnreadableSettingsException e)
        {
            return SetAside(e.Message);
        }
    }

    /// <summary>The whole file, unless it is longer than <see cref="LargestFile"/>: then nothing is read.</summary>
    private static byte[] ReadBounded(string path, out long length)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        length = stream.Length;
        if (length > LargestFile) return [];
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public void Save(Dictionary<string, StoredValue> entries)
    {
        if (!_mayWrite) return;
        var bytes = _writer.Write(entries);
        try
        {
            try
            {
                Replace(bytes);
            }
            catch (DirectoryNotFoundException)
            {
                // The first save of a fresh install, or the folder was removed while the game ran.
                Directory.CreateDirectory(_folder);
                Replace(bytes);
            }
            if (Behind) _log.Info($"Stored settings are saved again to {FilePath}");
            Behind = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One warning per run of failures, not one per punch while the disk is full.
            if (!Behind) _log.Warning($"Could not save stored settings to {FilePath} ({e.Message}); changes are kept in memory and saved at the next change that succeeds");
            Behind = true;
            TryDelete(_tempPath);
        }
    }

    /// <summary>Writes the new file beside the old one and swaps it in only once it is wholly on the disk.</summary>
    private void Replace(ReadOnlySpan<byte> bytes)
    {
        // Unbuffered: the bytes go straight from our buffer to the file.
        using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(_tempPath, FilePath, overwrite: true);
    }

    /// <summary>
    /// Moves an unreadable file out of the way under a dated name, never over an earlier one, and starts from
    /// defaults. If it cannot be moved the store stays in memory, because the file may be the only copy of the
    /// player's progress.
    /// </summary>
    private Dictionary<string, StoredValue> SetAside(string reason)
    {
        var stamp = _now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var backup = FilePath + BackupInfix + stamp;
        for (int attempt = 2; ; attempt++)
        {
            try
            {
                File.Move(FilePath, backup, overwrite: false);
                _log.Warning($"Stored settings file {FilePath} could not be read ({reason}); moved it to {backup} and started from defaults");
                return NewEntries();
            }
            catch (IOException) when (File.Exists(backup) && attempt < 1000)
            {
                backup = FilePath + BackupInfix + stamp + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _mayWrite = false;
                _log.Warning($"Stored settings file {FilePath} could not be read ({reason}) nor moved aside ({e.Message}); started from defaults and left the file untouched, so nothing will be saved this time");
                return NewEntries();
            }
        }
    }

    private static Dictionary<string, StoredValue> NewEntries() => new(StringComparer.Ordinal);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
