/*
 * Builds the key poses for a boxer who is hit, knocked down, getting up, or standing as winner or
 * loser. A hurt reaction is offset from Guard and returns to it, so it begins and ends in the
 * fighting stance. The fall ends on the pose from Lying and the rise begins on it, which lets the
 * two join without a jump. The end poses start from Resting instead, and their key lists close on
 * their first pose so they can repeat.
 */
using System.Numerics;
using static Braxholm.Game.Rigs.BoxerPoses;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

// Being hit, going down, getting up, and the poses at the end of a bout.
public static partial class BoxerClips
{
    /// <summary>A blow that snaps the head away: <paramref name="head"/> turns it, <paramref name="sway"/> moves the body.</summary>
    private static PoseKey[] HurtKeys(Vector3 head, Vector3 torso, Vector3 sway, float duration)
    {
        // The blow is added to Guard rather than replacing it, so each caller passes only the
        // difference from the stance.
        var hit = Shift(Guard, sway);
        hit.HeadTurn = Guard.HeadTurn + head;
        hit.TorsoTurn = Guard.TorsoTurn + torso;
        hit.GloveL += new Vector3(-0.08f, -0.08f, -0.02f);
        hit.GloveR += new Vector3(0.08f, -0.1f, 0.02f);
        // Halfway back, 40% of the sway and 30% of the head turn remain, while trunk turn and
        // gloves are already at their guard values, so the head recovers last.
        var settle = Shift(Guard, sway * 0.4f);
        settle.HeadTurn = Guard.HeadTurn + head * 0.3f;
        // The snap takes 0.08 s whatever the duration; only the recovery stretches. A jab's 0.40 s
        // gives keys at 0, 0.08, 0.18 and 0.40. A duration under about 0.18 s would put the settle
        // key before the hit.
        return [new(0f, Guard), new(0.08f, hit), new(duration * 0.45f, settle), new(duration, Guard)];
    }

    private static PoseKey[] HurtCrossKeys() => HurtKeys(new(-30f, 0f, 0f), new(-10f, 0f, 0f), new(0f, 0f, -0.08f), 0.55f);
    private static PoseKey[] HurtJabKeys() => HurtKeys(new(-16f, 6f, 0f), new(-4f, 0f, 0f), new(0f, 0f, -0.04f), 0.40f);
    private static PoseKey[] HurtUppercutKeys() => HurtKeys(new(-42f, 0f, 0f), new(-14f, 0f, 0f), new(0f, 0.03f, -0.10f), 0.62f);
    /// <summary>
    /// The one reaction with a positive head pitch: the head is driven down and the body sinks,
    /// where the other straight blows tip it back.
    /// </summary>
    private static PoseKey[] HurtOverhandKeys() => HurtKeys(new(26f, 18f, 14f), new(18f, 0f, 8f), new(0.04f, -0.08f, 0f), 0.62f);

    /// <summary>A hook that turns the head towards <paramref name="towards"/> (the boxer's own side).</summary>
    private static PoseKey[] HurtHookKeys(Side towards)
    {
        // Left is negative x, so one sign mirrors yaw, roll and sideways sway together. For Left
        // the head yaw is -36, the roll 14 and the sway -0.08; pitch and backward sway do not
        // change sides.
        float s = towards == Side.Left ? -1f : 1f;
        return HurtKeys(new(-6f, 36f * s, -14f * s), new(0f, 12f * s, -10f * s), new(0.08f * s, 0f, -0.03f), 0.60f);
    }

    /// <summary>Flat on his back on the canvas, head towards his own corner, gloves out to the sides.</summary>
    public static BodyPose Lying()
    {
        var p = Guard;
        p.Pelvis = new(0f, 0.14f, -0.55f);
        p.PelvisTurn = new(-88f, 0f, 0f);
        p.TorsoTurn = new(-2f, 0f, 0f);
        p.HeadTurn = new(-8f, 24f, 0f);
        p.GloveL = new(-0.62f, 0.12f, -0.92f);
        p.GloveR = new(0.60f, 0.12f, -1.02f);
        p.ElbowL = new(-1f, 0.2f, 0.3f);
        p.ElbowR = new(1f, 0.2f, 0.3f);
        p.FootL = new(-0.2f, 0.07f, 0.28f);
        p.FootR = new(0.24f, 0.07f, 0.22f);
        p.FootTurnL = new(-60f, -20f, 0f);
        p.FootTurnR = new(-60f, 25f, 0f);
        p.KneeL = new(-0.2f, 1f, 0.2f);
        p.KneeR = new(0.3f, 1f, 0.2f);
        return p;
    }

    /// <summary>
    /// Staggers back, folds at the knees, lands and settles on Lying in 1.05 s.
    /// </summary>
    private static PoseKey[] KnockdownKeys()
    {
        var stagger = Shift(Guard, new Vector3(0f, -0.05f, -0.14f));
        stagger.TorsoTurn = new(-18f, 4f, 6f);
        stagger.HeadTurn = new(-34f, 10f, 0f);
        stagger.GloveL = new(-0.34f, 1.25f, 0.05f);
        stagger.GloveR = new(0.32f, 1.2f, 0.0f);

        // Starts again from Guard, not from the stagger, so whatever is not set here, such as the
        // right foot, is back in its stance place.
        var buckle = Guard;
        buckle.Pelvis = new(0f, 0.46f, -0.36f);
        buckle.PelvisTurn = new(-46f, 0f, 0f);
        buckle.TorsoTurn = new(-18f, 0f, 4f);
        buckle.HeadTurn = new(-20f, 16f, 0f);
        buckle.GloveL = new(-0.5f, 0.8f, -0.5f);
        buckle.GloveR = new(0.5f, 0.76f, -0.56f);
        buckle.ElbowL = new(-1f, 0f, 0f);
        buckle.ElbowR = new(1f, 0f, 0f);
        buckle.FootL = StanceFootL + new Vector3(0f, 0f, 0.06f);
        buckle.KneeL = new(-0.2f, 0.4f, 1f);
        buckle.KneeR = new(0.3f, 0.4f, 1f);

        var lying = Lying();
        var bounce = Shift(lying, new Vector3(0f, 0.04f, 0f));
        // Only the body rebounds by 0.04; the feet are put back to their lying places so they stay
        // on the canvas.
        bounce.FootL = lying.FootL;
        bounce.FootR = lying.FootR;
        return [new(0f, Guard), new(0.22f, stagger), new(0.6f, buckle), new(0.9f, bounce), new(1.05f, lying)];
    }

