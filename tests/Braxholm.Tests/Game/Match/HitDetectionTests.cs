/*
 * Carries gloves into heads in a FightFixture and checks what each contact changes. LandAiPunch
 * and LandPlayerPunch start the punch state, set its kind, hold the glove in the head for one step
 * and take one more step with it back at rest. The results are read from health, HUD bars, hurt
 * triggers, coins, the bout's state and the static punch counters, which must start from zero in
 * each new fight.
 */
using Braxholm.Game;
using Braxholm.Platform;
using Action = Braxholm.Game.Boxers.BoxerControls.PlayerAction;

namespace Braxholm.Tests.Game.Match;

/// <summary>Gloves meeting heads: what counts as a landed punch and what it costs. The opponent's punch power is 20, the player's 10.</summary>
[Collection(GameCollection.Name)]
public class HitDetectionTests
{
    /// <summary>
    /// Cross and jab (1 and 4) cost 2 less than the punch power of 20; uppercut and hook (2 and 3)
    /// cost all of it.
    /// </summary>
    [Theory]
    [InlineData(1, AnimatorNames.HurtCross, 18f)]
    [InlineData(2, AnimatorNames.HurtUppercut, 20f)]
    [InlineData(3, AnimatorNames.HurtHook, 20f)]
    [InlineData(4, AnimatorNames.HurtJab, 18f)]
    public void An_opponents_punch_costs_the_player_by_its_kind(int aiState, string hurt, float damage)
    {
        using var fight = new FightFixture();
        fight.LandAiPunch(aiState);

        Assert.Equal(100f - damage, fight.Player.Player_Health);
        Assert.Equal((100f - damage) / 100f, fight.Hud.Player_HealthBar.FillAmount, 5);
        // The fixture declares the hurt triggers but gives them no transition, so a fired trigger
        // stays set and can be read here.
        Assert.True(fight.PlayerAnim.GetTrigger(hurt));
        Assert.Equal(1, StaticVaraiables.sv_ipunchesTaken);
        Assert.Equal(0.4f, BloodOverlay.BloodAmount, 1);
    }

    /// <summary>
    /// The same rule with a power of 10: jab and cross cost 8, the others 10. Coins follow the kind
    /// and not the hand, while the left hook has a hurt trigger of its own.
    /// </summary>
    [Theory]
    [InlineData(Action.Jab, AnimatorNames.HurtJab, 8f, 25)]
    [InlineData(Action.Cross, AnimatorNames.HurtCross, 8f, 25)]
    [InlineData(Action.Hook, AnimatorNames.HurtHook, 10f, 50)]
    [InlineData(Action.Left_Hook, AnimatorNames.HurtHookLeft, 10f, 50)]
    [InlineData(Action.Uppercut, AnimatorNames.HurtUppercut, 10f, 75)]
    [InlineData(Action.Uppercut_Left, AnimatorNames.HurtUppercut, 10f, 75)]
    [InlineData(Action.Overhead, AnimatorNames.HurtOverhand, 10f, 100)]
    [InlineData(Action.Overhead_Left, AnimatorNames.HurtOverhand, 10f, 100)]
    public void A_players_punch_costs_the_opponent_and_pays_by_its_kind(Action action, string hurt, float damage, int coins)
    {
        using var fight = new FightFixture();
        fight.LandPlayerPunch(action);

        Assert.Equal(100f - damage, fight.Ai.AI_Health);
        Assert.Equal((100f - damage) / 100f, fight.Hud.AI_HealthBar.FillAmount, 5);
        Assert.True(fight.AiAnim.GetTrigger(hurt));
        Assert.Equal(coins, fight.Purse.mi_playerCash);
        Assert.Equal(1, StaticVaraiables.sv_ipunchesGiven);
    }

