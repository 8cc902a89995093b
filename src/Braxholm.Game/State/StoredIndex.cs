using System.Globalization;
using Braxholm.Platform;

namespace Braxholm.Game.State;

/// <summary>
/// Reads stored numbers that index a table (a boxer, an opponent, a trophy, a level) or count something, so an
/// older or hand-edited settings file can never reach past the end of a roster. A value outside its range reads
/// as the nearest valid one, with one warning naming the key; the stored value itself is left alone, so nothing
/// else of the player's progress changes until the game writes that key again.
/// </summary>
public static class StoredIndex
{
    /// <summary>The stored index under the key in 0 .. count - 1; a missing key reads as the fallback.</summary>
    public static int Read(StoredSettings settings, PlatformLog log, string key, int count, int fallback = 0)
    {
        if (count <= 0) return 0;
        return Clamp(log, key, settings.GetInt(key, fallback), 0, count - 1);
    }

    /// <summary>The stored number under the key in min .. max; a missing key reads as the fallback.</summary>
    public static int ReadBetween(StoredSettings settings, PlatformLog log, string key, int min, int max, int fallback)
        => Clamp(log, key, settings.GetInt(key, fallback), min, max);

    /// <summary>The value held in min .. max, with one warning when it had to be moved.</summary>
    public static int Clamp(PlatformLog log, string key, int value, int min, int max)
    {
        if (value >= min && value <= max) return value;
        int used = Math.Clamp(value, min, max);
        log.Warning(string.Format(CultureInfo.InvariantCulture,
            "Stored \"{0}\" is {1}, outside {2}..{3}; using {4}", key, value, min, max, used));
        return used;
    }
}
