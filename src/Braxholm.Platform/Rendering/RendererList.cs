namespace Braxholm.Platform;

/// <summary>The shapes a host draws this frame, kept in the order they were enabled.</summary>
public sealed class RendererList
{
    private readonly List<ShapeRenderer> _shapes = new();

    /// <summary>Goes up whenever the set of shapes changes, so a host can rebuild merged meshes only then.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<ShapeRenderer> Shapes => _shapes;

    internal void Add(ShapeRenderer r) { _shapes.Add(r); Version++; }
    internal void Remove(ShapeRenderer r) { _shapes.Remove(r); Version++; }
}
