/*
 * Builds table rows that pair an opening and a button name with a check, which the click test runs
 * after pressing that button. All walks the sections and calls Section once for the menu and once
 * for the pause page, then adds the buttons around them. The checks are lambdas, so they read the
 * game's state only after the click, not while the table is built. Show stands apart from the
 * rows: it presses a tab for a test that needs a section on screen.
 */
using Braxholm.Game;
using Braxholm.Platform;
using Opt = Braxholm.Game.Options;

namespace Braxholm.Tests.Game.Playthrough;

/// <summary>
/// The rows of the settings page's sections, on the menu and over the pause page: each tab shows its section,
/// each option's button moves the option one step from where a fresh install has it, each control's button
/// listens for its new key or button.
/// </summary>
internal static class SettingsButtonRows
{
    /// <summary>
    /// GENERAL is a tab of the menu only. All loops over PauseTabs for its openings, so GENERAL
    /// gets rows for its tab but no opening of its own.
    /// </summary>
    public static readonly string[] MenuTabs = ["GENERAL", "DISPLAY", "SOUND", "CONTROLS", "ACCESS"];
    public static readonly string[] PauseTabs = ["DISPLAY", "SOUND", "CONTROLS", "ACCESS"];

    /// <summary>
    /// After is the stored value expected after a single press on a fresh opening, so the Down and
    /// Up rows of one option do not add up: UiScale goes to 90 in one and to 110 in the other. A
    /// changed default or step size in the options means new numbers here.
    /// </summary>
    private static readonly (string Section, string Button, Option Option, int After)[] OptionPresses =
    [
        ("DISPLAY", "Btn_Option_Fullscreen", Opt.Fullscreen, 1),
        ("DISPLAY", "Btn_Option_WindowSize_Down", Opt.WindowWidth, 1920),
        ("DISPLAY", "Btn_Option_WindowSize_Up", Opt.WindowWidth, 1600),
        ("DISPLAY", "Btn_Option_VSync", Opt.VSync, 1),
        ("DISPLAY", "Btn_Option_FrameCap_Down", Opt.FrameCap, 0),
        ("DISPLAY", "Btn_Option_FrameCap_Up", Opt.FrameCap, 2),
        ("DISPLAY", "Btn_Option_UiScale_Down", Opt.UiScale, 90),
        ("DISPLAY", "Btn_Option_UiScale_Up", Opt.UiScale, 110),
        ("DISPLAY", "Btn_Option_AntiAliasing_Down", Opt.AntiAliasing, 3),
        ("DISPLAY", "Btn_Option_AntiAliasing_Up", Opt.AntiAliasing, 1),
        ("SOUND", "Btn_Option_MasterVolume_Down", Opt.MasterVolume, 90),
        ("SOUND", "Btn_Option_MasterVolume_Up", Opt.MasterVolume, 100),
        ("SOUND", "Btn_Option_EffectsVolume_Down", Opt.EffectsVolume, 90),
        ("SOUND", "Btn_Option_EffectsVolume_Up", Opt.EffectsVolume, 100),
        ("SOUND", "Btn_Option_VoiceVolume_Down", Opt.VoiceVolume, 90),
        ("SOUND", "Btn_Option_VoiceVolume_Up", Opt.VoiceVolume, 100),
        ("SOUND", "Btn_Option_CrowdVolume_Down", Opt.CrowdVolume, 90),
        ("SOUND", "Btn_Option_CrowdVolume_Up", Opt.CrowdVolume, 100),
        ("ACCESS", "Btn_Option_FlashStrength_Down", Opt.FlashStrength, 90),
        ("ACCESS", "Btn_Option_FlashStrength_Up", Opt.FlashStrength, 100),
        ("ACCESS", "Btn_Option_ShakeStrength_Down", Opt.ShakeStrength, 90),
        ("ACCESS", "Btn_Option_ShakeStrength_Up", Opt.ShakeStrength, 100),
        ("ACCESS", "Btn_Option_ReducedMotion", Opt.ReducedMotion, 1),
        ("ACCESS", "Btn_Option_Captions", Opt.Captions, 1),
        ("ACCESS", "Btn_Option_HighContrastHud", Opt.HighContrastHud, 1),
        ("ACCESS", "Btn_Option_RunInBackground", Opt.RunInBackground, 1),
        ("ACCESS", "Btn_Option_Replays_Down", Opt.Replays, 0),
        ("ACCESS", "Btn_Option_Replays_Up", Opt.Replays, 2),
    ];

