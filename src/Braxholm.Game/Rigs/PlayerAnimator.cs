/*
 * Assembles the state graph that animates the player's boxer: a clip for each state, then the
 * transitions between them. A held integer, PlayerState, selects punches, defence, the corner and
 * the return to guard, while triggers start the knockdown, the getting up and the hurt reactions.
 * Build wires both from the static tables, whose names must match the states it registers.
 * Punches, dodges and reactions run out into Idle, where the next code is answered.
 */
using Braxholm.Platform;
using static Braxholm.Game.Content.AnimatorNames;
using static Braxholm.Game.Content.AnimatorNames.PlayerStates;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

/// <summary>The player boxer's controller: the "PlayerState" codes, the punch states started by name, the hurt triggers.</summary>
public static class PlayerAnimator
{
    /// <summary>The punch states, one per punch of the table (the two crosses share theirs).</summary>
    public static readonly string[] Punches = PlayerPunches.Table.Select(p => p.StateName).Distinct().ToArray();
    /// <summary>
    /// Each name serves twice, as a trigger and as the state it starts. Build spells the names out
    /// again where it declares triggers, so a new hurt must be added in both places.
    /// </summary>
    public static readonly string[] HurtTriggers = [HurtCross, HurtUppercut, HurtHook, HurtJab];

    // Each state a "PlayerState" code leads to: the punches' from their table, then the defence and the corner.
    private static readonly (int, string)[] Codes =
    [
        .. PlayerPunches.Table.Select(p => (p.StateCode, p.StateName)).Distinct(),
        (BoxerStates.Dodge, Dodge), (BoxerStates.SecondBlockMove, BlockDuck), (BoxerStates.ThirdBlockMove, BlockLean),
        (BoxerStates.Block, Block), (BoxerStates.WalkingToCorner, WalkCorner), (BoxerStates.InCorner, CornerIdle),
    ];

    /// <summary>
    /// Punch states are written out by hand here, while Punches and Codes come from
    /// PlayerPunches.Table: a new state name in the table needs its own State call, or the
    /// transitions would point at a state with no clip.
    /// </summary>
    internal static AnimatorDefinition Build()
    {
        var d = new AnimatorDefinition("PlayerBoxer").Integer(PlayerState);
        foreach (var t in new[] { KO, Getup, HurtCross, HurtUppercut, HurtHook, HurtJab }) d.Trigger(t);

        d.State(Idle, BoxerClips.GuardClip());
        var cross = BoxerClips.CrossMotion(Cross);
        var hookRight = BoxerClips.HookRightMotion(HookRight);
        var uppercutRight = BoxerClips.UppercutRightMotion(UppercutRight);
        var overhandRight = BoxerClips.OverhandRightMotion(OverhandRight);
        d.State(Cross, BoxerClips.Punch(cross, true), tag: Attacking);
        d.State(Jab, BoxerClips.Punch(BoxerClips.JabMotion(Jab), true), tag: Attacking);
        d.State(HookRight, BoxerClips.Punch(hookRight, true), tag: Attacking);
        d.State(UppercutRight, BoxerClips.Punch(uppercutRight, true), tag: Attacking);
        d.State(OverhandRight, BoxerClips.Punch(overhandRight, true), tag: Attacking);
        // The left punches are derived from the right-hand motions above, so a change to
        // hookRight, uppercutRight or overhandRight alters both hands.
        d.State(HookLeft, BoxerClips.Punch(BoxerClips.LeftHanded(hookRight, HookLeft), true), tag: Attacking);
        d.State(UppercutLeft, BoxerClips.Punch(BoxerClips.LeftHanded(uppercutRight, UppercutLeft), true), tag: Attacking);
        d.State(OverheadLeft, BoxerClips.Punch(BoxerClips.LeftHanded(overhandRight, OverheadLeft), true), tag: Attacking);

        d.State(Block, BoxerClips.HeldBlockClip());
        d.State(Dodge, BoxerClips.PlayerDefence(Dodge, BoxerClips.Slip()));
        d.State(BlockDuck, BoxerClips.PlayerDefence(BlockDuck, BoxerClips.Duck()));
        d.State(BlockLean, BoxerClips.PlayerDefence(BlockLean, BoxerClips.PullBack()));
        d.State(WalkCorner, BoxerClips.WalkToCorner());
        d.State(CornerIdle, BoxerClips.CornerIdle());
        d.State(Knockdown, BoxerClips.Knockdown());
        d.State(GettingUp, BoxerClips.GetupClip(player: true));
        foreach (var hurt in HurtTriggers) d.State(hurt, BoxerClips.Hurt(hurt, BoxerClips.HurtFor(hurt), player: true));
        d.StartIn(Idle);

        // Falls and blows interrupt anything; a second blow restarts the reaction.
        d.TransitionFromAny(Knockdown).OnTrigger(KO).Blend(0.08f);
        foreach (var hurt in HurtTriggers) d.TransitionFromAny(hurt).OnTrigger(hurt).Blend(0.05f).AllowRestart();
        // Tests a code that stays set, not a trigger, so it goes without AllowRestart, which could
        // start the walk over for as long as the code holds.
        d.TransitionFromAny(WalkCorner).When(PlayerState, IntComparison.Equal, BoxerStates.WalkingToCorner).Blend(0.2f);

        BoxerAnimators.Ready(d, PlayerState, Idle, Codes, 0.06f);
        BoxerAnimators.Ready(d, PlayerState, CornerIdle, Codes, 0.2f);
        BoxerAnimators.Ready(d, PlayerState, WalkCorner, Codes, 0.2f);
        d.Transition(CornerIdle, Idle).When(PlayerState, IntComparison.Equal, BoxerStates.Guard).Blend(0.25f);
        d.Transition(WalkCorner, Idle).When(PlayerState, IntComparison.Equal, BoxerStates.Guard).Blend(0.25f);

        // Dodge and block are taken at any moment of a fight move, cutting a punch or a reaction short.
        foreach (var move in Punches) Interruptible(d, move);
        foreach (var hurt in HurtTriggers) Interruptible(d, hurt);
        d.Transition(Dodge, Block).When(PlayerState, IntComparison.Equal, BoxerStates.Block).Blend(0.06f);
        // Block has no exit time: it lasts while the code stays Block, and another code leads
        // through Idle before it is answered.
        d.Transition(Block, Idle).When(PlayerState, IntComparison.NotEqual, BoxerStates.Block).Blend(0.1f);
        foreach (var move in new[] { Dodge, BlockDuck, BlockLean }) d.Transition(move, Idle).AfterExitTime(1f).Blend(0.08f);

        // Knockdown has no timed way out; it waits for Getup, however long its clip is.
        d.Transition(Knockdown, GettingUp).OnTrigger(Getup).Blend(0.1f);
        d.Transition(GettingUp, Idle).AfterExitTime(1f).Blend(0.1f);
        return d;
    }

    /// <summary>
    /// Only Dodge and Block cut a state short; BlockDuck, BlockLean and further punches wait for
    /// Idle. The codes need not change to count: if PlayerState is already Block when HurtJab
    /// starts, the way to Block is open at once.
    /// </summary>
    private static void Interruptible(AnimatorDefinition d, string state)
    {
        d.Transition(state, Dodge).When(PlayerState, IntComparison.Equal, BoxerStates.Dodge).Blend(0.05f);
        d.Transition(state, Block).When(PlayerState, IntComparison.Equal, BoxerStates.Block).Blend(0.06f);
        d.Transition(state, Idle).AfterExitTime(1f).Blend(0.1f);
    }
}
