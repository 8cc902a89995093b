using Braxholm.Platform;
using Braxholm.Game.Match;
using Braxholm.Game.State;
using Braxholm.Game.Content;

namespace Braxholm.Game.Boxers;

/// <summary>
/// The computer's boxer: walks to the attack point in front of the player and attacks there on a timer,
/// answers every few punches of the player with a block, walks to its corner between rounds and while the
/// player is down, and carries its side of a knockdown. How hard it is comes only from its own values.
/// </summary>
public partial class AIBoxer : Component
{
    /// <summary>Walking speed towards the attack point, units per second.</summary>
    public const float ApproachSpeed = 0.5f;

    public static AIBoxer? Instance;

    public AnimationController? AI_AnimController;
    public SceneObject? AI_RingEnd;
    public SceneObject? AI_Fightpos;
    public float AI_PunchPower;
    public float AI_Health;
    public float AI_Stamina;
    public float AI_StaminaGain_Time;
    public bool AI_KO;
    public float Dist;
    public float AI_ReactionMin;
    public float AI_ReactionMax;
    public int BlockFrequency;
    public int Block_count;
    public bool once = true;
    public bool AI_Walk;

    static AIBoxer() => GameStatics.Register(() => Instance = null);

    protected override void OnCreated() => Instance = this;

    protected override void OnStart() => AI_AnimController = GetComponent<AnimationController>();

    protected override void OnFrame()
    {
        var manager = GameManager.Instance;
        var state = manager.Exists() ? manager.Game_State : GameManager.GameStates.Is_Playing;
        if (state is GameManager.GameStates.Paused or GameManager.GameStates.JudgeCard) return;

        var attackPoint = manager.Exists() ? manager.Attackpos : null;
        Dist = attackPoint.Exists() ? System.Numerics.Vector3.Distance(Owner.Position, attackPoint.Position) : 0f;

        if (state != GameManager.GameStates.AI_KO) FacePlayer(manager);

        var player = BoxerControls.Instance;
        bool playerDown = player.Exists() && player.Player_KO;
        if (Dist != 0f && !AI_KO && !playerDown && state != GameManager.GameStates.RoundFinished)
        {
            Owner.Position = Vectors.MoveTowards(Owner.Position, attackPoint!.Position, ApproachSpeed * World.Clock.DeltaTime);
            SetAIState(AIStates.Approaching);
        }
        else if (once && !AI_KO)
        {
            Attack();
        }

        if (World.DeveloperMode && World.Input.KeyDown(Key.Z)) AI_AfterAttack();

        var hud = UI_Handler.Instance;
        if (hud.Exists()) hud.AI_Gain_Stamina(300f);

        if (AI_Walk && !AI_KO) AIWalk_RingEnd();
    }

    private void FacePlayer(GameManager? manager)
    {
        var player = manager.Exists() ? manager.Player : null;
        if (player.Exists()) Owner.LookAt(player.Position);
    }

    /// <summary>
    /// One attack decision: a punch code from 0 (none this time) to 4, then a pause before the next. Before the
    /// bell of a round there is none: the opponent stays ready, and his first decision comes in the first frame
    /// after the bell.
    /// </summary>
    public void Attack()
    {
        if (WaitingForBell)
        {
            once = true;
            return;
        }
        int code = World.Chance.Range(0, 5);
        float pause = World.Chance.Range(AI_ReactionMin, AI_ReactionMax);
        SetAIState(code);
        once = false;
        Invoke(nameof(ReadytoAttack), pause);
    }

    private static bool WaitingForBell => HUDRoundAnimation.Instance.Exists() && HUDRoundAnimation.Instance.BellPending;

    public void ReadytoAttack()
    {
        SetAIState(AIStates.Guard);
        once = true;
        CancelInvoke(nameof(ReadytoAttack));
    }

    /// <summary>Counts the player's punches; every <see cref="BlockFrequency"/>-th one draws the block that suits it.</summary>
    public void AI_Block()
    {
        if (Block_count == BlockFrequency)
        {
            AnswerPlayersAction();
            if (AI_AnimController?.GetInteger(AnimatorNames.AIState) is >= AIStates.BlockCross and <= AIStates.BlockJab)
                BoutRecorder.Blocked(Corner.Opponent);
            Block_count = 1;
        }
        else
        {
            Block_count++;
        }
    }

    public void AI_AfterAttack()
    {
        var hud = UI_Handler.Instance;
        if (hud.Exists()) hud.AI_Drain_Stamina(AI_StaminaGain_Time);
        AnswerPlayersAction();
    }

    public void AI_AfterBlock() => SetAIState(AIStates.Guard);

    private void AnswerPlayersAction()
    {
        var player = BoxerControls.Instance;
        var action = player.Exists() ? player.Player_State : BoxerControls.PlayerAction.None;
        int answer = PlayerPunches.BlockAgainst(action);
        if (answer != AIStates.NoChange) SetAIState(answer);
    }

    internal void SetAIState(int code) => AI_AnimController?.SetInteger(AnimatorNames.AIState, code);
}
