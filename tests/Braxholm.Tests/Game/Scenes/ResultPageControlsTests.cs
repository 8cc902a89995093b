using System.Globalization;
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;
using States = Braxholm.Game.Match.GameManager.GameStates;

namespace Braxholm.Tests.Game.Scenes;

/// <summary>
/// The result pages of the real fight scene, reached by ending a bout (the developer's knockdown keys, with
/// nobody tapping the get-up game), and used with ordinary held clicks.
/// </summary>
[Collection(GameCollection.Name)]
public class ResultPageControlsTests
{
    private const int StartingWallet = 1000;
    private const float Middle = 640f;

    private static HeadlessHost Open(eGAME_MODE mode, bool titleBout = false) => FightScene.Open(settings =>
    {
        settings.SetInt(PrefKeys.Mode, (int)mode);
        settings.SetInt(PrefKeys.newcash, StartingWallet);
        // A title fight: the tournament's final pairing has been drawn.
        StaticVaraiables.sv_bSemiOrFinal = titleBout;
    }, seed: 1);

    /// <summary>Knocks the loser down whenever the bout is on, until a result page is up and has shown its purse.</summary>
    internal static void EndTheBout(HeadlessHost host, bool won)
    {
        host.World.DeveloperMode = true;
        for (int step = 0; !ScriptedBout.ResultShown; step++)
        {
            if (step > 60 * 300) throw new Xunit.Sdk.XunitException("no result page");
            if (GameManager.Instance!.Game_State == States.Is_Playing) host.Type(won ? "l" : "h");
            host.Step();
        }
        host.RunSeconds(1.5f);
    }

    private static string Page(bool won) => won ? "ShowLevelComplete" : "ShowLevelFail";

    public static TheoryData<eGAME_MODE, bool, bool, bool> PurseCases => new()
    {
        // mode, won, a title bout, the purse is shown (and can be doubled)
        { eGAME_MODE.QuickPlayerMode, true, false, true },
        { eGAME_MODE.QuickPlayerMode, false, false, true },
        { eGAME_MODE.CareerMode, true, false, true },
        { eGAME_MODE.CareerMode, false, false, true },
        { eGAME_MODE.TournamentMode, true, false, true },
        { eGAME_MODE.TournamentMode, true, true, false },
        { eGAME_MODE.TournamentMode, false, false, false },
    };

