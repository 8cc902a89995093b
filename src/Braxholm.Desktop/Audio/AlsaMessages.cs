using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Braxholm.Desktop.Audio;

/// <summary>
/// On a Linux machine without a sound card, ALSA prints some thirty lines of errors to stderr while the audio
/// device is being looked for. We say "no audio device" ourselves, in one line, so ALSA's own error printer
/// is switched off for the duration of the attempt and put back afterwards.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static delegate* unmanaged[Cdecl]<nint, void> _setHandler;

    public static void Quiet(bool quiet)
    {
        if (!OperatingSystem.IsLinux() || !Resolve()) return;
        // A null handler restores ALSA's default printer.
        _setHandler(quiet ? (nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore : 0);
    }

    private static bool Resolve()
    {
        if (_setHandler != null) return true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return false;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)) return false;
        _setHandler = (delegate* unmanaged[Cdecl]<nint, void>)export;
        return true;
    }

    // ALSA's handler also takes printf-style arguments after these; ignoring them is safe in the C calling convention.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
