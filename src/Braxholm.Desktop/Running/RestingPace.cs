using Braxholm.Platform;

namespace Braxholm.Desktop.Running;

/// <summary>
/// Whether to draw this frame: always while anything moves; at the game's resting rate once the game says
/// its page is at rest and the player has left the devices alone for a moment. Any touch of a device brings
/// every frame back at once, so a click or a key never waits on a slow frame.
/// </summary>
internal sealed class RestingPace
{
    /// <summary>How long after the last input every frame is drawn (a page change plays out in this time).</summary>
    public const double WakeSeconds = 1.5;

    private double _lastActivity = double.NegativeInfinity;
    private double _lastDrawn = double.NegativeInfinity;

    public bool ShouldDraw(Display display, bool activity, double now)
    {
        if (activity) _lastActivity = now;
        int resting = display.RestingFrameRate;
        // A hair of slack, so frames a whole number of steps apart are not missed by rounding.
        bool due = resting <= 0 || now - _lastActivity < WakeSeconds || now - _lastDrawn + 1e-6 >= 1.0 / resting;
        if (due) _lastDrawn = now;
        return due;
    }
}
