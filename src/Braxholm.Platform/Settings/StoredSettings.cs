using System.Runtime.InteropServices;

namespace Braxholm.Platform;

/// <summary>
/// The persistent key-value store of integers, floats and strings, plus int arrays. A key holds one value of
/// one kind: writing another kind replaces it, and reading it as the wrong kind gives the reader's default
/// (while <see cref="HasKey"/> still says it is there). Every change is saved to disk before the call returns,
/// or, made during a world's step, once when that step ends: a step that stores several values (a bout's
/// start, its purse, a scene coming in) goes to the disk once, not once a value.
/// </summary>
public sealed class StoredSettings
{
    private readonly Dictionary<string, StoredValue> _values;
    private readonly SettingsFile _file;
    private readonly PlatformLog _log;
    // Keys already warned about, so a value refused again and again is reported once.
    private readonly HashSet<string> _refused = new(StringComparer.Ordinal);
    private int _deferring;
    private bool _unsaved;

    public StoredSettings(string folder, PlatformLog log) : this(folder, log, static () => DateTime.Now)
    {
    }

    /// <param name="now">Local time, for the names of backups of unreadable files.</param>
    internal StoredSettings(string folder, PlatformLog log, Func<DateTime> now)
    {
        Folder = folder;
        _log = log;
        _file = new SettingsFile(folder, log, now);
        _values = _file.Load();
    }

    public string Folder { get; }

    internal string FilePath => _file.FilePath;

    public static string DefaultFolder() =>
        DefaultFolder(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// BRAXHOLM_DATA_DIR as given, else braxholm under XDG_DATA_HOME, else under ~/.local/share. A relative
    /// XDG_DATA_HOME is ignored, as the XDG rules ask: it would put progress wherever the game was started from.
    /// </summary>
    internal static string DefaultFolder(Func<string, string?> environment, string home)
    {
        var overridden = environment("BRAXHOLM_DATA_DIR");
        if (!string.IsNullOrEmpty(overridden)) return overridden;
        var xdg = environment("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, "braxholm");
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.String ? v.String : defaultValue;

    /// <summary>A copy of the stored array (changing it changes nothing stored); empty if absent.</summary>
    public int[] GetIntArray(string key) =>
        _values.TryGetValue(key, out var v) && v.Kind == StoredKind.IntArray ? (int[])v.IntArray.Clone() : [];

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value) => Store(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Store(key, StoredValue.Of(value));

    /// <summary>
    /// A text too long to keep, or one with half of a character, is refused with a warning and the key keeps
    /// what it held: texts can come from outside the game, and every save writes them all.
    /// </summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (StoredText.Problem(value) is { } problem)
        {
            Refuse(key, $"Stored text for \"{LogText.Printable(key)}\" not kept: {problem}");
            return;
        }
        Store(key, StoredValue.Of(value));
    }

    /// <summary>Stores a copy, so later changes to <paramref name="values"/> are not stored by accident.</summary>
    public void SetIntArray(string key, int[] values)
    {
        ArgumentNullException.ThrowIfNull(values);
        Store(key, StoredValue.OfOwnedArray((int[])values.Clone()));
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key) || _file.Behind) Save();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0 && !_file.Behind) return;
        _values.Clear();
        Save();
    }

    /// <summary>Holds saves back until the matching <see cref="SaveHeldBack"/>; the world does it around each step.</summary>
    internal void HoldSavesBack() => _deferring++;

    /// <summary>Ends a <see cref="HoldSavesBack"/>; the last one writes whatever changed meanwhile, in one save.</summary>
    internal void SaveHeldBack()
    {
        if (_deferring == 0 || --_deferring > 0 || !_unsaved) return;
        _unsaved = false;
        _file.Save(_values);
    }

    private void Save()
    {
        if (_deferring > 0)
        {
            _unsaved = true;
            return;
        }
        _file.Save(_values);
    }

    private void Store(string key, in StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_values, key, out var existed);
        // The game rewrites many keys with what they already hold (the sound choice on every page);
        // those writes need no trip to the disk.
        if (existed && slot.SameAs(value) && (!_file.Behind || _unsaved)) return;
        if (!existed && StoredText.Problem(key) is { } problem)
        {
            _values.Remove(key);
            Refuse(key, $"Stored key \"{LogText.Printable(key)}\" not kept: {problem}");
            return;
        }
        slot = value;
        Save();
    }

    private void Refuse(string key, string warning)
    {
        if (_refused.Add(key)) _log.Warning(warning);
    }
}
