/*
 * Sets up a fixed view of the RingPreview ring with a text panel over it, whose CONTINUE button is
 * bound to Finish on a TutorialStandIn component.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

/// <summary>The tutorial scene until its bout is built: the ring, a word on what comes, and a way on to the menu.</summary>
public static class TutorialStandInScene
{
    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.LocalPosition = new Vector3(0, 3.4f, -7.5f);
        // Aimed after the position is set, since the direction depends on it; 0.9 is a little
        // above the preview's canvas top at 0.64.
        cameraObject.LookAt(new Vector3(0, 0.9f, 0));
        var camera = cameraObject.Add<Camera>();
        camera.FieldOfView = 50f;
        camera.Background = Palette.Night;
        RingPreview.Build(scene);

        var canvas = Ui.Canvas(scene);
        var standIn = canvas.Owner.Add<TutorialStandIn>();
        // Spans y from -110 to 190, which holds the title, the hint and the button, whose lower
        // edge is at -95.
        Ui.Place(Ui.Image(canvas.Owner, "Panel", Palette.Panel), Ui.Centre, new Vector2(0, 40), new Vector2(940, 300));
        Ui.Place(Ui.Text(canvas.Owner, "Title", "TRAINING", 64, Palette.Gold, bold: true),
            Ui.Centre, new Vector2(0, 130), new Vector2(700, 80));
        Ui.Place(Ui.Text(canvas.Owner, "Hint", "Tap a pad to throw a cross; swipe it for hooks, uppercuts and overhands.\nHold BLOCK to cover up, tap DODGE to slip away.", 26, Palette.Bone),
            Ui.Centre, new Vector2(0, 40), new Vector2(900, 90));
        var go = Ui.Button(canvas.Owner, "Continue", "CONTINUE", Ui.Centre, new Vector2(0, -60), new Vector2(280, 70), Palette.Ember, 28f);
        go.Click.Bind(standIn, nameof(TutorialStandIn.Finish));
    }
}
