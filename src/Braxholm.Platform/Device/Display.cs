namespace Braxholm.Platform;

/// <summary>The window or screen: its size in pixels, focus, and the frame pacing the game asks for.</summary>
public sealed class Display
{
    public int Width { get; internal set; } = 1280;
    public int Height { get; internal set; } = 720;
    public bool HasFocus { get; internal set; } = true;

    /// <summary>The game asks for a frame rate; the logic steps at 60 per second whatever is asked.</summary>
    public int TargetFrameRate { get; set; } = 60;
    public bool VSync { get; set; } = true;

    /// <summary>Set by a host when the window changes size or focus.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public void SetFocus(bool focused) => HasFocus = focused;
}
