/*
 * Carries the opponent through corner walks and knockdowns, his own and the player's. CallKO puts
 * him down and queues what follows: the player's corner walk after 2 seconds, the count after 3
 * and, on some rolls, his rise. AfterGetUP then sets the bout playing again; BackToTheFight runs
 * it as well when it is the player who rises. His own walk hangs on the AI_Walk flag: while it is
 * set and he is not down, OnFrame calls AIWalk_RingEnd for one step at a time.
 */
using Braxholm.Platform;
using Braxholm.Game.Match;
using Braxholm.Game.Content;

namespace Braxholm.Game.Boxers;

// Corner walks, fight positions and the opponent's side of a knockdown.
public partial class AIBoxer
{
    /// <summary>Corner-walk speed, units per second.</summary>
    public const float WalkSpeed = 1f;

    /// <summary>The corner walk ends this close to the corner point.</summary>
    public const float CornerReach = 0.25f;

    /// <summary>
    /// Clears Player_KO even when there is no fight position, because OnFrame holds back his
    /// approach while that flag is set.
    /// </summary>
    public void AI_Move_FightPos()
    {
        var player = BoxerControls.Instance;
        if (player.Exists()) player.Player_KO = false;
        if (AI_Fightpos.Exists())
        {
            Owner.Position = AI_Fightpos.Position;
            Owner.Rotation = AI_Fightpos.Rotation;
        }
        SetAIState(AIStates.Guard);
    }

    public void AIWalk_RingEnd()
    {
        CancelInvoke(); // no attack decision fires during the walk
        if (!AI_RingEnd.Exists()) return;
        var corner = AI_RingEnd.Position;
        if (System.Numerics.Vector3.Distance(Owner.Position, corner) >= CornerReach)
        {
            Owner.LookAt(corner);
            SetAIState(AIStates.WalkingToCorner);
            Owner.Position = Vectors.MoveTowards(Owner.Position, corner, WalkSpeed * World.Clock.DeltaTime);
        }
        else
        {
            SetAIState(AIStates.InCorner);
            // Ends the walk; left true, it would bring OnFrame back here to go on cancelling his
            // queued calls.
            AI_Walk = false;
        }
    }

    public void CallKO()
    {
        var audio = Audio_Manager.Instance;
        if (audio.Exists()) audio.KO_Sound();
        var manager = GameManager.Instance;
        if (manager.Exists()) manager.Game_State = GameManager.GameStates.AI_KO;

        // Has to come before the Invoke calls below, or it would wipe out the knockdown's own
        // schedule.
        CancelInvoke();
        AI_AnimController?.SetTrigger(AnimatorNames.KO);
        SetAIState(AIStates.KnockedDown);
        AI_KO = true;

        Invoke(nameof(CallPlayerwalk), 2f);
        KnockdownCamera.AimAtRing(false);
        Invoke(nameof(Start_Count), 3f);

        // Three chances in seven that the opponent rises, 6 to 8 s after going down.
        int n = World.Chance.Range(3, 10);
        // A roll of 4 starts the rise at 7 seconds, 4 seconds after the count began; 6 to 9 queue
        // no rise.
        if (n <= 5) Invoke(nameof(AI_Getup), n + 3);
        World.Log.Info(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Start_Count()
    {
        var count = HUDRoundAnimation.Instance;
        if (count.Exists()) count.CountDown(1);
    }

    public void AI_Getup()
    {
        World.Log.Info("GETTINGUP");
        AI_AnimController?.SetTrigger(AnimatorNames.Getup);
    }

    public void AfterGetUP()
    {
        var count = HUDRoundAnimation.Instance;
        if (count.Exists()) count.HideCount();
        KnockdownCamera.AimAtRing(true);

        SetAIState(AIStates.Guard);
        Invoke(nameof(Attack), 2f);

        var player = BoxerControls.Instance;
        if (player.Exists()) player.PlayerMove_FightPos();
        AI_Move_FightPos();

        AI_Health = 25f;
        var hud = UI_Handler.Instance;
        if (hud.Exists()) hud.ShowAIHealth(AI_Health);

        var manager = GameManager.Instance;
        if (manager.Exists()) manager.Game_State = GameManager.GameStates.Is_Playing;
    }

    public void Check_AI_KO()
    {
        World.Log.Info("AI LOSTTTTTTTTTT");
        AI_AnimController?.SetTrigger(AnimatorNames.KO);
        var manager = GameManager.Instance;
        if (manager.Exists()) manager.AI_KOFail();
        var audio = Audio_Manager.Instance;
        if (audio.Exists()) audio.KO10_Sound();
        CancelInvoke(nameof(Check_AI_KO));
    }

    /// <summary>
    /// Only raises the flag; the player's KeepWalking then takes the steps, one a frame, unless he
    /// is down himself.
    /// </summary>
    public void CallPlayerwalk()
    {
        var player = BoxerControls.Instance;
        if (player.Exists()) player.PlayerWalk = true;
    }
}
