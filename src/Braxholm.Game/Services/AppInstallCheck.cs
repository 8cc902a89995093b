using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Services;

/// <summary>Asks the device whether another application is installed.</summary>
public sealed class AppInstallCheck : Component
{
    public static AppInstallCheck? myScript;

    static AppInstallCheck() => GameStatics.Register(() => myScript = null);

    public bool Is_Installed;

    protected override void OnCreated()
    {
        myScript = this;
        World.KeepAcrossLoads(Owner);
    }

    protected override void OnDestroyed()
    {
        if (myScript == this) myScript = null;
    }

    /// <summary>True when the device can launch the application; a query that fails counts as not installed.</summary>
    public bool IsAppInstalled(string bundleID)
    {
        try
        {
            Is_Installed = World.Device.InstalledApplications.CanLaunch(bundleID);
        }
        catch (Exception e)
        {
            World.Log.Info("exception" + e.Message);
            Is_Installed = false;
        }
        return Is_Installed;
    }
}
