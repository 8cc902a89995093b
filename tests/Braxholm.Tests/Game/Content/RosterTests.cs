/*
 * Guards the rules that the game's fixed content has to keep, reading the rosters, prices and
 * portraits directly without a bout. The order of Roster.Opponents is the ladder itself, so the
 * difficulty test compares neighbours by index, using the value readers listed in Difficulty. The
 * other tests check names, blocking and pauses, prices, and that portraits are reused.
 */
using Braxholm.Game;

namespace Braxholm.Tests.Game.Content;

[Collection(GameCollection.Name)]
public sealed class RosterTests
{
    [Fact]
    public void The_rosters_hold_five_player_boxers_and_the_fifteen_rungs_of_the_ladder()
    {
        Assert.Equal(5, Roster.Players.Count);
        Assert.Equal(15, Roster.Opponents.Count);
        Assert.Equal(Roster.Opponents.Count, OpponentStyles.Ladder.Count);
        var names = Roster.Players.Select(p => p.Card.Name).Concat(Roster.Opponents.Select(o => o.Card.Name)).ToList();
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
        // Players and opponents are pooled, so a name may not be used twice even across the two
        // rosters.
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    // Each step of a curve may stay level but never goes back, and the curve as a whole really climbs.
    public static TheoryData<string, Func<OpponentProfile, float>, bool> Difficulty => new()
    {
        { "punch power", o => o.AI_PunchPower, true },
        { "shortest pause", o => o.AI_ReactionMin, false },
        { "longest pause", o => o.AI_ReactionMax, false },
        { "punches between blocks", o => o.BlockFrequency, false },
        { "rank number", o => o.Card.Rank, false },
    };

    /// <summary>
    /// The flag rises gives the direction in which a value gets harder: punch power goes up, while
    /// pauses, punches between blocks and rank number go down.
    /// </summary>
    [Theory]
    [MemberData(nameof(Difficulty))]
    public void Opponents_get_harder_up_the_ladder(string what, Func<OpponentProfile, float> value, bool rises)
    {
        var ladder = Roster.Opponents;
        for (int i = 1; i < ladder.Count; i++)
        {
            float before = value(ladder[i - 1]), now = value(ladder[i]);
            Assert.True(rises ? now >= before : now <= before, $"{what} of rung {i} is {now}, of rung {i - 1} {before}");
        }
        // The loop alone would pass a curve that is level throughout. As no step goes back,
        // unequal ends mean that at least one step moves the right way.
        Assert.NotEqual(value(ladder[0]), value(ladder[^1]));
    }

    // The opponent's stamina bar is only shown: a value that differed by rung would look like a difficulty
    // and change nothing.
    [Fact]
    public void Every_opponent_drains_his_shown_stamina_alike()
    {
        Assert.All(Roster.Opponents, o => Assert.Equal(OpponentProfile.ShownStaminaDrain, o.AI_StaminaGain_Time));
    }

    [Fact]
    public void Every_opponent_can_block_and_pauses_for_a_real_range()
    {
        foreach (var o in Roster.Opponents)
        {
            Assert.True(o.BlockFrequency >= 1, o.Card.Name);
            // The shortest pause must be above zero and strictly below the longest, so equal
            // limits fail as well.
            Assert.True(o.AI_ReactionMin > 0f && o.AI_ReactionMin < o.AI_ReactionMax, o.Card.Name);
            Assert.Equal(100f, o.AI_Health);
        }
    }

    [Fact]
    public void The_first_boxer_is_free_and_each_further_one_costs_more()
    {
        var prices = Roster.CharacterPrices();
        Assert.Equal(0, prices[0]);
        // Prices must rise strictly; two boxers at the same price fail.
        for (int i = 1; i < prices.Length; i++) Assert.True(prices[i] > prices[i - 1], $"boxer {i} costs {prices[i]}");
        Assert.All(Roster.Players, p => Assert.Equal(100f, p.Player_Health));
    }

    [Fact]
    public void A_portrait_is_painted_once_per_boxer_in_his_own_colours()
    {
        var first = Portraits.For(Looks.Rasmo, "Rasmo");
        // Same compares references, so the second request must return the stored portrait and not
        // an equal repaint.
        Assert.Same(first, Portraits.For(Looks.Rasmo, "Rasmo"));
        Assert.Equal(Portraits.Size * Portraits.Size, first.Pixels!.Length);
        Assert.Contains(Looks.Rasmo.Gloves, first.Pixels);
        // The pixel arrays are compared by content, so two separate but identical paintings would
        // fail here.
        Assert.NotEqual(first.Pixels, Portraits.For(Looks.Caspian, "Caspian").Pixels);
        Assert.Equal(Roster.Opponents.Count, Portraits.Opponents().Count);
    }
}
