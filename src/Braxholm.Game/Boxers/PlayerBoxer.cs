using Braxholm.Platform;
using Braxholm.Game.Match;
using Braxholm.Game.State;
using Braxholm.Game.Content;

namespace Braxholm.Game.Boxers;

/// <summary>
/// What every controller of the player's boxer shares, in the fight and in the tutorial alike: the boxer's
/// numbers and walk marks, the punch being thrown, the "PlayerState" parameter, the animation events the
/// boxer's clips call by name, the corner walk, and what the HUD's block and dodge buttons ask of him.
/// A controller says how a gesture becomes a punch, what a frame does, and how he goes down and gets up.
/// </summary>
public abstract partial class PlayerBoxer : Component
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

    /// <summary>Stamina period of a frame held in the guard, and the faster one of the block held on top.</summary>
    public const float GuardGainPeriod = 1800f, BlockGainPeriod = 400f;

    /// <summary>The player's boxer of the scene on show, whichever controller he has.</summary>
    public static PlayerBoxer? Current;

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

    static PlayerBoxer() => GameStatics.Register(() => Current = null);

    protected override void OnEnabled()
    {
        Current = this;
        BoxerAnimController = GetComponent<AnimationController>();
    }

    /// <summary>Takes the gesture the gesture reader has just recognised.</summary>
    public abstract void Player_InputState();

    /// <summary>The boxer's "PlayerState" animation parameter; 0 when it has no controller.</summary>
    public int PlayerStateCode => BoxerAnimController is null ? BoxerStates.Guard : BoxerAnimController.GetInteger(AnimatorNames.PlayerState);

    internal void SetPlayerState(int code) => BoxerAnimController?.SetInteger(AnimatorNames.PlayerState, code);

    /// <summary>
    /// Plays the dodge and the block the HUD asks for (or <paramref name="alsoDodge"/> and <paramref name="alsoBlock"/>
    /// from elsewhere), and lets the stamina come back, faster under the block. True while blocking.
    /// </summary>
    protected bool TakeGuardButtons(UI_Handler? hud, bool alsoDodge = false, bool alsoBlock = false)
    {
        bool hasHud = hud.Exists();
        bool asked = hasHud && hud!.DodgePressed;
        if (alsoDodge || asked)
        {
            SetPlayerState(BoxerStates.Dodge);
            if (hasHud) hud!.DodgePressed = false;
            if (asked) DodgeTaken();
        }
        bool blocking = alsoBlock || (hasHud && hud!.BlockPressed);
        if (blocking)
        {
            SetPlayerState(BoxerStates.Block);
            if (hasHud) hud!.Player_Gain_Stamina(BlockGainPeriod);
        }
        if (hasHud) hud!.Player_Gain_Stamina(GuardGainPeriod);
        return blocking;
    }

    /// <summary>A dodge the HUD's button asked for has just started.</summary>
    protected virtual void DodgeTaken() { }

    // ---- what the HUD's block and dodge buttons ask; the fight's answer unless a controller has its own ----

    /// <summary>The block button went down.</summary>
    public virtual void BlockButtonDown(UI_Handler hud)
    {
        hud.BlockPressed = true;
        if (UI_Handler.IsPlaying()) PlayBlockSound();
    }

    /// <summary>The block button came up. Out of the guard only while fighting: a release during a knockdown must not stand the boxer up.</summary>
    public virtual void BlockButtonUp(UI_Handler hud)
    {
        if (UI_Handler.IsPlaying()) SetPlayerState(BoxerStates.Guard);
    }

    /// <summary>The dodge button went down: the boxer plays the dodge and clears the request in its next frame.</summary>
    public virtual void DodgeButtonDown(UI_Handler hud) => hud.DodgePressed = true;

    protected static void PlayBlockSound()
    {
        if (Audio_Manager.Instance.Exists()) Audio_Manager.Instance.BlockSound();
    }

    // ---- animation events of the boxer's clips ----

    public void AttackStarted()
    {
        var audio = Audio_Manager.Instance;
        if (audio.Exists()) audio.Punch_Start();
    }

    /// <summary>The punch clip's last event: the punch is over and the boxer is back in his guard.</summary>
    public abstract void StaminaUseage();

    public abstract void AfterAttack_Player();

    public void Call_Camshake()
    {
        var manager = GameManager.Instance;
        if (!manager.Exists() || !manager.MainCam.Exists()) return;
        var shake = manager.MainCam.GetComponent<CameraShake>();
        if (shake is not null) shake.Enabled = true;
    }

    public void PlayerRandomBlock()
    {
        int move = World.Chance.Range(BoxerStates.Dodge, BoxerStates.ThirdBlockMove + 1);
        SetPlayerState(move);
        World.Log.Info("CLICKED" + move.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
