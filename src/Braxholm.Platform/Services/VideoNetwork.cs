namespace Braxholm.Platform;

/// <summary>A video ad network: readiness per placement name, and the placement's content to show.</summary>
public interface IVideoNetwork
{
    bool IsReady(string placementId);

    /// <summary>What the placement holds now, or null when it holds nothing.</summary>
    PlacementContent? GetPlacementContent(string placementId);
}

/// <summary>The content of a video placement.</summary>
public abstract class PlacementContent
{
    /// <summary>The content is an ad that can be shown (not, say, a promotion still loading).</summary>
    public abstract bool IsShowableAd { get; }

    public abstract void Show();
}
