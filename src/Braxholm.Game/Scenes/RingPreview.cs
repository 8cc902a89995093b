/*
 * Builds a simpler ring than RingBuilder's, straight from scene objects and with fixed palette
 * colours in place of a RingStyle. Build parents each piece to one "Ring" object and leaves
 * creating and colouring them to the private Shape helper. Here y = 0 is the floor and the canvas
 * top is at 0.64, so heights can't be carried over from RingBuilder, whose canvas top is y = 0.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>A small boxing ring of primitives: apron, canvas, corner posts and three ropes a side.</summary>
public static class RingPreview
{
    /// <summary>
    /// The apron, canvas, posts, ropes and stool follow half, the distance from the centre to the
    /// ropes; the floor, the gloves and all heights stay fixed.
    /// </summary>
    public static SceneObject Build(Scene scene, float half = 2.6f)
    {
        var ring = scene.CreateObject("Ring");
        // Platform.Shape is spelled out because the helper method named Shape hides the type in
        // expressions.
        Shape(scene, ring, "Floor", Platform.Shape.Plane, new Vector3(0, 0, 0), new Vector3(40, 1, 40), Palette.Ink);
        Shape(scene, ring, "Apron", Platform.Shape.Box, new Vector3(0, 0.3f, 0), new Vector3(half * 2 + 0.8f, 0.6f, half * 2 + 0.8f), Palette.RingBlue);
        Shape(scene, ring, "Canvas", Platform.Shape.Box, new Vector3(0, 0.62f, 0), new Vector3(half * 2 + 0.6f, 0.04f, half * 2 + 0.6f), Palette.Canvas);

        for (int corner = 0; corner < 4; corner++)
        {
            float x = (corner & 1) == 0 ? -half : half;
            float z = (corner & 2) == 0 ? -half : half;
            // Corners 0 and 3 lie on the same -x -z to +x +z diagonal as RingBuilder's red and
            // blue corners.
            var colour = corner == 0 ? Palette.Ember : corner == 3 ? Palette.RingBlue : Palette.Steel;
            Shape(scene, ring, "Post" + corner, Platform.Shape.Cylinder, new Vector3(x, 1.35f, z), new Vector3(0.16f, 0.75f, 0.16f), colour);
        }

        for (int level = 0; level < 3; level++)
        {
            float y = 1.0f + level * 0.38f;
            Shape(scene, ring, "RopeN" + level, Platform.Shape.Box, new Vector3(0, y, half), new Vector3(half * 2, 0.05f, 0.05f), Palette.Rope);
            Shape(scene, ring, "RopeS" + level, Platform.Shape.Box, new Vector3(0, y, -half), new Vector3(half * 2, 0.05f, 0.05f), Palette.Rope);
            // The side ropes put the long axis on z in the scale, so no rotation is needed.
            Shape(scene, ring, "RopeE" + level, Platform.Shape.Box, new Vector3(half, y, 0), new Vector3(0.05f, 0.05f, half * 2), Palette.Rope);
            Shape(scene, ring, "RopeW" + level, Platform.Shape.Box, new Vector3(-half, y, 0), new Vector3(0.05f, 0.05f, half * 2), Palette.Rope);
        }

        // Two gloves resting on the canvas, so the scene shows curved shapes too.
        Shape(scene, ring, "GloveRed", Platform.Shape.Sphere, new Vector3(-0.5f, 0.86f, 0), new Vector3(0.42f, 0.36f, 0.5f), Palette.Ember);
        Shape(scene, ring, "GloveBlue", Platform.Shape.Sphere, new Vector3(0.5f, 0.86f, 0.1f), new Vector3(0.42f, 0.36f, 0.5f), Palette.RingBlue);
        Shape(scene, ring, "StoolRed", Platform.Shape.Capsule, new Vector3(-half + 0.45f, 0.95f, -half + 0.45f), new Vector3(0.3f, 0.15f, 0.3f), Palette.Ember);
        return ring;
    }

    private static void Shape(Scene scene, SceneObject parent, string name, Shape shape, Vector3 position, Vector3 scale, Rgba colour)
    {
        var obj = scene.CreateObject(name, parent);
        obj.LocalPosition = position;
        obj.LocalScale = scale;
        var renderer = obj.Add<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Color = colour;
        renderer.Static = true;
    }
}
