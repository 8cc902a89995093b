/*
 * Fixes the frame on which routines start, resume and stop. Runner holds sample iterators that
 * mark their progress as "what@frame", and the tests compare those marks with expected lists. The
 * first body section runs inside StartRoutine itself, and later sections run as the world steps,
 * sixty steps to a second of game time at scale 1. The interruption tests then show that a
 * routine's life hangs on its object being active, not on its component being enabled.
 */
using System.Collections;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

public class RoutineTests
{
    public sealed class Runner : Component
    {
        public readonly List<string> Marks = new();
        public long StartFrame;
        public Func<Runner, IEnumerator>[] Starts = [];
        public readonly List<Routine> Started = new();

        /// <summary>
        /// The first step is frame 1, so a StartFrame of 0 never matches here, and the test calls
        /// StartAll itself before stepping.
        /// </summary>
        protected internal override void OnFrame()
        {
            if (World.Clock.Frame == StartFrame) StartAll();
        }

        public void StartAll()
        {
            foreach (var start in Starts) Started.Add(StartRoutine(start(this)));
        }

        /// <summary>
        /// The frame is read when the mark is made, so a routine resumed one step early or late
        /// shows up as a different string.
        /// </summary>
        private void Mark(string what) => Marks.Add($"{what}@{World.Clock.Frame}");

        public IEnumerator WaitSeconds(float seconds)
        {
            Mark("begin");
            yield return Wait.Seconds(seconds);
            Mark("end");
        }

        public IEnumerator WaitRealSeconds(float seconds)
        {
            Mark("begin");
            yield return Wait.RealSeconds(seconds);
            Mark("end");
        }

