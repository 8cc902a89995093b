/*
 * Holds a table of button clicks for tests to run: how to reach a page, which button to press and
 * what must be true afterwards. A row names an opening, and that opening's delegate builds a game
 * and plays it to the page. Row.Prepare then sets up the click, a Before records the figures, and
 * after the click Row.Check compares the host with them. Much of the state checked is static, such
 * as the Instance singletons and the menu state, so a check speaks of the game that is running
 * now.
 */
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;
using Braxholm.Tests.Game.Services;

namespace Braxholm.Tests.Game.Playthrough;

/// <summary>
/// The game's pages and popups, each opened the way a player reaches it, and what each of their buttons is for.
/// Menu pages are opened with coins to spare, so nothing is out of reach for want of money.
/// </summary>
internal static class ButtonTable
{
    /// <summary>
    /// Stored by Menu and by Bout when it opens its own fight, and by CardOverPause for the game it
    /// brings along. Gym and PageScene leave the purse alone.
    /// </summary>
    public const int Cash = 100_000;

    /// <summary>
    /// Open is a delegate, so listing an opening starts no game; Scene is the name the finished
    /// host must report.
    /// </summary>
    public sealed record Opening(string Scene, Func<HeadlessHost> Open);

    /// <param name="Prepare">Run after opening, before the figures are taken and the click is made.</param>
    /// <param name="TakesLongHold">False for the fight's pads: held half a second they read as no tap, by design.</param>
    public sealed record Row(string Opening, string Button, Action<HeadlessHost, Before> Check, Action<HeadlessHost>? Prepare = null,
        float SettleSeconds = 1.5f, bool TakesLongHold = true)
    {
        /// <summary>
        /// For example "main menu: Btn_Quit". The opening is part of the key because button names
        /// such as Btn_Resume and Btn_Pause occur on more than one page.
        /// </summary>
        public string Key => Opening + ": " + Button;
    }

    /// <summary>What the click is measured against.</summary>
    public sealed class Before(HeadlessHost host)
    {
        /// <summary>
        /// These initialisers run once, when the object is built. It must therefore be made after
        /// Prepare and before the click, or the checks would compare the result with itself.
        /// </summary>
        public readonly int Coins = host.Settings.GetInt(PrefKeys.newcash);
        /// <summary>
        /// Nothing stored counts as sound on, so the first flip is expected to give 0.
        /// </summary>
        public readonly int Sound = host.Settings.GetInt(PrefKeys.Sound, 1);
        /// <summary>
        /// Menu scenes may have no fight screen; the meter then reads 0 instead of failing on a
        /// missing instance.
        /// </summary>
        public readonly float GetUpMeter = UI_Handler.Instance.Exists() ? UI_Handler.Instance!.KO_Slider.Value : 0f;
        /// <summary>
        /// Entry 0 of videosKey goes with boxer 1, the first locked one, so this index is one lower
        /// than the boxer's.
        /// </summary>
        public readonly int VideosForBoxer1 = host.Settings.GetInt(PlayerSelectionScript.videosKey[0]);
    }

    /// <summary>The touch pads of the fight screen: gesture surfaces, clicked in their own rows only with a short tap.</summary>
    public static readonly HashSet<string> Pads = ["TouchPad_Left", "TouchPad_Right"];

