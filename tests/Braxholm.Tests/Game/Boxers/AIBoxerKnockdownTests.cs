/*
 * Follows the opponent from going down to getting up or being counted out. The tests call CallKO
 * on it directly, then either step the host, at 60 steps a second, until a delayed call is due, or
 * call the later stage themselves. The chance of a rise comes from World.Chance, so the tests that
 * depend on it reseed that generator first and read the drawn number back from the log.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Boxers;

[Collection(GameCollection.Name)]
public class AIBoxerKnockdownTests
{
    private static int DrawnRise(BoutFixture bout)
    {
        // CallKO leaves its draw as the newest log line, so read it before anything else logs; a
        // line that is not a whole number makes Parse throw.
        var line = bout.Host.Log[^1].Text;
        return int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_knockdown_sends_the_player_away_after_two_seconds_and_counts_after_three()
    {
        using var bout = new BoutFixture();
        bout.OpponentOnAttackPoint();
        bout.Host.Step();
        bout.Ai.CallKO();

        Assert.Equal(GameManager.GameStates.AI_KO, bout.Bout);
        Assert.True(bout.Ai.AI_KO);
        Assert.Equal(AIStates.KnockedDown, bout.AiState);
        Assert.True(bout.AiAnim.GetTrigger(AnimatorNames.KO));
        Assert.False(bout.Ai.IsInvoking(nameof(AIBoxer.ReadytoAttack)));
        Assert.True(bout.Ai.IsInvoking(nameof(AIBoxer.Start_Count)));

        // 119 steps stop one short of two seconds (120), so the next step pins the moment the
        // player starts to walk.
        bout.Host.Step(119);
        Assert.False(bout.Player.PlayerWalk);
        bout.Host.Step();
        Assert.True(bout.Player.PlayerWalk);

        // These 60 steps bring the total to 180, three seconds, when Start_Count has run and is no
        // longer pending.
        bout.Host.Step(60);
        Assert.False(bout.Ai.IsInvoking(nameof(AIBoxer.Start_Count)));
        Assert.Equal(AIStates.KnockedDown, bout.AiState);
    }

    [Fact]
    public void It_rises_by_chance_three_times_in_seven_six_to_eight_seconds_after_going_down()
    {
        using var bout = new BoutFixture();
        bout.QuietOpponent();
        var drawn = new HashSet<int>();
        for (int seed = 0; seed < 200; seed++)
        {
            bout.World.Chance.Reseed(seed);
            bout.Ai.CallKO();
            int n = DrawnRise(bout);
            drawn.Add(n);
            // The draws run from 3 to 9, and 3, 4 and 5 schedule a rise: three of seven.
            Assert.Equal(n <= 5, bout.Ai.IsInvoking(nameof(AIBoxer.AI_Getup)));
            // A rise left pending by this seed would make IsInvoking true for the next one.
            bout.Ai.CancelInvoke();
        }

        Assert.Equal(new HashSet<int> { 3, 4, 5, 6, 7, 8, 9 }, drawn);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_rise_comes_n_plus_three_seconds_after_the_knockdown(int wanted)
    {
        using var bout = new BoutFixture();
        bout.QuietOpponent();
        int seed = 0;
        while (true)
        {
            bout.World.Chance.Reseed(seed);
            if (bout.World.Chance.Range(3, 10) == wanted) break;
            seed++;
        }
        // The search used up the wanted draw, so the same seed is set again for CallKO to draw it.
        bout.World.Chance.Reseed(seed);
        bout.Ai.CallKO();
        Assert.Equal(wanted, DrawnRise(bout));

        // For 3 this is 6 * 60 = 360 steps: no trigger after 359, set after 360.
        int steps = (wanted + 3) * 60;
        bout.Host.Step(steps - 1);
        Assert.False(bout.AiAnim.GetTrigger(AnimatorNames.Getup));
        bout.Host.Step();
        Assert.True(bout.AiAnim.GetTrigger(AnimatorNames.Getup));
        Assert.Contains(bout.Host.Log, line => line.Text == "GETTINGUP");
    }

    [Fact]
    public void Rising_resumes_the_fight_with_a_quarter_of_its_health_and_attacks_two_seconds_later()
    {
        using var bout = new BoutFixture();
        bout.OpponentOnAttackPoint();
        bout.Ai.AI_Health = 2f;
        bout.Ai.CallKO();
        bout.Host.Step(180);
        // Moved to his corner so that the position check below shows AfterGetUP bringing him back.
        bout.PlayerRoot.Position = bout.Player.Player_RingEnd!.Position;
        bout.Ai.AfterGetUP();

        Assert.Equal(GameManager.GameStates.Is_Playing, bout.Bout);
        Assert.Equal(25f, bout.Ai.AI_Health);
        Assert.Equal(0.25f, bout.Hud!.AI_HealthBar.FillAmount);
        Assert.False(bout.Ai.AI_KO);
        Assert.Equal(bout.Player.Fight_Pos_Player!.Position, bout.PlayerRoot.Position);
        Assert.Equal(bout.Ai.AI_Fightpos!.Position, bout.AiRoot.Position);
        Assert.True(bout.Ai.IsInvoking(nameof(AIBoxer.Attack)));
    }

    [Fact]
    public void Staying_down_to_ten_loses_the_bout()
    {
        using var bout = new BoutFixture();
        bout.Ai.CallKO();
        // No step is run in between, so a rise drawn by CallKO cannot come first, whatever the
        // number.
        bout.Ai.Check_AI_KO();

        Assert.Contains(bout.Host.Log, line => line.Text == "AI LOSTTTTTTTTTT");
        Assert.True(bout.AiAnim.GetTrigger(AnimatorNames.KO));
    }
}
