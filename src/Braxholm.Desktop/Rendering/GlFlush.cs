namespace Braxholm.Desktop.Rendering;

/// <summary>
/// OpenGL's flush, which Raylib does not wrap: it hands what has been drawn so far to the driver to start on.
/// Under a software rasteriser the main thread turns draws into binned triangles and the rasteriser's threads
/// fill them in only once they are handed over, so a flush part way through a frame lets them fill the first
/// part while the main thread goes on with the rest. Null where the GL library has no flush to find.
/// </summary>
internal sealed unsafe class GlFlush
{
    private readonly delegate* unmanaged[Cdecl]<void> _flush;

    private GlFlush(IntPtr flush) => _flush = (delegate* unmanaged[Cdecl]<void>)flush;

    /// <summary>Call with Raylib's context current.</summary>
    public static GlFlush? Load() => GlLibrary.Find("glFlush") is { } calls ? new GlFlush(calls[0]) : null;

    public void Now() => _flush();
}
