using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// A thing in a scene: a name, a tag, a place in the hierarchy, a transform and a list of components.
/// World axes: x right, y up, z forward (away from a camera that has not been turned).
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private SceneObject? _parent;
    private bool _activeSelf = true;

    internal SceneObject(World world, Scene scene, string name)
    {
        World = world;
        Scene = scene;
        Name = name;
        _activeInHierarchy = true;
    }

    public World World { get; }

    /// <summary>The scene that owns this object; moves to the surviving scene when kept across loads.</summary>
    public Scene Scene { get; internal set; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public bool IsDestroyed { get; internal set; }

    /// <summary>Free slot for a host to keep its own per-object data (a mesh, a texture) without a lookup.</summary>
    public object? HostData { get; set; }

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    public SceneObject GetChild(int index) => _children[index];

    /// <summary>Direct child by name, or a path of names separated by '/'. Null when there is none.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        // Walks the path in place rather than splitting it: game code looks children up every frame.
        SceneObject? current = this;
        int start = 0;
        while (current is not null)
        {
            int slash = nameOrPath.IndexOf('/', start);
            var part = slash < 0 ? nameOrPath.AsSpan(start) : nameOrPath.AsSpan(start, slash - start);
            current = current.FindChild(part);
            if (slash < 0) return current;
            start = slash + 1;
        }
        return null;
    }

    private SceneObject? FindChild(ReadOnlySpan<char> childName)
    {
        foreach (var child in _children)
            if (childName.SequenceEqual(child.Name)) return child;
        return null;
    }

    /// <summary>First descendant (depth first, this object included) with the given name.</summary>
    public SceneObject? FindDescendant(string descendantName)
    {
        if (Name == descendantName) return this;
        foreach (var child in _children)
        {
            var found = child.FindDescendant(descendantName);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsChildOf(SceneObject ancestor)
    {
        for (var p = _parent; p is not null; p = p._parent)
            if (p == ancestor) return true;
        return false;
    }

    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent == _parent) return;
        if (parent is not null && (parent == this || parent.IsChildOf(this)))
            throw new InvalidOperationException($"{Name} cannot be parented under its own descendant {parent.Name}");

        var worldPosition = Position;
        var worldRotation = Rotation;
        LeaveParentsFresh();
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        parent?.MakeRoomForFreshChildren();
        if (keepWorldPose)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }
        MarkWorldDirty();
        World.Lifecycle.RefreshActiveState(this);
    }

    // ---- activity ----

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    internal bool _activeInHierarchy;

    internal bool _keepOnceLive; // kept across loads, waiting for its scene to go live

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        _watch?.Note(_watchIndex);
        World.Lifecycle.RefreshActiveState(this);
    }

    internal bool ParentActive => _parent is null || _parent._activeInHierarchy;

    // ---- components ----

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.Owner.Name}");
        component.Owner = this;
        _components.Add(component);
        World.Lifecycle.Added(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c._destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>This object's component of the type, or the first one found among its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c._destroyed) into.Add(t);
        foreach (var child in _children)
            child.GetComponentsInChildren(into, includeInactive);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal List<SceneObject> ChildList => _children;

    internal void DetachFromParentForDestroy()
    {
        LeaveParentsFresh();
        _parent?._children.Remove(this);
        _parent = null;
    }

    public override string ToString() => Name;
}
