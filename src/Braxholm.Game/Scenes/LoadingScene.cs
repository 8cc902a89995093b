using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

/// <summary>The scene every scene change passes through: a progress bar and a percentage.</summary>
public static class LoadingScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera").Add<Camera>();
        camera.Background = Palette.Night;

        var canvas = Ui.Canvas(scene);
        var root = canvas.Owner;
        Ui.Place(Ui.Text(root, "Title", "BRAXHOLM BOXING", 64, Palette.Bone, bold: true),
            Ui.Centre, new Vector2(0, 90), new Vector2(1100, 100));
        Ui.Place(Ui.Text(root, "Caption", "Loading", 26, Palette.Mist),
            Ui.Centre, new Vector2(0, 20), new Vector2(600, 40));

        var frame = Ui.Place(Ui.Image(root, "ProgressFrame", Palette.Panel), Ui.Centre, new Vector2(0, -50), new Vector2(724, 34));
        Ui.Stretch(Ui.Image(frame.Owner, "ProgressTrack", Palette.Ink), inset: 5);
        var bar = Ui.Stretch(Ui.Image(frame.Owner, "ProgressBar", Palette.Gold), inset: 5);
        bar.Fill = FillMethod.Horizontal;
        bar.FillOrigin = 0;
        bar.FillAmount = 0f;

        var label = Ui.Place(Ui.Text(root, "ProgressText", "0%", 28, Palette.Bone, bold: true),
            Ui.Centre, new Vector2(0, -100), new Vector2(300, 40));

        Ui.Place(Ui.Text(root, "Tip", "Tip: a swipe up on a pad throws an uppercut with that hand", 22, Palette.Mist),
            new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(1100, 40));

        var page = scene.CreateObject("LoadingPage").Add<LoadingPage>();
        page._goProgressBar = bar;
        page._goLoadingText = label;
    }
}
