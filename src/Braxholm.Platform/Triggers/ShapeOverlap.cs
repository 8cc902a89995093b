using System.Numerics;

namespace Braxholm.Platform;

/// <summary>Whether two placed shapes overlap. Shapes that only touch count as overlapping.</summary>
public static class ShapeOverlap
{
    public static bool Test(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == TriggerShape.Sphere)
            return b.Kind == TriggerShape.Sphere ? Spheres(a, b) : SphereBox(a, b);
        return b.Kind == TriggerShape.Sphere ? SphereBox(b, a) : Boxes(a, b);
    }

    private static bool Spheres(in WorldShape a, in WorldShape b)
    {
        float reach = a.Radius + b.Radius;
        return Vector3.DistanceSquared(a.Center, b.Center) <= reach * reach;
    }

    // The point of the box nearest the sphere's centre, found in the box's own frame.
    private static bool SphereBox(in WorldShape sphere, in WorldShape box)
    {
        var offset = sphere.Center - box.Center;
        var h = box.HalfExtents;
        float dx = Outside(Vector3.Dot(offset, box.AxisX), h.X);
        float dy = Outside(Vector3.Dot(offset, box.AxisY), h.Y);
        float dz = Outside(Vector3.Dot(offset, box.AxisZ), h.Z);
        return dx * dx + dy * dy + dz * dz <= sphere.Radius * sphere.Radius;
    }

    private static float Outside(float coordinate, float half) =>
        coordinate > half ? coordinate - half : coordinate < -half ? coordinate + half : 0f;

    // Separating axes: the three face normals of each box and the nine cross products of their edges.
    // A small slack on the rotation terms keeps near-parallel edges, whose cross products are almost zero,
    // from reporting a false gap.
    private static bool Boxes(in WorldShape a, in WorldShape b)
    {
        const float Slack = 1e-6f;
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (int i = 0; i < 3; i++)
        {
            var ai = a.Axis(i);
            for (int j = 0; j < 3; j++)
            {
                float d = Vector3.Dot(ai, b.Axis(j));
                r[i * 3 + j] = d;
                absR[i * 3 + j] = MathF.Abs(d) + Slack;
            }
        }
        var offset = b.Center - a.Center;
        Span<float> t = stackalloc float[] { Vector3.Dot(offset, a.AxisX), Vector3.Dot(offset, a.AxisY), Vector3.Dot(offset, a.AxisZ) };
        Span<float> ea = stackalloc float[] { a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z };
        Span<float> eb = stackalloc float[] { b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z };

        for (int i = 0; i < 3; i++)
        {
            float rb = eb[0] * absR[i * 3] + eb[1] * absR[i * 3 + 1] + eb[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ea[i] + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ea[0] * absR[j] + ea[1] * absR[3 + j] + ea[2] * absR[6 + j];
            float tj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(tj) > ra + eb[j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                // Axis a_i x b_j.
                float ra = ea[i1] * absR[i2 * 3 + j] + ea[i2] * absR[i1 * 3 + j];
                float rb = eb[j1] * absR[i * 3 + j2] + eb[j2] * absR[i * 3 + j1];
                float tij = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(tij) > ra + rb) return false;
            }
        }
        return true;
    }
}