    /// <summary>
    /// Rises through sitting, one knee and a half crouch to Guard in 1.8 s, starting on the pose
    /// that ends KnockdownKeys.
    /// </summary>
    private static PoseKey[] GetupKeys()
    {
        var lying = Lying();

        var sit = Guard;
        sit.Pelvis = new(0f, 0.2f, -0.42f);
        sit.PelvisTurn = new(-50f, 0f, 0f);
        sit.TorsoTurn = new(40f, 0f, 0f);
        sit.HeadTurn = new(10f, 0f, 0f);
        sit.GloveL = new(-0.4f, 0.12f, -0.6f);
        sit.GloveR = new(0.4f, 0.12f, -0.6f);
        sit.ElbowL = new(-1f, 0f, -0.5f);
        sit.ElbowR = new(1f, 0f, -0.5f);
        sit.FootL = new(-0.18f, 0.07f, 0.18f);
        sit.FootR = new(0.2f, 0.07f, 0.14f);
        sit.KneeL = new(-0.2f, 1f, 0.5f);
        sit.KneeR = new(0.2f, 1f, 0.5f);

        var kneel = Guard;
        kneel.Pelvis = new(0f, 0.56f, -0.18f);
        kneel.PelvisTurn = new(0f, 0f, 0f);
        kneel.TorsoTurn = new(30f, 0f, 0f);
        kneel.HeadTurn = new(-10f, 0f, 0f);
        kneel.GloveL = new(-0.14f, 0.66f, 0.22f);
        kneel.GloveR = new(0.2f, 0.7f, 0.1f);
        kneel.FootL = new(-0.14f, 0.07f, 0.24f);
        // The right foot goes far behind and its knee points down, so he kneels on the right while
        // the left foot stays planted in front.
        kneel.FootR = new(0.16f, 0.1f, -0.62f);
        kneel.FootTurnR = new(-40f, 0f, 0f);
        kneel.KneeL = new(0f, 0.3f, 1f);
        kneel.KneeR = new(0f, -1f, 0.6f);

        var rise = Guard;
        rise.Pelvis = new(0f, 0.9f, -0.04f);
        rise.TorsoTurn = new(20f, 4f, 0f);
        rise.HeadTurn = new(-8f, -8f, 0f);
        rise.GloveL = new(-0.18f, 1.28f, 0.26f);
        rise.GloveR = new(0.18f, 1.24f, 0.2f);

        return [new(0f, lying), new(0.45f, sit), new(0.95f, kneel), new(1.4f, rise), new(1.8f, Guard)];
    }

    /// <summary>
    /// Both gloves overhead; hips, legs and feet stay as in Resting.
    /// </summary>
    public static BodyPose Victory()
    {
        var p = Resting();
        p.TorsoTurn = new(-6f, 0f, 0f);
        p.HeadTurn = new(-14f, 0f, 0f);
        p.GloveL = new(-0.3f, 2.16f, 0.1f);
        p.GloveR = new(0.3f, 2.16f, 0.1f);
        p.ElbowL = new(-1f, 0.2f, 0f);
        p.ElbowR = new(1f, 0.2f, 0f);
        return p;
    }

    /// <summary>
    /// Head and trunk bowed, hips 0.025 lower than in Resting, with the gloves hanging in front.
    /// </summary>
    public static BodyPose Defeat()
    {
        var p = Resting();
        p.Pelvis = new(0f, 0.93f, -0.02f);
        p.TorsoTurn = new(22f, 0f, 0f);
        p.HeadTurn = new(30f, 6f, 0f);
        p.GloveL = new(-0.2f, 0.96f, 0.26f);
        p.GloveR = new(0.22f, 0.98f, 0.22f);
        p.ElbowL = new(-0.6f, -1f, 0f);
        p.ElbowR = new(0.6f, -1f, 0f);
        return p;
    }

    private static PoseKey[] VictoryKeys()
    {
        var up = Victory();
        // Relies on assignment copying the pose, so raising the gloves here leaves the first and
        // last keys alone.
        var pump = up;
        pump.GloveL += new Vector3(0f, 0.06f, 0f);
        pump.GloveR += new Vector3(0f, 0.06f, 0f);
        pump.Pelvis += new Vector3(0f, 0.02f, 0f);
        return [new(0f, up), new(0.35f, pump), new(0.7f, up)];
    }

    private static PoseKey[] DefeatKeys()
    {
        var down = Defeat();
        var breath = down;
        // Breathing lifts the bowed trunk by only 3 degrees, from 22 to 19, and lets it sink again
        // over 2.4 s.
        breath.TorsoTurn = new(19f, 0f, 0f);
        return [new(0f, down), new(1.2f, breath), new(2.4f, down)];
    }
}
