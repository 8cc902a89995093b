namespace Braxholm.Platform;

/// <summary>Opens a page of the application store.</summary>
public interface IStorePage
{
    void Open(string address);
}

/// <summary>The desktop has no store: it logs the page it would have opened.</summary>
public sealed class LoggedStorePage(PlatformLog log) : IStorePage
{
    public string? LastAddress { get; private set; }

    public void Open(string address)
    {
        LastAddress = address;
        log.Info("store page: " + address);
    }
}
