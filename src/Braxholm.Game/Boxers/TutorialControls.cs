using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>
/// The tutorial's controller of the player's boxer: the fight boxer's controls, less the bout. A gesture
/// counts only in the step that asks for it and pays its stamina at once; there is no fight state, guard or
/// stamina gate to pass, and the opponent is never told.
/// </summary>
public partial class TutorialControls : Component
{
    /// <summary>The punch being thrown, named and numbered as the fight boxer's.</summary>
    public enum PlayerAction
    {
        None = 0,
        Cross = 1,
        Uppercut = 2,
        Uppercut_Left = 3,
        Hook = 4,
        Left_Hook = 5,
        Jab = 6,
        Overhead = 7,
        Overhead_Left = 8,
        Block = 9,
    }

    /// <summary>A tap on the right pad pays its stamina over a shorter period than the left one.</summary>
    public const float RightCrossShortening = 0.4f;

    public static TutorialControls? Instance;

    public PlayerAction Player_State;
    public AnimationController? BoxerAnimController;
    public SceneObject? Attack_Pos;
    public float Player_PunchPower;
    public float Player_Health;
    public float Player_Stamina;
    public float Stamina_Gaintime;
    public SceneObject? Player_RingEnd;
    public SceneObject? Fight_Pos_Player;
    public bool Player_KO;
    public bool PlayerWalk;

    static TutorialControls() => GameStatics.Register(() => Instance = null);

    protected override void OnEnabled()
    {
        Instance = this;
        BoxerAnimController = GetComponent<AnimationController>();
    }

    /// <summary>Takes the gesture just recognised if it is the one the current step asks for.</summary>
    public void Player_InputState()
    {
        var tutorial = TutorialHandler.Instance;
        var gesture = SwipeController.Instance;
        if (!tutorial.Exists() || !gesture.Exists()) return;

        var pad = gesture!.Touch_Pad;
        bool tap = gesture.Tap_Status == Tap.TapOn;
        var swipe = gesture.Swipe_Direction;
        bool left = pad == Touchpad.Left, right = pad == Touchpad.Right;
        bool sideways = swipe is Swipe.Left or Swipe.Right;

        switch (tutorial!.Step)
        {
            case 1 when tap && left:
                World.Log.Info("STEP1");
                Accept(tutorial, BoxerStates.Cross, PlayerAction.Cross, Stamina_Gaintime);
                break;
            case 1 when tap && right:
                Accept(tutorial, BoxerStates.Cross, PlayerAction.Cross, Stamina_Gaintime - RightCrossShortening);
                break;
            case 2 when right && swipe == Swipe.Up:
                Accept(tutorial, BoxerStates.RightUppercut, PlayerAction.Uppercut, Stamina_Gaintime);
                break;
            case 3 when left && swipe == Swipe.Up:
                Accept(tutorial, BoxerStates.LeftUppercut, PlayerAction.Uppercut_Left, Stamina_Gaintime);
                break;
            case 4 when right && sideways:
                Accept(tutorial, BoxerStates.RightHook, PlayerAction.Hook, Stamina_Gaintime);
                break;
            case 5 when left && sideways:
                Accept(tutorial, BoxerStates.LeftHook, PlayerAction.Left_Hook, Stamina_Gaintime);
                break;
            case 6 when right && swipe == Swipe.Down:
                Accept(tutorial, BoxerStates.RightOverhand, PlayerAction.Overhead, Stamina_Gaintime);
                break;
            case 7 when left && swipe == Swipe.Down:
                Accept(tutorial, BoxerStates.LeftOverhand, PlayerAction.Overhead_Left, Stamina_Gaintime);
                break;
        }
    }

    // The animator follows "PlayerState" into the punch; the clip's end brings the boxer back to guard.
    private void Accept(TutorialHandler tutorial, int code, PlayerAction action, float staminaPeriod)
    {
        SetPlayerState(code);
        Player_State = action;
        var hud = UI_Handler.Instance;
        if (hud.Exists()) hud!.Player_Drain_Stamina(staminaPeriod);
        tutorial.Step++;
        tutorial.TutorialSteps();
    }

    protected override void OnFrame()
    {
        var hud = UI_Handler.Instance;
        bool hasHud = hud.Exists();
        bool developer = World.DeveloperMode;
        var input = World.Input;

        if ((developer && input.KeyDown(Key.A)) || (hasHud && hud!.DodgePressed))
        {
            SetPlayerState(BoxerStates.Dodge);
            if (hasHud) hud!.DodgePressed = false;
        }
        if ((developer && input.KeyHeld(Key.G)) || (hasHud && hud!.BlockPressed))
        {
            SetPlayerState(BoxerStates.Block);
            if (hasHud) hud!.Player_Gain_Stamina(400f);
        }
        else if (developer && input.KeyDown(Key.H))
        {
            CallKO();
        }
        if (hasHud) hud!.Player_Gain_Stamina(1800f);

        if (PlayerWalk && !Player_KO) PlayerWalk_RingEnd();
    }

    // ---- animation events of the boxer's clips ----

    public void AttackStarted()
    {
        var audio = Audio_Manager.Instance;
        if (audio.Exists()) audio!.Punch_Start();
    }

    // Stamina was paid when the gesture was taken. The punch clips close on this event, so it is also
    // where the punch ends and the boxer comes back to guard.
    public void StaminaUseage() => EndPunch();

    public void AfterAttack_Player() => EndPunch();

    private void EndPunch()
    {
        Player_State = PlayerAction.None;
        SetPlayerState(BoxerStates.Guard);
    }

    public void Call_Camshake()
    {
        var manager = GameManager.Instance;
        if (!manager.Exists() || !manager!.MainCam.Exists()) return;
        var shake = manager.MainCam.GetComponent<CameraShake>();
        if (shake is not null) shake.Enabled = true;
    }

    public void PlayerRandomBlock()
    {
        int move = World.Chance.Range(BoxerStates.Dodge, BoxerStates.ThirdBlockMove + 1);
        SetPlayerState(move);
        World.Log.Info("CLICKED" + move.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The boxer's "PlayerState" animation parameter; 0 when it has no controller.</summary>
    public int PlayerStateCode => BoxerAnimController is null ? BoxerStates.Guard : BoxerAnimController.GetInteger(BoxerStates.Parameter);

    internal void SetPlayerState(int code) => BoxerAnimController?.SetInteger(BoxerStates.Parameter, code);
}
