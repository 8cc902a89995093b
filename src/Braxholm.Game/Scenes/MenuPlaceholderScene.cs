/*
 * Builds a menu in one pass: a camera aimed at the ring, the ring preview, then a canvas with two
 * lines of text and no buttons.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

/// <summary>The menu scene until its pages are built: the game's name over a lit ring.</summary>
public static class MenuPlaceholderScene
{
    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.LocalPosition = new Vector3(0, 3.4f, -7.5f);
        cameraObject.LookAt(new Vector3(0, 0.9f, 0));
        var camera = cameraObject.Add<Camera>();
        camera.FieldOfView = 50f;
        camera.Background = Palette.Night;

        RingPreview.Build(scene);

        var canvas = Ui.Canvas(scene);
        // Both lines hang from the top centre anchor, so y offsets of -90 and -160 put the
        // subtitle 70 units below the title.
        Ui.Place(Ui.Text(canvas.Owner, "Title", "BRAXHOLM BOXING", 80, Palette.Bone, bold: true),
            new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(1200, 110));
        Ui.Place(Ui.Text(canvas.Owner, "Subtitle", "The menu opens here", 28, Palette.Gold),
            new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(900, 44));
    }
}
