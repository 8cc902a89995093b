using Braxholm.Platform;
using Braxholm.Game.Match;
using Braxholm.Game.State;
using Braxholm.Game.Content;

namespace Braxholm.Game.Boxers;

/// <summary>
/// The tutorial's controller of the player's boxer: the fight boxer's controls, less the bout. A gesture
/// counts only in the step that asks for it and pays its stamina at once; there is no fight state, guard or
/// stamina gate to pass, and the opponent is never told.
/// </summary>
public partial class TutorialControls : PlayerBoxer
{
    /// <summary>A tap on the right pad pays its stamina over a shorter period than the left one.</summary>
    public const float RightCrossShortening = 0.4f;

    public static TutorialControls? Instance;

    static TutorialControls() => GameStatics.Register(() => Instance = null);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Instance = this;
    }

    /// <summary>Takes the gesture just recognised if it is the one the current step asks for.</summary>
    public override void Player_InputState()
    {
        var tutorial = TutorialHandler.Instance;
        var gesture = SwipeController.Instance;
        if (!tutorial.Exists() || !gesture.Exists()) return;

        var punch = PlayerPunches.ThrownBy(gesture.Touch_Pad, gesture.Tap_Status == Tap.TapOn, gesture.Swipe_Direction);
        if (punch is null || punch.TutorialStep != tutorial.Step) return;
        bool rightCross = punch.IsTap && punch.Pad == Touchpad.Right;
        if (punch.IsTap && !rightCross) World.Log.Info("STEP1");
        Accept(tutorial, punch, rightCross ? Stamina_Gaintime - RightCrossShortening : Stamina_Gaintime);
    }

    // The animator follows "PlayerState" into the punch; the clip's end brings the boxer back to guard.
    private void Accept(TutorialHandler tutorial, PlayerPunch punch, float staminaPeriod)
    {
        SetPlayerState(punch.StateCode);
        Player_State = punch.Action;
        var hud = UI_Handler.Instance;
        if (hud.Exists()) hud.Player_Drain_Stamina(staminaPeriod);
        tutorial.Step++;
        tutorial.TutorialSteps();
    }

    protected override void OnFrame()
    {
        bool developer = World.DeveloperMode;
        var input = World.Input;
        bool blocking = TakeGuardButtons(UI_Handler.Instance,
            alsoDodge: developer && input.KeyDown(Key.A), alsoBlock: developer && input.KeyHeld(Key.G));
        if (!blocking && developer && input.KeyDown(Key.H)) CallKO();
        KeepWalking();
    }

    // ---- the HUD's buttons count only at the steps that ask for them ----

    public override void BlockButtonDown(UI_Handler hud)
    {
        if (AtStep(UI_Handler.TutorialBlockStep)) hud.BlockPressed = true;
        PlayBlockSound();
    }

    public override void BlockButtonUp(UI_Handler hud)
    {
        if (!AtStep(UI_Handler.TutorialBlockStep)) return;
        // Letting go of the block is what the block step waits for.
        SetPlayerState(BoxerStates.Guard);
        var tutorial = TutorialHandler.Instance!;
        if (tutorial.ContinueBtn.Exists()) tutorial.ContinueBtn.SetActive(true);
        tutorial.Step++;
        tutorial.TutorialSteps();
    }

    public override void DodgeButtonDown(UI_Handler hud)
    {
        if (!AtStep(UI_Handler.TutorialDodgeStep)) return;
        hud.DodgePressed = true;
        TutorialHandler.Instance!.Step++;
        TutorialHandler.Instance.TutorialSteps();
    }

    private static bool AtStep(int step) => TutorialHandler.Instance.Exists() && TutorialHandler.Instance.Step == step;

    // ---- animation events of the boxer's clips ----

    // Stamina was paid when the gesture was taken. The punch clips close on this event, so it is also
    // where the punch ends and the boxer comes back to guard.
    public override void StaminaUseage() => EndPunch();

    public override void AfterAttack_Player() => EndPunch();

    private void EndPunch()
    {
        Player_State = PlayerAction.None;
        SetPlayerState(BoxerStates.Guard);
    }
}
