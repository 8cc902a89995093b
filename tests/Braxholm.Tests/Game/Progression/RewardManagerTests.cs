/*
 * Drives a reward manager through a small headless fight scene and checks the coins and gems in
 * three places: the purse fields on the manager, the stored settings and the text on the coin
 * display. A test builds a Fight, which seeds settings and static flags and runs one step, then
 * calls the reward methods directly or starts their timed routines on the manager. Static state
 * (the title flag, the punch tallies and the registered manager) is shared by the whole process,
 * so the tests depend on the fresh statics that come with a new host.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Progression;

/// <summary>
/// xUnit runs the classes of one collection one after another. Two fights at once would overwrite
/// each other's static flags and tallies.
/// </summary>
[Collection(GameCollection.Name)]
public class RewardManagerTests
{
    /// <summary>A fight scene reduced to the purse, a coin display and a text for the reward figure.</summary>
    private sealed class Fight : IDisposable
    {
        public readonly HeadlessHost Host;
        /// <summary>
        /// Filled by the scene builder in the constructor, hence the null! here; usable once the
        /// constructor has returned.
        /// </summary>
        public RewardManager Rewards = null!;
        public Text Coins = null!;
        public Text Figure = null!;

        public Fight(Action<StoredSettings>? before = null, bool title = false)
        {
            Host = new HeadlessHost(new TestGame("Fight").With("Fight", scene =>
            {
                Rewards = scene.CreateObject("RewardManager").Add<RewardManager>();
                var display = scene.CreateObject("Coins");
                Coins = display.Add<Text>();
                // No text is handed to the display here, so it relies on sitting on the same
                // object as the Text added just above.
                display.Add<CoinsStatus>();
                Figure = scene.CreateObject("Figure").Add<Text>();
            }));
            // Fresh statics come with the world; the settings and the title flag are the bout's starting point.
            before?.Invoke(Host.Settings);
            StaticVaraiables.sv_bSemiOrFinal = title;
            // This first step must come last: missing reward keys get their first-run values and
            // the tallies are zeroed by the time it ends, so settings written after it would be
            // too late to affect either.
            Host.Step();
        }

        public int Stored(string key) => Host.Settings.GetInt(key);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Amounts are for a single punch. Gems need both a title fight and an uppercut or overhead.
    /// The kinds 5 and -1 check that a number with no reward pays nothing and does not throw.
    /// </summary>
    public static TheoryData<int, bool, int, int> PunchRewards => new()
    {
        // punch kind, title fight, coins, gems
        { (int)ePunch_STATE.Cross, false, 25, 0 },
        { (int)ePunch_STATE.Cross, true, 25, 0 },
        { (int)ePunch_STATE.Hook, true, 50, 0 },
        { (int)ePunch_STATE.Uppercut, false, 75, 0 },
        { (int)ePunch_STATE.Uppercut, true, 75, 1 },
        { (int)ePunch_STATE.Overhead, false, 100, 0 },
        { (int)ePunch_STATE.Overhead, true, 100, 2 },
        { (int)ePunch_STATE.None, true, 0, 0 },
        { 5, true, 0, 0 },
        { -1, true, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(PunchRewards))]
    public void Each_landed_punch_pays_by_its_kind_and_gems_only_in_a_title_fight(int punch, bool title, int coins, int gems)
    {
        using var fight = new Fight(title: title);
        fight.Rewards.CashRewardOnSuccessPunch(punch);
        // The second identical punch proves that rewards add up and do not replace each other: two
        // overheads in a title fight give 200 coins and 4 gems.
        fight.Rewards.CashRewardOnSuccessPunch(punch);
        Assert.Equal(2 * coins, fight.Rewards.mi_playerCash);
        Assert.Equal(2 * gems, fight.Rewards.mi_playerGem);
    }

    /// <summary>
    /// The end amount depends on the result and the pairing. In these rows a loss adds 500 coins
    /// and no gems whatever the pairing, and gems come only with a won title fight, though not for
    /// boxer 3 against opponent 1.
    /// </summary>
    public static TheoryData<bool, int, int, bool, int, int> EndOfFight => new()
    {
        // won, player's boxer, opponent, title fight, coins added at the end, gems added at the end
        { true, 0, 3, false, 450, 0 },
        { true, 0, 3, true, 450, 6 },
        { true, 2, 2, false, 1, 0 },
        { true, 2, 2, true, 1, 1 },
        { true, 3, 1, true, 500, 0 },
        { false, 0, 3, true, 500, 0 },
        { false, 2, 2, false, 500, 0 },
    };

    [Theory]
    [MemberData(nameof(EndOfFight))]
    public void The_purse_is_banked_with_the_end_amount_and_the_coin_display_follows(
        bool won, int player, int opponent, bool title, int endCoins, int endGems)
    {
        using var fight = new Fight(s => s.SetInt(PrefKeys.newcash, 1000), title);
        // The pairing has to be set before MatchComplete, which works out the end amount from it.
        fight.Rewards.PlayerEnemyBuildType(player, opponent);
        // An uppercut is used because it puts 75 coins in the purse and, in a title fight, one
        // gem, so both currencies have something to bank besides the end amount.
        fight.Rewards.CashRewardOnSuccessPunch((int)ePunch_STATE.Uppercut);
        int punchGems = title ? 1 : 0;

        fight.Rewards.MatchComplete(won);

        Assert.Equal(75 + endCoins, fight.Rewards.mi_playerCash);
        Assert.Equal(1000 + 75 + endCoins, fight.Stored(PrefKeys.newcash));
        // The 10 is the first-run gem value, as this test stores none. For the second row the sum
        // is 10 + 1 + 6 = 17, while the coins come to 1000 + 75 + 450 = 1525.
        Assert.Equal(10 + punchGems + endGems, fight.Stored(PrefKeys.sv_iprefGemEarned));
        // No step runs between MatchComplete and this check, so the display must be refreshed
        // within that call.
        Assert.Equal((1000 + 75 + endCoins).ToString(), fight.Coins.Value);
    }

    [Fact]
    public void The_double_reward_shows_twice_the_purse_a_second_later_and_pays_the_coins_once_more()
    {
        using var fight = new Fight(s => s.SetInt(PrefKeys.newcash, 1000));
        fight.Rewards.mi_playerCash = 1200;
        fight.Rewards.mi_playerGem = 4;
        fight.Rewards.MatchComplete(false); // +500: a purse of 1700
        // Banked is 1000 + 1700 = 2700 and gems is 10 + 4 = 14; both are taken after the normal
        // payout so that the later checks see just what the doubling adds.
        int banked = fight.Stored(PrefKeys.newcash);
        int gems = fight.Stored(PrefKeys.sv_iprefGemEarned);
        // A marker no reward could produce, so a figure written too early would show up in the
        // half-second check.
        fight.Figure.Value = "-";

        fight.Rewards.StartRoutine(fight.Rewards.GetDoubleRewardCash(fight.Figure, 1f));
        fight.Host.RunSeconds(0.5f);
        Assert.Equal("-", fight.Figure.Value);
        Assert.Equal(banked, fight.Stored(PrefKeys.newcash));

        fight.Host.RunSeconds(0.5f);
        // The figure is 2 × 1700, but the first 1700 is already banked, so the store grows by 1700
        // to 4400. The purse itself stays at 1700 and the gems are not paid again.
        Assert.Equal("3400", fight.Figure.Value);
        Assert.Equal(banked + 1700, fight.Stored(PrefKeys.newcash));
        Assert.Equal(gems, fight.Stored(PrefKeys.sv_iprefGemEarned));
        Assert.Equal(1700, fight.Rewards.mi_playerCash);
        Assert.Equal((banked + 1700).ToString(), fight.Coins.Value);
    }

    [Fact]
    public void The_display_routines_show_their_figure_once_after_the_delay()
    {
        // GetCashValue reads this key, not newcash, so an unusual number proves which one reaches
        // the text.
        using var fight = new Fight(s => s.SetInt(PrefKeys.sv_iprefCashEarned, 4321));
        var cash = fight.Host.World.CreateObject("Cash").Add<Text>();
        var gems = fight.Host.World.CreateObject("Gems").Add<Text>();
        fight.Rewards.mi_playerCash = 275;
        fight.Rewards.StartRoutine(fight.Rewards.GetRewardCash(fight.Figure, 1f));
        fight.Rewards.StartRoutine(fight.Rewards.GetCashValue(cash, 2f));
        // The two-second delays keep these routines apart from the one-second reward figure, so
        // the first check can find the cash text still empty.
        fight.Rewards.StartRoutine(fight.Rewards.GetGemsValue(gems, 2f));

        fight.Host.RunSeconds(1f);
        Assert.Equal("275", fight.Figure.Value);
        Assert.Equal("", cash.Value);
        fight.Rewards.mi_playerCash = 999; // shown once: a later change of the purse does not reach the page
        fight.Host.RunSeconds(1f);
        Assert.Equal("275", fight.Figure.Value);
        Assert.Equal("4321", cash.Value);
        Assert.Equal("10", gems.Value);
    }

    [Fact]
    public void The_tallies_start_at_zero_in_every_fight_and_count_each_side()
    {
        using var fight = new Fight(before: _ =>
        {
            // Runs after the host has renewed the statics, so the zeros checked below must come
            // from the first step and not from the new world.
            StaticVaraiables.sv_ipunchesGiven = 9;
            StaticVaraiables.sv_ipunchesTaken = 4;
        });
        Assert.Equal(0, StaticVaraiables.sv_ipunchesGiven);
        Assert.Equal(0, StaticVaraiables.sv_ipunchesTaken);
        fight.Rewards.HitsGiven();
        fight.Rewards.HitsGiven();
        fight.Rewards.HitsTaken();
        Assert.Equal(2, StaticVaraiables.sv_ipunchesGiven);
        Assert.Equal(1, StaticVaraiables.sv_ipunchesTaken);
    }

    [Theory]
    [InlineData(false, 1000, 10)]
    [InlineData(true, 77, 3)]
    public void Reward_keys_get_their_first_run_values_only_when_missing(bool present, int cash, int gems)
    {
        using var fight = new Fight(s =>
        {
            // Leaving both keys unset makes the first step write 1000 and 10; with 77 and 3
            // present, those values must survive.
            if (!present) return;
            s.SetInt(PrefKeys.sv_iprefCashEarned, 77);
            s.SetInt(PrefKeys.sv_iprefGemEarned, 3);
        });
        Assert.Equal(cash, fight.Stored(PrefKeys.sv_iprefCashEarned));
        Assert.Equal(gems, fight.Stored(PrefKeys.sv_iprefGemEarned));
    }

    [Fact]
    public void A_second_manager_neither_takes_over_nor_unregisters_the_first()
    {
        using var fight = new Fight();
        fight.Rewards.mi_playerCash = 50;
        var second = fight.Host.World.CreateObject("Second").Add<RewardManager>();
        Assert.Same(fight.Rewards, RewardManager.staticScript);

        // Switching off a manager that never held the registration must leave the first one in
        // place.
        second.Owner.SetActive(false);
        Assert.Same(fight.Rewards, RewardManager.staticScript);

        // The registered manager clears the slot when disabled and takes it again when enabled.
        // The second is inactive by now, so it does not compete for the slot.
        fight.Rewards.Owner.SetActive(false);
        Assert.Null(RewardManager.staticScript);
        fight.Rewards.Owner.SetActive(true);
        Assert.Same(fight.Rewards, RewardManager.staticScript);
        Assert.Equal(0, fight.Rewards.mi_playerCash); // zeroed whenever enabled
    }
}
