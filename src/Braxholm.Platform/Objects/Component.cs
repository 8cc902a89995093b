namespace Braxholm.Platform;

/// <summary>
/// Base of every behaviour that lives on a <see cref="SceneObject"/>.
///
/// Life cycle, in the order the world calls it:
///  1. <see cref="OnCreated"/>  once, when the component is first live: its scene is built and its object is
///     active in the hierarchy. During a scene build this waits until the builder has made every object, then
///     runs object by object in the order they were made.
///  2. <see cref="OnEnabled"/>  right after OnCreated, and again on every later change from inactive to active
///     (object activation or <see cref="Enabled"/> set true). Fires only on a real change.
///  3. <see cref="OnStart"/>    once, at the start of the first frame step in which the component is active,
///     so after every object of its scene was created and enabled.
///  4. <see cref="OnFrame"/>    every frame step while active and enabled.
///  5. <see cref="OnAfterFrame"/> every frame step, after delayed calls, routines, animation, tweens and
///     trigger volumes of that step.
///  6. <see cref="OnDisabled"/> on every change from active to inactive, and before destruction.
///  7. <see cref="OnDestroyed"/> once, when the object is destroyed or its scene unloads.
///
/// Beside the steps: <see cref="OnBeforeDraw"/> when a host is about to draw the world (see
/// <see cref="World.PreparePicture"/>), at most once per step, for started, active and enabled components.
/// Work only the picture shows goes there, so a world that is stepped and never drawn never pays for it.
/// <see cref="OnAfterDraw"/> runs at the start of the next step after a picture was prepared, before anything
/// of that step, to take back what was laid on only for the picture: a step sees the same world whether or
/// not it was drawn.
///
/// Components added during a frame step join the frame loop on the next step. Destruction takes effect at
/// once: the component gets its last calls, no longer <see cref="Existence.Exists(Component?)"/> and misses the
/// rest of the step; it leaves the frame loop when the step ends.
/// </summary>
public abstract class Component
{
    internal bool _created;
    internal bool _started;
    internal bool _destroyed;
    internal bool _enabledCallbackState;
    internal int _framesSkippedUntil; // frame before which this component does not run OnFrame

    private bool _enabled = true;

    /// <summary>The scene object this component lives on.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public World World => Owner.World;

    /// <summary>Whether this component wants to run; it runs only when its object is also active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Not yet on an object (set in an initialiser before Add): Add brings the calls in line.
            if (Owner is not null) Owner.World.Lifecycle.RefreshEnabledState(this);
        }
    }

    public bool IsActiveAndEnabled => !_destroyed && _enabled && Owner.ActiveInHierarchy;

    public bool IsDestroyed => _destroyed;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnAfterFrame() { }
    /// <summary>Picture-only work: nothing a step computes may read what this writes.</summary>
    protected internal virtual void OnBeforeDraw() { }
    /// <summary>Takes back what <see cref="OnBeforeDraw"/> laid over the stepped state, before the next step.</summary>
    protected internal virtual void OnAfterDraw() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>Called when a trigger volume enters another; both sides hear of it, each with the other volume.</summary>
    protected internal virtual void OnTriggerEntered(TriggerVolume other) { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    // Delayed calls and routines. Method names are checked when the call is registered.

    public void Invoke(string methodName, float delaySeconds) =>
        World.DelayedCalls.After(this, methodName, delaySeconds);

    public void InvokeRepeating(string methodName, float firstDelaySeconds, float repeatSeconds) =>
        World.DelayedCalls.Every(this, methodName, firstDelaySeconds, repeatSeconds);

    public void CancelInvoke() => World.DelayedCalls.CancelAll(this);

    public void CancelInvoke(string methodName) => World.DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => World.DelayedCalls.IsPending(this, methodName);

    public Routine StartRoutine(System.Collections.IEnumerator steps) => World.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => World.Routines.Stop(routine);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {Owner?.Name}";
}
