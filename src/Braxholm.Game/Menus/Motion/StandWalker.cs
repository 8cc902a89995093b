using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>
/// A boxer model that walks to the stop point of the selection pages and stands there: every frame it turns
/// to the point, steps towards it at walking pace, never past it, and tells its animation controller whether
/// it is still walking ("PS_State" 1) or has arrived (2).
/// </summary>
public abstract class StandWalker : Component
{
    public const float WalkSpeed = 1.2f;

    public float Dist;
    public AnimationController? PS_Animcontroller;

    protected override void OnEnabled() => PS_Animcontroller = GetComponent<AnimationController>();

    protected override void OnFrame()
    {
        var handler = LevelSelection_Handler.Instance;
        if (!handler.Exists() || !handler!.StopPos.Exists()) return;
        var stopPoint = handler.StopPos!;
        var stop = stopPoint.Position;
        var here = Owner.Position;
        Dist = Vector3.Distance(here, stop);
        if (PS_Animcontroller.Exists())
            PS_Animcontroller!.SetInteger(MenuAnimators.PS_State, Dist == 0f ? MenuAnimators.OnStand : MenuAnimators.Walking);
        if (Dist == 0f)
        {
            // Arrived: a look at his own feet has no direction, so he takes the way the mark faces, to the camera.
            Owner.Rotation = stopPoint.Rotation;
            return;
        }
        Owner.LookAt(stop);
        Owner.Position = MoveTowards(here, stop, WalkSpeed * World.Clock.DeltaTime);
    }

    /// <summary>A step of at most <paramref name="maxStep"/> towards the target, landing exactly on it when it is that near.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        float distance = gap.Length();
        if (distance <= maxStep || distance == 0f) return to;
        return from + gap / distance * maxStep;
    }
}
