using System.Numerics;
using Braxholm.Desktop.Rendering;
using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Tests.Platform.Desktop;

public class SceneryMergeTests
{
    // Cameras over a ring three metres across, between one and three metres above the floor at y = 0.
    private static readonly Bounds[] OverTheRing = [Bounds.FromMinMax(new Vector3(-3f, 1f, -3f), new Vector3(3f, 3f, 3f))];

    private static readonly MeshData Box = UnitShapes.Build(Shape.Box, UnitShapes.Detail.Scenery);
    private static readonly MeshData Plane = UnitShapes.Build(Shape.Plane, UnitShapes.Detail.Scenery);

    /// <summary>Which way each kept face of one shape looks, as "+x -y ..." in a fixed order.</summary>
    [Theory]
    // On the floor beside the ring: its bottom lies on the floor and its far side looks out of the hall.
    [InlineData("crate", 5f, 0.25f, 0f, 0.5f, 0.5f, 0.5f, "-x +y +z -z")]
    // Hanging over the ring: the cameras see its bottom and every side, never its top.
    [InlineData("scoreboard", 0f, 5f, 0f, 1f, 1f, 1f, "+x -x -y +z -z")]
    // Tall and long behind a stand: only the side towards the ring.
    [InlineData("wall", 10f, 2f, 0f, 0.4f, 4f, 20f, "-x")]
    // Straddling the cameras' height, long along the ring: its ends are out of the view of its own side too.
    [InlineData("tier", 6f, 1.6f, 0f, 1f, 1f, 16f, "-x +y -y")]
    public void A_box_keeps_the_faces_some_camera_can_see(string what, float x, float y, float z, float w, float h, float d, string kept)
    {
        var merge = new SceneryMerge();
        merge.Append(Box, Matrix4x4.CreateScale(w, h, d) * Matrix4x4.CreateTranslation(x, y, z), Color.White, lit: true, OverTheRing);
        Assert.True(kept == Faces(merge), $"{what}: kept {Faces(merge)}");
        // Each kept face brings its own four corners and nothing else.
        Assert.Equal(4 * kept.Split(' ').Length, merge.VertexCount);
    }

    /// <summary>A fan's face (a square facing up before it is turned) on the stand at +x, turned to the ring or from it.</summary>
    [Theory]
    [InlineData(MathF.PI / 2f, false, 1)]   // facing -x: the ring
    [InlineData(-MathF.PI / 2f, false, 0)]  // facing +x: the wall behind
    [InlineData(MathF.PI / 2f, true, 1)]    // mirrored across its own width, still facing the ring
    [InlineData(-MathF.PI / 2f, true, 0)]
    public void A_fan_turned_from_every_camera_is_left_out(float turn, bool mirrored, int facesKept)
    {
        var merge = new SceneryMerge();
        var world = Matrix4x4.CreateScale(mirrored ? -0.3f : 0.3f, 1f, 0.4f) * Matrix4x4.CreateRotationZ(turn)
            * Matrix4x4.CreateTranslation(7f, 1f, 0.5f);
        merge.Append(Plane, world, Color.White, lit: true, OverTheRing);
        Assert.Equal(facesKept * 2, merge.TriangleCount);
        if (facesKept > 0) Assert.Equal("-x", Faces(merge));
    }

    [Fact]
    public void Without_known_camera_places_every_face_is_kept()
    {
        var merge = new SceneryMerge();
        merge.Append(Box, Matrix4x4.CreateTranslation(10f, 0.5f, 0f), Color.White, lit: true, cameraPlaces: null);
        Assert.Equal("+x -x +y -y +z -z", Faces(merge));
    }

    [Fact]
    public void A_face_seen_edge_on_from_a_corner_of_the_reach_is_kept()
    {
        // The crate's side at x = 3 lies in the plane of the reach's own side: a camera there may just see it.
        Assert.False(SceneryMerge.TurnsAwayFromAll(new Vector3(3f, 0f, 1f), new Vector3(3f, 1f, 1f), new Vector3(3f, 1f, 0f), OverTheRing));
    }

