using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Services;

/// <summary>A device whose installed applications a test names.</summary>
public sealed class InstalledSet : IInstalledApplications
{
    public readonly HashSet<string> Ids = new(StringComparer.Ordinal);

    public InstalledSet(params string[] ids)
    {
        foreach (var id in ids) Ids.Add(id);
    }

    public bool CanLaunch(string applicationId) => Ids.Contains(applicationId);
}

/// <summary>
/// The real game from its first scene, with the services it starts there, on a chosen device and with a
/// chosen list of offered games, run until the menu scene has started.
/// </summary>
public sealed class ServicesRun : IDisposable
{
    public static readonly string[] Games = ["com.braxholm.kartpit", "com.braxholm.reefrun", "com.braxholm.towerstack"];

    public readonly HeadlessHost Host;
    public readonly InstalledSet Installed;

    public ServicesRun(DevicePlatform platform, int offered = 3, Action<StoredSettings>? stored = null, params string[] installed)
    {
        Installed = new InstalledSet(installed);
        var texts = new Dictionary<string, string> { [ServiceSettings.DownloadGamesCount] = offered.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        var lists = new Dictionary<string, string[]> { [ServiceSettings.DownloadGamesBundleIds] = Games };
        Host = new HeadlessHost(new BraxholmGame(), new HeadlessOptions
        {
            Scene = SceneNames.Start,
            Platform = platform,
            Deployment = DeploymentSettings.FromValues(texts, lists),
            InstalledApplications = Installed,
        });
        stored?.Invoke(Host.Settings);
        ReachMenu();
    }

    public AdsManager Ads => AdsManager.myScript ?? throw new InvalidOperationException("no ads manager");

    public string[] OfferStates()
    {
        var states = new string[Games.Length];
        for (int k = 0; k < Games.Length; k++) states[k] = Host.Settings.HasKey(Games[k]) ? Host.Settings.GetString(Games[k]) : "(none)";
        return states;
    }

    /// <summary>Goes round to the menu again, through the loading scene, as the way back from a bout does.</summary>
    public void ReturnToMenu()
    {
        StaticVaraiables._SceneToLoad = SceneNames.MenuNew;
        Host.World.Scenes.Load(SceneNames.Loading);
        Host.Step();
        ReachMenu();
    }

    private void ReachMenu()
    {
        for (int i = 0; i < 900 && !(Host.Scene?.Name == SceneNames.MenuNew && UI_Manager.Instance.Exists()); i++) Host.Step();
        Assert.Equal(SceneNames.MenuNew, Host.Scene?.Name);
        Host.Step(2); // the menu controller's start
    }

    public bool FreeCashShown => Host.Require("Menu_Btn_Watch").ActiveSelf;

    public void Dispose() => Host.Dispose();
}
