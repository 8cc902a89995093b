namespace Braxholm.Desktop.Rendering.Smoothing;

/// <summary>
/// The few OpenGL calls for multisampled renderbuffers (and resolving them) that Raylib does not wrap, looked up once from the GL
/// library of the context Raylib opened. Null where the library or a call is missing: multisampling is then
/// simply not offered.
/// </summary>
internal sealed unsafe class GlRenderbuffers
{
    public const int Renderbuffer = 0x8D41, Rgba8 = 0x8058, Depth24 = 0x81A6, MaxSamples = 0x8D57, Nearest = 0x2600;
    private const int DrawFramebufferBinding = 0x8CA6;
    public const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    public const int ColourBufferBit = 0x4000;

    private readonly delegate* unmanaged[Cdecl]<int, uint*, void> _gen;
    private readonly delegate* unmanaged[Cdecl]<int, uint*, void> _delete;
    private readonly delegate* unmanaged[Cdecl]<int, uint, void> _bind;
    private readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, void> _storageMultisample;
    private readonly delegate* unmanaged[Cdecl]<int, int*, void> _getInteger;
    private readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, int, void> _blit;

    private GlRenderbuffers(IntPtr gen, IntPtr delete, IntPtr bind, IntPtr storage, IntPtr getInteger, IntPtr blit)
    {
        _blit = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, int, void>)blit;
        _gen = (delegate* unmanaged[Cdecl]<int, uint*, void>)gen;
        _delete = (delegate* unmanaged[Cdecl]<int, uint*, void>)delete;
        _bind = (delegate* unmanaged[Cdecl]<int, uint, void>)bind;
        _storageMultisample = (delegate* unmanaged[Cdecl]<int, int, int, int, int, void>)storage;
        _getInteger = (delegate* unmanaged[Cdecl]<int, int*, void>)getInteger;
    }

    /// <summary>Call with Raylib's context current.</summary>
    public static GlRenderbuffers? Load() =>
        GlLibrary.Find("glGenRenderbuffers", "glDeleteRenderbuffers", "glBindRenderbuffer", "glRenderbufferStorageMultisample",
            "glGetIntegerv", "glBlitFramebuffer") is { } calls
            ? new GlRenderbuffers(calls[0], calls[1], calls[2], calls[3], calls[4], calls[5])
            : null;

    /// <summary>The most samples a pixel the driver's renderbuffers take.</summary>
    public int MostSamples()
    {
        int samples = 0;
        _getInteger(MaxSamples, &samples);
        return samples;
    }

    /// <summary>The framebuffer draws go into now: the window's (0), or a target Raylib or we bound.</summary>
    public uint BoundDrawFramebuffer()
    {
        int id = 0;
        _getInteger(DrawFramebufferBinding, &id);
        return (uint)id;
    }

    /// <summary>Copies the bound read framebuffer onto the bound draw framebuffer, pixel for pixel.</summary>
    public void Blit(int width, int height, int mask) => _blit(0, 0, width, height, 0, 0, width, height, mask, Nearest);

    public uint Create(int format, int samples, int width, int height)
    {
        uint id = 0;
        _gen(1, &id);
        _bind(Renderbuffer, id);
        _storageMultisample(Renderbuffer, samples, format, width, height);
        _bind(Renderbuffer, 0);
        return id;
    }

    public void Delete(uint id)
    {
        if (id != 0) _delete(1, &id);
    }
}