    /// <summary>
    /// Rows refer to these by key, and a name that is missing here throws when it is looked up.
    /// Variants of a page get their own entry when a button needs a different start, such as a
    /// locked boxer or a raised decoy.
    /// </summary>
    public static readonly Dictionary<string, Opening> Openings = new()
    {
        ["title"] = Menu("TitlePage"),
        ["main menu"] = Menu("MenuPage"),
        ["free video popup"] = Menu("MenuPage", h =>
        {
            h.PressWidget("Btn_FreeVideo");
            h.RunSeconds(0.7f); // both buttons have popped in
        }),
        ["quit card"] = Menu("MenuPage", h => h.PressWidget("Btn_Quit")),
        ["settings"] = Menu("SettingsPage"),
        ["credits"] = Menu("CreditPage"),
        ["player selection"] = Menu("PlayerSelectionPage"),
        ["player selection, locked boxer"] = Menu("PlayerSelectionPage", h =>
        {
            // One step on from boxer 0 shows boxer 1, whose unlock panel carries the buy and watch
            // buttons.
            h.PressWidget("Btn_PlayerNext");
            h.RunSeconds(0.5f);
        }),
        ["trophies"] = Menu("TrophySelectionPage"),
        ["career"] = Menu("LevelSelectionPage", before: s => s.SetInt(PrefKeys.Carrer_Player, 0)),
        ["fixture"] = Menu("GameFixturePage", before: s => s.SetInt(PrefKeys.Mode, (int)eGAME_MODE.TournamentMode)),
        ["gloves"] = Menu("UpgradePage"),
        ["bout"] = new(SceneNames.Boxing, () => Bout()),
        ["pause page"] = new(SceneNames.Boxing, () => Paused(Bout())),
        ["pause page after a look away"] = new(SceneNames.Boxing, () => LookedAway(Bout())),
        ["round break"] = new(SceneNames.Boxing, RoundBreak),
        ["get-up game, target up"] = new(SceneNames.Boxing, () => PlayerDown("KO_Target")),
        ["get-up game, decoy up"] = new(SceneNames.Boxing, () => PlayerDown("KO_Decoy")),
        ["win page"] = new(SceneNames.Boxing, () => Result(won: true)),
        ["fail page"] = new(SceneNames.Boxing, () => Result(won: false)),
        ["house card over the pause page"] = new(SceneNames.Boxing, CardOverPause),
        ["gym"] = new(SceneNames.Gym, () => Gym()),
        ["gym pause page"] = new(SceneNames.Gym, () => Paused(Gym())),
        ["settings, display"] = Menu("SettingsPage", h => SettingsButtonRows.Show(h, "DISPLAY")),
        ["settings, sound"] = Menu("SettingsPage", h => SettingsButtonRows.Show(h, "SOUND")),
        ["settings, controls"] = Menu("SettingsPage", h => SettingsButtonRows.Show(h, "CONTROLS")),
        ["settings, access"] = Menu("SettingsPage", h => SettingsButtonRows.Show(h, "ACCESS")),
        ["pause settings, display"] = new(SceneNames.Boxing, () => PauseSettings("DISPLAY")),
        ["pause settings, sound"] = new(SceneNames.Boxing, () => PauseSettings("SOUND")),
        ["pause settings, controls"] = new(SceneNames.Boxing, () => PauseSettings("CONTROLS")),
        ["pause settings, access"] = new(SceneNames.Boxing, () => PauseSettings("ACCESS")),
        ["one-page title"] = PageScene(SceneNames.Menu),
        ["one-page title, settings"] = PageScene(SceneNames.Menu, h => h.PressWidget("Btn_Settings")),
        ["one-page title, rating"] = PageScene(SceneNames.Menu, h => h.PressWidget("Btn_Rate")),
        ["one-page modes"] = PageScene(SceneNames.ModeSelection),
        ["one-page player selection"] = PageScene(SceneNames.PlayerSelection),
        ["one-page career"] = PageScene(SceneNames.LevelSelection),
        ["one-page trophies"] = PageScene(SceneNames.TrophySelection),
    };

