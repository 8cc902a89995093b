/*
 * Drives the page where the player picks a boxer, an opponent and a number of rounds, and checks
 * what it shows and stores in quick, career and tournament mode. Each test opens a SelectionPage
 * on seeded settings, presses arrows or calls the handler or the boards directly, then reads
 * widgets, settings and StaticVaraiables.PlayerNo. That last value is static and outlives a page,
 * so tests compare it with the stored choice. Scene changes are read only after the host has been
 * stepped.
 */
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Progression;

[Collection(GameCollection.Name)]
public class PlayerSelectionTests
{
    /// <summary>
    /// Builds the seeding action for a page. The mode is written first and the extra settings after
    /// it, so those could still replace it.
    /// </summary>
    private static Action<StoredSettings> Mode(eGAME_MODE mode, Action<StoredSettings>? more = null) => s =>
    {
        s.SetInt(PrefKeys.Mode, (int)mode);
        more?.Invoke(s);
    };

    [Fact]
    public void A_first_run_unlocks_only_the_first_boxer_and_the_others_ask_for_3_5_7_and_9_videos()
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.QuickPlayerMode));

        // One character per boxer, with 1 for unlocked: buying boxer 1 later gives "11000", and
        // unlocking boxer 2 gives "10100".
        Assert.Equal("10000", page.Settings.GetString(PrefKeys.PlayerUnlockFlags));
        Assert.True(page.Shown("Play"));
        // Boxer 0 starts unlocked and has no panel checked here; panels carry the index of their
        // boxer, 1 to 4.
        for (int k = 1; k <= 4; k++) Assert.False(page.Shown("UnlockPanel" + k));

        int[] videos = [3, 5, 7, 9];
        for (int k = 1; k <= 4; k++)
        {
            Assert.Equal(videos[k - 1], page.Settings.GetInt(PrefKeys.VideoForUpgrade(k)));
            // Read before the step to boxer k, so the texts must be filled in when the page opens,
            // not when a boxer comes into view.
            Assert.Equal("Watch " + videos[k - 1] + " to \n Unlock Character", page.TextOf("Videos" + k));

            page.PlayerNext();

            // The shared number follows the boxer on view even while he is locked; the hidden Play
            // button is what keeps him from being used.
            Assert.Equal(k, StaticVaraiables.PlayerNo);
            Assert.False(page.Shown("Play"));
            for (int panel = 1; panel <= 4; panel++) Assert.Equal(panel == k, page.Shown("UnlockPanel" + panel));
            Assert.Equal(Roster.Players[k].Price.ToString(), page.TextOf("Price"));
        }
    }

    [Fact]
    public void Stored_video_counts_are_kept_over_the_first_run_values()
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.QuickPlayerMode, s => s.SetInt(PrefKeys.VideoForUpgrade(3), 2)));
        // The first-run value for boxer 3 would be 7, so a 2 here shows that a stored count is
        // left alone.
        Assert.Equal(2, page.Settings.GetInt(PrefKeys.VideoForUpgrade(3)));
        Assert.Equal("Watch 2 to \n Unlock Character", page.TextOf("Videos3"));
    }

    [Fact]
    public void The_boards_show_name_rank_and_ratings_in_their_shortest_form()
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.QuickPlayerMode, s => s.SetInt(PrefKeys.Selected_AI, 2)),
            tune: boards =>
            {
                // One rating with a fraction and one without: 72.5 must read "72.5%" and 80 must
                // read "80%", with no trailing zeros.
                boards.playerDetails[0].Stamina = 72.5f;
                boards.playerDetails[0].Strength = 80f;
            });

        var player = Roster.Players[0].Card;
        Assert.Equal(player.Name, page.TextOf("PlayerName"));
        Assert.Equal("RANK NO :" + player.Rank, page.TextOf("PlayerRank"));
        Assert.Equal(("72.5%", "80%"), (page.TextOf("PlayerStamina"), page.TextOf("PlayerStrength")));

        var opponent = Roster.Opponents[2].Card;
        Assert.Equal(opponent.Name, page.TextOf("AIName"));
        Assert.Equal("RANK NO :" + opponent.Rank, page.TextOf("AIRank"));
        Assert.Equal(opponent.Reflex + "%", page.TextOf("AIReflex"));
        Assert.Contains(page.Host.Log, l => l.Text == "calling Ai details ");
    }

    [Theory]
    [InlineData(3000, 3000, true, 0)]     // exactly the balance: bought, nothing left
    [InlineData(2999, 3000, false, 2999)] // a coin short: nothing bought, nothing stored
    [InlineData(5000, 3000, true, 2000)]
    public void Buying_a_boxer_takes_its_price_only_when_the_balance_covers_it(int balance, int price, bool bought, int left)
    {
        // The price of boxer 1 is set by the row, so the case does not depend on the roster's
        // prices.
        using var page = new SelectionPage(Mode(eGAME_MODE.QuickPlayerMode, s => s.SetInt(PrefKeys.newcash, balance)),
            tune: boards => boards.CharacterPrice[1] = price);
        // A purchase applies to the boxer on view, so the page has to be on boxer 1 first.
        page.PlayerNext();

        page.Boards.CharacterPurchase();

        Assert.Equal(left, page.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal(bought ? "11000" : "10000", page.Settings.GetString(PrefKeys.PlayerUnlockFlags));
        Assert.Equal(bought, page.Shown("Play"));
        Assert.Equal(!bought, page.Shown("UnlockPanel1"));
        // The coin display must agree with the stored balance straight after the purchase, whether
        // it went through or not.
        Assert.Equal(left.ToString(), page.Coins.Value);
    }

    [Fact]
    public void The_second_boxer_unlocks_on_the_fifth_video_and_its_text_stays_at_one()
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.QuickPlayerMode));
        // Two steps reach index 2, whose first-run count is 5.
        page.PlayerNext();
        page.PlayerNext();

        // Four videos bring the text down through 4, 3, 2 and 1, with the panel still up after
        // each.
        for (int watched = 1; watched <= 4; watched++)
        {
            page.Boards.WatchSuccess();
            Assert.Equal("Watch " + (5 - watched) + " to \n Unlock Character", page.TextOf("Videos2"));
            Assert.True(page.Shown("UnlockPanel2"));
        }
        page.Boards.WatchSuccess();

        Assert.Equal(0, page.Settings.GetInt(PrefKeys.VideoForUpgrade(2)));
        Assert.Equal("10100", page.Settings.GetString(PrefKeys.PlayerUnlockFlags));
        // The stored count is now 0, but the text keeps the 1 left by the fourth video. The panel
        // holding the offer is hidden by then.
        Assert.Equal("Watch 1 to \n Unlock Character", page.TextOf("Videos2"));
        Assert.False(page.Shown("UnlockPanel2"));
        Assert.True(page.Shown("Play"));
        Assert.Contains(page.Host.Log, l => l.Text == "Videos To watch:: 0");
    }

    [Fact]
    public void A_missing_video_counter_counts_down_from_five()
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.QuickPlayerMode));
        // Removed after the page has opened and stored its first-run 9, so the count has to come
        // from the fallback of 5: one video leaves 4, where the first-run value would have left 8.
        page.Settings.DeleteKey(PrefKeys.VideoForUpgrade(4));
        for (int i = 0; i < 4; i++) page.PlayerNext();
        page.Boards.WatchSuccess();
        Assert.Equal(4, page.Settings.GetInt(PrefKeys.VideoForUpgrade(4)));
    }

    [Fact]
    public void Stepping_through_the_players_stops_at_both_ends_and_hides_the_arrow_there()
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.QuickPlayerMode));
        Assert.Equal((false, true), (page.Shown("Player_Prev"), page.Shown("Player_Next")));

        page.PlayerPrevious();
        Assert.Equal(0, page.Handler.Player_Index);

        // Four steps reach the last boxer; the two extra ones must change nothing.
        for (int i = 0; i < 6; i++) page.PlayerNext();
        Assert.Equal(4, page.Handler.Player_Index);
        Assert.Equal((4, 4), (StaticVaraiables.PlayerNo, page.Settings.GetInt(PrefKeys.Selected_Player)));
        Assert.Equal((true, false), (page.Shown("Player_Prev"), page.Shown("Player_Next")));
        Assert.Equal("Player4", page.ShownModel(page.Handler.Player));
        // Boxer 0 is hidden by now, so this shows that hidden models are placed on the stand as
        // well.
        Assert.Equal(page.Handler.PlayerSpawnPos!.Position, page.Handler.Player[0].Position);

        page.PlayerPrevious();
        Assert.Equal((true, true), (page.Shown("Player_Prev"), page.Shown("Player_Next")));
    }

    [Fact]
    public void Stepping_through_the_opponents_stops_at_both_ends_and_hides_the_arrow_there()
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.QuickPlayerMode));
        // A step back from the first opponent must leave the index at 0, not go negative or wrap
        // to the last.
        page.AIPrevious();
        Assert.Equal(0, page.Handler.AI_Index);
        Assert.Equal((false, true), (page.Shown("AI_Prev"), page.Shown("AI_Next")));

        // Twenty steps against fourteen possible ones, so the index has to stop at 14.
        for (int i = 0; i < 20; i++) page.AINext();

        Assert.Equal(14, page.Handler.AI_Index);
        Assert.Equal(14, page.Settings.GetInt(PrefKeys.Selected_AI));
        Assert.Equal((true, false), (page.Shown("AI_Prev"), page.Shown("AI_Next")));
        Assert.Equal("AI14", page.ShownModel(page.Handler.AI_Player));
        Assert.Equal(Roster.Opponents[14].Card.Name, page.TextOf("AIName"));
    }

    /// <summary>
    /// The picture index runs from 0 to 3 and the rounds are 3 plus that index. Ten adds stop at 3
    /// and give 6; three adds and one minus give index 2 and so 5 rounds; three adds and ten
    /// minuses end at 0 and give 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(2, 0, 5)]
    [InlineData(10, 0, 6)] // "add" at the last picture keeps it
    [InlineData(3, 10, 3)] // "minus" at the first keeps it
    [InlineData(3, 1, 5)]
    public void Play_stores_three_rounds_plus_the_picture_chosen(int adds, int minuses, int rounds)
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.QuickPlayerMode));
        // The default is stored as soon as the page opens, before any round button is pressed.
        Assert.Equal(3, page.Settings.GetInt(PrefKeys.MaxRounds));
        for (int i = 0; i < adds; i++) page.Handler.RoundNext();
        for (int i = 0; i < minuses; i++) page.Handler.RoundPrev();

        page.Handler.ContinuBtn_Pressed();

        Assert.Equal(rounds, page.Settings.GetInt(PrefKeys.MaxRounds));
        // Rounds less 3 gives the picture's index, and the very same sprite object must be on
        // show, not merely an equal one.
        Assert.Same(page.RoundPictures[rounds - 3], page.Handler.Round_Img!.Sprite);
    }

    [Fact]
    public void The_page_opens_on_the_stored_round_count()
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.QuickPlayerMode, s => s.SetInt(PrefKeys.MaxRounds, 5)));
        // Five stored rounds less the base of 3 give picture 2.
        Assert.Equal(2, page.Handler.Round_Index);
        Assert.Same(page.RoundPictures[2], page.Handler.Round_Img!.Sprite);
    }

    // A page opened with no mode stored (its own scene, first) or an odd one still puts two boxers on the stands.
    [Theory]
    [InlineData(null, "Player0", 0)]
    [InlineData(0, "Player0", 1)]
    [InlineData(9, "Player2", 1)]
    public void A_missing_or_odd_mode_opens_as_the_nearest_mode_with_both_boxers_shown(int? storedMode, string player, int warnings)
    {
        using var page = new SelectionPage(s =>
        {
            // Null leaves the key out altogether, which is a different case from a stored 0: the
            // first gives no warning, the second does.
            if (storedMode is { } m) s.SetInt(PrefKeys.Mode, m);
            // This boxer reveals which mode was taken: Player2 appears only when the page opens as
            // a career, as it does for 9, while a missing mode or 0 shows Player0.
            s.SetInt(PrefKeys.Carrer_Player, 2);
        });

        Assert.Equal(player, page.ShownModel(page.Handler.Player));
        Assert.Equal("AI0", page.ShownModel(page.Handler.AI_Player));
        // Reduced to none or some, so the number of repeated warnings is not checked here.
        Assert.Equal(warnings, page.Warnings(PrefKeys.Mode) > 0 ? 1 : 0);
    }

    [Fact]
    public void A_quick_match_opens_on_the_stored_pair_with_every_choice_free()
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.QuickPlayerMode, s =>
        {
            s.SetInt(PrefKeys.Selected_Player, 3);
            s.SetInt(PrefKeys.Selected_AI, 7);
        }));

        // The shared boxer number must be set on opening too, before any arrow is pressed.
        Assert.Equal((3, 7, 3), (page.Handler.Player_Index, page.Handler.AI_Index, StaticVaraiables.PlayerNo));
        Assert.Equal(("Player3", "AI7"), (page.ShownModel(page.Handler.Player), page.ShownModel(page.Handler.AI_Player)));
        foreach (var choice in page.Handler.Selection_Buttons) Assert.True(choice.ActiveSelf);
        Assert.False(page.Shown("ResetTournament"));
        Assert.Equal(Roster.Players[3].Card.Name, page.TextOf("PlayerName"));
    }

    [Fact]
    public void A_career_with_its_boxer_fixed_opens_on_that_boxer_and_the_next_opponent_with_no_choices()
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.CareerMode, s =>
        {
            s.SetInt(PrefKeys.Carrer_Player, 2);
            s.SetInt(PrefKeys.Carrer_AI, 6);
        }));

        // The handler keeps the ladder's opponent in its own Carrer_AI as well as in the index on
        // view, and both must match the stored 6.
        Assert.Equal((2, 6, 6), (page.Handler.Player_Index, page.Handler.AI_Index, page.Handler.Carrer_AI));
        Assert.Equal(2, StaticVaraiables.PlayerNo);
        Assert.Equal(("Player2", "AI6"), (page.ShownModel(page.Handler.Player), page.ShownModel(page.Handler.AI_Player)));
        foreach (var choice in page.Handler.Selection_Buttons) Assert.False(choice.ActiveSelf);
        Assert.False(page.Shown("ResetTournament"));
    }

    [Fact]
    public void A_career_without_its_boxer_leaves_only_the_players_own_arrows()
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.CareerMode, s => s.SetInt(PrefKeys.Carrer_AI, 4)));
        var choices = page.Handler.Selection_Buttons;
        // The last two entries of the list are the player's own arrows, so the order of
        // Selection_Buttons matters: everything before them is hidden because the ladder decides
        // the opponent.
        for (int i = 0; i < choices.Count; i++) Assert.Equal(i >= choices.Count - 2, choices[i].ActiveSelf);
        Assert.Equal("AI4", page.ShownModel(page.Handler.AI_Player));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_a_career_stepping_the_boxer_overwrites_it_but_writes_the_opponent_only_when_missing(bool opponentStored)
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.CareerMode, s =>
        {
            s.SetInt(PrefKeys.Carrer_Player, 1);
            if (opponentStored) s.SetInt(PrefKeys.Carrer_AI, 5);
        }));
        // Set apart from the stored 5 to show which value wins: a stored opponent stays 5, and a
        // missing one is written as 9 from this field.
        page.Handler.Carrer_AI = 9;

        page.PlayerNext();

        // The boxer is overwritten in both rows, from 1 to 2, unlike the opponent.
        Assert.Equal(2, page.Settings.GetInt(PrefKeys.Carrer_Player));
        Assert.Equal(opponentStored ? 5 : 9, page.Settings.GetInt(PrefKeys.Carrer_AI));
    }

    [Fact]
    public void Play_in_a_career_fixes_the_boxer_once_and_keeps_the_ladders_opponent()
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.CareerMode, s => s.SetInt(PrefKeys.Carrer_AI, 3)));
        page.PlayerNext();
        page.Handler.ContinuBtn_Pressed();
        Assert.Equal((1, 3), (page.Settings.GetInt(PrefKeys.Carrer_Player), page.Settings.GetInt(PrefKeys.Carrer_AI)));

        // Changing the boxer removes both keys, so the choice of boxer and the place of the next
        // fight are given up together.
        page.Handler.ChangeCarrerPlayer();
        Assert.False(page.Settings.HasKey(PrefKeys.Carrer_Player));
        Assert.False(page.Settings.HasKey(PrefKeys.Carrer_AI));
    }

    [Theory]
    [InlineData(eGAME_MODE.QuickPlayerMode, true)]
    [InlineData(eGAME_MODE.CareerMode, true)]
    [InlineData(eGAME_MODE.TournamentMode, false)]
    public void Play_on_the_pages_own_scene_leaves_for_the_fight_except_in_a_tournament(eGAME_MODE mode, bool fights)
    {
        using var page = new SelectionPage(Mode(mode, s => s.SetInt(PrefKeys.Carrer_Player, 0)));
        // Taken once the page is up, so the difference counts only loads made after it.
        int loads = page.Host.World.Scenes.LoadCount;

        page.Handler.ContinuBtn_Pressed();
        page.Host.Step();

        // In a tournament the page stays where it is and the load count does not move.
        Assert.Equal(fights ? SceneNames.Boxing : "Page", page.Host.Scene!.Name);
        Assert.Equal(fights ? loads + 1 : loads, page.Host.World.Scenes.LoadCount);
    }

    [Fact]
    public void On_the_menu_scene_play_only_stores_the_choices_and_leaves_the_scene_change_to_the_menu()
    {
        // With a menu controller in the scene the handler must not load the fight itself, or it
        // would compete with the menu's own scene change.
        using var page = new SelectionPage(Mode(eGAME_MODE.QuickPlayerMode), withMenuController: true);
        page.PlayerNext();
        page.AINext();

        page.Handler.ContinuBtn_Pressed();
        page.Host.Step();

        Assert.Equal("Page", page.Host.Scene!.Name);
        Assert.Equal((1, 1), (page.Settings.GetInt(PrefKeys.Selected_Player), page.Settings.GetInt(PrefKeys.Selected_AI)));
    }

    [Fact]
    public void A_tournament_fixes_its_boxer_per_trophy_and_shows_that_boxer_when_reopened()
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.TournamentMode, s =>
        {
            s.SetInt(PrefKeys.SelectedTrophy, 2);
            s.SetInt(PrefKeys.Tournament_AI, 8);
        }));
        var choices = page.Handler.Selection_Buttons;
        // On the first visit the boxer is still open, so his two arrows show; the opponent comes
        // from the stored 8.
        for (int i = 0; i < choices.Count; i++) Assert.Equal(i >= choices.Count - 2, choices[i].ActiveSelf);
        Assert.Equal("AI8", page.ShownModel(page.Handler.AI_Player));

        page.PlayerNext();
        page.PlayerNext();
        page.Handler.ContinuBtn_Pressed();
        // Stored under the selected trophy's own key, here trophy 2, and the quick match choice
        // checked next must stay unwritten.
        Assert.Equal(2, page.Settings.GetInt(PrefKeys.Tournament_Player(2)));
        Assert.False(page.Settings.HasKey(PrefKeys.Selected_Player));

        // Without this the static would still hold 2 from the arrows, and the reopened page could
        // pass without reading the stored boxer.
        StaticVaraiables.PlayerNo = 0; // another page looked at boxer 0 meanwhile
        page.Reopen();

        Assert.Equal(("Player2", 2), (page.ShownModel(page.Handler.Player), StaticVaraiables.PlayerNo));
        Assert.Equal(Roster.Players[2].Card.Name, page.TextOf("PlayerName"));
        Assert.Equal(8, page.Handler.Carrer_AI);
        foreach (var choice in choices) Assert.False(choice.ActiveSelf);
        // Offered once the trophy has its boxer, since the arrows are gone by then.
        Assert.True(page.Shown("ResetTournament"));

        page.Handler.ChangeTournamentPlayer();
        // After the change this trophy has no boxer stored, as before the first Play.
        Assert.False(page.Settings.HasKey(PrefKeys.Tournament_Player(2)));
    }

    [Fact]
    public void Back_on_the_pages_own_scene_goes_to_the_mode_selection()
    {
        using var page = new SelectionPage(Mode(eGAME_MODE.QuickPlayerMode));
        // The destination is registered as an empty scene so that Back has somewhere to load.
        page.Host.World.Scenes.Registry.Register(SceneNames.ModeSelection, _ => { });
        page.Handler.BackBtn_pressed();
        page.Host.Step();
        Assert.Equal(SceneNames.ModeSelection, page.Host.Scene!.Name);
    }
}
