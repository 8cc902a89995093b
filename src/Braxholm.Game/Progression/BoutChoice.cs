using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>The bout the menus chose: its mode, the player's boxer and the opponent, as stored for that mode.</summary>
public readonly record struct BoutChoice(eGAME_MODE Mode, int Player, int Opponent)
{
    /// <summary>
    /// The stored choice. A mode or indices outside their ranges (an older or hand-edited file) read as the
    /// nearest valid one, with a warning each; no stored mode reads as a quick match.
    /// </summary>
    public static BoutChoice Read(StoredSettings settings, PlatformLog log)
    {
        var mode = ReadMode(settings, log);
        return mode switch
        {
            eGAME_MODE.CareerMode => Choose(mode, settings, log, PrefKeys.Carrer_Player, PrefKeys.Carrer_AI),
            eGAME_MODE.TournamentMode => Choose(mode, settings, log,
                PrefKeys.Tournament_Player(StoredIndex.Read(settings, log, PrefKeys.SelectedTrophy, TrophyCount)), PrefKeys.Tournament_AI),
            _ => Choose(mode, settings, log, PrefKeys.Selected_Player, PrefKeys.Selected_AI),
        };
    }

    /// <summary>The stored mode, held to the three that can be played.</summary>
    public static eGAME_MODE ReadMode(StoredSettings settings, PlatformLog log) =>
        (eGAME_MODE)StoredIndex.ReadBetween(settings, log, PrefKeys.Mode,
            (int)eGAME_MODE.QuickPlayerMode, (int)eGAME_MODE.CareerMode, (int)eGAME_MODE.QuickPlayerMode);

    /// <summary>
    /// The first career rung (counted from 0) whose bout is a title fight: its tile says TITLE and a win pays gems.
    /// </summary>
    public const int FirstTitleRung = 6;

    /// <summary>How many trophies the tournament mode has.</summary>
    public const int TrophyCount = 4;

    private static BoutChoice Choose(eGAME_MODE mode, StoredSettings settings, PlatformLog log, string playerKey, string opponentKey) =>
        new(mode,
            StoredIndex.Read(settings, log, playerKey, Roster.Players.Count),
            StoredIndex.Read(settings, log, opponentKey, Roster.Opponents.Count));
}