    /// <summary>
    /// The checks are lambdas, so singletons such as PlayerHandler.Instance are looked up when a
    /// check runs, not when this list is built. A row that changes a value by clicking back, such
    /// as Btn_RoundMinus, uses Prepare to move it forward first; otherwise the expected 0 would
    /// hold without any click. The rows for the settings sections are appended at the end from
    /// SettingsButtonRows.
    /// </summary>
    public static readonly List<Row> Rows =
    [
        new("title", "Btn_Start", (h, _) => OnPage(h, eMENU_STATE.MenuPage)),

        new("main menu", "Btn_QuickMode", (h, _) => OnPage(h, eMENU_STATE.PlayerSelectionPage, eGAME_MODE.QuickPlayerMode)),
        new("main menu", "Btn_CareerMode", (h, _) => OnPage(h, eMENU_STATE.LevelSelectionPage, eGAME_MODE.CareerMode)),
        new("main menu", "Btn_TournamentMode", (h, _) => OnPage(h, eMENU_STATE.TrophySelectionPage, eGAME_MODE.TournamentMode)),
        new("main menu", "Btn_Settings", (h, _) => OnPage(h, eMENU_STATE.SettingsPage)),
        new("main menu", "Btn_Record", (h, _) => Assert.True(h.Require("RecordPage").ActiveInHierarchy)),
        new("main menu", "Btn_Training", (h, _) => Assert.Equal(SceneNames.Gym, h.Scene!.Name)),
        new("main menu", "Menu_Btn_Watch", Paid(UI_Manager.WatchReward)),
        new("main menu", "Btn_FreeVideo", (h, _) => Assert.True(h.Require("WatchVideoPopup").ActiveSelf)),
        // Without the first scene's services there is no store to open: the button must still be harmless.
        new("main menu", "Btn_MoreGames", (h, _) => OnPage(h, eMENU_STATE.MenuPage)),
        new("main menu", "Btn_Quit", (h, _) =>
        {
            // The button may only raise the card. Asking the host to close is left to the card's
            // own quit button.
            Assert.True(h.Require("QuitCard_Panel").ActiveSelf);
            Assert.False(h.CloseRequested);
        }),

        new("quit card", "QuitCard_Btn_Stay", (h, _) =>
        {
            Assert.False(h.Require("QuitCard_Panel").ActiveSelf);
            Assert.False(h.CloseRequested);
            // Being able to click the menu's button again shows that the card no longer covers it.
            Assert.True(h.CanClick("Btn_Quit"));
        }),
        new("quit card", "QuitCard_Btn_Quit", (h, _) => Assert.True(h.CloseRequested)),

        new("free video popup", "WatchVideo_Btn_Watch", (h, b) =>
        {
            Assert.False(h.Require("WatchVideoPopup").ActiveSelf);
            // Paid returns a check, which is called at once with this row's host and figures: the
            // purse must have grown by exactly WatchReward.
            Paid(UI_Manager.WatchReward)(h, b);
        }),
        new("free video popup", "WatchVideo_Btn_Close", (h, b) =>
        {
            Assert.False(h.Require("WatchVideoPopup").ActiveSelf);
            // Closing without watching pays nothing, so the purse must equal the figure taken
            // before the click.
            Paid(0)(h, b);
        }),

        new("settings", "Settings_Btn_Back", (h, _) => OnPage(h, eMENU_STATE.MenuPage)),
        new("settings", "Settings_Btn_Watch", Paid(UI_Manager.WatchReward)),
        new("settings", "Btn_MenuSound", SoundFlipped),
        new("settings", "Btn_Credits", (h, _) => OnPage(h, eMENU_STATE.CreditPage)),
        new("settings", "Btn_Redeem", (h, _) =>
        {
            Assert.Equal("", h.Require("PromoField").GetComponent<TextField>()!.Value); // taken, and the field emptied
            // An empty field alone would also be seen if the typing had never arrived; the log
            // line shows that a code was really handled.
            Assert.Contains(h.Log, l => l.Text.StartsWith("promo code entry", StringComparison.Ordinal));
        }, Prepare: h =>
        {
            // The click puts the focus in the field so that the typed letters go there, and the
            // step lets the game take them in before Btn_Redeem is pressed.
            h.Click(h.ScreenPoint("PromoField"));
            h.Type("knock");
            h.Step();
        }),

        new("credits", "Credits_Btn_Back", (h, _) => OnPage(h, eMENU_STATE.SettingsPage)),

        new("player selection", "PlayerSelection_Btn_Back", (h, _) => OnPage(h, eMENU_STATE.MenuPage)),
        new("player selection", "PlayerSelection_Btn_Watch", Paid(UI_Manager.WatchReward)),
        new("player selection", "Btn_PlayerNext", (h, _) => Assert.Equal(1, PlayerHandler.Instance!.Player_Index)),
        new("player selection", "Btn_AINext", (h, _) => Assert.Equal(1, PlayerHandler.Instance!.AI_Index)),
        new("player selection", "Btn_RoundAdd", (h, _) => Assert.Equal(1, PlayerHandler.Instance!.Round_Index)),
        new("player selection", "Btn_RoundMinus", (h, _) => Assert.Equal(0, PlayerHandler.Instance!.Round_Index),
            Prepare: h => h.PressWidget("Btn_RoundAdd")),
        new("player selection", "Btn_Upgrade", (h, _) => OnPage(h, eMENU_STATE.UpgradePage)),
        new("player selection", "Btn_Play", (h, _) => Leaves(h, SceneNames.Boxing)),

        new("player selection, locked boxer", "Btn_PlayerPrevious", (h, _) => Assert.Equal(0, PlayerHandler.Instance!.Player_Index)),
        new("player selection, locked boxer", "Btn_Buy1", (h, b) =>
        {
            // A purchase has three effects that must agree: the panel goes, the boxer can be
            // played, and exactly his price leaves the purse.
            Assert.False(h.Require("UnlockPanel1").ActiveInHierarchy);
            Assert.True(h.CanClick("Btn_Play"));
            Assert.Equal(b.Coins - Roster.Players[1].Price, h.Settings.GetInt(PrefKeys.newcash));
        }),
        new("player selection, locked boxer", "Btn_WatchUnlock1", (h, b) =>
            Assert.Equal(b.VideosForBoxer1 - 1, h.Settings.GetInt(PlayerSelectionScript.videosKey[0]))),

        new("trophies", "Trophy_Btn_Back", (h, _) => OnPage(h, eMENU_STATE.MenuPage)),
        new("trophies", "Trophy_Btn_Watch", Paid(UI_Manager.WatchReward)),
        new("trophies", "Btn_Trophy1", (h, _) => Assert.Equal(0, h.Settings.GetInt(PrefKeys.SelectedTrophy, -1))),
        new("trophies", "Btn_TrophyPlay", (h, _) => OnPage(h, eMENU_STATE.PlayerSelectionPage)),

        new("career", "LevelSelection_Btn_Back", (h, _) => OnPage(h, eMENU_STATE.MenuPage)),
        new("career", "LevelSelection_Btn_Watch", Paid(UI_Manager.WatchReward)),
        new("career", "Btn_CareerPlay", (h, _) => OnPage(h, eMENU_STATE.PlayerSelectionPage)),
        new("career", "Btn_ChangeCareerBoxer", (h, _) => Assert.False(h.Settings.HasKey(PrefKeys.Carrer_Player))),
        new("career", "LevelTile1", (h, _) => Assert.Equal(0, h.Settings.GetInt(PrefKeys.Carrer_AI, -1))),

        new("fixture", "Fixture_Btn_Back", (h, _) => OnPage(h, eMENU_STATE.TrophySelectionPage)),
        new("fixture", "Fixture_Btn_Watch", Paid(UI_Manager.WatchReward)),
        new("fixture", "Btn_FixturePlay", (h, _) => Leaves(h, SceneNames.Boxing)),

        new("gloves", "Upgrade_Btn_Back", (h, _) => OnPage(h, eMENU_STATE.PlayerSelectionPage)),
        new("gloves", "Upgrade_Btn_Watch", Paid(UI_Manager.WatchReward)),
        new("gloves", "Btn_Kit1", (h, _) => Assert.Equal(0, Gloves(h).GloveNo), Prepare: h => h.PressWidget("Btn_Kit3")),
        new("gloves", "Btn_Kit2", (h, _) => Assert.Equal(1, Gloves(h).GloveNo)),
        new("gloves", "Btn_Kit3", (h, _) => Assert.Equal(2, Gloves(h).GloveNo)),
        new("gloves", "Btn_BuyKit1", (h, b) =>
        {
            // The price is not looked up here, so any drop in coins counts as payment.
            Assert.True(h.Require("KitOwned1").ActiveInHierarchy);
            Assert.True(h.Settings.GetInt(PrefKeys.newcash) < b.Coins);
        }),

        new("bout", "Btn_Pause", (h, _) =>
        {
            // The state alone could change without a page; a clickable Btn_Resume shows that the
            // player also has a way back.
            Assert.Equal(GameManager.GameStates.Paused, GameManager.Instance!.Game_State);
            Assert.True(h.CanClick("Btn_Resume"));
        }),
        new("bout", "Btn_Block", (h, _) => Assert.Contains(h.Sounds, s => s.Clip == Audio_Manager.Instance!.BlockBG!.Name)),
        new("bout", "Btn_Dodge", (h, _) => Assert.Contains(h.Sounds, s => s.Clip == Audio_Manager.Instance!.PlayerSelectionBG!.Name)),
        new("bout", "TouchPad_Left", (h, _) => Assert.Contains(h.Sounds, s => s.Clip == Audio_Manager.Instance!.PunchStartBG!.Name),
            TakesLongHold: false),
        new("bout", "TouchPad_Right", (h, _) => Assert.Contains(h.Sounds, s => s.Clip == Audio_Manager.Instance!.PunchStartBG!.Name),
            TakesLongHold: false),

        new("gym", "Btn_GymBack", (h, _) =>
        {
            // The scene and the static menu state are separate: the state decides which page the
            // menu scene shows, so both must be right.
            Assert.Equal(SceneNames.MenuNew, h.Scene!.Name);
            Assert.Equal(eMENU_STATE.MenuPage, StaticVaraiables.mMenuState);
        }),
        new("gym", "Btn_DrillSpeed", (h, _) => Assert.Equal(GymDrill.Speed, GymDrills.Instance!.Running)),
        new("gym", "Btn_DrillCombo", (h, _) => Assert.Equal(GymDrill.Combo, GymDrills.Instance!.Running)),
        new("gym", "Btn_Pause", (h, _) =>
        {
            Assert.Equal(GameManager.GameStates.Paused, GameManager.Instance!.Game_State);
            Assert.True(h.CanClick("Btn_Resume"));
        }),
        new("gym", "Btn_Block", (h, _) => Assert.Contains(h.Sounds, s => s.Clip == Audio_Manager.Instance!.BlockBG!.Name)),
        new("gym", "Btn_Dodge", (h, _) => Assert.Contains(h.Sounds, s => s.Clip == Audio_Manager.Instance!.PlayerSelectionBG!.Name)),
        new("gym", "TouchPad_Left", (h, _) => Assert.Contains(h.Sounds, s => s.Clip == Audio_Manager.Instance!.PunchStartBG!.Name),
            TakesLongHold: false),
        new("gym", "TouchPad_Right", (h, _) => Assert.Contains(h.Sounds, s => s.Clip == Audio_Manager.Instance!.PunchStartBG!.Name),
            TakesLongHold: false),
        new("gym pause page", "Btn_Resume", (h, _) => Playing(h)),

        new("pause page", "Btn_Resume", (h, _) => Playing(h)),
        new("pause page", "Btn_Pause_Restart", (h, _) => Leaves(h, SceneNames.Boxing)),
        new("pause page", "Btn_Pause_Menu", ToMainMenu),
        new("pause page", "Btn_Sound", SoundFlipped),
        new("pause page after a look away", "Btn_Resume", (h, _) => Playing(h)),
        new("pause page after a look away", "Btn_Pause_Restart", (h, _) => Leaves(h, SceneNames.Boxing)),
        new("pause page after a look away", "Btn_Pause_Menu", (h, _) => Leaves(h, SceneNames.MenuNew)),
        new("pause page after a look away", "Btn_Sound", SoundFlipped),

        new("round break", "Btn_NextRound", (h, _) =>
        {
            // The break page must close and the count must reach 2. The row settles for 4 seconds
            // instead of the usual 1.5, to leave time for the next round to begin.
            Assert.False(h.Require("RoundFinishedPage").ActiveInHierarchy);
            Assert.Equal(2, GameTimer.Instance!.Round_No);
        }, SettleSeconds: 4f),

        // The flashes act as the finger lands (they may be gone before it lifts), on the get-up meter.
        new("get-up game, target up", "KO_Target", (h, b) => Assert.True(UI_Handler.Instance!.KO_Slider.Value > b.GetUpMeter),
            SettleSeconds: 0f),
        new("get-up game, decoy up", "KO_Decoy", (h, b) => Assert.True(UI_Handler.Instance!.KO_Slider.Value < b.GetUpMeter),
            Prepare: _ => HalfMeter(), SettleSeconds: 0f),

        new("win page", "ShowLevelComplete_Btn_2XReward", (h, b) =>
        {
            // The doubled reward can be taken only once, so its button must be dead after the
            // click. The amount depends on the fight, so only a rise is required.
            Assert.False(h.CanClick("ShowLevelComplete_Btn_2XReward"));
            Assert.True(h.Settings.GetInt(PrefKeys.newcash) > b.Coins);
        }),
        new("win page", "ShowLevelComplete_Btn_Watch", Paid(InGameUI_mananger.FreeCoins)),
        new("win page", "ShowLevelComplete_Btn_Continue", (h, _) => Leaves(h, SceneNames.MenuNew)),
        new("win page", "ShowLevelComplete_Btn_Menu", ToMainMenu),
        new("win page", "ShowLevelComplete_Btn_Report", (h, _) => Assert.True(h.Require("FightReport").ActiveInHierarchy)),
        new("fail page", "ShowLevelFail_Btn_2XReward", (h, b) =>
        {
            // A lost fight also offers the doubled reward, under the same rule of a single use.
            Assert.False(h.CanClick("ShowLevelFail_Btn_2XReward"));
            Assert.True(h.Settings.GetInt(PrefKeys.newcash) > b.Coins);
        }),
        new("fail page", "ShowLevelFail_Btn_Watch", Paid(InGameUI_mananger.FreeCoins)),
        new("fail page", "ShowLevelFail_Btn_Restart", (h, _) => Leaves(h, SceneNames.Boxing)),
        new("fail page", "ShowLevelFail_Btn_Continue", (h, _) => Leaves(h, SceneNames.MenuNew)),
        new("fail page", "ShowLevelFail_Btn_Menu", ToMainMenu),
        new("fail page", "ShowLevelFail_Btn_Report", (h, _) => Assert.True(h.Require("FightReport").ActiveInHierarchy)),

        new("house card over the pause page", "Close", (h, _) =>
        {
            // Closing the card must not resume the fight: the game stays paused, and only the
            // press below sets it going.
            Assert.Null(h.HouseCard);
            Assert.Equal(GameManager.GameStates.Paused, GameManager.Instance!.Game_State);
            h.PressWidget("Btn_Resume"); // the page under the card is live again
            Playing(h);
        }),

        new("one-page title", "Btn_Play", (h, _) => Assert.Equal(SceneNames.ModeSelection, h.Scene!.Name)),
        new("one-page title", "Btn_Settings", (h, _) => Assert.True(h.Require("SettingsPage").ActiveSelf)),
        new("one-page title", "Btn_Rate", (h, _) => Assert.True(h.Require("RatePage").ActiveSelf)),
        new("one-page title, settings", "Btn_Sound", SoundFlipped),
        new("one-page title, settings", "Btn_Back", (h, _) => Assert.True(h.Require("TitlePage").ActiveSelf)),
        new("one-page title, rating", "Btn_Back", (h, _) => Assert.True(h.Require("TitlePage").ActiveSelf)),
        new("one-page modes", "Btn_Quick", (h, _) => ModeScene(h, eGAME_MODE.QuickPlayerMode, SceneNames.PlayerSelection)),
        new("one-page modes", "Btn_Tournament", (h, _) => ModeScene(h, eGAME_MODE.TournamentMode, SceneNames.TrophySelection)),
        new("one-page modes", "Btn_Career", (h, _) => ModeScene(h, eGAME_MODE.CareerMode, SceneNames.LevelSelection)),
        new("one-page modes", "Btn_ModeBack", (h, _) => Assert.Equal(SceneNames.Menu, h.Scene!.Name)),
        new("one-page modes", "Btn_Settings", (h, _) => Assert.True(h.Require("SettingsPage").ActiveSelf)),
        new("one-page player selection", "PlayerSelection_Btn_Back", (h, _) => Assert.Equal(SceneNames.ModeSelection, h.Scene!.Name)),
        new("one-page player selection", "Btn_PlayerNext", (h, _) => Assert.Equal(1, PlayerHandler.Instance!.Player_Index)),
        new("one-page player selection", "Btn_AINext", (h, _) => Assert.Equal(1, PlayerHandler.Instance!.AI_Index)),
        new("one-page player selection", "Btn_RoundAdd", (h, _) => Assert.Equal(1, PlayerHandler.Instance!.Round_Index)),
        new("one-page player selection", "Btn_RoundMinus", (h, _) => Assert.Equal(0, PlayerHandler.Instance!.Round_Index),
            Prepare: h => h.PressWidget("Btn_RoundAdd")),
        new("one-page player selection", "Btn_Play", (h, _) => Assert.Equal(SceneNames.Boxing, h.Scene!.Name)),
        new("one-page career", "LevelSelection_Btn_Back", (h, _) => Assert.Equal(SceneNames.ModeSelection, h.Scene!.Name)),
        new("one-page career", "Btn_CareerPlay", (h, _) => Assert.Equal(SceneNames.PlayerSelection, h.Scene!.Name)),
        new("one-page career", "LevelTile1", (h, _) => Assert.Equal(0, h.Settings.GetInt(PrefKeys.Carrer_AI, -1))),
        new("one-page trophies", "Trophy_Btn_Back", (h, _) => Assert.Equal(SceneNames.ModeSelection, h.Scene!.Name)),
        new("one-page trophies", "Btn_Trophy1", (h, _) =>
        {
            // In this scene choosing a trophy also moves on to player selection, whereas on the
            // "trophies" page the choice is only stored and Btn_TrophyPlay moves on.
            Assert.Equal(SceneNames.PlayerSelection, h.Scene!.Name);
            // The fallback of -1 tells trophy 0 from no trophy stored at all.
            Assert.Equal(0, h.Settings.GetInt(PrefKeys.SelectedTrophy, -1));
        }),
        .. SettingsButtonRows.All(),
    ];

