using System.Collections;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Services;

/// <summary>
/// The ad front: starts the three ad networks, shows an interstitial or a video for a named placement in that
/// placement's order of networks, opens the store page of our other games, and leaves for the menu 1 s after start.
/// </summary>
public sealed class GameConfigs : Component
{
    public const float ReloadDelay = 0.3f;
    public const float VideoPollSeconds = 0.25f;

    private static readonly string[] MediatedAdUnits = { "interstitial" };

    public static GameConfigs? mee;

    static GameConfigs() => GameStatics.Register(() => mee = null);

    public DirectInterstitial? interstitialAd;
    public bool isLoaded;
    public bool didClose;
    public string placementId = "video";

    private Routine? _videoWait;

    private IDirectInterstitialNetwork Direct => World.Ads.Direct;
    private IMediatedInterstitialNetwork Mediated => World.Ads.Mediated;
    private IVideoNetwork Video => World.Ads.Video;

    protected override void OnCreated()
    {
        mee = this;
        World.KeepAcrossLoads(Owner);
        placementId = ServiceSettings.Text(World, ServiceSettings.VideoPlacementId, ServiceSettings.DefaultVideoPlacementId);
        if (World.Ads.HouseCards.Count == 0) World.Ads.HouseCards.Set(HouseCardDeck.Cards);
        if (!Direct.IsStarted) Direct.Start();
        Mediated.Start(ServiceSettings.Text(World, ServiceSettings.MediatedAppKey, ""), MediatedAdUnits);
    }

    protected override void OnStart()
    {
        Invoke(nameof(RequestAd), 0.2f);
        Invoke(nameof(LoadMenu), 1f);
        if (!World.Settings.HasKey(PrefKeys.isFirstTime)) World.Settings.SetInt(PrefKeys.isFirstTime, 1);
        Mediated.ValidateIntegration();
    }

    protected override void OnDestroyed()
    {
        interstitialAd?.Release();
        World.Log.Info("InterstitialAdTest was destroyed!");
        if (mee == this) mee = null;
    }

    /// <summary>Every scene change goes through the loading scene.</summary>
    public void LoadMenu()
    {
        StaticVaraiables._SceneToLoad = SceneNames.MenuNew;
        World.Scenes.Load(SceneNames.Loading);
    }

    public void RequestAd()
    {
        RequestMediatedAd();
        LoadDirectInterstitial();
    }

    public void RequestMediatedAd() => Mediated.LoadInterstitial();

    public void LoadDirectInterstitial()
    {
        var ad = Direct.CreateInterstitial(ServiceSettings.Text(World, ServiceSettings.DirectPlacementId, ""));
        interstitialAd = ad;
        ad.Loaded += () =>
        {
            World.Log.Info("Interstitial ad loaded.");
            isLoaded = true;
            didClose = false;
        };
        // The network's words, masked like every other text from outside the game.
        ad.FailedToLoad += error => World.Log.Info("Interstitial ad failed to load with error: " + LogText.Printable(error, 200));
        ad.ImpressionLogged += () => World.Log.Info("Interstitial ad logged impression.");
        ad.Clicked += () => World.Log.Info("Interstitial ad clicked.");
        ad.Closed += () =>
        {
            didClose = true;
            World.Log.Info("Interstitial ad did close.");
            ad.Release();
            if (interstitialAd == ad) interstitialAd = null;
        };
        ad.ActivityDestroyed += () =>
        {
            if (didClose) return;
            World.Log.Info("Interstitial activity destroyed without being closed first.");
            World.Log.Info("Game should resume.");
        };
        ad.Load();
    }

    public void ShowDirectInterstitial()
    {
        if (!isLoaded) return;
        interstitialAd?.Show();
        isLoaded = false;
    }

    public void ShowMediatedAd() => Mediated.ShowInterstitial();

    private bool DirectValid => interstitialAd is not null && interstitialAd.IsValid();
    private bool MediatedReady => Mediated.IsInterstitialReady();
    private bool VideoReady => Video.IsReady(placementId);

    /// <summary>Shows an ad for the placement, trying its networks in the placement's order.</summary>
    public void ShowAd(string placement)
    {
        switch (placement)
        {
            case "levelselection":
            case "pause":
                if (MediatedReady) { ShowMediatedAd(); Invoke(nameof(RequestMediatedAd), ReloadDelay); }
                else if (VideoReady) { ShowVideoAd(); Invoke(nameof(RequestMediatedAd), ReloadDelay); }
                else { ShowDirectInterstitial(); ReloadBoth(); }
                break;
            case "busselection":
                if (VideoReady) ShowVideoAd();
                else if (DirectValid) { ShowDirectInterstitial(); Invoke(nameof(LoadDirectInterstitial), ReloadDelay); }
                else { ShowMediatedAd(); ReloadBoth(); }
                break;
            default: // "menu", "levelfail", "levelcomplete" and any other
                if (DirectValid) { ShowDirectInterstitial(); Invoke(nameof(LoadDirectInterstitial), ReloadDelay); }
                else if (MediatedReady) { ShowMediatedAd(); ReloadBoth(); }
                else { ShowVideoAd(); ReloadBoth(); }
                break;
        }
    }

    private void ReloadBoth()
    {
        Invoke(nameof(LoadDirectInterstitial), ReloadDelay);
        Invoke(nameof(RequestMediatedAd), ReloadDelay);
    }

    /// <summary>A video was asked for and the routine is still waiting for the network.</summary>
    public bool IsVideoWaiting => _videoWait is { IsFinished: false };

    /// <summary>Shows a video once the video network has one; one wait at a time, however often it is asked.</summary>
    public void ShowVideoAd()
    {
        if (_videoWait is { IsFinished: false }) return;
        _videoWait = StartRoutine(ShowVideoWhenReady());
    }

    private IEnumerator ShowVideoWhenReady()
    {
        while (true)
        {
            if (Video.IsReady(placementId))
            {
                if (Video.GetPlacementContent(placementId) is { IsShowableAd: true } content) content.Show();
                yield break;
            }
            // Real time, so a video asked for on a paused game still comes while the pause page is up.
            yield return Wait.RealSeconds(VideoPollSeconds);
        }
    }

    public void ShowMoreGames() =>
        World.Device.StorePage.Open(ServiceSettings.Text(World, ServiceSettings.StoreAddress, ServiceSettings.DefaultStoreAddress));
}
