/*
 * Turns body poses into animation clips. Build makes the clip and passes its keys one by one to
 * Key, which has PoseSolver work out the joint rotations and writes them to the bones' tracks.
 * BoxerClips adds the events afterwards.
 */
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

/// <summary>One key of a clip: a pose at a time.</summary>
public readonly record struct PoseKey(float Time, BodyPose Pose);

/// <summary>Keys every bone of the rig for each pose, so blends between any two clips are clean.</summary>
public static class ClipBuilder
{
    /// <summary>
    /// The duration is taken as given, not read from the keys, so callers must keep the two in
    /// step, as BoxerClips.Hurt does by passing the last key's time.
    /// </summary>
    public static AnimationClip Build(string name, float duration, bool loop, params PoseKey[] keys)
    {
        var clip = new AnimationClip(name, duration, loop);
        foreach (var key in keys) Key(clip, key.Time, key.Pose);
        return clip;
    }

    /// <summary>
    /// Only the pelvis gets a position; the other bones keep the offsets BoxerFigure gave them, so
    /// limb lengths cannot change during a clip.
    /// </summary>
    public static void Key(AnimationClip clip, float time, in BodyPose pose)
    {
        var s = PoseSolver.Solve(pose);
        clip.Bone(BoxerBones.Pelvis).Position(time, s.PelvisPosition).Rotation(time, s.Pelvis);
        clip.Bone(BoxerBones.Torso).Rotation(time, s.Torso);
        clip.Bone(BoxerBones.Head).Rotation(time, s.Head);
        clip.Bone(BoxerBones.UpperArmL).Rotation(time, s.UpperArmL);
        clip.Bone(BoxerBones.ForearmL).Rotation(time, s.ForearmL);
        clip.Bone(BoxerBones.GloveL).Rotation(time, s.GloveL);
        clip.Bone(BoxerBones.UpperArmR).Rotation(time, s.UpperArmR);
        clip.Bone(BoxerBones.ForearmR).Rotation(time, s.ForearmR);
        clip.Bone(BoxerBones.GloveR).Rotation(time, s.GloveR);
        clip.Bone(BoxerBones.ThighL).Rotation(time, s.ThighL);
        clip.Bone(BoxerBones.ShinL).Rotation(time, s.ShinL);
        clip.Bone(BoxerBones.FootL).Rotation(time, s.FootL);
        clip.Bone(BoxerBones.ThighR).Rotation(time, s.ThighR);
        clip.Bone(BoxerBones.ShinR).Rotation(time, s.ShinR);
        clip.Bone(BoxerBones.FootR).Rotation(time, s.FootR);
    }
}
