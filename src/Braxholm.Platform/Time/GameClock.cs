namespace Braxholm.Platform;

/// <summary>
/// Game time. Every host steps the world at a fixed 60 steps per second; each step advances game time by
/// 1/60 s times the time scale, and real time by 1/60 s whatever the scale.
/// </summary>
public sealed class GameClock
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    /// <summary>Tolerance for comparing accumulated times with due times.</summary>
    internal const double Epsilon = 1e-6;

    private float _timeScale = 1f;

    /// <summary>Game seconds this step took: 1/60 times the time scale.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds one step takes, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime => StepSeconds;

    /// <summary>Game time since the world started, in seconds.</summary>
    public double Time { get; private set; }

    /// <summary>Game time as a float, for the game's own arithmetic.</summary>
    public float TimeF => (float)Time;

    /// <summary>Real time since the world started, unaffected by the time scale.</summary>
    public double RealTime => Frame / (double)StepsPerSecond; // from the exact step, as game time is

    public float RealTimeF => (float)RealTime;

    /// <summary>Number of the step in progress (the first step is 1).</summary>
    public long Frame { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>
    /// A step while the world is held: real time moves on a step, game time stands still, so every delayed
    /// call, routine and tween picks up afterwards exactly where it was.
    /// </summary>
    internal void AdvanceHeld()
    {
        Frame++;
        DeltaTime = 0f;
    }

    internal void Advance()
    {
        Frame++;
        // Accumulate in double from the exact step, so a minute of steps is a minute of game time.
        double step = _timeScale / (double)StepsPerSecond;
        DeltaTime = (float)step;
        Time += step;
    }
}
