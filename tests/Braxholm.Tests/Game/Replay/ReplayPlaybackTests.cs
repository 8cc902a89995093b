/*
 * Plays a knockdown replay in a headless fight and checks both what is shown and what the fight
 * keeps. KnockdownRing opens the ring with knockdown replays on, and ReplayOnScreen takes a test
 * from the punch to the first step of playback. World.Hold is the sign that the fight is stopped:
 * it must be set while the replay, or a press that skipped it, lasts, and be null afterwards. The
 * poses and clock read when the hold began are the reference for a fight left unchanged.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;

namespace Braxholm.Tests.Game.Replay;

/// <summary>A knockdown's replay as the player sees it: its order, its speed, its screen, its skip, and a fight left as it was.</summary>
[Collection(GameCollection.Name)]
public class ReplayPlaybackTests
{
    /// <summary>Knocks the opponent down with knockdown replays on and steps until the replay is on screen.</summary>
    private static (ReplayRecorder Recorder, (Vector3, Quaternion, Vector3, bool)[] Live, double Time) ReplayOnScreen(HeadlessHost host)
    {
        // The live poses and the time are read as soon as the hold appears, before the extra step
        // that starts playback. Playback poses the same tracked objects from the buffer, so
        // reading them later would record the replay and not the fight.
        var recorder = ReplayRecorder.Instance!;
        KnockdownRing.KnockDown(host);
        Assert.True(host.RunUntil(() => host.World.Hold is not null, ReplayRecorder.FallFrames + 5), "no replay after the fall");
        var live = KnockdownRing.Poses(recorder.Buffer);
        double time = host.Time;
        host.Step();
        Assert.True(recorder.Player.Playing);
        return (recorder, live, time);
    }

    [Fact]
    public void Plays_low_then_wide_at_a_third_of_the_speed_and_leaves_the_fight_exactly_as_it_was()
    {
        using var host = KnockdownRing.Open(knockdownReplays: true);
        var (recorder, live, time) = ReplayOnScreen(host);
        var player = recorder.Player;
        var buffer = recorder.Buffer;
        var camera = host.Require("ReplayCam");
        // Recording stops FallFrames after the punch landed, so counting back from the last index
        // finds that frame. With 240 frames and a FallFrames of 90, for example, it would be index
        // 149.
        int landed = buffer.Count - 1 - ReplayRecorder.FallFrames;

        Assert.True(host.Require("ReplayCanvas").ActiveSelf);
        Assert.False(host.Require("FightCanvas").GetComponent<Canvas>()!.Enabled);
        Assert.Equal(camera.GetComponent<Camera>(), host.World.Cameras.Drawing);
        Assert.Equal("YOUR CROSS PUT HIM DOWN", host.Require("ReplayPunch").GetComponent<Text>()!.Value);
        // The low angle opens LowFrom frames before the punch lands, so the blow itself is seen.
        Assert.Equal(landed - ReplayPlayer.LowFrom, player.Cursor, 3);

        var phases = new List<ReplayPlayer.Phase>();
        var cursors = new List<float>();
        // The low position is read now, while that angle is on screen; the wide one is filled in
        // by the loop and ends as the last wide position.
        Vector3 lowSpot = camera.Position, wideSpot = default;
        int steps = 0;
        while (player.Playing)
        {
            phases.Add(player.Now);
            cursors.Add(player.Cursor);
            if (player.Now == ReplayPlayer.Phase.Wide) wideSpot = camera.Position;
            // Where the cursor sits on a whole frame, the figures are posed as that frame was recorded.
            float whole = MathF.Floor(player.Cursor);
            // At a third of a frame a step, about one step in three can be compared directly with
            // a recorded frame; those between, such as 100.333, are passed over. Every seventh
            // object is sampled.
            if (player.Cursor - whole < 1e-3f)
                for (int o = 0; o < buffer.Objects.Count; o += 7)
                    Assert.True((buffer.Objects[o].LocalPosition - buffer.PositionOf((int)whole, o)).Length() < 1e-4f);
            host.Step();
            steps++;
        }

        // Low first, then wide, each once.
        int firstWide = phases.IndexOf(ReplayPlayer.Phase.Wide);
        Assert.True(firstWide > 0);
        Assert.DoesNotContain(ReplayPlayer.Phase.Low, phases.Skip(firstWide));
        // A third of a recorded frame a step within each angle.
        for (int i = 1; i < cursors.Count; i++)
            if (i != firstWide) Assert.Equal(ReplayPlayer.Speed, cursors[i] - cursors[i - 1], 3);
        // Each angle takes its frame count divided by Speed: 90 frames at a third would take 270
        // steps. The low angle covers LowFrom plus LowTo frames and the wide one runs from
        // WideFrom frames before the landing to the end of the buffer. The margin of 3 allows for
        // steps at the edges.
        int expected = (int)MathF.Ceiling((ReplayPlayer.LowFrom + ReplayPlayer.LowTo) / ReplayPlayer.Speed)
            + (int)MathF.Ceiling((buffer.Count - 1 - (landed - ReplayPlayer.WideFrom)) / ReplayPlayer.Speed);
        Assert.InRange(steps, expected - 3, expected + 3);
        Assert.True((wideSpot - lowSpot).Length() > 2f, "the two angles stand at the same place");
        Assert.True(wideSpot.Y > lowSpot.Y + 1f, "the wide angle is not above the low one");

        // The fight's clock stood still all along, and every figure is back where it was.
        Assert.Null(host.World.Hold);
        Assert.Equal(time, host.Time);
        Assert.Equal(live, KnockdownRing.Poses(buffer));
        Assert.False(host.Require("ReplayCanvas").ActiveSelf);
        Assert.True(host.Require("FightCanvas").GetComponent<Canvas>()!.Enabled);
        Assert.NotEqual(camera.GetComponent<Camera>(), host.World.Cameras.Drawing);
    }

    /// <summary>
    /// These names are matched in both switches of the test below, which have no default, so a new
    /// name needs a press and a release there.
    /// </summary>
    public static TheoryData<string> Presses => new() { "click", "tap", "key", "pad button" };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Any_press_skips_it_and_reaches_nothing_of_the_fight(string press)
    {
        using var host = KnockdownRing.Open(knockdownReplays: true);
        var (recorder, live, time) = ReplayOnScreen(host);
        // Thirty steps in, the replay is well under way, so its end on the next step comes from
        // the press.
        host.Step(30);
        var feed = host.World.Input.Feed;
        switch (press)
        {
            // Click and tap both land on the right pad, where a press reaching the fight would
            // throw a punch.
            case "click": host.PointerDown(BoutScript.RightPad); break;
            case "tap": host.TouchDown(1, BoutScript.RightPad); break;
            case "key": feed.SetKey(Key.J, true); break;
            case "pad button": feed.SetPad(PadButton.FaceUp, true); break;
        }
        host.Step();
        Assert.False(recorder.Player.Playing);
        Assert.Equal(live, KnockdownRing.Poses(recorder.Buffer));
        Assert.False(host.Require("ReplayCanvas").ActiveSelf);
        // Held down, the press is still the replay's: the fight waits until it is let go.
        host.Step(10);
        Assert.NotNull(host.World.Hold);
        Assert.Equal(time, host.Time);

        switch (press)
        {
            case "click": host.PointerUp(); break;
            case "tap": host.TouchUp(1); break;
            case "key": feed.SetKey(Key.J, false); break;
            case "pad button": feed.SetPad(PadButton.FaceUp, false); break;
        }
        host.Step(2);
        Assert.Null(host.World.Hold);
        host.Step(20);
        // After 20 more steps the player is still idle, so neither the press nor its release was
        // passed on as a punch.
        Assert.Equal(BoxerControls.PlayerAction.None, BoxerControls.Instance!.Player_State);
    }

    [Fact]
    public void A_finger_held_from_before_neither_skips_it_nor_keeps_the_fight_waiting_after()
    {
        using var host = KnockdownRing.Open(knockdownReplays: true);
        var recorder = ReplayRecorder.Instance!;
        KnockdownRing.KnockDown(host);
        // The finger goes down after the knockdown but before playback starts, so the replay never
        // sees a new press.
        host.TouchDown(2, BoutScript.LeftPad);
        Assert.True(host.RunUntil(() => recorder.Player.Playing, ReplayRecorder.FallFrames + 5));
        host.Step(30);
        Assert.True(recorder.Player.Playing);
        // Left to run, the replay must end by itself; 1800 steps is only the limit on waiting.
        Assert.True(host.RunUntil(() => !recorder.Player.Playing, 60 * 30));
        host.Step();
        // The hold is gone while finger 2 is still down, unlike after a press made during the
        // replay, which must first be let go.
        Assert.Null(host.World.Hold);
        host.TouchUp(2);
    }

    [Fact]
    public void Leaving_the_fight_scene_lets_the_world_go()
    {
        using var host = KnockdownRing.Open(knockdownReplays: true);
        var (recorder, _, _) = ReplayOnScreen(host);
        // Whatever unloads the fight (a host's scene load between steps), the next scene must run.
        host.World.Scenes.Load(SceneNames.Gym);
        Assert.Null(host.World.Hold);
        // The clock is read after the load, so any advance over the five steps is made in the gym.
        double time = host.Time;
        host.Step(5);
        Assert.True(host.Time > time);
        Assert.True(GymDrills.Instance.Exists());
    }

    [Fact]
    public void The_screenshot_key_does_not_skip()
    {
        using var host = KnockdownRing.Open(knockdownReplays: true);
        var (recorder, _, _) = ReplayOnScreen(host);
        // Press and release each get a step of their own, so neither may end the replay.
        host.World.Input.Feed.SetKey(ReplayPlayer.ScreenshotKey, true);
        host.Step();
        host.World.Input.Feed.SetKey(ReplayPlayer.ScreenshotKey, false);
        host.Step();
        Assert.True(recorder.Player.Playing);
    }
}
