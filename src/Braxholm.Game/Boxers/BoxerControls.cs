using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>
/// The player's boxer: turns gestures and the block and dodge buttons into moves of its animation controller,
/// keeps its health, stamina and punch power for hit detection, turns to face the opponent, walks to its
/// corner and back, and carries the player's side of a knockdown.
/// </summary>
public partial class BoxerControls : Component
{
    /// <summary>The punch the boxer is throwing, as hit detection and the opponent's block read it.</summary>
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

    /// <summary>At or below this much stamina a gesture throws nothing.</summary>
    public const float StaminaGate = 0.15f;

    public static BoxerControls? Instance;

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

    private bool _gloveBonusAdded;

    static BoxerControls() => GameStatics.Register(() => Instance = null);

    protected override void OnEnabled()
    {
        Instance = this;
        BoxerAnimController = GetComponent<AnimationController>();
        // Once per boxer: enabling it again must not stack the kit's bonus.
        if (_gloveBonusAdded) return;
        _gloveBonusAdded = true;
        Player_PunchPower += GloveBonus(World.Settings.GetInt(PrefKeys.GloveDetails(StaticVaraiables.PlayerNo)));
    }

    /// <summary>Punch power that a stored glove kit adds: kits 1, 2 and 3 add 3, 5 and 7; anything else nothing.</summary>
    public static float GloveBonus(int gloveKit) => gloveKit switch
    {
        1 => 3f,
        2 => 5f,
        3 => 7f,
        _ => 0f,
    };

    protected override void OnFrame()
    {
        var manager = GameManager.Instance;
        var state = manager.Exists() ? manager!.Game_State : GameManager.GameStates.Is_Playing;
        if (state is GameManager.GameStates.Paused or GameManager.GameStates.JudgeCard) return;

        if (Player_Stamina < StaminaGate) BloodOverlay.BloodAmount = 0.6f;
        if (state != GameManager.GameStates.Player_KO) TurnTowardsOpponent(manager);
        if (World.DeveloperMode) ReadDeveloperKeys();

        var hud = UI_Handler.Instance;
        if (hud.Exists())
        {
            if (hud!.DodgePressed)
            {
                SetPlayerState(BoxerStates.Dodge);
                hud.DodgePressed = false;
                BoutRecorder.Dodged(Corner.Player);
            }
            if (hud.BlockPressed)
            {
                SetPlayerState(BoxerStates.Block);
                hud.Player_Gain_Stamina(400f);
            }
            hud.Player_Gain_Stamina(1800f);
        }

        if (PlayerWalk && !Player_KO) PlayerWalk_RingEnd();
    }

    private void TurnTowardsOpponent(GameManager? manager)
    {
        var opponent = manager.Exists() ? manager!.AI_Boxer : null;
        if (!opponent.Exists()) return;
        var direction = opponent!.Position - Owner.Position;
        if (direction.LengthSquared() < 1e-12f) return;
        var facing = Rotations.LookRotation(direction, Vector3.UnitY);
        float t = Math.Clamp(5f * World.Clock.DeltaTime, 0f, 1f);
        Owner.Rotation = Quaternion.Lerp(Owner.Rotation, facing, t);
    }

    /// <summary>Turns the gesture just recognised into a punch, if the bout and the boxer are ready for one.</summary>
    public void Player_InputState()
    {
        var manager = GameManager.Instance;
        if (!manager.Exists() || manager!.Game_State != GameManager.GameStates.Is_Playing) return;
        if (PlayerStateCode != BoxerStates.Guard) return;
        var gesture = SwipeController.Instance;
        if (!gesture.Exists()) return;
        if (!(Player_Stamina > StaminaGate)) return;

        bool tap = gesture!.Tap_Status == Tap.TapOn;
        var swipe = gesture.Swipe_Direction;
        switch (gesture.Touch_Pad)
        {
            case Touchpad.Left:
                if (tap) Throw(BoxerStates.Cross, "Cross", PlayerAction.Cross);
                else if (swipe is Swipe.Left or Swipe.Right) Throw(BoxerStates.LeftHook, "Hook_Left", PlayerAction.Left_Hook);
                else if (swipe == Swipe.Up) Throw(BoxerStates.LeftUppercut, "Uppercut_Left", PlayerAction.Uppercut_Left);
                else if (swipe == Swipe.Down) Throw(BoxerStates.LeftOverhand, "Overhead_Left", PlayerAction.Overhead_Left);
                break;
            case Touchpad.Right:
                if (tap) Throw(BoxerStates.Cross, "Cross", PlayerAction.Cross);
                else if (swipe is Swipe.Left or Swipe.Right) Throw(BoxerStates.RightHook, "Hook_Right", PlayerAction.Hook);
                else if (swipe == Swipe.Up) Throw(BoxerStates.RightUppercut, "Uppercut_Right", PlayerAction.Uppercut);
                else if (swipe == Swipe.Down) Throw(BoxerStates.RightOverhand, "Overhand_Right", PlayerAction.Overhead);
                break;
        }
    }

    private void Throw(int code, string animationState, PlayerAction action)
    {
        SetPlayerState(code);
        BoxerAnimController?.Play(animationState);
        Player_State = action;
        var opponent = AIBoxer.Instance;
        if (opponent.Exists()) opponent!.AI_Block();
    }

    // ---- animation events of the punch clips ----

    public void AttackStarted()
    {
        var audio = Audio_Manager.Instance;
        if (audio.Exists()) audio!.Punch_Start();
    }

    public void StaminaUseage()
    {
        var hud = UI_Handler.Instance;
        if (hud.Exists()) hud!.Player_Drain_Stamina(Stamina_Gaintime);
        Player_State = PlayerAction.None;
        SetPlayerState(BoxerStates.Guard);
    }

    public void AfterAttack_Player()
    {
        Player_State = PlayerAction.None;
        SetPlayerState(BoxerStates.Guard);
        World.Clock.TimeScale = 1f;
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

    private void SetPlayerState(int code) => BoxerAnimController?.SetInteger(BoxerStates.Parameter, code);
}