        /// <summary>
        /// With a count of 0 the loop is skipped and the routine finishes inside StartRoutine,
        /// which the interruption cases use to get a routine that is already done.
        /// </summary>
        public IEnumerator Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                Mark("f" + i);
                yield return null;
            }
            Mark("end");
        }

        public IEnumerator Outer()
        {
            Mark("outer");
            yield return Inner();
            Mark("outer-end");
        }

        /// <summary>
        /// Waits on a routine with a life of its own instead of a bare iterator. Both forms must
        /// give the same timeline, with the outer one going on in the very frame the inner one
        /// ends.
        /// </summary>
        public IEnumerator OuterOnRoutine()
        {
            Mark("outer");
            yield return StartRoutine(Inner());
            Mark("outer-end");
        }

        private IEnumerator Inner()
        {
            Mark("inner");
            yield return Wait.Seconds(0.5f);
            Mark("inner-end");
        }

        /// <summary>
        /// One wait object is yielded twice, and the half second must be counted afresh from the
        /// second yield: 30 frames, then 60.
        /// </summary>
        public IEnumerator ReusedWait()
        {
            var halfSecond = Wait.Seconds(0.5f);
            Mark("a");
            yield return halfSecond;
            Mark("b");
            yield return halfSecond;
            Mark("c");
        }

        /// <summary>
        /// Runs beside ReusedWait and keeps asking for waits of another length, which must not
        /// disturb the wait that one has kept.
        /// </summary>
        public IEnumerator ShortWaits()
        {
            while (true) yield return Wait.Seconds(0.1f);
        }

        public IEnumerator Ticks()
        {
            while (true)
            {
                Mark("tick");
                yield return null;
            }
        }
    }

    private static Func<Runner, IEnumerator>[] Run(params Func<Runner, IEnumerator>[] starts) => starts;

    // Start frame 0 is before the first step; any other frame is that step's frame pass.
    public static TheoryData<string, long, float, Func<Runner, IEnumerator>[], string[]> Timelines => new()
    {
        { "wait 1 s", 0, 1f, Run(r => r.WaitSeconds(1f)), ["begin@0", "end@60"] },
        { "wait 1 s from frame 5", 5, 1f, Run(r => r.WaitSeconds(1f)), ["begin@5", "end@65"] },
        { "wait 0 s resumes in the next step", 5, 1f, Run(r => r.WaitSeconds(0f)), ["begin@5", "end@6"] },
        { "one frame at a time", 0, 1f, Run(r => r.Frames(3)), ["f0@0", "f1@1", "f2@2", "end@3"] },
        { "one frame at a time from frame 5", 5, 1f, Run(r => r.Frames(3)), ["f0@5", "f1@6", "f2@7", "end@8"] },
        { "nested iterator", 0, 1f, Run(r => r.Outer()), ["outer@0", "inner@0", "inner-end@30", "outer-end@30"] },
        { "nested iterator from frame 5", 5, 1f, Run(r => r.Outer()), ["outer@5", "inner@5", "inner-end@35", "outer-end@35"] },
        { "waiting on a started routine", 0, 1f, Run(r => r.OuterOnRoutine()), ["outer@0", "inner@0", "inner-end@30", "outer-end@30"] },
        { "a wait kept and yielded twice", 0, 1f, Run(r => r.ReusedWait(), r => r.ShortWaits()), ["a@0", "b@30", "c@60"] },
        { "time scale 2 halves a game-time wait", 0, 2f, Run(r => r.WaitSeconds(1f)), ["begin@0", "end@30"] },
        { "time scale 0 holds a game-time wait", 0, 0f, Run(r => r.WaitSeconds(0.5f)), ["begin@0"] },
        { "a real-time wait ignores the time scale", 0, 0f, Run(r => r.WaitRealSeconds(0.5f)), ["begin@0", "end@30"] },
    };

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Routines_resume_on_the_expected_frames(string timeline, long startFrame, float timeScale,
        Func<Runner, IEnumerator>[] starts, string[] expected)
    {
        // The time scale has to be set before StartAll, since a wait may begin right there at
        // frame 0.
        var world = TestWorlds.WithEmptyScene();
        world.Clock.TimeScale = timeScale;
        var runner = world.CreateObject("Runner").Add(new Runner { StartFrame = startFrame, Starts = starts });
        if (startFrame == 0) runner.StartAll();

        // 120 steps are two seconds, well past the latest expected mark at frame 65, so an extra
        // mark would show too.
        world.Step(120);

        Assert.True(expected.SequenceEqual(runner.Marks), $"{timeline}: marked [{string.Join(", ", runner.Marks)}]");
    }

    public static TheoryData<string, Action<Runner, Routine>, bool> Interruptions => new()
    {
        { "its object deactivated", (r, _) => r.Owner.SetActive(false), false },
        { "its object's parent deactivated", (r, _) => r.Owner.Parent!.SetActive(false), false },
        { "its object destroyed", (r, _) => r.World.Destroy(r.Owner), false },
        { "StopRoutine", (r, routine) => r.StopRoutine(routine), false },
        { "StopAllRoutines", (r, _) => r.StopAllRoutines(), false },
        { "StopRoutine of a routine already done", (r, _) => r.StopRoutine(r.StartRoutine(r.Frames(0))), true },
        { "its component disabled", (r, _) => r.Enabled = false, true },
    };

    /// <summary>
    /// Ticks marks frame 0 on starting and frames 1 to 3 while stepping. The interruption follows,
    /// then three steps in that state, then three more with everything switched on again, to show
    /// that a stopped routine is gone and not just paused.
    /// </summary>
    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_routine_stops_with_its_object_and_does_not_come_back(string interruption, Action<Runner, Routine> interrupt, bool keepsRunning)
    {
        var world = TestWorlds.WithEmptyScene();
        var runner = world.CreateObject("Runner", world.CreateObject("Holder")).Add<Runner>();
        var routine = runner.StartRoutine(runner.Ticks());
        world.Step(3);

        interrupt(runner, routine);
        world.Step(3);
        // A destroyed runner has nothing left to switch on, so this is skipped for it.
        if (runner.Exists())
        {
            runner.Owner.Parent!.SetActive(true);
            runner.Owner.SetActive(true);
            runner.Enabled = true;
        }
        world.Step(3);

        // The case that starts Frames(0) also leaves an "end" mark, which the filter drops.
        var ticks = runner.Marks.Where(m => m.StartsWith("tick")).ToArray();
        // A surviving routine ticks on frames 0 to 9, ten marks without a gap, and a stopped one
        // only on 0 to 3.
        int last = keepsRunning ? 9 : 3;
        Assert.True(Enumerable.Range(0, last + 1).Select(f => $"tick@{f}").SequenceEqual(ticks), $"{interruption}: [{string.Join(", ", ticks)}]");
        Assert.Equal(!keepsRunning, routine.IsFinished);
        // A stopped routine must also leave the world's list, or dead ones would pile up there.
        if (!keepsRunning) Assert.Equal(0, world.Routines.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_started_on_an_inactive_object_never_runs_and_says_so(bool parentInactive)
    {
        var world = TestWorlds.WithEmptyScene();
        var holder = world.CreateObject("Holder");
        var runner = world.CreateObject("Runner", holder).Add<Runner>();
        (parentInactive ? holder : runner.Owner).SetActive(false);

        // Even the first section, which normally runs inside this call, must not run, so there is
        // no "f0" mark. The caller gets a finished routine back, not null, and the single warning
        // names the object even if it is the parent that is switched off.
        var routine = runner.StartRoutine(runner.Frames(2));
        world.Step(5);

        Assert.Empty(runner.Marks);
        Assert.True(routine.IsFinished);
        Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Runner"));
    }

    private sealed class YieldsNumber : Component
    {
        public IEnumerator Bad()
        {
            yield return 5;
        }
    }

    [Fact]
    public void Yielding_something_that_is_not_a_wait_fails_loudly()
    {
        var world = TestWorlds.WithEmptyScene();
        var c = world.CreateObject("Bad").Add<YieldsNumber>();
        // The body reaches its first yield inside StartRoutine, so the error reaches the caller at
        // once, without a step. The message has to show the yielded value.
        var error = Assert.Throws<InvalidOperationException>(() => c.StartRoutine(c.Bad()));
        Assert.Contains("5", error.Message);
    }
}
