using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// A simple rigid body: impulses change its velocity, velocity moves the object. An optional spring pulls it
/// back to where it started (a hanging bag swings and settles).
/// </summary>
public sealed class RigidBody : Component
{
    public float Mass = 1f;
    public bool UseGravity;
    public bool IsKinematic;
    /// <summary>Fraction of velocity lost per second.</summary>
    public float Drag;
    /// <summary>Pull back towards the rest position, per second squared per unit of distance; 0 for none.</summary>
    public float Spring;
    public Vector3 Velocity;

    public Vector3 RestPosition { get; private set; }

    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    public void AddImpulse(Vector3 impulse)
    {
        if (IsKinematic || Mass <= 0f) return;
        Velocity += impulse / Mass;
    }

    public void AddForce(Vector3 force, float seconds) => AddImpulse(force * seconds);

    protected internal override void OnCreated() => RestPosition = Owner.LocalPosition;
    protected internal override void OnEnabled() => World.Physics.Add(this);
    protected internal override void OnDisabled() => World.Physics.Remove(this);

    internal void Integrate(float dt)
    {
        if (IsKinematic || dt <= 0f) return;
        var acceleration = UseGravity ? Gravity : Vector3.Zero;
        if (Spring > 0f) acceleration += (RestPosition - Owner.LocalPosition) * Spring;
        Velocity += acceleration * dt;
        if (Drag > 0f) Velocity *= MathF.Max(0f, 1f - Drag * dt);
        if (Velocity != Vector3.Zero) Owner.LocalPosition += Velocity * dt;
    }
}

public sealed class PhysicsWorld
{
    private readonly List<RigidBody> _bodies = new();

    internal void Add(RigidBody body) => _bodies.Add(body);
    internal void Remove(RigidBody body) => _bodies.Remove(body);

    internal void Step(float dt)
    {
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Integrate(dt);
    }
}
