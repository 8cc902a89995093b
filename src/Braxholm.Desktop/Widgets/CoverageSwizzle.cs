using System.Runtime.InteropServices;
using Raylib_cs;

namespace Braxholm.Desktop.Widgets;

/// <summary>
/// Makes a one-channel texture read as white with its channel for alpha, so glyph coverage needs one byte a
/// pixel instead of Raylib's two (gray and alpha). Raylib has no such format of its own; the swizzle is plain
/// OpenGL 3.3, set through the GL library's own export of glTexParameteriv. Where that is missing or does not
/// take, the caller keeps the two-byte texture.
/// </summary>
internal static unsafe class CoverageSwizzle
{
    private const int Texture2D = 0x0DE1, SwizzleRgba = 0x8E46, One = 1, Red = 0x1903;

    private static readonly string[] Libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0", "libGL.so"];

    private static bool _looked;
    private static delegate* unmanaged[Cdecl]<int, int, int*, void> _set;
    private static delegate* unmanaged[Cdecl]<int, int, int*, void> _get;

    /// <summary>Call with Raylib's context current; true when the texture now reads as white with alpha.</summary>
    public static bool Apply(uint textureId)
    {
        if (!Find()) return false;
        int* wanted = stackalloc int[] { One, One, One, Red };
        int* read = stackalloc int[4];
        Rlgl.EnableTexture(textureId);
        _set(Texture2D, SwizzleRgba, wanted);
        _get(Texture2D, SwizzleRgba, read);
        Rlgl.DisableTexture();
        return read[0] == One && read[1] == One && read[2] == One && read[3] == Red;
    }

    private static bool Find()
    {
        if (_looked) return _set != null;
        _looked = true;
        foreach (var name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "glTexParameteriv", out var set)) continue;
            if (!NativeLibrary.TryGetExport(library, "glGetTexParameteriv", out var get)) continue;
            _set = (delegate* unmanaged[Cdecl]<int, int, int*, void>)set;
            _get = (delegate* unmanaged[Cdecl]<int, int, int*, void>)get;
            return true;
        }
        return false;
    }
}
