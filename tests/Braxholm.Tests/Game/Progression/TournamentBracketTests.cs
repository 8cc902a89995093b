/*
 * Takes a trophy's knockout bracket from the first fight to the belt and checks what is drawn,
 * stored and shown at each stage. A won fight stores a request for its stage in FirstRound,
 * SecondRound or FinalRound; the next opening of the fixture page uses it up, draws the results
 * and picks the next opponent. The tests therefore alternate WinFight or LoseFight with
 * OpenFixture, or call the handler's stage methods directly. Bracket results are stored per
 * trophy, while the title-fight flag sv_bSemiOrFinal is static and shared between tests.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Progression;

[Collection(GameCollection.Name)]
public class TournamentBracketTests
{
    /// <summary>
    /// Selects tournament mode, the trophy, and boxer 2 as the player's boxer for it. It runs
    /// inside the fixture's settings callback, before the page is opened.
    /// </summary>
    private static void Choose(StoredSettings s, int trophy)
    {
        s.SetInt(PrefKeys.Mode, (int)eGAME_MODE.TournamentMode);
        s.SetInt(PrefKeys.SelectedTrophy, trophy);
        s.SetInt(PrefKeys.Tournament_Player(trophy), 2);
    }

    [Fact]
    public void A_fresh_install_shows_an_empty_bracket_and_the_first_fight_is_against_opponent_0()
    {
        using var f = new BracketFixture(s => Choose(s, 0));
        // Set to true beforehand, so the False below proves that opening the page cleared it.
        StaticVaraiables.sv_bSemiOrFinal = true;
        f.OpenFixture();

        var bracket = f.Bracket(0);
        // S1 and S2 are the two semi-finals, T1 is the final and Winner is the belt's slot. All
        // must be empty, since nothing has been fought yet.
        foreach (var slot in bracket.S1.Concat(bracket.S2).Concat(bracket.T1).Append(bracket.Winner!))
            Assert.Same(BracketFixture.Empty, BracketFixture.Picture(slot));
        Assert.True(f.Play.ActiveSelf);
        Assert.Equal(0, f.TournamentAI);
        Assert.False(StaticVaraiables.sv_bSemiOrFinal);
        Assert.Equal([true, false, false, false], f.Handler.TrophyList.Select(d => d.ActiveSelf));
    }

    [Fact]
    public void A_whole_trophy_goes_from_the_first_round_to_the_belt_and_opens_the_next_trophy()
    {
        // A trophy other than 0 makes the test notice a key or display that ignores the trophy
        // number.
        const int t = 1;
        using var f = new BracketFixture(s => Choose(s, t));
        var s = f.Settings;
        f.OpenFixture();
        Assert.Equal(0, f.TournamentAI);

        // First round won: the continue step asks for the first advance, the next opening draws the semi-finals.
        f.WinFight();
        // The win stores just the request. The opening that follows resets it to 0 and records the
        // first round as done.
        Assert.Equal(1, s.GetInt(PrefKeys.FirstRound));
        f.OpenFixture();
        Assert.Equal(0, s.GetInt(PrefKeys.FirstRound));
        Assert.Equal(1, s.GetInt(PrefKeys.F1_IndexDone(t)));
        Assert.Same(BracketFixture.PlayerPicture, BracketFixture.Picture(f.Bracket(t).S1[0]));
        // FAI_Index(n) holds the boxer who won match n + 1, so 1, 2 and 3 stand for matches 2, 3
        // and 4. The winner of match 2 meets the player in the semi-final.
        int semiOpponent = s.GetInt(PrefKeys.FAI_Index(1, t));
        Assert.Contains(semiOpponent, new[] { 2, 3 });
        Assert.Equal(semiOpponent, f.TournamentAI);
        Assert.Equal(semiOpponent, BracketFixture.IndexOf(f.Bracket(t).S1[1]));
        Assert.Same(BracketFixture.Portrait(semiOpponent), BracketFixture.Picture(f.Bracket(t).S1[1]));
        // F_Index holds which entry of a match won, 0 or 1, so the picture of that entry in match
        // 2 must be the one carried into the semi-final.
        Assert.Same(BracketFixture.Picture(f.Bracket(t).F2[s.GetInt(PrefKeys.F_Index(2, t))]), BracketFixture.Picture(f.Bracket(t).S1[1]));
        Assert.Contains(s.GetInt(PrefKeys.FAI_Index(2, t)), new[] { 4, 5 });
        Assert.Contains(s.GetInt(PrefKeys.FAI_Index(3, t)), new[] { 6, 7 });
        Assert.False(StaticVaraiables.sv_bSemiOrFinal);
        Assert.Same(BracketFixture.Empty, BracketFixture.Picture(f.Bracket(t).T1[0]));

        // Opening again shows the same draw.
        var drawn = f.Bracket(t).S1.Concat(f.Bracket(t).S2).Select(BracketFixture.Picture).ToList();
        // The pictures were copied into a list before this call, so the comparison below is with
        // the earlier draw and not with the page as it now stands.
        f.OpenFixture();
        Assert.Equal(drawn, f.Bracket(t).S1.Concat(f.Bracket(t).S2).Select(BracketFixture.Picture));
        Assert.Equal(semiOpponent, f.TournamentAI);

        // Semi-final won: the final is drawn, and it is a title fight.
        f.WinFight();
        // The win after the first round raises SecondRound and leaves FirstRound at 0, so the
        // request follows the stage the bracket has reached.
        Assert.Equal((0, 1), (s.GetInt(PrefKeys.FirstRound), s.GetInt(PrefKeys.SecondRound)));
        f.OpenFixture();
        int finalOpponent = s.GetInt(PrefKeys.SAI_Index1(t));
        Assert.Equal(finalOpponent, f.TournamentAI);
        // The final opponent comes out of the other semi-final, so he must be the winner of match
        // 3 or of match 4.
        Assert.Contains(finalOpponent, new[] { s.GetInt(PrefKeys.FAI_Index(2, t)), s.GetInt(PrefKeys.FAI_Index(3, t)) });
        // The sides change here: the player stands in entry 1 of the final, though he was entry 0
        // of his semi-final.
        Assert.Same(BracketFixture.PlayerPicture, BracketFixture.Picture(f.Bracket(t).T1[1]));
        Assert.Same(BracketFixture.Portrait(finalOpponent), BracketFixture.Picture(f.Bracket(t).T1[0]));
        Assert.True(StaticVaraiables.sv_bSemiOrFinal);
        Assert.Contains(f.Host.Log, l => l.Text == "Semi Match Career");

        // Final won straight away: the belt, no more play, and the third trophy opens.
        f.WinFight();
        Assert.Equal(1, s.GetInt(PrefKeys.FinalRound));
        f.OpenFixture();
        Assert.Same(BracketFixture.Belt, BracketFixture.Picture(f.Bracket(t).Winner));
        Assert.False(f.Play.ActiveSelf);
        Assert.Equal(1, s.GetInt(PrefKeys.T1_Index(t)));
        // The count is the trophy's index plus 2: winning trophy 1 opens trophy 2, which makes
        // three open.
        Assert.Equal(3, s.GetInt(PrefKeys.UnlockedTrophysNo));
        Assert.True(StaticVaraiables.sv_bSemiOrFinal);
        Assert.Contains(f.Host.Log, l => l.Text == "Final Match Career");
        Assert.Equal(0, s.GetInt(PrefKeys.FinalRound));

        f.OpenTrophyPage();
        Assert.Equal([true, true, true, false], TrophyPageTests.OpenTrophies(f));
    }

    [Fact]
    public void A_lost_fight_leaves_the_bracket_as_it_was_and_the_same_opponent_comes_again()
    {
        using var f = new BracketFixture(s => Choose(s, 0));
        f.OpenFixture();
        f.LoseFight();
        f.OpenFixture();
        // A lost fight stores no result, so the key for the player's own first match must be
        // absent and not merely 0.
        Assert.False(f.Settings.HasKey(PrefKeys.F_Index(1, 0)));
        Assert.Equal(0, f.TournamentAI);

        f.WinFight();
        f.OpenFixture();
        int semiOpponent = f.TournamentAI;
        f.LoseFight();
        f.OpenFixture();
        // This is the same check one stage later: the semi-final was drawn, but its result for the
        // player was never stored.
        Assert.False(f.Settings.HasKey(PrefKeys.S_Index(1, 0)));
        Assert.Equal(semiOpponent, f.TournamentAI);
        // The first-round request was used up by the opening after the win, and neither loss may
        // raise one.
        Assert.Equal((0, 0, 0), (f.Settings.GetInt(PrefKeys.FirstRound), f.Settings.GetInt(PrefKeys.SecondRound), f.Settings.GetInt(PrefKeys.FinalRound)));
    }

    [Fact]
    public void Opening_the_page_again_before_the_final_clears_the_title_flag_but_keeps_the_opponent()
    {
        using var f = new BracketFixture(s => Choose(s, 2));
        f.OpenFixture();
        f.WinFight();
        f.OpenFixture();
        f.WinFight();
        f.OpenFixture();
        Assert.True(StaticVaraiables.sv_bSemiOrFinal);
        int finalOpponent = f.TournamentAI;

        // This opening has no request waiting. The title flag was set by the opening that drew the
        // final and is reset here, while the opponent is read back from the stored draw.
        f.OpenFixture();
        Assert.False(StaticVaraiables.sv_bSemiOrFinal);
        Assert.Equal(finalOpponent, f.TournamentAI);
        Assert.Same(BracketFixture.Portrait(finalOpponent), BracketFixture.Picture(f.Bracket(2).T1[0]));
    }

    [Fact]
    public void A_resolved_stage_is_never_drawn_again_by_a_repeated_request_or_a_shortcut()
    {
        // Developer mode is on because the loop below also presses the shortcut keys, which do
        // nothing without it.
        using var f = new BracketFixture(s => Choose(s, 0), developerMode: true);
        f.OpenFixture();
        f.Handler.FirstRound();
        f.Handler.SecondRound();
        // Taken once both stages are resolved. The loop then asks for them again in two ways,
        // through a stored request followed by an opening and through the keys, and none of it may
        // change these values.
        var keys = BracketKeys(f.Settings, 0);

        for (int i = 0; i < 20; i++)
        {
            f.Settings.SetInt(PrefKeys.FirstRound, 1);
            f.OpenFixture();
            f.Settings.SetInt(PrefKeys.SecondRound, 1);
            f.OpenFixture();
            Press(f.Host, Key.Q);
            Press(f.Host, Key.W);
        }
        Assert.Equal(keys, BracketKeys(f.Settings, 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stage_shortcut_keys_work_only_in_developer_mode(bool developer)
    {
        using var f = new BracketFixture(s => Choose(s, 0), developerMode: developer);
        f.OpenFixture();
        // Q, W and E resolve the first round, the semi-final and the final. They are pressed in
        // bracket order, and each leaves its own key behind, which the assertions look for.
        Press(f.Host, Key.Q);
        Press(f.Host, Key.W);
        Press(f.Host, Key.E);
        Assert.Equal(developer, f.Settings.HasKey(PrefKeys.F_Index(1, 0)));
        Assert.Equal(developer, f.Settings.HasKey(PrefKeys.S_Index(1, 0)));
        Assert.Equal(developer, f.Settings.HasKey(PrefKeys.T1_Index(0)));
    }

    [Fact]
    public void Each_entry_of_a_two_boxer_match_wins_about_half_the_draws()
    {
        // The fixed seed makes the 400 draws the same on each run. For a fair choice between two,
        // the standard deviation is the square root of 400 × 0.5 × 0.5, which is 10, so the range
        // below is 200 ± 40.
        using var f = new BracketFixture(s => Choose(s, 0), seed: 7);
        f.OpenFixture();
        var wins = new int[2];
        for (int i = 0; i < 400; i++)
        {
            // A resolved stage is not drawn again, so the bracket has to be cleared before each
            // draw.
            f.Handler.Clearprefs();
            f.Handler.FirstRound();
            wins[f.Handler.F2index]++;
        }
        // Four standard deviations either side of 200.
        Assert.InRange(wins[0], 160, 240);
        Assert.Equal(400, wins[0] + wins[1]);
    }

    [Fact]
    public void The_same_seed_draws_the_same_bracket()
    {
        // Each call uses a fixture of its own, so the second draw can't read the first one's
        // stored results. The returned list holds plain numbers and outlives the fixture.
        List<int> Draw(int seed)
        {
            using var f = new BracketFixture(s => Choose(s, 0), seed);
            f.OpenFixture();
            f.Handler.FirstRound();
            f.Handler.SecondRound();
            return BracketKeys(f.Settings, 0);
        }
        Assert.Equal(Draw(11), Draw(11));
    }

    [Fact]
    public void Clearing_a_won_trophy_starts_it_again_at_the_first_round()
    {
        using var f = new BracketFixture(s => Choose(s, 0));
        f.OpenFixture();
        // The stage methods are called directly and in order, which completes the trophy without
        // any fights.
        f.Handler.FirstRound();
        f.Handler.SecondRound();
        f.Handler.FinalRound();
        f.OpenFixture();
        Assert.False(f.Play.ActiveSelf);

        f.Handler.Clearprefs();
        f.OpenFixture();
        Assert.True(f.Play.ActiveSelf);
        Assert.Equal(0, f.TournamentAI);
        Assert.Same(BracketFixture.Empty, BracketFixture.Picture(f.Bracket(0).Winner));
        Assert.Same(BracketFixture.Empty, BracketFixture.Picture(f.Bracket(0).S1[1]));
        // The next win has to ask for the first round again. If an earlier result were left
        // behind, a later stage's request would be raised.
        f.WinFight();
        Assert.Equal(1, f.Settings.GetInt(PrefKeys.FirstRound));
    }

    /// <summary>
    /// The new count is the larger of the old count and the trophy's index plus 2. Trophy 3 gives
    /// 5, one more than there are trophies, while trophy 0 gives 2 and so leaves a stored 4 alone.
    /// </summary>
    [Theory]
    [InlineData(0, null, 2)]
    [InlineData(1, 2, 3)]
    [InlineData(3, 4, 5)]
    [InlineData(0, 4, 4)] // an earlier trophy won again keeps the later ones open
    public void Winning_a_final_opens_the_trophy_after_it(int trophy, int? unlockedBefore, int unlockedAfter)
    {
        using var f = new BracketFixture(s =>
        {
            Choose(s, trophy);
            if (unlockedBefore is { } n) s.SetInt(PrefKeys.UnlockedTrophysNo, n);
            // The request alone is enough: no earlier stage has been drawn, yet opening the page
            // awards the belt.
            s.SetInt(PrefKeys.FinalRound, 1);
        });
        f.OpenFixture();
        Assert.Equal(unlockedAfter, f.Settings.GetInt(PrefKeys.UnlockedTrophysNo));
        Assert.Same(BracketFixture.Belt, BracketFixture.Picture(f.Bracket(trophy).Winner));
    }

    /// <summary>
    /// Trophy 0 with its semi-finals and final drawn: match winners F2 entry 1 (boxer 2), F3 entry 0 (3) and
    /// F4 entry 1 (6); the final against semi-final 2's entry 1, boxer 6.
    /// </summary>
    private static void DrawnToTheFinal(StoredSettings s)
    {
        Choose(s, 0);
        s.SetInt(PrefKeys.F_Index(1, 0), 1);
        s.SetInt(PrefKeys.F_Index(2, 0), 1);
        s.SetInt(PrefKeys.F_Index(3, 0), 0);
        s.SetInt(PrefKeys.F_Index(4, 0), 1);
        // These must agree with the entries above: each names the boxer standing at the winning
        // entry of matches 2, 3 and 4.
        s.SetInt(PrefKeys.FAI_Index(1, 0), 2);
        s.SetInt(PrefKeys.FAI_Index(2, 0), 3);
        s.SetInt(PrefKeys.FAI_Index(3, 0), 6);
        s.SetInt(PrefKeys.S_Index(1, 0), 0);
        // Entry 1 of the second semi-final is the winner of match 4, boxer 6, so the final
        // opponent stored below is 6 as well.
        s.SetInt(PrefKeys.S_Index(2, 0), 1);
        s.SetInt(PrefKeys.SAI_Index1(0), 6);
        s.SetInt(PrefKeys.newcash, 4321);
    }

    /// <summary>
    /// For keys that hold an entry, the expected number is the boxer at the clamped entry.
    /// F2_Index0 with 7 reads as entry 1, boxer 2, and with -3 as entry 0, boxer 1. The boxer keys
    /// clamp to 0 to 14. The last digit of a bracket key is the trophy, so FAI_Index10 is match
    /// winner 1 of trophy 0.
    /// </summary>
    [Theory]
    [InlineData(PrefKeys.SelectedTrophy, 9, "trophy", 3)]
    [InlineData(PrefKeys.SelectedTrophy, -1, "trophy", 0)]
    [InlineData("F2_Index0", 7, "semi picture", 2)]
    [InlineData("F2_Index0", -3, "semi picture", 1)]
    [InlineData("FAI_Index10", 40, "semi boxer", 14)]
    [InlineData("SAI_Index10", 99, "opponent", 14)]
    [InlineData("SAI_Index10", -5, "opponent", 0)]
    [InlineData("S2_Index0", 5, "final picture", 6)]
    [InlineData("S2_Index0", -5, "final picture", 3)]
    public void A_bracket_key_out_of_range_reads_as_the_nearest_valid_value_with_one_warning(string key, int stored, string shown, int expected)
    {
        using var f = new BracketFixture(s =>
        {
            DrawnToTheFinal(s);
            // Stored after the sound bracket, so it replaces exactly one of its values.
            s.SetInt(key, stored);
        });
        f.OpenFixture();

        // The handler's own trophy number is used, because the stored one may be out of range in
        // the trophy rows.
        var bracket = f.Bracket(f.Handler.selectedtrophy);
        switch (shown)
        {
            case "trophy":
                Assert.Equal(expected, f.Handler.selectedtrophy);
                Assert.True(f.Handler.TrophyList[expected].ActiveSelf);
                break;
            case "semi picture": Assert.Same(BracketFixture.Portrait(expected), BracketFixture.Picture(bracket.S1[1])); break;
            case "semi boxer": Assert.Equal(expected, BracketFixture.IndexOf(bracket.S1[1])); break;
            case "opponent": Assert.Equal(expected, f.TournamentAI); break;
            case "final picture": Assert.Same(BracketFixture.Portrait(expected), BracketFixture.Picture(bracket.T1[0])); break;
        }
        // The quotes around the key keep a longer key that contains this one from being counted.
        Assert.Single(f.Host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains('"' + key + '"'));
        // The clamping applies to the reading alone: the stored number stays as it was.
        Assert.Equal(stored, f.Settings.GetInt(key));
        Assert.Equal((2, 4321), (f.Settings.GetInt(PrefKeys.Tournament_Player(0)), f.Settings.GetInt(PrefKeys.newcash)));
    }

    /// <summary>
    /// The key is held for one step and released for another, so that a later press of the same key
    /// counts as a new one.
    /// </summary>
    private static void Press(HeadlessHost host, Key key)
    {
        host.World.Input.Feed.SetKey(key, true);
        host.Step();
        host.World.Input.Feed.SetKey(key, false);
        host.Step();
    }

    /// <summary>
    /// Collects the drawn results in a fixed order, so two brackets can be compared as lists. The
    /// player's own entries, F_Index(1) and S_Index(1), are left out because they are not drawn.
    /// </summary>
    private static List<int> BracketKeys(StoredSettings s, int t) =>
    [
        s.GetInt(PrefKeys.F_Index(2, t)), s.GetInt(PrefKeys.F_Index(3, t)), s.GetInt(PrefKeys.F_Index(4, t)),
        s.GetInt(PrefKeys.FAI_Index(1, t)), s.GetInt(PrefKeys.FAI_Index(2, t)), s.GetInt(PrefKeys.FAI_Index(3, t)),
        s.GetInt(PrefKeys.S_Index(2, t)), s.GetInt(PrefKeys.SAI_Index1(t)),
    ];

    [Fact]
    public void Every_bracket_draws_six_different_roster_boxers_besides_the_first_opponent()
    {
        for (int t = 0; t < BoutChoice.TrophyCount; t++)
        {
            // A set drops repeats, so three matches of two entries give a count of 6 only if no
            // boxer appears twice. Match 1 is left out because it is the player's fight against
            // FirstOpponent.
            var drawn = new HashSet<int>();
            for (int match = 2; match <= 4; match++)
                for (int entry = 0; entry < 2; entry++)
                    drawn.Add(Trophies.Opponent(t, match, entry));
            Assert.Equal(6, drawn.Count);
            Assert.DoesNotContain(Trophies.FirstOpponent, drawn);
            Assert.All(drawn, i => Assert.InRange(i, 0, Roster.Opponents.Count - 1));
        }
    }
}
