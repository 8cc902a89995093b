/*
 * Checks how tweens end early, through StopAll on an object, Stop on a single handle or the
 * destruction of the object, and that switching an object off does not end them. The tests start
 * tweens in a fresh TweenWorld and step past the time when they would have landed, so that one
 * wrongly alive or wrongly dropped shows in the values. Where callbacks matter, they are bound by
 * method name to a Recorder on a separate object, which notes the call and its frame.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Tweens;

public class TweenStoppingTests
{
    [Fact]
    public void Stop_all_leaves_the_object_where_it_is_and_fires_nothing()
    {
        var w = new TweenWorld();
        var obj = w.Create();
        var other = w.Create("Other");
        var listener = w.Listener();
        w.Tweens.MoveLocal(obj, Axes.X, 1f, 0.5f).OnComplete(listener.Owner, nameof(Recorder.Completed));
        // Still waiting when it is stopped, as only 10 of its 60 delay steps have run. Neither its
        // start callback nor a change of scale may turn up in the 120 steps that follow.
        w.Tweens.Scale(obj, Vector3.Zero, 0.5f).Delay(1f).OnStart(listener.Owner, nameof(Recorder.Started));
        w.Tweens.MoveLocal(other, Axes.X, 1f, 0.5f);
        w.Step(10);

        float x = obj.LocalPosition.X;
        Assert.True(w.Tweens.IsTweening(obj));
        w.Tweens.StopAll(obj);
        Assert.False(w.Tweens.IsTweening(obj));
        Assert.True(w.Tweens.IsTweening(other));
        w.Step(120);

        Assert.Equal(x, obj.LocalPosition.X);
        Assert.Equal(Vector3.One, obj.LocalScale);
        Assert.Equal(1f, other.LocalPosition.X);
        Assert.Empty(listener.Calls);
        Assert.Equal(0, w.Tweens.Count);
    }

    [Fact]
    public void Stop_all_with_completion_jumps_every_tween_to_its_end_at_once()
    {
        var w = new TweenWorld();
        var obj = w.Create();
        var listener = w.Listener();
        w.Tweens.MoveLocal(obj, Axes.X, 3f, 0.5f).OnComplete(listener.Owner, nameof(Recorder.Completed));
        w.Tweens.Scale(obj, new Vector3(2f), 0.5f).Delay(1f); // still waiting
        w.Tweens.MoveLocal(obj, Axes.Y, 1f, 0.5f).Loop(LoopType.PingPong); // for ever: ends back at its start
        w.Step(10);

        w.Tweens.StopAll(obj, complete: true);

        Assert.Equal(new Vector3(3f, 0f, 0f), obj.LocalPosition);
        Assert.Equal(new Vector3(2f), obj.LocalScale);
        // Frame 10 shows that the completion ran inside StopAll, with no further step, and that it
        // ran once.
        Assert.Equal(new long[] { 10 }, listener.FramesOf(nameof(Recorder.Completed)));
        Assert.Equal(0, w.Tweens.Count);
    }

    [Fact]
    public void A_tween_that_a_completion_starts_during_stop_all_survives_it()
    {
        var w = new TweenWorld();
        var obj = w.Create();
        obj.Add<RestartsOnComplete>();
        w.Tweens.MoveLocal(obj, Axes.X, 1f, 0.5f).OnComplete(obj, nameof(RestartsOnComplete.Again));
        w.Step();
        // Puts x at 1 and calls Again, which starts a move back to 0 on the same object while
        // StopAll is still at work. Only the tweens that were there before the call may be ended,
        // or the new one would be gone by the next line.
        w.Tweens.StopAll(obj, complete: true);
        Assert.True(w.Tweens.IsTweening(obj));
        w.Step(30);
        Assert.Equal(0f, obj.LocalPosition.X);
    }

    [Fact]
    public void Stopping_one_tween_leaves_the_others_and_a_stale_handle_cannot_stop_the_tween_that_reused_it()
    {
        var w = new TweenWorld();
        var obj = w.Create();
        var x = w.Tweens.MoveLocal(obj, Axes.X, 1f, 0.5f);
        var y = w.Tweens.MoveLocal(obj, Axes.Y, 1f, 0.5f);
        w.Step(5);
        x.Stop();
        Assert.False(x.IsAlive);
        Assert.True(y.IsAlive);
        w.Step(30);
        Assert.Equal(5f / 30f, obj.LocalPosition.X, 5f);
        Assert.Equal(1f, obj.LocalPosition.Y);

        var fresh = w.Tweens.MoveLocal(obj, Axes.Z, 1f, 0.5f); // takes a pooled tween
        // Both old tweens are over, x by Stop and y by landing, so calls through their handles
        // must do nothing. If the 5 s delay or the loop reached the new tween, it could not land
        // and die within the 30 steps below.
        x.Stop();
        y.Stop(complete: true);
        x.Delay(5f).Loop(LoopType.Loop);
        Assert.True(fresh.IsAlive);
        w.Step(30);
        Assert.Equal(1f, obj.LocalPosition.Z);
        Assert.False(fresh.IsAlive);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_are_dropped_without_callbacks()
    {
        var w = new TweenWorld();
        var parent = w.Create("Parent");
        var child = w.Create("Child", parent);
        var listener = w.Listener();
        w.Tweens.Value(child, 0f, 1f, 0.5f)
            .OnUpdate(listener.Owner, nameof(Recorder.Updated))
            .OnComplete(listener.Owner, nameof(Recorder.Completed));
        w.Step(5);
        w.World.Destroy(parent);
        // Counted after the parent, and the child with it, has been destroyed, so the comparison
        // covers the 60 steps in which the tween would have gone on and completed.
        int updates = listener.Calls.Count;
        w.Step(60);

        Assert.Equal(updates, listener.Calls.Count);
        Assert.False(w.Tweens.IsTweening(child));
        Assert.Equal(0, w.Tweens.Count);

        // Starting a tween on a destroyed object does not throw; it gives back a handle that is
        // dead from the start.
        var late = w.Tweens.MoveLocal(child, Axes.X, 1f, 0.1f);
        Assert.False(late.IsAlive);
        w.Step(10);
        Assert.Equal(0f, child.LocalPosition.X);
    }

    [Fact]
    public void Tweens_keep_running_on_an_inactive_object()
    {
        var w = new TweenWorld();
        var obj = w.Create();
        w.Tweens.MoveLocal(obj, Axes.X, 1f, 0.1f);
        // Switched off before the first step, so all 6 steps of the move run on an inactive
        // object.
        obj.SetActive(false);
        w.Step(6);
        Assert.Equal(1f, obj.LocalPosition.X);
    }

    private sealed class RestartsOnComplete : Component
    {
        /// <summary>
        /// Heads for 0, away from the 1 that the first tween ends on, so the test can tell whose
        /// landing it sees.
        /// </summary>
        public void Again() => World.Tweens.MoveLocal(Owner, Axes.X, 0f, 0.5f);
    }
}
