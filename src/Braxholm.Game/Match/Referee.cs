using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;

namespace Braxholm.Game.Match;

/// <summary>
/// The referee in the ring. He only reads the bout: between the boxers with his arms out until the bell,
/// then off to one side watching; over a downed boxer he counts with his right arm, one chop for each number
/// the count shows. Nothing in the bout waits on him, and he never touches a boxer. Where he goes and how he
/// stands follow the steps; his limbs are only seen, so they are posed when a picture is drawn.
/// </summary>
public sealed class Referee : Component
{
    /// <summary>Where he stands for the bell (facing the way the spot faces), and where he watches from.</summary>
    public SceneObject? BellSpot, WatchSpot;

    /// <summary>The camera that shows a knockdown: he counts beside the downed boxer as that camera sees him.</summary>
    public SceneObject? CountSeenFrom;

    public const float WalkSpeed = 1.7f;
    public const float TurnDegreesPerSecond = 300f;

    /// <summary>How far from the downed boxer he stands to count: beside his waist.</summary>
    public const float CountBeside = 0.7f, CountAlongBody = 0.6f;

    /// <summary>He stays inside the ropes.</summary>
    public const float RingReach = 2.3f;

    // One chop of the counting arm: down in ChopDown seconds, held, then back up by ChopBack.
    public const float ChopDown = 0.22f, ChopHold = 0.45f, ChopBack = 1.0f;

    private RefereePose? _pose;
    private RefereeStance _stance;
    private int _numbersSeen;
    private float _sinceChop = ChopBack;
    private Vector3 _countSpot, _countFacing;
    private float _walkPhase, _time;
    private SceneObject? _headOwner, _head, _pelvis;

    /// <summary>What he is doing this frame, for the tests and the screenshots' captions.</summary>
    public RefereeDuty Duty { get; private set; } = RefereeDuty.Bell;

    /// <summary>How far the counting arm is down, from 0 (raised) to 1 (pointing at the downed boxer).</summary>
    public float CountingArmDown { get; private set; }

    protected override void OnStart()
    {
        _pose = new RefereePose(Owner);
        if (BellSpot.Exists())
        {
            Owner.Position = BellSpot.Position;
            Owner.Rotation = BellSpot.Rotation;
        }
    }

    private static bool BetweenRounds() =>
        GameManager.Instance.Exists() && GameManager.Instance.Game_State == GameManager.GameStates.RoundFinished;

    protected override void OnFrame()
    {
        float dt = World.Clock.DeltaTime;
        _time += dt;
        var downedHead = DownedHead();
        var hud = HUDRoundAnimation.Instance.Exists() ? HUDRoundAnimation.Instance : null;
        Vector3 target;
        Vector3 faceTowards;
        if (downedHead.Exists())
        {
            Duty = RefereeDuty.Count;
            var head = downedHead.Position;
            var flatHead = new Vector3(head.X, 0f, head.Z);
            target = _countSpot = CountingSpot(flatHead);
            faceTowards = _countFacing = flatHead;
        }
        // A boxer who gets up as a number shows still sees that number's chop through, where it was counted.
        else if (Duty == RefereeDuty.Count && _sinceChop < ChopHold)
        {
            target = _countSpot;
            faceTowards = _countFacing;
        }
        // Between rounds he goes back to the middle, so he is there when the next round is called.
        else if (BellSpot.Exists() && ((hud is not null && hud.BellPending) || BetweenRounds()))
        {
            Duty = RefereeDuty.Bell;
            target = BellSpot.Position;
            faceTowards = target + Vector3.Transform(Vector3.UnitZ, BellSpot.Rotation);
        }
        else
        {
            Duty = RefereeDuty.Watch;
            target = WatchSpot.Exists() ? WatchSpot.Position : Owner.Position;
            faceTowards = BetweenTheBoxers();
        }

        var position = Owner.Position;
        var flatTarget = new Vector3(target.X, position.Y, target.Z);
        bool walking = Vector3.DistanceSquared(position, flatTarget) > 0.0004f;
        Owner.Position = Vectors.MoveTowards(position, flatTarget, WalkSpeed * dt);
        TurnTowards(faceTowards, dt);

        TrackCount(hud, dt);
        Pose(walking, dt);
    }

    private void TrackCount(HUDRoundAnimation? hud, float dt)
    {
        _sinceChop += dt;
        int shown = hud?.NumbersShown ?? 0;
        if (Duty == RefereeDuty.Count && shown != _numbersSeen) _sinceChop = 0f;
        _numbersSeen = shown;
        if (Duty != RefereeDuty.Count) CountingArmDown = 0f;
        else if (_sinceChop < ChopDown) CountingArmDown = _sinceChop / ChopDown;
        else if (_sinceChop < ChopHold) CountingArmDown = 1f;
        else CountingArmDown = 1f - Math.Clamp((_sinceChop - ChopHold) / (ChopBack - ChopHold), 0f, 1f);
    }

