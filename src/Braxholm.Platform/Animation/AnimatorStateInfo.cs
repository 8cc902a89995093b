namespace Braxholm.Platform;

/// <summary>What a controller is playing: which state, and how far through it.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? _state;

    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, int entry)
    {
        _state = state;
        NormalizedTime = normalizedTime;
        Entry = entry;
    }

    /// <summary>False for the empty value, such as the next state when no transition runs.</summary>
    public bool IsValid => _state is not null;

    public string Name => _state?.Name ?? "";

    public string Tag => _state?.Tag ?? "";

    /// <summary>Plays through so far: 0.5 halfway, 1 at the end, 2.25 a quarter into the third loop.</summary>
    public float NormalizedTime { get; }

    /// <summary>
    /// Which start of a state on its controller this is. Two plays of the same state, one straight after the
    /// other, have different numbers; one play keeps its number through the blend that leaves it.
    /// </summary>
    public int Entry { get; }

    /// <summary>Seconds one play through takes at the state's speed (not counting the controller's own speed).</summary>
    public float Length => _state is null ? 0f : _state.Speed > 0f ? _state.Clip.Duration / _state.Speed : float.PositiveInfinity;

    public bool Loops => _state?.Clip.Loop ?? false;

    public bool IsName(string name) => _state is not null && string.Equals(_state.Name, name, StringComparison.Ordinal);

    public bool IsTag(string tag) => _state is not null && string.Equals(_state.Tag, tag, StringComparison.Ordinal);

    public override string ToString() => _state is null ? "(none)" : $"{Name} at {NormalizedTime:0.###}";
}
