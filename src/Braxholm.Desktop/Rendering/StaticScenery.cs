using System.Numerics;
using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// Static opaque shapes merged into a few big meshes with their colours, already lit, in the vertices. A ring
/// and a hall full of crowd then cost a handful of draw calls instead of one per part. The hall is cut into
/// chunks (the ring, pieces of each stand, the backdrops behind them, anything set apart from the hall) so
/// chunks out of view are skipped and the rest are drawn near to far. The merge is rebuilt only when the set of
/// static shapes changes or one of them changes colour; moving shapes coming and going (a camera flash) leave it
/// alone.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    // Shapes whose middle is this close to the ring's centre line belong to the ring's chunk.
    private const float RingReach = 5.2f;
    // A shape reaching further than this from its middle (a wall, a tier of seats) is backdrop.
    private const float BackdropRadius = 3f;
    // Only the hall floor reaches this far; it is backdrop even in the middle.
    private const float FloorRadius = 10f;
    // Shapes whose middle is further out than this are not in the hall at all (the stage the result is posed on).
    private const float HallReach = 20f;
    // Each stand is cut into pieces this long along it, so a camera looking along a stand skips what it turns from.
    private const float StandPieceLength = 3f;
    private const int PiecesPerStand = 6;

    private const int Ring = 0, RingBackdrop = 1, Apart = 2, FirstStandPiece = 3;
    private const int FirstStandBackdrop = FirstStandPiece + 4 * PiecesPerStand, ChunkCount = FirstStandBackdrop + 4;

    private readonly MeshData[] _unitShapes;
    // Cylinders with more sides than the rest of the hall, by their count of sides.
    private readonly Dictionary<int, MeshData> _roundCylinders = new();
    private readonly SceneryChunk[] _chunks = new SceneryChunk[ChunkCount];
    private readonly List<Placed>[] _placed = new List<Placed>[ChunkCount];
    private readonly List<(ShapeRenderer Shape, Rgba Colour)> _merged = new();

    // The chunks to draw this frame, in order, and the distances they were sorted by.
    private readonly int[] _drawOrder = new int[ChunkCount];
    private readonly float[] _drawKey = new float[ChunkCount];

    // The mesh being built; kept so rebuilds reuse its capacity.
    private readonly SceneryMerge _merge = new();
    // The merged shapes as solids, while a rebuild runs.
    private readonly SolidShapes _solids;

    /// <summary>A shape waiting to be merged, with how far it reaches from the ring's centre line and where its cameras stand.</summary>
    private readonly record struct Placed(ShapeRenderer Shape, Rgba Colour, Bounds Box, float Reach, IReadOnlyList<Bounds>? CameraPlaces,
        int Solid);

    private sealed class NearestFirst : IComparer<Placed>
    {
        public static readonly NearestFirst Instance = new();
        public int Compare(Placed a, Placed b) => a.Reach.CompareTo(b.Reach);
    }

    public StaticScenery(MeshData[] unitShapes)
    {
        _unitShapes = unitShapes;
        _solids = new SolidShapes(unitShapes);
        for (int i = 0; i < ChunkCount; i++)
        {
            _chunks[i] = new SceneryChunk { Backdrop = i == RingBackdrop || i >= FirstStandBackdrop };
            _placed[i] = new List<Placed>();
        }
    }

    /// <summary>Whether a shape is drawn as part of the merge rather than on its own.</summary>
    public static bool Merges(ShapeRenderer shape) => shape.Static && shape.Color.A >= 1f;

    /// <summary>
    /// Rebuilds the merge if the static shapes changed, and gathers the shapes drawn on their own (moving or
    /// see-through) into <paramref name="drawnAlone"/>: one walk over a hall's thousands of shapes a frame, not two,
    /// since each shape read is a trip to memory of its own.
    /// </summary>
    public void Refresh(RendererList renderers, List<ShapeRenderer> drawnAlone)
    {
        var shapes = renderers.Shapes;
        drawnAlone.Clear();
        int seen = 0;
        bool changed = false;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (shape.Static && !changed)
            {
                changed = seen >= _merged.Count || _merged[seen].Shape != shape || _merged[seen].Colour != shape.Color;
                seen++;
            }
            if (!Merges(shape)) drawnAlone.Add(shape);
        }
        if (changed || seen != _merged.Count) Rebuild(shapes);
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
            var cameraPlaces = CameraReach.Over(shape.Owner)?.Places;
            int solid = _solids.Add(shape.Shape, shape.Owner.WorldMatrix, box);
            _placed[ChunkOf(box.Center, fromMiddle, radius)].Add(new Placed(shape, colour, box, fromMiddle + radius, cameraPlaces, solid));
        }
        for (int i = 0; i < ChunkCount; i++)
        {
            // Within a chunk, triangles are drawn in the order they were added: nearest the ring first.
            _placed[i].Sort(NearestFirst.Instance);
            Build(_placed[i], _chunks[i]);
            _placed[i].Clear(); // let go of the shapes; the merge keeps only their triangles
        }
        _solids.Clear();
    }

    private static int ChunkOf(Vector3 centre, float fromMiddle, float radius)
    {
        if (fromMiddle < RingReach) return radius < FloorRadius ? Ring : RingBackdrop;
        if (fromMiddle > HallReach) return Apart;
        // The stand a shape faces the ring from: +z, -z, +x, -x, the same order the crowd is built in.
        bool alongX = MathF.Abs(centre.Z) >= MathF.Abs(centre.X);
        int stand = alongX ? (centre.Z > 0f ? 0 : 1) : (centre.X > 0f ? 2 : 3);
        if (radius > BackdropRadius) return FirstStandBackdrop + stand;
        float across = alongX ? centre.X : centre.Z;
        int piece = Math.Clamp((int)MathF.Floor(across / StandPieceLength + PiecesPerStand * 0.5f), 0, PiecesPerStand - 1);
        return FirstStandPiece + stand * PiecesPerStand + piece;
    }

    private void Build(List<Placed> placed, SceneryChunk chunk)
    {
        _merge.Clear();
        foreach (var item in placed)
        {
            var unit = UnitFor(item.Shape);
            if (_merge.VertexCount + unit.VertexCount > GpuMesh.MaxVertices) FlushMesh(chunk);
            _solids.Near(item.Box, item.Solid);
            _merge.Append(unit, item.Shape.Owner.WorldMatrix, RaylibMath.ToColor(item.Colour), lit: !item.Shape.Unlit, item.CameraPlaces, _solids);
            chunk.Hold(item.Box);
        }
        FlushMesh(chunk);
    }

    private MeshData UnitFor(ShapeRenderer shape)
    {
        if (shape.Shape != Shape.Cylinder) return _unitShapes[(int)shape.Shape];
        int sides = RoundSides.ForRadius(UnitShapes.CurveRadius(Shape.Cylinder, shape.Owner.WorldMatrix));
        if (sides == RoundSides.Fewest) return _unitShapes[(int)Shape.Cylinder];
        if (!_roundCylinders.TryGetValue(sides, out var mesh))
            _roundCylinders[sides] = mesh = UnitShapes.Build(Shape.Cylinder, new UnitShapes.Detail(sides, 1));
        return mesh;
    }

    private void FlushMesh(SceneryChunk chunk)
    {
        if (_merge.TriangleCount > 0) chunk.Meshes.Add(GpuMesh.Upload(_merge.Positions, _merge.Normals, _merge.Colours, _merge.Indices));
        _merge.Clear();
    }

    private void Unload()
    {
        foreach (var chunk in _chunks) chunk.Unload();
    }

    public void Dispose() => Unload();
}
