namespace Braxholm.Platform;

/// <summary>A view into the scene from its object's position and orientation.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;
    public float Near = 0.1f;
    public float Far = 500f;
    /// <summary>Among enabled cameras the one with the highest depth draws.</summary>
    public int Depth;
    public Rgba Background = new(0.05f, 0.05f, 0.07f);

    protected internal override void OnEnabled() => World.Cameras.Add(this);
    protected internal override void OnDisabled() => World.Cameras.Remove(this);
}

public sealed class CameraList
{
    private readonly List<Camera> _enabled = new();

    public IReadOnlyList<Camera> Enabled => _enabled;

    /// <summary>The camera that draws: the enabled one of highest depth, the latest enabled on a tie.</summary>
    public Camera? Drawing
    {
        get
        {
            Camera? best = null;
            foreach (var c in _enabled)
                if (best is null || c.Depth >= best.Depth) best = c;
            return best;
        }
    }

    internal void Add(Camera c) => _enabled.Add(c);
    internal void Remove(Camera c) => _enabled.Remove(c);
}
