using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>The bout the menus chose: its mode, the player's boxer and the opponent, as stored for that mode.</summary>
public readonly record struct BoutChoice(eGAME_MODE Mode, int Player, int Opponent)
{
    /// <summary>The stored choice, or null when no mode has been chosen.</summary>
    public static BoutChoice? Read(StoredSettings settings)
    {
        var mode = (eGAME_MODE)settings.GetInt(PrefKeys.Mode);
        return mode switch
        {
            eGAME_MODE.QuickPlayerMode => new BoutChoice(mode,
                settings.GetInt(PrefKeys.Selected_Player), settings.GetInt(PrefKeys.Selected_AI)),
            eGAME_MODE.CareerMode => new BoutChoice(mode,
                settings.GetInt(PrefKeys.Carrer_Player), settings.GetInt(PrefKeys.Carrer_AI)),
            eGAME_MODE.TournamentMode => new BoutChoice(mode,
                settings.GetInt(PrefKeys.Tournament_Player(settings.GetInt(PrefKeys.SelectedTrophy))),
                settings.GetInt(PrefKeys.Tournament_AI)),
            _ => null,
        };
    }
}
