using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Match;
using Braxholm.Game.State;
using Braxholm.Game.Content;

namespace Braxholm.Game.Boxers;

/// <summary>
/// The player's boxer: turns gestures and the block and dodge buttons into moves of its animation controller,
/// keeps its health, stamina and punch power for hit detection, turns to face the opponent, walks to its
/// corner and back, and carries the player's side of a knockdown.
/// </summary>
public partial class BoxerControls : PlayerBoxer
{
    /// <summary>At or below this much stamina a gesture throws nothing.</summary>
    public const float StaminaGate = 0.15f;

    public static BoxerControls? Instance;

    private bool _gloveBonusAdded;

    static BoxerControls() => GameStatics.Register(() => Instance = null);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Instance = this;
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
        var state = manager.Exists() ? manager.Game_State : GameManager.GameStates.Is_Playing;
        if (state is GameManager.GameStates.Paused or GameManager.GameStates.JudgeCard) return;

        if (Player_Stamina < StaminaGate) BloodOverlay.BloodAmount = 0.6f;
        if (state != GameManager.GameStates.Player_KO) TurnTowardsOpponent(manager);
        if (World.DeveloperMode) ReadDeveloperKeys();

        TakeGuardButtons(UI_Handler.Instance);
        KeepWalking();
    }

    protected override void DodgeTaken() => BoutRecorder.Dodged(Corner.Player);

    private void TurnTowardsOpponent(GameManager? manager)
    {
        var opponent = manager.Exists() ? manager.AI_Boxer : null;
        if (!opponent.Exists()) return;
        var direction = opponent.Position - Owner.Position;
        if (direction.LengthSquared() < 1e-12f) return;
        var facing = Rotations.LookRotation(direction, Vector3.UnitY);
        float t = Math.Clamp(5f * World.Clock.DeltaTime, 0f, 1f);
        Owner.Rotation = Quaternion.Lerp(Owner.Rotation, facing, t);
    }

    /// <summary>Turns the gesture just recognised into a punch, if the bout and the boxer are ready for one.</summary>
    public override void Player_InputState()
    {
        var manager = GameManager.Instance;
        if (!manager.Exists() || manager.Game_State != GameManager.GameStates.Is_Playing) return;
        if (PlayerStateCode != BoxerStates.Guard) return;
        var gesture = SwipeController.Instance;
        if (!gesture.Exists()) return;
        if (!(Player_Stamina > StaminaGate)) return;

        var punch = PlayerPunches.ThrownBy(gesture.Touch_Pad, gesture.Tap_Status == Tap.TapOn, gesture.Swipe_Direction);
        if (punch is not null) Throw(punch);
    }

    private void Throw(PlayerPunch punch)
    {
        SetPlayerState(punch.StateCode);
        BoxerAnimController?.Play(punch.StateName);
        Player_State = punch.Action;
        var opponent = AIBoxer.Instance;
        if (opponent.Exists()) opponent.AI_Block();
    }

    // ---- animation events of the punch clips ----

    public override void StaminaUseage()
    {
        var hud = UI_Handler.Instance;
        if (hud.Exists()) hud.Player_Drain_Stamina(Stamina_Gaintime);
        Player_State = PlayerAction.None;
        SetPlayerState(BoxerStates.Guard);
    }

    public override void AfterAttack_Player()
    {
        Player_State = PlayerAction.None;
        SetPlayerState(BoxerStates.Guard);
        World.Clock.TimeScale = 1f;
    }
}
