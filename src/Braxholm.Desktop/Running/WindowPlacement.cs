namespace Braxholm.Desktop.Running;

/// <summary>A window's place on the desktop and its size, in screen pixels.</summary>
internal readonly record struct WindowRect(int X, int Y, int Width, int Height)
{
    public bool Overlaps(WindowRect other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;
}

/// <summary>Where a window of the game goes: centred when it gets a new size, back where it was after fullscreen.</summary>
internal static class WindowPlacement
{
    public static WindowRect Centred(int width, int height, WindowRect monitor) =>
        new(monitor.X + Math.Max(0, (monitor.Width - width) / 2), monitor.Y + Math.Max(0, (monitor.Height - height) / 2), width, height);

    /// <summary>
    /// Leaving fullscreen: the window the player had just before, whatever gave it that size (the stored
    /// size, the command line, a drag, a preset), unless a new size was chosen while fullscreen; then that
    /// size, centred. A place that is no longer on the monitor (another screen, a smaller desktop) is centred too,
    /// and so is a game that started fullscreen (no window before: <paramref name="before"/> is null).
    /// </summary>
    public static WindowRect AfterFullscreen(WindowRect? before, (int Width, int Height) askedBefore,
        (int Width, int Height) askedNow, WindowRect monitor)
    {
        if (before is not { } was || askedNow != askedBefore) return Centred(askedNow.Width, askedNow.Height, monitor);
        return was.Overlaps(monitor) ? was : Centred(was.Width, was.Height, monitor);
    }
}