    /// <summary>
    /// Gives the first row whose key matches. An unknown key throws with its text in the message,
    /// so a misspelt test case is easy to trace.
    /// </summary>
    public static Row Find(string key) => Rows.Find(r => r.Key == key) ?? throw new ArgumentException("no row " + key);

    /// <summary>
    /// Reads the table without starting a game; an unknown opening throws KeyNotFoundException.
    /// </summary>
    public static string SceneOf(string opening) => Openings[opening].Scene;

    /// <summary>Opens the page and checks that it settled where a player could click its buttons.</summary>
    public static HeadlessHost Open(string opening)
    {
        // Runs the opening afresh on every call, so clicks made for one row do not carry over
        // through the host.
        var host = Openings[opening].Open();
        // An opening that ended in another scene, or was still loading, fails here with both names
        // instead of later at the click.
        Assert.Equal(SceneOf(opening), host.Scene!.Name);
        return host;
    }

    // ---- openings ----

    private static Opening Menu(string page, Action<HeadlessHost>? then = null, Action<StoredSettings>? before = null) =>
        new(SceneNames.MenuNew, () =>
        {
            // The settings are filled in through the fixture's callback, before the page is
            // opened, so the page is built from them.
            var menu = new MenuSceneFixture(s =>
            {
                s.SetInt(PrefKeys.newcash, Cash);
                // Runs after the coins are stored, so an opening can add to them or replace them.
                // The career opening stores a boxer this way, which Btn_ChangeCareerBoxer is then
                // expected to remove.
                before?.Invoke(s);
            });
            menu.Open(page);
            // Needs the page to be open already, since it presses widgets on it.
            then?.Invoke(menu.Host);
            return menu.Host;
        });

