/*
 * Writes a settings file into a temporary folder, starts the real game on that folder and walks
 * the menus to the career page. It then compares the stored amounts, the coin texts on view and
 * the logged warnings with each row. The file has to be written before the host is created,
 * because the folder is the only link between the two.
 */
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Playthrough;
using Braxholm.Tests.Game.Scenes;
using Page = Braxholm.Game.State.eMENU_STATE;

namespace Braxholm.Tests.Game.Progression;

/// <summary>
/// A settings file edited by hand into debt: the game opens on an empty wallet rather than a negative one,
/// says so once, and keeps the rest of the player's progress as it was.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class HandEditedWalletTests : IDisposable
{
    /// <summary>
    /// The test class is created anew for each row, so each row gets its own folder and no row
    /// reads another's wallet.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "braxholm-wallet-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Each amount is corrected by itself: with int.MinValue coins the wallet becomes 0 while the 3
    /// gems beside it stay.
    /// </summary>
    [Theory]
    [InlineData(-500, -7, 0, 0)]
    [InlineData(int.MinValue, 3, 0, 3)]
    [InlineData(250, 12, 250, 12)]
    public void A_wallet_in_debt_opens_empty_and_the_progress_beside_it_stays(int coins, int gems, int coinsAfter, int gemsAfter)
    {
        var earlier = new StoredSettings(_dataFolder, new PlatformLog(() => 0));
        earlier.SetInt(PrefKeys.TutorialDone, 1);
        earlier.SetInt(PrefKeys.newcash, coins);
        earlier.SetInt(PrefKeys.sv_iprefGemEarned, gems);
        earlier.SetInt(PrefKeys.unlockedLevelStatus, 4);
        earlier.SetInt(PrefKeys.Carrer_AI, 3);
        earlier.SetString(PrefKeys.PlayerUpgrade(0), "110");

        using var host = new HeadlessHost(new BraxholmGame(), new HeadlessOptions { DataFolder = _dataFolder });
        var player = new Player(host);
        player.WaitForPage(Page.TitlePage);
        player.Open(Page.MenuPage, "start");
        player.Open(Page.LevelSelectionPage, "careermode");

        Assert.Equal((coinsAfter, gemsAfter), (host.Settings.GetInt(PrefKeys.newcash), host.Settings.GetInt(PrefKeys.sv_iprefGemEarned)));
        var shown = FightScene.All<CoinsStatus>(host).Where(c => c.Owner.ActiveInHierarchy && c.txt is not null).ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(shown);
        Assert.All(shown, c => Assert.Equal(coinsAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), c.txt!.Value));
        Assert.Equal(coins < 0 ? 1 : 0, host.Log.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("\"newcash\"")));
        Assert.Equal((4, 3, "110"), (host.Settings.GetInt(PrefKeys.unlockedLevelStatus), host.Settings.GetInt(PrefKeys.Carrer_AI),
            host.Settings.GetString(PrefKeys.PlayerUpgrade(0))));
    }

    public void Dispose()
    {
        // A folder that is missing or still in use must not fail a test that has passed.
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
