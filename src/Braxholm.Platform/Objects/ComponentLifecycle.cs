namespace Braxholm.Platform;

/// <summary>Makes the life-cycle calls described on <see cref="Component"/>, and runs the per-step passes.</summary>
internal sealed class ComponentLifecycle
{
    private readonly World _world;
    private readonly List<Component> _frameList = new();
    private readonly List<Component> _joining = new();

    public ComponentLifecycle(World world) => _world = world;

    public int Count => _frameList.Count + _joining.Count;

    public void Added(Component c)
    {
        _joining.Add(c);
        Sync(c);
    }

    /// <summary>Brings the component's created and enabled calls in line with its object's state.</summary>
    public void Sync(Component c)
    {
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
        }
        obj.IsDestroyed = true;
        obj._activeInHierarchy = false;
        obj.DetachFromParentForDestroy();
    }

    public void StartPass()
    {
        if (_joining.Count > 0)
        {
            _frameList.AddRange(_joining);
            _joining.Clear();
        }
        int count = _frameList.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _frameList[i];
            if (!c._started && c.IsActiveAndEnabled && c._created)
            {
                c._started = true;
                c.OnStart();
            }
        }
    }

    public void FramePass()
    {
        int count = _frameList.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _frameList[i];
            if (c._started && c.IsActiveAndEnabled) c.OnFrame();
        }
    }

    public void AfterFramePass()
    {
        int count = _frameList.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _frameList[i];
            if (c._started && c.IsActiveAndEnabled) c.OnAfterFrame();
        }
    }

    public void Compact()
    {
        bool any = false;
        for (int i = 0; i < _frameList.Count && !any; i++) any = _frameList[i]._destroyed;
        if (any) _frameList.RemoveAll(static c => c._destroyed);
    }
}
