/*
 * Exercises TitlePage on a small scene of plain objects: the slide of the main picture, the glitch
 * picture that comes and goes at random, and the pulsing caption. Host builds that scene with a
 * chosen random seed and, if asked, without the caption; WatchGlitches steps it and turns the
 * glitch object's changes into frame numbers. The expected counts rest on 60 frames a second, so
 * 60 * 60 steps are one minute.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus;

[Collection(GameCollection.Name)]
public class TitlePageTests
{
    /// <summary>
    /// The home position the slide has to end on. Neither X nor Y is zero, so a slide that ended at
    /// the origin would be noticed.
    /// </summary>
    private static readonly Vector3 Placed = new(40f, -120f, 0f);

    private static HeadlessHost Host(bool withCaption = true, int seed = 1)
    {
        var game = new TestGame("Title").With("Title", scene =>
        {
            var page = scene.CreateObject("Title");
            var main = scene.CreateObject("MainImg", page);
            main.LocalPosition = Placed;
            var glitch = scene.CreateObject("GlitchImage", page);
            glitch.SetActive(false);
            var title = page.Add<TitlePage>();
            title.MainImg = main;
            title.GlitchImage = glitch;
            if (withCaption) title.MyText = scene.CreateObject("Caption", page).Add<Text>();
        });
        return new HeadlessHost(game, new HeadlessOptions { Scene = "Title", Seed = seed });
    }

    /// <summary>The frames at which the glitch picture came on, and how long it stayed each time.</summary>
    private static (List<long> Starts, List<long> Lengths) WatchGlitches(HeadlessHost host, int frames)
    {
        var glitch = host.Require("GlitchImage");
        var starts = new List<long>();
        var lengths = new List<long>();
        // Starting from false, a glitch already showing on the first step counts as a start there.
        // One still showing at the end has a start but no length, so the two lists can differ by
        // one.
        bool was = false;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            bool now = glitch.ActiveSelf;
            if (now && !was) starts.Add(host.Frame);
            // The last start exists here, because was turns true only on a step that added one. On
            // at frame 100 and off at 118 gives 18.
            if (!now && was) lengths.Add(host.Frame - starts[^1]);
            was = now;
        }
        return (starts, lengths);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void Glitches_come_13_to_23_s_apart_at_varying_spacings_and_last_03_s(int seed)
    {
        using var host = Host(seed: seed);
        var (starts, lengths) = WatchGlitches(host, 60 * 60);

        // Even at the longest gap, 138 frames, 3600 frames hold 26 gaps, so 25 starts leave room
        // for the first quiet spell.
        Assert.True(starts.Count >= 25, $"only {starts.Count} glitches in a minute");
        var gaps = new HashSet<long>();
        for (int i = 1; i < starts.Count; i++)
        {
            long gap = starts[i] - starts[i - 1];
            // Measured from start to start: 18 frames of glitch plus a quiet spell of 60 to 120
            // frames gives 78 to 138.
            Assert.InRange(gap, 78, 138);
            gaps.Add(gap);
        }
        // Spells of one or two whole seconds would give just two different gaps, 78 and 138.
        Assert.True(gaps.Count > 5, "the quiet spells should not be whole seconds");
        Assert.All(lengths, l => Assert.Equal(18, l));
    }

    [Fact]
    public void Switching_the_title_off_stops_the_glitches_and_hides_one_caught_mid_flicker()
    {
        using var host = Host();
        var glitch = host.Require("GlitchImage");
        Assert.True(host.RunUntil(() => glitch.ActiveSelf, 200));

        host.Require("Title").SetActive(false);
        Assert.False(glitch.ActiveSelf);
        host.RunSeconds(5f);
        Assert.False(glitch.ActiveSelf);

        host.Require("Title").SetActive(true);
        var (starts, _) = WatchGlitches(host, 60 * 5);
        // In 300 frames the shortest gaps fit about four starts and the longest about two. A
        // glitch loop left over from before the switch-off would push the count up.
        Assert.InRange(starts.Count, 2, 4);
    }

    [Theory]
    [InlineData(60, 0f)]   // game time 1 s: black
    [InlineData(120, 0.5f)] // 2 s: grey
    [InlineData(180, 0f)]
    [InlineData(240, 0.5f)]
    [InlineData(90, 0.25f)] // halfway between
    public void The_caption_pulses_grey_to_black_and_back_every_two_seconds(int frames, float shade)
    {
        using var host = Host();
        // Frames divided by 60 give the game time, so 180 and 240 repeat the shades of 60 and 120
        // and pin the two-second period.
        host.Step(frames);
        var colour = host.Require("Caption").GetComponent<Text>()!.Colour;

        Assert.Equal(shade, colour.R, 4);
        Assert.Equal(shade, colour.G, 4);
        Assert.Equal(shade, colour.B, 4);
        Assert.Equal(1f, colour.A);
    }

    [Fact]
    public void Without_a_caption_the_title_still_slides_and_glitches()
    {
        using var host = Host(withCaption: false);
        var (starts, _) = WatchGlitches(host, 60 * 5);
        Assert.NotEmpty(starts);
        Assert.Equal(Placed, host.Require("MainImg").LocalPosition);
    }

    [Fact]
    public void The_main_picture_waits_at_700_then_slides_home_and_a_reopening_mid_slide_still_ends_there()
    {
        using var host = Host();
        var main = host.Require("MainImg");
        Assert.Equal(700f, main.LocalPosition.X);
        host.Step(12); // 0.2 s: the delay is over
        Assert.Equal(700f, main.LocalPosition.X, 3);
        // Now 21 frames in, or 0.35 s: past the delay and still on the way, so X lies strictly
        // between both ends.
        host.Step(9);
        Assert.InRange(main.LocalPosition.X, Placed.X + 1f, 699f);
        Assert.Equal(Placed.Y, main.LocalPosition.Y);

        // Reopened while the picture is away from home. If its current position were taken as the
        // new home, it would never get back to Placed.
        host.Require("Title").SetActive(false);
        host.Require("Title").SetActive(true);
        host.RunSeconds(1f);

        Assert.Equal(Placed, main.LocalPosition);
    }

    [Fact]
    public void An_animating_title_allocates_nothing_per_frame()
    {
        using var host = Host();
        host.RunSeconds(10f); // every first-time lookup, and a few glitches

        // The counter covers the current thread only, so the check relies on the host running its
        // frames on the test's own thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
