namespace Braxholm.Platform;

/// <summary>
/// An ad network that serves one interstitial at a time: the game makes an ad object for a placement, loads it
/// explicitly, listens to what happens to it, asks whether it is still valid, shows it and releases it.
/// </summary>
public interface IDirectInterstitialNetwork
{
    bool IsStarted { get; }

    void Start();

    DirectInterstitial CreateInterstitial(string placementId);
}

/// <summary>
/// One interstitial of the direct network. Its notifications arrive on the main thread, at a frame boundary.
/// </summary>
public abstract class DirectInterstitial
{
    protected DirectInterstitial(string placementId) => PlacementId = placementId;

    public string PlacementId { get; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? ImpressionLogged;
    public event Action? Clicked;
    public event Action? Closed;
    public event Action? ActivityDestroyed;

    public bool IsReleased { get; private set; }

    public abstract void Load();

    /// <summary>Loaded, not yet shown and not released.</summary>
    public abstract bool IsValid();

    public abstract void Show();

    /// <summary>Lets the ad go; it raises nothing after this.</summary>
    public virtual void Release()
    {
        IsReleased = true;
        Loaded = null;
        FailedToLoad = null;
        ImpressionLogged = null;
        Clicked = null;
        Closed = null;
        ActivityDestroyed = null;
    }

    protected void RaiseLoaded() => Loaded?.Invoke();
    protected void RaiseFailedToLoad(string error) => FailedToLoad?.Invoke(error);
    protected void RaiseImpressionLogged() => ImpressionLogged?.Invoke();
    protected void RaiseClicked() => Clicked?.Invoke();
    protected void RaiseClosed() => Closed?.Invoke();
    protected void RaiseActivityDestroyed() => ActivityDestroyed?.Invoke();
}
