/*
 * Runs through the opening of a GL window without showing one and reports the first stage that
 * fails. Probe loads Xlib, connects to the display and swaps in its own X error handler, then
 * ProbeGl finds a GLX library and goes from version and extensions to a configuration and a real
 * context, which it destroys at once. Xlib and Glx wrap entry points looked up by name: a missing
 * one throws in the first and leaves a null pointer in the second. X errors come back through
 * CountError into the shared _xErrors, which means something only after a Sync.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Braxholm.Desktop.Running;

/// <summary>
/// Asks the X11 display for what the window will need, the way Raylib's GLFW asks when it opens the window:
/// a connection, GLX, a double-buffered RGBA window configuration and an OpenGL 3.3 core context. Raylib does
/// not stop when that fails; it carries on into its first OpenGL call and the process dies of a segmentation
/// fault. Asked first, the player gets a sentence instead.
/// </summary>
internal static unsafe class GlxProbe
{
    /// <summary>
    /// The failures stand in the order the probe can meet them. NoCoreContext is the widest: it
    /// also covers a GLX older than 1.3, missing context extensions and no matching configuration.
    /// </summary>
    public enum Outcome { Ready, NoXlib, NoConnection, NoGlx, NoCoreContext }

    // GLX and GLX_ARB_create_context numbers.
    private const int XRenderable = 0x8012, DrawableType = 0x8010, WindowBit = 0x1, RenderType = 0x8011, RgbaBit = 0x1,
        DoubleBuffer = 5, True = 1;
    private const int ContextMajorVersion = 0x2091, ContextMinorVersion = 0x2092, ContextProfileMask = 0x9126, CoreProfileBit = 0x1;

    // The libraries GLFW itself tries, in its order.
    private static readonly string[] GlLibraries = ["libGLX.so.0", "libGL.so.1", "libGL.so"];

    /// <summary>
    /// Static because the native callback has no instance to write to.
    /// </summary>
    private static int _xErrors;

    public static Outcome Probe()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib)) return Outcome.NoXlib;
        Xlib x;
        try
        {
            // The constructor looks up each Xlib function with GetExport, which throws when a name
            // is missing, so no half-filled Xlib gets past this line.
            x = new Xlib(xlib);
        }
        catch (EntryPointNotFoundException)
        {
            return Outcome.NoXlib; // some other library under that name
        }
        // A null name makes Xlib take the display from the DISPLAY environment variable.
        var display = x.OpenDisplay(null);
        if (display == IntPtr.Zero) return Outcome.NoConnection;
        // Xlib's own handler ends the process on the error a refused context raises; ours only counts it.
        var previousHandler = x.SetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&CountError);
        try
        {
            return ProbeGl(x, display);
        }
        finally
        {
            // Sync comes before the handler is put back, so errors from requests still under way
            // reach CountError and not Xlib's own handler. The 0 keeps queued events. The handler
            // is process-wide, so it must be restored on every path out.
            x.Sync(display, 0);
            x.SetErrorHandler(previousHandler);
            x.CloseDisplay(display);
        }
    }

    private static Outcome ProbeGl(Xlib x, IntPtr display)
    {
        IntPtr gl = IntPtr.Zero;
        // TryLoad leaves the handle zero when it fails, so gl stays zero only if none of the names
        // loads.
        foreach (var name in GlLibraries)
            if (NativeLibrary.TryLoad(name, out gl)) break;
        if (gl == IntPtr.Zero) return Outcome.NoGlx;
        var glx = new Glx(gl);
        if (!glx.Complete) return Outcome.NoGlx;

        int errorBase, eventBase, major, minor;
        if (glx.QueryExtension(display, &errorBase, &eventBase) == 0) return Outcome.NoGlx;
        // Framebuffer configurations came with GLX 1.3: 1.2 is turned down, 1.3, 1.4 and any 2.x
        // pass.
        if (glx.QueryVersion(display, &major, &minor) == 0 || major < 1 || (major == 1 && minor < 3)) return Outcome.NoCoreContext;

        int screen = x.DefaultScreen(display);
        var extensions = Marshal.PtrToStringAnsi(glx.QueryExtensionsString(display, screen)) ?? "";
        // Compared as whole words, since the first name below is also the start of the second; a
        // substring search would find it in a list that holds only the profile extension.
        var words = extensions.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (!words.Contains("GLX_ARB_create_context") || !words.Contains("GLX_ARB_create_context_profile"))
            return Outcome.NoCoreContext;

        // Key and value pairs, ended by a 0 in place of a key.
        int* configAttributes = stackalloc int[] { XRenderable, True, DrawableType, WindowBit, RenderType, RgbaBit, DoubleBuffer, True, 0 };
        int count;
        var configs = glx.ChooseFBConfig(display, screen, configAttributes, &count);
        if (configs == null || count <= 0)
        {
            if (configs != null) x.Free((IntPtr)configs);
            return Outcome.NoCoreContext;
        }
        try
        {
            var name = "glXCreateContextAttribsARB\0"u8;
            IntPtr create;
            // The lookup can give an address even for a function the display does not support, so
            // the extension check above has to come first.
            fixed (byte* n = name) create = glx.GetProcAddress(n);
            if (create == IntPtr.Zero) return Outcome.NoCoreContext;
            var createContext = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)create;

            int* contextAttributes = stackalloc int[]
            {
                ContextMajorVersion, 3, ContextMinorVersion, 3, ContextProfileMask, CoreProfileBit, 0,
            };
            // Zeroed right before the attempt, so that only errors from here on count against the
            // context.
            _xErrors = 0;
            var context = createContext(display, configs[0], IntPtr.Zero, True, contextAttributes);
            // Xlib buffers requests and the server answers errors later; without this round trip
            // the count could still be 0 for a refused context.
            x.Sync(display, 0);
            // A handle can come back even though the server raised an error, so both are tested,
            // and such a handle is still destroyed.
            if (context == IntPtr.Zero || _xErrors > 0)
            {
                if (context != IntPtr.Zero) glx.DestroyContext(display, context);
                return Outcome.NoCoreContext;
            }
            glx.DestroyContext(display, context);
            return Outcome.Ready;
        }
        finally
        {
            // The array was allocated by the library and belongs to the caller; configs[0] is used
            // up to here, so it is freed last.
            x.Free((IntPtr)configs);
        }
    }

    /// <summary>
    /// Native code calls this, so its signature and calling convention must match the cast in
    /// Probe, and no exception may leave it. Xlib ignores the returned value.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int CountError(IntPtr display, IntPtr errorEvent)
    {
        _xErrors++;
        return 0;
    }

    private readonly struct Xlib(IntPtr library)
    {
        private readonly delegate* unmanaged[Cdecl]<byte*, IntPtr> _open = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)NativeLibrary.GetExport(library, "XOpenDisplay");
        private readonly delegate* unmanaged[Cdecl]<IntPtr, int> _close = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        private readonly delegate* unmanaged[Cdecl]<IntPtr, int> _defaultScreen = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(library, "XDefaultScreen");
        private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr> _setErrorHandler = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)NativeLibrary.GetExport(library, "XSetErrorHandler");
        private readonly delegate* unmanaged[Cdecl]<IntPtr, int, int> _sync = (delegate* unmanaged[Cdecl]<IntPtr, int, int>)NativeLibrary.GetExport(library, "XSync");
        private readonly delegate* unmanaged[Cdecl]<IntPtr, int> _free = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(library, "XFree");

        public IntPtr OpenDisplay(byte* name) => _open(name);
        public void CloseDisplay(IntPtr display) => _close(display);
        public int DefaultScreen(IntPtr display) => _defaultScreen(display);
        public IntPtr SetErrorHandler(IntPtr handler) => _setErrorHandler(handler);
        public void Sync(IntPtr display, int discard) => _sync(display, discard);
        public void Free(IntPtr data) => _free(data);
    }

    /// <summary>
    /// Unlike Xlib, this can exist with gaps: check Complete before any call, as calling through a
    /// null pointer would crash the process.
    /// </summary>
    private readonly struct Glx
    {
        private readonly delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int> _queryExtension;
        private readonly delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int> _queryVersion;
        private readonly delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr> _queryExtensionsString;
        private readonly delegate* unmanaged[Cdecl]<IntPtr, int, int*, int*, IntPtr*> _chooseFBConfig;
        private readonly delegate* unmanaged[Cdecl]<byte*, IntPtr> _getProcAddress;
        private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void> _destroyContext;

        public Glx(IntPtr library)
        {
            _queryExtension = (delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int>)Export(library, "glXQueryExtension");
            _queryVersion = (delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int>)Export(library, "glXQueryVersion");
            _queryExtensionsString = (delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr>)Export(library, "glXQueryExtensionsString");
            _chooseFBConfig = (delegate* unmanaged[Cdecl]<IntPtr, int, int*, int*, IntPtr*>)Export(library, "glXChooseFBConfig");
            _getProcAddress = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)Export(library, "glXGetProcAddressARB");
            _destroyContext = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)Export(library, "glXDestroyContext");
        }

        /// <summary>Every entry point was found; a library without them is no GLX GLFW could use either.</summary>
        public bool Complete => _queryExtension != null && _queryVersion != null && _queryExtensionsString != null
                                && _chooseFBConfig != null && _getProcAddress != null && _destroyContext != null;

        public int QueryExtension(IntPtr display, int* errorBase, int* eventBase) => _queryExtension(display, errorBase, eventBase);
        public int QueryVersion(IntPtr display, int* major, int* minor) => _queryVersion(display, major, minor);
        public IntPtr QueryExtensionsString(IntPtr display, int screen) => _queryExtensionsString(display, screen);
        public IntPtr* ChooseFBConfig(IntPtr display, int screen, int* attributes, int* count) => _chooseFBConfig(display, screen, attributes, count);
        public IntPtr GetProcAddress(byte* name) => _getProcAddress(name);
        public void DestroyContext(IntPtr display, IntPtr context) => _destroyContext(display, context);

        /// <summary>
        /// Zero for a missing name becomes a null function pointer, which Complete tests for.
        /// </summary>
        private static IntPtr Export(IntPtr library, string name) =>
            NativeLibrary.TryGetExport(library, name, out var address) ? address : IntPtr.Zero;
    }
}
