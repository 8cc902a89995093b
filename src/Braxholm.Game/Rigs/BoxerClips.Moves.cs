using System.Numerics;
using static Braxholm.Game.Rigs.BoxerPoses;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

// Standing and walking.
public static partial class BoxerClips
{
    /// <summary>The guard, bouncing gently on the balls of the feet.</summary>
    private static PoseKey[] GuardKeys()
    {
        var low = Shift(Guard, new Vector3(0f, -0.025f, 0f));
        low.GloveL += new Vector3(0.01f, 0.01f, 0.02f);
        low.GloveR += new Vector3(-0.005f, 0.01f, -0.01f);
        return [new(0f, Guard), new(0.45f, low), new(0.9f, Guard)];
    }

    /// <summary>Relaxed between rounds: upright, gloves resting on the hips, breathing.</summary>
    public static BodyPose Resting()
    {
        var p = Guard;
        p.Pelvis = new(0f, 0.955f, 0f);
        p.PelvisTurn = Vector3.Zero;
        p.TorsoTurn = new(-2f, 0f, 0f);
        p.HeadTurn = new(4f, 0f, 0f);
        p.GloveL = new(-0.30f, 0.98f, 0.10f);
        p.GloveR = new(0.30f, 0.98f, 0.10f);
        p.ElbowL = new(-1f, 0f, -0.5f);
        p.ElbowR = new(1f, 0f, -0.5f);
        p.FootL = new(-0.15f, BoxerSkeleton.AnkleHeight, 0.02f);
        p.FootR = new(0.15f, BoxerSkeleton.AnkleHeight, -0.02f);
        p.FootTurnL = new(0f, -8f, 0f);
        p.FootTurnR = new(0f, 8f, 0f);
        return p;
    }

    private static PoseKey[] RestingKeys()
    {
        var rest = Resting();
        var breath = rest;
        breath.TorsoTurn = new(-4f, 0f, 0f);
        breath.Pelvis += new Vector3(0f, 0.005f, 0f);
        return [new(0f, rest), new(1f, breath), new(2f, rest)];
    }

    /// <summary>
    /// A walking cycle: each foot is planted for half the cycle, sliding back under the body as the root moves
    /// on at <paramref name="speed"/>, then swings forward. Keyed at eight points so the swing lifts cleanly.
    /// </summary>
    private static PoseKey[] WalkKeys(in BodyPose stance, float cycle, float speed, float lift)
    {
        const int steps = 8;
        var keys = new PoseKey[steps + 1];
        float stride = speed * cycle * 0.5f;
        for (int k = 0; k <= steps; k++)
        {
            float phase = k / (float)steps;
            float bob = MathF.Cos(phase * MathF.Tau * 2f) * 0.012f;
            var p = Shift(stance, new Vector3(0f, bob - 0.012f, 0f));
            p.FootL = FootOnCycle(stance.FootL, phase, stride, lift);
            p.FootR = FootOnCycle(stance.FootR, (phase + 0.5f) % 1f, stride, lift);
            keys[k] = new PoseKey(phase * cycle, p);
        }
        return keys;
    }

    private static Vector3 FootOnCycle(Vector3 centre, float phase, float stride, float lift)
    {
        if (phase < 0.5f)
        {
            float t = phase / 0.5f;
            return centre + new Vector3(0f, 0f, stride * (0.5f - t));
        }
        float s = (phase - 0.5f) / 0.5f;
        return centre + new Vector3(0f, MathF.Sin(s * MathF.PI) * lift, stride * (s - 0.5f));
    }
}
