namespace Braxholm.Platform;

/// <summary>How far one state has played, and the stretch of clip time its last step covered (for events).</summary>
internal struct StatePlayback
{
    public AnimatorState State;

    /// <summary>Which start of a state on its controller this is: every start, of any state, takes the next number.</summary>
    public int Entry;

    /// <summary>Clip seconds since the state started; keeps growing past the end and across loops.</summary>
    public double Time;

    /// <summary>The state has not had its first step yet.</summary>
    public bool Fresh;

    public double StepFrom;
    public double StepTo;
    public bool StepWasFirst;

    public static StatePlayback Start(AnimatorState state, int entry) => new() { State = state, Entry = entry, Fresh = true };

    public readonly float NormalizedTime => (float)(Time / State.Clip.Duration);

    /// <summary>Where in the clip the pose is taken from: wrapped for a looping clip, held at the end otherwise.</summary>
    public readonly float ClipTime
    {
        get
        {
            double duration = State.Clip.Duration;
            return (float)(State.Clip.Loop ? Time % duration : Math.Min(Time, duration));
        }
    }

    public readonly AnimatorStateInfo Info => new(State, NormalizedTime, Entry);

    public void Advance(double controllerSeconds)
    {
        StepFrom = Time;
        StepWasFirst = Fresh;
        Time += controllerSeconds * State.Speed;
        StepTo = Time;
        Fresh = false;
    }
}
