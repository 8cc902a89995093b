namespace Braxholm.Platform;

/// <summary>
/// The desktop's video network: a placement is ready only when a test (or a developer) says so; its content is a
/// house card.
/// </summary>
public sealed class DesktopVideoNetwork : IVideoNetwork
{
    private readonly World _world;
    private readonly HashSet<string> _ready = new(StringComparer.Ordinal);

    internal DesktopVideoNetwork(World world) => _world = world;

    public int ShowCount { get; private set; }

    public int ReadinessQueries { get; private set; }

    public void SetReady(string placementId, bool ready = true)
    {
        if (ready) _ready.Add(placementId);
        else _ready.Remove(placementId);
    }

    public bool IsReady(string placementId)
    {
        ReadinessQueries++;
        return _ready.Contains(placementId);
    }

    public PlacementContent? GetPlacementContent(string placementId) =>
        _ready.Contains(placementId) ? new Video(this) : null;

    private sealed class Video(DesktopVideoNetwork network) : PlacementContent
    {
        public override bool IsShowableAd => true;

        public override void Show()
        {
            network.ShowCount++;
            HouseCardView.Open(network._world, "VIDEO", network._world.Ads.HouseCards.Next(), closed: null, gone: null);
        }
    }
}
