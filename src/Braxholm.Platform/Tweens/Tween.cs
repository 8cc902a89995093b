namespace Braxholm.Platform;

/// <summary>
/// A handle to a tween, for setting it up as it is made and for stopping it later:
/// <c>world.Tweens.MoveLocal(obj, to, 0.3f).Delay(0.2f).Ease(Ease.OutBack).OnComplete(target, "Method")</c>.
/// Once the tween has ended the handle goes stale: settings are ignored and <see cref="Stop"/> does nothing,
/// even after the engine has reused the tween for another one.
/// Callbacks are methods of the target object's components, found by name at once; an unknown name throws
/// <see cref="UnknownMethodException"/>.
/// </summary>
public readonly struct Tween
{
    private readonly TweenEngine? _engine;
    private readonly TweenState? _state;
    private readonly int _version;

    internal Tween(TweenEngine engine, TweenState state)
    {
        _engine = engine;
        _state = state;
        _version = state.Version;
    }

    /// <summary>Still waiting or running.</summary>
    public bool IsAlive => Live is not null;

    /// <summary>The object the tween moves (or, for a value tween, lives and dies with); null once stale.</summary>
    public SceneObject? Target => Live?.Target;

    private TweenState? Live =>
        _state is not null && _state.Version == _version && !_state.Dead && !_state.Target.IsDestroyed ? _state : null;

    /// <summary>Seconds of game time (or real time) to wait before starting.</summary>
    public Tween Delay(float seconds)
    {
        if (Live is { } s) s.Delay = float.IsNaN(seconds) ? 0f : Math.Max(0f, seconds);
        return this;
    }

    public Tween Ease(Ease ease)
    {
        if (Live is { } s) s.Ease = ease;
        return this;
    }

    /// <summary>
    /// Plays <paramref name="count"/> times in all (-1: for ever). A ping-pong's way back counts as a play of
    /// its own, so a count of 2 goes there and back once.
    /// </summary>
    public Tween Loop(LoopType type, int count = -1)
    {
        if (count == 0 || count < -1)
            throw new ArgumentOutOfRangeException(nameof(count), count, "a tween plays at least once; -1 plays for ever");
        if (Live is { } s)
        {
            s.LoopType = type;
            s.LoopCount = type == LoopType.None ? 1 : count;
        }
        return this;
    }

    /// <summary>Runs on real time, ignoring the time scale (for pages shown while the game is paused).</summary>
    public Tween RealTime(bool realTime = true)
    {
        if (Live is { } s) s.RealTime = realTime;
        return this;
    }

    /// <summary>Called, without argument, in the step the tween begins, once its delay is over.</summary>
    public Tween OnStart(SceneObject target, string methodName)
    {
        var message = Resolve(target, methodName);
        if (Live is { } s) s.StartMessage = message;
        return this;
    }

    /// <summary>
    /// Called after each step's write. A value tween passes its value; every other tween its eased progress
    /// from start (0) to end (1). A method that takes no argument is called without it.
    /// </summary>
    public Tween OnUpdate(SceneObject target, string methodName)
    {
        var message = Resolve(target, methodName);
        if (Live is { } s) s.UpdateMessage = message;
        return this;
    }

    /// <summary>Called, without argument, after the last write: never for a tween that loops for ever, unless it is stopped with completion.</summary>
    public Tween OnComplete(SceneObject target, string methodName)
    {
        var message = Resolve(target, methodName);
        if (Live is { } s) s.CompleteMessage = message;
        return this;
    }

    // Checked even on a stale handle, so a misspelt name never hides behind a tween that has already ended.
    private static ObjectMessage Resolve(SceneObject target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        return MethodTable.RequireOnObject(target, methodName);
    }

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> jumps to its end and calls its completion.</summary>
    public void Stop(bool complete = false)
    {
        if (Live is { } s) _engine!.Stop(s, complete);
    }
}
