using System.Numerics;

namespace Braxholm.Desktop.Rendering;

/// <summary>A unit shape's triangles in plain arrays, read once per drawn shape while a frame's batches are written.</summary>
internal sealed class UnitMesh
{
    public readonly Vector3[] Positions;
    public readonly Vector3[] Normals;
    public readonly ushort[] Indices;

    public UnitMesh(MeshData data)
    {
        if (data.VertexCount > GpuMesh.MaxVertices) throw new ArgumentException("too many vertices for one shape", nameof(data));
        Positions = [.. data.Positions];
        Normals = [.. data.Normals];
        Indices = new ushort[data.Indices.Count];
        for (int i = 0; i < Indices.Length; i++) Indices[i] = (ushort)data.Indices[i];
    }
}
