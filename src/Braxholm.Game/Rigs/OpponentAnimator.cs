using Braxholm.Platform;
using static Braxholm.Game.Content.AnimatorNames;
using static Braxholm.Game.Content.AnimatorNames.OpponentStates;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

/// <summary>
/// The opponent's controller: the "AI_State" codes (walk, punches, block reactions, corner, down) and hurt
/// triggers. Every rung has its own, built from his style: the same states and codes, his punches at his pace
/// and his own defensive moves.
/// </summary>
public static class OpponentAnimator
{
    public static readonly string[] Punches = Array.ConvertAll(OpponentPunches.Table, p => p.StateName);
    public static readonly string[] Blocks = [BlockCross, BlockUppercut, BlockHook, BlockJab];
    public static readonly string[] HurtTriggers = [HurtCross, HurtJab, HurtHook, HurtHookLeft, HurtUppercut, HurtOverhand];

    private static readonly (int, string)[] Codes =
    [
        (AIStates.Approaching, Walk), .. Array.ConvertAll(OpponentPunches.Table, p => (p.StateCode, p.StateName)),
        (AIStates.BlockCross, BlockCross), (AIStates.BlockUppercut, BlockUppercut), (AIStates.BlockHook, BlockHook),
        (AIStates.BlockJab, BlockJab), (AIStates.WalkingToCorner, WalkCorner), (AIStates.InCorner, CornerIdle),
    ];

    private static readonly (int, string)[] BlockCodes = Array.FindAll(Codes, c => Array.IndexOf(Blocks, c.Item2) >= 0);

    internal static AnimatorDefinition Build(OpponentStyle style, string name)
    {
        var d = new AnimatorDefinition(name).Integer(AIState);
        foreach (var t in new[] { KO, Getup, HurtCross, HurtJab, HurtHook, HurtHookLeft, HurtUppercut, HurtOverhand }) d.Trigger(t);

        d.State(Idle, BoxerClips.GuardClip());
        d.State(Walk, BoxerClips.Walk());
        foreach (var punch in OpponentPunches.Table)
        {
            var motion = BoxerClips.OpponentPunch(punch.StateCode, style.WindUp, punch.StateCode == style.Favourite, punch.StateName);
            d.State(punch.StateName, BoxerClips.Punch(motion, false), tag: Attacking);
        }
        var moves = DefenceMoves(style.Defence);
        for (int i = 0; i < Blocks.Length; i++) d.State(Blocks[i], BoxerClips.OpponentBlock(Blocks[i], moves[i]));
        d.State(WalkCorner, BoxerClips.WalkToCorner());
        d.State(CornerIdle, BoxerClips.CornerIdle());
        d.State(Knockdown, BoxerClips.Knockdown());
        d.State(GettingUp, BoxerClips.GetupClip(player: false));
        foreach (var hurt in HurtTriggers) d.State(hurt, BoxerClips.Hurt(hurt, BoxerClips.HurtFor(hurt), player: false));
        d.StartIn(Idle);

        d.TransitionFromAny(Knockdown).OnTrigger(KO).Blend(0.08f);
        foreach (var hurt in HurtTriggers) d.TransitionFromAny(hurt).OnTrigger(hurt).Blend(0.05f).AllowRestart();
        d.TransitionFromAny(WalkCorner).When(AIState, IntComparison.Equal, AIStates.WalkingToCorner).Blend(0.2f);

        // From standing or walking the code is answered at once; moves play to their end first.
        BoxerAnimators.Ready(d, AIState, Idle, Codes, 0.06f);
        BoxerAnimators.Ready(d, AIState, Walk, Codes, 0.06f);
        BoxerAnimators.Ready(d, AIState, CornerIdle, Codes, 0.2f);
        BoxerAnimators.Ready(d, AIState, WalkCorner, Codes, 0.2f);
        foreach (var from in new[] { Walk, CornerIdle, WalkCorner })
            d.Transition(from, Idle).When(AIState, IntComparison.Equal, AIStates.Guard).Blend(0.12f);
        // A block reaction given during a punch takes its code away, so the glove could land only as nothing:
        // he gives the punch up and defends instead.
        foreach (var move in Punches) BoxerAnimators.Ready(d, AIState, move, BlockCodes, 0.06f);
        foreach (var move in Punches) d.Transition(move, Idle).AfterExitTime(1f).Blend(0.1f);
        foreach (var move in Blocks) d.Transition(move, Idle).AfterExitTime(1f).Blend(0.1f);
        foreach (var hurt in HurtTriggers) d.Transition(hurt, Idle).AfterExitTime(1f).Blend(0.1f);

        d.Transition(Knockdown, GettingUp).OnTrigger(Getup).Blend(0.1f);
        d.Transition(GettingUp, Idle).AfterExitTime(1f).Blend(0.1f);
        return d;
    }

    /// <summary>The moves that answer a cross, an uppercut, a hook and a jab, in the order of <see cref="Blocks"/>.</summary>
    public static BodyPose[] DefenceMoves(Defence defence) => defence switch
    {
        Defence.Upright => [BoxerClips.PullBack(), BoxerClips.ShellLow(), BoxerClips.Duck(), BoxerClips.SlipRight()],
        Defence.Slipper => [BoxerClips.Slip(), BoxerClips.SlipRight(), BoxerClips.Duck(), BoxerClips.SlipRight()],
        Defence.BackFoot => [BoxerClips.PullBack(), BoxerClips.PullBack(), BoxerClips.Duck(), BoxerClips.PullBack()],
        Defence.Roller => [BoxerClips.Duck(), BoxerClips.ShellLow(), BoxerClips.Duck(), BoxerClips.Duck()],
        _ => throw new ArgumentOutOfRangeException(nameof(defence), defence, "no moves for this defence"),
    };
}
