/*
 * Checks when tween callbacks fire, what value they pass, and how they find their receiver.
 * Callbacks are registered by target object and method name; a `Recorder` component on the
 * listener object logs the calls with their frame and value. The tests step a `TweenWorld` by hand
 * and then read that log. A wrong name fails at registration, while a target destroyed later is
 * passed over quietly.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Tweens;

public class TweenCallbackTests
{
    [Fact]
    public void Start_update_and_completion_fire_on_their_frames_in_order()
    {
        var w = new TweenWorld();
        var owner = w.Create("Panel");
        var listener = w.Listener();
        var target = listener.Owner;
        // Delay of 3 steps, then 6 steps of time.
        w.Tweens.Value(owner, 10f, 20f, 0.1f).Delay(0.05f)
            .OnStart(target, nameof(Recorder.Started))
            .OnUpdate(target, nameof(Recorder.Updated))
            .OnComplete(target, nameof(Recorder.Completed));

        w.StepTo(20);

        // Start falls in the step that ends the delay, and the first update comes in that same
        // step with the start value. Six more steps of time follow, so there are seven updates and
        // completion lands on frame 9.
        Assert.Equal(new long[] { 3 }, listener.FramesOf(nameof(Recorder.Started)));
        Assert.Equal(new long[] { 3, 4, 5, 6, 7, 8, 9 }, listener.FramesOf(nameof(Recorder.Updated)));
        Assert.Equal(new long[] { 9 }, listener.FramesOf(nameof(Recorder.Completed)));
        var values = listener.Calls.Where(c => c.Call == nameof(Recorder.Updated)).Select(c => c.Value).ToArray();
        // `Close` allows for rounding in the values between; the two ends are then checked again
        // without a tolerance.
        Assert.Equal(new[] { 10f, 10f + 10f / 6, 10f + 20f / 6, 15f, 10f + 40f / 6, 10f + 50f / 6, 20f }, values, new Close());
        Assert.Equal(10f, values[0]);
        Assert.Equal(20f, values[^1]); // exactly
        Assert.Equal(nameof(Recorder.Completed), listener.Calls[^1].Call); // after the last update
    }

    /// <summary>
    /// The update receives progress from 0 to 1, not the scale. 0.05 s is 3 steps, so `InQuad`
    /// gives (1/3)², (2/3)² and 1. With no delay there is no opening update at 0.
    /// </summary>
    [Fact]
    public void Non_value_tweens_report_their_eased_progress()
    {
        var w = new TweenWorld();
        var obj = w.Create();
        var listener = w.Listener();
        w.Tweens.Scale(obj, Axes.XY, 2f, 0.05f).Ease(Ease.InQuad).OnUpdate(listener.Owner, nameof(Recorder.Updated));
        w.Step(3);
        Assert.Equal(new[] { 1f / 9, 4f / 9, 1f }, listener.Calls.Select(c => c.Value), new Close());
    }

    [Fact]
    public void A_callback_reaches_every_component_of_the_target_that_has_the_method()
    {
        var w = new TweenWorld();
        var listener = w.Listener();
        var second = listener.Owner.Add<Recorder>();
        // A duration of 0 completes in the first step, so a single `Step` is enough.
        w.Tweens.Value(w.Create(), 0f, 1f, 0f).OnComplete(listener.Owner, nameof(Recorder.Completed));
        w.Step();
        Assert.Single(listener.Calls);
        Assert.Single(second.Calls);
    }

    public static TheoryData<string> Registrations => new() { "start", "update", "complete" };

    [Theory]
    [MemberData(nameof(Registrations))]
    public void An_unknown_method_name_throws_when_registered(string which)
    {
        var w = new TweenWorld();
        var target = w.Listener().Owner;
        var tween = w.Tweens.MoveLocal(w.Create(), Axes.X, 1f, 0.1f);
        // Keeps the registration as a delegate so that the same call can be tried on the live
        // tween and again on the finished one. The names are near misses of real `Recorder`
        // methods, as a typing slip would give.
        Action register = which switch
        {
            "start" => () => tween.OnStart(target, "Strated"),
            "update" => () => tween.OnUpdate(target, "Upadted"),
            _ => () => tween.OnComplete(target, "Complete"),
        };
        Assert.Throws<UnknownMethodException>(register);

        w.StepTo(10); // the handle is stale now; a bad name must still not pass unnoticed
        Assert.False(tween.IsAlive);
        Assert.Throws<UnknownMethodException>(register);
    }

    /// <summary>
    /// The listener is destroyed 2 steps into a tween of 6, while the moved object lives on. The
    /// missing receiver must neither throw nor keep the tween from its exact end value.
    /// </summary>
    [Fact]
    public void A_destroyed_callback_target_is_skipped_and_the_tween_still_lands()
    {
        var w = new TweenWorld();
        var obj = w.Create();
        var listener = w.Listener();
        w.Tweens.MoveLocal(obj, Axes.X, 1f, 0.1f).OnComplete(listener.Owner, nameof(Recorder.Completed));
        w.Step(2);
        w.World.Destroy(listener.Owner);
        w.Step(10);
        Assert.Equal(1f, obj.LocalPosition.X);
        Assert.Empty(listener.Calls);
    }
}
