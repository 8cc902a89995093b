using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;

namespace Braxholm.Tests.Game.Replay;

/// <summary>The ring of drawn frames, checked against what the fight drew step by step.</summary>
[Collection(GameCollection.Name)]
public class ReplayBufferTests
{
    [Fact]
    public void The_buffer_holds_exactly_the_last_four_seconds_of_drawn_poses()
    {
        using var host = KnockdownRing.Open(knockdownReplays: false);
        var buffer = ReplayRecorder.Instance!.Buffer;
        Assert.True(buffer.Objects.Count > 40, $"only {buffer.Objects.Count} objects are tracked");
        var gloveR = IndexOf(buffer, BoxerBones.GloveR);
        var head = IndexOf(buffer, BoxerBones.Head);

        // What was drawn after each step: the poses as they stand when the step is over.
        var drawn = new List<((Vector3, Quaternion, Vector3, bool)[] Poses, long Step)>();
        for (int step = 0; step < 330; step++)
        {
            // A tap on a pad every 40 steps, alternating hands.
            if (step % 40 == 0) host.TouchDown(1, step % 80 == 0 ? BoutScript.LeftPad : BoutScript.RightPad);
            if (step % 40 == 3) host.TouchUp(1);
            host.Step();
            drawn.Add((KnockdownRing.Poses(buffer), host.Frame));
        }

        Assert.Equal(ReplayBuffer.Capacity, buffer.Count);
        Assert.Equal(240, ReplayBuffer.Capacity);
        int first = drawn.Count - ReplayBuffer.Capacity;
        var moved = 0f;
        for (int f = 0; f < buffer.Count; f++)
        {
            var (poses, step) = drawn[first + f];
            Assert.Equal(step, buffer.StepOf(f));
            for (int o = 0; o < poses.Length; o++)
            {
                Assert.Equal(poses[o].Item1, buffer.PositionOf(f, o));
                Assert.Equal(poses[o].Item2, buffer.RotationOf(f, o));
            }
            if (f > 0) moved += (buffer.WorldPositionOf(f, gloveR) - buffer.WorldPositionOf(f - 1, gloveR)).Length();
        }
        // The frames are of a fight going on, not one pose over and over.
        Assert.True(moved > 0.5f, $"the right glove moved {moved} over four seconds");
        Assert.NotEqual(buffer.WorldPositionOf(0, head), buffer.WorldPositionOf(buffer.Count - 1, head));
        // The newest frame, put back together through its parents, is where the glove was drawn last.
        Assert.True((buffer.WorldPositionOf(buffer.Count - 1, gloveR) - buffer.Objects[gloveR].Position).Length() < 1e-4f);
    }

    [Fact]
    public void A_knockdown_is_kept_after_the_fall_until_the_boxer_is_up_again()
    {
        using var host = KnockdownRing.Open(knockdownReplays: false);
        var recorder = ReplayRecorder.Instance!;
        KnockdownRing.KnockDown(host);
        long down = host.Frame;
        host.Step(ReplayRecorder.FallFrames + 120);

        Assert.True(recorder.HasKnockdown);
        Assert.True(recorder.OpponentWentDown);
        Assert.Equal("CROSS", recorder.KnockdownPunch);
        // The newest frame kept is the end of the fall, not the count going on now.
        Assert.Equal(down + ReplayRecorder.FallFrames - 1, recorder.Buffer.StepOf(recorder.Buffer.Count - 1));
        // Off by default for a knockdown: nothing was shown and nothing held the bout.
        Assert.Null(host.World.Hold);
        Assert.Equal(0, recorder.Shown);
    }

    [Fact]
    public void Writing_a_frame_of_the_fight_allocates_nothing()
    {
        using var host = KnockdownRing.Open(knockdownReplays: false);
        var recorder = ReplayRecorder.Instance!;
        host.Step(300);
        for (int i = 0; i < 3; i++)
        {
            host.Tap(BoutScript.RightPad);
            host.Step(40);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) host.Step();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(ReplayBuffer.Capacity, recorder.Buffer.Count);
        Assert.Equal(0, bytes);
    }

    private static int IndexOf(ReplayBuffer buffer, string name)
    {
        var bone = BoxerControls.Instance!.Owner.Find(name) ?? throw new InvalidOperationException("no bone " + name);
        for (int i = 0; i < buffer.Objects.Count; i++)
            if (buffer.Objects[i] == bone) return i;
        throw new InvalidOperationException(name + " is not tracked");
    }
}
