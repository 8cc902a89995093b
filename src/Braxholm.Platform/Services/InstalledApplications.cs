namespace Braxholm.Platform;

/// <summary>Whether the device can launch another application, by its application id.</summary>
public interface IInstalledApplications
{
    /// <summary>True when an application with the id can be launched; may throw when the device cannot say.</summary>
    bool CanLaunch(string applicationId);
}

/// <summary>The desktop has no other applications of ours: every one is "not installed".</summary>
public sealed class NoInstalledApplications : IInstalledApplications
{
    public bool CanLaunch(string applicationId) => false;
}
