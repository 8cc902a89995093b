using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Tweens;

/// <summary>
/// The rule: a tween made in frame k counts its delay from step k+1. The step in which the delay has run
/// out is its first (it reports progress 0 when the delay ends exactly there), and each later step
/// advances it 1/60 s, so it lands in step k + delay steps + time steps.
/// </summary>
public class TweenTimingTests
{
    private const long K = 5;

    public static TheoryData<float, float, long, long> Frames => new()
    {
        // delay, time, first frame that moves, frame that lands (both after k)
        { 0f, 0.5f, 1, 30 },
        { 0.2f, 0.5f, 13, 42 },
        { 0.25f, 0.1f, 16, 21 },
        { 0.21f, 0.5f, 13, 43 }, // a delay between steps: the first step after it is already part way in
        { 0f, 0f, 1, 1 },
        { 0.5f, 0f, 30, 30 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_tween_first_moves_and_lands_on_the_frames_of_the_rule(float delay, float seconds, long firstMove, long landing)
    {
        var w = new TweenWorld();
        var obj = w.Create();
        w.StepTo(K);
        w.Tweens.MoveLocal(obj, Axes.X, 1f, seconds).Delay(delay);

        var xs = new Dictionary<long, float>();
        while (w.Frame < K + landing + 5)
        {
            w.Step();
            xs[w.Frame - K] = obj.LocalPosition.X;
        }

        Assert.Equal(0f, firstMove > 1 ? xs[firstMove - 1] : 0f);
        Assert.NotEqual(0f, xs[firstMove]);
        if (landing > firstMove) Assert.NotEqual(1f, xs[landing - 1]);
        Assert.All(xs.Where(p => p.Key >= landing), p => Assert.Equal(1f, p.Value)); // exactly, and it stays
        Assert.False(w.Tweens.IsTweening(obj));
    }

    [Fact]
    public void A_tween_started_during_a_step_waits_for_the_next_one()
    {
        var w = new TweenWorld();
        var obj = w.Create();
        var starter = obj.Add<StartsTweenOnFrame>();
        starter.AtFrame = 3;
        var positions = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            w.Step();
            positions.Add(obj.LocalPosition.X);
        }
        Assert.Equal(new[] { 0f, 0f, 0f, 1f / 6f, 2f / 6f }, positions, new Close());
    }

    [Fact]
    public void A_tween_chained_from_a_completion_starts_in_the_next_step()
    {
        var w = new TweenWorld();
        var obj = w.Create();
        var chain = obj.Add<ChainsOnComplete>();
        w.Tweens.MoveLocal(obj, Axes.X, 1f, 0.1f).OnComplete(obj, nameof(ChainsOnComplete.Next));

        w.StepTo(6);
        Assert.Equal(1f, obj.LocalPosition.X);
        Assert.Equal(0f, obj.LocalPosition.Y); // made in frame 6, not yet advanced
        w.StepTo(7);
        Assert.Equal(1f / 6f, obj.LocalPosition.Y, 5);
        w.StepTo(12);
        Assert.Equal(1f, obj.LocalPosition.Y);
        Assert.Equal(6, chain.MadeInFrame);
    }

    public static TheoryData<LoopType, int, int[], long> Loops => new()
    {
        // 0.1 s plays (6 steps) from x = 0 to 1; x in sixths for steps 1 to 14; frame of completion (0: none)
        { LoopType.None, 1, new[] { 1, 2, 3, 4, 5, 6, 6, 6, 6, 6, 6, 6, 6, 6 }, 6 },
        { LoopType.None, -1, new[] { 1, 2, 3, 4, 5, 6, 6, 6, 6, 6, 6, 6, 6, 6 }, 6 },
        { LoopType.Loop, 2, new[] { 1, 2, 3, 4, 5, 6, 1, 2, 3, 4, 5, 6, 6, 6 }, 12 },
        { LoopType.Loop, -1, new[] { 1, 2, 3, 4, 5, 6, 1, 2, 3, 4, 5, 6, 1, 2 }, 0 },
        { LoopType.PingPong, 2, new[] { 1, 2, 3, 4, 5, 6, 5, 4, 3, 2, 1, 0, 0, 0 }, 12 },
        { LoopType.PingPong, 3, new[] { 1, 2, 3, 4, 5, 6, 5, 4, 3, 2, 1, 0, 1, 2 }, 18 },
        { LoopType.PingPong, -1, new[] { 1, 2, 3, 4, 5, 6, 5, 4, 3, 2, 1, 0, 1, 2 }, 0 },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Each_loop_type_plays_its_pattern_and_completes_once(LoopType type, int count, int[] sixths, long completion)
    {
        var w = new TweenWorld();
        var obj = w.Create();
        var listener = w.Listener();
        w.Tweens.MoveLocal(obj, Axes.X, 1f, 0.1f).Loop(type, count).OnComplete(listener.Owner, nameof(Recorder.Completed));

        var xs = new List<float>();
        for (int i = 0; i < 14; i++)
        {
            w.Step();
            xs.Add(obj.LocalPosition.X);
        }
        Assert.Equal(sixths.Select(n => n / 6f), xs, new Close());
        // The ends of plays are written exactly, not as floats near them.
        for (int i = 0; i < 14; i++)
            if (sixths[i] is 0 or 6) Assert.Equal(sixths[i] / 6f, xs[i]);

        w.StepTo(120);
        Assert.Equal(completion == 0 ? Array.Empty<long>() : new[] { completion }, listener.FramesOf(nameof(Recorder.Completed)));
        Assert.Equal(completion == 0, w.Tweens.IsTweening(obj));
    }

    [Fact]
    public void A_loop_for_ever_stays_on_its_beat_after_minutes()
    {
        var w = new TweenWorld();
        var obj = w.Create();
        w.Tweens.MoveLocal(obj, Axes.X, 1f, 0.5f).Loop(LoopType.PingPong);
        w.StepTo(60 * 60 * 5); // 5 minutes: 600 plays of 30 steps, ending back at the start
        Assert.Equal(0f, obj.LocalPosition.X);
        w.Step(15);
        Assert.Equal(0.5f, obj.LocalPosition.X, 5);
    }

    public static TheoryData<float, long> TimeScales => new()
    {
        // time scale, frame in which a 0.5 s game-time tween lands
        { 1f, 30 },
        { 0.5f, 60 },
        { 2f, 15 },
    };

    [Theory]
    [MemberData(nameof(TimeScales))]
    public void Game_time_tweens_follow_the_time_scale_and_real_time_ones_do_not(float scale, long gameLanding)
    {
        var w = new TweenWorld();
        var game = w.Create("Game");
        var real = w.Create("Real");
        w.World.Clock.TimeScale = scale;
        w.Tweens.MoveLocal(game, Axes.X, 1f, 0.5f);
        w.Tweens.MoveLocal(real, Axes.X, 1f, 0.5f).RealTime();

        long gameLanded = 0, realLanded = 0;
        while (w.Frame < 100)
        {
            w.Step();
            if (gameLanded == 0 && game.LocalPosition.X == 1f) gameLanded = w.Frame;
            if (realLanded == 0 && real.LocalPosition.X == 1f) realLanded = w.Frame;
        }
        Assert.Equal(gameLanding, gameLanded);
        Assert.Equal(30, realLanded);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_tweens_and_their_delays_but_not_real_time_ones()
    {
        var w = new TweenWorld();
        var game = w.Create("Game");
        var waiting = w.Create("Waiting");
        var real = w.Create("Real");
        w.Tweens.MoveLocal(game, Axes.X, 1f, 0.5f);
        w.Tweens.MoveLocal(waiting, Axes.X, 1f, 0.5f).Delay(0.2f);
        w.Tweens.MoveLocal(real, Axes.X, 1f, 0.5f).Delay(0.2f).RealTime();

        w.StepTo(10);
        float frozenAt = game.LocalPosition.X;
        w.World.Clock.TimeScale = 0f;
        w.StepTo(42);
        Assert.Equal(frozenAt, game.LocalPosition.X);
        Assert.Equal(0f, waiting.LocalPosition.X);
        Assert.Equal(1f, real.LocalPosition.X); // its delay and time both counted real time

        w.World.Clock.TimeScale = 1f;
        w.StepTo(42 + 20);
        Assert.Equal(1f, game.LocalPosition.X); // 10 steps before the pause, 20 after
        Assert.NotEqual(1f, waiting.LocalPosition.X);
        w.StepTo(42 + 2 + 30);
        Assert.Equal(1f, waiting.LocalPosition.X);
    }

    private sealed class StartsTweenOnFrame : Component
    {
        public long AtFrame;

        protected internal override void OnFrame()
        {
            if (World.Clock.Frame == AtFrame) World.Tweens.MoveLocal(Owner, Axes.X, 1f, 0.1f);
        }
    }

    private sealed class ChainsOnComplete : Component
    {
        public long MadeInFrame;

        public void Next()
        {
            MadeInFrame = World.Clock.Frame;
            World.Tweens.MoveLocal(Owner, Axes.Y, 1f, 0.1f);
        }
    }
}

/// <summary>Floats equal to five decimals.</summary>
internal sealed class Close : IEqualityComparer<float>
{
    public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-5f;
    public int GetHashCode(float value) => 0;
}