    /// <summary>
    /// The opening strings are the names the click test hands to ButtonTable.Open, so they must
    /// match its openings letter for letter. For DISPLAY the menu opening yields 5 tabs, 10 option
    /// presses, Back and Watch, 17 rows; the pause opening yields 4, 10 and Close, 15 rows.
    /// </summary>
    public static IEnumerable<ButtonTable.Row> All()
    {
        foreach (var section in PauseTabs)
        {
            foreach (var row in Section("settings, " + section.ToLowerInvariant(), section, MenuTabs)) yield return row;
            yield return new("settings, " + section.ToLowerInvariant(), "Settings_Btn_Back",
                (h, _) => Assert.Equal(eMENU_STATE.MenuPage, StaticVaraiables.mMenuState));
            // The expected sum starts from the coins noted just before the click, so it holds
            // whatever wallet the opening starts with.
            yield return new("settings, " + section.ToLowerInvariant(), "Settings_Btn_Watch",
                (h, b) => Assert.Equal(b.Coins + UI_Manager.WatchReward, h.Settings.GetInt(PrefKeys.newcash)));
            foreach (var row in Section("pause settings, " + section.ToLowerInvariant(), section, PauseTabs)) yield return row;
            yield return new("pause settings, " + section.ToLowerInvariant(), "Btn_Settings_Close",
                (h, _) => Assert.False(h.Require("PauseSettingsPage").ActiveSelf));
        }
        foreach (var tab in MenuTabs) yield return Tab("settings", tab);
        yield return new("pause page", "Btn_Pause_Settings", (h, _) => Assert.True(h.Require("PauseSettingsPage").ActiveInHierarchy));
        yield return new("pause page after a look away", "Btn_Pause_Settings",
            (h, _) => Assert.True(h.Require("PauseSettingsPage").ActiveInHierarchy));
    }

    /// <summary>
    /// Yields a row for each tab in the given list, then the option presses whose section matches.
    /// CONTROLS has no entry in OptionPresses, so its other rows come from the binding table below.
    /// </summary>
    private static IEnumerable<ButtonTable.Row> Section(string opening, string section, string[] tabs)
    {
        foreach (var tab in tabs) yield return Tab(opening, tab);
        foreach (var (s, button, option, after) in OptionPresses)
            if (s == section) yield return new(opening, button, (h, _) => Assert.Equal(after, PlayerOptions.Of(h.World)[option]));
        if (section != "CONTROLS") yield break;
        for (int row = 0; row < GestureBindings.Table.Length; row++)
        {
            // The text is made inside the loop so that each lambda keeps its own number; capturing
            // the loop counter would leave the checks reading its final value.
            string n = row.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return new(opening, "Btn_BindKey_" + n, (h, _) => Assert.Equal(ControlsPanel.ListeningForKey, Label(h, "Btn_BindKey_" + n)));
            yield return new(opening, "Btn_BindPad_" + n, (h, _) => Assert.Equal(ControlsPanel.ListeningForPad, Label(h, "Btn_BindPad_" + n)));
        }
        yield return new(opening, "Btn_BindFlicks", (h, _) => Assert.Equal(ControlsPanel.ListeningForStick, Label(h, "Btn_BindFlicks")));
        yield return new(opening, "Btn_BindRightHand", (h, _) => Assert.Equal(ControlsPanel.ListeningForPad, Label(h, "Btn_BindRightHand")));
        yield return new(opening, "Btn_Controls_Reset",
            (h, _) => Assert.Equal(ControlBindings.ResetNotice, h.Require("ControlsNotice").GetComponent<Text>()!.Value));
    }

    /// <summary>
    /// The sheet's instance is read when the check runs, so it is the one belonging to the host
    /// under test.
    /// </summary>
    private static ButtonTable.Row Tab(string opening, string tab) =>
        new(opening, "Btn_Tab_" + tab, (h, _) => Assert.Equal(SectionOf(tab), SettingsSheet.Instance!.Shown));

    /// <summary>
    /// "DISPLAY" becomes "SettingsSection_Display". The invariant lowering matters for the letter
    /// I, which a Turkish culture would turn into another character. The tab must not be empty,
    /// since its first character is read.
    /// </summary>
    public static string SectionOf(string tab) => "SettingsSection_" + tab[0] + tab[1..].ToLowerInvariant();

    /// <summary>
    /// A button's caption sits on a separate object, so "Btn_BindKey_0" is read from
    /// "Btn_BindKey_0_Label".
    /// </summary>
    private static string Label(HeadlessHost host, string button) => host.Require(button + "_Label").GetComponent<Text>()!.Value;

    /// <summary>Shows a section of the settings page by its tab, as a player would.</summary>
    public static void Show(HeadlessHost host, string tab)
    {
        host.PressWidget("Btn_Tab_" + tab);
        host.RunSeconds(0.3f);
    }
}
