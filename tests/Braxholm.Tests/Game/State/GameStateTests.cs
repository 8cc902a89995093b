/*
 * Covers the lifetime of the game's state: the statics reset with a new world but outlast scene
 * loads, PrefsSetting writes only a missing value, and DontDestroy carries its object into the
 * next scene. The statics are shared by the whole process, so the tests depend on that reset to be
 * independent of each other. Some use the real menu scene, others small scenes built through
 * TestGame.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.State;

[Collection(GameCollection.Name)]
public class GameStateTests
{
    [Fact]
    public void A_new_world_starts_the_statics_afresh()
    {
        using (var first = TestGame.Host(SceneNames.MenuNew))
        {
            // Each value differs from the one expected afterwards, so a static that was not reset
            // would show.
            StaticVaraiables._SceneToLoad = SceneNames.Boxing;
            StaticVaraiables.sv_bSemiOrFinal = true;
            StaticVaraiables.sv_ipunchesGiven = 7;
            StaticVaraiables.mMenuState = eMENU_STATE.UpgradePage;
        }
        // No step is taken on this host, so the values read below come from setting up the world
        // and not from a running menu.
        using var second = TestGame.Host(SceneNames.MenuNew);
        Assert.Equal(SceneNames.MenuNew, StaticVaraiables._SceneToLoad);
        Assert.False(StaticVaraiables.sv_bSemiOrFinal);
        Assert.Equal(0, StaticVaraiables.sv_ipunchesGiven);
        Assert.Equal(eMENU_STATE.None, StaticVaraiables.mMenuState);
        Assert.Equal(15, StaticVaraiables.TotallevelNo);
        Assert.Equal(4, StaticVaraiables.TotalTrophyNo);
    }

    [Fact]
    public void Statics_survive_scene_loads()
    {
        using var host = TestGame.Host(SceneNames.MenuNew);
        StaticVaraiables.PlayerNo = 3;
        host.World.Scenes.Load(SceneNames.Boxing);
        host.Step();
        Assert.Equal(3, StaticVaraiables.PlayerNo);
    }

    [Fact]
    public void PrefsSetting_writes_the_first_career_opponent_only_when_absent()
    {
        var game = new TestGame("Prefs").With("Prefs", scene => scene.CreateObject("Prefs").Add<PrefsSetting>());
        using (var fresh = new HeadlessHost(game))
        {
            fresh.Step();
            // The fallback of -1 tells a stored 0 from a missing key.
            Assert.Equal(0, fresh.Settings.GetInt(PrefKeys.Carrer_AI, -1));
            Assert.Contains(fresh.Log, l => l.Text == "Carrer_AI 0");
        }

        // An empty scene lets the test store 5 before PrefsSetting exists; the component is added
        // by hand afterwards and does its work in the step that follows.
        using var returning = new HeadlessHost(new TestGame("Empty").With("Empty", _ => { }));
        returning.Settings.SetInt(PrefKeys.Carrer_AI, 5);
        var obj = returning.World.CreateObject("Prefs");
        obj.Add<PrefsSetting>();
        returning.Step();
        Assert.Equal(5, returning.Settings.GetInt(PrefKeys.Carrer_AI));
    }

    [Fact]
    public void DontDestroy_keeps_its_object_across_scene_loads()
    {
        var game = new TestGame("Keep").With("Keep", scene =>
        {
            scene.CreateObject("Hub").Add<DontDestroy>();
            scene.CreateObject("Local");
        });
        using var host = new HeadlessHost(game);
        var hub = host.Require("Hub");
        var local = host.Require("Local");
        host.World.Scenes.Load(SceneNames.MenuNew);
        // The requested load is carried out in this step; before it both objects would still be
        // there.
        host.Step();
        Assert.True(hub.Exists());
        // The same instance must be found, not a new object that happens to be called "Hub".
        Assert.Same(hub, host.Find("Hub"));
        Assert.False(local.Exists());
    }
}
