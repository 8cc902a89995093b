/*
 * Runs the real game headlessly from its start scene and checks what the services created there
 * do: the launch counters they store, the way through the loading scene to the menu, and the
 * installed-app query. The two launch tests build a host on a data folder with a fresh GUID in its
 * name, so stored settings pass only between launches that are given the same folder. The query
 * test goes through HubFixture instead and swaps the IInstalledApplications behind
 * AppInstallCheck. Several asserts read static members such as GSConfig.objCollectList, not the
 * host, because the services publish themselves there.
 */
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Services;

[Collection(GameCollection.Name)]
public sealed class HubLaunchTests
{
    private static HeadlessHost Launch(string folder) =>
        new(new BraxholmGame(), new HeadlessOptions { Scene = SceneNames.Start, DataFolder = folder });

    [Fact]
    public void Launch_counters_over_two_launches_on_the_same_data()
    {
        var folder = Path.Combine(Path.GetTempPath(), "braxholm-hub-" + Guid.NewGuid().ToString("N"));
        try
        {
            // This host must be disposed before the second launch opens the same folder; the
            // counts of 2 further down hold only if the first launch's values are in the folder by
            // then.
            using (var first = Launch(folder))
            {
                first.Step(2);
                Assert.Equal(1, first.Settings.GetInt(PrefKeys.gameOpenCount));
                Assert.Equal(1, first.Settings.GetInt(PrefKeys.fbloginandinvite));
                Assert.Equal(1, first.Settings.GetInt(PrefKeys.isFirstTime));
                Assert.Equal("false", first.Settings.GetString(PrefKeys.newuser));
                Assert.Equal(new int[GSConfig.CollectCount], first.Settings.GetIntArray(PrefKeys.objCollectedCount));
                // A list other than the all-zero one of a first launch, so the second launch can
                // show that it loads what is stored and does not write zeros over it.
                first.Settings.SetIntArray(PrefKeys.objCollectedCount, [4, 0, 2]);
            }
            using var second = Launch(folder);
            second.Step(2);
            Assert.Equal(2, second.Settings.GetInt(PrefKeys.gameOpenCount));
            Assert.Equal(2, second.Settings.GetInt(PrefKeys.fbloginandinvite));
            // Unlike the two counters, which go from 1 to 2, this flag stays at 1 on later
            // launches.
            Assert.Equal(1, second.Settings.GetInt(PrefKeys.isFirstTime));
            Assert.Equal([4, 0, 2], GSConfig.objCollectList);
            Assert.Equal(1, GameConfigs2015.CurrentDownloadGame);
        }
        finally
        {
            // The second host is declared inside the try block, so it is already disposed when the
            // folder is removed here.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_start_scene_leaves_once_for_the_menu_through_the_loading_scene_and_its_services_stay()
    {
        using var host = Launch(Path.Combine(Path.GetTempPath(), "braxholm-hub-" + Guid.NewGuid().ToString("N")));
        host.Settings.SetInt(PrefKeys.TutorialDone, 1);
        host.RunSeconds(1.1f);
        Assert.Equal(SceneNames.Loading, host.Scene!.Name);
        Assert.True(host.RunUntil(() => host.Scene!.Name == SceneNames.MenuNew, 60 * 10));
        // The extra second leaves time for a repeated load to show up in the log; Assert.Single
        // below fails on two loading lines as well as on none.
        host.RunSeconds(1f);
        Assert.Single(host.Log, l => l.Text == $"Scene \"{SceneNames.Loading}\" loaded");
        Assert.True(GameConfigs.mee.Exists());
        Assert.True(GameConfigs2015.mee.Exists());
        Assert.True(AppInstallCheck.myScript.Exists());
        Assert.True(GSConfig.obj.Exists());
        Assert.True(AchievementUnlocker.myScript.Exists());
        Assert.True(AdsManager.myScript.Exists());
        Directory.Delete(host.DataFolder, recursive: true);
    }

    [Fact]
    public void The_installed_app_query_answers_not_installed_on_the_desktop_and_a_failing_query_counts_as_absent()
    {
        using (var desktop = new HubFixture())
        {
            // Set to true beforehand, so the false read after the call shows that the query itself
            // writes the flag.
            AppInstallCheck.myScript!.Is_Installed = true;
            Assert.False(AppInstallCheck.myScript.IsAppInstalled("com.braxholm.kartpit"));
            Assert.False(AppInstallCheck.myScript.Is_Installed);
        }
        using (var device = new HubFixture(installed: new InstalledSet("com.braxholm.kartpit")))
        {
            Assert.True(AppInstallCheck.myScript!.IsAppInstalled("com.braxholm.kartpit"));
            Assert.False(AppInstallCheck.myScript.IsAppInstalled("com.braxholm.reefrun"));
        }
        using var failing = new HubFixture(installed: new ThrowingDevice());
        Assert.False(AppInstallCheck.myScript!.IsAppInstalled("com.braxholm.kartpit"));
        Assert.Contains(failing.Host.Log, l => l.Text == "exceptionpackage manager gone");
    }

    /// <summary>
    /// Stands for a device whose query fails; AppInstallCheck turns the exception into "not
    /// installed" and logs its message directly after the word "exception", with no separator.
    /// </summary>
    private sealed class ThrowingDevice : IInstalledApplications
    {
        public bool CanLaunch(string applicationId) => throw new InvalidOperationException("package manager gone");
    }
}
