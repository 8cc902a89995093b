/*
 * Imitates a mediated ad network with two flags: a load request sets the pending one, the next
 * frame boundary turns it into readiness, and a show spends that on one house card. It raises no
 * events, so callers learn the outcome by polling.
 */
namespace Braxholm.Platform;

/// <summary>
/// The desktop's mediated interstitial network: a load makes it ready at the next frame boundary when
/// <see cref="LoadsSucceed"/>; tests may also set <see cref="Ready"/> outright. Showing puts up a house card.
/// </summary>
public sealed class DesktopMediatedInterstitialNetwork : IMediatedInterstitialNetwork, IFrameBoundary
{
    private readonly World _world;
    private bool _loadPending;

    internal DesktopMediatedInterstitialNetwork(World world, bool loadsSucceed)
    {
        _world = world;
        LoadsSucceed = loadsSucceed;
    }

    public bool IsStarted { get; private set; }
    public string AppKey { get; private set; } = "";
    public IReadOnlyList<string> AdUnits { get; private set; } = Array.Empty<string>();

    public bool LoadsSucceed { get; set; }
    public bool Ready { get; set; }

    public int LoadCount { get; private set; }
    public int ShowCount { get; private set; }

    public void Start(string appKey, IReadOnlyList<string> adUnits)
    {
        AppKey = appKey;
        // Copied, so later changes to the caller's list do not show here.
        AdUnits = adUnits.ToArray();
        IsStarted = true;
    }

    public void LoadInterstitial()
    {
        LoadCount++;
        // A flag, not a queue: two loads before one boundary add 2 to LoadCount but fill once.
        _loadPending = true;
    }

    public bool IsInterstitialReady() => Ready;

    public void ShowInterstitial()
    {
        if (!Ready)
        {
            _world.Log.Info("mediated interstitial: nothing ready to show");
            return;
        }
        // Spent before the card opens; another show needs Ready set again.
        Ready = false;
        ShowCount++;
        HouseCardView.Open(_world, "ADVERTISEMENT", _world.Ads.HouseCards.Next(), closed: null, gone: null);
    }

    public void ValidateIntegration() =>
        _world.Log.Info(IsStarted ? "mediated network integration: desktop stand-in, nothing to check" : "mediated network integration: not started");

    public void AtFrameBoundary()
    {
        if (!_loadPending) return;
        _loadPending = false;
        // LoadsSucceed counts as it stands now, not when the load was asked for; a failed load
        // leaves an earlier Ready standing.
        if (LoadsSucceed) Ready = true;
    }
}
