using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;
using Braxholm.Tests.Game.Scenes;

namespace Braxholm.Tests.Game.Replay;

/// <summary>
/// The quiet ring with the replays set as a test wants them, and a knockdown of the opponent by the player's
/// cross through the right pad.
/// </summary>
internal static class KnockdownRing
{
    public static HeadlessHost Open(bool knockdownReplays, int seed = 1)
    {
        var host = QuietRing.Open(boxer: 0, opponent: 0, seed);
        ReplaySettings.Set(host.World, knockdownReplays ? ReplayChoice.EveryKnockdown : ReplayChoice.DecidingKnockout);
        return host;
    }

    /// <summary>A few punches first, so the ring holds a fight, then the one that puts him down.</summary>
    public static void KnockDown(HeadlessHost host)
    {
        var ai = AIBoxer.Instance!;
        for (int i = 0; i < 3; i++)
        {
            host.Tap(BoutScript.LeftPad);
            host.Step(50);
        }
        ai.AI_Health = CollisionHandler.KnockdownHealth;
        host.Tap(BoutScript.RightPad);
        Assert.True(host.RunUntil(() => ai.AI_KO, 60), "the last punch did not put him down");
    }

    /// <summary>Every tracked object's local pose, in the buffer's order.</summary>
    public static (Vector3, Quaternion, Vector3, bool)[] Poses(ReplayBuffer buffer)
    {
        var poses = new (Vector3, Quaternion, Vector3, bool)[buffer.Objects.Count];
        for (int i = 0; i < poses.Length; i++)
        {
            var o = buffer.Objects[i];
            poses[i] = (o.LocalPosition, o.LocalRotation, o.LocalScale, o.ActiveSelf);
        }
        return poses;
    }
}
