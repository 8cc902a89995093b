using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// The primitive shapes a host can draw. Each is a unit shape around the object's origin, sized by its scale:
/// Box and Sphere fill the cube from -0.5 to 0.5; Capsule and Cylinder have radius 0.5 and run from y -1 to 1;
/// Plane is a 1 by 1 square in x and z facing up.
/// </summary>
public enum Shape { Box, Sphere, Capsule, Cylinder, Plane }

/// <summary>Draws one lit primitive shape in the object's colour.</summary>
public sealed class ShapeRenderer : Component, IColoured
{
    public Shape Shape = Shape.Box;
    public Rgba Color = Rgba.White;

    public Rgba Colour { get => Color; set => Color = value; }

    /// <summary>Drawn without lighting, at full colour (lamps, flashes, screens).</summary>
    public bool Unlit;

    /// <summary>Geometry that never moves after the scene is built; a host may merge it into one mesh.</summary>
    public bool Static;

    /// <summary>
    /// How solid the shape is drawn, 0 to 1, on top of its colour's own alpha: a figure faded this way is
    /// drawn as one see-through skin (only its nearest surface shows), not as a heap of see-through parts.
    /// </summary>
    public float Fade = 1f;

    public bool IsVisible => IsActiveAndEnabled && Color.A > 0f && Fade > 0f;

    public (Vector3 Min, Vector3 Max) LocalExtent => Shape switch
    {
        Shape.Capsule or Shape.Cylinder => (new Vector3(-0.5f, -1f, -0.5f), new Vector3(0.5f, 1f, 0.5f)),
        Shape.Plane => (new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f)),
        _ => (new Vector3(-0.5f), new Vector3(0.5f)),
    };

    /// <summary>The world-space box that holds the shape.</summary>
    public Bounds Bounds
    {
        get
        {
            var (min, max) = LocalExtent;
            return Bounds.Transform(min, max, Owner.WorldMatrix);
        }
    }

    /// <summary>Where the shape sits in the world's renderer list while it is drawn; -1 while it is not.</summary>
    internal int RendererSlot = -1;

    protected internal override void OnEnabled() => World.Renderers.Add(this);
    protected internal override void OnDisabled() => World.Renderers.Remove(this);
}
