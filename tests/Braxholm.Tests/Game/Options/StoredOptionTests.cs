/*
 * Drives the settings page, the F11 key and the window through a headless game and checks the
 * options they store. A test presses or drags, reads the value from the options or the live
 * display and audio, then usually calls Restart and reads again, so a value held only in memory
 * would fail. Window size gets its own tests, because the running window may differ from the
 * stored choice.
 */
using Braxholm.Game;
using Braxholm.Platform;
using Opt = Braxholm.Game.Options;

namespace Braxholm.Tests.Game.Options;

/// <summary>
/// Every option is set on the settings page with the pointer, takes effect at once, and comes back with its
/// effect when the game starts again.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class StoredOptionTests
{
    /// <summary>
    /// One press on an untouched game per row, with the value it must store, so the numbers also
    /// fix the defaults. Volumes go from 100 to 90, a step of ten. Anti-aliasing gives 1 upward and
    /// 3 downward, so it starts at 0 and wraps round to its last choice.
    /// </summary>
    public static TheoryData<string, string, string, int> Presses => new()
    {
        { "DISPLAY", "Btn_Option_Fullscreen", Opt.Fullscreen.Key, 1 },
        { "DISPLAY", "Btn_Option_WindowSize_Up", Opt.WindowWidth.Key, 1600 },
        { "DISPLAY", "Btn_Option_VSync", Opt.VSync.Key, 1 },
        { "DISPLAY", "Btn_Option_FrameCap_Up", Opt.FrameCap.Key, 2 },
        { "DISPLAY", "Btn_Option_FrameCap_Down", Opt.FrameCap.Key, 0 },
        { "DISPLAY", "Btn_Option_UiScale_Up", Opt.UiScale.Key, 110 },
        { "DISPLAY", "Btn_Option_AntiAliasing_Up", Opt.AntiAliasing.Key, 1 },
        { "DISPLAY", "Btn_Option_AntiAliasing_Down", Opt.AntiAliasing.Key, 3 },
        { "SOUND", "Btn_Option_MasterVolume_Down", Opt.MasterVolume.Key, 90 },
        { "SOUND", "Btn_Option_EffectsVolume_Down", Opt.EffectsVolume.Key, 90 },
        { "SOUND", "Btn_Option_VoiceVolume_Down", Opt.VoiceVolume.Key, 90 },
        { "SOUND", "Btn_Option_CrowdVolume_Down", Opt.CrowdVolume.Key, 90 },
        { "ACCESS", "Btn_Option_FlashStrength_Down", Opt.FlashStrength.Key, 90 },
        { "ACCESS", "Btn_Option_ShakeStrength_Down", Opt.ShakeStrength.Key, 90 },
        { "ACCESS", "Btn_Option_ReducedMotion", Opt.ReducedMotion.Key, 1 },
        { "ACCESS", "Btn_Option_Captions", Opt.Captions.Key, 1 },
        { "ACCESS", "Btn_Option_HighContrastHud", Opt.HighContrastHud.Key, 1 },
        { "ACCESS", "Btn_Option_RunInBackground", Opt.RunInBackground.Key, 1 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_on_the_settings_page_is_stored_and_read_back_after_a_restart(string tab, string button, string key, int expected)
    {
        // A new game for each row keeps one press from adding to another; the expected values
        // count from the defaults.
        using var game = new SettingsPageFixture();
        game.OpenSettings();
        game.OpenSection(tab);
        game.Click(button);
        // Rows carry the key as plain text, so the option itself is looked up here. A key missing
        // from Opt.All would give null.
        var option = Array.Find(Opt.All, o => o.Key == key)!;
        Assert.Equal(expected, game.Options[option]);

        game.Restart();
        Assert.Equal(expected, game.Host.Settings.GetInt(key));
        Assert.Equal(expected, game.Options[option]);
        // A matching number is not enough: a warning or error that names the key while the value
        // is read back also fails the row.
        Assert.DoesNotContain(game.Host.Log, line => line.Level != LogLevel.Info && line.Text.Contains(key));
    }

    [Fact]
    public void Display_and_loudness_take_effect_at_once_and_again_at_the_next_start()
    {
        using var game = new SettingsPageFixture();
        game.OpenSettings();
        game.OpenSection("DISPLAY");
        game.Click("Btn_Option_Fullscreen");
        game.Click("Btn_Option_WindowSize_Up");
        game.Click("Btn_Option_FrameCap_Up");
        game.Click("Btn_Option_UiScale_Up");
        game.Click("Btn_Option_UiScale_Up");
        game.Click("Btn_Option_AntiAliasing_Up");
        game.Click("Btn_Option_AntiAliasing_Up");
        // Two presses from 0 reach choice 2. The label is read now, while the DISPLAY section is
        // still open.
        Assert.Equal("MSAA 2×", game.Host.Require("Option_AntiAliasing_Value").GetComponent<Text>()!.Value);
        game.OpenSection("SOUND");
        for (int i = 0; i < 3; i++) game.Click("Btn_Option_VoiceVolume_Down");
        game.Click("Btn_Option_CrowdVolume_Down");
        // The presses add up: interface scale 100 to 120 gives 1.2, voice 100 to 70 gives 0.7,
        // crowd 90 gives 0.9, and the untouched effects stay at 1.
        AssertApplied(game.Host.World);
        Assert.Equal("70 %", game.Host.Require("Option_VoiceVolume_Value").GetComponent<Text>()!.Value);

        AssertApplied(game.Restart().World);

        // Static, so it cannot capture the first game by mistake; the world to judge must be
        // handed in, once before and once after the restart.
        static void AssertApplied(World world)
        {
            Assert.True(world.Display.Fullscreen);
            Assert.Equal((1600, 900), (world.Display.WindowedWidth, world.Display.WindowedHeight));
            Assert.Equal(120, world.Display.TargetFrameRate);
            Assert.Equal(1.2f, world.Display.UiScale, 3);
            Assert.Equal(AntiAliasing.Multisample2, world.Display.AntiAliasing);
            Assert.Equal(0.7f, world.Audio.ChannelLevel(SoundChannel.Voice), 3);
            Assert.Equal(0.9f, world.Audio.ChannelLevel(SoundChannel.Crowd), 3);
            Assert.Equal(1f, world.Audio.ChannelLevel(SoundChannel.Effects), 3);
        }
    }

    [Fact]
    public void The_sliders_follow_a_drag_and_stop_at_both_ends()
    {
        using var game = new SettingsPageFixture();
        game.OpenSettings();
        game.OpenSection("SOUND");
        var host = game.Host;
        var slider = host.Require("Slider_Option_MasterVolume").GetComponent<Slider>()!;
        var middle = host.ScreenPoint("Slider_Option_MasterVolume");
        // Half the width stands for 50 points, so moving 0.4 of it left from the middle gives 50 -
        // 20 = 30.
        float half = slider.ScreenRect.Width / 2f;

        host.PointerDown(middle);
        // A step after each pointer change lets the game see press, move and release one after
        // another.
        host.Step();
        host.PointerMove(middle + new System.Numerics.Vector2(-half * 0.4f, 0));
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.Equal(30, game.Options[Opt.MasterVolume]);
        Assert.Equal(0.3f, host.World.Audio.MasterLevel, 3);

        host.PointerDown(middle);
        host.Step();
        // Three half-widths to the right lies far beyond the slider's end, where 50 + 150 would be
        // 200; the value must stop at 100.
        host.PointerMove(middle + new System.Numerics.Vector2(half * 3f, 0));
        host.Step();
        host.PointerUp();
        host.Step();
        Assert.Equal(100, game.Options[Opt.MasterVolume]);
    }

    [Fact]
    public void F11_switches_fullscreen_on_any_page_and_the_choice_is_kept()
    {
        using var game = new SettingsPageFixture();
        game.Host.RunSeconds(1f);
        game.Host.PressKey(Key.F11);
        game.Host.Step(2);
        Assert.True(game.Host.World.Display.Fullscreen);
        Assert.Equal(1, game.Host.Settings.GetInt(Opt.Fullscreen.Key));

        Assert.True(game.Restart().World.Display.Fullscreen);
        // This press starts from the stored fullscreen, so it switches off. The second restart
        // shows that off is kept as well as on.
        game.Host.PressKey(Key.F11);
        game.Host.Step(2);
        Assert.False(game.Host.World.Display.Fullscreen);
        Assert.False(game.Restart().World.Display.Fullscreen);
    }

    [Fact]
    public void A_size_given_for_one_run_survives_fullscreen_and_other_option_changes()
    {
        // Stored from an earlier session; this run starts at another size, as from the command line.
        using var game = new SettingsPageFixture(stored =>
        {
            stored.SetInt(Opt.WindowWidth.Key, 1000);
            stored.SetInt(Opt.WindowHeight.Key, 520);
        });
        var display = game.Host.World.Display;
        display.RequestWindowedSize(1280, 720);
        game.Host.RunSeconds(1f);

        // The first press enters fullscreen and the second leaves it. The windowed size is checked
        // after both, so it must hold during fullscreen too.
        for (int press = 0; press < 2; press++)
        {
            game.Host.PressKey(Key.F11);
            game.Host.Step(2);
            Assert.Equal((1280, 720), (display.WindowedWidth, display.WindowedHeight));
        }
        Assert.False(display.Fullscreen);
        // Changing unrelated options must not push the stored 1000 by 520 onto the running window.
        game.Options.StepBy(Opt.MasterVolume, -1);
        game.Options.Toggle(Opt.VSync);
        Assert.Equal((1280, 720), (display.WindowedWidth, display.WindowedHeight));
        // The run's size is not the player's stored choice.
        Assert.Equal((1000, 520), game.Options.WindowSize);

        // A size the player chooses now replaces it, as before.
        game.Options.StepWindowSize(+1);
        Assert.Equal(game.Options.WindowSize, (display.WindowedWidth, display.WindowedHeight));
        Assert.NotEqual((1000, 520), game.Options.WindowSize);
    }

    [Fact]
    public void A_size_dragged_by_the_player_is_the_next_start_s_window_size()
    {
        using var game = new SettingsPageFixture();
        // Here the size travels the other way, from the window into the options, and must come
        // back exactly, not rounded to a listed size.
        game.Host.World.Display.PlayerResized(1444, 777);
        Assert.Equal((1444, 777), game.Options.WindowSize);
        var display = game.Restart().World.Display;
        Assert.Equal((1444, 777), (display.WindowedWidth, display.WindowedHeight));
    }
}
