using System.Globalization;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>
/// A boxer's glove kits as stored: which of the three he owns ("PlayerUpgrade" + boxer, one '1' or '0' per
/// kit) and which one he wears ("GloveDetails" + boxer, 1 to 3, anything else none). A hand-edited or older
/// file reads as the nearest sound value, with one warning, and the kits he does own are kept.
/// </summary>
public static class StoredKits
{
    public const int KitCount = 3;
    public const string NoneOwned = "000";

    /// <summary>The ownership string of the boxer, always three characters of '0' and '1'; "000" when missing.</summary>
    public static string Owned(StoredSettings settings, PlatformLog log, int boxer)
    {
        string key = PrefKeys.PlayerUpgrade(boxer);
        if (!settings.HasKey(key)) return NoneOwned;
        string stored = settings.GetString(key);
        if (IsWellFormed(stored)) return stored;

        Span<char> kits = stackalloc char[KitCount];
        for (int k = 0; k < KitCount; k++) kits[k] = k < stored.Length && stored[k] == '1' ? '1' : '0';
        string read = new(kits);
        log.Warning(string.Format(CultureInfo.InvariantCulture, "Stored \"{0}\" is \"{1}\"; using \"{2}\"", key, stored, read));
        return read;
    }

    public static bool IsOwned(string owned, int kit) => kit >= 0 && kit < owned.Length && owned[kit] == '1';

    /// <summary>The ownership string with one more kit owned.</summary>
    public static string WithKit(string owned, int kit)
    {
        Span<char> kits = stackalloc char[KitCount];
        for (int k = 0; k < KitCount; k++) kits[k] = k == kit || IsOwned(owned, k) ? '1' : '0';
        return new string(kits);
    }

    /// <summary>The kit the boxer wears, 1 to 3, or 0 for none (also for a value no kit has, with a warning).</summary>
    public static int Worn(StoredSettings settings, PlatformLog log, int boxer)
    {
        string key = PrefKeys.GloveDetails(boxer);
        int stored = settings.GetInt(key);
        if (IsKit(stored)) return stored;
        log.Warning(string.Format(CultureInfo.InvariantCulture, "Stored \"{0}\" is {1}, no glove kit; wearing none", key, stored));
        return 0;
    }

    /// <summary>
    /// <see cref="Worn"/> without its warning, for pictures of a boxer whose model has said already what was wrong.
    /// </summary>
    public static int WornQuietly(StoredSettings settings, int boxer)
    {
        int stored = settings.GetInt(PrefKeys.GloveDetails(boxer));
        return IsKit(stored) ? stored : 0;
    }

    private static bool IsKit(int stored) => stored >= 0 && stored <= KitCount;

    private static bool IsWellFormed(string owned)
    {
        if (owned.Length != KitCount) return false;
        for (int k = 0; k < KitCount; k++)
            if (owned[k] is not ('0' or '1')) return false;
        return true;
    }
}
