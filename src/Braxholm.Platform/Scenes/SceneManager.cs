namespace Braxholm.Platform;

/// <summary>
/// Loads scenes by name. A load asked for during a step happens at the end of that step, so the step in
/// progress finishes on the old scene. Objects kept across loads live in a scene of their own.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private string? _pending;
    private SceneLoad? _background;
    private bool _changing; // a scene is being built, torn down or going live

    internal SceneManager(World world)
    {
        _world = world;
        Survivors = new Scene(world, "(kept across loads)") { IsLive = true };
    }

    public SceneRegistry Registry { get; } = new();

    /// <summary>The current scene; null before the first load.</summary>
    public Scene? Active { get; private set; }

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene Survivors { get; }

    /// <summary>How many steps a background load takes to reach 0.9, so a loading bar has something to show.</summary>
    public int BackgroundLoadSteps { get; set; } = 30;

    public int LoadCount { get; private set; }

    /// <summary>Replaces the current scene; false, with an error in the log, for a name the build does not have.</summary>
    public bool Load(string name)
    {
        if (!Registry.Contains(name))
        {
            _world.Log.Error($"Scene \"{name}\" is not in the build; staying in \"{Active?.Name}\"");
            return false;
        }
        _pending = name;
        // Asked for by a builder or a life-cycle call of a change under way, the load waits for that change to
        // finish rather than tearing down a scene that is still going live.
        if (!_world.IsStepping && !_changing)
        {
            _changing = true;
            try { ReplaceWithPending(); }
            finally { _changing = false; }
        }
        return true;
    }

    /// <summary>Starts loading a scene in the background; null, with an error in the log, for an unknown name.</summary>
    public SceneLoad? LoadInBackground(string name)
    {
        if (!Registry.Contains(name))
        {
            _world.Log.Error($"Scene \"{name}\" is not in the build; staying in \"{Active?.Name}\"");
            return null;
        }
        _background = new SceneLoad(name, BackgroundLoadSteps);
        return _background;
    }

    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Parent is not null) obj.SetParent(null, keepWorldPose: true);
        // Marked while its scene is still being built: it moves when that scene goes live, so that it is
        // created along with the rest of its scene rather than left out of it.
        if (!obj.Scene.IsLive) obj._keepOnceLive = true;
        else MoveTree(obj);
    }

    private void MoveTree(SceneObject obj)
    {
        if (obj.Scene != Survivors)
        {
            obj.Scene.ObjectList.Remove(obj);
            obj.Scene = Survivors;
            Survivors.ObjectList.Add(obj);
        }
        foreach (var child in obj.ChildList) MoveTree(child);
    }

    /// <summary>The first live object of that name, in the current scene or among the survivors.</summary>
    public SceneObject? FindObject(string name) => Active?.FindObject(name) ?? Survivors.FindObject(name);

    public T? FindComponent<T>() where T : class => Active?.FindComponent<T>() ?? Survivors.FindComponent<T>();

    internal void EndOfStep()
    {
        _changing = true;
        try
        {
            ActivateBackgroundLoad();
            ReplaceWithPending();
        }
        finally
        {
            _changing = false;
        }
    }

    private void ActivateBackgroundLoad()
    {
        if (_background is { } load)
        {
            if (load.Built is null)
            {
                load.StepsDone++;
                load.Progress = 0.9f * Math.Min(1f, load.StepsDone / (float)load.LoadSteps);
                if (load.StepsDone >= load.LoadSteps)
                {
                    load.Built = Build(load.SceneName);
                    load.Progress = 0.9f;
                }
            }
            if (load.Built is not null && load.AllowActivation)
            {
                _background = null;
                Replace(load.Built);
                load.Progress = 1f;
                load.IsDone = true;
            }
        }
    }

    private void ReplaceWithPending()
    {
        while (_pending is { } name)
        {
            _pending = null;
            Replace(Build(name));
        }
    }

    private Scene Build(string name)
    {
        var scene = new Scene(_world, name);
        Registry.Builder(name)!(scene);
        return scene;
    }

    private void Replace(Scene next)
    {
        var old = Active;
        if (old is not null)
        {
            // Objects that teardown calls make in the old scene never go live and go with it: they land at the
            // end of the list, so keep destroying until a pass makes nothing new.
            old.IsLive = false;
            var objects = old.ObjectList;
            for (int done = 0; done < objects.Count;)
            {
                int count = objects.Count;
                for (int i = count - 1; i >= done; i--)
                    if (objects[i].Parent is null) _world.Lifecycle.Destroy(objects[i]);
                done = count;
            }
            old.IsUnloaded = true;
        }
        Active = next;
        LoadCount++;
        _world.Log.Info($"Scene \"{next.Name}\" loaded");
        _world.Lifecycle.GoLive(next);
        _world.SceneChanged?.Invoke(next);
    }
}
