using Braxholm.Game;
using Braxholm.Platform;
using Opt = Braxholm.Game.Options;

namespace Braxholm.Tests.Game.Options;

/// <summary>
/// A hand-edited or older settings file: a value outside its option's range reads as the nearest valid one,
/// with one warning however often it is read, and the file keeps it until the player changes that option.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class OutOfRangeOptionTests
{
    [Theory]
    [InlineData("Option_UiScale", 300, 150)]
    [InlineData("Option_UiScale", 0, 90)]
    [InlineData("Option_FrameCap", -4, 0)]
    [InlineData("Option_FrameCap", 99, 3)]
    [InlineData("Option_MasterVolume", 250, 100)]
    [InlineData("Option_VoiceVolume", int.MinValue, 0)]
    [InlineData("Option_Fullscreen", 7, 1)]
    [InlineData("Option_FlashStrength", -1, 0)]
    [InlineData("Option_WindowHeight", 20, 360)]
    [InlineData("Option_AntiAliasing", 8, 3)]
    [InlineData("Option_AntiAliasing", -2, 0)]
    public void A_stored_value_out_of_range_reads_as_the_nearest_valid_one_with_one_warning(string key, int stored, int read)
    {
        using var game = new SettingsPageFixture(s => s.SetInt(key, stored));
        var option = Array.Find(Opt.All, o => o.Key == key)!;
        Assert.Equal(read, game.Options[option]);

        // Every page and scene that reads the options reads them again; the warning stays one.
        game.OpenSettings();
        game.OpenSection("DISPLAY");
        game.OpenSection("SOUND");
        game.OpenSection("ACCESS");
        Assert.Single(game.Host.Log, line => line.Level == LogLevel.Warning && line.Text.Contains(key));
        Assert.Equal(stored, game.Host.Settings.GetInt(key));
    }

    [Fact]
    public void A_wrong_kind_of_value_reads_as_the_default()
    {
        using var game = new SettingsPageFixture(s => s.SetString(Opt.UiScale.Key, "big"));
        Assert.Equal(100, game.Options[Opt.UiScale]);
        Assert.Equal(1f, game.Host.World.Display.UiScale);
    }

    [Theory]
    [InlineData(7680, 4320, 1920, 1080)]
    [InlineData(3000, 1000, 1920, 1080)]
    [InlineData(1600, 900, 1366, 768)]
    public void A_stored_window_larger_than_the_screen_falls_back_to_one_that_fits(int width, int height, int screenWidth, int screenHeight)
    {
        var display = new Display();
        display.RequestWindowedSize(width, height);
        display.SetDesktopSize(screenWidth, screenHeight);
        Assert.InRange(display.WindowedWidth, 1, screenWidth);
        Assert.InRange(display.WindowedHeight, 1, screenHeight);
        // Its proportions are kept, to a pixel.
        Assert.Equal(width / (double)height, display.WindowedWidth / (double)display.WindowedHeight, 2);
    }

    [Fact]
    public void The_game_asks_for_a_stored_large_window_no_larger_than_the_desktop()
    {
        using var game = new SettingsPageFixture(s =>
        {
            s.SetInt(Opt.WindowWidth.Key, 3840);
            s.SetInt(Opt.WindowHeight.Key, 2160);
        });
        var display = game.Host.World.Display;
        Assert.InRange(display.WindowedWidth, 1, display.DesktopWidth);
        Assert.InRange(display.WindowedHeight, 1, display.DesktopHeight);
    }
}
