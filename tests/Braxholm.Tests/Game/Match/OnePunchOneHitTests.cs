using Braxholm.Game;
using Braxholm.Platform;
using Action = Braxholm.Game.Boxers.BoxerControls.PlayerAction;

namespace Braxholm.Tests.Game.Match;

/// <summary>
/// One punch lands at most once: a glove that meets the head again in the same punch (it went through and
/// came back, or the head rocked back into it) costs nothing more, and the next punch counts in full.
/// The opponent's punch power is 20, the player's 10.
/// </summary>
[Collection(GameCollection.Name)]
public class OnePunchOneHitTests
{
    [Theory]
    [InlineData(1, 18f, false)]
    [InlineData(2, 20f, false)]
    [InlineData(3, 20f, false)]
    [InlineData(4, 18f, false)]
    [InlineData(1, 18f, true)]
    [InlineData(2, 20f, true)]
    [InlineData(3, 20f, true)]
    [InlineData(4, 18f, true)]
    public void An_opponents_punch_counts_once_however_often_its_glove_meets_the_head(int aiState, float damage, bool blocked)
    {
        using var fight = new FightFixture();
        var guard = fight.PlayerHead.GetComponent<CollisionHandler>()!;
        if (blocked) fight.Hud.Block_Button_Pressed();

        fight.LandAiPunch(aiState);
        fight.RetouchAiGlove();
        fight.RetouchAiGlove();

        Assert.Equal(blocked ? 100f : 100f - damage, fight.Player.Player_Health);
        Assert.Equal(blocked ? 0 : 1, StaticVaraiables.sv_ipunchesTaken);
        Assert.Equal(blocked ? 1 : 0, guard.blockcount);
        Assert.Equal(blocked ? 1 : 2, CollisionHandler.AIHitval);

        fight.LandAiPunch(aiState); // a new punch
        Assert.Equal(blocked ? 100f : 100f - 2 * damage, fight.Player.Player_Health);
        Assert.Equal(blocked ? 0 : 2, StaticVaraiables.sv_ipunchesTaken);
        Assert.Equal(blocked ? 2 : 0, guard.blockcount);
    }

    [Theory]
    [InlineData(Action.Jab, 8f, 25)]
    [InlineData(Action.Cross, 8f, 25)]
    [InlineData(Action.Hook, 10f, 50)]
    [InlineData(Action.Left_Hook, 10f, 50)]
    [InlineData(Action.Uppercut, 10f, 75)]
    [InlineData(Action.Uppercut_Left, 10f, 75)]
    [InlineData(Action.Overhead, 10f, 100)]
    [InlineData(Action.Overhead_Left, 10f, 100)]
    public void A_players_punch_counts_and_pays_once_however_often_its_glove_meets_the_head(Action action, float damage, int coins)
    {
        using var fight = new FightFixture();
        fight.LandPlayerPunch(action);
        fight.RetouchPlayerGlove();
        fight.RetouchPlayerGlove();

        Assert.Equal(100f - damage, fight.Ai.AI_Health);
        Assert.Equal(1, StaticVaraiables.sv_ipunchesGiven);
        Assert.Equal(coins, fight.Purse.mi_playerCash);
        Assert.Equal(2, CollisionHandler.PlayerHitVal);

        fight.LandPlayerPunch(action); // a new punch
        Assert.Equal(100f - 2 * damage, fight.Ai.AI_Health);
        Assert.Equal(2, StaticVaraiables.sv_ipunchesGiven);
        Assert.Equal(2 * coins, fight.Purse.mi_playerCash);
    }

    // A contact that did not count (the punch code was no punch yet) does not use the punch up.
    [Fact]
    public void A_contact_that_was_ignored_leaves_the_punch_free_to_land()
    {
        using var fight = new FightFixture();
        fight.LandAiPunch(0);
        fight.AiAnim.SetInteger(AnimatorNames.AIState, 3);
        fight.RetouchAiGlove();
        Assert.Equal(80f, fight.Player.Player_Health);
        Assert.Equal(1, StaticVaraiables.sv_ipunchesTaken);
    }
}