    // 2X PURSE is there only with a purse on the page to double; where it is, one click pays the purse again.
    [Theory]
    [MemberData(nameof(PurseCases))]
    public void Two_x_purse_is_offered_only_where_the_page_shows_a_purse(eGAME_MODE mode, bool won, bool title, bool purse)
    {
        using var host = Open(mode, title);
        EndTheBout(host, won);
        string page = Page(won);
        int banked = host.Settings.GetInt(PrefKeys.newcash);
        int purseCoins = RewardManager.staticScript!.mi_playerCash;

        Assert.Equal(purse, host.Require(page + "Reward").ActiveInHierarchy);
        Assert.Equal(!purse, host.Require(page + "Belt").ActiveInHierarchy);
        var doubler = host.World.Widgets.FindButton(page + "_Btn_2XReward");
        Assert.Equal(purse, doubler is not null);
        // The row closes up in the middle of the window around what it shows.
        float watch = host.ScreenPoint(page + "_Btn_Watch").X;
        if (!purse)
        {
            Assert.Equal(Middle, watch, 1f);
            return;
        }
        Assert.Equal(Middle, (watch + host.ScreenPoint(page + "_Btn_2XReward").X) / 2f, 1f);

        host.ClickHeld(page + "_Btn_2XReward");
        host.RunSeconds(1.2f);
        Assert.Equal(banked + purseCoins, host.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal((2 * purseCoins).ToString(CultureInfo.InvariantCulture), host.Require(page + "Cash").GetComponent<Text>()!.Value);
        Assert.Null(host.World.Widgets.FindButton(page + "_Btn_2XReward"));
    }

    // A quick player presses 2X PURSE and at once CONTINUE: the second purse is his as soon as the button
    // goes, not only once the page has shown the doubled figure, so leaving early loses nothing.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_x_purse_then_continue_at_once_still_pays_the_purse_twice(bool won)
    {
        using var host = Open(eGAME_MODE.QuickPlayerMode);
        EndTheBout(host, won);
        string page = Page(won);
        int banked = host.Settings.GetInt(PrefKeys.newcash);
        int purseCoins = RewardManager.staticScript!.mi_playerCash;

        host.ClickHeld(page + "_Btn_2XReward");
        host.ClickHeld(page + "_Btn_Continue");
        Assert.True(host.RunUntil(() => host.Scene?.Name == SceneNames.MenuNew, 60 * 15), "the menu never opened");
        Assert.Equal(banked + purseCoins, host.Settings.GetInt(PrefKeys.newcash));
    }

    // A double click on the right half of 2X PURSE: the row closes up round FREE COINS as 2X PURSE goes, so
    // FREE COINS slides under the pointer; the second click must not take the free coins nobody asked for.
    [Fact]
    public void A_double_click_on_two_x_purse_does_not_press_free_coins_sliding_under_it()
    {
        using var host = Open(eGAME_MODE.QuickPlayerMode);
        EndTheBout(host, won: true);
        string page = Page(won: true);
        int banked = host.Settings.GetInt(PrefKeys.newcash);
        int purseCoins = RewardManager.staticScript!.mi_playerCash;
        var at = host.ScreenPoint(page + "_Btn_2XReward") + new System.Numerics.Vector2(60f, 0f);

        for (int click = 0; click < 2; click++)
        {
            host.PointerDown(at);
            host.Step(3);
            host.PointerUp();
            host.Step(2);
        }
        host.RunSeconds(1.5f);
        Assert.Equal(banked + purseCoins, host.Settings.GetInt(PrefKeys.newcash));

        host.ClickHeld(page + "_Btn_Watch");
        Assert.Equal(banked + purseCoins + UI_Manager.WatchReward, host.Settings.GetInt(PrefKeys.newcash));
    }

    // A wallet near the top of its range takes the purse, the free coins and the double without wrapping round
    // to a debt: it stops at the largest balance it can hold.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_full_wallet_stays_full_through_the_purse_the_free_coins_and_the_double(bool won)
    {
        const long nearlyFull = 2_147_483_600;
        using var host = Open(eGAME_MODE.QuickPlayerMode);
        host.Settings.SetInt(PrefKeys.newcash, (int)nearlyFull);
        EndTheBout(host, won);
        string page = Page(won);
        string full = Number(int.MaxValue);
        // A loss pays 500, over the top; a win over an equal boxer pays 1.
        long banked = nearlyFull + RewardManager.staticScript!.mi_playerCash;
        Assert.Equal((int)Math.Min(banked, int.MaxValue), host.Settings.GetInt(PrefKeys.newcash));

        host.ClickHeld(page + "_Btn_Watch");
        Assert.Equal(int.MaxValue, host.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal(full, host.Require(page + "WalletText").GetComponent<Text>()!.Value);
        host.ClickHeld(page + "_Btn_2XReward");
        host.RunSeconds(1.2f);
        Assert.Equal(int.MaxValue, host.Settings.GetInt(PrefKeys.newcash));
        Assert.Equal(full, host.Require(page + "WalletText").GetComponent<Text>()!.Value);
    }

    // Only a quick match offers a rematch; without it CONTINUE stands alone in the middle of its row.
    [Theory]
    [InlineData(eGAME_MODE.QuickPlayerMode, true)]
    [InlineData(eGAME_MODE.CareerMode, false)]
    [InlineData(eGAME_MODE.TournamentMode, false)]
    public void The_fail_pages_last_row_keeps_its_middle_with_or_without_a_rematch(eGAME_MODE mode, bool rematch)
    {
        using var host = Open(mode);
        EndTheBout(host, won: false);
        float go = host.ScreenPoint("ShowLevelFail_Btn_Continue").X;
        Assert.Equal(rematch, host.World.Widgets.FindButton("ShowLevelFail_Btn_Restart") is not null);
        Assert.Equal(Middle, rematch ? (go + host.ScreenPoint("ShowLevelFail_Btn_Restart").X) / 2f : go, 1f);
    }

    // The fail page shows the winner's figures, the computer's: the captions say whose punches each one counts.
    [Fact]
    public void The_fail_page_says_whose_punches_its_figures_count()
    {
        using var host = Open(eGAME_MODE.QuickPlayerMode);
        var bout = new ScriptedBout(host, BoutScript.Brawler);
        for (int i = 0; i < ScriptedBout.StepsOf(12f); i++) bout.PlayStep();
        Assert.True(bout.Ledger.Given > 0, "the player landed nothing: " + bout.Ledger);
        EndTheBout(host, won: false);

        var rows = Figures(host, Page(won: false));
        Assert.Equal(["OPPONENT LANDED", "YOU LANDED", "ROUNDS"], rows.Select(r => r.Caption));
        Assert.Equal(Number(StaticVaraiables.sv_ipunchesTaken), rows[0].Value);
        Assert.Equal(Number(bout.Ledger.Given), rows[1].Value);
    }

    /// <summary>The page's rows of figures, top to bottom: each caption and the number beside it.</summary>
    private static List<(string Caption, string Value)> Figures(HeadlessHost host, string page)
    {
        var texts = new List<Text>();
        host.Require(page).GetComponentsInChildren(texts);
        var rows = new List<(string, string)>();
        foreach (var caption in texts.Where(t => t.Owner.Name.EndsWith("Caption", StringComparison.Ordinal)))
        {
            var value = caption.Owner.Parent!.Children.Single(c => c.Name.EndsWith("Value", StringComparison.Ordinal));
            rows.Add((caption.Value, value.GetComponent<Text>()!.Value));
        }
        return rows;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
