using System.Numerics;
using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// Our world is left-handed (x right, y up, z forward, away from an unturned camera); OpenGL is right-handed.
/// Everything stays in our coordinates up to the view matrix, which mirrors z on the way into camera space,
/// so meshes, normals and lighting never need converting. Matrices here use System.Numerics' row-vector
/// layout; Raylib-cs reads a Matrix4x4 in Raylib's column-vector layout, hence the transposes.
/// </summary>
internal static class RaylibMath
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to OpenGL eye space for a camera at the pose: it looks down -z there, as OpenGL expects.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation)) * MirrorZ;

    /// <summary>A matrix in the layout Raylib-cs hands to Raylib.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Color ToColor(Rgba c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Color ToColor(Rgba c, float alphaScale) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alphaScale));

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
