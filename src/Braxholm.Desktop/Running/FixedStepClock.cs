namespace Braxholm.Desktop.Running;

/// <summary>
/// Turns real time into a whole number of fixed steps per drawn frame. Time left over carries to the next
/// frame; after a stall (a slow load, a dragged window) only a few steps are made up and the rest is let go,
/// so the game slows down for a moment instead of freezing to catch up.
/// </summary>
internal sealed class FixedStepClock(double stepSeconds, int maxStepsPerFrame)
{
    private double _owed;

    public int StepsFor(double elapsedSeconds)
    {
        if (elapsedSeconds > 0) _owed += elapsedSeconds;
        // A hair of tolerance so 1/60 s of real time is one step, not none after rounding.
        int steps = (int)((_owed + 1e-9) / stepSeconds);
        _owed = Math.Max(0, _owed - steps * stepSeconds);
        return Math.Min(steps, maxStepsPerFrame);
    }
}
