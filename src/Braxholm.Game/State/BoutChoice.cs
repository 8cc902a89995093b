using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>The bout the menus chose: its mode, the player's boxer and the opponent, as stored for that mode.</summary>
public readonly record struct BoutChoice(eGAME_MODE Mode, int Player, int Opponent)
{
    /// <summary>
    /// The stored choice, or null when no mode has been chosen. Indices outside the rosters (an older or
    /// hand-edited file) read as the nearest boxer, with a warning.
    /// </summary>
    public static BoutChoice? Read(StoredSettings settings, PlatformLog log)
    {
        var mode = (eGAME_MODE)settings.GetInt(PrefKeys.Mode);
        return mode switch
        {
            eGAME_MODE.QuickPlayerMode => Choose(mode, settings, log, PrefKeys.Selected_Player, PrefKeys.Selected_AI),
            eGAME_MODE.CareerMode => Choose(mode, settings, log, PrefKeys.Carrer_Player, PrefKeys.Carrer_AI),
            eGAME_MODE.TournamentMode => Choose(mode, settings, log,
                PrefKeys.Tournament_Player(StoredIndex.Read(settings, log, PrefKeys.SelectedTrophy, TrophyCount)), PrefKeys.Tournament_AI),
            _ => null,
        };
    }

    /// <summary>How many trophies the tournament mode has.</summary>
    public const int TrophyCount = 4;

    private static BoutChoice Choose(eGAME_MODE mode, StoredSettings settings, PlatformLog log, string playerKey, string opponentKey) =>
        new(mode,
            StoredIndex.Read(settings, log, playerKey, Roster.Players.Count),
            StoredIndex.Read(settings, log, opponentKey, Roster.Opponents.Count));
}
