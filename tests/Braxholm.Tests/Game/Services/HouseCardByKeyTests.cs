using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Playthrough;
using Page = Braxholm.Game.State.eMENU_STATE;

namespace Braxholm.Tests.Game.Services;

/// <summary>
/// On the menu, Escape and B go back, so over a house card they close it, as its CLOSE button would, and
/// leave the page under it where it was; a second press then goes back from that page as usual.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class HouseCardByKeyTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "braxholm-card-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(Key.Escape, null)]
    [InlineData(Key.None, PadButton.FaceRight)]
    public void The_way_back_closes_a_card_over_a_page_and_then_leaves_the_page(Key key, PadButton? pad)
    {
        var earlier = new StoredSettings(_dataFolder, new PlatformLog(() => 0));
        earlier.SetInt(PrefKeys.TutorialDone, 1);
        using var host = new HeadlessHost(new BraxholmGame(), new HeadlessOptions { DataFolder = _dataFolder, HouseAdsFill = true });
        var player = new Player(host);
        player.WaitForPage(Page.TitlePage);
        player.Open(Page.MenuPage, "start");
        player.Open(Page.LevelSelectionPage, "careermode");
        Assert.True(host.RunUntil(() => host.HouseCard is not null, 60 * 3), "no card came up over the career page");

        Press(host, key, pad);
        host.RunSeconds(0.5f);
        Assert.Null(host.HouseCard);
        Assert.Equal(Page.LevelSelectionPage, StaticVaraiables.mMenuState);

        Press(host, key, pad);
        player.WaitForPage(Page.MenuPage);
    }

    private static void Press(HeadlessHost host, Key key, PadButton? pad)
    {
        if (pad is { } button)
        {
            host.HoldPad(button);
            host.Step();
            host.HoldPad(button, false);
            host.Step();
        }
        else
        {
            host.PressKey(key);
            host.Step(2);
        }
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
