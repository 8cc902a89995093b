using System.Runtime.InteropServices;

namespace Braxholm.Desktop.Rendering;

/// <summary>OpenGL calls Raylib does not wrap, looked up from the GL library of the context Raylib opened.</summary>
internal static unsafe class GlLibrary
{
    // GLFW's own order of libraries for GLX.
    private static readonly string[] Libraries = ["libGLX.so.0", "libGL.so.1", "libGL.so"];

    /// <summary>
    /// The addresses of <paramref name="calls"/>, in order, from the first library that has all of them; null
    /// where none has (or off Linux). Call with Raylib's context current.
    /// </summary>
    public static IntPtr[]? Find(params string[] calls)
    {
        if (!OperatingSystem.IsLinux()) return null;
        foreach (var name in Libraries)
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "glXGetProcAddressARB", out var lookup)) continue;
            var find = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)lookup;
            var found = new IntPtr[calls.Length];
            for (int i = 0; i < calls.Length; i++)
            {
                var bytes = System.Text.Encoding.ASCII.GetBytes(calls[i] + "\0");
                fixed (byte* b = bytes) found[i] = find(b);
            }
            if (Array.IndexOf(found, IntPtr.Zero) < 0) return found;
        }
        return null;
    }
}
