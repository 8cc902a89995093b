namespace Braxholm.Platform;

/// <summary>
/// An ad network that picks among several sources for the game: started once with the application key and
/// the kinds of ad unit wanted, then asked to load, whether an interstitial is ready, and to show it.
/// </summary>
public interface IMediatedInterstitialNetwork
{
    bool IsStarted { get; }

    void Start(string appKey, IReadOnlyList<string> adUnits);

    void LoadInterstitial();

    bool IsInterstitialReady();

    void ShowInterstitial();

    /// <summary>Checks that the network's parts are all in place and logs what it finds.</summary>
    void ValidateIntegration();
}
