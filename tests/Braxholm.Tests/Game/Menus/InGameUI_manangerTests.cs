/*
 * Opens the fight scene's pages over settings written beforehand, puts one page up, and checks
 * what a press, a sound toggle or a flash changes. PutUp sets the page state that the controller
 * goes by; presses then go straight to OnButtonClick or through the real widget with PressWidget.
 * Results are read from the stored settings, the current scene, the log and the widgets. Page
 * state and _SceneToLoad are statics that outlive a scene, so tests set them before relying on
 * them.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus;

[Collection(GameCollection.Name)]
public class InGameUI_manangerTests
{
    /// <summary>
    /// The expected effect of a press. The test derives each of its checks from this value, so
    /// Nothing means that scene, mode, sound and coins must all stay as they were.
    /// </summary>
    public enum Outcome { Nothing, Menu, Restart, SoundToggled, FreeCoins }

    /// <summary>
    /// Each starting value differs from what a press would write: the menu sets the mode to 1, the
    /// toggle sets sound to 0 and free coins make 1500. A change can't be mistaken for the starting
    /// value.
    /// </summary>
    private static InGameUI_manangerScene CareerBoutWithSoundOn() => new(s =>
    {
        s.SetInt(PrefKeys.Mode, 3);
        s.SetInt(PrefKeys.newcash, 1000);
        s.SetInt(PrefKeys.Sound, 1);
    });

    /// <summary>
    /// Result pages are shown the way a bout ends, and the page itself is expected to set the
    /// state; the closing assert proves that it did. For the pause page and the other states the
    /// static is written by hand.
    /// </summary>
    private static void PutUp(InGameUI_manangerScene scene, eGAME_STATE page)
    {
        switch (page)
        {
            case eGAME_STATE.GamePause:
                StaticVaraiables.mGameState = eGAME_STATE.GamePause;
                scene.PausePage.SetActive(true);
                break;
            case eGAME_STATE.LevelWin: scene.ShowResult(won: true); break;
            case eGAME_STATE.LevelFailed: scene.ShowResult(won: false); break;
            default: StaticVaraiables.mGameState = page; break;
        }
        Assert.Equal(page, StaticVaraiables.mGameState);
    }

    /// <summary>
    /// The names vary in case to show that case doesn't matter. The same name can act on one page
    /// and not on another: "restart" works on the pause and fail pages but not on the win page, and
    /// "sound" only on the pause page.
    /// </summary>
    public static TheoryData<eGAME_STATE, string, Outcome> Presses => new()
    {
        { eGAME_STATE.GamePause, "menu", Outcome.Menu },
        { eGAME_STATE.GamePause, "RESTART", Outcome.Restart },
        { eGAME_STATE.GamePause, "Sound", Outcome.SoundToggled },
        { eGAME_STATE.GamePause, "watch", Outcome.Nothing },
        { eGAME_STATE.LevelWin, "Menu", Outcome.Menu },
        { eGAME_STATE.LevelWin, "Watch", Outcome.FreeCoins },
        { eGAME_STATE.LevelWin, "restart", Outcome.Nothing },
        { eGAME_STATE.LevelWin, "sound", Outcome.Nothing },
        { eGAME_STATE.LevelFailed, "MENU", Outcome.Menu },
        { eGAME_STATE.LevelFailed, "Restart", Outcome.Restart },
        { eGAME_STATE.LevelFailed, "watch", Outcome.FreeCoins },
        { eGAME_STATE.LevelFailed, "sound", Outcome.Nothing },
        { eGAME_STATE.GamePlay, "menu", Outcome.Nothing },
        { eGAME_STATE.None, "restart", Outcome.Nothing },
        { eGAME_STATE.GamePause, "", Outcome.Nothing },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Each_press_acts_by_page_state_and_lower_cased_name(eGAME_STATE page, string name, Outcome outcome)
    {
        using var scene = CareerBoutWithSoundOn();
        PutUp(scene, page);
        // A marker value, since the static may still hold a scene name from an earlier test; if it
        // survives the press, nothing asked for another scene.
        StaticVaraiables._SceneToLoad = "unchanged";

        scene.Pages.OnButtonClick(name);

        bool leaves = outcome is Outcome.Menu or Outcome.Restart;
        // Leaving goes by way of the loading scene, with the real destination in _SceneToLoad. No
        // step is run after the press, so the change has to happen within the call.
        Assert.Equal(leaves ? SceneNames.Loading : SceneNames.Boxing, scene.Host.Scene!.Name);
        Assert.Equal(outcome switch { Outcome.Menu => SceneNames.MenuNew, Outcome.Restart => SceneNames.Boxing, _ => "unchanged" },
            StaticVaraiables._SceneToLoad);
        // Leaving for the menu starts the next visit from quick mode, whatever was played.
        Assert.Equal(outcome == Outcome.Menu ? 1 : 3, scene.Host.Settings.GetInt(PrefKeys.Mode));
        Assert.Equal(outcome == Outcome.SoundToggled ? 0 : 1, scene.Host.Settings.GetInt(PrefKeys.Sound));
        Assert.Equal(outcome == Outcome.FreeCoins ? 1500 : 1000, scene.Host.Settings.GetInt(PrefKeys.newcash));
    }

    /// <summary>
    /// Goes through the button itself, so it also covers the name the button passes on. Both result
    /// pages have a "Watch" button, but only the page PutUp showed is active.
    /// </summary>
    [Theory]
    [InlineData(eGAME_STATE.GamePause, "Sound")]
    [InlineData(eGAME_STATE.LevelWin, "Watch")]
    [InlineData(eGAME_STATE.LevelFailed, "Watch")]
    public void The_pages_buttons_report_their_own_names(eGAME_STATE page, string button)
    {
        using var scene = CareerBoutWithSoundOn();
        PutUp(scene, page);
        scene.Host.PressWidget(button);
        if (button == "Sound") Assert.Equal(0, scene.Host.Settings.GetInt(PrefKeys.Sound));
        else Assert.Equal(1500, scene.Host.Settings.GetInt(PrefKeys.newcash));
    }

    [Fact]
    public void Free_coins_refresh_the_coin_display()
    {
        using var scene = CareerBoutWithSoundOn();
        var display = scene.Host.World.CreateObject("Coins");
        var text = display.Add<Text>();
        display.Add<CoinsStatus>();
        // No frame runs between the press and the check, so the text has to be refreshed by the
        // award itself: 1000 and 500 make "1500".
        PutUp(scene, eGAME_STATE.LevelWin);
        scene.Pages.OnButtonClick("watch");
        Assert.Equal("1500", text.Value);
        Assert.Contains(scene.Host.Log, l => l.Text == "500 : coins");
    }

    /// <summary>
    /// Stored values other than 0 and 1, here 2 and 7, are kept and count as on, with full volume
    /// and no log line.
    /// </summary>
    public static TheoryData<bool, int?, int, float, string, string?> SoundToggles => new()
    {
        // menu's twin, stored before, stored after, volume after, face, log line
        { false, 1, 0, 0f, "SOUND OFF", "Sound off" },
        { false, 0, 1, 1f, "SOUND ON", "Sound on" },
        { false, 2, 2, 1f, "SOUND ON", null },
        { true, 1, 0, 0f, "SOUND OFF", "Sound off" },
        { true, 0, 1, 1f, "SOUND ON", "Sound on" },
        { true, 7, 7, 1f, "SOUND ON", null },
    };

    [Theory]
    [MemberData(nameof(SoundToggles))]
    public void The_sound_toggle_flips_one_and_zero_and_leaves_other_values_alone(
        bool menuTwin, int? before, int after, float volume, string face, string? log)
    {
        using var scene = new InGameUI_manangerScene(s => s.SetInt(PrefKeys.Sound, before!.Value));
        var settings = menuTwin ? SettingsPage(scene) : null;
        // Taken before the toggle, so that lines logged while the scene opened are not counted as
        // its output.
        int lines = scene.Host.Log.Count;

        if (settings is not null) settings.SoundButtonFunctionality();
        else scene.Pages.SoundButtonFunctionality();

        Assert.Equal(after, scene.Host.Settings.GetInt(PrefKeys.Sound));
        Assert.Equal(volume, scene.Host.World.Audio.Volume);
        var label = settings?.mtSoundTxt ?? scene.SoundLabel;
        var button = settings?._goSoundButton ?? scene.SoundButton;
        Assert.Equal(face, label.Value);
        Assert.Same(face == "SOUND ON" ? scene.SoundOn : scene.SoundOff, button.Sprite);
        var newLines = scene.Host.Log.Skip(lines).Select(l => l.Text).ToList();
        if (log is null) Assert.DoesNotContain(newLines, t => t.StartsWith("Sound", StringComparison.Ordinal));
        else Assert.Contains(log, newLines);
    }

    /// <summary>
    /// The page is inactive while its fields are filled, so that it comes alive only once it has
    /// its sprites, button and label. Activating it is what makes it Settingspage.Instance.
    /// </summary>
    private static Settingspage SettingsPage(InGameUI_manangerScene scene)
    {
        var page = scene.Host.World.CreateObject("SettingsPage");
        page.SetActive(false);
        var settings = page.Add<Settingspage>();
        settings.imSoundOn = scene.SoundOn;
        settings.ImSoundOff = scene.SoundOff;
        settings._goSoundButton = scene.Host.World.CreateObject("SettingsSound").Add<Image>();
        settings.mtSoundTxt = scene.Host.World.CreateObject("SettingsLabel").Add<Text>();
        page.SetActive(true);
        Assert.Same(settings, Settingspage.Instance);
        return settings;
    }

    /// <summary>
    /// With nothing stored, the controller writes 1 itself, so the key exists afterwards; a stored
    /// 0 must survive and mute the sound from the start.
    /// </summary>
    [Theory]
    [InlineData(null, 1, "SOUND ON", 1f)]
    [InlineData(0, 0, "SOUND OFF", 0f)]
    [InlineData(1, 1, "SOUND ON", 1f)]
    public void The_controller_comes_up_with_the_stored_choice_and_a_default_of_on(int? stored, int after, string face, float volume)
    {
        using var scene = new InGameUI_manangerScene(s =>
        {
            if (stored is { } v) s.SetInt(PrefKeys.Sound, v);
        });
        Assert.Same(scene.Pages, InGameUI_mananger.Instance);
        Assert.Equal(after, scene.Host.Settings.GetInt(PrefKeys.Sound));
        Assert.Equal(face, scene.SoundLabel.Value);
        Assert.Equal(volume, scene.Host.World.Audio.Volume);
    }

    /// <summary>
    /// Peaks are on a 0 to 255 scale, so 150 means an alpha of about 0.59. The HUD flash rises for
    /// 0.1 s, holds until 2 s and then falls for 0.3 s.
    /// </summary>
    [Theory]
    [InlineData(false, 255f, 0.1f, 0.5f, 0.2f)]
    [InlineData(true, 150f, 0.1f, 2f, 0.3f)]
    public void A_flash_ramps_the_panels_alpha_up_and_later_down_keeping_its_colour(
        bool hud, float peak, float up, float downDelay, float down)
    {
        using var scene = CareerBoutWithSoundOn();
        var panel = hud ? scene.HudBackground : scene.FadePanel;
        var colour = panel.Colour;
        if (hud) scene.Pages.Alphaval_HUD();
        else scene.Pages.Alphaval();

        scene.Host.RunSeconds(up / 2);
        Assert.Equal(peak / 2 / 255f, panel.Colour.A, 2);
        scene.Host.RunSeconds(up / 2);
        Assert.Equal(peak / 255f, panel.Colour.A, 4);
        // Alpha is zeroed on both sides, so only red, green and blue are compared.
        Assert.Equal(colour with { A = 0f }, panel.Colour with { A = 0f });
        // The delay counts from the start of the flash, so the rise already played is taken off:
        // 0.5 less 0.1 leaves 0.4 s at the peak.
        scene.Host.RunSeconds(downDelay - up);
        Assert.Equal(peak / 255f, panel.Colour.A, 4);
        scene.Host.RunSeconds(down);
        Assert.Equal(0f, panel.Colour.A, 4);
        Assert.Equal(colour with { A = 0f }, panel.Colour with { A = 0f });
    }

    /// <summary>
    /// No bout has ended here: showing the page is enough by itself to put the game into the
    /// LevelFailed state.
    /// </summary>
    [Fact]
    public void The_fail_page_can_be_shown_and_closed_from_the_scene()
    {
        using var scene = CareerBoutWithSoundOn();
        scene.Pages.ShowLevelFailed();
        Assert.True(scene.Fail.Owner.ActiveSelf);
        Assert.Equal(eGAME_STATE.LevelFailed, StaticVaraiables.mGameState);
        scene.Pages.CloseLevelFailed();
        Assert.False(scene.Fail.Owner.ActiveSelf);
    }
}
