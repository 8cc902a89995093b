using System.Numerics;

namespace Braxholm.Platform;

/// <summary>A trigger volume's shape placed in the world: a sphere, or a box turned by its object's rotation.</summary>
public readonly struct WorldShape
{
    private WorldShape(TriggerShape kind, Vector3 center, float radius, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents)
    {
        Kind = kind;
        Center = center;
        Radius = radius;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfExtents = halfExtents;
    }

    public TriggerShape Kind { get; }
    public Vector3 Center { get; }
    public float Radius { get; }

    /// <summary>The box's own axes in world space, of unit length.</summary>
    public Vector3 AxisX { get; }
    public Vector3 AxisY { get; }
    public Vector3 AxisZ { get; }

    /// <summary>Half the box's edge lengths along its own axes.</summary>
    public Vector3 HalfExtents { get; }

    public static WorldShape Sphere(Vector3 center, float radius) =>
        new(TriggerShape.Sphere, center, radius, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero);

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(TriggerShape.Box, center, 0f,
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation),
            Vector3.Abs(halfExtents));

    public Vector3 Axis(int index) => index switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    public override string ToString() => Kind == TriggerShape.Sphere
        ? $"sphere at {Center} r {Radius}"
        : $"box at {Center} half {HalfExtents}";
}
