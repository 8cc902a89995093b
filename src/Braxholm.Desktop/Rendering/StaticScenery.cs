using System.Numerics;
using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// Static opaque shapes merged into a few big meshes with their colours, already lit, in the vertices. A ring
/// and a hall full of crowd then cost a handful of draw calls instead of one per part. The hall is cut into
/// chunks (the ring, each half of each stand, the backdrops behind them) so chunks out of view are skipped and
/// the rest are drawn near to far. The merge is rebuilt only when the set of static shapes changes or one of
/// them changes colour; moving shapes coming and going (a camera flash) leave it alone.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    // Shapes whose middle is this close to the ring's centre line belong to the ring's chunk.
    private const float RingReach = 5.2f;
    // A shape reaching further than this from its middle (a wall, a tier of seats) is backdrop.
    private const float BackdropRadius = 3f;
    // Only the hall floor reaches this far; it is backdrop even in the middle.
    private const float FloorRadius = 10f;

    private const int Ring = 0, RingBackdrop = 1, FirstStandHalf = 2, FirstStandBackdrop = 10, ChunkCount = 14;

    private readonly MeshData[] _unitShapes;
    private readonly SceneryChunk[] _chunks = new SceneryChunk[ChunkCount];
    private readonly List<Placed>[] _placed = new List<Placed>[ChunkCount];
    private readonly List<(ShapeRenderer Shape, Rgba Colour)> _merged = new();

    // The chunks to draw this frame, in order, and the distances they were sorted by.
    private readonly int[] _drawOrder = new int[ChunkCount];
    private readonly float[] _drawKey = new float[ChunkCount];

    // Scratch lists for the mesh being built; kept so rebuilds reuse their capacity.
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colours = new();
    private readonly List<int> _indices = new();

    /// <summary>A shape waiting to be merged, with how far it reaches from the ring's centre line.</summary>
    private readonly record struct Placed(ShapeRenderer Shape, Rgba Colour, Bounds Box, float Reach);

    private sealed class NearestFirst : IComparer<Placed>
    {
        public static readonly NearestFirst Instance = new();
        public int Compare(Placed a, Placed b) => a.Reach.CompareTo(b.Reach);
    }

    public StaticScenery(MeshData[] unitShapes)
    {
        _unitShapes = unitShapes;
        for (int i = 0; i < ChunkCount; i++)
        {
            _chunks[i] = new SceneryChunk { Backdrop = i == RingBackdrop || i >= FirstStandBackdrop };
            _placed[i] = new List<Placed>();
        }
    }

    /// <summary>Whether a shape is drawn as part of the merge rather than on its own.</summary>
    public static bool Merges(ShapeRenderer shape) => shape.Static && shape.Color.A >= 1f;

    public void Refresh(RendererList renderers)
    {
        if (StaticShapesChanged(renderers.Shapes)) Rebuild(renderers.Shapes);
    }

    /// <summary>
    /// Picks the chunks the view may show and orders them: ring and crowd near to far, then the backdrops near
    /// to far, so hidden walls and seats fail the depth test before they are shaded. Returns how many to draw.
    /// </summary>
    public int SortForView(in ViewVolume view, Vector3 eye)
    {
        int count = 0;
        for (int i = 0; i < ChunkCount; i++)
        {
            var chunk = _chunks[i];
            if (chunk.IsEmpty || chunk.Box is not { } box || !view.MayShow(box.Min, box.Max)) continue;
            // Backdrops sort after every other chunk: no hall is a kilometre across.
            float key = chunk.DistanceTo(eye) + (chunk.Backdrop ? 1000f : 0f);
            int at = count++;
            while (at > 0 && _drawKey[at - 1] > key)
            {
                _drawKey[at] = _drawKey[at - 1];
                _drawOrder[at] = _drawOrder[at - 1];
                at--;
            }
            _drawKey[at] = key;
            _drawOrder[at] = i;
        }
        return count;
    }

    /// <summary>The chunk at a place in the order the last <see cref="SortForView"/> made.</summary>
    public SceneryChunk InDrawOrder(int index) => _chunks[_drawOrder[index]];

    private bool StaticShapesChanged(IReadOnlyList<ShapeRenderer> shapes)
    {
        int seen = 0;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (!shape.Static) continue;
            if (seen >= _merged.Count || _merged[seen].Shape != shape || _merged[seen].Colour != shape.Color) return true;
            seen++;
        }
        return seen != _merged.Count;
    }

    private void Rebuild(IReadOnlyList<ShapeRenderer> shapes)
    {
        Unload();
        _merged.Clear();
        for (int i = 0; i < shapes.Count; i++)
            if (shapes[i].Static) _merged.Add((shapes[i], shapes[i].Color));
        foreach (var (shape, colour) in _merged)
        {
            if (!Merges(shape) || !shape.IsVisible) continue;
            var box = shape.Bounds;
            float radius = box.Extents.Length();
            float fromMiddle = new Vector2(box.Center.X, box.Center.Z).Length();
            _placed[ChunkOf(box.Center, fromMiddle, radius)].Add(new Placed(shape, colour, box, fromMiddle + radius));
        }
        for (int i = 0; i < ChunkCount; i++)
        {
            // Within a chunk, triangles are drawn in the order they were added: nearest the ring first.
            _placed[i].Sort(NearestFirst.Instance);
            Build(_placed[i], _chunks[i]);
            _placed[i].Clear(); // let go of the shapes; the merge keeps only their triangles
        }
    }

    private static int ChunkOf(Vector3 centre, float fromMiddle, float radius)
    {
        if (fromMiddle < RingReach) return radius < FloorRadius ? Ring : RingBackdrop;
        // The stand a shape faces the ring from: +z, -z, +x, -x, the same order the crowd is built in.
        bool alongX = MathF.Abs(centre.Z) >= MathF.Abs(centre.X);
        int stand = alongX ? (centre.Z > 0f ? 0 : 1) : (centre.X > 0f ? 2 : 3);
        if (radius > BackdropRadius) return FirstStandBackdrop + stand;
        float across = alongX ? centre.X : centre.Z;
        return FirstStandHalf + stand * 2 + (across > 0f ? 1 : 0);
    }

    private void Build(List<Placed> placed, SceneryChunk chunk)
    {
        ClearMesh();
        foreach (var item in placed)
        {
            var unit = _unitShapes[(int)item.Shape.Shape];
            if (_positions.Count + unit.VertexCount > GpuMesh.MaxVertices) FlushMesh(chunk);
            Append(unit, item.Shape.Owner.WorldMatrix, RaylibMath.ToColor(item.Colour), lit: !item.Shape.Unlit);
            chunk.Hold(item.Box);
        }
        FlushMesh(chunk);
    }

    private void Append(MeshData unit, Matrix4x4 world, Color colour, bool lit)
    {
        int first = _positions.Count;
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int v = 0; v < unit.VertexCount; v++)
        {
            _positions.Add(Vector3.Transform(unit.Positions[v], world));
            var n = Vector3.TransformNormal(unit.Normals[v], normalMatrix);
            n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
            _normals.Add(n);
            _colours.Add(lit ? HallLighting.Shade(colour, n) : colour);
        }
        // A mirroring scale turns faces inside out; swap each triangle's winding back.
        bool mirrored = world.GetDeterminant() < 0f;
        var indices = unit.Indices;
        for (int t = 0; t < indices.Count; t += 3)
        {
            _indices.Add(first + indices[t]);
            _indices.Add(first + indices[mirrored ? t + 2 : t + 1]);
            _indices.Add(first + indices[mirrored ? t + 1 : t + 2]);
        }
    }

    private void FlushMesh(SceneryChunk chunk)
    {
        if (_indices.Count > 0) chunk.Meshes.Add(GpuMesh.Upload(_positions, _normals, _colours, _indices));
        ClearMesh();
    }

    private void ClearMesh()
    {
        _positions.Clear();
        _normals.Clear();
        _colours.Clear();
        _indices.Clear();
    }

    private void Unload()
    {
        foreach (var chunk in _chunks) chunk.Unload();
    }

    public void Dispose() => Unload();
}
