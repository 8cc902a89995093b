using System.Collections;

namespace Braxholm.Platform;

/// <summary>
/// What a routine may yield: null waits one step, <see cref="Wait.Seconds"/> waits game time,
/// <see cref="Wait.RealSeconds"/> waits real time, a <see cref="Routine"/> or a nested iterator waits for
/// that routine to end.
/// </summary>
public static class Wait
{
    // Waits hold no state of their own, so one object per length is shared by every routine, and a routine may
    // keep one and yield it again and again. Games use a handful of lengths. When lengths drawn at random fill
    // the table, it starts afresh rather than growing: a table that merely stopped taking new lengths would make
    // every length first asked for after that allocate on every call, however often it is used.
    private const int SharedLengths = 256;
    [ThreadStatic] private static Dictionary<(float Seconds, bool Real), WaitTime>? _shared;

    public static object Seconds(float seconds) => Of(seconds, real: false);

    public static object RealSeconds(float seconds) => Of(seconds, real: true);

    private static WaitTime Of(float seconds, bool real)
    {
        var shared = _shared ??= new Dictionary<(float, bool), WaitTime>();
        if (shared.TryGetValue((seconds, real), out var wait)) return wait;
        wait = new WaitTime(seconds, real);
        if (shared.Count >= SharedLengths) shared.Clear();
        shared.Add((seconds, real), wait);
        return wait;
    }

    internal sealed class WaitTime(float duration, bool real)
    {
        public readonly float Duration = duration;
        public readonly bool Real = real;
    }
}

/// <summary>A running stepwise routine; it stops when its iterator ends, when stopped, or when its object is deactivated.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Component Owner { get; }
    internal IEnumerator Steps;
    internal double WakeGameTime;
    internal double WakeRealTime;
    internal long LastStepFrame;
    internal Routine? WaitingFor;
    internal Routine? Waiter; // the routine that yielded this one, resumed the moment this one ends
    public bool IsFinished { get; internal set; }
}

public sealed class RoutineRunner
{
    private readonly GameClock _clock;
    private readonly List<Routine> _routines = new();
    private bool _running;

    internal RoutineRunner(GameClock clock) => _clock = clock;

    public int Count => _routines.Count;

    /// <summary>Starts a routine and runs it at once up to its first wait, like a method call.</summary>
    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Owner.ActiveInHierarchy)
        {
            owner.World.Log.Warning($"routine not started: {owner} is inactive");
            routine.IsFinished = true;
            return routine;
        }
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void Stop(Routine? routine)
    {
        if (routine is null) return;
        routine.IsFinished = true;
        CompactIfIdle();
    }

    public void StopAll(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsFinished = true;
        CompactIfIdle();
    }

    internal void StopAllOn(SceneObject obj)
    {
        foreach (var r in _routines)
            if (r.Owner.Owner == obj) r.IsFinished = true;
        CompactIfIdle();
    }

    internal void Step()
    {
        _running = true;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsFinished) continue;
            if (r.Owner.IsDestroyed || !r.Owner.Owner.ActiveInHierarchy) { r.IsFinished = true; continue; }
            if (r.LastStepFrame >= _clock.Frame) continue;
            if (r.WaitingFor is { IsFinished: false }) continue;
            if (_clock.Time + GameClock.Epsilon < r.WakeGameTime) continue;
            if (_clock.RealTime + GameClock.Epsilon < r.WakeRealTime) continue;
            Advance(r);
        }
        _running = false;
        Compact();
    }

    private void Advance(Routine r)
    {
        r.WaitingFor = null;
        r.WakeGameTime = 0;
        r.WakeRealTime = 0;
        r.LastStepFrame = _clock.Frame;
        if (!r.Steps.MoveNext())
        {
            Finish(r);
            return;
        }
        switch (r.Steps.Current)
        {
            case null:
                break;
            case Wait.WaitTime wait:
                if (wait.Real) r.WakeRealTime = _clock.RealTime + wait.Duration;
                else r.WakeGameTime = _clock.Time + wait.Duration;
                break;
            case Routine other:
                WaitOn(r, other);
                break;
            case IEnumerator nested:
                WaitOn(r, Start(r.Owner, nested));
                break;
            default:
                throw new InvalidOperationException($"routine of {r.Owner} yielded {r.Steps.Current}, which is not a wait");
        }
    }

    private static void WaitOn(Routine waiter, Routine other)
    {
        waiter.WaitingFor = other;
        if (!other.IsFinished) other.Waiter = waiter;
    }

    /// <summary>
    /// Ends a routine. Its waiter carries on in the same step, as a method returns to its caller, unless it
    /// already ran this step (the nested routine ended at once, while its waiter was still yielding it).
    /// </summary>
    private void Finish(Routine r)
    {
        r.IsFinished = true;
        var waiter = r.Waiter;
        r.Waiter = null;
        if (waiter is null || waiter.IsFinished || waiter.WaitingFor != r || waiter.LastStepFrame >= _clock.Frame) return;
        if (waiter.Owner.IsDestroyed || !waiter.Owner.Owner.ActiveInHierarchy) return;
        Advance(waiter);
    }

    private void CompactIfIdle()
    {
        if (!_running) Compact();
    }

    private void Compact() => _routines.RemoveAll(static r => r.IsFinished);
}
