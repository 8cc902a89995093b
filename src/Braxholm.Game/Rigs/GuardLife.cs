using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.State;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

/// <summary>
/// Life over a waiting boxer's guard: he bounces on the balls of his feet, shifts his weight from foot to foot
/// and sways his guard, feet planted where the clip put them. It is a layer laid on the pose only when a
/// picture is drawn, and taken off again before the next step, so every contact and clock of the fight stays
/// as it was and a bout that is never drawn never pays for it. It fades in over the guard and gets out of the
/// way at once when anything else plays.
/// </summary>
public sealed class GuardLife : Component
{
    /// <summary>The state the life plays over; every boxer controller has one of this name.</summary>
    public const string GuardState = AnimatorNames.PlayerStates.Idle;

    private const float FadeInSeconds = 0.3f;
    private const float FadeOutSeconds = 0.06f;

    /// <summary>How high the bounce goes on the build's <see cref="BodyBuild.Spring"/> of 1, in skeleton units.</summary>
    private const float BounceHeight = 0.016f;
    private const float HeelLift = 0.014f;
    private const float WeightShift = 0.022f;
    /// <summary>From the ankle to the ball of the foot, which stays on the canvas while the heel lifts.</summary>
    private const float BallOfFoot = 0.13f;

    private AnimationController? _animator;
    private SceneObject _pelvis = null!, _torso = null!, _head = null!;
    private SceneObject _upperL = null!, _upperR = null!;
    private SceneObject _thighL = null!, _shinL = null!, _footL = null!;
    private SceneObject _thighR = null!, _shinR = null!, _footR = null!;
    private Layered<Vector3> _pelvisAt;
    private Layered<Quaternion> _pelvisTurn, _torsoTurn, _headTurn, _upperTurnL, _upperTurnR;
    private Layered<Quaternion> _thighTurnL, _shinTurnL, _footTurnL, _thighTurnR, _shinTurnR, _footTurnR;

    private float _weight;
    private float _time;
    private bool _layered;

    /// <summary>The build's spring: 1 ordinary, less for a heavy man, more for a light one.</summary>
    public float Spring = 1f;

    /// <summary>Where in his rhythm this boxer starts, so two boxers never bounce in step.</summary>
    public float Phase;

    /// <summary>How he stands over the guard clip: his style's crouch, blade and guard height.</summary>
    public GuardStance Stance;

    /// <summary>How much of the life shows now, 0 to 1.</summary>
    public float Weight => _weight;

    protected override void OnCreated()
    {
        _animator = GetComponent<AnimationController>();
        _pelvis = Bone(BoxerBones.Pelvis);
        _torso = Bone(BoxerBones.Torso);
        _head = Bone(BoxerBones.Head);
        _upperL = Bone(BoxerBones.UpperArmL);
        _upperR = Bone(BoxerBones.UpperArmR);
        _thighL = Bone(BoxerBones.ThighL);
        _shinL = Bone(BoxerBones.ShinL);
        _footL = Bone(BoxerBones.FootL);
        _thighR = Bone(BoxerBones.ThighR);
        _shinR = Bone(BoxerBones.ShinR);
        _footR = Bone(BoxerBones.FootR);
    }

    private SceneObject Bone(string path) =>
        Owner.Find(path) ?? throw new InvalidOperationException($"{Owner.Name} has no bone {path} for its guard's life");

    // How much of the life shows and where in its rhythm it is follow the steps; the pose is only drawn.
    protected override void OnAfterFrame()
    {
        float dt = World.Clock.DeltaTime;
        bool guarding = _animator is not null && InGuard(_animator);
        float rate = guarding ? dt / FadeInSeconds : -dt / FadeOutSeconds;
        _weight = Math.Clamp(_weight + rate, 0f, 1f);
        _time += dt;
    }

    protected override void OnAfterDraw()
    {
        if (_layered) PutBack(_pelvisAt.Kept, _pelvisTurn.Kept, _torsoTurn.Kept, _headTurn.Kept, _upperTurnL.Kept, _upperTurnR.Kept,
            _thighTurnL.Kept, _shinTurnL.Kept, _footTurnL.Kept, _thighTurnR.Kept, _shinTurnR.Kept, _footTurnR.Kept);
    }

