namespace Braxholm.Platform;

public enum DevicePlatform { Desktop, Android, IOS }

/// <summary>The device the game runs on: its kind, its other applications and its store.</summary>
public sealed class Device
{
    internal Device(DevicePlatform platform, IInstalledApplications installed, IStorePage store)
    {
        Platform = platform;
        InstalledApplications = installed;
        StorePage = store;
    }

    public DevicePlatform Platform { get; set; }
    public IInstalledApplications InstalledApplications { get; }
    public IStorePage StorePage { get; }
}
