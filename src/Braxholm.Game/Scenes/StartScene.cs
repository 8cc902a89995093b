using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Services;
using Braxholm.Game.State;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The first scene: writes first-run defaults, starts the services that live for the whole run, and goes on
/// to the menu through the loading scene (the ad front does that a second after it starts).
/// </summary>
public static class StartScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera").Add<Camera>();
        camera.Background = Palette.Night;

        // Enabled before the menu ever starts, so a fresh install's first career bout is against opponent 0.
        scene.CreateObject("PrefsSetting").Add<PrefsSetting>();

        // Each keeps itself across every later scene load.
        scene.CreateObject("GameConfigs").Add<GameConfigs>();
        scene.CreateObject("GameConfigs2015").Add<GameConfigs2015>();
        scene.CreateObject("AppInstallCheck").Add<AppInstallCheck>();
        scene.CreateObject("GSConfig").Add<GSConfig>();
        scene.CreateObject("AchievementUnlocker").Add<AchievementUnlocker>();
        var ads = scene.CreateObject("AdsManager");
        ads.Add<DontDestroy>();
        ads.Add<AdsManager>();

        var canvas = Ui.Canvas(scene);
        Ui.Place(Ui.Text(canvas.Owner, "Title", "BRAXHOLM BOXING", 72, Palette.Bone, bold: true),
            Ui.Centre, new Vector2(0, 20), new Vector2(1100, 110));
        Ui.Place(Ui.Text(canvas.Owner, "Strapline", "Every round counts", 28, Palette.Gold),
            Ui.Centre, new Vector2(0, -50), new Vector2(900, 50));
    }
}
