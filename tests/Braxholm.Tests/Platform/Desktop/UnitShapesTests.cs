using System.Numerics;
using Braxholm.Desktop.Rendering;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Desktop;

public class UnitShapesTests
{
    public static TheoryData<Shape> Shapes => new(Enum.GetValues<Shape>());

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_fills_the_extent_the_renderer_reports(Shape shape)
    {
        var mesh = UnitShapes.Build(shape);
        var (expectedMin, expectedMax) = new ShapeRenderer { Shape = shape }.LocalExtent;

        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        AssertNear(expectedMin, min);
        AssertNear(expectedMax, max);
    }

    /// <summary>
    /// Back faces are culled after the z mirror into OpenGL, so a face turned the wrong way is a hole in the
    /// shape. In our left-handed world a face seen from outside runs clockwise: its right-handed cross
    /// product points inwards, against the normal.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_is_clockwise_seen_from_where_its_normal_points(Shape shape)
    {
        var mesh = UnitShapes.Build(shape);
        Assert.NotEmpty(mesh.Indices);
        for (int t = 0; t < mesh.Indices.Count; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var cross = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(cross, normal) < 0f, $"{shape} triangle {t / 3} faces inwards");
            var centre = (mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c]) / 3f;
            if (shape != Shape.Plane) Assert.True(Vector3.Dot(normal, centre) > 0f, $"{shape} triangle {t / 3} has an inward normal");
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
