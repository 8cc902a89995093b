using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Braxholm.Platform;

public enum TriggerShape { Sphere, Box }

/// <summary>
/// A sphere or box on an object that reports when it enters another volume. Its shape follows the object's
/// world transform, so a volume on an animated bone moves with the rig. While enabled on an active object it
/// takes part in the world's trigger pass; <see cref="Component.OnTriggerEntered"/> tells every component of
/// both objects.
/// </summary>
public sealed class TriggerVolume : Component
{
    private string? _tag;

    public TriggerShape Kind { get; set; } = TriggerShape.Sphere;

    /// <summary>Radius of a sphere, before scaling by the largest axis of the object's scale.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Full edge lengths of a box along the object's own axes, before scaling.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Offset of the shape's centre from the object, in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The tag hit rules test: the one set here, or else the object's. Setting null goes back to the object's.</summary>
    [AllowNull]
    public string Tag
    {
        get => _tag ?? Owner.Tag;
        set => _tag = value;
    }

    /// <summary>Changes each time the volume is enabled, so a volume switched off and on inside another enters it again.</summary>
    internal int Serial;

    protected internal override void OnEnabled() => World.Triggers.Add(this);

    protected internal override void OnDisabled() => World.Triggers.Remove(this);

    /// <summary>Where the shape is in the world now.</summary>
    public WorldShape ShapeInWorld()
    {
        var world = Owner.WorldMatrix;
        var center = Vector3.Transform(Center, world);
        var scale = Vector3.Abs(Owner.LossyScale);
        if (Kind == TriggerShape.Sphere)
            return WorldShape.Sphere(center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        return WorldShape.Box(center, Owner.Rotation, Size * 0.5f * scale);
    }

    public override string ToString() => $"{Kind} volume \"{Tag}\" on {Owner?.Name}";
}
