using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Braxholm.Platform;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// The closed, convex static shapes of a merge (boxes, spheres, capsules, cylinders: planes are not solid), to
/// find the triangles buried inside one of them: a fan's head under his hair, a shoulder sunk in a torso.
/// Those are always behind the solid's own near side, so the depth test throws them away after the driver
/// has paid for them; the merge can leave them out instead. Like the merge's, its loops are compiled optimised
/// from the first call.
/// </summary>
internal sealed class SolidShapes
{
    // How far inside a solid, in its unit shape's own size, a point must lie to count as buried there: the
    // surfaces must not come close enough to fight over depth.
    private const float Margin = 0.01f;
    // Each shape is checked against at most this many solids around it, one bit each.
    public const int MaxNear = 32;
    // The edge of the cells solids are filed under by their boxes.
    private const float Cell = 1f;

    private readonly List<Solid> _solids = new();
    private readonly Dictionary<(int, int, int), List<int>> _cells = new();
    private readonly Plane[]?[] _unitPlanes;
    private readonly int[] _near = new int[MaxNear];
    private int _nearCount;

    /// <summary>A solid: the way into its unit shape's own space, that shape's faces, and the box it fills.</summary>
    private readonly record struct Solid(Matrix4x4 ToUnit, Plane[] Planes, Vector3 Min, Vector3 Max);

    public SolidShapes(MeshData[] unitShapes)
    {
        _unitPlanes = new Plane[]?[unitShapes.Length];
        foreach (var shape in Enum.GetValues<Shape>())
            if (shape != Shape.Plane) _unitPlanes[(int)shape] = InwardPlanes(unitShapes[(int)shape]);
    }

    public void Clear()
    {
        _solids.Clear();
        _cells.Clear();
    }

    /// <summary>Adds a shape as a solid; returns its number, or -1 for a shape that is not one.</summary>
    public int Add(Shape shape, Matrix4x4 world, Bounds box)
    {
        if (_unitPlanes[(int)shape] is not { } planes || !Matrix4x4.Invert(world, out var toUnit)) return -1;
        int index = _solids.Count;
        _solids.Add(new Solid(toUnit, planes, box.Min, box.Max));
        var (min, max) = (CellOf(box.Min), CellOf(box.Max));
        for (int x = min.X; x <= max.X; x++)
            for (int y = min.Y; y <= max.Y; y++)
                for (int z = min.Z; z <= max.Z; z++)
                {
                    if (!_cells.TryGetValue((x, y, z), out var list)) _cells[(x, y, z)] = list = new List<int>();
                    list.Add(index);
                }
        return index;
    }

    /// <summary>Gathers the solids whose boxes overlap <paramref name="box"/>, other than the shape's own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Near(Bounds box, int self)
    {
        _nearCount = 0;
        var (min, max) = (CellOf(box.Min), CellOf(box.Max));
        for (int x = min.X; x <= max.X; x++)
            for (int y = min.Y; y <= max.Y; y++)
                for (int z = min.Z; z <= max.Z; z++)
                {
                    if (!_cells.TryGetValue((x, y, z), out var list)) continue;
                    var solids = CollectionsMarshal.AsSpan(_solids);
                    foreach (int i in list)
                    {
                        ref readonly var solid = ref solids[i];
                        if (i == self || _nearCount == MaxNear || !Overlap(solid.Min, solid.Max, box.Min, box.Max) || Gathered(i)) continue;
                        _near[_nearCount++] = i;
                    }
                }
    }

    /// <summary>One bit for each solid gathered by the last <see cref="Near"/> that holds the point deep inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public uint Burying(Vector3 point)
    {
        uint inside = 0;
        var solids = CollectionsMarshal.AsSpan(_solids);
        for (int n = 0; n < _nearCount; n++)
        {
            ref readonly var solid = ref solids[_near[n]];
            if (!Overlap(solid.Min, solid.Max, point, point)) continue;
            var p = Vector3.Transform(point, solid.ToUnit);
            bool deep = true;
            foreach (var plane in solid.Planes)
                if (Vector3.Dot(plane.Normal, p) + plane.D < Margin) { deep = false; break; }
            if (deep) inside |= 1u << n;
        }
        return inside;
    }

    private static bool Overlap(Vector3 minA, Vector3 maxA, Vector3 minB, Vector3 maxB) =>
        minA.X <= maxB.X && maxA.X >= minB.X && minA.Y <= maxB.Y && maxA.Y >= minB.Y && minA.Z <= maxB.Z && maxA.Z >= minB.Z;

    private bool Gathered(int solid)
    {
        for (int n = 0; n < _nearCount; n++) if (_near[n] == solid) return true;
        return false;
    }

    private static (int X, int Y, int Z) CellOf(Vector3 p) =>
        ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Y / Cell), (int)MathF.Floor(p.Z / Cell));

    /// <summary>Each face's plane with its normal into the shape: a point is inside when it is in front of all of them.</summary>
    private static Plane[] InwardPlanes(MeshData unit)
    {
        var planes = new Plane[unit.Indices.Count / 3];
        for (int t = 0; t < planes.Length; t++)
        {
            var a = unit.Positions[unit.Indices[t * 3]];
            // Clockwise from outside: the right-handed cross product points in.
            var inward = Vector3.Normalize(Vector3.Cross(unit.Positions[unit.Indices[t * 3 + 1]] - a, unit.Positions[unit.Indices[t * 3 + 2]] - a));
            planes[t] = new Plane(inward, -Vector3.Dot(inward, a));
        }
        return planes;
    }
}
