using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Rigs;

// A punch lands only where its pose really reaches the head: the glove meets a head in its guard once,
// and misses a head that the defence took out of the line.
[Collection(GameCollection.Name)]
public sealed class PunchReachTests
{
    private const int PunchFrames = 50;
    // A landed punch sinks well into the head's volume and a dodged one clears it, so a small change of a
    // boxer's build or a guard's bounce cannot turn one into the other.
    private const float FirmContact = 0.06f;
    private const float ClearMiss = 0.02f;

    public static TheoryData<string> PlayerPunches => new(PlayerAnimator.Punches);

    [Theory]
    [MemberData(nameof(PlayerPunches))]
    public void Every_player_punch_enters_a_guarded_head_exactly_once(string punch)
    {
        using var rigs = new FacingRigs();
        rigs.PlayerAnimator.Play(punch);
        float closest = rigs.ClosestApproach(rigs.Player, rigs.Opponent, PunchFrames);
        Assert.True(rigs.OpponentHead.Count == 1 && closest < -FirmContact, $"{punch}: {rigs.OpponentHead.Count} contacts, closest {closest:0.000}");
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void Every_opponent_punch_enters_a_guarded_head_exactly_once(int code)
    {
        using var rigs = new FacingRigs();
        rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, code);
        float closest = rigs.ClosestApproach(rigs.Opponent, rigs.Player, PunchFrames);
        Assert.True(rigs.PlayerHead.Count == 1 && closest < -FirmContact, $"code {code}: {rigs.PlayerHead.Count} contacts, closest {closest:0.000}");
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void A_held_dodge_takes_the_head_out_of_every_opponent_punch(int code)
    {
        using var rigs = new FacingRigs();
        rigs.PlayerAnimator.SetInteger(AnimatorNames.PlayerState, BoxerStates.Dodge);
        rigs.Host.Step(4);
        rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, code);
        float closest = rigs.ClosestApproach(rigs.Opponent, rigs.Player, 24);
        Assert.True(rigs.PlayerHead.Count == 0 && closest > ClearMiss, $"code {code}: {rigs.PlayerHead.Count} contacts, closest {closest:0.000}");
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void The_players_held_block_keeps_the_head_there_so_blocked_punches_still_register(int code)
    {
        using var rigs = new FacingRigs();
        rigs.PlayerAnimator.SetInteger(AnimatorNames.PlayerState, BoxerStates.Block);
        rigs.Host.Step(10);
        rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, code);
        float closest = rigs.ClosestApproach(rigs.Opponent, rigs.Player, PunchFrames);
        Assert.True(rigs.PlayerHead.Count == 1 && closest < -FirmContact, $"code {code}: {rigs.PlayerHead.Count} contacts, closest {closest:0.000}");
    }

    // The opponent answers the punch the moment it is thrown, as its block reaction does in a fight, with the
    // moves of his own style.
    public static TheoryData<string, int, Defence> AnsweredPunches()
    {
        var data = new TheoryData<string, int, Defence>();
        foreach (var defence in Enum.GetValues<Defence>())
            foreach (var (punch, reaction) in new[] { (AnimatorNames.PlayerStates.Cross, 5), (AnimatorNames.PlayerStates.UppercutRight, 6), (AnimatorNames.PlayerStates.OverhandRight, 6), (AnimatorNames.PlayerStates.HookRight, 7), (AnimatorNames.PlayerStates.HookLeft, 7), (AnimatorNames.PlayerStates.Jab, 8) })
                data.Add(punch, reaction, defence);
        return data;
    }

    [Theory]
    [MemberData(nameof(AnsweredPunches))]
    public void The_opponents_block_reaction_makes_the_punch_it_answers_miss(string punch, int reaction, Defence defence)
    {
        int rung = OpponentStyles.Ladder.ToList().FindIndex(s => s.Defence == defence);
        Assert.True(rung >= 0, $"no rung fights with the {defence} defence");
        using var rigs = new FacingRigs(opponentIndex: rung);
        rigs.PlayerAnimator.Play(punch);
        rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, reaction);
        float closest = rigs.ClosestApproach(rigs.Player, rigs.Opponent, PunchFrames);
        Assert.True(rigs.OpponentHead.Count == 0 && closest > ClearMiss, $"{punch}: {rigs.OpponentHead.Count} contacts, closest {closest:0.000}");
    }

    // The player's punch draws a block reaction while the opponent is winding up: the opponent gives his punch
    // up (it could no longer count) and defends, so no glove of his goes through the head for nothing.
    [Theory]
    [InlineData(1, 5), InlineData(2, 6), InlineData(3, 7), InlineData(4, 8), InlineData(1, 8), InlineData(3, 5)]
    public void A_block_reaction_during_a_punch_gives_the_punch_up(int code, int reaction)
    {
        using var rigs = new FacingRigs();
        rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, code);
        rigs.Host.Step(8);
        rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, reaction);
        rigs.Host.Step(PunchFrames);
        Assert.Equal(0, rigs.PlayerHead.Count);
        Assert.Contains("AI_AfterBlock", rigs.Opponent.GetComponent<OpponentClipEvents>()!.Calls);
    }

    // A tall boxer against a short one and the other way round: the heights of the roster change no outcome.
    [Theory]
    [InlineData(3, 2)]
    [InlineData(0, 10)]
    public void Heights_across_the_roster_change_no_outcome(int playerIndex, int opponentIndex)
    {
        foreach (var punch in PlayerAnimator.Punches)
        {
            using var rigs = new FacingRigs(playerIndex, opponentIndex);
            rigs.PlayerAnimator.Play(punch);
            rigs.Host.Step(PunchFrames);
            Assert.True(rigs.OpponentHead.Count == 1, $"{punch}: {rigs.OpponentHead.Count} contacts");
        }
        for (int code = 1; code <= 4; code++)
        {
            using var rigs = new FacingRigs(playerIndex, opponentIndex);
            rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, code);
            rigs.Host.Step(PunchFrames);
            Assert.True(rigs.PlayerHead.Count == 1, $"code {code} on a guard: {rigs.PlayerHead.Count} contacts");
        }
        for (int code = 1; code <= 4; code++)
        {
            using var rigs = new FacingRigs(playerIndex, opponentIndex);
            rigs.PlayerAnimator.SetInteger(AnimatorNames.PlayerState, BoxerStates.Dodge);
            rigs.Host.Step(4);
            rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, code);
            rigs.Host.Step(24);
            Assert.True(rigs.PlayerHead.Count == 0, $"code {code} on a dodge: {rigs.PlayerHead.Count} contacts");
        }
    }
}
