/*
 * Checks on which frames a component's delayed and repeated calls fire, how they are cancelled or
 * dropped, and which requests are refused. In the timeline test a Caller carries a script of timed
 * actions and notes each call it receives with the current frame; that list is then compared with
 * the expected one. Script entries for frame 0 are run by hand before stepping, and later ones run
 * from OnFrame as the world steps. The other tests ask for calls directly and look at what fired,
 * what is still pending or what was thrown. The expected frames rest on 60 steps to a second of
 * unscaled time.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

public class DelayedCallTests
{
    /// <summary>
    /// Three seconds of steps. A repeating call that falls due at 3 s still fires in the last step,
    /// which is why several expected lists end at frame 180.
    /// </summary>
    private const int Frames = 180;

    public sealed class Caller : Component
    {
        public readonly List<string> Fired = new();
        public (long Frame, Action<Caller> Do)[] Script = [];

        public void Ping() => Note(nameof(Ping));
        public void Pong() => Note(nameof(Pong));

        /// <summary>
        /// Asks for a delay of 0 from inside a delayed call. The timeline expects Chain@30 and then
        /// Ping@31, so the new call must not join the pass that is already running.
        /// </summary>
        public void Chain()
        {
            Note(nameof(Chain));
            Invoke(nameof(Ping), 0f);
        }

        /// <summary>
        /// Has a parameter, so it cannot be asked for by name; the test on unknown names relies on
        /// that signature.
        /// </summary>
        public void Takes(int amount) => Note(nameof(Takes) + amount);

        protected internal override void OnFrame() => RunScript(World.Clock.Frame);

        public void RunScript(long frame)
        {
            // Entries for the same frame run in array order, and the row with two calls due in one
            // step depends on it.
            foreach (var (at, action) in Script)
                if (at == frame) action(this);
        }

        /// <summary>
        /// Stamps the frame at the moment of the call, so a call that comes one step early or late
        /// changes the text and fails the comparison.
        /// </summary>
        private void Note(string what) => Fired.Add($"{what}@{World.Clock.Frame}");
    }

    private const string Ping = nameof(Caller.Ping), Pong = nameof(Caller.Pong), Chain = nameof(Caller.Chain);

    private static (long, Action<Caller>) At(long frame, Action<Caller> action) => (frame, action);

    // Frame 0 is before the first step; any other frame is that step's frame pass, before its delayed calls run.
    public static TheoryData<string, (long, Action<Caller>)[], string[]> Timelines => new()
    {
        { "once after 1 s", [At(0, c => c.Invoke(Ping, 1f))], ["Ping@60"] },
        { "once after 1 s, asked for in frame 10", [At(10, c => c.Invoke(Ping, 1f))], ["Ping@70"] },
        { "once after half a second", [At(0, c => c.Invoke(Ping, 0.5f))], ["Ping@30"] },
        { "delay 0 before a step fires in that step", [At(0, c => c.Invoke(Ping, 0f))], ["Ping@1"] },
        { "delay 0 from a frame waits for the next step", [At(10, c => c.Invoke(Ping, 0f))], ["Ping@11"] },
        { "a negative delay counts as 0", [At(0, c => c.Invoke(Ping, -1f))], ["Ping@1"] },
        { "the same name asked for twice fires twice", [At(0, c => c.Invoke(Ping, 1f)), At(0, c => c.Invoke(Ping, 0.5f))], ["Ping@30", "Ping@60"] },
        { "two calls due in one step fire in the order asked", [At(0, c => c.Invoke(Pong, 0.5f)), At(0, c => c.Invoke(Ping, 0.5f))], ["Pong@30", "Ping@30"] },
        { "every half second after 1 s", [At(0, c => c.InvokeRepeating(Ping, 1f, 0.5f))], ["Ping@60", "Ping@90", "Ping@120", "Ping@150", "Ping@180"] },
        { "every second from the first step, without drifting", [At(0, c => c.InvokeRepeating(Ping, 0f, 1f))], ["Ping@1", "Ping@60", "Ping@120", "Ping@180"] },
        {
            "faster than the steps fires once per step", [At(0, c => c.InvokeRepeating(Ping, 2.5f, 0.001f))],
            Enumerable.Range(150, 31).Select(f => $"Ping@{f}").ToArray()
        },
        {
            "cancel all", [At(0, c => c.Invoke(Ping, 1f)), At(0, c => c.InvokeRepeating(Pong, 0.25f, 0.25f)), At(40, c => c.CancelInvoke())],
            ["Pong@15", "Pong@30"]
        },
        {
            "cancel one name", [At(0, c => c.Invoke(Ping, 1f)), At(0, c => c.InvokeRepeating(Pong, 0.25f, 0.25f)), At(40, c => c.CancelInvoke(Pong))],
            ["Pong@15", "Pong@30", "Ping@60"]
        },
        { "cancelled in the step it falls due", [At(0, c => c.Invoke(Ping, 0.5f)), At(30, c => c.CancelInvoke(Ping))], [] },
        { "a call asked for by a delayed call waits for the next step", [At(0, c => c.Invoke(Chain, 0.5f))], ["Chain@30", "Ping@31"] },
        {
            "time scale 0 holds them", [At(0, c => c.Invoke(Ping, 0.5f)), At(10, c => c.World.Clock.TimeScale = 0f), At(100, c => c.World.Clock.TimeScale = 1f)],
            ["Ping@120"]
        },
        { "time scale 2 halves the wait", [At(0, c => c.World.Clock.TimeScale = 2f), At(0, c => c.Invoke(Ping, 1f))], ["Ping@30"] },
        { "an inactive object's calls still fire", [At(0, c => c.Invoke(Ping, 1f)), At(20, c => c.Owner.SetActive(false))], ["Ping@60"] },
        {
            "a destroyed component's calls are dropped",
            [At(0, c => c.Invoke(Ping, 1f)), At(0, c => c.InvokeRepeating(Pong, 0.1f, 0.1f)), At(20, c => c.World.Destroy(c.Owner))],
            ["Pong@6", "Pong@12", "Pong@18"]
        },
    };

    /// <summary>
    /// In the row that repeats every second, the first call is due at time 0 but can only fire in
    /// step 1. Later due times count from the due time and not from the step that fired, so the
    /// next is frame 60 and not 61. In the row with time scale 0, ten steps count before the hold,
    /// steps 11 to 100 add nothing, and twenty more complete the half second at frame 120.
    /// </summary>
    [Theory]
    [MemberData(nameof(Timelines))]
    public void Calls_fire_on_the_expected_frames(string timeline, (long, Action<Caller>)[] script, string[] expected)
    {
        var world = TestWorlds.WithEmptyScene();
        var caller = world.CreateObject("Caller").Add(new Caller { Script = script });
        // OnFrame first runs in step 1, so entries for frame 0 would be skipped without this call.
        caller.RunScript(0);

        world.Step(Frames);

        // Compared by hand so that a failure names the timeline and prints the whole fired list.
        Assert.True(expected.SequenceEqual(caller.Fired), $"{timeline}: fired [{string.Join(", ", caller.Fired)}]");
    }

    [Fact]
    public void IsInvoking_tells_whether_a_name_is_still_waiting()
    {
        var world = TestWorlds.WithEmptyScene();
        var caller = world.CreateObject("Caller").Add<Caller>();
        caller.Invoke(Ping, 0.5f);
        caller.InvokeRepeating(Pong, 0.5f, 0.5f);
        Assert.True(caller.IsInvoking(Ping));
        Assert.False(caller.IsInvoking(Chain));

        // Half a second is 30 steps, so both calls have just fired: the single one stops waiting,
        // while the repeating one is already waiting for its next turn.
        world.Step(30);

        Assert.False(caller.IsInvoking(Ping));
        Assert.True(caller.IsInvoking(Pong));
        caller.CancelInvoke(Pong);
        Assert.False(caller.IsInvoking(Pong));
        Assert.Equal(0, world.DelayedCalls.PendingCount);
    }

    [Fact]
    public void Cancelling_reaches_only_the_component_it_is_asked_of()
    {
        var world = TestWorlds.WithEmptyScene();
        var obj = world.CreateObject("Pair");
        // Both callers sit on one object, so a cancel that worked by object or by method name
        // alone would also take the other's calls.
        var first = obj.Add<Caller>();
        var second = obj.Add<Caller>();
        first.Invoke(Ping, 0.5f);
        second.Invoke(Ping, 0.5f);
        second.Invoke(Pong, 0.5f);

        first.CancelInvoke();
        second.CancelInvoke(Pong);
        world.Step(30);

        Assert.Empty(first.Fired);
        Assert.Equal(["Ping@30"], second.Fired);
    }

    /// <summary>
    /// The names cover a misspelling, a wrong case and a method with a parameter.
    /// </summary>
    [Theory]
    [InlineData("Pnig", false)]
    [InlineData("Pnig", true)]
    [InlineData("ping", false)]
    [InlineData(nameof(Caller.Takes), false)]
    public void A_name_the_component_cannot_be_called_by_throws_when_the_call_is_asked_for(string name, bool repeated)
    {
        var world = TestWorlds.WithEmptyScene();
        var caller = world.CreateObject("Caller").Add<Caller>();

        // No step is run here: the exception must come from the request itself, and the count of 0
        // below shows that nothing was queued before it was thrown.
        var error = Assert.Throws<UnknownMethodException>(() =>
        {
            if (repeated) caller.InvokeRepeating(name, 1f, 1f);
            else caller.Invoke(name, 1f);
        });

        Assert.Contains(name, error.Message);
        Assert.Equal(0, world.DelayedCalls.PendingCount);
    }

    /// <summary>
    /// Unlike a negative delay, which counts as 0, an interval of 0 or less is refused.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_repeated_call_needs_a_positive_interval(float interval)
    {
        var world = TestWorlds.WithEmptyScene();
        var caller = world.CreateObject("Caller").Add<Caller>();
        Assert.Throws<ArgumentOutOfRangeException>(() => caller.InvokeRepeating(Ping, 1f, interval));
    }
}
