using System.Globalization;
using Braxholm.Game;

namespace Braxholm.Tests.Game.Bouts;

/// <summary>
/// Whole bouts in the real fight scene, played by touch from a script, checked against the reward rules:
/// the wallet grows by exactly the coins of the punches that landed plus what the result pays.
/// </summary>
[Collection(GameCollection.Name)]
public class ScriptedBoutTests
{
    private static readonly string[] TwoBreaks = [" ROUND 1 FINISHED", " ROUND 2 FINISHED"];

    // In his best glove kit, so that the first boxer's punches put the first opponent away inside three rounds.
    [Theory]
    // Throws every kind of punch; the opponent stays down at the first knockdown.
    [InlineData(nameof(BoutScript.Brawler), 0, 1, 4)]
    // Crosses and hooks only; the opponent gets up twice and is counted out at the third knockdown.
    [InlineData(nameof(BoutScript.Counterpuncher), 3, 3, 2)]
    public void A_knockout_win_banks_every_landed_punch_and_the_win_reward(string script, int seed, int knockdowns, int kindsLanded)
    {
        var bout = PlayedBout.Play(BoutScript.Named(script), opponent: 0, seed, kit: 3);

        Assert.True(bout.Won, "the win page is up: " + bout.Ledger);
        Assert.False(bout.Lost);
        Assert.Equal(knockdowns, bout.Ledger.OpponentKnockdowns);
        Assert.Equal(0, bout.Ledger.PlayerKnockdowns);
        Assert.Equal(kindsLanded, KindsLanded(bout.Ledger));
        // The ten count ends it, not the clock.
        Assert.False(bout.Logged("MAX ROUNDS REACHED JUDGES CARD"));

        int purse = bout.Ledger.PunchCoins + PurseRules.ResultCoins(won: true, PlayedBout.PlayerBoxer, opponentIndex: 0);
        Assert.Equal(purse, bout.WalletGrowth);
        Assert.Equal(Text(purse), bout.PageCash);
        Assert.Equal(Text(bout.Ledger.Given), bout.PagePunches);
        Assert.Equal(Text(bout.Ledger.Taken), bout.PageTaken);
    }

    public enum Card { Ahead, Level }

    [Theory]
    // Far ahead on the card.
    [InlineData(0, 2, Card.Ahead)]
    // 21 to 20: a single punch ahead wins.
    [InlineData(3, 9, Card.Ahead)]
    // 20 to 20: a level card goes to the computer, and a loss pays the consolation.
    [InlineData(6, 56, Card.Level)]
    // A win on points over an opponent three places up the roster pays 150 a place.
    [InlineData(3, 1, Card.Ahead)]
    public void A_cautious_bout_goes_the_distance_and_the_card_decides_and_pays(int opponent, int seed, Card card)
    {
        var bout = PlayedBout.Play(BoutScript.Cautious, opponent, seed);
        var ledger = bout.Ledger;

        Assert.Equal(0, ledger.OpponentKnockdowns);
        Assert.Equal(0, ledger.PlayerKnockdowns);
        Assert.Equal(TwoBreaks, bout.RoundBreakTitles);
        Assert.True(bout.Logged("MAX ROUNDS REACHED JUDGES CARD"));
        Assert.Equal("3", bout.PageRounds);

        Assert.Equal(card == Card.Level, ledger.Given == ledger.Taken);
        bool playerAhead = ledger.Given > ledger.Taken;
        Assert.Equal(card == Card.Ahead, playerAhead);
        Assert.Equal(playerAhead, bout.Won);
        Assert.Equal(!playerAhead, bout.Lost);

        int purse = ledger.PunchCoins + PurseRules.ResultCoins(bout.Won, PlayedBout.PlayerBoxer, opponent);
        Assert.Equal(purse, bout.WalletGrowth);
        Assert.Equal(Text(purse), bout.PageCash);
        // The result pages show the winner's figures: on a loss the computer's landed punches come first.
        Assert.Equal(Text(bout.Won ? ledger.Given : ledger.Taken), bout.PagePunches);
        Assert.Equal(Text(bout.Won ? ledger.Taken : ledger.Given), bout.PageTaken);
    }

    [Theory]
    [InlineData(nameof(BoutScript.Counterpuncher), 3, 1)]
    [InlineData(nameof(BoutScript.Cautious), 1, 2)]
    public void The_same_seed_and_script_play_the_same_bout_to_the_coin(string script, int seed, int otherSeed)
    {
        var first = PlayedBout.Play(BoutScript.Named(script), opponent: 0, seed);
        var second = PlayedBout.Play(BoutScript.Named(script), opponent: 0, seed);

        Assert.Equal(first.Won, second.Won);
        Assert.Equal(first.Ledger.ToString(), second.Ledger.ToString());
        Assert.Equal(first.WalletAfter, second.WalletAfter);
        Assert.Equal(first.Steps, second.Steps);
        Assert.Equal(first.Trace, second.Trace);
        // Every decision the bout logged, at the same step.
        Assert.Equal(first.Log, second.Log);

        // The seed does steer the bout, so the sameness above is not for want of chance.
        var other = PlayedBout.Play(BoutScript.Named(script), opponent: 0, otherSeed);
        Assert.NotEqual(first.Trace, other.Trace);
    }

    private static int KindsLanded(PunchLedger ledger)
    {
        int kinds = 0;
        foreach (var kind in new[] { ePunch_STATE.Cross, ePunch_STATE.Hook, ePunch_STATE.Uppercut, ePunch_STATE.Overhead })
            if (ledger.Landed(kind) > 0) kinds++;
        return kinds;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
