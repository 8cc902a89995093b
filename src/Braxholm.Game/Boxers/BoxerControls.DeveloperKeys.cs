using Braxholm.Platform;

namespace Braxholm.Game;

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
            case 'q': DeveloperPunch(BoxerStates.Cross, PlayerAction.Cross); break;
            case 'w': DeveloperPunch(BoxerStates.RightUppercut, PlayerAction.Uppercut); break;
            case 'e': DeveloperPunch(BoxerStates.RightHook, PlayerAction.Hook); break;
            case 'r': DeveloperPunch(BoxerStates.Jab, PlayerAction.Jab); break;
            case 't': DeveloperPunch(BoxerStates.LeftHook, PlayerAction.Left_Hook); break;
            case 'y': DeveloperPunch(BoxerStates.LeftUppercut, PlayerAction.Uppercut_Left); break;
            case 'u': DeveloperPunch(BoxerStates.RightOverhand, PlayerAction.Overhead); break;
            case 'i': DeveloperPunch(BoxerStates.LeftOverhand, PlayerAction.Overhead_Left); break;
            case 'a':
                SetPlayerState(BoxerStates.Dodge);
                if (UI_Handler.Instance.Exists()) UI_Handler.Instance!.DodgePressed = false;
                break;
            case 's': SetPlayerState(BoxerStates.Dodge); break;
            case 'd': SetPlayerState(BoxerStates.SecondBlockMove); break;
            case 'f': SetPlayerState(BoxerStates.ThirdBlockMove); break;
            case 'g': Player_Getup(); break;
            case 'h': CallKO(); break;
            case 'l':
                if (AIBoxer.Instance.Exists()) AIBoxer.Instance!.CallKO();
                break;
        }
    }

    private void DeveloperPunch(int code, PlayerAction action)
    {
        SetPlayerState(code);
        Player_State = action;
    }
}
