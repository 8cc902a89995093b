using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Running;

/// <summary>
/// Keeps the window as the game asks: borderless fullscreen at the desktop's size, or a window of the asked
/// size, centred on the desktop. A size the player drags the window to is reported back as the player's.
/// </summary>
internal sealed class WindowState(Display display)
{
    private bool _fullscreen;
    private int _width = -1, _height = -1;
    // The size this host last gave the window; a resize to anything else came from the player.
    private (int W, int H) _asked = (-1, -1);
    // The window just before fullscreen, and the windowed size the game asked for then.
    private WindowRect? _beforeFullscreen;
    private (int W, int H) _askedBeforeFullscreen;

    public void Follow()
    {
        if (display.Fullscreen != _fullscreen)
        {
            _fullscreen = display.Fullscreen;
            if (_fullscreen) RememberWindow();
            // Borderless at the desktop's size: no mode change, and a quick way back to the desktop.
            Raylib.ToggleBorderlessWindowed();
            if (!_fullscreen) Restore();
            display.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            return;
        }
        if (_fullscreen) return;
        if (display.WindowedWidth != _width || display.WindowedHeight != _height) Place(display.WindowedWidth, display.WindowedHeight);
    }

    /// <summary>The window changed size: the player's doing unless it is the size this host asked for.</summary>
    public void Resized(int width, int height)
    {
        if (_fullscreen || (width, height) == _asked) display.Resize(width, height);
        else
        {
            display.PlayerResized(width, height);
            _width = display.WindowedWidth;
            _height = display.WindowedHeight;
        }
    }

    private void RememberWindow()
    {
        _askedBeforeFullscreen = (display.WindowedWidth, display.WindowedHeight);
        // Fullscreen from the start: the window was never given the player's size, so it has no place to go back to.
        if (_asked == (-1, -1))
        {
            _beforeFullscreen = null;
            return;
        }
        var place = Raylib.GetWindowPosition();
        _beforeFullscreen = new WindowRect((int)place.X, (int)place.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Back from fullscreen to the window the player had, or to a size chosen meanwhile.</summary>
    private void Restore()
    {
        var rect = WindowPlacement.AfterFullscreen(_beforeFullscreen, _askedBeforeFullscreen,
            (display.WindowedWidth, display.WindowedHeight), Monitor());
        // Kept as the size this host gave: a window manager's own rounding of it is not a drag.
        _width = display.WindowedWidth;
        _height = display.WindowedHeight;
        _asked = (rect.Width, rect.Height);
        Raylib.SetWindowSize(rect.Width, rect.Height);
        Raylib.SetWindowPosition(rect.X, rect.Y);
    }

    private void Place(int width, int height)
    {
        _width = width;
        _height = height;
        _asked = (width, height);
        if (Raylib.GetScreenWidth() == width && Raylib.GetScreenHeight() == height) return;
        var rect = WindowPlacement.Centred(width, height, Monitor());
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(rect.X, rect.Y);
        display.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static WindowRect Monitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        return new WindowRect((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
    }
}
