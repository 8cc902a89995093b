namespace Braxholm.Platform;

/// <summary>
/// The desktop's direct interstitial network: a load answers at the next frame boundary, loaded when
/// <see cref="LoadsSucceed"/> and failed otherwise; showing puts up a house card, and closing it closes the ad.
/// For <see cref="SpacingSeconds"/> of real time after a card, loads find no fill.
/// </summary>
public sealed class DesktopDirectInterstitialNetwork : IDirectInterstitialNetwork, IFrameBoundary
{
    private readonly World _world;
    private readonly List<Action> _pending = new();
    private readonly List<Action> _running = new();

    private double? _lastShownAt;

    internal DesktopDirectInterstitialNetwork(World world, bool loadsSucceed, double spacingSeconds = 0)
    {
        _world = world;
        LoadsSucceed = loadsSucceed;
        SpacingSeconds = spacingSeconds;
    }

    public double SpacingSeconds { get; set; }

    private bool Fills => LoadsSucceed && (_lastShownAt is not { } shown || _world.Clock.RealTime - shown >= SpacingSeconds);

    public bool IsStarted { get; private set; }

    /// <summary>Whether the next loads fill; tests drive it.</summary>
    public bool LoadsSucceed { get; set; }

    public string LoadError { get; set; } = "no fill";

    public int LoadCount { get; private set; }
    public int ShowCount { get; private set; }

    /// <summary>The ad made last, if any.</summary>
    public DirectInterstitial? Current { get; private set; }

    public void Start() => IsStarted = true;

    public DirectInterstitial CreateInterstitial(string placementId) => Current = new Ad(this, placementId);

    public void AtFrameBoundary()
    {
        if (_pending.Count == 0) return;
        _running.AddRange(_pending);
        _pending.Clear();
        foreach (var notify in _running) notify();
        _running.Clear();
    }

    private void Later(Action notify) => _pending.Add(notify);

    private sealed class Ad(DesktopDirectInterstitialNetwork network, string placementId) : DirectInterstitial(placementId)
    {
        private bool _loaded;
        private bool _shown;

        public override void Load()
        {
            if (IsReleased) return;
            network.LoadCount++;
            bool fills = network.Fills;
            network.Later(() =>
            {
                if (IsReleased) return;
                if (fills)
                {
                    _loaded = true;
                    RaiseLoaded();
                }
                else RaiseFailedToLoad(network.LoadError);
            });
        }

        public override bool IsValid() => _loaded && !_shown && !IsReleased;

        public override void Show()
        {
            if (!IsValid()) return;
            _shown = true;
            network.ShowCount++;
            network._lastShownAt = network._world.Clock.RealTime;
            var card = network._world.Ads.HouseCards.Next();
            HouseCardView.Open(network._world, "ADVERTISEMENT", card,
                closed: () => network.Later(() => { if (!IsReleased) RaiseClosed(); }),
                gone: () => { if (!IsReleased) RaiseActivityDestroyed(); });
            network.Later(() => { if (!IsReleased) RaiseImpressionLogged(); });
        }
    }
}
