using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

/// <summary>Short hands for building 3D scenery from lit primitive shapes.</summary>
public static class Props
{
    public static SceneObject Group(Scene scene, string name, SceneObject? parent = null, Vector3 position = default)
    {
        var group = scene.CreateObject(name, parent);
        group.LocalPosition = position;
        return group;
    }

    /// <summary>A named point (corner, fight position, camera target), turned about y by <paramref name="yawDegrees"/>.</summary>
    public static SceneObject Point(Scene scene, string name, Vector3 position, float yawDegrees = 0f, SceneObject? parent = null)
    {
        var point = scene.CreateObject(name, parent);
        point.LocalPosition = position;
        point.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        return point;
    }

    /// <summary>A shape that never moves after the scene is built, so the desktop may merge it with its neighbours.</summary>
    public static ShapeRenderer Fixed(SceneObject parent, string name, Shape shape, Vector3 position, Vector3 scale, Rgba colour,
        bool unlit = false) =>
        Make(parent, name, shape, position, scale, colour, isStatic: true, unlit);

    /// <summary>A shape that moves, swings or changes colour while the scene runs.</summary>
    public static ShapeRenderer Moving(SceneObject parent, string name, Shape shape, Vector3 position, Vector3 scale, Rgba colour,
        bool unlit = false) =>
        Make(parent, name, shape, position, scale, colour, isStatic: false, unlit);

    /// <summary>A cylinder lying along x (turned about z) or along z (turned about x), from its middle.</summary>
    public static ShapeRenderer Bar(SceneObject parent, string name, Vector3 middle, float length, float thickness, bool alongX,
        Rgba colour)
    {
        var bar = Fixed(parent, name, Shape.Cylinder, middle, new Vector3(thickness, length * 0.5f, thickness), colour);
        var axis = alongX ? Vector3.UnitZ : Vector3.UnitX;
        bar.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(axis, MathF.PI / 2f);
        return bar;
    }

    private static ShapeRenderer Make(SceneObject parent, string name, Shape shape, Vector3 position, Vector3 scale, Rgba colour,
        bool isStatic, bool unlit)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.LocalPosition = position;
        obj.LocalScale = scale;
        var renderer = obj.Add<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Color = colour;
        renderer.Static = isStatic;
        renderer.Unlit = unlit;
        return renderer;
    }
}