    protected override void OnBeforeDraw()
    {
        // The clip's pose of this step, or the one kept from before where nothing wrote the bone.
        var pelvisAt = _pelvisAt.Base(_pelvis.LocalPosition);
        var pelvisTurn = _pelvisTurn.Base(_pelvis.LocalRotation);
        var torsoTurn = _torsoTurn.Base(_torso.LocalRotation);
        var headTurn = _headTurn.Base(_head.LocalRotation);
        var upperL = _upperTurnL.Base(_upperL.LocalRotation);
        var upperR = _upperTurnR.Base(_upperR.LocalRotation);
        var thighL = _thighTurnL.Base(_thighL.LocalRotation);
        var shinL = _shinTurnL.Base(_shinL.LocalRotation);
        var footL = _footTurnL.Base(_footL.LocalRotation);
        var thighR = _thighTurnR.Base(_thighR.LocalRotation);
        var shinR = _shinTurnR.Base(_shinR.LocalRotation);
        var footR = _footTurnR.Base(_footR.LocalRotation);
        if (_weight <= 0f)
        {
            if (_layered) PutBack(pelvisAt, pelvisTurn, torsoTurn, headTurn, upperL, upperR, thighL, shinL, footL, thighR, shinR, footR);
            return;
        }
        _layered = true;

        float w = 0.5f - 0.5f * MathF.Cos(MathF.PI * _weight);
        float springRate = 1.45f + 0.35f * Spring; // bounces a second, quicker for a light man
        float bounce = MathF.Sin(MathF.Tau * springRate * _time + Phase);
        float shift = MathF.Sin(MathF.Tau * 0.31f * _time + 1.7f * Phase);
        float sway = MathF.Sin(MathF.Tau * 0.53f * _time + 2.3f * Phase);
        float swayAcross = MathF.Cos(MathF.Tau * 0.41f * _time + 0.6f * Phase);

        // Up on the balls of the feet and down into the knees; the weight rolls over to one foot and back.
        float lift = MathF.Max(0f, bounce);
        var st = Stance;
        var hips = (new Vector3(WeightShift * shift, BounceHeight * Spring * bounce, 0.004f * sway) + new Vector3(0f, -st.Crouch, -st.SitBack)) * w;
        var hipRoll = Rotations.Euler(0f, (2f * sway + st.Blade) * w, -2.2f * shift * w);
        var newPelvisAt = pelvisAt + hips;
        var newPelvisTurn = Quaternion.Normalize(pelvisTurn * hipRoll);

        // The trunk turns back over the hips, so the head stays steady above the shifting weight.
        // His eyes stay on the other man whatever the stance does to his hips and trunk.
        var newTorsoTurn = Quaternion.Normalize(torsoTurn * Rotations.Euler((1.2f * bounce + st.Lean) * w, 1.5f * sway * w, 2.6f * shift * w));
        var newHeadTurn = Quaternion.Normalize(headTurn * Rotations.Euler((-1.4f * bounce - st.Lean) * w, (-1.2f * sway - st.Blade) * w, -0.8f * shift * w));
        var newUpperL = Quaternion.Normalize(upperL * Rotations.Euler((2.8f * sway - st.GuardRaise + st.LeadDrop) * w, 2.2f * swayAcross * w, 0f));
        var newUpperR = Quaternion.Normalize(upperR * Rotations.Euler((-2.2f * swayAcross - st.GuardRaise) * w, 2.6f * sway * w, 0f));

        // The weighted foot keeps its heel down; the other rolls up on its ball a little more.
        float heelL = HeelLift * Spring * w * lift * (1f + 0.5f * shift);
        float heelR = HeelLift * Spring * w * lift * (1f - 0.5f * shift);
        Plant(Side.Left, pelvisAt, pelvisTurn, thighL, shinL, footL, newPelvisAt, newPelvisTurn, heelL, out var nThighL, out var nShinL, out var nFootL);
        Plant(Side.Right, pelvisAt, pelvisTurn, thighR, shinR, footR, newPelvisAt, newPelvisTurn, heelR, out var nThighR, out var nShinR, out var nFootR);

        _pelvis.LocalPosition = _pelvisAt.Write(newPelvisAt);
        _pelvis.LocalRotation = _pelvisTurn.Write(newPelvisTurn);
        _torso.LocalRotation = _torsoTurn.Write(newTorsoTurn);
        _head.LocalRotation = _headTurn.Write(newHeadTurn);
        _upperL.LocalRotation = _upperTurnL.Write(newUpperL);
        _upperR.LocalRotation = _upperTurnR.Write(newUpperR);
        _thighL.LocalRotation = _thighTurnL.Write(nThighL);
        _shinL.LocalRotation = _shinTurnL.Write(nShinL);
        _footL.LocalRotation = _footTurnL.Write(nFootL);
        _thighR.LocalRotation = _thighTurnR.Write(nThighR);
        _shinR.LocalRotation = _shinTurnR.Write(nShinR);
        _footR.LocalRotation = _footTurnR.Write(nFootR);
    }

