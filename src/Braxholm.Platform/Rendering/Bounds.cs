/*
 * Stores a box as centre and full size and derives its corners on demand; tests compare Min and
 * Max, and merged or transformed boxes are rebuilt through FromMinMax.
 */
using System.Numerics;

namespace Braxholm.Platform;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    /// <summary>
    /// Boxes that only touch count as intersecting: spans 0..1 and 1..2 on an axis pass.
    /// </summary>
    public bool Intersects(Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The box around a local box carried through a world matrix.</summary>
    public static Bounds Transform(Vector3 localMin, Vector3 localMax, Matrix4x4 world)
    {
        // Starts inside out so the first corner replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // Bits of i pick the corner: 5 (binary 101) takes max X, min Y, max Z. All eight are
            // tried, since a turn or mirroring can make any of them the extreme.
            var corner = new Vector3((i & 1) == 0 ? localMin.X : localMax.X,
                                     (i & 2) == 0 ? localMin.Y : localMax.Y,
                                     (i & 4) == 0 ? localMin.Z : localMax.Z);
            var p = Vector3.Transform(corner, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return FromMinMax(min, max);
    }
}
