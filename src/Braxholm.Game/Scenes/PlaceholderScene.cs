/*
 * Builds a simple stage in one pass: a camera looking slightly down at the middle, a floor, and
 * four coloured shapes made by a small helper. Nothing is kept or returned; the scene owns what is
 * created.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

/// <summary>A lit stage with a camera, standing in for a scene that is not built yet.</summary>
public static class PlaceholderScene
{
    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.LocalPosition = new Vector3(0, 2.2f, -6f);
        cameraObject.LookAt(new Vector3(0, 1f, 0));
        cameraObject.Add<Camera>();

        var floor = scene.CreateObject("Floor");
        floor.LocalScale = new Vector3(12, 1, 12);
        var floorShape = floor.Add<ShapeRenderer>();
        floorShape.Shape = Shape.Plane;
        floorShape.Color = new Rgba(0.18f, 0.32f, 0.55f);

        // The heights make the shapes rest on y = 0. A box is 1 unit tall at scale 1, so its
        // middle is at 0.5; a capsule or cylinder is 2 units tall, so the capsule's is at 1 and
        // the cylinder's, scaled to 0.4, at 0.4.
        AddShape(scene, "Box", Shape.Box, new Vector3(-2.2f, 0.5f, 0), Vector3.One, new Rgba(0.85f, 0.2f, 0.2f));
        AddShape(scene, "Sphere", Shape.Sphere, new Vector3(0, 0.6f, 0.5f), new Vector3(1.2f), new Rgba(0.95f, 0.8f, 0.3f));
        AddShape(scene, "Capsule", Shape.Capsule, new Vector3(2.2f, 1f, 0), Vector3.One, new Rgba(0.3f, 0.8f, 0.4f));
        AddShape(scene, "Cylinder", Shape.Cylinder, new Vector3(0, 0.4f, -1.6f), new Vector3(0.6f, 0.4f, 0.6f), new Rgba(0.7f, 0.7f, 0.75f));
    }

    /// <summary>
    /// Leaves the renderer's other settings at their defaults, unlike the helpers in Props, which
    /// also set the static and unlit flags.
    /// </summary>
    private static void AddShape(Scene scene, string name, Shape shape, Vector3 position, Vector3 scale, Rgba colour)
    {
        var obj = scene.CreateObject(name);
        obj.LocalPosition = position;
        obj.LocalScale = scale;
        var r = obj.Add<ShapeRenderer>();
        r.Shape = shape;
        r.Color = colour;
    }
}