    /// <summary>
    /// Opens a scene directly instead of choosing a page inside the shared menu scene. It stores no
    /// settings first, so these rows start from the defaults.
    /// </summary>
    private static Opening PageScene(string scene, Action<HeadlessHost>? then = null) =>
        new(scene, () =>
        {
            var host = TestGame.Host(scene);
            host.RunSeconds(1.5f);
            // The extra second is spent only when something was pressed, to let the page it opened
            // settle.
            if (then is not null)
            {
                then(host);
                host.RunSeconds(1f);
            }
            return host;
        });

    /// <summary>
    /// Without a host it opens a fight with a full purse. CardOverPause passes its own host,
    /// already in the boxing scene, which must not be replaced.
    /// </summary>
    private static HeadlessHost Bout(HeadlessHost? host = null)
    {
        host ??= FightScene.Open(s => s.SetInt(PrefKeys.newcash, Cash));
        // Both conditions are needed: the state must be playing and the round clock must be
        // running. The wait ends at a limit of 600, and the assertion then fails instead of
        // hanging.
        Assert.True(host.RunUntil(() => GameManager.Instance!.Game_State == GameManager.GameStates.Is_Playing
                                        && GameTimer.Instance!.Start_Timer, 60 * 10));
        host.RunSeconds(1f);
        return host;
    }

