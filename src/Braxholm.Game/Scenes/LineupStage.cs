using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>The ring and camera the development lineups stand their boxers in: a fight ring, seen from in front.</summary>
public static class LineupStage
{
    public static void Build(Scene scene, Vector3 cameraAt)
    {
        RingBuilder.Build(scene, RingBuilder.Championship);
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.LocalPosition = cameraAt;
        cameraObject.LookAt(new Vector3(0f, 1.0f, 0f));
        var camera = cameraObject.Add<Camera>();
        camera.FieldOfView = 42f;
        camera.Background = Palette.Night;
    }
}