    private void Pose(bool walking, float dt)
    {
        // The stride eases in and out, so he settles when he arrives rather than freezing mid-step.
        _walkPhase += dt * 7.5f;
        _stance.StrideSize = Vectors.MoveTowards(_stance.StrideSize, walking ? 24f : 0f, 120f * dt);
        _stance.Stride = MathF.Sin(_walkPhase);
        float breathe = MathF.Sin(_time * 1.7f);
        switch (Duty)
        {
            case RefereeDuty.Bell: // arms out to both corners: "come on, box"
                Arms(raiseL: 25f, spreadL: 82f, bendL: 8f, raiseR: 25f, spreadR: 82f, bendR: 8f, dt);
                _stance.Lean = 4f;
                _stance.Crouch = Vectors.MoveTowards(_stance.Crouch, 0.1f, 2.5f * dt);
                _stance.Nod = 0f;
                break;
            case RefereeDuty.Count:
                // Right arm from high above the head down to point at the boxer on the canvas; the left on the knee.
                float down = Ease(CountingArmDown);
                _stance.RaiseR = 170f - 110f * down;
                _stance.SpreadR = 8f;
                _stance.BendR = 15f * (1f - down);
                Arms(raiseL: 35f, spreadL: 12f, bendL: 40f, _stance.RaiseR, _stance.SpreadR, _stance.BendR, dt, onlyLeft: true);
                _stance.Lean = Vectors.MoveTowards(_stance.Lean, 30f, 80f * dt);
                _stance.Crouch = Vectors.MoveTowards(_stance.Crouch, 0.75f, 2.5f * dt);
                _stance.Nod = 18f;
                break;
            default: // hands loose in front, weight shifting
                Arms(raiseL: 22f + breathe * 3f, spreadL: 10f, bendL: 35f, raiseR: 22f - breathe * 3f, spreadR: 10f, bendR: 35f, dt);
                _stance.Lean = Vectors.MoveTowards(_stance.Lean, 6f, 80f * dt);
                _stance.Crouch = Vectors.MoveTowards(_stance.Crouch, 0.15f + 0.03f * breathe, 2.5f * dt);
                _stance.Nod = 2f;
                break;
        }
    }

    protected override void OnBeforeDraw() => _pose?.Apply(_stance);

    private void Arms(float raiseL, float spreadL, float bendL, float raiseR, float spreadR, float bendR, float dt, bool onlyLeft = false)
    {
        const float rate = 360f;
        _stance.RaiseL = Vectors.MoveTowards(_stance.RaiseL, raiseL, rate * dt);
        _stance.SpreadL = Vectors.MoveTowards(_stance.SpreadL, spreadL, rate * dt);
        _stance.BendL = Vectors.MoveTowards(_stance.BendL, bendL, rate * dt);
        if (onlyLeft) return; // the counting arm is set directly, in time with the count
        _stance.RaiseR = Vectors.MoveTowards(_stance.RaiseR, raiseR, rate * dt);
        _stance.SpreadR = Vectors.MoveTowards(_stance.SpreadR, spreadR, rate * dt);
        _stance.BendR = Vectors.MoveTowards(_stance.BendR, bendR, rate * dt);
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);

    private void TurnTowards(Vector3 point, float dt)
    {
        var to = point - Owner.Position;
        if (to.X * to.X + to.Z * to.Z < 1e-6f) return;
        float want = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        float have = Yaw(Owner.Rotation);
        float turn = ((want - have) % 360f + 540f) % 360f - 180f;
        float step = Math.Clamp(turn, -TurnDegreesPerSecond * dt, TurnDegreesPerSecond * dt);
        Owner.Rotation = Rotations.Euler(0f, have + step, 0f);
    }

    private static float Yaw(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    /// <summary>
    /// Beside the downed boxer's waist, on the knockdown camera's side: that camera looks steeply down, so he
    /// stands in the picture without hiding the boxer's head, and the counting arm shows against the canvas.
    /// </summary>
    private Vector3 CountingSpot(Vector3 head)
    {
        var body = _pelvis.Exists() ? Flat(_pelvis.Position) - head : Vector3.Zero;
        body = body.LengthSquared() > 1e-4f ? Vector3.Normalize(body) : Vector3.UnitX;
        var waist = head + body * CountAlongBody;
        var across = new Vector3(body.Z, 0f, -body.X);
        var a = InsideRing(waist + across * CountBeside);
        var b = InsideRing(waist - across * CountBeside);
        if (!CountSeenFrom.Exists()) return a.LengthSquared() <= b.LengthSquared() ? a : b;
        var camera = Flat(CountSeenFrom.Position);
        return Vector3.DistanceSquared(a, camera) <= Vector3.DistanceSquared(b, camera) ? a : b;
    }

    private static Vector3 Flat(Vector3 p) => new(p.X, 0f, p.Z);

    private static Vector3 InsideRing(Vector3 p) =>
        new(Math.Clamp(p.X, -RingReach, RingReach), 0f, Math.Clamp(p.Z, -RingReach, RingReach));

    private SceneObject? DownedHead()
    {
        var player = BoxerControls.Instance;
        if (player.Exists() && player.Player_KO) return HeadOf(player.Owner);
        var ai = AIBoxer.Instance;
        if (ai.Exists() && ai.AI_KO) return HeadOf(ai.Owner);
        return null;
    }

    // Looked up once per boxer: a path search every frame would cost the fight step its allocation budget.
    private SceneObject? HeadOf(SceneObject boxer)
    {
        if (_headOwner != boxer)
        {
            _headOwner = boxer;
            _head = BoxerBones.HeadOf(boxer);
            _pelvis = boxer.Find(BoxerBones.Pelvis);
        }
        return _head;
    }

    private static Vector3 BetweenTheBoxers()
    {
        var player = BoxerControls.Instance;
        var ai = AIBoxer.Instance;
        if (!player.Exists() || !ai.Exists()) return Vector3.Zero;
        return (player.Owner.Position + ai.Owner.Position) * 0.5f;
    }
}

public enum RefereeDuty { Bell, Watch, Count }
