using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Playthrough;
using Page = Braxholm.Game.State.eMENU_STATE;

namespace Braxholm.Tests.Game.Progression;

/// <summary>
/// With several trophies open, a tap on one chooses the bracket NEXT leads to; the page shows which one is
/// chosen, from the stored choice when it opens and at once after a tap.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class TrophyChoiceMarkTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "braxholm-trophy-" + Guid.NewGuid().ToString("N"));

    private static bool[] Marked(HeadlessHost host)
    {
        var marks = new bool[StaticVaraiables.TotalTrophyNo];
        for (int t = 0; t < marks.Length; t++)
            marks[t] = host.Require("Btn_Trophy" + (t + 1)).GetComponent<Image>()!.Colour == TrophyPageScripts.ChosenFrame;
        return marks;
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(99, 2)] // an edited file: the highest trophy open
    [InlineData(-5, 0)]
    public void The_chosen_trophy_is_marked_and_the_mark_follows_a_tap(int stored, int marked)
    {
        var earlier = new StoredSettings(_dataFolder, new PlatformLog(() => 0));
        earlier.SetInt(PrefKeys.TutorialDone, 1);
        earlier.SetInt(PrefKeys.UnlockedTrophysNo, 3);
        earlier.SetInt(PrefKeys.SelectedTrophy, stored);
        using var host = new HeadlessHost(new BraxholmGame(), new HeadlessOptions { DataFolder = _dataFolder });
        var player = new Player(host);
        player.WaitForPage(Page.TitlePage);
        player.Open(Page.MenuPage, "start");
        player.Open(Page.TrophySelectionPage, "tournementmode");
        host.RunSeconds(1f);
        var expected = new bool[StaticVaraiables.TotalTrophyNo];
        expected[marked] = true;
        Assert.Equal(expected, Marked(host));

        host.ClickHeld("Btn_Trophy2");
        Assert.Equal(1, host.Settings.GetInt(PrefKeys.SelectedTrophy));
        Assert.Equal([false, true, false, false], Marked(host));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
