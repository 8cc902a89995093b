namespace Braxholm.Platform;

/// <summary>
/// Runs the world's tweens once per step, in the order they were made, so of two tweens on one property the
/// later one writes last and wins. A tween made in step k (or between steps k and k+1) first advances in
/// step k+1. Tweens keep running while their object is inactive and are dropped silently, without
/// callbacks, when it is destroyed. Finished tweens go back to a pool, so a steady stream of tweens, or
/// one that loops for ever, allocates nothing per step.
/// </summary>
public sealed partial class TweenEngine
{
    private readonly World _world;
    private readonly List<TweenState> _live = new(64);
    private readonly Stack<TweenState> _pool = new(PooledAtStart * 2);
    private readonly ShakeNoise _noise = new(0x2545F491u);
    private int _passes; // steps and stops under way; the list is compacted only when none is

    // Made up front, so a scene whose tweens only now and then overlap more than ever before (menu lights,
    // pulses and glitches drifting in and out of step) does not allocate the frame they first do.
    private const int PooledAtStart = 32;

    internal TweenEngine(World world)
    {
        _world = world;
        for (int i = 0; i < PooledAtStart; i++) _pool.Push(new TweenState());
    }

    /// <summary>Tweens waiting or running.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var s in _live) if (IsLive(s)) n++;
            return n;
        }
    }

    /// <summary>Whether any tween of the object is waiting or running.</summary>
    public bool IsTweening(SceneObject? obj)
    {
        if (obj is null) return false;
        foreach (var s in _live)
            if (s.Target == obj && IsLive(s)) return true;
        return false;
    }

    /// <summary>
    /// Stops every tween of the object, where it is; with <paramref name="complete"/> each jumps to its end
    /// and calls its completion, in the order the tweens were made.
    /// </summary>
    public void StopAll(SceneObject? obj, bool complete = false)
    {
        if (obj is null) return;
        _passes++;
        try
        {
            int count = _live.Count; // tweens a completion starts are not stopped by this call
            for (int i = 0; i < count; i++)
            {
                var s = _live[i];
                if (s.Target == obj && IsLive(s)) End(s, complete);
            }
        }
        finally
        {
            _passes--;
            CompactIfIdle();
        }
    }

    internal void Stop(TweenState state, bool complete)
    {
        _passes++;
        try { End(state, complete); }
        finally
        {
            _passes--;
            CompactIfIdle();
        }
    }

    private static void End(TweenState state, bool complete)
    {
        state.Dead = true; // first, so a callback that stops it again finds it gone
        if (complete) state.Complete();
    }

    private static bool IsLive(TweenState s) => !s.Dead && !s.Target.IsDestroyed;

    internal void Step()
    {
        var clock = _world.Clock;
        long frame = clock.Frame;
        // In double and from whole steps, so a delay or a play of a whole number of steps ends on its step.
        const double step = 1.0 / GameClock.StepsPerSecond;
        double gameDelta = clock.DeltaTime / (double)GameClock.StepSeconds * step;
        double realDelta = step;
        _passes++;
        try
        {
            int count = _live.Count; // tweens made by callbacks of this step wait for the next
            for (int i = 0; i < count; i++)
            {
                var s = _live[i];
                if (!IsLive(s) || s.CreatedFrame >= frame) continue;
                double dt = s.RealTime ? realDelta : gameDelta;
                if (dt <= 0) continue; // a game-time tween stands still while the time scale is 0
                if (s.Advance(dt, _noise)) s.Dead = true;
            }
        }
        finally
        {
            _passes--;
            CompactIfIdle();
        }
    }

    private TweenState Rent(SceneObject target, TweenProperty property, TweenMotion motion, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!(seconds >= 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a tween's time cannot be negative");
        var s = _pool.Count > 0 ? _pool.Pop() : new TweenState();
        s.Target = target;
        s.Property = property;
        s.Motion = motion;
        s.Duration = seconds;
        s.CreatedFrame = _world.Clock.Frame;
        // A tween of a destroyed object is born stopped: the handle is stale and nothing is ever written.
        if (target.IsDestroyed) s.Dead = true;
        _live.Add(s);
        return s;
    }

    private void CompactIfIdle()
    {
        if (_passes == 0) Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _live.Count; read++)
        {
            var s = _live[read];
            if (IsLive(s))
            {
                _live[write++] = s;
                continue;
            }
            s.Reset();
            s.Version++;
            _pool.Push(s);
        }
        _live.RemoveRange(write, _live.Count - write);
    }
}
