namespace Braxholm.Platform;

/// <summary>
/// A named stretch of animation: pose tracks for bones under the controller's object and events that call
/// methods by name at points of the clip. A clip may be shared by many controllers; once a controller
/// definition uses it, it can no longer change.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<BoneTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float duration, bool loop = false)
    {
        if (!(duration > 0f) || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), $"clip \"{name}\" needs a positive duration");
        Name = name;
        Duration = duration;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Length in seconds at speed 1.</summary>
    public float Duration { get; }

    /// <summary>A looping clip starts over at its end; any other holds its last pose.</summary>
    public bool Loop { get; }

    public IReadOnlyList<BoneTrack> Tracks => _tracks;

    /// <summary>Events in order of time; events of the same time keep the order they were added in.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal bool IsFrozen { get; private set; }

    /// <summary>
    /// The track of the bone at <paramref name="bonePath"/> (child names separated by '/', relative to the
    /// controller's object; "" is that object itself), made on first use.
    /// </summary>
    public BoneTrack Bone(string bonePath)
    {
        foreach (var track in _tracks)
            if (track.BonePath == bonePath) return track;
        ThrowIfFrozen();
        var made = new BoneTrack(this, bonePath);
        _tracks.Add(made);
        return made;
    }

    public AnimationClip Event(float time, string methodName) => AddEvent(time, methodName, CallArgument.None);

    public AnimationClip Event(float time, string methodName, float argument) => AddEvent(time, methodName, CallArgument.Of(argument));

    public AnimationClip Event(float time, string methodName, int argument) => AddEvent(time, methodName, CallArgument.Of(argument));

    public AnimationClip Event(float time, string methodName, string argument) => AddEvent(time, methodName, CallArgument.Of(argument));

    private AnimationClip AddEvent(float time, string methodName, CallArgument argument)
    {
        ThrowIfFrozen();
        if (time < 0f || time > Duration)
            throw new ArgumentOutOfRangeException(nameof(time), $"event {methodName} at {time} s lies outside clip \"{Name}\" (0 to {Duration} s)");
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > time) at--;
        _events.Insert(at, new AnimationEvent(time, methodName, argument));
        return this;
    }

    internal void Freeze()
    {
        if (IsFrozen) return;
        IsFrozen = true;
        foreach (var track in _tracks) track.Freeze();
    }

    internal void ThrowIfFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"clip \"{Name}\" is in use by a controller and can no longer change");
    }

    public override string ToString() => Name;
}
