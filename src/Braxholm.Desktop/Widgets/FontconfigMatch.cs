using System.Runtime.InteropServices;
using System.Text;

namespace Braxholm.Desktop.Widgets;

/// <summary>
/// Asks fontconfig, in this process, for the file of the best font for a pattern ("DejaVu Sans:bold"), as
/// fc-match would answer it. In process rather than through fc-match: starting a child with its output piped
/// in brings the process, pipe and socket machinery of the runtime (and a thread) into a game that needs
/// them nowhere else. The library's configuration is let go again once the files are known.
/// </summary>
internal sealed unsafe class FontconfigMatch : IDisposable
{
    private const int MatchPattern = 0, ResultMatch = 0;

    private readonly IntPtr _library;
    private readonly IntPtr _config;
    private readonly delegate* unmanaged[Cdecl]<byte*, IntPtr> _nameParse;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int> _configSubstitute;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, void> _defaultSubstitute;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int*, IntPtr> _fontMatch;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, byte*, int, byte**, int> _patternGetString;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, void> _patternDestroy;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, void> _configDestroy;

    private FontconfigMatch(IntPtr library, IntPtr[] calls, IntPtr config)
    {
        _library = library;
        _config = config;
        _nameParse = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)calls[1];
        _configSubstitute = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int>)calls[2];
        _defaultSubstitute = (delegate* unmanaged[Cdecl]<IntPtr, void>)calls[3];
        _fontMatch = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int*, IntPtr>)calls[4];
        _patternGetString = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int, byte**, int>)calls[5];
        _patternDestroy = (delegate* unmanaged[Cdecl]<IntPtr, void>)calls[6];
        _configDestroy = (delegate* unmanaged[Cdecl]<IntPtr, void>)calls[7];
    }

    private static readonly string[] Calls =
    [
        "FcInitLoadConfigAndFonts", "FcNameParse", "FcConfigSubstitute", "FcDefaultSubstitute",
        "FcFontMatch", "FcPatternGetString", "FcPatternDestroy", "FcConfigDestroy",
    ];

    /// <summary>Fontconfig with its fonts loaded; null where the library is missing or will not start.</summary>
    public static FontconfigMatch? Open()
    {
        if (OperatingSystem.IsWindows()) return null;
        string name = OperatingSystem.IsMacOS() ? "libfontconfig.1.dylib" : "libfontconfig.so.1";
        if (!NativeLibrary.TryLoad(name, out var library)) return null;
        var calls = new IntPtr[Calls.Length];
        for (int i = 0; i < Calls.Length; i++)
        {
            if (NativeLibrary.TryGetExport(library, Calls[i], out calls[i])) continue;
            NativeLibrary.Free(library);
            return null;
        }
        var config = ((delegate* unmanaged[Cdecl]<IntPtr>)calls[0])();
        if (config == IntPtr.Zero)
        {
            NativeLibrary.Free(library);
            return null;
        }
        return new FontconfigMatch(library, calls, config);
    }

    /// <summary>The file fontconfig picks for <paramref name="pattern"/>, if it names one that exists.</summary>
    public string? File(string pattern)
    {
        var text = Encoding.UTF8.GetBytes(pattern + "\0");
        IntPtr asked;
        fixed (byte* p = text) asked = _nameParse(p);
        if (asked == IntPtr.Zero) return null;
        try
        {
            _configSubstitute(_config, asked, MatchPattern);
            _defaultSubstitute(asked);
            int result;
            var match = _fontMatch(_config, asked, &result);
            if (match == IntPtr.Zero) return null;
            try
            {
                byte* file = null;
                var key = "file\0"u8;
                int found;
                fixed (byte* k = key) found = _patternGetString(match, k, 0, &file);
                if (found != ResultMatch || file is null) return null;
                var path = Marshal.PtrToStringUTF8((IntPtr)file);
                return !string.IsNullOrEmpty(path) && System.IO.File.Exists(path) ? path : null;
            }
            finally
            {
                _patternDestroy(match);
            }
        }
        finally
        {
            _patternDestroy(asked);
        }
    }

    public void Dispose()
    {
        _configDestroy(_config);
        NativeLibrary.Free(_library);
    }
}
