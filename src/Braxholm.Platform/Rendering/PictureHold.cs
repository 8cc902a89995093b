namespace Braxholm.Platform;

/// <summary>
/// Asks the host to keep showing the 3D picture it drew last for a few frames (an impact's freeze) while
/// the world itself steps on untouched: the overlay stays live, and nothing the game computes waits.
/// A host without a picture ignores it.
/// </summary>
public sealed class PictureHold
{
    private readonly GameClock _clock;
    private long _holdUntilFrame = long.MinValue;
    private long _heldSince = long.MinValue;

    internal PictureHold(GameClock clock) => _clock = clock;

    /// <summary>Holds the picture drawn at this step for the next <paramref name="frames"/> steps; a longer hold already running wins.</summary>
    public void Hold(int frames)
    {
        if (frames <= 0) return;
        long until = _clock.Frame + frames;
        if (until <= _holdUntilFrame) return;
        if (!IsHeld) _heldSince = _clock.Frame;
        _holdUntilFrame = until;
    }

    /// <summary>The step whose picture is held: the host draws afresh at this step and shows that picture until the hold ends.</summary>
    public long HeldFrame => _heldSince;

    /// <summary>A hold runs at this step (including the step whose picture it keeps).</summary>
    public bool IsHeld => _clock.Frame < _holdUntilFrame;

    /// <summary>The host should show the kept picture instead of drawing the scene.</summary>
    public bool ShowsKeptPicture => IsHeld && _clock.Frame > _heldSince;

    /// <summary>Steps left before the picture moves again.</summary>
    public int FramesLeft => IsHeld ? (int)(_holdUntilFrame - _clock.Frame) : 0;

    public void Release() => _holdUntilFrame = long.MinValue;
}
