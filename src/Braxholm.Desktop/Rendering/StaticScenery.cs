using System.Numerics;
using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// Static opaque shapes merged into a few big meshes, lit and unlit apart, with their colours in the vertices.
/// A ring and a hall full of crowd then cost a handful of draw calls instead of one per part. The merge is
/// rebuilt only when the set of shapes changes or a static shape changes colour.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    private readonly MeshData[] _unitShapes;
    private readonly List<Mesh> _litMeshes = new();
    private readonly List<Mesh> _unlitMeshes = new();
    private readonly List<(ShapeRenderer Shape, Rgba Colour)> _merged = new();
    private int _version = -1;

    // Scratch lists for the chunk being built; kept so rebuilds reuse their capacity.
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colours = new();
    private readonly List<int> _indices = new();

    public StaticScenery(MeshData[] unitShapes) => _unitShapes = unitShapes;

    public IReadOnlyList<Mesh> LitMeshes => _litMeshes;
    public IReadOnlyList<Mesh> UnlitMeshes => _unlitMeshes;

    /// <summary>Whether a shape is drawn as part of the merge rather than on its own.</summary>
    public static bool Merges(ShapeRenderer shape) => shape.Static && shape.Color.A >= 1f;

    public void Refresh(RendererList renderers)
    {
        if (renderers.Version == _version && !ColoursChanged(renderers.Shapes)) return;
        _version = renderers.Version;
        Rebuild(renderers.Shapes);
    }

    private bool ColoursChanged(IReadOnlyList<ShapeRenderer> shapes)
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
        BuildGroup(unlit: false, _litMeshes);
        BuildGroup(unlit: true, _unlitMeshes);
    }

    private void BuildGroup(bool unlit, List<Mesh> into)
    {
        ClearChunk();
        foreach (var (shape, colour) in _merged)
        {
            if (shape.Unlit != unlit || !Merges(shape) || !shape.IsVisible) continue;
            var unit = _unitShapes[(int)shape.Shape];
            if (_positions.Count + unit.VertexCount > GpuMesh.MaxVertices) FlushChunk(into);
            Append(unit, shape.Owner.WorldMatrix, RaylibMath.ToColor(colour));
        }
        FlushChunk(into);
    }

    private void Append(MeshData unit, Matrix4x4 world, Color colour)
    {
        int first = _positions.Count;
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int v = 0; v < unit.VertexCount; v++)
        {
            _positions.Add(Vector3.Transform(unit.Positions[v], world));
            var n = Vector3.TransformNormal(unit.Normals[v], normalMatrix);
            _normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
            _colours.Add(colour);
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

    private void FlushChunk(List<Mesh> into)
    {
        if (_indices.Count > 0) into.Add(GpuMesh.Upload(_positions, _normals, _colours, _indices));
        ClearChunk();
    }

    private void ClearChunk()
    {
        _positions.Clear();
        _normals.Clear();
        _colours.Clear();
        _indices.Clear();
    }

    private void Unload()
    {
        foreach (var mesh in _litMeshes) Raylib.UnloadMesh(mesh);
        foreach (var mesh in _unlitMeshes) Raylib.UnloadMesh(mesh);
        _litMeshes.Clear();
        _unlitMeshes.Clear();
    }

    public void Dispose() => Unload();
}
