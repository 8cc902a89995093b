using System.Globalization;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>
/// The chosen trophy and the career's next rung can only be set by tapping an open tile, so one past what the
/// player has opened comes from a hand-edited or damaged file and would let a locked bracket or rung be
/// fought. Before any page reads them, such a choice is put back to the highest one open, with one warning;
/// the unlock state itself and every other stored value are left as they were. A value below the first is
/// left to the readers, which already take it as the first.
/// </summary>
public static class LockedChoiceRepair
{
    public static void MendPastOpen(StoredSettings settings, PlatformLog log)
    {
        // Read the same way the trophy page and the ladder open their tiles, without warning twice about them.
        int openTrophies = Math.Clamp(settings.GetInt(PrefKeys.UnlockedTrophysNo, 1), 1, StaticVaraiables.TotalTrophyNo);
        Mend(settings, log, PrefKeys.SelectedTrophy, openTrophies - 1, "trophy");

        int highestRung = Math.Clamp(settings.GetInt(PrefKeys.unlockedLevelStatus), 0, StaticVaraiables.TotallevelNo - 1);
        Mend(settings, log, PrefKeys.Carrer_AI, highestRung, "career rung");
    }

    private static void Mend(StoredSettings settings, PlatformLog log, string key, int highestOpen, string what)
    {
        if (!settings.HasKey(key)) return;
        int stored = settings.GetInt(key);
        if (stored <= highestOpen) return;
        log.Warning(string.Format(CultureInfo.InvariantCulture,
            "Stored \"{0}\" is {1}, past the highest open {2}; using {3}", key, stored, what, highestOpen));
        settings.SetInt(key, highestOpen);
    }
}
