/*
 * Follows the download offer through menu starts, trips to the store page and returns, with a
 * changeable set of installed games. ServicesRun starts the services and reaches the menu, and
 * ReturnToMenu runs the menu's start again. Each game's state is kept in the settings under the
 * game's own name, as "Null", "Requested" or "Installed", and the reward is added to the newcash
 * setting. The tests compare those stored values with the ads manager's count, the static number
 * of the game on offer and whether the free-cash button shows.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Services;

/// <summary>The coins-for-installing-our-other-games offer, run by the menu's start on the phone.</summary>
[Collection(GameCollection.Name)]
public class DownloadOfferTests
{
    /// <summary>
    /// Indexed from 0, while CurrentDownloadGame counts from 1: G[1] is the second game, offered as
    /// number 2.
    /// </summary>
    private static readonly string[] G = ServicesRun.Games;

    [Fact]
    public void The_first_menu_start_records_each_offered_game_and_moves_the_offer_past_the_installed_one()
    {
        // The offer begins at 1 and each menu start moves it on. Here it steps to 2, finds that
        // game installed and goes on to 3.
        using var run = new ServicesRun(DevicePlatform.Android, installed: G[1]);

        Assert.Equal(["Null", "Installed", "Null"], run.OfferStates());
        Assert.Equal(1, run.Ads.DounloadedGamesCount);
        Assert.Equal(3, GameConfigs2015.CurrentDownloadGame);
        Assert.True(run.FreeCashShown);
    }

    [Fact]
    public void Each_return_to_the_menu_counts_an_installed_game_once_and_offers_the_next_game_round()
    {
        using var run = new ServicesRun(DevicePlatform.Android, installed: G[1]);
        // The count stays at 1 over both returns because it is the number of installed games, not
        // a running total of the times one was found.
        run.ReturnToMenu();

        Assert.Equal(1, run.Ads.DounloadedGamesCount);
        Assert.Equal(1, GameConfigs2015.CurrentDownloadGame); // past the third, back to the first
        run.ReturnToMenu();
        Assert.Equal(1, run.Ads.DounloadedGamesCount);
        Assert.Equal(3, GameConfigs2015.CurrentDownloadGame); // the installed second is skipped
    }

    [Fact]
    public void A_desktop_menu_start_writes_no_offer_state_and_keeps_the_level_it_had()
    {
        // Level 7 is stored so that the LevelCount of 0 below proves the desktop start did not
        // pick it up.
        using var run = new ServicesRun(DevicePlatform.Desktop, stored: s => s.SetInt(PrefKeys.Carrer_AI, 7), installed: G[1]);

        Assert.Equal(["(none)", "(none)", "(none)"], run.OfferStates());
        Assert.Equal(0, run.Ads.DounloadedGamesCount);
        Assert.Equal(0, run.Ads.LevelCount);
        Assert.Equal(1, GameConfigs2015.CurrentDownloadGame);
    }

    [Fact]
    public void A_game_uninstalled_since_goes_back_to_not_installed_and_its_reward_is_kept()
    {
        // The settings claim the first game is installed, but the device has none of them. The
        // device decides: the state falls back to "Null", while the 9000 coins stay.
        using var run = new ServicesRun(DevicePlatform.Android, stored: s =>
        {
            s.SetString(G[0], "Installed");
            s.SetInt(PrefKeys.newcash, 9000);
        });

        Assert.Equal(["Null", "Null", "Null"], run.OfferStates());
        Assert.Equal(0, run.Ads.DounloadedGamesCount);
        Assert.Equal(9000, run.Host.Settings.GetInt(PrefKeys.newcash));
    }

    [Fact]
    public void A_requested_game_found_installed_at_the_menu_start_pays_once()
    {
        // "Requested" marks a game the player was sent to fetch. Finding it installed pays 5000,
        // so 100 becomes 5100, and turns the state to "Installed", which is why the second menu
        // start pays nothing.
        using var run = new ServicesRun(DevicePlatform.Android, stored: s =>
        {
            s.SetString(G[1], "Requested");
            s.SetInt(PrefKeys.newcash, 100);
        }, installed: G[1]);

        Assert.Equal(["Null", "Installed", "Null"], run.OfferStates());
        Assert.Equal(1, run.Ads.DounloadedGamesCount);
        Assert.Equal(5100, run.Host.Settings.GetInt(PrefKeys.newcash));
        run.ReturnToMenu();
        Assert.Equal(5100, run.Host.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal(1, run.Ads.DounloadedGamesCount);
    }

    /// <summary>
    /// The two ways a pending offer is settled: the app regaining focus, or a direct call to
    /// Give_DownloadGameReward.
    /// </summary>
    public enum Settle { ReturnFromBackground, RewardCall }

    /// <summary>The player was sent to the third game's store page and comes back, with it installed or not.</summary>
    [Theory]
    [InlineData(Settle.ReturnFromBackground, true)]
    [InlineData(Settle.ReturnFromBackground, false)]
    [InlineData(Settle.RewardCall, true)]
    [InlineData(Settle.RewardCall, false)]
    public void Coming_back_from_the_offered_games_store_page_settles_the_offer(Settle how, bool installedMeanwhile)
    {
        using var run = new ServicesRun(DevicePlatform.Android, stored: s => s.SetInt(PrefKeys.newcash, 100), installed: G[1]);
        Assert.Equal(3, GameConfigs2015.CurrentDownloadGame);
        var ads = run.Ads;
        // Set by hand to stand for the trip to the store page; without this flag a return from the
        // background settles nothing.
        ads.Is_OpendForReward = true;
        run.Host.World.Display.SetFocus(false);
        run.Host.Step(30);
        // Added only after focus is lost, so the game must look at the installed games again on
        // return instead of relying on what the menu start found.
        if (installedMeanwhile) run.Installed.Ids.Add(G[2]);
        Assert.Equal(100, run.Host.Settings.GetInt(PrefKeys.newcash)); // nothing is paid while the player is away

        if (how == Settle.ReturnFromBackground)
        {
            run.Host.World.Display.SetFocus(true);
            run.Host.Step();
        }
        else ads.Give_DownloadGameReward();

        // The flag drops whether or not the game was installed, so one trip is settled once.
        // Without the install the coins, the count of 1 and offer number 3 all stay as they were.
        Assert.False(ads.Is_OpendForReward);
        Assert.Equal(installedMeanwhile ? 5100 : 100, run.Host.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal(installedMeanwhile ? 2 : 1, ads.DounloadedGamesCount);
        Assert.Equal(installedMeanwhile ? "Installed" : "Null", run.OfferStates()[2]);
        // Paid, the offer moves on to the one game still not installed.
        Assert.Equal(installedMeanwhile ? 1 : 3, GameConfigs2015.CurrentDownloadGame);
    }

    [Fact]
    public void A_return_from_the_background_with_no_reward_pending_pays_nothing()
    {
        using var run = new ServicesRun(DevicePlatform.Android, stored: s => s.SetInt(PrefKeys.newcash, 100), installed: G[1]);
        // The game is installed but the reward flag was never set, so regaining focus neither pays
        // nor updates the stored state.
        run.Installed.Ids.Add(G[2]);
        run.Host.World.Display.SetFocus(false);
        run.Host.Step();
        run.Host.World.Display.SetFocus(true);
        run.Host.Step();

        Assert.Equal(100, run.Host.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal("Null", run.OfferStates()[2]);
    }

    /// <summary>
    /// The free-cash button goes once the player has every offered game; with no offer at all (the default
    /// count of 0) that is already so at the first menu start.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, 3, 3, false)]
    [InlineData(DevicePlatform.Android, 3, 2, true)]
    [InlineData(DevicePlatform.Android, 2, 2, false)]
    [InlineData(DevicePlatform.Android, 0, 0, false)]
    [InlineData(DevicePlatform.Desktop, 0, 0, false)]
    [InlineData(DevicePlatform.Desktop, 3, 3, true)] // the desktop never counts the installed games
    public void The_free_cash_button_is_hidden_once_every_offered_game_is_installed(DevicePlatform platform, int offered, int installed,
        bool shown)
    {
        // Takes the first games of the list. The button hides when the installed count reaches the
        // offered count: 3 of 3 and 0 of 0 hide it, 2 of 3 leaves it. The desktop's count stays 0,
        // so 3 offered keeps it visible.
        using var run = new ServicesRun(platform, offered, installed: G[..installed]);
        Assert.Equal(shown, run.FreeCashShown);
        // The second look makes sure that a later menu start neither brings a hidden button back
        // nor hides a visible one.
        run.ReturnToMenu();
        Assert.Equal(shown, run.FreeCashShown);
    }

    [Theory]
    [InlineData("three")]
    [InlineData("-2")]
    [InlineData("")]
    public void A_download_count_that_is_not_a_count_turns_the_offer_off_with_one_warning(string count)
    {
        using var run = new ServicesRun(DevicePlatform.Android, installed: G[1]);
        // Replaced after a normal first menu start, so the bad text is first met on a return to
        // the menu.
        GameConfigs2015.mee!.DownloadGamesCount = count;
        run.ReturnToMenu();
        run.ReturnToMenu();

        // An unreadable, negative or empty count is taken as 0. This call reads the bad count yet
        // again, before the log is checked, so the single warning also shows that it is not
        // repeated for each reading.
        Assert.Equal(0, run.Ads.DownloadGamesTotal());
        Assert.Single(run.Host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("download games count"));
    }

    [Fact]
    public void A_download_count_beyond_the_listed_games_offers_only_those()
    {
        // Five are asked for but three are listed, so the total is cut to 3; with all three
        // installed that is enough to hide the button.
        using var run = new ServicesRun(DevicePlatform.Android, offered: 5, installed: G);

        Assert.Equal(3, run.Ads.DownloadGamesTotal());
        Assert.Equal(["Installed", "Installed", "Installed"], run.OfferStates());
        Assert.False(run.FreeCashShown);
    }
}
