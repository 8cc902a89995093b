namespace Braxholm.Platform;

/// <summary>A loaded scene: the objects one builder made. It goes live once built and activated.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _objects = new();

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; }

    /// <summary>Built and activated: components get their life-cycle calls.</summary>
    public bool IsLive { get; internal set; }

    public bool IsUnloaded { get; internal set; }

    /// <summary>Every object of the scene, in the order they were made.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    public IEnumerable<SceneObject> Roots
    {
        get
        {
            foreach (var o in _objects)
                if (o.Parent is null && !o.IsDestroyed) yield return o;
        }
    }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        if (IsUnloaded) throw new InvalidOperationException($"scene {Name} has been unloaded");
        var obj = new SceneObject(World, this, name);
        _objects.Add(obj);
        if (parent is not null) obj.SetParent(parent);
        return obj;
    }

    /// <summary>First object of the scene with the name, active or not.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Name == name) return o;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var o in _objects)
        {
            if (o.IsDestroyed) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal List<SceneObject> ObjectList => _objects;

    public override string ToString() => Name;
}
