using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;

namespace Braxholm.Game.Match;

/// <summary>
/// A punch that meets a guard stops on it in the picture: while this boxer punches and the other one
/// defends (the player's held block, the opponent's block moves), a drawn glove that touches a glove of the
/// other man stays where it touched, gives back a little from the knock, and once the clip has drawn the arm
/// back nearer than that, eases back onto the clip's own glove. The arm bends at the elbow and swings at the
/// shoulder to put it there, as turns that only the picture sees; the stepped glove, its volume and so every
/// contact and rule go on exactly as the clip has them.
/// </summary>
public sealed class GloveStop : Component
{
    /// <summary>Half the size of a glove, about; two gloves touch at twice this between their centres.</summary>
    public const float GloveRadius = 0.092f;
    /// <summary>How far a stopped glove gives back from the guard at most, and how soon it has (seconds).</summary>
    public const float Give = 0.045f, GivePeak = 0.05f;
    /// <summary>Seconds a stopped glove takes to ease back onto the clip's glove once the clip has pulled it back.</summary>
    public const float Return = 0.12f;

    /// <summary>The man in front of him; when unset, whoever the fight has in the other corner.</summary>
    public SceneObject? Other;

    private AnimationController? _animator;
    private Arm _left, _right;
    private int _punch = -1;

    private struct Arm
    {
        public SceneObject? Upper, Fore, Glove;
        /// <summary>Where the glove touched the guard in this punch (world), and how far that was from the shoulder.</summary>
        public Vector3 Pin;
        public float PinReach;
        public bool Stopped, Returning, Done;
        public double StoppedAt, ReturnAt;
        public bool Turned;
    }

    protected override void OnCreated()
    {
        _animator = Owner.GetComponent<AnimationController>();
        _left = Find(BoxerBones.UpperArmL, BoxerBones.ForearmL, BoxerBones.GloveL);
        _right = Find(BoxerBones.UpperArmR, BoxerBones.ForearmR, BoxerBones.GloveR);
    }

    private Arm Find(string upper, string fore, string glove) => new()
    {
        Upper = Owner.Find(upper), Fore = Owner.Find(fore), Glove = Owner.Find(glove),
    };

    /// <summary>The moves in which a boxer's gloves are a wall: the player's held block, the opponent's block reactions.</summary>
    public static bool Defending(in AnimatorStateInfo state)
    {
        return state.IsName(AnimatorNames.PlayerStates.Block)
            || state.IsName(AnimatorNames.OpponentStates.BlockCross) || state.IsName(AnimatorNames.OpponentStates.BlockUppercut)
            || state.IsName(AnimatorNames.OpponentStates.BlockHook) || state.IsName(AnimatorNames.OpponentStates.BlockJab);
    }

    /// <summary>Whether the picture holds one of his gloves back from a guard this frame.</summary>
    public bool Stopping => _left.Turned || _right.Turned;

    // Only the picture shows a held glove, so the work is done when a picture is about to be drawn (once for
    // each step that is drawn), and a headless bout pays nothing for it. The turns stay on the bones until
    // the next picture: no step reads a drawn turn.
    protected override void OnBeforeDraw()
    {
        var other = Opponent();
        var state = _animator.Exists() ? _animator.CurrentState : default;
        if (other is null || !state.IsTag(AnimatorNames.Attacking))
        {
            Release(ref _left);
            Release(ref _right);
            _punch = -1;
            return;
        }
        if (state.Entry != _punch)
        {
            _punch = state.Entry;
            _left.Stopped = _left.Returning = _left.Done = false;
            _right.Stopped = _right.Returning = _right.Done = false;
        }
        var theirs = other.GetComponent<AnimationController>();
        bool wall = theirs.Exists() && (Defending(theirs.CurrentState) || Defending(theirs.NextState));
        var guardL = GloveCentre(other.Find(BoxerBones.GloveL));
        var guardR = GloveCentre(other.Find(BoxerBones.GloveR));
        Hold(ref _left, wall, guardL, guardR);
        Hold(ref _right, wall, guardL, guardR);
    }

    protected override void OnDisabled()
    {
        Release(ref _left);
        Release(ref _right);
    }

    private SceneObject? Opponent()
    {
        if (Other is not null) return Other.IsDestroyed ? null : Other;
        if (Owner.GetComponent<BoxerControls>() is not null) return AIBoxer.Instance.Exists() ? AIBoxer.Instance.Owner : null;
        return BoxerControls.Instance.Exists() ? BoxerControls.Instance.Owner : null;
    }

    private static Vector3? GloveCentre(SceneObject? glove) =>
        glove is null ? null : Vector3.Transform(new Vector3(0f, 0f, BoxerSkeleton.GloveReach), glove.DrawnWorldMatrix);

