namespace Braxholm.Platform;

/// <summary>
/// The states, parameters and transitions of an animation controller, shared by every object that uses them
/// (all boxers of one model, say). Built once, then frozen by the first <see cref="AnimationController"/>
/// made from it. Names are checked as they are used, so a misspelt state or parameter fails while building.
/// </summary>
public sealed class AnimatorDefinition
{
    private readonly Dictionary<string, int> _integers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorState> _statesByName = new(StringComparer.Ordinal);
    private readonly List<int> _integerDefaults = new();
    private readonly List<string> _integerNames = new();
    private readonly List<string> _triggerNames = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _fromAny = new();
    private readonly List<string> _bonePaths = new();
    private AnimatorState? _default;

    public AnimatorDefinition(string name) => Name = name;

    public string Name { get; }

    public bool IsFrozen { get; private set; }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<string> IntegerNames => _integerNames;

    public IReadOnlyList<string> TriggerNames => _triggerNames;

    /// <summary>The state a controller starts in: the one named by <see cref="StartIn"/>, else the first added.</summary>
    public AnimatorState? DefaultState => _default ?? (_states.Count > 0 ? _states[0] : null);

    /// <summary>Every bone path some clip of the definition moves, in a fixed order.</summary>
    internal IReadOnlyList<string> BonePaths => _bonePaths;

    internal IReadOnlyList<AnimatorTransition> FromAny => _fromAny;

    public AnimatorDefinition Integer(string name, int defaultValue = 0)
    {
        AddParameterName(name);
        _integers.Add(name, _integerNames.Count);
        _integerNames.Add(name);
        _integerDefaults.Add(defaultValue);
        return this;
    }

    public AnimatorDefinition Trigger(string name)
    {
        AddParameterName(name);
        _triggers.Add(name, _triggerNames.Count);
        _triggerNames.Add(name);
        return this;
    }

    private void AddParameterName(string name)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_integers.ContainsKey(name) || _triggers.ContainsKey(name))
            throw new ArgumentException($"controller \"{Name}\" already has a parameter named \"{name}\"", nameof(name));
    }

    /// <param name="tag">A label game code tests with <see cref="AnimatorStateInfo.IsTag"/>, such as "Attacking".</param>
    public AnimatorDefinition State(string name, AnimationClip clip, float speed = 1f, string tag = "")
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (!(speed >= 0f) || float.IsInfinity(speed))
            throw new ArgumentOutOfRangeException(nameof(speed), $"state \"{name}\" needs a speed of 0 or more");
        if (_statesByName.ContainsKey(name))
            throw new ArgumentException($"controller \"{Name}\" already has a state named \"{name}\"", nameof(name));
        var state = new AnimatorState(_states.Count, name, clip, speed, tag ?? "");
        _states.Add(state);
        _statesByName.Add(name, state);
        return this;
    }

    public AnimatorDefinition StartIn(string stateName)
    {
        ThrowIfFrozen();
        _default = RequireState(stateName);
        return this;
    }

    public AnimatorTransition Transition(string fromState, string toState)
    {
        ThrowIfFrozen();
        var from = RequireState(fromState);
        var transition = new AnimatorTransition(this, from, RequireState(toState));
        from.Transitions.Add(transition);
        return transition;
    }

    /// <summary>A transition that may be taken whatever state is playing; these are tried before the state's own.</summary>
    public AnimatorTransition TransitionFromAny(string toState)
    {
        ThrowIfFrozen();
        var transition = new AnimatorTransition(this, null, RequireState(toState));
        _fromAny.Add(transition);
        return transition;
    }

    public AnimatorState RequireState(string name) =>
        _statesByName.TryGetValue(name, out var state)
            ? state
            : throw new ArgumentException($"controller \"{Name}\" has no state named \"{name}\"", nameof(name));

    public bool HasState(string name) => _statesByName.ContainsKey(name);

    internal int RequireInteger(string name) =>
        _integers.TryGetValue(name, out int index)
            ? index
            : throw new ArgumentException($"controller \"{Name}\" has no integer parameter named \"{name}\"", nameof(name));

    internal int RequireTrigger(string name) =>
        _triggers.TryGetValue(name, out int index)
            ? index
            : throw new ArgumentException($"controller \"{Name}\" has no trigger named \"{name}\"", nameof(name));

    internal int IntegerDefault(int index) => _integerDefaults[index];

    /// <summary>Checks the whole definition and fixes it, along with its clips, for the controllers that share it.</summary>
    internal void Freeze()
    {
        if (IsFrozen) return;
        if (_states.Count == 0) throw new InvalidOperationException($"controller \"{Name}\" has no states");
        foreach (var state in _states)
        {
            foreach (var t in state.Transitions) CheckAndFreeze(t);
            foreach (var track in state.Clip.Tracks)
                if (!_bonePaths.Contains(track.BonePath)) _bonePaths.Add(track.BonePath);
        }
        foreach (var t in _fromAny) CheckAndFreeze(t);
        foreach (var state in _states)
        {
            state.TracksByBone = new BoneTrack?[_bonePaths.Count];
            foreach (var track in state.Clip.Tracks)
                state.TracksByBone[_bonePaths.IndexOf(track.BonePath)] = track;
            state.Clip.Freeze();
        }
        IsFrozen = true;
    }

    private void CheckAndFreeze(AnimatorTransition t)
    {
        if (!t.HasAnyCondition)
            throw new InvalidOperationException($"transition {t} of controller \"{Name}\" has no condition, trigger or exit time and would fire at once");
        t.Freeze();
    }

    internal void ThrowIfFrozen()
    {
        if (IsFrozen) throw new InvalidOperationException($"controller \"{Name}\" is in use and can no longer change");
    }

    public override string ToString() => Name;
}
