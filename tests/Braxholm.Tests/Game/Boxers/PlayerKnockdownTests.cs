/*
 * Follows the player from going down to getting up or losing, along with what the opponent does
 * meanwhile. The tests call CallKO on the player, and the timed ones step the host at 60 steps a
 * second to the walk at two seconds and the count at three. Getting up and losing are reached by
 * calling Player_Getup, AfterGetUP or Check_Player_KO directly. Unlike most player tests these
 * leave the opponent's frame step on, because its reactions are part of what is checked.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Boxers;

[Collection(GameCollection.Name)]
public class PlayerKnockdownTests
{
    [Fact]
    public void A_knockdown_sends_the_opponent_away_after_two_seconds_and_starts_the_count_after_three()
    {
        using var bout = new BoutFixture();
        bout.OpponentOnAttackPoint();
        bout.Host.Step(); // the opponent decides and schedules its next decision
        Assert.True(bout.Ai.IsInvoking(nameof(AIBoxer.ReadytoAttack)));

        bout.Player.CallKO();
        Assert.Equal(GameManager.GameStates.Player_KO, bout.Bout);
        Assert.True(bout.Player.Player_KO);
        Assert.Equal(BoxerStates.KnockedDown, bout.PlayerState);
        Assert.True(bout.PlayerAnim.GetTrigger(AnimatorNames.KO));
        Assert.False(bout.Ai.IsInvoking(nameof(AIBoxer.ReadytoAttack)));

        // 119 steps are one short of two seconds, so the following step pins the start of the
        // opponent's walk.
        bout.Host.Step(119);
        Assert.False(bout.Ai.AI_Walk);
        bout.Host.Step();
        Assert.True(bout.Ai.AI_Walk);

        // This brings the total to 179, and the step after it to 180, three seconds, when the
        // count appears.
        bout.Host.Step(59);
        Assert.False(bout.Hud!.KO_UI.ActiveSelf);
        bout.Host.Step();
        Assert.True(bout.Hud.KO_UI.ActiveSelf);
    }

    [Fact]
    public void While_the_player_is_down_a_ready_opponent_keeps_deciding_until_its_corner_walk_begins()
    {
        using var bout = new BoutFixture();
        bout.OpponentOnAttackPoint();
        // Equal limits make the random reaction time exactly half a second, well within the 180
        // steps allowed below.
        bout.Ai.AI_ReactionMin = bout.Ai.AI_ReactionMax = 0.5f;
        bout.Host.Step();
        Assert.True(bout.Host.RunUntil(() => bout.Ai.once, 180));

        bout.Player.CallKO();
        // CallKO cancels a pending decision, but an opponent with once set decides again in its
        // next frame and schedules another.
        bout.Host.Step();
        Assert.True(bout.Ai.IsInvoking(nameof(AIBoxer.ReadytoAttack))); // decided again where it stands
        bout.Host.Step(119);
        Assert.True(bout.Ai.AI_Walk);

        // AI_Walk was set on step 120; this next step acts on it and cancels the pending decision.
        bout.Host.Step(); // the first step of the walk
        Assert.False(bout.Ai.IsInvoking(nameof(AIBoxer.ReadytoAttack)));
        Assert.Equal(AIStates.WalkingToCorner, bout.AiState);
    }

    [Fact]
    public void Getting_up_puts_both_boxers_back_with_a_quarter_of_their_health()
    {
        using var bout = new BoutFixture();
        bout.OpponentOnAttackPoint();
        bout.Player.Player_Health = 3f;
        // Well above a quarter, so the check for 25 shows that getting up also lowers the
        // opponent's health and does not just restore the player's.
        bout.Ai.AI_Health = 80f;
        bout.Player.CallKO();
        bout.Host.Step(200);
        // The slider is filled by hand so that the check for 0 shows it being emptied for the next
        // knockdown.
        bout.Hud!.KO_Slider.Value = 1f;

        bout.Player.Player_Getup();
        Assert.True(bout.PlayerAnim.GetTrigger(AnimatorNames.Getup));
        bout.Player.AfterGetUP();

        Assert.Equal(GameManager.GameStates.Is_Playing, bout.Bout);
        Assert.Equal(25f, bout.Player.Player_Health);
        Assert.Equal(25f, bout.Ai.AI_Health);
        Assert.Equal(0.25f, bout.Hud.Player_HealthBar.FillAmount);
        Assert.Equal(0.25f, bout.Hud.AI_HealthBar.FillAmount);
        Assert.Equal(0f, bout.Hud.KO_Slider.Value);
        Assert.False(bout.Player.Player_KO);
        Assert.Equal(BoxerStates.Guard, bout.PlayerState);
        Assert.Equal(AIStates.Guard, bout.AiState);
        Assert.Equal(bout.Player.Fight_Pos_Player!.Position, bout.PlayerRoot.Position);
        Assert.Equal(bout.Ai.AI_Fightpos!.Position, bout.AiRoot.Position);
        Assert.True(bout.Ai.IsInvoking(nameof(AIBoxer.Attack)));
        Assert.Contains(bout.Host.Log, line => line.Text == "Calledddd AIIIIII");
    }

    [Fact]
    public void Staying_down_loses_the_bout_and_sends_the_opponent_to_its_corner()
    {
        using var bout = new BoutFixture();
        bout.Player.CallKO();
        // No step is run after CallKO, so its two-second delay cannot have set AI_Walk; the walk
        // comes from this call.
        bout.Player.Check_Player_KO();

        Assert.True(bout.Ai.AI_Walk);
        Assert.Contains(bout.Host.Log, line => line.Text == "PLAYERRRR LOSTTTTTTTTTT");
        Assert.Contains(bout.Host.Log, line => line.Text == "player ko called");
    }
}