    /// <summary>Leaves the clip's own pose on the bones once the life has faded, in case no clip writes them again.</summary>
    private void PutBack(Vector3 pelvisAt, Quaternion pelvisTurn, Quaternion torsoTurn, Quaternion headTurn, Quaternion upperL, Quaternion upperR,
        Quaternion thighL, Quaternion shinL, Quaternion footL, Quaternion thighR, Quaternion shinR, Quaternion footR)
    {
        _layered = false;
        _pelvis.LocalPosition = pelvisAt;
        _pelvis.LocalRotation = pelvisTurn;
        _torso.LocalRotation = torsoTurn;
        _head.LocalRotation = headTurn;
        _upperL.LocalRotation = upperL;
        _upperR.LocalRotation = upperR;
        _thighL.LocalRotation = thighL;
        _shinL.LocalRotation = shinL;
        _footL.LocalRotation = footL;
        _thighR.LocalRotation = thighR;
        _shinR.LocalRotation = shinR;
        _footR.LocalRotation = footR;
    }

    private static bool InGuard(AnimationController animator) =>
        animator.IsInTransition ? animator.NextState.IsName(GuardState) : animator.CurrentState.IsName(GuardState);

    /// <summary>
    /// Re-aims one leg from the moved hips to where the clip put its ankle, lifted by the heel's rise with the
    /// foot pitched so its ball stays where it was.
    /// </summary>
    private static void Plant(Side side, Vector3 pelvisAt, Quaternion pelvisTurn, Quaternion thigh, Quaternion shin, Quaternion foot,
        Vector3 newPelvisAt, Quaternion newPelvisTurn, float heel, out Quaternion newThigh, out Quaternion newShin, out Quaternion newFoot)
    {
        var thighWorld = pelvisTurn * thigh;
        var shinWorld = thighWorld * shin;
        var footWorld = shinWorld * foot;
        var hip = pelvisAt + Vector3.Transform(BoxerSkeleton.HipOffset(side), pelvisTurn);
        var knee = hip + Vector3.Transform(new Vector3(0f, -BoxerSkeleton.ThighLength, 0f), thighWorld);
        var ankle = knee + Vector3.Transform(new Vector3(0f, -BoxerSkeleton.ShinLength, 0f), shinWorld);

        float pitch = MathF.Asin(Math.Clamp(heel / BallOfFoot, 0f, 0.5f));
        var toesDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
        var newFootWorld = Quaternion.Normalize(footWorld * toesDown);
        // The ball of the foot stays put: the ankle moves by how far the pitch swings it about the ball.
        var ball = ankle + Vector3.Transform(new Vector3(0f, 0f, BallOfFoot), footWorld);
        var newAnkle = ball - Vector3.Transform(new Vector3(0f, 0f, BallOfFoot), newFootWorld);

        PoseSolver.SolveLegTo(newPelvisAt, newPelvisTurn, side, newAnkle, knee - hip, newFootWorld, out newThigh, out newShin, out newFoot);
    }

    /// <summary>A bone's position or turn as the clip left it, told apart from what this layer wrote over it.</summary>
    private struct Layered<T> where T : struct, IEquatable<T>
    {
        private T _base, _written;
        private bool _wrote;

        public T Base(T current)
        {
            if (!_wrote || !current.Equals(_written)) _base = current;
            _wrote = false;
            return _base;
        }

        /// <summary>The clip's own value, as last read.</summary>
        public readonly T Kept => _base;

        public T Write(T value)
        {
            _written = value;
            _wrote = true;
            return value;
        }
    }
}
