namespace Braxholm.Platform;

/// <summary>A view into the scene from its object's position and orientation.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees, in a window of <see cref="NarrowestAspect"/> or wider.</summary>
    public float FieldOfView = 60f;

    /// <summary>
    /// The narrowest window shape (width over height) that keeps <see cref="FieldOfView"/>. In a narrower
    /// window (4:3, 16:10) the view keeps this shape's width and grows taller instead, so what a scene puts at
    /// the sides of a 16:9 view stays in sight and under the pages laid out beside it. 0 keeps the field of
    /// view at every shape.
    /// </summary>
    public float NarrowestAspect = 16f / 9f;
    public float Near = 0.1f;
    public float Far = 500f;
    /// <summary>Among enabled cameras the one with the highest depth draws.</summary>
    public int Depth;
    public Rgba Background = new(0.05f, 0.05f, 0.07f);

    /// <summary>The vertical field of view, in degrees, that a window of this shape is drawn with.</summary>
    public float FieldOfViewFor(float aspect)
    {
        if (NarrowestAspect <= 0f || aspect <= 0f || aspect >= NarrowestAspect) return FieldOfView;
        float halfTan = MathF.Tan(FieldOfView * MathF.PI / 360f) * NarrowestAspect / aspect;
        return MathF.Atan(halfTan) * 360f / MathF.PI;
    }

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