    /// <summary>
    /// Waits a fixed second, with no round clock to wait for as in Bout.
    /// </summary>
    private static HeadlessHost Gym()
    {
        var host = TestGame.Host(SceneNames.Gym);
        host.RunSeconds(1f);
        return host;
    }

    /// <summary>
    /// Returns the host it was given, so it can be wrapped around Bout() or Gym() alike. The game
    /// must be in play, with Btn_Pause in reach.
    /// </summary>
    private static HeadlessHost Paused(HeadlessHost host)
    {
        host.PressWidget("Btn_Pause");
        host.RunSeconds(0.5f); // the buttons have slid in
        return host;
    }

    /// <summary>
    /// The order matters: the settings are reached from the pause page, and a section can be shown
    /// only once they are open.
    /// </summary>
    private static HeadlessHost PauseSettings(string tab)
    {
        var host = Paused(Bout());
        host.PressWidget("Btn_Pause_Settings");
        host.RunSeconds(0.3f);
        SettingsButtonRows.Show(host, tab);
        return host;
    }

    /// <summary>
    /// Nothing here presses Btn_Pause. Losing the focus for 30 steps must bring up the pause page
    /// by itself, and it must still be there when the focus returns, because the rows go on to
    /// click its buttons.
    /// </summary>
    private static HeadlessHost LookedAway(HeadlessHost host)
    {
        host.World.Display.SetFocus(false);
        host.Step(30);
        host.World.Display.SetFocus(true);
        host.RunSeconds(0.5f);
        return host;
    }

