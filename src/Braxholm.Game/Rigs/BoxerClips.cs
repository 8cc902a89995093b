using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

// The finished clips, with their events. Player and opponent clips share their motion and differ only in
// the controller methods they call.
public static partial class BoxerClips
{
    public static AnimationClip GuardClip(string name = "Guard") => ClipBuilder.Build(name, 0.9f, loop: true, GuardKeys());

    public static AnimationClip Punch(PunchMotion motion, bool player)
    {
        var clip = ClipBuilder.Build(motion.Name, motion.Duration, loop: false, motion.Keys);
        if (player)
        {
            clip.Event(0.02f, nameof(BoxerControls.AttackStarted));
            clip.Event(motion.Contact, nameof(BoxerControls.Call_Camshake));
            clip.Event(motion.Duration, nameof(BoxerControls.StaminaUseage));
        }
        else
        {
            clip.Event(motion.Duration, nameof(AIBoxer.AI_AfterAttack));
        }
        return clip;
    }

    public static AnimationClip HeldBlockClip() => ClipBuilder.Build(AnimatorNames.PlayerStates.Block, 0.8f, loop: true, HeldKeys(HeldBlock()));

    /// <summary>A player's dodge or random block move; it hands the boxer back to his guard at its end.</summary>
    public static AnimationClip PlayerDefence(string name, BodyPose pose)
    {
        var clip = ClipBuilder.Build(name, 0.7f, loop: false, DefenceKeys(pose, 0.12f, 0.45f, 0.7f));
        clip.Event(0.7f, nameof(BoxerControls.AfterAttack_Player));
        return clip;
    }

    /// <summary>An opponent's block reaction; the head is out of the way within 0.1 s, before any punch lands.</summary>
    public static AnimationClip OpponentBlock(string name, BodyPose pose)
    {
        var clip = ClipBuilder.Build(name, 0.75f, loop: false, DefenceKeys(pose, 0.1f, 0.5f, 0.75f));
        clip.Event(0.75f, nameof(AIBoxer.AI_AfterBlock));
        return clip;
    }

    public static AnimationClip Walk(string name = AnimatorNames.OpponentStates.Walk) =>
        ClipBuilder.Build(name, 0.6f, loop: true, WalkKeys(BoxerPoses.Guard, 0.6f, 0.5f, 0.05f));

    public static AnimationClip WalkToCorner(string name = AnimatorNames.OpponentStates.WalkCorner) =>
        ClipBuilder.Build(name, 0.8f, loop: true, WalkKeys(Resting(), 0.8f, 1f, 0.08f));

    public static AnimationClip CornerIdle(string name = AnimatorNames.OpponentStates.CornerIdle) => ClipBuilder.Build(name, 2f, loop: true, RestingKeys());

    /// <summary>A hit reaction. The player's hands his input back at the end, in case it cut a punch short.</summary>
    public static AnimationClip Hurt(string name, PoseKey[] keys, bool player)
    {
        float duration = keys[^1].Time;
        var clip = ClipBuilder.Build(name, duration, loop: false, keys);
        if (player) clip.Event(duration, nameof(BoxerControls.AfterAttack_Player));
        return clip;
    }

    public static PoseKey[] HurtFor(string trigger) => trigger switch
    {
        AnimatorNames.HurtCross => HurtCrossKeys(),
        AnimatorNames.HurtJab => HurtJabKeys(),
        AnimatorNames.HurtUppercut => HurtUppercutKeys(),
        AnimatorNames.HurtOverhand => HurtOverhandKeys(),
        AnimatorNames.HurtHook => HurtHookKeys(Side.Right),
        AnimatorNames.HurtHookLeft => HurtHookKeys(Side.Left),
        _ => throw new ArgumentException($"no hit reaction for \"{trigger}\"", nameof(trigger)),
    };

    /// <summary>Falls and then lies still; the clip holds its last pose for as long as the count runs.</summary>
    public static AnimationClip Knockdown() => ClipBuilder.Build(AnimatorNames.PlayerStates.Knockdown, 1.05f, loop: false, KnockdownKeys());

    public static AnimationClip GetupClip(bool player)
    {
        var clip = ClipBuilder.Build(AnimatorNames.PlayerStates.GettingUp, 1.8f, loop: false, GetupKeys());
        clip.Event(1.8f, player ? nameof(BoxerControls.AfterGetUP) : nameof(AIBoxer.AfterGetUP));
        return clip;
    }

    public static AnimationClip Winner() => ClipBuilder.Build(AnimatorNames.DummyStates.Winner, 0.7f, loop: true, VictoryKeys());

    public static AnimationClip Loser() => ClipBuilder.Build(AnimatorNames.DummyStates.Loser, 2.4f, loop: true, DefeatKeys());
}
