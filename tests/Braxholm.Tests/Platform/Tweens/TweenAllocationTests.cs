using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Tweens;

/// <summary>Steps only the clock and the tweens, so other facilities' allocations cannot hide or cause a failure here.</summary>
public class TweenAllocationTests
{
    [Fact]
    public void Looping_tweens_with_callbacks_allocate_nothing_per_step()
    {
        var w = new TweenWorld();
        var obj = w.Create();
        obj.Add<ShapeRenderer>();
        obj.Add<Sink>();
        w.Tweens.MoveLocal(obj, Axes.X, 1f, 0.5f).Loop(LoopType.PingPong).Ease(Ease.InOutSine);
        w.Tweens.Value(obj, 0f, 255f, 0.3f).Loop(LoopType.Loop).OnUpdate(obj, nameof(Sink.Take));
        w.Tweens.PunchScale(obj, new Vector3(-1f, -1f, 0f), 1f).Loop(LoopType.Loop);
        w.Tweens.Fade(obj, 0f, 0.7f).Loop(LoopType.PingPong);
        w.Tweens.ShakePosition(obj, Vector3.One, 2f).Loop(LoopType.Loop).RealTime();

        long bytes = AllocatedOver(w, 60 * 60 * 3, _ => { });

        Assert.Equal(0, bytes);
        Assert.Equal(5, w.Tweens.Count);
    }

    [Fact]
    public void Tweens_made_and_finished_over_and_over_come_from_the_pool()
    {
        var w = new TweenWorld();
        var obj = w.Create();
        long bytes = AllocatedOver(w, 60 * 60, frame =>
        {
            if (frame % 7 == 0) w.Tweens.Scale(obj, new Vector3(frame % 3), 0.1f).Delay(0.02f).Ease(Ease.OutBack);
            if (frame % 11 == 0) w.Tweens.StopAll(obj, complete: frame % 2 == 0);
        });
        Assert.Equal(0, bytes);
    }

    private static long AllocatedOver(TweenWorld w, int steps, Action<long> eachStep)
    {
        var clock = w.World.Clock;
        for (int i = 0; i < 240; i++) StepTweens(); // first calls, pool and list growth
        // The runtime now and then books bytes of its own to the running thread: an allocation of ours shows in every window.
        return SteadyAllocation.QuietestOf(3, () =>
        {
            for (int i = 0; i < steps; i++) StepTweens();
        });

        void StepTweens()
        {
            clock.Advance();
            eachStep(clock.Frame);
            w.Tweens.Step();
        }
    }

    private sealed class Sink : Component
    {
        public float Last;
        public void Take(float value) => Last = value;
    }
}