    private static HeadlessHost RoundBreak()
    {
        var host = Bout();
        // Cuts the round to half a second so that it ends by itself and the normal path leads to
        // the break. It is set after Bout, once the clock is running.
        GameTimer.Instance!.Round_Time = 0.5f;
        // Waits for the button and not for the page, as the page may be showing before its button
        // can be clicked.
        Assert.True(host.RunUntil(() => host.CanClick("Btn_NextRound"), 60 * 10));
        host.RunSeconds(0.5f);
        return host;
    }

    /// <summary>
    /// Knocks the player down, then waits until the named flash can be clicked. Target and decoy
    /// come and go, so the limit is 1200, twice that of Bout, and the message says which one failed
    /// to appear.
    /// </summary>
    private static HeadlessHost PlayerDown(string flash)
    {
        var host = Bout();
        BoxerControls.Instance!.CallKO();
        Assert.True(host.RunUntil(() => host.CanClick(flash), 60 * 20), flash + " never showed");
        host.Step(); // a player sees it before he taps
        return host;
    }

    /// <summary>As if some taps on the target had landed already, so a decoy has something to take away.</summary>
    private static void HalfMeter()
    {
        var meter = UI_Handler.Instance!.KO_Slider;
        // The midpoint of the range, so limits of 0 and 10 would give 5. It runs as Prepare,
        // before the figures are taken, so Before.GetUpMeter already holds the half that the decoy
        // must reduce.
        meter.Value = (meter.MinValue + meter.MaxValue) / 2f;
    }

