using System.Globalization;
using System.Text.Json;
using Braxholm.Platform;
using Braxholm.Game.Match;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>
/// The record of the last hundred bouts, in "history.json" beside the settings. It is written whole on every
/// bout, through a file beside it that is swapped in only once complete, so the record on disk is always the
/// old one or the new one. A file that cannot be read is moved aside under a dated name, with one warning, and
/// the record starts empty; a file from a newer version of the game is left as it is and never written over,
/// so going back to an older build loses nothing.
/// </summary>
public sealed class BoutHistory
{
    public const string FileName = "history.json";
    public const int Version = 1;
    public const int Capacity = 100;
    public const long MaxFileBytes = 16L * 1024 * 1024;
    private const string TempSuffix = ".tmp";
    private const string BackupInfix = ".broken-";

    private static BoutHistory? _open;

    private readonly List<BoutReport> _bouts = new();
    private readonly PlatformLog _log;
    private readonly Func<DateTime> _now;
    private readonly string _tempPath;
    private bool _mayWrite = true;
    private bool _behind;

    static BoutHistory() => GameStatics.Register(static () => _open = null);

    /// <param name="now">Local time, for the names of backups of unreadable files.</param>
    public BoutHistory(string folder, PlatformLog log, Func<DateTime> now)
    {
        Folder = folder;
        _log = log;
        _now = now;
        FilePath = Path.Combine(folder, FileName);
        _tempPath = FilePath + TempSuffix;
        Load();
    }

    /// <summary>The record beside this world's settings, read once per run of the game.</summary>
    public static BoutHistory Open(World world)
    {
        var folder = world.Settings.Folder;
        if (_open is null || _open.Folder != folder) _open = new BoutHistory(folder, world.Log, static () => DateTime.Now);
        return _open;
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<BoutReport> Bouts => _bouts;

    public void Add(BoutReport report)
    {
        _bouts.Add(report);
        if (_bouts.Count > Capacity) _bouts.RemoveRange(0, _bouts.Count - Capacity);
        Save();
    }

    private void Load()
    {
        if (!Directory.Exists(Folder)) return;
        TryDelete(_tempPath);
        byte[] bytes;
        try
        {
            var info = new FileInfo(FilePath);
            if (!info.Exists) return;
            // A hundred bouts take well under a megabyte; anything this size is not ours.
            if (info.Length > MaxFileBytes)
            {
                SetAside($"it is {info.Length.ToString(CultureInfo.InvariantCulture)} bytes long");
                return;
            }
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Neither readable nor known to be damaged: leave it for a later run rather than write over it.
            _mayWrite = false;
            _log.Warning($"Bout record {FilePath} could not be opened ({e.Message}); this run keeps its bouts in memory only");
            return;
        }

        // The version is read on its own first: a newer game may have changed everything else about the file.
        int version;
        try
        {
            version = HistoryFile.ReadVersion(WithoutByteOrderMark(bytes));
        }
        catch (JsonException e)
        {
            SetAside("it is not a bout record: " + e.Message);
            return;
        }
        if (version > Version)
        {
            _mayWrite = false;
            _log.Warning($"Bout record {FilePath} is from a newer version of the game ({version.ToString(CultureInfo.InvariantCulture)}); it is left as it is and this run keeps its bouts in memory only");
            return;
        }
        if (version < 1)
        {
            SetAside("it has no version");
            return;
        }
        HistoryFile? file;
        try
        {
            file = JsonSerializer.Deserialize(WithoutByteOrderMark(bytes), HistoryJson.Default.HistoryFile);
        }
        catch (JsonException e)
        {
            SetAside("it is not a bout record: " + e.Message);
            return;
        }
        if (file is null)
        {
            SetAside("it is empty");
            return;
        }
        if (HistoryCheck.FirstFault(file) is { } fault)
        {
            SetAside(fault);
            return;
        }
        HistoryCheck.ShortenNames(file);
        _bouts.AddRange(file.Bouts!);
        if (_bouts.Count > Capacity) _bouts.RemoveRange(0, _bouts.Count - Capacity);
    }

    // A text editor may have saved the file with a mark in front; the reader takes none.
    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes;

    private void Save()
    {
        if (!_mayWrite) return;
        var bytes = JsonSerializer.SerializeToUtf8Bytes(new HistoryFile { Version = Version, Bouts = _bouts }, HistoryJson.Default.HistoryFile);
        try
        {
            try
            {
                Replace(bytes);
            }
            catch (DirectoryNotFoundException)
            {
                Directory.CreateDirectory(Folder);
                Replace(bytes);
            }
            _behind = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_behind) _log.Warning($"Could not save the bout record to {FilePath} ({e.Message}); it is kept in memory and saved after the next bout");
            _behind = true;
            TryDelete(_tempPath);
        }
    }

    private void Replace(byte[] bytes)
    {
        using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(_tempPath, FilePath, overwrite: true);
    }

    /// <summary>Moves a damaged record out of the way under a dated name, never over an earlier backup.</summary>
    private void SetAside(string reason)
    {
        var stamp = _now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var backup = FilePath + BackupInfix + stamp;
        for (int attempt = 2; ; attempt++)
        {
            try
            {
                File.Move(FilePath, backup, overwrite: false);
                _log.Warning($"Bout record {FilePath} could not be read ({reason}); moved it to {backup} and started an empty record");
                return;
            }
            catch (IOException) when (File.Exists(backup) && attempt < 1000)
            {
                backup = FilePath + BackupInfix + stamp + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _mayWrite = false;
                _log.Warning($"Bout record {FilePath} could not be read ({reason}) nor moved aside ({e.Message}); started an empty record and left the file untouched");
                return;
            }
        }
    }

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
