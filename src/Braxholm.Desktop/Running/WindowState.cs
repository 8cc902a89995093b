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

    public void Follow()
    {
        if (display.Fullscreen != _fullscreen)
        {
            _fullscreen = display.Fullscreen;
            // Borderless at the desktop's size: no mode change, and a quick way back to the desktop.
            Raylib.ToggleBorderlessWindowed();
            if (!_fullscreen) Place(display.WindowedWidth, display.WindowedHeight);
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

    private void Place(int width, int height)
    {
        _width = width;
        _height = height;
        _asked = (width, height);
        if (Raylib.GetScreenWidth() == width && Raylib.GetScreenHeight() == height) return;
        Raylib.SetWindowSize(width, height);
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (Raylib.GetMonitorWidth(monitor) - width) / 2),
            (int)origin.Y + Math.Max(0, (Raylib.GetMonitorHeight(monitor) - height) / 2));
        display.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
