/*
 * Checks the scene that stands between two others while the next one loads. LoadingInto names the
 * target in a static and opens the loading scene; the page waits two seconds, starts a background
 * load and shows its progress until the target takes over. Timing is counted in host steps of 1/60
 * s, and BackgroundLoadSteps sets how long the load lasts. The last test follows the same path
 * from the real start of the game.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus;

[Collection(GameCollection.Name)]
public class LoadingSceneTests
{
    private static HeadlessHost LoadingInto(string target)
    {
        var host = TestGame.Host(SceneNames.MenuNew);
        // The target has to be set after the host exists, since a new host starts the statics
        // afresh, and before the loading scene opens and reads it.
        StaticVaraiables._SceneToLoad = target;
        host.World.Scenes.Load(SceneNames.Loading);
        return host;
    }

    private static Image Bar(HeadlessHost host) => host.Require("ProgressBar").GetComponent<Image>()!;
    private static Text Label(HeadlessHost host) => host.Require("ProgressText").GetComponent<Text>()!;

    [Fact]
    public void The_bar_stays_empty_for_two_seconds_and_the_load_starts_only_then()
    {
        using var host = LoadingInto(SceneNames.Boxing);
        var page = host.Component<LoadingPage>()!;
        host.Step(120);
        Assert.Null(page._AsyncProcess);
        Assert.Equal(0f, Bar(host).FillAmount);
        Assert.Equal("0%", Label(host).Value);
        // Step 121 is the first in which the two seconds have passed, so the load exists from here
        // on, yet the scene has not changed.
        host.Step();
        Assert.NotNull(page._AsyncProcess);
        Assert.Equal(SceneNames.Loading, host.Scene!.Name);
    }

    /// <summary>
    /// The fill is the load's progress divided by 0.9: 15 of 30 steps give 0.45, shown as 0.5. The
    /// 28 is the last count that can be seen, because the target replaces the page one step later.
    /// </summary>
    public static TheoryData<int, float, string> ProgressSteps => new()
    {
        // Steps of the background load, at 30 steps to 0.9.
        { 15, 0.5f, "50%" },
        { 3, 0.1f, "10%" },
        { 28, 28 / 30f, "93%" },
    };

    [Theory]
    [MemberData(nameof(ProgressSteps))]
    public void Bar_and_label_follow_the_load(int loadSteps, float fill, string label)
    {
        using var host = LoadingInto(SceneNames.Boxing);
        host.World.Scenes.BackgroundLoadSteps = 30;
        host.Step(121);
        // The page started in step 1, so the load begins 2 s later, in step 121; it advances at the end of
        // each step and the page shows it in the next.
        host.Step(loadSteps);
        Assert.Equal(fill, Bar(host).FillAmount, 3);
        Assert.Equal(label, Label(host).Value);
    }

    [Fact]
    public void The_target_scene_takes_over_as_soon_as_it_is_loaded()
    {
        using var host = LoadingInto(SceneNames.Boxing);
        host.World.Scenes.BackgroundLoadSteps = 30;
        // The load advances for the first time in step 121 itself, so its 30th advance falls in
        // step 150 and the scene changes there.
        host.Step(120 + 30);
        Assert.Equal(SceneNames.Boxing, host.Scene!.Name);
        Assert.False(host.Find("ProgressBar").Exists());
    }

    [Fact]
    public void A_scene_name_the_build_lacks_opens_the_menu_instead_of_hanging()
    {
        using var host = LoadingInto("NoSuchScene");
        // The limit of 600 steps, ten seconds, turns a load that never ends into a failed test
        // rather than an endless one.
        Assert.True(host.RunUntil(() => host.Scene!.Name == SceneNames.MenuNew, 600));
        Assert.Contains(host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("NoSuchScene"));
    }

    [Fact]
    public void While_it_loads_the_spinner_turns_clockwise_each_frame_its_caption_counts_dots_and_its_track_fades_in()
    {
        using var host = LoadingInto(SceneNames.Boxing);
        host.World.Scenes.BackgroundLoadSteps = 90; // the scene stays 3.5 s
        var spinner = host.Require("LoadingSpinner").GetComponent<Image>()!;
        var track = host.Require("LoadingTrack").GetComponent<Image>()!;
        var caption = host.Require("LoadingText").GetComponent<Text>()!;
        host.Step();
        Assert.Equal(0f, track.Colour.A);

        var turns = new List<float>();
        var captions = new List<string> { caption.Value };
        float before = spinner.ScreenRotationDegrees;
        for (int f = 0; f < 60 * 3; f++)
        {
            host.Step();
            float now = spinner.ScreenRotationDegrees;
            // Brings the difference into -180 to 180 so that a pass through zero does not count as
            // a near full turn: from 1 to 358 gives (357 + 540) % 360 - 180 = -3.
            turns.Add((now - before + 540f) % 360f - 180f);
            before = now;
            // Only changes are recorded, so the list holds the order of the captions and not how
            // long each stayed.
            if (captions[^1] != caption.Value) captions.Add(caption.Value);
        }

        Assert.Equal(SceneNames.Loading, host.Scene!.Name);
        Assert.All(turns, t => Assert.Equal(-3f, t, 2)); // screen angles run anticlockwise: this is a clockwise turn
        Assert.Equal(["Loading.", "Loading..", "Loading...", "Loading.", "Loading..", "Loading..."], captions.Take(6));
        Assert.All(captions, c => Assert.InRange(c.Length, 8, 10));
        Assert.Equal(0.25f, track.Colour.A, 3);
    }

    /// <summary>
    /// The percentage is rounded down, so 0.999 gives 99% and not 100%, and it stops at 100: a
    /// finished load of 1 divided by 0.9 would otherwise read 111%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    [InlineData(1f / 0.9f, "100%")]
    public void Percent_label(float fraction, string expected) => Assert.Equal(expected, LoadingPage.PercentLabel(fraction));

    [Fact]
    public void The_game_starts_in_the_start_scene_and_reaches_the_menu_through_the_loading_scene()
    {
        using var host = new HeadlessHost(new BraxholmGame());
        Assert.Equal(SceneNames.Start, host.Scene!.Name);
        Assert.True(host.RunUntil(() => host.Scene!.Name == SceneNames.Loading, 120));
        Assert.True(host.RunUntil(() => host.Scene!.Name == SceneNames.MenuNew, 600));
        // The default of -1 tells a missing key from a stored one, so reading 0 proves that the
        // start-up wrote it.
        Assert.Equal(0, host.Settings.GetInt(PrefKeys.Carrer_AI, -1));
    }
}
