using Braxholm.Platform;

namespace Braxholm.Game;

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

    public void Player_Getup() => BoxerAnimController?.SetTrigger(BoxerAnimators.Getup);

    /// <summary>The get-up clip's last event.</summary>
    public abstract void AfterGetUP();

    public void CallAIWalk()
    {
        var opponent = AIBoxer.Instance;
        if (opponent.Exists()) opponent!.AI_Walk = true;
    }
}
