namespace Braxholm.Platform;

/// <summary>Opens a page of the application store.</summary>
public interface IStorePage
{
    void Open(string address);
}

/// <summary>
/// The desktop has no store: it logs the page it would have opened and, when it is given a way to, tells the
/// player in a short message, so the button that asked does not seem dead.
/// </summary>
public sealed class LoggedStorePage(PlatformLog log, Action<string>? tell = null) : IStorePage
{
    public const string DesktopMessage = "The game store opens on phones and tablets";

    public string? LastAddress { get; private set; }

    public void Open(string address)
    {
        LastAddress = address;
        log.Info("store page: " + address);
        tell?.Invoke(DesktopMessage);
    }
}
