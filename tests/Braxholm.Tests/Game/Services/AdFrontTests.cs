/*
 * Drives the ad front through a headless host built by HubFixture, from the first ad request to
 * the card on screen, its closing and the next reload. Each test first runs past the first
 * requests, then calls the ad front as the game would, and steps the host so the result can
 * appear. Results are read from the host's counters, its log and the ad front's own fields. The
 * host's clock moves only when a test steps it, so waits such as the card spacing and the video's
 * quarter second can be checked exactly.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Services;

/// <summary>
/// The ad front is reached through the static GameConfigs.mee, so two hosts alive at once would
/// overwrite each other. xUnit does not run the classes of one collection in parallel, which keeps
/// them apart.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class AdFrontTests
{
    [Fact]
    public void The_direct_ad_loads_shows_a_house_card_and_closing_it_closes_and_releases_the_ad()
    {
        using var hub = new HubFixture(directFills: true, deployment: DeploymentSettings.FromValues(new Dictionary<string, string>
        {
            [ServiceSettings.MediatedAppKey] = "0badcafe",
            [ServiceSettings.DirectPlacementId] = "111111111111111_222222222222222",
        }));
        Assert.True(hub.Host.DirectAds.IsStarted);
        Assert.True(hub.Host.MediatedAds.IsStarted);
        Assert.Equal("0badcafe", hub.Host.MediatedAds.AppKey);
        Assert.Equal(["interstitial"], hub.Host.MediatedAds.AdUnits);
        // This has to come before any showing: the requests go out at 0.2 s, and until they are
        // answered no ad is loaded.
        hub.PastFirstRequests();
        Assert.Contains(hub.Host.Log, l => l.Text == "Interstitial ad loaded.");
        Assert.Equal("111111111111111_222222222222222", hub.Ads.interstitialAd!.PlacementId);

        hub.Ads.ShowAd("menu");
        hub.Host.Step();
        var card = hub.Host.HouseCard!;
        // Showing uses the loaded ad up, so the flag is already down while the card is still on
        // screen.
        Assert.False(hub.Ads.isLoaded);
        Assert.Contains(card.Card, HouseCardDeck.Cards);
        Assert.Contains(hub.Host.Log, l => l.Text == "Interstitial ad logged impression.");

        // Held before the click so that the release is checked on the very ad that was shown,
        // whatever the field holds after closing.
        var shownAd = hub.Ads.interstitialAd;
        hub.Host.Click(hub.Host.ScreenPoint("Close"));
        hub.Host.Step();
        Assert.Null(hub.Host.HouseCard);
        Assert.True(hub.Ads.didClose);
        Assert.True(shownAd!.IsReleased);
        Assert.Contains(hub.Host.Log, l => l.Text == "Interstitial ad did close.");
        // That line belongs to the other ending, a card removed without being closed, and a proper
        // close must not log both.
        Assert.DoesNotContain(hub.Host.Log, l => l.Text.StartsWith("Interstitial activity destroyed"));
    }

    [Fact]
    public void After_a_house_card_the_desktop_network_has_no_fill_until_its_spacing_has_passed()
    {
        using var hub = new HubFixture(directFills: true, houseAdSpacing: 60);
        hub.PastFirstRequests();
        hub.Ads.ShowAd("pause");
        hub.Host.Step();
        Assert.Equal(1, hub.Host.DirectAds.ShowCount);
        hub.Host.Click(hub.Host.ScreenPoint("Close"));

        // The reload 0.3 s after the card finds no fill, so the next pauses inside the minute show nothing.
        hub.Host.RunSeconds(30f);
        // About 30 s after the card, well inside the 60 s spacing, so the count has to stay at 1.
        hub.Ads.ShowAd("pause");
        hub.Host.RunSeconds(1f);
        Assert.Equal(1, hub.Host.DirectAds.ShowCount);
        Assert.Null(hub.Host.HouseCard);

        // Past the minute a reload fills again, and the pause after it shows the next card.
        hub.Host.RunSeconds(40f);
        // Now about 71 s after the card. Nothing is loaded yet, so this call shows nothing itself;
        // the second before the next call gives the reload time to fill. The final count of 2
        // shows that just one of the two calls brought up a card.
        hub.Ads.ShowAd("pause");
        hub.Host.RunSeconds(1f);
        hub.Ads.ShowAd("pause");
        hub.Host.Step();
        Assert.Equal(2, hub.Host.DirectAds.ShowCount);
        Assert.NotNull(hub.Host.HouseCard);
    }

    [Fact]
    public void A_failed_load_is_only_logged_and_an_ad_taken_away_by_a_scene_change_says_the_game_should_resume()
    {
        using (var failing = new HubFixture(directFills: false))
        {
            failing.PastFirstRequests();
            Assert.False(failing.Ads.isLoaded);
            Assert.Contains(failing.Host.Log, l => l.Text == "Interstitial ad failed to load with error: no fill");
            // Asking for the interstitial directly, with nothing loaded, must also leave the
            // screen empty.
            failing.Ads.ShowDirectInterstitial();
            failing.Host.Step();
            Assert.Null(failing.Host.HouseCard);
        }

        using var hub = new HubFixture(directFills: true);
        hub.PastFirstRequests();
        // The card has to be up before the menu load at 1 s; at roughly 0.4 s it is, and the 2 s
        // run below then crosses the load.
        hub.Ads.ShowAd("levelcomplete");
        hub.Host.Step();
        Assert.NotNull(hub.Host.HouseCard);
        hub.Host.RunSeconds(2f); // the menu load leaves the scene the card was shown in
        Assert.Contains(hub.Host.Log, l => l.Text == "Interstitial activity destroyed without being closed first.");
        Assert.Contains(hub.Host.Log, l => l.Text == "Game should resume.");
        Assert.True(hub.Ads.Exists()); // the ad front itself survives the load
    }

    [Fact]
    public void A_video_asked_for_before_it_is_ready_is_looked_for_every_quarter_second_and_shown_once()
    {
        using var hub = new HubFixture();
        hub.PastFirstRequests();
        var video = hub.Host.VideoAds;
        // A baseline, so the counts below do not depend on looks made while the hub was starting.
        int before = video.ReadinessQueries;
        hub.Ads.ShowVideoAd();
        hub.Ads.ShowVideoAd(); // asked twice: still one wait, one video
        Assert.Equal(before + 1, video.ReadinessQueries); // the first look is at once
        // Fifteen steps make the quarter second at 60 steps a second: 14 fall just short and the
        // next one triggers the second look. Sixty more steps add four looks, which gives before +
        // 6.
        hub.Host.Step(14);
        Assert.Equal(before + 1, video.ReadinessQueries);
        hub.Host.Step(1);
        Assert.Equal(before + 2, video.ReadinessQueries);
        hub.Host.Step(15 * 4);
        Assert.Equal(before + 6, video.ReadinessQueries);
        Assert.Equal(0, video.ShowCount);

        video.SetReady(hub.Ads.placementId);
        // Readiness is only noticed at the next look, so up to fifteen steps pass before the video
        // shows.
        hub.Host.Step(15);
        Assert.Equal(1, video.ShowCount);
        Assert.False(hub.Ads.IsVideoWaiting);
        hub.Host.Step(60);
        Assert.Equal(1, video.ShowCount);
    }

    [Fact]
    public void More_games_opens_the_deployments_store_page_and_the_placement_comes_from_the_deployment()
    {
        var deployment = DeploymentSettings.FromValues(new Dictionary<string, string>
        {
            [ServiceSettings.StoreAddress] = "https://store.test/braxholm",
            [ServiceSettings.VideoPlacementId] = "rewardedClip",
        });
        using var hub = new HubFixture(deployment: deployment);
        Assert.Equal("rewardedClip", hub.Ads.placementId);
        hub.Ads.ShowMoreGames();
        Assert.Equal("https://store.test/braxholm", ((LoggedStorePage)hub.Host.World.Device.StorePage).LastAddress);
        Assert.Contains(hub.Host.Log, l => l.Text == "store page: https://store.test/braxholm");
    }
}
