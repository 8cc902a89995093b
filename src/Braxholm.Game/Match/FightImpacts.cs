using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>
/// Where the hit detection reports each punch that reaches a head, and what the picture makes of it: the
/// freeze, the camera's kick, the head's snap, sweat and a flash, the damage on the face, whose hit the
/// popup was, and the cue of a block. Nothing here feeds back into the fight: it draws no random numbers
/// of the world, moves no volume and touches no clock, so a bout plays the same with or without it.
/// </summary>
public sealed class FightImpacts : Component
{
    public static FightImpacts? Instance;

    public HitStop? Stop;
    public ImpactSpray? Spray;
    public ScreenFlash? Flash;
    public BlockedCue? BlockCue;
    public HitPopupCaptions? Captions;

    /// <summary>Camera kick of the lightest and of the heaviest punch, before <see cref="ImpactStrengths.Shake"/>.</summary>
    public const float LightKick = 0.3f, HeavyKick = 1f;
    /// <summary>The player's own head taking a punch shakes his view harder than watching one land.</summary>
    public const float TakenKickFactor = 1.15f;

    static FightImpacts() => GameStatics.Register(() => Instance = null);

    protected override void OnCreated() => Instance = this;

    public static void Report(in PunchImpact impact)
    {
        if (Instance.Exists()) Instance.Landed(impact);
    }

    public static void ReportBlock(Vector3 at)
    {
        if (Instance.Exists()) Instance.Blocked(at);
    }

    public void Landed(in PunchImpact impact)
    {
        if (Stop.Exists()) Stop.Punch(impact);
        float kick = LightKick + (HeavyKick - LightKick) * impact.Weight;
        if (impact.Victim == ImpactVictim.Player) kick *= TakenKickFactor;
        if (CameraShake.Instance.Exists()) CameraShake.Instance.Kick(kick);

        var victim = VictimRoot(impact.Victim);
        if (victim is not null)
        {
            if (victim.GetComponent<HurtRecoil>() is { } recoil) recoil.Hit(impact);
            if (victim.GetComponent<DamageMarks>() is { } marks) marks.Hit(impact);
        }
        if (Spray.Exists()) Spray.Burst(impact.At, AwayFromPuncher(impact), impact.Weight);
        if (Flash.Exists()) Flash.Punch(impact);
        if (Captions.Exists()) Captions.Landed(impact.Victim);
    }

    public void Blocked(Vector3 at)
    {
        if (Stop.Exists()) Stop.Block();
        if (CameraShake.Instance.Exists()) CameraShake.Instance.Kick(LightKick * 0.6f);
        if (BlockCue.Exists()) BlockCue.Show(at);
    }

    private static SceneObject? VictimRoot(ImpactVictim victim) => victim switch
    {
        ImpactVictim.Player => BoxerControls.Instance.Exists() ? BoxerControls.Instance.Owner : null,
        _ => AIBoxer.Instance.Exists() ? AIBoxer.Instance.Owner : null,
    };

    /// <summary>The direction the punch drives the sweat: from the puncher's side towards the victim.</summary>
    private static Vector3 AwayFromPuncher(in PunchImpact impact)
    {
        var victim = VictimRoot(impact.Victim);
        if (victim is null) return Vector3.UnitY;
        var back = -victim.Forward;
        var side = victim.Right * -impact.FromSide;
        var up = impact.Kind == ImpactKind.Uppercut ? Vector3.UnitY * 1.2f : impact.Kind == ImpactKind.Overhand ? -Vector3.UnitY * 0.4f : Vector3.UnitY * 0.3f;
        var way = back + side + up;
        return way.LengthSquared() > 1e-6f ? Vector3.Normalize(way) : Vector3.UnitY;
    }
}
