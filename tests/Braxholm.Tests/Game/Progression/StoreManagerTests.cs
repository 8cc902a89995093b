/*
 * Checks that a change to the coin balance reaches both the stored settings and the coin displays
 * on screen. Page builds a scene with two displays over a chosen starting balance, and the tests
 * then call StoreManager with the host's world and read back the setting, the texts and the log.
 * The starting balance has to be stored before the scene loads, because the displays take their
 * first text from it. StoreManager.totalCoins and CoinsStatus.mee are static, so they are shared
 * state rather than part of one host.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Progression;

[Collection(GameCollection.Name)]
public class StoreManagerTests
{
    /// <summary>A page with two coin displays, one with its text assigned, one that finds its own; opened over the given balance.</summary>
    private static (HeadlessHost Host, Text First, Text Second, CoinsStatus SecondStatus) Page(int? storedCoins)
    {
        // The host gets an empty scene besides the page, so its settings can be filled before a
        // display exists. The caller owns the returned host and disposes it.
        var host = new HeadlessHost(new TestGame("Empty").With("Empty", _ => { }).With("Page", scene =>
        {
            var a = scene.CreateObject("CoinsA");
            var label = scene.CreateObject("Label", a);
            a.Add<CoinsStatus>().txt = label.Add<Text>();
            var b = scene.CreateObject("CoinsB");
            b.Add<Text>();
            b.Add<CoinsStatus>();
        }));
        // With null the key stays absent, which is a different case from a stored 0.
        if (storedCoins is { } coins) host.Settings.SetInt(PrefKeys.newcash, coins);
        host.World.Scenes.Load("Page");
        host.Step();
        return (host, host.Require("Label").GetComponent<Text>()!, host.Require("CoinsB").GetComponent<Text>()!,
            host.Require("CoinsB").GetComponent<CoinsStatus>()!);
    }

    [Fact]
    public void Adding_coins_stores_the_sum_logs_it_and_every_display_shows_it()
    {
        var (host, first, second, _) = Page(1000);
        // A deconstructed tuple can't be declared with using, so a second variable takes over the
        // disposal.
        using var _host = host;
        Assert.Equal("1000", first.Value);

        StoreManager.AddCoins(host.World, 500, true);

        Assert.Equal(1500, host.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal(1500, StoreManager.totalCoins);
        Assert.Equal("1500", first.Value);
        Assert.Equal("1500", second.Value);
        Assert.Contains(host.Log, l => l.Text == "500 : coins");
    }

    // A balance at the edge of the wallet's range stops there instead of wrapping round.
    [Theory]
    [InlineData(2_147_483_600, 500, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(2_147_483_000, 647, int.MaxValue)]
    [InlineData(int.MinValue, -500, int.MinValue)]
    [InlineData(int.MinValue, 500, int.MinValue + 500)]
    public void Coins_added_at_the_top_of_the_wallet_stop_there(int stored, int added, int balance)
    {
        var (host, first, _, _) = Page(stored);
        using var _host = host;

        // The first row passes the top: 2,147,483,600 + 500 is 453 more than int.MaxValue, so the
        // balance stops at 2,147,483,647. The third row lands on that value exactly, and the last
        // is a plain sum that must not be clamped.
        StoreManager.AddCoins(host.World, added, true);

        Assert.Equal(balance, host.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), first.Value);
    }

    [Theory]
    [InlineData(int.MinValue + 10, 300, int.MinValue)]
    [InlineData(int.MaxValue, 300, int.MaxValue - 300)]
    public void Coins_taken_at_the_bottom_of_the_wallet_stop_there(int stored, int taken, int balance)
    {
        var (host, _, _, _) = Page(stored);
        using var _host = host;
        // From int.MinValue + 10, taking 300 would go 290 below the range, so the balance stays at
        // int.MinValue. The second row is an ordinary subtraction from the top.
        StoreManager.DeductCoins(host.World, taken);
        Assert.Equal(balance, host.Settings.GetInt(PrefKeys.newcash));
    }

    [Fact]
    public void Without_a_stored_balance_the_wallet_reads_zero()
    {
        var (host, first, second, _) = Page(null);
        using var _host = host;
        Assert.Equal(0, StoreManager.GetCoins(host.World));
        Assert.Equal("0", first.Value);
        Assert.Equal("0", second.Value);
    }

    [Fact]
    public void Deducting_coins_stores_the_difference_without_a_log_line()
    {
        var (host, first, _, _) = Page(1000);
        using var _host = host;
        // Counted after the page has loaded, so lines logged while it opened don't affect the
        // comparison.
        int lines = host.Log.Count;
        StoreManager.DeductCoins(host.World, 300);
        Assert.Equal(700, host.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal("700", first.Value);
        Assert.Equal(lines, host.Log.Count);
    }

    [Fact]
    public void A_disabled_display_stops_listening_and_catches_up_when_enabled_again()
    {
        var (host, first, second, secondStatus) = Page(1000);
        using var _host = host;
        secondStatus.Enabled = false;
        StoreManager.AddCoins(host.World, 250, false);
        Assert.Equal("1250", first.Value);
        Assert.Equal("1000", second.Value);

        // No coins move here: enabling alone has to bring the text from 1000 to the 1250 it
        // missed.
        secondStatus.Enabled = true;
        Assert.Equal("1250", second.Value);
        Assert.Same(secondStatus, CoinsStatus.mee);
        // Enabled twice, subscribed once: one more change still refreshes it exactly as the first.
        StoreManager.AddCoins(host.World, 1, false);
        Assert.Equal("1251", second.Value);
    }

    [Fact]
    public void Displays_of_an_unloaded_scene_no_longer_listen()
    {
        var (host, first, _, _) = Page(1000);
        using var _host = host;
        // Loading the same scene again builds new displays, while first still refers to the text
        // of the old one. Looking up "Label" afterwards finds the new text.
        host.World.Scenes.Load("Page");
        StoreManager.AddCoins(host.World, 5, false);
        Assert.Equal("1000", first.Value); // the old text, gone with its scene, was left alone
        Assert.Equal("1005", host.Require("Label").GetComponent<Text>()!.Value);
    }
}
