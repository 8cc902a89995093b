using System.Globalization;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>
/// Whether the career ladder has been won. The rung keys stop at the last opponent whether he has been beaten
/// or not, so the win is kept under a key of its own. A missing key means not yet; any value but 0 or 1 comes
/// from a hand-edited file and is dropped, with one warning, so it reads as not yet from then on.
/// </summary>
public static class CareerTitle
{
    private const int Won = 1;

    public static bool IsWon(StoredSettings settings, PlatformLog log)
    {
        if (!settings.HasKey(PrefKeys.CareerLadderWon)) return false;
        int stored = settings.GetInt(PrefKeys.CareerLadderWon);
        if (stored == Won) return true;
        if (stored != 0)
        {
            log.Warning(string.Format(CultureInfo.InvariantCulture, "Stored \"{0}\" is {1}, not 0 or 1; the ladder reads as not yet won",
                PrefKeys.CareerLadderWon, stored));
            settings.DeleteKey(PrefKeys.CareerLadderWon);
        }
        return false;
    }

    public static void MarkWon(StoredSettings settings) => settings.SetInt(PrefKeys.CareerLadderWon, Won);

    public static void Clear(StoredSettings settings) => settings.DeleteKey(PrefKeys.CareerLadderWon);
}
