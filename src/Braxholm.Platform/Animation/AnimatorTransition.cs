namespace Braxholm.Platform;

public enum IntComparison { Equal, NotEqual, Greater, Less }

/// <summary>An integer parameter compared with a constant.</summary>
internal readonly record struct IntCondition(int Parameter, IntComparison Comparison, int Value)
{
    public bool Holds(int current) => Comparison switch
    {
        IntComparison.Equal => current == Value,
        IntComparison.NotEqual => current != Value,
        IntComparison.Greater => current > Value,
        _ => current < Value,
    };
}

/// <summary>
/// A way from one state (or from any state) to another. It is taken in the first step in which its trigger
/// is set, every integer condition holds and, when it has one, the state has played to its exit time; a
/// trigger that lets a transition through is used up. The pose blends over <see cref="BlendSeconds"/>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorDefinition _definition;
    private readonly List<IntCondition> _conditions = new();

    internal AnimatorTransition(AnimatorDefinition definition, AnimatorState? from, AnimatorState to)
    {
        _definition = definition;
        From = from;
        To = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public float BlendSeconds { get; private set; }

    /// <summary>Normalised time of the state (1 = one play through) the transition waits for; null when it does not wait.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Index of the trigger it waits for, or -1.</summary>
    internal int Trigger { get; private set; } = -1;

    /// <summary>Whether a transition from any state may restart the state it leads to.</summary>
    public bool CanRestartTarget { get; private set; }

    internal IntCondition[] Conditions = [];

    internal bool HasAnyCondition => _conditions.Count > 0 || Trigger >= 0 || ExitTime is not null;

    public AnimatorTransition When(string parameter, IntComparison comparison, int value)
    {
        _definition.ThrowIfFrozen();
        _conditions.Add(new IntCondition(_definition.RequireInteger(parameter), comparison, value));
        return this;
    }

    public AnimatorTransition OnTrigger(string trigger)
    {
        _definition.ThrowIfFrozen();
        if (Trigger >= 0) throw new InvalidOperationException($"transition to \"{To.Name}\" already waits for a trigger");
        Trigger = _definition.RequireTrigger(trigger);
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        _definition.ThrowIfFrozen();
        if (!(normalizedTime >= 0f)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), "exit time must be 0 or more");
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Blend(float seconds)
    {
        _definition.ThrowIfFrozen();
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), "blend duration must be 0 or more");
        BlendSeconds = seconds;
        return this;
    }

    /// <summary>
    /// Lets a transition from any state fire while its target is already playing, starting it over. Off by
    /// default, as a condition that stays true would otherwise restart the target every step.
    /// </summary>
    public AnimatorTransition AllowRestart(bool allow = true)
    {
        _definition.ThrowIfFrozen();
        CanRestartTarget = allow;
        return this;
    }

    internal void Freeze() => Conditions = _conditions.ToArray();

    public override string ToString() => $"{From?.Name ?? "any state"} -> {To.Name}";
}
