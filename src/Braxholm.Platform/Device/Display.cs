namespace Braxholm.Platform;

/// <summary>
/// The window or screen: its size in pixels, focus, and what the game asks of it (frame pacing, fullscreen,
/// the windowed size, the scale of its widgets). The game writes the requests; a host with a real window
/// follows them, and a headless host simply keeps them.
/// </summary>
public sealed class Display
{
    public int Width { get; internal set; } = 1280;
    public int Height { get; internal set; } = 720;
    public bool HasFocus { get; internal set; } = true;

    /// <summary>The game asks for a frame rate (0: as fast as it goes); the logic steps at 60 per second whatever is asked.</summary>
    public int TargetFrameRate { get; set; } = 60;
    public bool VSync { get; set; } = true;

    /// <summary>Borderless fullscreen at the desktop's size, asked for by the game.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>The size the window should have while it is not fullscreen, in pixels.</summary>
    public int WindowedWidth { get; private set; } = 1280;
    public int WindowedHeight { get; private set; } = 720;

    /// <summary>The size of the desktop the window is on; the host tells it once the window is open.</summary>
    public int DesktopWidth { get; private set; } = 1920;
    public int DesktopHeight { get; private set; } = 1080;

    /// <summary>How the host smooths the edges of the 3D picture; a headless host keeps the request.</summary>
    public AntiAliasing AntiAliasing { get; set; }

    /// <summary>Widgets are drawn this much larger than their layout asks (1 is as laid out).</summary>
    public float UiScale { get; set; } = 1f;

    /// <summary>
    /// The frame rate at which the picture still looks right when it changes little (a page at rest); a host
    /// may draw at this rate instead of <see cref="TargetFrameRate"/>. 0 means the screen is busy.
    /// </summary>
    public int RestingFrameRate { get; set; }

    /// <summary>
    /// The game asked to end (its QUIT was confirmed). A host with a window ends its loop after the step that
    /// asked, whose stored changes are already on disk; a headless host keeps the request for its tests.
    /// </summary>
    public bool CloseRequested { get; private set; }

    public void RequestClose() => CloseRequested = true;

    /// <summary>Raised after the player (not the game) gave the window a new size.</summary>
    public event Action? ResizedByPlayer;

    /// <summary>Raised after the player switched fullscreen on or off with the window's key.</summary>
    public event Action? FullscreenToggledByPlayer;

    /// <summary>The fullscreen key: fullscreen goes on or off, and whoever keeps the player's choice hears of it.</summary>
    public void PlayerToggledFullscreen()
    {
        Fullscreen = !Fullscreen;
        FullscreenToggledByPlayer?.Invoke();
    }

    /// <summary>Set by a host when the window changes size or focus.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public void SetFocus(bool focused) => HasFocus = focused;

    /// <summary>The game asks for a windowed size; it is kept within the desktop, so a window never opens larger than the screen.</summary>
    public void RequestWindowedSize(int width, int height)
    {
        (WindowedWidth, WindowedHeight) = Fit(width, height);
    }

    /// <summary>A host reports the desktop's size; a windowed size that no longer fits is brought within it.</summary>
    public void SetDesktopSize(int width, int height)
    {
        DesktopWidth = Math.Max(1, width);
        DesktopHeight = Math.Max(1, height);
        RequestWindowedSize(WindowedWidth, WindowedHeight);
    }

    /// <summary>A host reports that the player dragged the window to a new size.</summary>
    public void PlayerResized(int width, int height)
    {
        Resize(width, height);
        if (Fullscreen) return;
        (WindowedWidth, WindowedHeight) = Fit(width, height);
        ResizedByPlayer?.Invoke();
    }

    /// <summary>
    /// The size, shrunk to fit the desktop with its proportions kept. Window frames and panels take some of the
    /// screen, so a window is given at most nine tenths of it unless it is asked for at exactly the desktop's size.
    /// </summary>
    private (int, int) Fit(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width <= DesktopWidth && height <= DesktopHeight) return (width, height);
        float room = 0.9f;
        float scale = MathF.Min(DesktopWidth * room / width, DesktopHeight * room / height);
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }
}
