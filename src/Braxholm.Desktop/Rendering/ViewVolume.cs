using System.Numerics;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// What the drawing camera can see, as one world-to-clip matrix (System.Numerics' row-vector layout, depth
/// 0 to 1). A box lies outside when all its corners are beyond the same side of the view; each side is a
/// plane in world space, so that holds for corners behind the eye too.
/// </summary>
internal readonly struct ViewVolume(Matrix4x4 worldToClip)
{
    public static ViewVolume For(Vector3 eye, Quaternion rotation, float fieldOfViewDegrees, float aspect, float near, float far) =>
        new(RaylibMath.View(eye, rotation) *
            Matrix4x4.CreatePerspectiveFieldOfView(fieldOfViewDegrees * MathF.PI / 180f, aspect, near, far));

    public bool MayShow(Vector3 min, Vector3 max)
    {
        // One bit per side (left, right, below, above, near, far) that every corner so far lies beyond.
        int outsideAll = 0b111111;
        for (int corner = 0; corner < 8; corner++)
        {
            var p = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
            var clip = Vector4.Transform(new Vector4(p, 1f), worldToClip);
            int outside = 0;
            if (clip.X < -clip.W) outside |= 1;
            if (clip.X > clip.W) outside |= 2;
            if (clip.Y < -clip.W) outside |= 4;
            if (clip.Y > clip.W) outside |= 8;
            if (clip.Z < 0f) outside |= 16;
            if (clip.Z > clip.W) outside |= 32;
            outsideAll &= outside;
            if (outsideAll == 0) return true;
        }
        return false;
    }
}
