using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Scenes;

/// <summary>
/// The tournament fixture is drawn smaller where a large UI scale leaves the window little room; all of the
/// bracket (its title, headings, portraits and the player's mark) stays under the page's header and inside
/// the window, at every size.
/// </summary>
[Collection(GameCollection.Name)]
public class FixtureLayoutTests
{
    private const string Empty = "FixtureLayoutEmpty";

    [Theory]
    [InlineData(1280, 720, 100)]
    [InlineData(1280, 720, 150)]
    [InlineData(960, 540, 150)]
    [InlineData(1920, 1080, 150)]
    [InlineData(2560, 1080, 100)]
    [InlineData(1024, 600, 100)]
    public void The_bracket_stays_under_the_header_and_inside_the_window(int width, int height, int uiScale)
    {
        using var host = new HeadlessHost(new TestGame(Empty).With(Empty, _ => { }),
            new HeadlessOptions { Scene = Empty, ScreenWidth = width, ScreenHeight = height });
        host.Settings.SetInt(PrefKeys.TutorialDone, 1);
        PlayerOptions.Of(host.World).Set(Braxholm.Game.Options.UiScale, uiScale);
        Assert.True(host.World.Scenes.Load(SceneNames.MenuNew));
        host.Step(2);
        var page = host.Require("GameFixturePage");
        foreach (var canvas in FightScene.All<Canvas>(host))
            if (canvas.Owner.ActiveInHierarchy) foreach (var other in canvas.Owner.Children) other.SetActive(other == page);
        page.SetActive(true);
        host.RunSeconds(1.2f);

        var header = host.Require("Fixture_Header").GetComponent<Widget>()!.ScreenRect;
        var bracket = host.Require("Bracket0");
        var parts = new List<Widget>();
        bracket.GetComponentsInChildren(parts);
        Assert.NotEmpty(parts);
        foreach (var part in parts)
        {
            if (part.Owner == bracket) continue; // the clear frame the bracket is laid out in
            var r = part.ScreenRect;
            // Window pixels count up from the bottom: the header's foot is its Y.
            Assert.True(r.Y + r.Height <= header.Y + 0.5f, $"{part.Owner.Name} at {r} reaches into the header at {header} ({width}×{height}, {uiScale} %)");
            Assert.True(r.X >= -0.5f && r.X + r.Width <= width + 0.5f && r.Y >= -0.5f,
                $"{part.Owner.Name} at {r} is not inside the {width}×{height} window at {uiScale} %");
        }
    }
}