    [Fact]
    public void A_landed_punch_splashes_blood_on_the_head_for_a_moment()
    {
        using var fight = new FightFixture();
        var splash = fight.Manager.Blood_Splash!;
        fight.LandAiPunch(3);
        Assert.True(splash.ActiveSelf);
        Assert.True(System.Numerics.Vector3.Distance(fight.PlayerHead.Position, splash.Position) < 1e-5f, $"splash at {splash.Position}, head at {fight.PlayerHead.Position}");

        // The two runs bracket the splash's life: still shown half a second after the punch, gone
        // by about 0.65 s.
        fight.Host.RunSeconds(0.5f);
        Assert.True(splash.ActiveSelf);
        fight.Host.RunSeconds(0.15f);
        Assert.False(splash.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(500)]
    public void An_opponent_in_a_state_that_is_no_punch_does_nothing(int aiState)
    {
        using var fight = new FightFixture();
        // The punch state is playing and the glove does reach the head, so the "AI_State" code
        // alone rules the hit out.
        fight.LandAiPunch(aiState);
        Assert.Equal(100f, fight.Player.Player_Health);
        Assert.Equal(0, StaticVaraiables.sv_ipunchesTaken);
    }

    [Fact]
    public void A_glove_that_brushes_a_head_outside_a_punch_does_nothing()
    {
        using var fight = new FightFixture();
        // The reverse case: code 2 is a real uppercut, but the guard state lacks the "Attacking"
        // tag, so the contact does not count.
        fight.BrushAiGlove(2);
        Assert.Equal(100f, fight.Player.Player_Health);
        Assert.False(fight.PlayerAnim.GetTrigger(AnimatorNames.HurtUppercut));
    }

    // Damage has no floor: the punch that crosses 5 is not the knockdown, the next one is.
    [Theory]
    [InlineData(6f, -12f, false)]
    [InlineData(5f, 5f, true)]
    [InlineData(-12f, -12f, true)]
    public void The_player_goes_down_only_when_hit_at_5_or_less(float health, float after, bool down)
    {
        using var fight = new FightFixture();
        // From 6 the cross takes 18 and leaves -12 with the bout still on. From 5 or -12 the same
        // punch knocks him down instead, taking no health and adding nothing to the punches taken.
        fight.Player.Player_Health = health;
        fight.LandAiPunch(1);

        Assert.Equal(after, fight.Player.Player_Health);
        Assert.Equal(down, fight.Player.Player_KO);
        Assert.Equal(down ? GameManager.GameStates.Player_KO : GameManager.GameStates.Is_Playing, fight.Bout);
        Assert.Equal(down ? 0 : 1, StaticVaraiables.sv_ipunchesTaken);
    }

    // A knockdown punch pays nothing, except the jab, which pays the cross reward.
    [Theory]
    [InlineData(Action.Jab, 25)]
    [InlineData(Action.Cross, 0)]
    [InlineData(Action.Hook, 0)]
    [InlineData(Action.Uppercut, 0)]
    [InlineData(Action.Overhead_Left, 0)]
    public void A_knockdown_punch_pays_only_for_a_jab(Action action, int coins)
    {
        using var fight = new FightFixture();
        fight.Ai.AI_Health = 4f;
        fight.LandPlayerPunch(action);

        Assert.True(fight.Ai.AI_KO);
        Assert.Equal(GameManager.GameStates.AI_KO, fight.Bout);
        // The knockdown replaces the damage, so health stays at 4, and even the jab that pays is
        // not counted as a punch given.
        Assert.Equal(4f, fight.Ai.AI_Health);
        Assert.Equal(coins, fight.Purse.mi_playerCash);
        Assert.Equal(0, StaticVaraiables.sv_ipunchesGiven);
    }

    [Fact]
    public void A_punch_on_a_boxer_already_down_does_not_knock_him_down_again()
    {
        using var fight = new FightFixture();
        fight.Ai.AI_Health = 4f;
        fight.LandPlayerPunch(Action.Cross);
        // The check below falls about 5.4 s after the first knockdown, between its 2 at 5 s and
        // its 3 at 7 s.
        fight.Host.RunSeconds(1f);
        fight.LandPlayerPunch(Action.Cross);

        // A second knockdown would have restarted the count from 1 at 4 s; the first one's 2 shows from 5 s.
        fight.Host.RunSeconds(4.4f);
        Assert.Equal(" 2 ", fight.Words.mtKOCount.Value);
    }

    // Blocks hold three punches the first time, two every later time, and release the button when they break.
    [Fact]
    public void Blocking_absorbs_three_punches_then_two_per_block()
    {
        using var fight = new FightFixture();
        var absorbedPerBlock = new List<int>();
        for (int block = 0; block < 3; block++)
        {
            fight.Hud.Block_Button_Pressed();
            int absorbed = 0;
            // The punch that breaks the block releases the button and is itself absorbed, so it is
            // counted too. The limit of 10 ends the loop if a block never breaks.
            while (fight.Hud.BlockPressed && absorbed < 10)
            {
                fight.LandAiPunch(3);
                absorbed++;
            }
            absorbedPerBlock.Add(absorbed);
        }

        Assert.Equal([3, 2, 2], absorbedPerBlock);
        Assert.Equal(100f, fight.Player.Player_Health);
        Assert.Equal(0, StaticVaraiables.sv_ipunchesTaken);

        fight.LandAiPunch(3); // no block held any more
        Assert.Equal(80f, fight.Player.Player_Health);
    }

    [Fact]
    public void Hit_counters_start_at_1_and_show_before_they_rise()
    {
        // This fight is disposed before the next is built, because the boxers are reached through
        // static instances. The next bout's counter must then show 1 again.
        using (var fight = new FightFixture())
        {
            fight.LandPlayerPunch(Action.Hook);
            Assert.Equal("1 HITS", fight.Words.PlayerHitDisplay.Value);
            fight.LandPlayerPunch(Action.Hook);
            Assert.Equal("2 HITS", fight.Words.PlayerHitDisplay.Value);
            // Each side has its own counter: the opponent's first hit shows 1 after two by the
            // player.
            fight.LandAiPunch(2);
            Assert.Equal("1 HITS", fight.Words.AIHitDisplay.Value);
            Assert.Equal("+1", fight.Words.AIHit.Value);
        }

        using var nextBout = new FightFixture();
        nextBout.LandPlayerPunch(Action.Cross);
        Assert.Equal("1 HITS", nextBout.Words.PlayerHitDisplay.Value);
    }

    [Fact]
    public void A_second_punch_within_the_popup_restarts_it_from_nothing()
    {
        using var fight = new FightFixture();
        var popup = fight.Words.PlayerHit.Owner;
        fight.LandPlayerPunch(Action.Hook);
        // With the two steps inside the landing, the popup has had about ten steps and has grown
        // past full size. A scale below 1 after the next punch therefore means it started over.
        fight.Host.Step(8);
        Assert.True(popup.LocalScale.X > 1f);

        fight.LandPlayerPunch(Action.Hook); // restarted at this step, then one step of growth
        Assert.True(popup.LocalScale.X < 1f);
        fight.Host.RunSeconds(0.6f);
        Assert.Equal(0f, popup.LocalScale.X, 3);
    }
}