    private void Hold(ref Arm arm, bool wall, Vector3? guardL, Vector3? guardR)
    {
        Release(ref arm);
        if (arm.Done || arm.Upper is null || arm.Fore is null || arm.Glove is null) return;
        var shoulder = arm.Upper.Position;
        var elbow = arm.Fore.Position;
        var glove = arm.Glove.TransformPoint(new Vector3(0f, 0f, BoxerSkeleton.GloveReach));
        float reach = Vector3.Distance(shoulder, glove);
        if (reach < 1e-4f) return;
        double now = World.Clock.Time;

        if (!arm.Stopped)
        {
            if (!wall) return;
            var way = (glove - shoulder) / reach;
            float touch = MathF.Min(Touch(shoulder, way, reach, guardL), Touch(shoulder, way, reach, guardR));
            if (float.IsPositiveInfinity(touch)) return;
            arm.Stopped = true;
            arm.StoppedAt = now;
            arm.Pin = shoulder + way * touch;
            arm.PinReach = touch;
        }
        // The clip has the arm back nearer than the guard: from here the glove eases home onto it.
        if (!arm.Returning && reach < arm.PinReach - 0.01f)
        {
            arm.Returning = true;
            arm.ReturnAt = now;
        }
        float home = arm.Returning ? Ease((float)(now - arm.ReturnAt) / Return) : 0f;
        if (home >= 1f)
        {
            arm.Done = true;
            return;
        }
        var back = arm.Pin - shoulder;
        float pinReach = back.Length();
        // Under reduced motion the glove only stops; it does not bounce off the guard.
        float give = Accessibility.ReducedMotion(World) ? 0f : Give * HurtRecoil.Snap((float)(now - arm.StoppedAt), GivePeak);
        var held = pinReach > 1e-4f ? arm.Pin - back / pinReach * MathF.Min(give, pinReach) : arm.Pin;
        var target = Vector3.Lerp(held, glove, home);
        // A guard that moves on (his block breathing, a hurt reaction) pushes the held glove back along its line.
        float targetReach = Vector3.Distance(shoulder, target);
        if (targetReach > 1e-4f)
        {
            var line = (target - shoulder) / targetReach;
            float touch = MathF.Min(Touch(shoulder, line, targetReach, guardL), Touch(shoulder, line, targetReach, guardR));
            if (touch < targetReach) target = shoulder + line * touch;
        }
        Bend(ref arm, shoulder, elbow, glove, target);
    }

    private static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>
    /// How far from the shoulder, along the line to the glove, the glove first touches the guard glove at
    /// <paramref name="guard"/>; infinity if it never does on the way, or was already against it at the shoulder.
    /// </summary>
    private static float Touch(Vector3 shoulder, Vector3 way, float reach, Vector3? guard)
    {
        if (guard is not { } g) return float.PositiveInfinity;
        const float r = 2f * GloveRadius;
        var toGuard = g - shoulder;
        float along = Vector3.Dot(toGuard, way);
        float offLine = toGuard.LengthSquared() - along * along;
        if (offLine >= r * r) return float.PositiveInfinity;
        float t = along - MathF.Sqrt(r * r - offLine);
        return t > 0f && t < reach ? t : float.PositiveInfinity;
    }

    /// <summary>Bends the elbow and swings the arm at the shoulder so the drawn glove is at <paramref name="target"/>.</summary>
    private static void Bend(ref Arm arm, Vector3 shoulder, Vector3 elbow, Vector3 glove, Vector3 target)
    {
        var upper = elbow - shoulder;
        var lower = glove - elbow;
        float a = upper.Length(), b = lower.Length();
        if (a < 1e-4f || b < 1e-4f) return;
        float want = Math.Clamp(Vector3.Distance(shoulder, target), MathF.Abs(a - b) + 1e-3f, a + b);
        float now = Vector3.Distance(shoulder, glove);
        float angleNow = MathF.Acos(Math.Clamp((a * a + b * b - now * now) / (2f * a * b), -1f, 1f));
        float angleWant = MathF.Acos(Math.Clamp((a * a + b * b - want * want) / (2f * a * b), -1f, 1f));

        // The elbow folds in the plane the arm already bends in; a straight arm folds with the elbow dropping.
        var hinge = Vector3.Cross(upper, lower);
        if (hinge.LengthSquared() < 1e-8f) hinge = Vector3.Cross(upper, -Vector3.UnitY);
        if (hinge.LengthSquared() < 1e-8f) return;
        hinge = Vector3.Normalize(hinge);
        var fold = Quaternion.CreateFromAxisAngle(hinge, angleNow - angleWant);
        var folded = elbow + Vector3.Transform(lower, fold);
        var swing = FromTo(folded - shoulder, target - shoulder);

        arm.Fore!.DrawnTurn = InOwnFrame(arm.Fore.Rotation, fold);
        arm.Upper!.DrawnTurn = InOwnFrame(arm.Upper.Rotation, swing);
        arm.Turned = true;
    }

    /// <summary>A turn given in the world, as the bone's own drawn turn about its origin.</summary>
    private static Quaternion InOwnFrame(Quaternion world, Quaternion turn) =>
        Quaternion.Normalize(Quaternion.Inverse(world) * turn * world);

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f) return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private static void Release(ref Arm arm)
    {
        if (!arm.Turned) return;
        if (arm.Upper is not null) arm.Upper.DrawnTurn = Quaternion.Identity;
        if (arm.Fore is not null) arm.Fore.DrawnTurn = Quaternion.Identity;
        arm.Turned = false;
    }
}
