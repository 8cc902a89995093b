using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// The unit shapes that every <see cref="ShapeRenderer"/> is drawn with: box and sphere fill the cube from
/// -0.5 to 0.5, capsule and cylinder have radius 0.5 and run from y -1 to 1, the plane is a 1 by 1 square
/// facing up.
/// </summary>
internal static class UnitShapes
{
    /// <summary>Detail of the round shapes: slices around the axis and rings per quarter circle.</summary>
    public readonly record struct Detail(int Slices, int HalfRings)
    {
        public static readonly Detail Full = new(24, 8);

        /// <summary>For moving shapes a middling size on screen: a glove or head across the ring.</summary>
        public static readonly Detail Middle = new(12, 3);

        /// <summary>For moving shapes: smooth enough for a boxer's head filling a third of the screen.</summary>
        public static readonly Detail Figures = new(16, 5);

        /// <summary>For merged scenery (a crowd of hundreds): a tenth of the triangles, and far from the camera anyway.</summary>
        public static readonly Detail Scenery = new(8, 2);
    }

    public static MeshData Build(Shape shape) => Build(shape, Detail.Full);

    /// <summary>
    /// How sharply a round shape curves once placed by <paramref name="world"/>: the radius its flat sides stray
    /// from, which scales with that radius and not with the shape's length. A sphere's or capsule end's radius is
    /// 0.5 along each axis, stretched by that axis's scale; a cylinder curves only around its length.
    /// </summary>
    public static float CurveRadius(Shape shape, in Matrix4x4 world)
    {
        float x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        float y = shape is Shape.Cylinder ? 0f : new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        float z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        return 0.5f * MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    public static MeshData Build(Shape shape, Detail detail) => shape switch
    {
        Shape.Box => Box(),
        Shape.Sphere => Revolve(SphereProfile(detail.HalfRings), detail.Slices),
        Shape.Capsule => Revolve(CapsuleProfile(detail.HalfRings), detail.Slices),
        Shape.Cylinder => Revolve(CylinderProfile(), detail.Slices),
        Shape.Plane => Plane(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    private static MeshData Box()
    {
        var mesh = new MeshData();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Two directions across the face, so its corners are n/2 ± u/2 ± v/2.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int a = mesh.AddVertex((n - u - v) * 0.5f, n);
            int b = mesh.AddVertex((n + u - v) * 0.5f, n);
            int c = mesh.AddVertex((n + u + v) * 0.5f, n);
            int d = mesh.AddVertex((n - u + v) * 0.5f, n);
            mesh.AddQuad(a, b, c, d);
        }
        return mesh;
    }

    private static MeshData Plane()
    {
        var mesh = new MeshData();
        var up = Vector3.UnitY;
        int a = mesh.AddVertex(new Vector3(-0.5f, 0, -0.5f), up);
        int b = mesh.AddVertex(new Vector3(0.5f, 0, -0.5f), up);
        int c = mesh.AddVertex(new Vector3(0.5f, 0, 0.5f), up);
        int d = mesh.AddVertex(new Vector3(-0.5f, 0, 0.5f), up);
        mesh.AddQuad(a, b, c, d);
        return mesh;
    }

    /// <summary>A point of a shape's outline in the x-y half plane (radius, height) with its normal there.</summary>
    private readonly record struct ProfilePoint(float Radius, float Y, float NormalRadius, float NormalY);

    /// <summary>
    /// Sweeps an outline, bottom to top, once around the y axis. Each ring of the sweep closes on its own first
    /// vertex, and a point on the axis (a pole, the middle of a cap) is one vertex: the driver shades every
    /// vertex it is handed, and copies in the same place with the same normal only cost it time.
    /// </summary>
    private static MeshData Revolve(List<ProfilePoint> profile, int slices)
    {
        var mesh = new MeshData();
        var rings = new int[profile.Count][];
        for (int j = 0; j < profile.Count; j++)
        {
            var p = profile[j];
            var ring = rings[j] = new int[slices + 1];
            if (MathF.Abs(p.Radius) < OnAxis)
            {
                Array.Fill(ring, mesh.AddVertex(new Vector3(0f, p.Y, 0f), new Vector3(0f, MathF.Sign(p.NormalY), 0f)));
                continue;
            }
            for (int s = 0; s < slices; s++)
            {
                float angle = s * MathF.Tau / slices;
                float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
                var normal = Vector3.Normalize(new Vector3(p.NormalRadius * cos, p.NormalY, p.NormalRadius * sin));
                ring[s] = mesh.AddVertex(new Vector3(p.Radius * cos, p.Y, p.Radius * sin), normal);
            }
            ring[slices] = ring[0];
        }
        for (int j = 0; j + 1 < profile.Count; j++)
        {
            var lower = profile[j];
            var upper = profile[j + 1];
            if (lower.Radius == upper.Radius && lower.Y == upper.Y) continue; // a crease: same place, new normal
            for (int s = 0; s < slices; s++)
                mesh.AddQuad(rings[j][s], rings[j][s + 1], rings[j + 1][s + 1], rings[j + 1][s]);
        }
        return mesh;
    }

    // An outline point this close to the axis is on it: the poles' cosines are a rounding error from zero.
    private const float OnAxis = 1e-5f;

    private static List<ProfilePoint> SphereProfile(int halfRings)
    {
        var points = new List<ProfilePoint>();
        AddArc(points, 0f, -MathF.PI / 2, MathF.PI / 2, halfRings * 2);
        return points;
    }

    private static List<ProfilePoint> CapsuleProfile(int halfRings)
    {
        var points = new List<ProfilePoint>();
        AddArc(points, -0.5f, -MathF.PI / 2, 0f, halfRings);
        AddArc(points, 0.5f, 0f, MathF.PI / 2, halfRings);
        return points;
    }

    private static List<ProfilePoint> CylinderProfile() =>
    [
        new(0f, -1f, 0f, -1f), new(0.5f, -1f, 0f, -1f),
        new(0.5f, -1f, 1f, 0f), new(0.5f, 1f, 1f, 0f),
        new(0.5f, 1f, 0f, 1f), new(0f, 1f, 0f, 1f),
    ];

    /// <summary>A quarter or half circle of radius 0.5 around (0, centreY), from one latitude to another.</summary>
    private static void AddArc(List<ProfilePoint> into, float centreY, float from, float to, int steps)
    {
        for (int i = 0; i <= steps; i++)
        {
            float latitude = from + (to - from) * i / steps;
            float cos = MathF.Cos(latitude), sin = MathF.Sin(latitude);
            into.Add(new ProfilePoint(0.5f * cos, centreY + 0.5f * sin, cos, sin));
        }
    }
}
