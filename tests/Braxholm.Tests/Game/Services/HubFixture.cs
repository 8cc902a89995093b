using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Services;

/// <summary>A scene holding only the service hub's objects, in a headless host whose stand-in networks a test drives.</summary>
public sealed class HubFixture : IDisposable
{
    private const string SceneName = "HubOnly";

    public HubFixture(bool directFills = false, DeploymentSettings? deployment = null, IInstalledApplications? installed = null,
        string? dataFolder = null, double houseAdSpacing = 0)
    {
        var game = new TestGame(SceneName).With(SceneName, scene =>
        {
            scene.CreateObject("GameConfigs").Add<GameConfigs>();
            scene.CreateObject("GameConfigs2015").Add<GameConfigs2015>();
            scene.CreateObject("AppInstallCheck").Add<AppInstallCheck>();
            scene.CreateObject("GSConfig").Add<GSConfig>();
        });
        Host = new HeadlessHost(game, new HeadlessOptions
        {
            Scene = SceneName,
            HouseAdsFill = directFills,
            HouseAdSpacingSeconds = houseAdSpacing,
            Deployment = deployment,
            InstalledApplications = installed,
            DataFolder = dataFolder,
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public GameConfigs Ads => GameConfigs.mee!;
    public GameConfigs2015 Hub => GameConfigs2015.mee!;

    /// <summary>Past the first ad requests (0.2 s) and the answers to them, but before the menu is loaded (1 s).</summary>
    public void PastFirstRequests() => Host.RunSeconds(0.4f);

    public void Dispose() => Host.Dispose();
}
