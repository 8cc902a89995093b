using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Playthrough;
using Page = Braxholm.Game.State.eMENU_STATE;

namespace Braxholm.Tests.Game.Progression;

/// <summary>
/// BUY pressed with too few coins, on the glove shop and on a locked boxer's panel: nothing is bought or
/// taken, and the page says why for a moment instead of seeming not to hear the click.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ShortOfCoinsTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "braxholm-short-" + Guid.NewGuid().ToString("N"));

    private (HeadlessHost Host, Player Player) Start(int coins)
    {
        var earlier = new StoredSettings(_dataFolder, new PlatformLog(() => 0));
        earlier.SetInt(PrefKeys.TutorialDone, 1);
        earlier.SetInt(PrefKeys.newcash, coins);
        var host = new HeadlessHost(new BraxholmGame(), new HeadlessOptions { DataFolder = _dataFolder });
        var player = new Player(host);
        player.WaitForPage(Page.TitlePage);
        player.Open(Page.MenuPage, "start");
        player.Open(Page.PlayerSelectionPage, "quickmode");
        host.RunSeconds(1f);
        return (host, player);
    }

    private static bool NoteShown(HeadlessHost host, string strip) => host.Require(strip).ActiveInHierarchy;

    [Fact]
    public void A_kit_the_wallet_cannot_cover_is_not_bought_and_the_shop_says_so_for_a_moment()
    {
        var (host, player) = Start(coins: 900);
        using var _ = host;
        player.Open(Page.UpgradePage, "upgrade");
        host.RunSeconds(1f);

        host.ClickHeld("Btn_BuyKit1");
        Assert.True(NoteShown(host, "KitShortOfCoins"));
        Assert.Equal((900, "000"), (host.Settings.GetInt(PrefKeys.newcash), host.Settings.GetString(PrefKeys.PlayerUpgrade(0))));
        host.RunSeconds(ShortOfCoinsNote.ShownSeconds + 0.2f);
        Assert.False(NoteShown(host, "KitShortOfCoins"));

        // Choosing another kit takes a refusal away at once.
        host.ClickHeld("Btn_BuyKit1");
        host.ClickHeld("Btn_Kit2");
        Assert.False(NoteShown(host, "KitShortOfCoins"));
    }

    [Fact]
    public void A_kit_the_wallet_covers_is_bought_without_the_note()
    {
        var (host, player) = Start(coins: 1000);
        using var _ = host;
        player.Open(Page.UpgradePage, "upgrade");
        host.RunSeconds(1f);

        host.ClickHeld("Btn_BuyKit1");
        Assert.False(NoteShown(host, "KitShortOfCoins"));
        Assert.Equal((0, "100"), (host.Settings.GetInt(PrefKeys.newcash), host.Settings.GetString(PrefKeys.PlayerUpgrade(0))));
    }

    [Fact]
    public void A_locked_boxer_the_wallet_cannot_cover_stays_locked_and_the_note_goes_with_him()
    {
        var (host, player) = Start(coins: 300);
        using var _ = host;
        player.Tap("playernext");
        host.RunSeconds(0.5f);

        host.ClickHeld("Btn_Buy1");
        Assert.True(NoteShown(host, "BoxerShortOfCoins"));
        Assert.Equal((300, "10000"), (host.Settings.GetInt(PrefKeys.newcash), host.Settings.GetString(PrefKeys.PlayerUnlockFlags)));

        player.Tap("playernext");
        host.RunSeconds(0.2f);
        Assert.False(NoteShown(host, "BoxerShortOfCoins"));
    }

    // A double click on BUY: the first buys the boxer, and FIGHT! takes the panel's place under the pointer.
    // The second must not start a fight the player never asked for; a deliberate click a moment later does.
    [Fact]
    public void A_double_click_on_buy_buys_the_boxer_and_does_not_press_the_fight_button_that_appears_under_it()
    {
        var (host, player) = Start(coins: 5000);
        using var _ = host;
        player.Tap("playernext");
        host.RunSeconds(0.5f);

        host.ClickHeld("Btn_Buy1", holdSeconds: 0.05f);
        Assert.Equal("11000", host.Settings.GetString(PrefKeys.PlayerUnlockFlags));
        host.ClickHeld("Btn_Play", holdSeconds: 0.05f);
        host.RunSeconds(1f);
        Assert.Equal(SceneNames.MenuNew, host.Scene!.Name);
        Assert.Equal(Page.PlayerSelectionPage, StaticVaraiables.mMenuState);

        host.ClickHeld("Btn_Play");
        player.WaitForScene(SceneNames.Boxing);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
