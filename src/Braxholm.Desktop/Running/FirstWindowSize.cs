namespace Braxholm.Desktop.Running;

/// <summary>
/// How big the window opens: the size asked for (1280 × 720 unless the command line says otherwise), shrunk
/// to fit the screen it opens on with room left for the title bar and a task bar. The layout of every page
/// holds at any size, so a small screen gets a window of its own shape rather than one that spills off it.
/// </summary>
internal static class FirstWindowSize
{
    public const int Width = 1280, Height = 720;

    // Room the desktop itself keeps: a title bar and a task bar above or below, a little at the sides.
    public const int SideRoom = 32, TopAndBottomRoom = 56;

    // Below this the pages are no longer laid out for it; a window never opens smaller.
    public const int MinWidth = 320, MinHeight = 180;

    /// <param name="screenWidth">The screen's width in pixels; 0 or less when the screen cannot be asked.</param>
    public static (int Width, int Height) For(int screenWidth, int screenHeight, (int Width, int Height)? asked = null)
    {
        var (width, height) = asked ?? (Width, Height);
        if (screenWidth > 0) width = Math.Min(width, Math.Max(MinWidth, screenWidth - SideRoom));
        if (screenHeight > 0) height = Math.Min(height, Math.Max(MinHeight, screenHeight - TopAndBottomRoom));
        return (Math.Max(MinWidth, width), Math.Max(MinHeight, height));
    }
}
