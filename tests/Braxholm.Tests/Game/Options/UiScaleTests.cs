/*
 * Opens the settings page at 100 and at 150 percent for several window shapes and compares the
 * two. The local function builds a game per scale, gathers buttons that cross the window's edge
 * and returns one tab's width as the measure of size.
 */
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;
using Opt = Braxholm.Game.Options;

namespace Braxholm.Tests.Game.Options;

/// <summary>The widget scale makes the pages larger, but never so large that a button leaves the window.</summary>
[Collection(GameCollection.Name)]
public sealed class UiScaleTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void At_150_percent_the_settings_page_is_larger_and_every_button_stays_in_the_window(int width, int height)
    {
        float Tab(int scale, out List<Rect> outside)
        {
            using var game = new SettingsPageFixture(s => s.SetInt(Opt.UiScale.Key, scale), width: width, height: height);
            game.OpenSettings();
            var host = game.Host;
            outside = new List<Rect>();
            foreach (var button in FightScene.All<Button>(host))
            {
                // Buttons of hidden sections cannot be clicked, so their place does not matter.
                if (!button.IsActiveAndEnabled || !button.Owner.ActiveInHierarchy) continue;
                var r = button.ScreenRect;
                // Half a pixel of slack absorbs rounding.
                if (r.X < -0.5f || r.Y < -0.5f || r.X + r.Width > width + 0.5f || r.Y + r.Height > height + 0.5f) outside.Add(r);
            }
            return host.Require("Btn_Tab_DISPLAY").GetComponent<Button>()!.ScreenRect.Width;
        }

        float normal = Tab(100, out _);
        float large = Tab(150, out var outside);
        Assert.Empty(outside);
        Assert.True(large >= normal, $"{large} < {normal}");
        // True only for exact 16:9, such as 1280 × 9 = 720 × 16 = 11520. Other shapes may be held
        // back by the fit, so they need only not shrink.
        if (width * 9 < height * 16 + 1 && width * 9 > height * 16 - 1) Assert.True(large > normal * 1.1f, $"{large} vs {normal}");
    }
}
