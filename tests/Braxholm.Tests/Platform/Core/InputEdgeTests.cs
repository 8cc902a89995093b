/*
 * Checks how key, mouse, touch and text input given between steps appears to code that reads it
 * after each step. Each test drives a HeadlessHost over an empty scene: it reports input, steps
 * once, then turns the input state into short strings that are compared with an expected list. The
 * touch test also runs against the input feed directly, to show that both ways of reporting give
 * the same phases. Reading has to follow the step, because edges, phases and typed text belong to
 * the step that has just run.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

public class InputEdgeTests
{
    private static HeadlessHost NewHost() => new(TestWorlds.WithEmptyScene());

    // Before each step: "press" taps the key, "hold" / "release" hold it, "down" / "up" work the mouse button.
    // After each step: down, held and up edges of that step, as "DHU" with "-" for each that is false.
    public static TheoryData<string, string[], string[]> Edges => new()
    {
        { "a pressed key", ["press", "", ""], ["DH-", "--U", "---"] },
        { "a held key", ["hold", "", "release", ""], ["DH-", "-H-", "--U", "---"] },
        { "a key held and tapped again", ["hold", "press", "", ""], ["DH-", "-H-", "--U", "---"] },
        { "the mouse button", ["down", "", "up", ""], ["DH-", "-H-", "--U", "---"] },
        { "a mouse click", ["down", "up", "", ""], ["DH-", "--U", "---", "---"] },
    };

    /// <summary>
    /// A tap counts as held for one step and gives its up edge in the next. In the row that holds
    /// and then taps, the tap gives no second down edge, but it does end the hold: the up edge
    /// comes in step 3 without any release.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edges))]
    public void Down_and_up_last_one_step_and_held_lasts_while_held(string input, string[] script, string[] expected)
    {
        using var host = NewHost();
        var state = host.World.Input;
        // A script counts as a mouse script if it contains "down", so mouse and key commands
        // cannot be mixed in one row: only one of the two is read.
        bool mouse = script.Contains("down");
        var seen = new List<string>();
        foreach (var command in script)
        {
            // An empty command matches no case, so the step runs with no new input.
            switch (command)
            {
                case "press": host.PressKey(Key.Space); break;
                case "hold": host.HoldKey(Key.Space); break;
                case "release": host.HoldKey(Key.Space, false); break;
                case "down": host.PointerDown(new Vector2(4, 5)); break;
                case "up": host.PointerUp(); break;
            }
            host.Step();
            seen.Add(mouse
                ? Edge(state.MouseButtonDown, state.MouseButtonHeld, state.MouseButtonUp)
                : Edge(state.KeyDown(Key.Space), state.KeyHeld(Key.Space), state.KeyUp(Key.Space)));
            // A key that was not touched must stay up whatever the script does.
            Assert.False(state.KeyHeld(Key.Enter));
        }

        Assert.True(expected.SequenceEqual(seen), $"{input}: [{string.Join(", ", seen)}]");
    }

    /// <summary>
    /// For example, down and held without up gives "DH-".
    /// </summary>
    private static string Edge(bool down, bool held, bool up) => $"{(down ? 'D' : '-')}{(held ? 'H' : '-')}{(up ? 'U' : '-')}";

    public enum Driver { InputFeed, HeadlessHost }

    [Theory]
    [InlineData(Driver.InputFeed)]
    [InlineData(Driver.HeadlessHost)]
    public void A_finger_begins_stays_moves_and_ends(Driver driver)
    {
        using var host = NewHost();
        var feed = host.World.Input.Feed;
        Vector2 first = new(10, 10), second = new(15, 12);
        // Both scripts must produce the same seven results. The feed script reports the finger
        // again in the steps where it rests, while the host script does nothing there and the
        // finger still stays down. The last action in each lifts a finger that is already gone,
        // which must give no touch.
        Action[] script = driver == Driver.InputFeed
            ?
            [
                () => feed.Finger(3, first), () => feed.Finger(3, first), () => feed.Finger(3, second),
                () => feed.Finger(3, second), () => feed.Finger(3, second, lifted: true), () => { },
                () => feed.Finger(3, first, lifted: true),
            ]
            :
            [
                () => host.TouchDown(3, first), () => { }, () => host.TouchMove(3, second),
                () => { }, () => host.TouchUp(3), () => { }, () => host.TouchUp(3),
            ];
        var seen = new List<string>();
        foreach (var report in script)
        {
            report();
            host.Step();
            var touches = host.World.Input.Touches;
            seen.Add(touches.Count == 0 ? "none" : string.Join(" ", touches.Select(Describe)));
        }

        // The delta is the movement since the step before: from 10,10 to 15,12 gives 5,2, and it
        // falls back to 0,0 once the finger rests.
        Assert.Equal(
            ["3 Began 10,10 0,0", "3 Stationary 10,10 0,0", "3 Moved 15,12 5,2", "3 Stationary 15,12 0,0",
             "3 Ended 15,12 0,0", "none", "none"],
            seen);
    }

    /// <summary>
    /// The tests use whole coordinates, so the text has no decimal separator that could change with
    /// the current culture.
    /// </summary>
    private static string Describe(Touch t) =>
        $"{t.FingerId} {t.Phase} {t.Position.X},{t.Position.Y} {t.DeltaPosition.X},{t.DeltaPosition.Y}";

    [Fact]
    public void Two_fingers_keep_their_own_phases()
    {
        using var host = NewHost();
        host.TouchDown(1, new Vector2(1, 1));
        host.Step();
        host.TouchDown(2, new Vector2(50, 50));
        host.TouchMove(1, new Vector2(2, 1));
        host.Step();
        // Sorted so that the check does not depend on the order of Touches, and turned into an
        // array now because a lazy query would only be read in the asserts, after the next step.
        var both = host.World.Input.Touches.OrderBy(t => t.FingerId).Select(Describe).ToArray();
        host.TouchUp(1);
        host.Step();
        var afterLift = host.World.Input.Touches.OrderBy(t => t.FingerId).Select(Describe).ToArray();

        Assert.Equal(["1 Moved 2,1 1,0", "2 Began 50,50 0,0"], both);
        Assert.Equal(["1 Ended 2,1 0,0", "2 Stationary 50,50 0,0"], afterLift);
        Assert.False(host.World.Input.Feed.IsFingerDown(1));
        Assert.True(host.World.Input.Feed.IsFingerDown(2));
    }

    [Fact]
    public void A_finger_lifted_before_any_step_saw_it_still_lands_for_one_step()
    {
        using var host = NewHost();
        host.TouchDown(4, new Vector2(7, 8));
        // Down and up both arrive before the first step. The touch must still show Began in one
        // step and Ended in the next, so that a quick tap is not lost.
        host.TouchUp(4);
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            host.Step();
            seen.Add(string.Join(" ", host.World.Input.Touches.Select(Describe)));
        }

        Assert.Equal(["4 Began 7,8 0,0", "4 Ended 7,8 0,0", ""], seen);
    }

    [Fact]
    public void Typed_characters_last_one_step()
    {
        using var host = NewHost();
        var input = host.World.Input;
        host.Type("ab");
        host.Step();
        Assert.Equal("ab", input.TypedCharacters);
        host.Step();
        Assert.Equal("", input.TypedCharacters);
        // Text given through the feed and through the host within one step is joined in the order
        // it was given, hence "cd".
        input.Feed.Type('c');
        host.Type("d");
        host.Step();
        Assert.Equal("cd", input.TypedCharacters);
    }
}
