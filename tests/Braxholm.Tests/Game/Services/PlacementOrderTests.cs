/*
 * Checks which ad network a placement uses for each mix of ready networks, and which reloads
 * follow. Three tables hold the expected results, one per network order, and Rows pairs them with
 * the placement names to feed the theory. Each case sets the readiness on a HubFixture, calls
 * ShowAd once, and works out what was shown from the show counters of the fake networks. A
 * separate test measures the delay between an ad and its reloads.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Services;

[Collection(GameCollection.Name)]
public sealed class PlacementOrderTests
{
    /// <summary>
    /// VideoWaiting differs from Nothing only in that the hub reports IsVideoWaiting; in both cases
    /// no network has shown an ad.
    /// </summary>
    public enum Shown { Nothing, Direct, Mediated, Video, VideoWaiting }

    // One row per readiness combination, in the order direct valid / mediated ready / video ready:
    // what is shown, and whether the direct and the mediated reloads are scheduled.
    private static readonly (bool D, bool M, bool V, Shown Shown, bool ReloadDirect, bool ReloadMediated)[] DirectFirst =
    [
        (false, false, false, Shown.VideoWaiting, true, true),
        (false, false, true, Shown.Video, true, true),
        (false, true, false, Shown.Mediated, true, true),
        (false, true, true, Shown.Mediated, true, true),
        (true, false, false, Shown.Direct, true, false),
        (true, false, true, Shown.Direct, true, false),
        (true, true, false, Shown.Direct, true, false),
        (true, true, true, Shown.Direct, true, false),
    ];

    /// <summary>
    /// The order here is mediated, video, direct. The mediated reload is scheduled in every row,
    /// the direct one only when the direct ad was shown or nothing was. With direct and video
    /// ready, for example, the video wins and the direct ad, still unused, is not reloaded.
    /// </summary>
    private static readonly (bool D, bool M, bool V, Shown Shown, bool ReloadDirect, bool ReloadMediated)[] MediatedFirst =
    [
        (false, false, false, Shown.Nothing, true, true),
        (false, false, true, Shown.Video, false, true),
        (false, true, false, Shown.Mediated, false, true),
        (false, true, true, Shown.Mediated, false, true),
        (true, false, false, Shown.Direct, true, true),
        (true, false, true, Shown.Video, false, true),
        (true, true, false, Shown.Mediated, false, true),
        (true, true, true, Shown.Mediated, false, true),
    ];

    /// <summary>
    /// The order here is video, direct, mediated. A shown video schedules no reload and a direct ad
    /// only its own; a mediated ad, or nothing at all, schedules both.
    /// </summary>
    private static readonly (bool D, bool M, bool V, Shown Shown, bool ReloadDirect, bool ReloadMediated)[] VideoFirst =
    [
        (false, false, false, Shown.Nothing, true, true),
        (false, false, true, Shown.Video, false, false),
        (false, true, false, Shown.Mediated, true, true),
        (false, true, true, Shown.Video, false, false),
        (true, false, false, Shown.Direct, true, false),
        (true, false, true, Shown.Video, false, false),
        (true, true, false, Shown.Direct, true, false),
        (true, true, true, Shown.Video, false, false),
    ];

    /// <summary>
    /// Seven placements with eight readiness rows each give 56 cases. The name "somewhere else"
    /// shows that an unlisted placement follows the same order as the menu.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, Shown, bool, bool> Rows()
    {
        var data = new TheoryData<string, bool, bool, bool, Shown, bool, bool>();
        void Add(string placement, (bool D, bool M, bool V, Shown Shown, bool RD, bool RM)[] rows)
        {
            foreach (var r in rows) data.Add(placement, r.D, r.M, r.V, r.Shown, r.RD, r.RM);
        }
        foreach (var p in new[] { "menu", "levelfail", "levelcomplete", "somewhere else" }) Add(p, DirectFirst);
        foreach (var p in new[] { "pause", "levelselection" }) Add(p, MediatedFirst);
        Add("busselection", VideoFirst);
        return data;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_placement_tries_its_networks_in_order_and_schedules_its_reloads(string placement, bool directValid,
        bool mediatedReady, bool videoReady, Shown expected, bool reloadDirect, bool reloadMediated)
    {
        using var hub = new HubFixture(directFills: directValid);
        // The hub's own first requests have to be over before readiness is set, since the direct
        // ad counts as valid only once its load has been filled; the next assert confirms that
        // directFills had this effect.
        hub.PastFirstRequests();
        Assert.Equal(directValid, hub.Ads.isLoaded);
        hub.Host.MediatedAds.Ready = mediatedReady;
        hub.Host.VideoAds.SetReady(hub.Ads.placementId, videoReady);

        hub.Ads.ShowAd(placement);
        hub.Host.Step();

        // Takes the first network that has shown exactly one ad, so on its own it would miss a
        // second network showing one too; the sum checked below covers that.
        var shown = hub.Host.DirectAds.ShowCount == 1 ? Shown.Direct
            : hub.Host.MediatedAds.ShowCount == 1 ? Shown.Mediated
            : hub.Host.VideoAds.ShowCount == 1 ? Shown.Video
            : hub.Ads.IsVideoWaiting ? Shown.VideoWaiting
            : Shown.Nothing;
        Assert.Equal(expected, shown);
        // The counters must add up to one shown ad. Where none is expected the added 1 makes up
        // the total, so the counters themselves must then all be zero.
        Assert.Equal(1, hub.Host.DirectAds.ShowCount + hub.Host.MediatedAds.ShowCount + hub.Host.VideoAds.ShowCount
            + (expected is Shown.Nothing or Shown.VideoWaiting ? 1 : 0));
        // The house card is there exactly when a network's ad was shown; a waiting video does not
        // bring it up.
        Assert.Equal(expected is not (Shown.Nothing or Shown.VideoWaiting), hub.Host.HouseCard is not null);
        // Only one step has passed since ShowAd, so a scheduled reload is still pending and can be
        // found by its method name.
        Assert.Equal(reloadDirect, hub.Ads.IsInvoking(nameof(GameConfigs.LoadDirectInterstitial)));
        Assert.Equal(reloadMediated, hub.Ads.IsInvoking(nameof(GameConfigs.RequestMediatedAd)));
    }

    [Fact]
    public void The_reloads_come_three_tenths_of_a_second_later()
    {
        using var hub = new HubFixture(directFills: true);
        hub.PastFirstRequests();
        int directLoads = hub.Host.DirectAds.LoadCount, mediatedLoads = hub.Host.MediatedAds.LoadCount;
        hub.Ads.ShowAd("pause"); // nothing else ready: the direct ad, then both reloads
        // At 60 steps a second 0.3 seconds are 18 steps, so the test looks at step 17, before the
        // reload, and at step 19, after it, and does not depend on rounding at step 18 itself.
        hub.Host.Step(17);
        Assert.Equal(directLoads, hub.Host.DirectAds.LoadCount);
        hub.Host.Step(2);
        Assert.Equal(directLoads + 1, hub.Host.DirectAds.LoadCount);
        Assert.Equal(mediatedLoads + 1, hub.Host.MediatedAds.LoadCount);
    }
}
