using Braxholm.Platform;

namespace Braxholm.Desktop.Running;

/// <summary>A machine that cannot show the game's window: the message is the one sentence the player reads.</summary>
internal sealed class WindowUnavailableException(string message) : Exception(message);

/// <summary>
/// Whether the game's window can open here, found out before Raylib tries, because Raylib does not survive a
/// window it could not open. Linux only: that is where the window goes through X11 and GLX, and where a
/// remote desktop or a virtual machine offers no display or an old OpenGL.
/// </summary>
internal static class DisplayCheck
{
    public const string NoDisplay =
        "No display found: DISPLAY is not set, so there is no desktop to open the game's window on.";
    public const string NoXWayland =
        "No display found: this Wayland session has no XWayland (DISPLAY is not set), and the game opens its window through X11.";
    public const string NoXlib =
        "No display found: the X11 client library (libX11.so.6) is not installed.";
    public const string NoGlx =
        "Braxholm Boxing needs OpenGL 3.3, and this display has no OpenGL at all (no GLX).";
    public const string OldGl =
        "Braxholm Boxing needs OpenGL 3.3, and the graphics driver of this display offers only an older version.";

    /// <summary>The sentence saying what is missing, or null when the window can open.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? NoDisplay : NoXWayland;
        return GlxProbe.Probe() switch
        {
            GlxProbe.Outcome.Ready => null,
            GlxProbe.Outcome.NoXlib => NoXlib,
            GlxProbe.Outcome.NoConnection => $"No display found: could not connect to the X display \"{LogText.Printable(display)}\".",
            GlxProbe.Outcome.NoGlx => NoGlx,
            _ => OldGl,
        };
    }
}
