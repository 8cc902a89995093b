/*
 * Tests that load the player, level and trophy selection scenes directly, each in a headless host
 * that starts in an empty scene. The button test lists a scene's pressable buttons from one host,
 * then opens a new host for each press. The trophy test follows a press to the next scene and
 * reads the saved choice. The header test samples the entry slide frame by frame, so it loads its
 * scene without the settling wait that Open adds.
 */
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Scenes;

/// <summary>The selection scenes of the one-scene-per-page menu, built from the menu scene's pages.</summary>
[Collection(GameCollection.Name)]
public class MenuPageScenesTests
{
    private const string Empty = "MenuPageScenesEmpty";

    [Theory]
    [InlineData(SceneNames.PlayerSelection, "PlayerSelectionPage")]
    [InlineData(SceneNames.LevelSelection, "LevelSelectionPage")]
    [InlineData(SceneNames.TrophySelection, "TrophySelectionPage")]
    public void Every_button_of_the_scene_is_bound_and_pressed_without_a_complaint(string sceneName, string pageName)
    {
        // Only names outlive the first host. Each one is looked up again in a new host, so a press
        // that leaves the scene can't affect the next button.
        List<string> names;
        using (var host = Open(sceneName))
        {
            Assert.True(host.Require(pageName).ActiveInHierarchy);
            names = LiveButtons(host.Require(pageName));
        }
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            using var host = Open(sceneName);
            var button = host.Require(name).GetComponent<Button>()!;
            Assert.True(button.Click.HandlerCount > 0, $"{name} in {sceneName} calls nothing when clicked");
            host.PressWidget(name);
            host.RunSeconds(1f);
            // The whole log is checked, so a warning raised while the scene was opening fails the
            // button too.
            Assert.DoesNotContain(host.Log, l => l.Level != LogLevel.Info);
        }
    }

    /// <summary>
    /// A trophy of -1 marks the back row: it expects the mode selection scene and skips the
    /// saved-trophy check.
    /// </summary>
    [Theory]
    [InlineData("Btn_Trophy1", 0)]
    [InlineData("Btn_Back", -1)]
    public void The_trophy_scene_goes_on_to_the_player_selection_or_back_to_the_modes(string button, int trophy)
    {
        using var host = Open(SceneNames.TrophySelection);
        // The row's Btn_Back is only a label; the object pressed is Trophy_Btn_Back.
        host.PressWidget(button == "Btn_Back" ? "Trophy_Btn_Back" : button);
        host.Step(2);
        Assert.Equal(trophy < 0 ? SceneNames.ModeSelection : SceneNames.PlayerSelection, host.Scene!.Name);
        if (trophy >= 0) Assert.Equal(trophy, host.Settings.GetInt(PrefKeys.SelectedTrophy));
    }

    [Theory]
    [InlineData(SceneNames.PlayerSelection, "PlayerSelectionPage", "PlayerSelection_Header")]
    [InlineData(SceneNames.LevelSelection, "LevelSelectionPage", "LevelSelection_Header")]
    [InlineData(SceneNames.TrophySelection, "TrophySelectionPage", "Trophy_Header")]
    public void The_screens_effect_registry_drops_the_header_in_once_as_the_scene_opens(string sceneName, string pageName, string header)
    {
        // Open would step past the slide before returning, so the host is built here and sampling
        // starts with the first step after the load.
        using var host = new HeadlessHost(new TestGame(Empty).With(Empty, _ => { }), new HeadlessOptions { Scene = Empty });
        host.World.Scenes.Load(sceneName);
        var registry = host.Component<UIAnimHandler>()!;
        Assert.Same(registry, UIAnimHandler._instance);
        var page = Assert.Single(registry._UIObject);
        Assert.Same(host.Require(pageName), page.mg_Object);
        Assert.Equal(page.mi_PageID, registry.currentPage);

        var strip = host.Require(header);
        var heights = new List<float>();
        for (int f = 0; f < 60; f++)
        {
            host.Step();
            heights.Add(strip.LocalPosition.Y);
        }
        // The last of the 60 samples serves as the resting height, and samples 30 to 59 must match
        // it to three decimals.
        float rest = heights[^1];
        Assert.InRange(heights[0] - rest, 900f, 1000f); // from a screen's height above, where the widget hid itself
        Assert.Equal(rest, heights[30], 3); // down within the slide's 0.4 s, and there it stays
        Assert.All(heights.Skip(30), y => Assert.Equal(rest, y, 3));
        for (int f = 1; f < 30; f++) Assert.True(heights[f] <= heights[f - 1], "the header slid back up");
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The steps and the extra second let
    /// the page settle before its buttons are read or pressed.
    /// </summary>
    private static HeadlessHost Open(string sceneName)
    {
        var host = new HeadlessHost(new TestGame(Empty).With(Empty, _ => { }), new HeadlessOptions { Scene = Empty });
        host.World.Scenes.Load(sceneName);
        host.Step(2);
        host.RunSeconds(1f);
        return host;
    }

    private static List<string> LiveButtons(SceneObject page)
    {
        var buttons = new List<Button>();
        page.GetComponentsInChildren(buttons);
        var names = new List<string>();
        // Buttons that can't be pressed at this moment are left out, so the result depends on when
        // it is called.
        foreach (var b in buttons) if (b.CanBePressed) names.Add(b.Owner.Name);
        return names;
    }
}
