/*
 * Drives the glove upgrade page in a headless game and reads the outcome from stored settings,
 * page widgets, the boxer models' gloves and the log. Each test builds an UpgradeFixture, seeding
 * settings through its callback where needed, then calls Open for a boxer and Press for named
 * buttons. Three things are kept apart: ownership is a string of three 0 or 1 digits per boxer,
 * the worn kit is a GloveDetails number counted from 1, and the selected kit is GloveNo counted
 * from 0. AssertSelected and Marks check the page itself, while KitColours with kit 0 gives the
 * gloves of a boxer wearing no kit.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Progression;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because they
/// change static state such as StaticVaraiables and CharacterUpgrade.Instance.
/// </summary>
[Collection(GameCollection.Name)]
public class UpgradePageTests
{
    private static readonly Rgba Yellow = new(1f, 1f, 0f, 1f);

    /// <summary>
    /// Here kit counts from 0, so "kit2" on a button is 1. The expected texts and price come from
    /// the GloveKits table, so a change of price needs no change here, and the unselected buttons
    /// are checked too, so a highlight left behind by an earlier selection fails.
    /// </summary>
    private static void AssertSelected(UpgradeFixture f, int boxer, int kit)
    {
        var page = f.Page;
        Assert.Equal(kit, page.GloveNo);
        for (int k = 0; k < 3; k++)
        {
            var button = page.KitButtons[k];
            Assert.Equal(k == kit ? Vector3.One : new Vector3(0.9f), button.LocalScale);
            Assert.Equal(k == kit ? Yellow : Rgba.White, button.GetComponent<Image>()!.Colour);
        }
        var shown = GloveKits.ByBoxer[boxer][kit];
        Assert.Equal((shown.Name, shown.Speed.ToString(), shown.Power.ToString(), shown.Weight.ToString()),
            (page.mtName!.Value, page.mtSpeed!.Value, page.mtPower!.Value, page.mtWeight!.Value));
        Assert.Equal(shown.Price, page.PurchaseAmount);
    }

    /// <summary>Which of buy, lock picture and owned mark show, for every kit, as "B", "L", "O" letters.</summary>
    private static string[] Marks(UpgradeFixture f)
    {
        // Letters are added in the order B, L, O, so the selected kit reads "BL" when it is for
        // sale and "O" when owned, and an unselected kit reads as an empty string.
        var marks = new string[3];
        for (int k = 0; k < 3; k++)
            marks[k] = (f.Page.BuyButton[k].ActiveSelf ? "B" : "") + (f.Page.OwnImages[k].ActiveSelf ? "L" : "") + (f.Page.OwnTxt[k].ActiveSelf ? "O" : "");
        return marks;
    }

    [Fact]
    public void The_first_opening_for_a_boxer_stores_no_kits_and_offers_kit_1_for_sale()
    {
        // Only coins are seeded, so the "000" read back for boxer 2 must have been written by
        // opening the page.
        using var f = new UpgradeFixture(s => s.SetInt(PrefKeys.newcash, 1000));
        f.Open(2);

        Assert.Equal("000", f.Settings.GetString(PrefKeys.PlayerUpgrade(2)));
        AssertSelected(f, 2, 0);
        Assert.Equal(["BL", "", ""], Marks(f));
        var kits = GloveKits.ByBoxer[2];
        Assert.Equal((kits[0].Price.ToString(), kits[1].Price.ToString(), kits[2].Price.ToString()),
            (f.Page.mtAdiidasAmt!.Value, f.Page.mtNikeAmont!.Value, f.Page.mtNiviaAmt!.Value));
        Assert.Contains(f.Host.Log, l => l.Text == kits[0].Price + " ::::   2");
    }

    [Fact]
    public void The_stand_shows_only_the_boxer_being_upgraded_on_its_spot()
    {
        using var f = new UpgradeFixture();
        f.Open(3);
        // Walking the whole roster, not just boxer 3, catches a second model left standing.
        for (int i = 0; i < Roster.Players.Count; i++) Assert.Equal(i == 3, f.Model(i).ActiveSelf);
        Assert.Equal(UpgradeFixture.StandSpot, f.Model(3).Position);
        Assert.Same(f.Model(3).GetComponent<CharacterUpgrade>(), CharacterUpgrade.Instance);
        Assert.Contains(f.Host.Log, l => l.Text == "3");

        // Opened again without closing first: boxer 3's model must go off and the static Instance
        // must move on to boxer 1's component.
        f.Open(1);
        Assert.Equal([false, true, false, false, false], Enumerable.Range(0, 5).Select(i => f.Model(i).ActiveSelf));
        Assert.Same(f.Model(1).GetComponent<CharacterUpgrade>(), CharacterUpgrade.Instance);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(750, true)]
    [InlineData(-1, false)]
    public void A_kit_is_bought_when_the_balance_covers_its_price_and_is_not_worn_by_buying(int spare, bool bought)
    {
        // The balance is given as a distance from the table's price: spare 0 covers it exactly and
        // leaves 0 coins, while spare -1 is one coin short and must leave balance and ownership
        // untouched.
        int price = GloveKits.ByBoxer[1][1].Price;
        using var f = new UpgradeFixture(s => s.SetInt(PrefKeys.newcash, price + spare));
        f.Open(1);
        f.Press("kit2");
        f.Press("buy");

        Assert.Equal(bought ? spare : price + spare, f.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal(bought ? "010" : "000", f.Settings.GetString(PrefKeys.PlayerUpgrade(1)));
        // Kit 2 stays selected either way, so its mark alone tells the outcome: "O" once bought,
        // "BL" after a refusal.
        Assert.Equal(["", bought ? "O" : "BL", ""], Marks(f));
        Assert.Equal((bought ? spare : price + spare).ToString(), f.Coins);
        // Buying changes only the ownership digit. No worn kit is stored and the gloves keep the
        // look of kit 0 until the kit is pressed again.
        Assert.False(f.Settings.HasKey(PrefKeys.GloveDetails(1)));
        Assert.Equal(UpgradeFixture.KitColours(1, 0), UpgradeFixture.Gloves(f.Model(1)));
    }

    [Fact]
    public void Buy_on_an_owned_kit_takes_no_coins()
    {
        using var f = new UpgradeFixture(s =>
        {
            s.SetInt(PrefKeys.newcash, 50_000);
            s.SetString(PrefKeys.PlayerUpgrade(0), "100");
        });
        // Opening selects kit 1, whose digit in "100" is already 1, so the press on buy lands on
        // an owned kit without choosing one first.
        f.Open(0);
        f.Press("buy");
        Assert.Equal(50_000, f.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal("100", f.Settings.GetString(PrefKeys.PlayerUpgrade(0)));
    }

    [Fact]
    public void A_kit_not_owned_is_only_selected()
    {
        using var f = new UpgradeFixture(s => s.SetString(PrefKeys.PlayerUpgrade(4), "100"));
        f.Open(4);
        // The button name is in capitals here, unlike in the other tests, and must still select
        // kit index 1.
        f.Press("KIT2");

        AssertSelected(f, 4, 1);
        Assert.Equal(["", "BL", ""], Marks(f));
        // Kit 1 is owned but was never put on, so there is no worn number to begin with, and
        // pressing the unowned kit 2 must not create one.
        Assert.False(f.Settings.HasKey(PrefKeys.GloveDetails(4)));
        Assert.Equal("100", f.Settings.GetString(PrefKeys.PlayerUpgrade(4)));
        Assert.Equal(UpgradeFixture.KitColours(4, 0), UpgradeFixture.Gloves(f.Model(4)));
    }

    [Fact]
    public void Pressing_an_owned_kit_wears_it_until_another_owned_kit_is_pressed()
    {
        // "101" leaves a gap at kit 2, so one opening can try two owned kits and one that is not.
        using var f = new UpgradeFixture(s => s.SetString(PrefKeys.PlayerUpgrade(1), "101"));
        f.Open(1);

        f.Press("kit3");
        // The stored number counts from 1: the third button stores 3, although its GloveNo is 2.
        // Zero is left to mean no kit.
        Assert.Equal(3, f.Settings.GetInt(PrefKeys.GloveDetails(1)));
        Assert.Equal(UpgradeFixture.KitColours(1, 3), UpgradeFixture.Gloves(f.Model(1)));
        Assert.Equal(["", "", "O"], Marks(f));

        f.Press("kit1");
        Assert.Equal(1, f.Settings.GetInt(PrefKeys.GloveDetails(1)));
        Assert.Equal(UpgradeFixture.KitColours(1, 1), UpgradeFixture.Gloves(f.Model(1)));

        f.Press("kit2"); // not owned: kit 1 stays on
        Assert.Equal(1, f.Settings.GetInt(PrefKeys.GloveDetails(1)));
        Assert.Equal(UpgradeFixture.KitColours(1, 1), UpgradeFixture.Gloves(f.Model(1)));
        // Boxer 0's model must keep the look of kit 0, as a worn kit belongs to one boxer.
        Assert.Equal(UpgradeFixture.KitColours(0, 0), UpgradeFixture.Gloves(f.Model(0)));
    }

    [Fact]
    public void Reopening_the_page_starts_on_kit_1_and_the_stand_wears_the_kit_on()
    {
        // With "011" kit 1 is not owned while kit 3 can be worn, so the selection and the worn kit
        // differ after reopening: the page offers kit 1 for sale while the model wears kit 3.
        using var f = new UpgradeFixture(s => s.SetString(PrefKeys.PlayerUpgrade(2), "011"));
        f.Open(2);
        f.Press("kit3");
        f.Close();
        f.Model(2).GetComponent<CharacterUpgrade>()!.Upgrade2(); // what the stand shows is put right on the next opening
        f.Open(2);

        AssertSelected(f, 2, 0);
        Assert.Equal(["BL", "", ""], Marks(f));
        Assert.Equal(UpgradeFixture.KitColours(2, 3), UpgradeFixture.Gloves(f.Model(2)));
    }

    [Fact]
    public void Presses_count_only_while_the_upgrade_page_is_the_live_page()
    {
        using var f = new UpgradeFixture(s => s.SetInt(PrefKeys.newcash, 99_999));
        f.Open(0);
        // Only the menu state changes here and the page itself is not closed, so the presses have
        // to be refused because of the state. The balance would otherwise show a purchase.
        StaticVaraiables.mMenuState = eMENU_STATE.PlayerSelectionPage;
        f.Press("kit2");
        f.Press("buy");
        Assert.Equal(0, f.Page.GloveNo);
        Assert.Equal(99_999, f.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal("000", f.Settings.GetString(PrefKeys.PlayerUpgrade(0)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_kit_look_shortcut_keys_work_only_in_developer_mode(bool developer)
    {
        using var f = new UpgradeFixture(developerMode: developer);
        f.Open(3);
        // The key is fed as held down and read on the next step. In developer mode it gives the
        // gloves kit 2's look, otherwise they stay at kit 0.
        f.Host.World.Input.Feed.SetKey(Key.S, true);
        f.Host.Step();
        Assert.Equal(UpgradeFixture.KitColours(3, developer ? 2 : 0), UpgradeFixture.Gloves(f.Model(3)));
        // Even in developer mode the key changes the look alone and stores no worn kit.
        Assert.False(f.Settings.HasKey(PrefKeys.GloveDetails(3)));
    }

    /// <summary>
    /// A digit counts by its position. In "1x1z" the x reads as 0 and the fourth character is
    /// dropped, giving "101"; "1" is filled up to "100"; "11011" is cut to "110".
    /// </summary>
    [Theory]
    [InlineData("1x1z", "101")]
    [InlineData("1", "100")]
    [InlineData("", "000")]
    [InlineData("11011", "110")]
    public void A_damaged_ownership_string_keeps_the_kits_it_shows_and_warns_once(string stored, string read)
    {
        using var f = new UpgradeFixture(s =>
        {
            s.SetString(PrefKeys.PlayerUpgrade(0), stored);
            // Boxer 1's string and the coins are stored as bystanders, to show that mending boxer
            // 0's string leaves them alone.
            s.SetString(PrefKeys.PlayerUpgrade(1), "111");
            s.SetInt(PrefKeys.newcash, 1234);
        });
        f.Open(0);
        Assert.Equal(read, f.Settings.GetString(PrefKeys.PlayerUpgrade(0)));
        Assert.Equal(read[0] == '1' ? "O" : "BL", Marks(f)[0]);
        // Exactly one warning may name the key, so the repaired string has to be stored before
        // later reads could warn again.
        Assert.Single(f.Host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"PlayerUpgrade0\""));
        Assert.Equal(("111", 1234), (f.Settings.GetString(PrefKeys.PlayerUpgrade(1)), f.Settings.GetInt(PrefKeys.newcash)));
    }

    [Theory]
    [InlineData(9, 4)]
    [InlineData(-2, 0)]
    public void A_stored_upgrade_boxer_out_of_range_shows_the_nearest_boxer(int stored, int shown)
    {
        using var f = new UpgradeFixture();
        f.Open(0);
        f.Close();
        // The number is stored after a normal opening and the stand is then switched on directly,
        // because Open takes a boxer of its own. With five boxers, 9 is held to index 4 and -2 to
        // 0.
        f.Settings.SetInt(PrefKeys.UpgradePlayer, stored);
        f.Stand.SetActive(true);
        for (int i = 0; i < Roster.Players.Count; i++) Assert.Equal(i == shown, f.Model(i).ActiveSelf);
        Assert.Single(f.Host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"UpgradePlayer\""));
    }

    [Fact]
    public void A_kit_bought_and_worn_gives_the_next_fight_its_bonus_and_its_look()
    {
        using var f = new UpgradeFixture(s => s.SetInt(PrefKeys.newcash, 20_000));
        f.Open(3);
        // The same button does two jobs: the first press selects the unowned kit, buy then makes
        // it owned, and only the second press wears it.
        f.Press("kit3");
        f.Press("buy");
        f.Press("kit3");

        // The choices the fight reads must be in place before Load. Player 3 matches the boxer
        // upgraded above, so his stored kit is the one looked up.
        StaticVaraiables._SceneToLoad = SceneNames.Boxing;
        f.Settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
        f.Settings.SetInt(PrefKeys.Selected_Player, 3);
        f.Settings.SetInt(PrefKeys.Selected_AI, 0);
        f.Host.World.Scenes.Load(SceneNames.Boxing);
        f.Host.Step();

        var boxer = f.Host.Require("Player_3");
        // Kit 3 adds 7 to the roster's punch power, and the gloves in the ring must match those of
        // the upgrade page.
        Assert.Equal(Roster.Players[3].Player_PunchPower + 7f, boxer.GetComponent<BoxerControls>()!.Player_PunchPower);
        Assert.Equal(UpgradeFixture.KitColours(3, 3), UpgradeFixture.Gloves(boxer));
    }
}
