/*
 * Checks the computer boxer's attack timing, its walk-in, its facing and its moves between rounds.
 * Each test builds its own BoutFixture, sets positions, bout state or reaction times on it, and
 * advances the host in fixed steps, so durations are asserted as step counts. The timing tests
 * read the boxer's once flag, which is true while it is ready to decide and false from a decision
 * until its reaction time has run out, while AiState shows the move it is in.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Boxers;

/// <summary>
/// Sixty steps make one second here: a 1.5 s reaction takes 90 steps, and half a unit a second is
/// 1/120 of a unit per step.
/// </summary>
[Collection(GameCollection.Name)]
public class AIBoxerAttackTests
{
    [Fact]
    public void On_the_attack_point_it_decides_then_waits_its_reaction_time_before_deciding_again()
    {
        using var bout = new BoutFixture();
        // Equal bounds leave no chance in the pause, so the exact step of readiness can be
        // asserted.
        bout.Ai.AI_ReactionMin = bout.Ai.AI_ReactionMax = 1.5f;
        // With pending calls dropped and once set by hand, the decision falls on the very next
        // step; a leftover call could turn once true too early.
        bout.Ai.CancelInvoke();
        bout.Ai.once = true;
        bout.OpponentOnAttackPoint();

        bout.Host.Step(); // decides
        Assert.False(bout.Ai.once);
        // One step short of the 90 that the reaction takes, so the boundary is pinned from both
        // sides.
        bout.Host.Step(89);
        Assert.False(bout.Ai.once);
        bout.Host.Step(); // 1.5 s later it is ready again, back in guard
        Assert.True(bout.Ai.once);
        Assert.Equal(AIStates.Guard, bout.AiState);
        bout.Host.Step();
        Assert.False(bout.Ai.once);
    }

    [Fact]
    public void Decisions_draw_every_punch_code_from_none_to_jab()
    {
        using var bout = new BoutFixture();
        bout.Ai.AI_ReactionMin = bout.Ai.AI_ReactionMax = 0.1f;
        bout.OpponentOnAttackPoint();
        var seen = new HashSet<int>();
        // A pause of 6 steps plus the deciding step makes a cycle of 7, so 600 steps give about 85
        // draws for five codes.
        for (int i = 0; i < 600; i++)
        {
            bout.Host.Step();
            // Sampled only while once is false, because readiness puts the guard code back and
            // that is not a drawn punch.
            if (!bout.Ai.once) seen.Add(bout.AiState);
        }

        Assert.Equal(new HashSet<int> { 0, 1, 2, 3, 4 }, seen);
    }

    [Fact]
    public void The_pause_after_a_decision_lies_between_the_reaction_times()
    {
        using var bout = new BoutFixture();
        bout.Ai.AI_ReactionMin = 0.5f;
        bout.Ai.AI_ReactionMax = 1f;
        bout.Ai.CancelInvoke();
        bout.Ai.once = true;
        bout.OpponentOnAttackPoint();
        var pauses = new List<int>();
        int since = 0;
        for (int i = 0; i < 60 * 30; i++)
        {
            bool before = bout.Ai.once;
            bout.Host.Step();
            since++;
            // The count restarts at each decision and is stored when once turns true again, so 0.5
            // to 1 s must come out as 30 to 60 steps.
            if (!before && bout.Ai.once) { pauses.Add(since); since = 0; }
            if (before && !bout.Ai.once) since = 0;
        }

        // Even the longest cycle, 61 steps, fits about 29 times into the 1800 steps; this keeps
        // the range checks from passing on too few samples.
        Assert.True(pauses.Count > 20);
        Assert.True(pauses.All(steps => steps is >= 30 and <= 60), string.Join(", ", pauses));
        Assert.True(pauses.Min() < 40 && pauses.Max() > 50, "the pauses should spread over the range");
    }

    [Fact]
    public void Away_from_the_attack_point_it_walks_in_at_half_a_unit_a_second()
    {
        using var bout = new BoutFixture();
        bout.Ai.CancelInvoke(); // no decision pending from the first step
        bout.Ai.once = true;
        bout.AiRoot.Position = new Vector3(0, 0, 1.55f); // a unit behind the attack point
        bout.Host.Step(60);

        Assert.Equal(1.05f, bout.AiRoot.Position.Z, 3);
        Assert.Equal(AIStates.Approaching, bout.AiState);
        Assert.InRange(bout.Ai.Dist, 0.5f, 0.51f); // measured before this step's move

        // Half a unit to go: about 60 steps to arrive, then it stands and decides.
        Assert.True(bout.Host.RunUntil(() => bout.AiState != AIStates.Approaching, 63));
        // Compared without a tolerance: the walk has to end exactly on the attack point, not just
        // near it.
        Assert.Equal(bout.Player.Attack_Pos!.Position, bout.AiRoot.Position);
        Assert.False(bout.Ai.once);
    }

    [Theory]
    [InlineData(GameManager.GameStates.RoundFinished, false)]
    [InlineData(GameManager.GameStates.Paused, false)]
    [InlineData(GameManager.GameStates.JudgeCard, false)]
    [InlineData(GameManager.GameStates.Is_Playing, true)]
    public void It_walks_in_only_while_the_round_runs_and_nobody_is_down(GameManager.GameStates state, bool walks)
    {
        using var bout = new BoutFixture();
        bout.AiRoot.Position = new Vector3(0, 0, 1.55f);
        bout.Bout = state;
        bout.Host.Step(30);

        // Thirty steps of walking bring Z from 1.55 to about 1.30 and standing leaves it at 1.55,
        // so 1.5 separates the two cases.
        Assert.Equal(walks, bout.AiRoot.Position.Z < 1.5f);
    }

    [Fact]
    public void It_does_not_walk_in_while_the_player_is_down()
    {
        using var bout = new BoutFixture();
        bout.AiRoot.Position = new Vector3(0, 0, 1.55f);
        bout.Player.Player_KO = true;
        bout.Host.Step(30);

        Assert.Equal(1.55f, bout.AiRoot.Position.Z, 4);
    }

    [Fact]
    public void It_faces_the_player_at_once_except_while_it_is_down()
    {
        using var bout = new BoutFixture();
        bout.PlayerRoot.Position = new Vector3(-1f, 0, 0.55f);
        bout.Player.Enabled = false; // keep the player from turning its attack point around
        bout.Host.Step();
        Assert.Equal(-1f, bout.AiRoot.Forward.X, 3);

        bout.Bout = GameManager.GameStates.AI_KO;
        // The player is now on the other side, so a turn would flip Forward.X to 1.
        bout.PlayerRoot.Position = new Vector3(1f, 0, 0.55f);
        bout.Host.Step();
        Assert.Equal(-1f, bout.AiRoot.Forward.X, 3);
    }

    [Fact]
    public void The_corner_walk_stops_within_a_quarter_unit_of_the_corner_and_cancels_pending_decisions()
    {
        using var bout = new BoutFixture();
        bout.OpponentOnAttackPoint();
        // Lets the boxer decide first, so that the walk has a pending ReadytoAttack call to
        // cancel.
        bout.Host.Step();
        bout.Bout = GameManager.GameStates.RoundFinished;
        bout.Ai.AI_Walk = true;
        bout.Host.Step();
        Assert.Equal(AIStates.WalkingToCorner, bout.AiState);
        Assert.False(bout.Ai.IsInvoking(nameof(AIBoxer.ReadytoAttack)));

        Assert.True(bout.Host.RunUntil(() => !bout.Ai.AI_Walk, 600));
        float left = Vector3.Distance(bout.AiRoot.Position, bout.Ai.AI_RingEnd!.Position);
        // The walk ends on the first step that finds it inside 0.25, and the lower bound leaves
        // room for the length of that last step.
        Assert.InRange(left, 0.2f, 0.25f);
        Assert.Equal(AIStates.InCorner, bout.AiState);
    }

    [Fact]
    public void The_fight_position_takes_place_and_facing_and_stands_the_player_up()
    {
        using var bout = new BoutFixture();
        // Place, facing, knockdown flag and animator code all start out wrong, and no step is run,
        // so the call itself must put each of them right.
        bout.AiRoot.Position = new Vector3(0.3f, 0, 2.4f);
        bout.AiRoot.Rotation = Rotations.Euler(0, 20, 0);
        bout.Player.Player_KO = true;
        bout.AiAnim.SetInteger(AnimatorNames.AIState, AIStates.InCorner);
        bout.Ai.AI_Move_FightPos();

        Assert.Equal(bout.Ai.AI_Fightpos!.Position, bout.AiRoot.Position);
        Assert.Equal(180f, bout.AiRoot.EulerAngles.Y, 2);
        Assert.False(bout.Player.Player_KO);
        Assert.Equal(AIStates.Guard, bout.AiState);
    }
}
