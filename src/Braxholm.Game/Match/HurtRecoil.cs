using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Match;

/// <summary>
/// The head snap and body stagger of a boxer who is hit, laid over his hurt clip as turns that only the
/// picture sees: the head goes back from a straight, round from a hook, up from an uppercut and down from
/// an overhand, and the trunk gives a little with it. The stepped pose, and so every glove and head
/// volume, stays the clip's. (A punch that meets a guard is held there by <see cref="GloveStop"/>.)
/// Under reduced motion there is no snap: the hurt clip alone shows the hit.
/// </summary>
public sealed class HurtRecoil : Component
{
    /// <summary>Seconds from the hit to the furthest point of the snap; it has died away about six times later.</summary>
    public const float HeadPeak = 0.06f, TrunkPeak = 0.1f;
    private const float Done = 8f;

    private SceneObject? _head, _torso;
    private Quaternion _headTurn = Quaternion.Identity, _torsoTurn = Quaternion.Identity;
    private double _hitAt = double.NegativeInfinity;

    protected override void OnCreated()
    {
        _head = Owner.Find(BoxerBones.Head);
        _torso = Owner.Find(BoxerBones.Torso);
    }

    /// <summary>The furthest turns of a punch, in degrees about the bone's own x (pitch, + chin down), y (yaw, + to his right) and z (roll).</summary>
    public static (Vector3 Head, Vector3 Trunk) Reaction(in PunchImpact impact)
    {
        float side = impact.FromSide;
        var (head, trunk) = impact.Kind switch
        {
            ImpactKind.Straight => (new Vector3(-16f, 0f, 0f), new Vector3(-4f, 0f, 0f)),
            ImpactKind.Hook => (new Vector3(-4f, -28f * side, 12f * side), new Vector3(0f, -9f * side, 3f * side)),
            ImpactKind.Uppercut => (new Vector3(-32f, 0f, 0f), new Vector3(-9f, 0f, 0f)),
            _ => (new Vector3(18f, -12f * side, 10f * side), new Vector3(7f, -4f * side, 0f)),
        };
        float scale = impact.Knockdown ? 1.4f : 1f;
        return (head * scale, trunk * scale);
    }

    public void Hit(in PunchImpact impact)
    {
        if (Accessibility.ReducedMotion(World)) return;
        var (head, trunk) = Reaction(impact);
        _headTurn = Rotations.Euler(head);
        _torsoTurn = Rotations.Euler(trunk);
        _hitAt = World.Clock.Time;
    }

    /// <summary>0 at the hit, 1 at the peak, then back towards 0: a snap that settles with no swing past rest.</summary>
    public static float Snap(float secondsSince, float peak)
    {
        if (secondsSince <= 0f) return 0f;
        float t = secondsSince / peak;
        return t >= Done ? 0f : t * MathF.Exp(1f - t);
    }

    protected override void OnAfterFrame()
    {
        float sinceHit = (float)(World.Clock.Time - _hitAt);
        Lay(_head, _headTurn, Snap(sinceHit, HeadPeak));
        Lay(_torso, _torsoTurn, Snap(sinceHit, TrunkPeak));
    }

    protected override void OnDisabled()
    {
        Lay(_head, Quaternion.Identity, 0f);
        Lay(_torso, Quaternion.Identity, 0f);
    }

    private static void Lay(SceneObject? bone, Quaternion full, float amount)
    {
        if (bone is null) return;
        bone.DrawnTurn = amount <= 0f ? Quaternion.Identity : Quaternion.Slerp(Quaternion.Identity, full, amount);
    }
}
