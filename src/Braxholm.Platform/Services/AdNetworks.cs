namespace Braxholm.Platform;

/// <summary>The three ad networks the game can reach, and the house cards their desktop stand-ins show.</summary>
public sealed class AdNetworks
{
    internal AdNetworks(IDirectInterstitialNetwork direct, IMediatedInterstitialNetwork mediated, IVideoNetwork video, HouseCards cards)
    {
        Direct = direct;
        Mediated = mediated;
        Video = video;
        HouseCards = cards;
    }

    public IDirectInterstitialNetwork Direct { get; }
    public IMediatedInterstitialNetwork Mediated { get; }
    public IVideoNetwork Video { get; }

    /// <summary>What the stand-ins show in place of an ad; the game hands in its own texts.</summary>
    public HouseCards HouseCards { get; }

    internal void AtFrameBoundary()
    {
        (Direct as IFrameBoundary)?.AtFrameBoundary();
        (Mediated as IFrameBoundary)?.AtFrameBoundary();
        (Video as IFrameBoundary)?.AtFrameBoundary();
    }
}

/// <summary>A service whose notifications wait for the next frame boundary.</summary>
public interface IFrameBoundary
{
    void AtFrameBoundary();
}
