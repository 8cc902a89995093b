/*
 * Keeps scheduled calls in a growable array and fires the due ones from Step, in the order they
 * were added. After and Every resolve the method through MethodTable and append an entry;
 * cancelling only marks entries Dead. Compact then removes the dead ones, at once when idle or at
 * the end of Step, so indexes stay valid while callbacks schedule or cancel calls.
 */
namespace Braxholm.Platform;

/// <summary>
/// Calls of a component's method by name after a delay of game time, once or repeated.
/// A call never fires in the step that scheduled it; a repeated call fires at most once per step.
/// Calls keep running while their object is inactive and end with the component.
/// </summary>
public sealed class DelayedCalls
{
    private struct Entry
    {
        public Component Target;
        public NamedMethod Method;
        public double Due;
        public double Repeat;      // 0: once
        /// <summary>
        /// Frame in which the entry was added or last fired; Step passes it over until the clock's
        /// frame is higher.
        /// </summary>
        public long ScheduledFrame;
        public bool Dead;
    }

    private readonly GameClock _clock;
    private Entry[] _entries = new Entry[64];
    private int _count;
    /// <summary>
    /// True while Step walks the array, which holds back compaction by a callback's cancel.
    /// </summary>
    private bool _running;

    internal DelayedCalls(GameClock clock) => _clock = clock;

    public int PendingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _count; i++) if (!_entries[i].Dead) n++;
            return n;
        }
    }

    public void After(Component target, string methodName, float delaySeconds) =>
        Add(target, methodName, delaySeconds, 0);

    public void Every(Component target, string methodName, float firstDelaySeconds, float repeatSeconds)
    {
        if (repeatSeconds <= 0f)
            throw new ArgumentOutOfRangeException(nameof(repeatSeconds), "a repeated call needs a positive interval");
        Add(target, methodName, firstDelaySeconds, repeatSeconds);
    }

    private void Add(Component target, string methodName, float delay, double repeat)
    {
        // Looked up on the target's runtime type before anything is stored, so a failed lookup
        // leaves the list unchanged.
        var method = MethodTable.Require(target.GetType(), methodName);
        if (method.Parameter != ArgumentKind.None)
            throw new UnknownMethodException($"{method} takes an argument and cannot be called later by name");
        if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
        _entries[_count++] = new Entry
        {
            Target = target,
            Method = method,
            Due = _clock.Time + Math.Max(0f, delay),
            Repeat = repeat,
            ScheduledFrame = _clock.Frame,
        };
    }

    public void CancelAll(Component target)
    {
        for (int i = 0; i < _count; i++)
            if (_entries[i].Target == target) _entries[i].Dead = true;
        CompactIfIdle();
    }

    public void Cancel(Component target, string methodName)
    {
        for (int i = 0; i < _count; i++)
            if (_entries[i].Target == target && _entries[i].Method.Name == methodName) _entries[i].Dead = true;
        CompactIfIdle();
    }

    public bool IsPending(Component target, string methodName)
    {
        for (int i = 0; i < _count; i++)
        {
            ref var e = ref _entries[i];
            if (!e.Dead && e.Target == target && e.Method.Name == methodName) return true;
        }
        return false;
    }

    internal void Step()
    {
        _running = true;
        int count = _count; // calls added while these run wait for the next step
        // Epsilon counts a call due a hair after the current time as due, so rounding does not
        // cost it a step.
        double now = _clock.Time + GameClock.Epsilon;
        long frame = _clock.Frame;
        for (int i = 0; i < count; i++)
        {
            ref var e = ref _entries[i];
            if (e.Dead) continue;
            if (e.Target.IsDestroyed) { e.Dead = true; continue; }
            if (e.ScheduledFrame >= frame || e.Due > now) continue;
            // Updated before the call, so the callback sees a one-time call as no longer pending
            // and can cancel a repeat. Due advances from its old value, not from now: due at 1.0
            // with repeat 0.5, a call fired at 1.2 is next due at 1.5.
            if (e.Repeat > 0) { e.Due += e.Repeat; e.ScheduledFrame = frame; }
            else e.Dead = true;
            var target = e.Target;
            var method = e.Method;
            method.Invoke(target); // may add entries and so move the array: no ref use after this
        }
        _running = false;
        Compact();
    }

    private void CompactIfIdle()
    {
        if (!_running) Compact();
    }

    /// <summary>
    /// Slides live entries down in order, so firing order is kept.
    /// </summary>
    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            if (_entries[read].Dead || _entries[read].Target.IsDestroyed) continue;
            if (write != read) _entries[write] = _entries[read];
            write++;
        }
        // Clears the vacated tail so the array does not keep removed targets alive.
        Array.Clear(_entries, write, _count - write);
        _count = write;
    }
}
