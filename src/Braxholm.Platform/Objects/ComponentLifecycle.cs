namespace Braxholm.Platform;

/// <summary>Makes the life-cycle calls described on <see cref="Component"/>, and runs the per-step passes.</summary>
internal sealed class ComponentLifecycle
{
    private readonly World _world;

    // Only components that have per-step work are in these lists: a scene of thousands of shapes and
    // widgets costs the passes nothing.
    private readonly List<Component> _joining = new();         // added since the last start pass
    private readonly List<Component> _waitingToStart = new();  // joined, not yet active at a start pass
    private readonly List<Component> _frameList = new();       // started, with an OnFrame
    private readonly List<Component> _afterFrameList = new();  // started, with an OnAfterFrame
    private readonly List<Component> _beforeDrawList = new();  // started, with an OnBeforeDraw
    private readonly List<Component> _afterDrawList = new();   // started, with an OnAfterDraw
    private int _liveCount;
    private bool _anyDestroyed;
    // Whether a component waiting to start may have become able to since the last start pass: it can only
    // by being created, enabled or activated, each of which goes through Sync. A step in which none of that
    // happened skips the waiting list (the pages and stages out of sight that never start).
    private bool _waitingMayStart;

    public ComponentLifecycle(World world) => _world = world;

    /// <summary>Components added and not yet destroyed.</summary>
    public int Count => _liveCount;

    public void Added(Component c)
    {
        _liveCount++;
        if (StepHooks.Of(c.GetType()) != StepHooks.Kind.None) _joining.Add(c);
        Sync(c);
    }

    /// <summary>Brings the component's created and enabled calls in line with its object's state.</summary>
    public void Sync(Component c)
    {
        _waitingMayStart = true;
        if (c._destroyed) return;
        var owner = c.Owner;
        bool live = owner.Scene.IsLive && owner._activeInHierarchy && !owner.IsDestroyed;
        if (!live)
        {
            if (c._enabledCallbackState)
            {
                c._enabledCallbackState = false;
                c.OnDisabled();
            }
            return;
        }
        if (!c._created)
        {
            c._created = true;
            c.OnCreated();
            if (c._destroyed || !owner._activeInHierarchy) return;
        }
        bool wanted = c.Enabled;
        if (wanted == c._enabledCallbackState) return;
        c._enabledCallbackState = wanted;
        if (wanted) c.OnEnabled();
        else c.OnDisabled();
    }

    public void RefreshEnabledState(Component c) => Sync(c);

    public void RefreshActiveState(SceneObject obj)
    {
        bool now = obj.ActiveSelf && obj.ParentActive && !obj.IsDestroyed;
        if (now == obj._activeInHierarchy) return;
        obj._activeInHierarchy = now;
        if (!now) _world.Routines.StopAllOn(obj);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) Sync(components[i]);
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++) RefreshActiveState(children[i]);
    }

    /// <summary>A scene built out of sight goes live: each object in the order it was made, each component in order.</summary>
    public void GoLive(Scene scene)
    {
        scene.IsLive = true;
        // A snapshot: these calls may make objects (synced as their components are added) or move them
        // out of the scene (kept across loads).
        var objects = scene.ObjectList.ToArray();
        foreach (var obj in objects)
        {
            if (!obj._keepOnceLive) continue;
            obj._keepOnceLive = false;
            _world.Scenes.KeepAcrossLoads(obj);
        }
        foreach (var obj in objects)
        {
            var components = obj.Components;
            for (int j = 0; j < components.Count; j++) Sync(components[j]);
        }
    }

    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        var children = obj.ChildList;
        for (int i = children.Count - 1; i >= 0; i--) Destroy(children[i]);

        _world.Routines.StopAllOn(obj);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c._enabledCallbackState)
            {
                c._enabledCallbackState = false;
                c.OnDisabled();
            }
        }
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c._created) c.OnDestroyed();
            c._destroyed = true;
            _liveCount--;
            _anyDestroyed = true;
        }
        obj.IsDestroyed = true;
        obj._activeInHierarchy = false;
        _waitingMayStart = true; // so the destroyed leave the waiting list
        obj.DetachFromParentForDestroy();
    }

    public void StartPass()
    {
        if (_joining.Count > 0)
        {
            _waitingToStart.AddRange(_joining);
            _joining.Clear();
        }
        else if (!_waitingMayStart) return;
        _waitingMayStart = false;
        if (_waitingToStart.Count == 0) return;
        bool anyLeft = false;
        int count = _waitingToStart.Count; // components added by these calls join at the next step
        for (int i = 0; i < count; i++)
        {
            var c = _waitingToStart[i];
            if (c._destroyed) { anyLeft = true; continue; }
            if (!c.IsActiveAndEnabled || !c._created) continue;
            c._started = true;
            anyLeft = true;
            var hooks = StepHooks.Of(c.GetType());
            if ((hooks & StepHooks.Kind.Frame) != 0) _frameList.Add(c);
            if ((hooks & StepHooks.Kind.AfterFrame) != 0) _afterFrameList.Add(c);
            if ((hooks & StepHooks.Kind.BeforeDraw) != 0) _beforeDrawList.Add(c);
            if ((hooks & StepHooks.Kind.AfterDraw) != 0) _afterDrawList.Add(c);
            if ((hooks & StepHooks.Kind.Start) != 0) c.OnStart();
        }
        if (anyLeft) _waitingToStart.RemoveAll(static c => c._started || c._destroyed);
    }

    public void FramePass()
    {
        int count = _frameList.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _frameList[i];
            if (c.IsActiveAndEnabled) c.OnFrame();
        }
    }

    public void AfterFramePass()
    {
        int count = _afterFrameList.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _afterFrameList[i];
            if (c.IsActiveAndEnabled) c.OnAfterFrame();
        }
    }

    public void BeforeDrawPass()
    {
        int count = _beforeDrawList.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _beforeDrawList[i];
            if (c.IsActiveAndEnabled) c.OnBeforeDraw();
        }
    }

    // Every started one, enabled or not: what it laid on for the picture must come off even if it was switched
    // off since (it is gone with its object, which is destroyed).
    public void AfterDrawPass()
    {
        int count = _afterDrawList.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _afterDrawList[i];
            if (!c._destroyed) c.OnAfterDraw();
        }
    }

    public void Compact()
    {
        if (!_anyDestroyed) return;
        _anyDestroyed = false;
        _frameList.RemoveAll(static c => c._destroyed);
        _afterFrameList.RemoveAll(static c => c._destroyed);
        _beforeDrawList.RemoveAll(static c => c._destroyed);
        _afterDrawList.RemoveAll(static c => c._destroyed);
    }
}
