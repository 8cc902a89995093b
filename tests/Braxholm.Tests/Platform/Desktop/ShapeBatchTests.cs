/*
 * Checks how ShapeBatch turns placed unit meshes into one stream of world-space vertices and
 * 16-bit indices cut into runs. The theory feeds each mesh through stretched and mirrored
 * placements, then compares the batch with the source mesh vertex by vertex and triangle by
 * triangle. The other tests cover where runs split, a shape with no thickness, and memory use when
 * one batch is cleared and refilled each frame. The meshes, colour and placement are static and
 * only read, while each test builds its own batch.
 */
using System.Numerics;
using Braxholm.Desktop.Rendering;
using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Tests.Platform.Desktop;

public class ShapeBatchTests
{
    private static readonly UnitMesh Box = new(UnitShapes.Build(Shape.Box));

    /// <summary>
    /// A tetrahedron around the origin, each face with its own corners: its faces lie slantwise to every axis,
    /// where a stretch leans a normal that is carried like a position (a box's faces would not show it).
    /// </summary>
    private static readonly UnitMesh Wedge = BuildWedge();

    private static UnitMesh BuildWedge()
    {
        // The mean of these four corners is (0.25, 0.25, 0.25), so subtracting it puts the
        // centroid at the origin, which the outward tests here and in the theory rely on.
        Vector3[] corners = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];
        var centre = new Vector3(0.25f);
        var data = new MeshData();
        foreach (var (a, b, c) in new[] { (0, 1, 2), (0, 1, 3), (0, 2, 3), (1, 2, 3) })
        {
            var pa = corners[a] - centre; var pb = corners[b] - centre; var pc = corners[c] - centre;
            var normal = Vector3.Normalize(Vector3.Cross(pb - pa, pc - pa));
            // The sum of a face's corners points from the centroid out through the face, so a
            // negative dot means the normal points in. Face (0, 1, 2) crosses to +z while its
            // corners sum to z = -0.75, so its normal becomes -z. Only the normal is turned; the
            // corner order stays as listed, and the faces do not all wind the same way.
            if (Vector3.Dot(normal, pa + pb + pc) < 0f) normal = -normal;
            data.AddTriangle(data.AddVertex(pa, normal), data.AddVertex(pb, normal), data.AddVertex(pc, normal));
        }
        return new UnitMesh(data);
    }

    /// <summary>
    /// Placements names its meshes by string; any name but "box" gives the wedge.
    /// </summary>
    private static UnitMesh MeshCalled(string name) => name == "box" ? Box : Wedge;
    private static readonly Color Red = new(200, 30, 20, 255);

    /// <summary>
    /// Translation comes last in Placed, so a mesh's origin lands exactly here whatever the scale
    /// and turn. The theory uses this point as the inside of the shape.
    /// </summary>
    private static readonly Vector3 Middle = new(1.5f, 0.8f, -2f);
    private static readonly Quaternion Turn = Quaternion.CreateFromYawPitchRoll(0.7f, -0.3f, 0.4f);

    /// <summary>Scale, then turn, then move: as the scene's objects place a shape.</summary>
    private static Matrix4x4 Placed(Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Turn) * Matrix4x4.CreateTranslation(Middle);

    /// <summary>
    /// The unequal factors make a wrongly carried normal lean. The signs matter for winding: one or
    /// three negative factors give a negative determinant (-0.3 * 1.8 * 0.6 = -0.324), which
    /// reverses every triangle, while two negatives cancel out.
    /// </summary>
    public static TheoryData<string, string, Vector3> Placements()
    {
        var data = new TheoryData<string, string, Vector3>();
        foreach (var mesh in new[] { "box", "wedge" })
        {
            data.Add(mesh, "stretched", new Vector3(0.3f, 1.8f, 0.6f));
            data.Add(mesh, "mirrored", new Vector3(-0.3f, 1.8f, 0.6f));
            data.Add(mesh, "mirrored twice", new Vector3(-0.3f, -1.8f, 0.6f));
            data.Add(mesh, "mirrored three ways", new Vector3(-0.3f, -1.8f, -0.6f));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placed_shape_is_written_in_world_space_with_faces_and_normals_that_still_point_out(string mesh, string how, Vector3 scale)
    {
        var unit = MeshCalled(mesh);
        string name = $"{how} {mesh}";
        var world = Placed(scale);
        var batch = new ShapeBatch();
        batch.Add(unit, world, Red, unlit: false);

        var vertices = batch.Vertices;
        Assert.Equal(unit.Positions.Length, vertices.Length);
        for (int i = 0; i < vertices.Length; i++)
        {
            // Vertices keep the order of the mesh, so index i means the same corner on both sides.
            Assert.True(Vector3.Distance(Vector3.Transform(unit.Positions[i], world), vertices[i].Position) < 1e-5f, $"{name}: vertex {i} misplaced");
            Assert.Equal(Red, vertices[i].Colour);
            Assert.True(MathF.Abs(vertices[i].Normal.Length() - 1f) < 1e-5f, $"{name}: normal {i} not of unit length");
        }

        // With a single shape there is one run starting at vertex 0, so these run-relative indices
        // can be used on the whole vertex list.
        var indices = batch.Indices;
        Assert.Equal(unit.Indices.Length, indices.Length);
        for (int t = 0; t < indices.Length; t += 3)
        {
            var a = vertices[indices[t]];
            var b = vertices[indices[t + 1]];
            var c = vertices[indices[t + 2]];
            var cross = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            var outward = (a.Position + b.Position + c.Position) / 3f - Middle;
            // Our world is left-handed: seen from outside a face runs clockwise, so its right-handed cross
            // product points inwards. Culling keeps only such faces.
            Assert.True(Vector3.Dot(cross, outward) < 0f, $"{name}: triangle {t / 3} faces inwards");
            // Flat faces stay flat under any scale, so each corner's normal is square to its face and leaves
            // the shape.
            foreach (var corner in new[] { a, b, c })
            {
                // The cross product points in and the normal out, hence the absolute value; the
                // next check settles the sign. A cosine of 0.9999 allows a lean of about 0.8
                // degrees.
                Assert.True(MathF.Abs(Vector3.Dot(corner.Normal, Vector3.Normalize(cross))) > 0.9999f, $"{name}: a normal of triangle {t / 3} leans off its face");
                Assert.True(Vector3.Dot(corner.Normal, outward) > 0f, $"{name}: a normal of triangle {t / 3} points in");
            }
        }
    }

    [Fact]
    public void Runs_split_where_the_shader_changes_and_before_16_bit_indices_overflow()
    {
        var sphere = new UnitMesh(UnitShapes.Build(Shape.Sphere));
        var batch = new ShapeBatch();
        var world = Matrix4x4.CreateTranslation(0f, 1f, 0f);
        batch.Add(Box, world, Red, unlit: false);
        batch.Add(Box, world, Red, unlit: false);
        batch.Add(Box, world, Red, unlit: true);
        // Division rounds down, so one more is the smallest count of spheres that cannot fit in
        // one run. With a limit of 100 and 30 vertices each, it would be 100 / 30 + 1 = 4 spheres,
        // or 120 vertices.
        int spheres = GpuMesh.MaxVertices / sphere.Positions.Length + 1;
        for (int i = 0; i < spheres; i++) batch.Add(sphere, world, Red, unlit: true);

        var runs = batch.Runs.ToArray();
        Assert.Equal(3, runs.Length);
        // The last two runs are both unlit, so only the vertex limit can have parted them.
        Assert.Equal([false, true, true], runs.Select(r => r.Unlit));
        Assert.Equal(2 * Box.Positions.Length, runs[0].VertexCount);
        // Together the two sums show that splitting neither drops nor repeats a vertex or index.
        Assert.Equal(batch.Vertices.Length, runs.Sum(r => r.VertexCount));
        Assert.Equal(batch.Indices.Length, runs.Sum(r => r.IndexCount));
        foreach (var run in runs)
        {
            Assert.InRange(run.VertexCount, 1, GpuMesh.MaxVertices);
            var indices = batch.Indices.Slice(run.FirstIndex, run.IndexCount).ToArray();
            // Indices count from the run's own first vertex, and reach every vertex it holds.
            Assert.Equal(0, indices.Min());
            Assert.Equal(run.VertexCount - 1, indices.Max());
        }
        // The second box's corners follow the first's, as added.
        Assert.Equal(batch.Vertices[0].Position, batch.Vertices[Box.Positions.Length].Position);
    }

    [Fact]
    public void A_shape_scaled_flat_writes_nothing()
    {
        var batch = new ShapeBatch();
        // A zero factor makes the determinant zero, so the matrix has no inverse and the box
        // collapses into a plane.
        batch.Add(Box, Matrix4x4.CreateScale(1f, 0f, 1f), Red, unlit: false);
        Assert.True(batch.IsEmpty);
        Assert.Empty(batch.Runs.ToArray());
    }

    [Fact]
    public void Writing_frame_after_frame_allocates_nothing_once_the_arrays_have_grown()
    {
        var sphere = new UnitMesh(UnitShapes.Build(Shape.Sphere));
        // Starting this small forces the arrays to grow during the warm-up frames.
        var batch = new ShapeBatch(vertices: 16, indices: 16);
        // Each frame refills the same batch with 100 boxes and 200 spheres, 60 of them mirrored
        // and 43 unlit, so both winding paths and many shader changes are exercised.
        void Frame(int frame)
        {
            batch.Clear();
            for (int i = 0; i < 300; i++)
                batch.Add(i % 3 == 0 ? Box : sphere, Placed(new Vector3(0.2f + frame * 0.01f, 0.5f, i % 5 == 0 ? -0.4f : 0.4f)), Red, unlit: i % 7 == 0);
        }

        for (int frame = 0; frame < 5; frame++) Frame(frame);
        int next = 5;
        Assert.Equal(0, SteadyAllocation.QuietestOf(3, () =>
        {
            // The counter outlives the call, so each call draws the next 45 frames, the first one
            // 5 to 49.
            for (int end = next + 45; next < end; next++) Frame(next);
        }));
        // Guards the measurement itself: the frames must have produced several runs, or the run
        // list would hardly have been tested.
        Assert.True(batch.Runs.Length > 1);
    }
}
