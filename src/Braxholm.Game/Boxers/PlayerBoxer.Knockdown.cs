using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Match;

namespace Braxholm.Game.Boxers;

// Corner walks and fight positions, and the parts of a knockdown both controllers share.
public abstract partial class PlayerBoxer
{
    /// <summary>Corner-walk speed of this controller, units per second.</summary>
    protected abstract float CornerWalkSpeed { get; }

    public void PlayerMove_FightPos() => PlayerMoves.ToFightPosition(Owner, Fight_Pos_Player, BoxerAnimController);

    /// <summary>One step of the walk to the corner: straight there, then stand until the next round or get-up.</summary>
    public void PlayerWalk_RingEnd()
    {
        if (PlayerMoves.StepToCorner(Owner, Player_RingEnd, CornerWalkSpeed, World.Clock.DeltaTime, BoxerAnimController)) PlayerWalk = false;
    }

    /// <summary>The walk to the corner goes on, frame by frame, unless the boxer is down.</summary>
    protected void KeepWalking()
    {
        if (PlayerWalk && !Player_KO) PlayerWalk_RingEnd();
    }

    public abstract void CallKO();

    public abstract void Check_Player_KO();

    /// <summary>
    /// Down: the fall, the bout's knockdown state, the knockdown camera, and the opponent sent to his corner
    /// in two seconds. The count is the controller's own.
    /// </summary>
    protected void GoDown()
    {
        BoxerAnimController?.SetTrigger(AnimatorNames.KO);
        var manager = GameManager.Instance;
        if (manager.Exists()) manager.Game_State = GameManager.GameStates.Player_KO;
        Player_KO = true;
        Invoke(nameof(CallAIWalk), 2f);
        KnockdownCamera.AimAtRing(false);
        SetPlayerState(BoxerStates.KnockedDown);
        // The opponent's next attack decision, among others, must not fire over a downed player.
        var opponent = AIBoxer.Instance;
        if (opponent.Exists()) opponent.CancelInvoke();
    }

    /// <summary>The health a boxer gets up with.</summary>
    public const float GetUpHealth = 25f;

    /// <summary>
    /// Up again: the ring camera back, the boxer in his guard, and the opponent back in his guard and on his
    /// fight position. Returns the opponent, if there is one.
    /// </summary>
    protected AIBoxer? BackToTheFight()
    {
        KnockdownCamera.AimAtRing(true);
        SetPlayerState(BoxerStates.Guard);
        Player_State = PlayerAction.None;
        var opponent = AIBoxer.Instance;
        if (opponent.Exists()) opponent.SetAIState(AIStates.Guard);
        World.Log.Info("Calledddd AIIIIII");
        if (opponent.Exists())
        {
            opponent.AI_Move_FightPos();
            opponent.AfterGetUP();
        }
        return opponent.Exists() ? opponent : null;
    }

    public void Player_Getup() => BoxerAnimController?.SetTrigger(AnimatorNames.Getup);

    /// <summary>The get-up clip's last event.</summary>
    public abstract void AfterGetUP();

    public void CallAIWalk()
    {
        var opponent = AIBoxer.Instance;
        if (opponent.Exists()) opponent.AI_Walk = true;
    }
}
