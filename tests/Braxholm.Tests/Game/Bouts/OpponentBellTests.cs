/*
 * Plays whole bouts from the cautious script and watches, step by step, whether the bell is still
 * pending and whether the opponent is punching. Comparing both flags with the previous step turns
 * them into events: a round opening, a bell, a punch starting. Punches seen while the bell is
 * pending are collected as failures, and those after it are tallied by round.
 */
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;

namespace Braxholm.Tests.Game.Bouts;

// Fighting starts with the bell: while "ROUND n" and the fight call are on the screen the opponent throws
// nothing, in every round; once the bell has rung he fights as before.
[Collection(GameCollection.Name)]
public sealed class OpponentBellTests
{
    private const int Rounds = 3;

    [Theory]
    // To the judges' card, and a knockout in the second round.
    [InlineData(0, 2)]
    [InlineData(6, 1)]
    [InlineData(9, 1)]
    public void The_opponent_throws_no_punch_before_the_bell_of_any_round(int opponent, int seed)
    {
        using var host = FightScene.Open(settings =>
        {
            settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
            settings.SetInt(PrefKeys.Selected_Player, 0);
            settings.SetInt(PrefKeys.Selected_AI, opponent);
            settings.SetInt(PrefKeys.MaxRounds, Rounds);
        }, seed: seed);
        var bout = new ScriptedBout(host, BoutScript.Cautious);

        var early = new List<string>();
        var bells = 0;
        var punchesAfterBell = new List<int>();
        // Last step's flags; both start false, so a bell already pending on the first step still
        // opens a round.
        bool pendingBefore = false, punchingBefore = false;
        while (!ScriptedBout.ResultShown && bout.Steps < ScriptedBout.StepsOf(600f))
        {
            bout.PlayStep();
            var announcer = HUDRoundAnimation.Instance!;
            bool pending = announcer.BellPending;
            // Pending turning on opens a round's tally, and turning off counts its bell. Flags of
            // off, on, on, off give one tally and one bell.
            if (pending && !pendingBefore) punchesAfterBell.Add(0);
            if (!pending && pendingBefore) bells++;

            var animator = AIBoxer.Instance!.AI_AnimController!;
            // A punch counts from its earliest sign: the attack state playing, a transition into
            // one, or the state number already asking for it.
            bool punching = animator.CurrentState.IsTag(AnimatorNames.Attacking)
                || (animator.IsInTransition && animator.NextState.IsTag(AnimatorNames.Attacking))
                || animator.GetInteger(AnimatorNames.AIState) is >= AIStates.Cross and <= AIStates.Jab;
            if (pending && punching) early.Add($"round {punchesAfterBell.Count}, step {bout.Steps}: {animator.CurrentState}");
            // Counts punch starts, not steps spent punching, and skips steps before the first
            // round has a tally.
            if (!pending && punching && !punchingBefore && punchesAfterBell.Count > 0) punchesAfterBell[^1]++;
            pendingBefore = pending;
            punchingBefore = punching;
        }

        Assert.True(early.Count == 0, "punches before the bell: " + string.Join("; ", early));
        Assert.True(ScriptedBout.ResultShown, "the bout reached its result");
        Assert.True(bells >= 2, $"{bells} bells rang: the bout went past the first round");
        // Each opened round must also have had its bell, so no tally belongs to a round cut off
        // while pending.
        Assert.Equal(bells, punchesAfterBell.Count);
        Assert.All(punchesAfterBell, punches => Assert.True(punches > 0, "the opponent fights once the bell has rung"));
    }
}
