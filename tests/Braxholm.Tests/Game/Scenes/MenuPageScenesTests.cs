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
            Assert.DoesNotContain(host.Log, l => l.Level != LogLevel.Info);
        }
    }

    [Theory]
    [InlineData("Btn_Trophy1", 0)]
    [InlineData("Btn_Back", -1)]
    public void The_trophy_scene_goes_on_to_the_player_selection_or_back_to_the_modes(string button, int trophy)
    {
        using var host = Open(SceneNames.TrophySelection);
        host.PressWidget(button == "Btn_Back" ? "Trophy_Btn_Back" : button);
        host.Step(2);
        Assert.Equal(trophy < 0 ? SceneNames.ModeSelection : SceneNames.PlayerSelection, host.Scene!.Name);
        if (trophy >= 0) Assert.Equal(trophy, host.Settings.GetInt(PrefKeys.SelectedTrophy));
    }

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
        foreach (var b in buttons) if (b.CanBePressed) names.Add(b.Owner.Name);
        return names;
    }
}
