using System.Numerics;
using Braxholm.Desktop.Rendering;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Desktop;

public class FigureMeshesTests
{
    // A 720-line window at the ring camera's 54°: 706.5 pixels a metre at a metre away.
    private const int ScreenHeight = 720;
    private const float FieldOfView = 54f;

    public static TheoryData<string, Shape, Vector3, float, string> Parts => new()
    {
        // A head 24 cm across: 56 px of radius near the camera, 28 at the far side of the ring, 14 across the hall.
        { "head, close", Shape.Sphere, new(0.24f), 1.5f, "Figures" },
        { "head, across the ring", Shape.Sphere, new(0.24f), 3f, "Middle" },
        { "head, across the hall", Shape.Sphere, new(0.24f), 6f, "Scenery" },
        // A forearm 8 cm thick with ends 6.5 cm deep: bent like a 6.5 cm ball, whatever its length; 31 px.
        { "forearm, close", Shape.Capsule, new(0.08f, 0.13f, 0.08f), 1.5f, "Middle" },
        // A post 10 cm thick and 1.2 m tall curves only around its length: 18 px.
        { "post", Shape.Cylinder, new(0.1f, 0.6f, 0.1f), 2f, "Scenery" },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void A_part_gets_the_detail_its_curve_on_screen_needs(string part, Shape shape, Vector3 scale, float distance, string expected)
    {
        var figures = new FigureMeshes();
        figures.BeginView(Vector3.Zero, FieldOfView, ScreenHeight);
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(0f, 0f, distance);

        var picked = figures.For(shape, world);

        Assert.True(LevelOf(shape, picked.Positions.Length) == expected, $"{part}: got {LevelOf(shape, picked.Positions.Length)}, wanted {expected}");
    }

    [Fact]
    public void Turning_a_part_does_not_change_its_detail()
    {
        var figures = new FigureMeshes();
        figures.BeginView(Vector3.Zero, FieldOfView, ScreenHeight);
        var scale = Matrix4x4.CreateScale(0.08f, 0.13f, 0.08f);
        int upright = figures.For(Shape.Capsule, scale * Matrix4x4.CreateTranslation(0f, 0f, 1.5f)).Positions.Length;
        int turned = figures.For(Shape.Capsule, scale * Matrix4x4.CreateRotationX(1.1f) * Matrix4x4.CreateRotationZ(0.7f) *
            Matrix4x4.CreateTranslation(0f, 0f, 1.5f)).Positions.Length;
        Assert.Equal(upright, turned);
    }

    private static string LevelOf(Shape shape, int vertices)
    {
        foreach (var (name, detail) in new[] { ("Scenery", UnitShapes.Detail.Scenery), ("Middle", UnitShapes.Detail.Middle), ("Figures", UnitShapes.Detail.Figures) })
            if (UnitShapes.Build(shape, detail).VertexCount == vertices) return name;
        return $"unknown ({vertices} vertices)";
    }
}
