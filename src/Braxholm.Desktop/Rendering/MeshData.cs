using System.Numerics;

namespace Braxholm.Desktop.Rendering;

/// <summary>Triangles in managed memory: built once per shape, and copied into merged meshes of static scenery.</summary>
internal sealed class MeshData
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<int> Indices = new();

    public int VertexCount => Positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(normal);
        return Positions.Count - 1;
    }

    /// <summary>
    /// Adds a triangle facing the way its vertex normals point. Our world is left-handed, so a face seen from
    /// outside runs clockwise; the z mirror on the way to OpenGL turns that into the counter-clockwise front
    /// faces OpenGL culls by. Slivers (the pole ends of a sphere's rings) are dropped.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        var pa = Positions[a];
        var cross = Vector3.Cross(Positions[b] - pa, Positions[c] - pa);
        if (cross.LengthSquared() < 1e-12f) return;
        var normal = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(cross, normal) > 0f) (b, c) = (c, b);
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }
}
