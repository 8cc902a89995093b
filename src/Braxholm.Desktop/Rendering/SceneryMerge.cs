using System.Numerics;
using System.Runtime.CompilerServices;
using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// Static shapes carried into the world and joined into one list of triangles, their colours lit into the
/// vertices. Where the places the cameras can stand are known, faces turned away from all of them are left out
/// (the bottoms of things on the floor, the backs of walls and of the fans), and so are triangles buried inside
/// another solid shape, with the vertices only they used:
/// the graphics driver's vertex and triangle work is done on one thread, and it scales with what it is handed.
/// The loops run once per rebuild over every vertex of the hall, so they are compiled optimised from the first
/// call rather than as slow start-up code.
/// </summary>
internal sealed class SceneryMerge
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Color> Colours = new();
    public readonly List<int> Indices = new();

    // For the shape being added: each of its vertices in the world, where it went in the merge (-1: not yet)
    // and the solids around that hold it deep inside, one bit each.
    private Vector3[] _placed = new Vector3[64];
    private int[] _merged = new int[64];
    private uint[] _buried = new uint[64];

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Colours.Clear();
        Indices.Clear();
    }

    /// <param name="cameraPlaces">Where the cameras that see this shape stand; null keeps every face.</param>
    /// <param name="around">The solids gathered around this shape, whose insides hide what is buried there; null for none.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Append(MeshData unit, Matrix4x4 world, Color colour, bool lit, IReadOnlyList<Bounds>? cameraPlaces,
        SolidShapes? around = null)
    {
        int count = unit.VertexCount;
        if (_placed.Length < count)
        {
            _placed = new Vector3[count];
            _merged = new int[count];
            _buried = new uint[count];
        }
        for (int v = 0; v < count; v++)
        {
            _placed[v] = Vector3.Transform(unit.Positions[v], world);
            _merged[v] = -1;
            _buried[v] = around?.Burying(_placed[v]) ?? 0u;
        }
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // A mirroring scale turns faces inside out; swap each triangle's winding back.
        bool mirrored = world.GetDeterminant() < 0f;
        var indices = unit.Indices;
        for (int t = 0; t < indices.Count; t += 3)
        {
            int a = indices[t], b = indices[mirrored ? t + 2 : t + 1], c = indices[mirrored ? t + 1 : t + 2];
            if (cameraPlaces is not null && TurnsAwayFromAll(_placed[a], _placed[b], _placed[c], cameraPlaces)) continue;
            // All three corners deep in one convex solid: the whole triangle is in there, behind its near side.
            if ((_buried[a] & _buried[b] & _buried[c]) != 0) continue;
            Indices.Add(Merged(a, unit, normalMatrix, colour, lit));
            Indices.Add(Merged(b, unit, normalMatrix, colour, lit));
            Indices.Add(Merged(c, unit, normalMatrix, colour, lit));
        }
    }

    /// <summary>
    /// Whether the front of a triangle (clockwise seen from the front, as every face of our left-handed world
    /// is) faces away from every point of every place: then the driver would cull it for any camera standing
    /// there. A place is a box, and being in front of a plane is linear, so its corners settle it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool TurnsAwayFromAll(Vector3 a, Vector3 b, Vector3 c, IReadOnlyList<Bounds> places)
    {
        // The right-handed cross product of a clockwise face points out of its back.
        var back = Vector3.Cross(b - a, c - a);
        // Faces seen edge-on from a corner are kept: rounding must not cut a face that may just show.
        float edgeOn = 1e-4f * back.Length();
        for (int p = 0; p < places.Count; p++)
        {
            var min = places[p].Min;
            var max = places[p].Max;
            for (int corner = 0; corner < 8; corner++)
            {
                var eye = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                if (Vector3.Dot(eye - a, back) < edgeOn) return false;
            }
        }
        return true;
    }

    private int Merged(int v, MeshData unit, in Matrix4x4 normalMatrix, Color colour, bool lit)
    {
        if (_merged[v] >= 0) return _merged[v];
        var n = Vector3.TransformNormal(unit.Normals[v], normalMatrix);
        n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
        Positions.Add(_placed[v]);
        Normals.Add(n);
        Colours.Add(lit ? HallLighting.Shade(colour, n) : colour);
        return _merged[v] = Positions.Count - 1;
    }
}
