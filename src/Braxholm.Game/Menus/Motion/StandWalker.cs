using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Progression;

namespace Braxholm.Game.Menus;

/// <summary>
/// A boxer model that walks to the stop point of the selection pages and stands there: every frame it turns
/// to the point, steps towards it at walking pace, never past it, and tells its animation controller whether
/// it is still walking ("PS_State" 1) or has arrived (2).
/// The stop point is the career page's, unless the walker is given a <see cref="Mark"/> of its own: the
/// player-selection page shows two boxers, each walking on to his own stand, and one point cannot hold both.
/// </summary>
public abstract class StandWalker : Component
{
    public const float WalkSpeed = 1.2f;

    public float Dist;
    public AnimationController? PS_Animcontroller;

    /// <summary>This walker's own stop point; where set, it is walked to instead of the career page's, with or without that page.</summary>
    public SceneObject? Mark;

    protected override void OnEnabled() => PS_Animcontroller = GetComponent<AnimationController>();

    private SceneObject? StopPoint()
    {
        if (Mark.Exists()) return Mark;
        var handler = LevelSelection_Handler.Instance;
        return handler.Exists() && handler.StopPos.Exists() ? handler.StopPos : null;
    }

    protected override void OnFrame()
    {
        var stopPoint = StopPoint();
        if (stopPoint is null) return;
        var stop = stopPoint.Position;
        var here = Owner.Position;
        Dist = Vector3.Distance(here, stop);
        if (PS_Animcontroller.Exists())
            PS_Animcontroller.SetInteger(AnimatorNames.PS_State, Dist == 0f ? AnimatorNames.StandStates.OnStand : AnimatorNames.StandStates.Walking);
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
