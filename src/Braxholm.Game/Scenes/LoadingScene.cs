using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>The scene every scene change passes through: a spinner, a progress bar and a percentage.</summary>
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
        Spinner(root);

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

    /// <summary>
    /// A gold arc turning on a faint track, with the caption beside it counting its dots. The caption grows to
    /// the right from a fixed left edge, so the word itself never shifts as the dots come and go.
    /// </summary>
    private static void Spinner(SceneObject root)
    {
        var spot = new Vector2(-64, 20);
        var size = new Vector2(56, 56);
        var track = Ui.Place(Ui.Image(root, "LoadingTrack", Palette.Mist.WithAlpha(0.25f)), Ui.Centre, spot, size);
        track.Sprite = HudSprites.Ring;
        var arc = Ui.Place(Ui.Image(root, "LoadingSpinner", Palette.Gold), Ui.Centre, spot, size);
        arc.Sprite = LoadingSprites.Spinner;
        var caption = Ui.Place(Ui.Text(root, "LoadingText", loadRotater.LoadingText, 26, Palette.Mist, TextAlign.MiddleLeft),
            Ui.Centre, new Vector2(74, 20), new Vector2(200, 40));

        var spinner = arc.Owner.Add<loadRotater>();
        spinner.bg = track.Owner;
        spinner.loadingTxt = caption;
    }
}
