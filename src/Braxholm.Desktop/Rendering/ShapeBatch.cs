using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// Many moving shapes written into one set of vertices in world space, so the graphics driver gets one draw
/// for all of them instead of one per shape (under a software rasteriser each draw call costs about as much
/// as a few hundred vertices). Shapes keep the order they were added in, and a batch splits into runs where
/// the shader changes (lit or unlit) or 16-bit indices would overflow; each run is one draw. The arrays are
/// kept and only ever grow, so a steady frame writes into them without allocating.
/// </summary>
internal sealed class ShapeBatch
{
    /// <summary>A stretch of the batch drawn with one shader; its indices count from its own first vertex.</summary>
    public readonly record struct Run(int FirstVertex, int VertexCount, int FirstIndex, int IndexCount, bool Unlit);

    private BatchVertex[] _vertices;
    private ushort[] _indices;
    private Run[] _runs = new Run[4];
    private int _vertexCount, _indexCount, _runCount;

    /// <summary>Room for that many vertices and indices before the arrays first grow.</summary>
    public ShapeBatch(int vertices = 1024, int indices = 4096)
    {
        _vertices = new BatchVertex[vertices];
        _indices = new ushort[indices];
    }

    public ReadOnlySpan<BatchVertex> Vertices => _vertices.AsSpan(0, _vertexCount);
    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, _indexCount);
    public ReadOnlySpan<Run> Runs => _runs.AsSpan(0, _runCount);
    public bool IsEmpty => _indexCount == 0;

    public void Clear() => _vertexCount = _indexCount = _runCount = 0;

    /// <summary>Writes <paramref name="mesh"/> moved by <paramref name="world"/> (our row-vector layout), in one colour.</summary>
    public void Add(UnitMesh mesh, in Matrix4x4 world, Color colour, bool unlit)
    {
        // A shape scaled flat to nothing has no surface to show (and no normals to light it by).
        if (!Matrix4x4.Invert(world, out var inverse)) return;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        int count = mesh.Positions.Length;
        if (_runCount == 0 || _runs[_runCount - 1].Unlit != unlit || _runs[_runCount - 1].VertexCount + count > GpuMesh.MaxVertices)
            StartRun(unlit);
        Reserve(count, mesh.Indices.Length);

        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var vertices = _vertices.AsSpan(_vertexCount, count);
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = new BatchVertex(Vector3.Transform(positions[i], world), Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix)), colour);

        ref var run = ref _runs[_runCount - 1];
        int first = run.VertexCount;
        // A mirroring scale turns each triangle's winding round with it; turned back, the outside still faces out.
        bool mirrored = world.GetDeterminant() < 0f;
        int second = mirrored ? 2 : 1, third = mirrored ? 1 : 2;
        var source = mesh.Indices;
        var indices = _indices.AsSpan(_indexCount, source.Length);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            indices[i] = (ushort)(first + source[i]);
            indices[i + 1] = (ushort)(first + source[i + second]);
            indices[i + 2] = (ushort)(first + source[i + third]);
        }

        run = run with { VertexCount = run.VertexCount + count, IndexCount = run.IndexCount + source.Length };
        _vertexCount += count;
        _indexCount += source.Length;
    }

    private void StartRun(bool unlit)
    {
        if (_runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        _runs[_runCount++] = new Run(_vertexCount, 0, _indexCount, 0, unlit);
    }

    private void Reserve(int vertices, int indices)
    {
        if (_vertexCount + vertices > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices));
        if (_indexCount + indices > _indices.Length) Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indices));
    }

    /// <summary>The written vertices as bytes, for copying into the graphics driver's buffer.</summary>
    public ReadOnlySpan<byte> VertexBytes => MemoryMarshal.AsBytes(Vertices);
}
