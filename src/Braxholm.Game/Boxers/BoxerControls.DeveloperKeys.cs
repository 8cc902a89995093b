using Braxholm.Platform;
using Braxholm.Game.Match;
using Braxholm.Game.Content;

namespace Braxholm.Game.Boxers;

// Developer shortcuts: one typed character per frame throws a move without the bout, guard and stamina checks,
// knocks a boxer down or stands the player up. Live only in developer mode.
public partial class BoxerControls
{
    /// <summary>The characters the developer table answers to; the keyboard gesture bindings leave these alone in developer mode.</summary>
    public const string DeveloperCharacters = "qwertyuiasdfghl";

    private void ReadDeveloperKeys()
    {
        var typed = World.Input.TypedCharacters;
        if (typed.Length != 1) return;
        switch (typed[0])
        {
            case 'q': DeveloperPunch(PlayerAction.Cross); break;
            case 'w': DeveloperPunch(PlayerAction.Uppercut); break;
            case 'e': DeveloperPunch(PlayerAction.Hook); break;
            case 'r': DeveloperPunch(PlayerAction.Jab); break;
            case 't': DeveloperPunch(PlayerAction.Left_Hook); break;
            case 'y': DeveloperPunch(PlayerAction.Uppercut_Left); break;
            case 'u': DeveloperPunch(PlayerAction.Overhead); break;
            case 'i': DeveloperPunch(PlayerAction.Overhead_Left); break;
            case 'a':
                SetPlayerState(BoxerStates.Dodge);
                if (UI_Handler.Instance.Exists()) UI_Handler.Instance.DodgePressed = false;
                break;
            case 's': SetPlayerState(BoxerStates.Dodge); break;
            case 'd': SetPlayerState(BoxerStates.SecondBlockMove); break;
            case 'f': SetPlayerState(BoxerStates.ThirdBlockMove); break;
            case 'g': Player_Getup(); break;
            case 'h': CallKO(); break;
            case 'l':
                if (AIBoxer.Instance.Exists()) AIBoxer.Instance.CallKO();
                break;
        }
    }

    private void DeveloperPunch(PlayerAction action)
    {
        SetPlayerState(PlayerPunches.OfAction(action)!.StateCode);
        Player_State = action;
    }
}
