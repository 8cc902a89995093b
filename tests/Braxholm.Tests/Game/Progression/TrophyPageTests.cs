/*
 * Checks which trophies can be chosen and where choosing one leads. The first tests open the
 * trophy page through BracketFixture and compare its buttons and locks with the stored count of
 * unlocked trophies. The later ones put a TournamentSelection alone in a small scene, call its
 * methods directly and look at the stored trophy and the scene that follows. OpenTrophies is also
 * used by the bracket tests, after a final has been won.
 */
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Progression;

[Collection(GameCollection.Name)]
public class TrophyPageTests
{
    /// <summary>Which trophies can be chosen: button live and lock hidden, or the other way round (anything else fails).</summary>
    internal static List<bool> OpenTrophies(BracketFixture f)
    {
        var open = new List<bool>();
        foreach (var trophy in f.TrophyPage.GetComponent<TrophyPageScripts>()!.MyTrophys)
        {
            bool live = trophy.GetComponent<Button>()!.Interactable;
            // The button and the lock must always disagree, so a trophy that is live but still
            // shows its lock fails here and isn't reported as open.
            Assert.Equal(!live, trophy.GetChild(TrophyPageScripts.LockChild).ActiveSelf);
            open.Add(live);
        }
        return open;
    }

    [Fact]
    public void A_fresh_install_opens_only_the_first_trophy()
    {
        using var f = new BracketFixture();
        f.OpenTrophyPage();
        Assert.Equal(1, f.Settings.GetInt(PrefKeys.UnlockedTrophysNo));
        Assert.Equal([true, false, false, false], OpenTrophies(f));
    }

    /// <summary>
    /// Counts from 1 to 5 are accepted silently. 5 is valid although there are four trophies,
    /// because winning the last one stores it. 0 and -3 read as 1, and 9 opens all four, each with
    /// one warning.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { true, true, false, false }, false)]
    [InlineData(4, new[] { true, true, true, true }, false)]
    [InlineData(5, new[] { true, true, true, true }, false)]
    [InlineData(0, new[] { true, false, false, false }, true)]
    [InlineData(-3, new[] { true, false, false, false }, true)]
    [InlineData(9, new[] { true, true, true, true }, true)]
    public void The_stored_count_opens_that_many_trophies_and_a_count_out_of_range_is_read_as_the_nearest(int stored, bool[] open, bool warned)
    {
        using var f = new BracketFixture(s => s.SetInt(PrefKeys.UnlockedTrophysNo, stored));
        f.OpenTrophyPage();
        Assert.Equal(open, OpenTrophies(f));
        Assert.Equal(warned ? 1 : 0, f.Host.Log.Count(l => l.Level == LogLevel.Warning && l.Text.Contains(PrefKeys.UnlockedTrophysNo)));
        // Reading a bad count must not rewrite it.
        Assert.Equal(stored, f.Settings.GetInt(PrefKeys.UnlockedTrophysNo));
    }

    [Fact]
    public void A_lock_follows_the_count_each_time_the_page_opens()
    {
        using var f = new BracketFixture();
        f.OpenTrophyPage();
        // Changed between two openings of the same page, so the locks can't be left as the first
        // opening set them.
        f.Settings.SetInt(PrefKeys.UnlockedTrophysNo, 3);
        f.OpenTrophyPage();
        Assert.Equal([true, true, true, false], OpenTrophies(f));
    }

    [Theory]
    [InlineData(nameof(TournamentSelection.Trophy1Selected), 0)]
    [InlineData(nameof(TournamentSelection.Trophy3Selected), 2)]
    [InlineData(nameof(TournamentSelection.Trophy4Selected), 3)]
    public void A_trophy_of_the_page_scenes_stores_its_number_and_goes_on_to_the_boxer_choice(string method, int trophy)
    {
        using var host = new HeadlessHost(new TestGame("Trophies").With("Trophies", s => s.CreateObject("Page").Add<TournamentSelection>()));
        var page = host.Component<TournamentSelection>()!;
        // The rows give the method by name, so it is found and called by reflection. The names
        // count from 1 and the stored trophy from 0: Trophy3Selected stores 2.
        typeof(TournamentSelection).GetMethod(method)!.Invoke(page, null);
        Assert.Equal(trophy, host.Settings.GetInt(PrefKeys.SelectedTrophy));
        Assert.Equal(SceneNames.PlayerSelection, host.Scene!.Name);
    }

    [Fact]
    public void Back_on_the_trophy_scene_goes_to_the_mode_choice()
    {
        using var host = new HeadlessHost(new TestGame("Trophies").With("Trophies", s => s.CreateObject("Page").Add<TournamentSelection>()));
        host.Component<TournamentSelection>()!.Back();
        Assert.Equal(SceneNames.ModeSelection, host.Scene!.Name);
        // Going back must not count as a choice, so no trophy may have been stored.
        Assert.False(host.Settings.HasKey(PrefKeys.SelectedTrophy));
    }
}