    /// <summary>
    /// Reaches the result page without fighting: it sets the knockout state and calls the handler
    /// for the side that stayed down.
    /// </summary>
    private static HeadlessHost Result(bool won)
    {
        var host = Bout();
        var referee = GameManager.Instance!;
        if (won)
        {
            // A win is the opponent's knockout, so the AI state and AI_KOFail belong together; a
            // loss uses the player's pair. The state is set first so that the handler finds the
            // fight already decided.
            referee.Game_State = GameManager.GameStates.AI_KO;
            referee.AI_KOFail();
        }
        else
        {
            referee.Game_State = GameManager.GameStates.Player_KO;
            referee.PlayerKOFail();
        }
        // Tied to the game's own delay, so a change to ResultPageDelay moves this wait along with
        // it.
        host.RunSeconds(GameManager.ResultPageDelay + 1.5f); // the page is up and has shown its purse
        return host;
    }

    /// <summary>A fight reached with the first scene's services, where the pause shows a house card over its page.</summary>
    private static HeadlessHost CardOverPause()
    {
        var hub = new HubFixture(directFills: true);
        var host = hub.Host;
        host.RunSeconds(1.5f);
        // These settings go in before the boxing scene is loaded, so the fight starts with them.
        // Bout adds no coins to a host it is given.
        host.Settings.SetInt(PrefKeys.Mode, 1);
        host.Settings.SetInt(PrefKeys.newcash, Cash);
        Assert.True(host.World.Scenes.Load(SceneNames.Boxing));
        Bout(host);
        host.PressWidget("Btn_Pause");
        host.RunSeconds(0.5f);
        Assert.NotNull(host.HouseCard);
        // Shows that the card really blocks the page below; otherwise the row's later press on
        // Btn_Resume would prove nothing.
        Assert.False(host.CanClick("Btn_Resume")); // under the card
        return host;
    }

    // ---- checks ----

    private static UpgradePage Gloves(HeadlessHost host) => FightScene.One<UpgradePage>(host);

    /// <summary>
    /// Reads the static menu state, not the widgets. The mode is compared only when given, for
    /// buttons that also choose one.
    /// </summary>
    private static void OnPage(HeadlessHost host, eMENU_STATE page, eGAME_MODE? mode = null)
    {
        Assert.Equal(page, StaticVaraiables.mMenuState);
        if (mode is { } m) Assert.Equal((int)m, host.Settings.GetInt(PrefKeys.Mode));
    }

    /// <summary>
    /// Builds a check for an exact gain. With 100,000 coins before the click, Paid(0) accepts only
    /// 100,000, so both a missing and a double payment fail.
    /// </summary>
    private static Action<HeadlessHost, Before> Paid(int coins) =>
        (h, b) => Assert.Equal(b.Coins + coins, h.Settings.GetInt(PrefKeys.newcash));

    /// <summary>
    /// Works from either start: a stored 1 must become 0 with the volume at 0, and any other value
    /// must become 1 with full volume. Testing the volume too shows that the change is heard and
    /// not merely stored.
    /// </summary>
    private static void SoundFlipped(HeadlessHost host, Before before)
    {
        Assert.Equal(before.Sound == 1 ? 0 : 1, host.Settings.GetInt(PrefKeys.Sound));
        Assert.Equal(before.Sound == 1 ? 0f : 1f, host.World.Audio.Volume);
    }

    /// <summary>On the way to the scene, through the loading scene, or there already.</summary>
    private static void Leaves(HeadlessHost host, string scene)
    {
        // The target is recorded before the loading scene hands over, so it holds at either stage,
        // and the current scene may be the loading scene or the target itself.
        Assert.Equal(scene, StaticVaraiables._SceneToLoad);
        Assert.Contains(host.Scene!.Name, new[] { SceneNames.Loading, scene });
    }

    /// <summary>Leaving a page for the menu starts the next visit from the quick fight.</summary>
    private static void ToMainMenu(HeadlessHost host, Before before)
    {
        // Takes a Before it does not need, so that it fits Row.Check and can be named in a row
        // directly.
        Leaves(host, SceneNames.MenuNew);
        Assert.Equal((int)eGAME_MODE.QuickPlayerMode, host.Settings.GetInt(PrefKeys.Mode));
    }

    /// <summary>
    /// Checks the state and the page separately, since a fight that runs on behind a visible pause
    /// page would pass the first test alone.
    /// </summary>
    private static void Playing(HeadlessHost host)
    {
        Assert.Equal(GameManager.GameStates.Is_Playing, GameManager.Instance!.Game_State);
        Assert.False(UI_Handler.Instance!.Pause_Page.ActiveInHierarchy);
    }

    /// <summary>
    /// Stricter than Leaves: the new scene must already be current, with no allowance for the
    /// loading scene, and the chosen mode must be stored.
    /// </summary>
    private static void ModeScene(HeadlessHost host, eGAME_MODE mode, string scene)
    {
        Assert.Equal(scene, host.Scene!.Name);
        Assert.Equal((int)mode, host.Settings.GetInt(PrefKeys.Mode));
    }

}
