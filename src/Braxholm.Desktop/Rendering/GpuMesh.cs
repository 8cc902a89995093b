using System.Numerics;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// Copies triangles into a Raylib mesh on the graphics card. Only the card's copy is kept: the vertex arrays
/// are freed once uploaded (drawing reads the buffers alone). Raylib frees the rest with the mesh.
/// </summary>
internal static unsafe class GpuMesh
{
    /// <summary>Raylib meshes index with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue;

    public static Mesh Upload(MeshData data) =>
        Upload(data.Positions, data.Normals, colours: null, data.Indices);

    public static Mesh Upload(List<Vector3> positions, List<Vector3> normals, List<Color>? colours, List<int> indices)
    {
        if (positions.Count > MaxVertices) throw new ArgumentException("too many vertices for one mesh", nameof(positions));
        var mesh = new Mesh
        {
            VertexCount = positions.Count,
            TriangleCount = indices.Count / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(positions.Count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(positions.Count * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort))),
        };
        for (int i = 0; i < positions.Count; i++)
        {
            var p = positions[i];
            var n = normals[i];
            mesh.Vertices[i * 3] = p.X; mesh.Vertices[i * 3 + 1] = p.Y; mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X; mesh.Normals[i * 3 + 1] = n.Y; mesh.Normals[i * 3 + 2] = n.Z;
        }
        for (int i = 0; i < indices.Count; i++) mesh.Indices[i] = (ushort)indices[i];
        if (colours is not null)
        {
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(colours.Count * 4));
            for (int i = 0; i < colours.Count; i++)
            {
                var c = colours[i];
                mesh.Colors[i * 4] = c.R; mesh.Colors[i * 4 + 1] = c.G; mesh.Colors[i * 4 + 2] = c.B; mesh.Colors[i * 4 + 3] = c.A;
            }
        }
        // Raylib makes a texture-coordinate buffer whether or not a shader reads one; ours read none, so it
        // is left without contents.
        Raylib.UploadMesh(ref mesh, false);
        FreeVertexArrays(ref mesh);
        return mesh;
    }

    /// <summary>
    /// The indices stay: Raylib draws a mesh indexed only while it still holds them (a few bytes a triangle).
    /// </summary>
    private static void FreeVertexArrays(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
    }
}
