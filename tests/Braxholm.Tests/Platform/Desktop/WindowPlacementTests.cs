using Braxholm.Desktop.Running;

namespace Braxholm.Tests.Platform.Desktop;

public class WindowPlacementTests
{
    private static readonly WindowRect Monitor = new(0, 0, 1920, 1080);

    public static TheoryData<(int X, int Y, int W, int H)?, (int, int), (int, int), (int, int, int, int)> Leaving => new()
    {
        // A window given its size on the command line and dragged aside comes back as it was.
        { (40, 30, 1280, 720), (1280, 720), (1280, 720), (40, 30, 1280, 720) },
        // A size the player dragged to (the game's asked size follows a drag).
        { (300, 200, 1111, 555), (1111, 555), (1111, 555), (300, 200, 1111, 555) },
        // A preset chosen on the settings page while fullscreen: that size, centred.
        { (40, 30, 1280, 720), (1280, 720), (1600, 900), (160, 90, 1600, 900) },
        // Started fullscreen: there was no window before.
        { null, (1000, 520), (1000, 520), (460, 280, 1000, 520) },
        // The old place is off this monitor (the window was on another screen): centred at the old size.
        { (2500, 100, 1280, 720), (1280, 720), (1280, 720), (320, 180, 1280, 720) },
        // Partly off the desktop is where the player put it, and stays so.
        { (-200, 900, 1280, 720), (1280, 720), (1280, 720), (-200, 900, 1280, 720) },
    };

    [Theory]
    [MemberData(nameof(Leaving))]
    public void Leaving_fullscreen_restores_the_window_the_player_had((int X, int Y, int W, int H)? before, (int, int) askedBefore,
        (int, int) askedNow, (int, int, int, int) expected)
    {
        WindowRect? was = before is { } b ? new WindowRect(b.X, b.Y, b.W, b.H) : null;
        var rect = WindowPlacement.AfterFullscreen(was, askedBefore, askedNow, Monitor);
        Assert.Equal(expected, (rect.X, rect.Y, rect.Width, rect.Height));
    }
}