    /// <summary>A box inside a one-metre crate at the origin: how many of its twelve triangles are still drawn.</summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0)]        // deep inside: all of it buried
    [InlineData(0.25f, 0f, 0.5f, 10)]    // flush with the crate's side: only its face towards the middle is buried
    [InlineData(0f, 0.5f, 0.5f, 10)]     // half out of the top: only its bottom is buried
    [InlineData(0f, 0f, 1f, 12)]         // the same size and place: every face lies on the crate's, none buried
    [InlineData(2f, 0f, 0.5f, 12)]       // beside it
    public void Triangles_buried_deep_in_a_solid_are_left_out(float x, float y, float size, int trianglesKept)
    {
        var solids = Solids();
        var crate = Matrix4x4.Identity;
        solids.Add(Shape.Box, crate, Bounds.FromMinMax(new Vector3(-0.5f), new Vector3(0.5f)));
        var inner = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(x, y, 0f);
        var innerBox = Bounds.Transform(new Vector3(-0.5f), new Vector3(0.5f), inner);
        int self = solids.Add(Shape.Box, inner, innerBox);

        var merge = new SceneryMerge();
        solids.Near(innerBox, self);
        merge.Append(Box, inner, Color.White, lit: true, cameraPlaces: null, solids);
        Assert.Equal(trianglesKept, merge.TriangleCount);
    }

    [Fact]
    public void A_fans_crown_under_his_hair_is_left_out_and_his_chin_kept()
    {
        var sphere = UnitShapes.Build(Shape.Sphere, UnitShapes.Detail.Scenery);
        var solids = Solids();
        var head = Matrix4x4.CreateScale(0.2f, 0.23f, 0.21f);
        var hair = Matrix4x4.CreateScale(0.205f, 0.15f, 0.21f) * Matrix4x4.CreateTranslation(0f, 0.05f, -0.01f);
        var headBox = Bounds.Transform(new Vector3(-0.5f), new Vector3(0.5f), head);
        int self = solids.Add(Shape.Sphere, head, headBox);
        solids.Add(Shape.Sphere, hair, Bounds.Transform(new Vector3(-0.5f), new Vector3(0.5f), hair));
        // A flat square is no solid: nothing is buried in it.
        solids.Add(Shape.Plane, Matrix4x4.CreateScale(1f), Bounds.FromMinMax(new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f)));

        var merge = new SceneryMerge();
        solids.Near(headBox, self);
        merge.Append(sphere, head, Color.White, lit: true, cameraPlaces: null, solids);

        Assert.InRange(merge.TriangleCount, 1, sphere.Indices.Count / 3 - 1);
        Assert.DoesNotContain(merge.Positions, p => Vector3.Distance(p, new Vector3(0f, 0.115f, 0f)) < 1e-3f);
        Assert.Contains(merge.Positions, p => Vector3.Distance(p, new Vector3(0f, -0.115f, 0f)) < 1e-3f);
    }

    private static SolidShapes Solids() =>
        new(Enum.GetValues<Shape>().Select(shape => UnitShapes.Build(shape, UnitShapes.Detail.Scenery)).ToArray());

    private static string Faces(SceneryMerge merge)
    {
        var seen = new SortedSet<int>();
        for (int t = 0; t < merge.Indices.Count; t += 3)
        {
            var a = merge.Positions[merge.Indices[t]];
            // Clockwise from the front: the right-handed cross product points out of the back.
            var front = -Vector3.Cross(merge.Positions[merge.Indices[t + 1]] - a, merge.Positions[merge.Indices[t + 2]] - a);
            seen.Add(Axes.FindIndex(axis => Vector3.Dot(Vector3.Normalize(front), axis.Direction) > 0.99f));
        }
        return string.Join(' ', seen.Select(i => i < 0 ? "?" : Axes[i].Name));
    }

    private static readonly List<(string Name, Vector3 Direction)> Axes =
    [
        ("+x", Vector3.UnitX), ("-x", -Vector3.UnitX), ("+y", Vector3.UnitY), ("-y", -Vector3.UnitY), ("+z", Vector3.UnitZ), ("-z", -Vector3.UnitZ),
    ];
}
