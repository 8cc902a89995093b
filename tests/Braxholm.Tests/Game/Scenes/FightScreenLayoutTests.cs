/*
 * Checks the layout of the fight's screen in windows of several sizes and at several UI scales:
 * widgets stay inside the window, touches reach the right control, proportions hold and the
 * knockdown count covers nothing important. Each test opens the scene at a given size, runs a
 * frame so the layout is in place, and then compares screen rectangles in window pixels, where Y
 * counts up from the bottom. The UI scale is passed as an option to FightScene.Open, which applies
 * it before the scene loads.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Scenes;

[Collection(GameCollection.Name)]
public class FightScreenLayoutTests
{
    /// <summary>
    /// Both sizes are 16:9, so a position given as a fraction of the window means the same place in
    /// each.
    /// </summary>
    public static TheoryData<int, int> WindowSizes => new() { { 1280, 720 }, { 1920, 1080 } };

    /// <summary>
    /// Every widget of the fight's screen and of each page, shown one page at a time as the fight shows them, at
    /// the UI scale as shipped and at the largest.
    /// </summary>
    public static TheoryData<int, int, string, int> PagesAtSizes
    {
        // Eight pages, two scales and two window sizes give 32 cases; a new page is tested only
        // when its object name is added here.
        get
        {
            var data = new TheoryData<int, int, string, int>();
            foreach (var page in new[] { "HUD", "KO_UI", "RoundFinishedPage", "Pause_Page", "PauseSettingsPage", "ReviveAdd", "ShowLevelComplete", "ShowLevelFail" })
                foreach (int scale in new[] { 100, WindowLayoutTests.LargestUiScale })
                {
                    data.Add(1280, 720, page, scale);
                    data.Add(1920, 1080, page, scale);
                }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(PagesAtSizes))]
    public void Every_widget_sits_inside_the_window(int width, int height, string pageName, int uiScale)
    {
        using var host = FightScene.Open(width: width, height: height,
            options: world => PlayerOptions.Of(world).Set(Braxholm.Game.Options.UiScale, uiScale));
        host.Step();
        var page = host.Require(pageName);
        // Pages start hidden in the scene, so the page under test is switched on by hand instead
        // of playing the bout up to it.
        page.SetActive(true);
        host.Step(30); // pages that slide in have arrived by now
        var widgets = new List<Widget>();
        page.GetComponentsInChildren(widgets);
        Assert.NotEmpty(widgets);
        var window = new Rect(0, 0, width, height);
        foreach (var widget in widgets)
        {
            // A widget scaled to zero has no size to judge yet, so its place is not checked.
            if (widget.Owner.LocalScale.X == 0f) continue; // waiting to be popped up
            var r = widget.ScreenRect;
            // Half a pixel of rounding is allowed on each side: in a 1280 wide window, a right
            // edge at 1280.5 passes and one at 1281 fails.
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f,
                $"{widget.Owner.Name} at {r} is not inside {window} at UI scale {uiScale} %");
        }
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void A_touch_lands_on_the_pad_of_its_half_and_on_the_buttons_laid_over_the_pads(int width, int height)
    {
        using var host = FightScene.Open(width: width, height: height);
        host.Step();
        // Takes fractions of the window and returns the name of the topmost control found there,
        // or null where nothing can be pressed.
        string? PressableAt(float x, float y) => host.World.Widgets.FindPressable(new Vector2(x * width, y * height))?.Owner.Name;

        Assert.Equal("TouchPad_Left", PressableAt(0.3f, 0.5f));
        // 0.49 and 0.51 lie just either side of the middle, at about 627 and 653 of 1280 pixels,
        // so together they pin the border between the pads.
        Assert.Equal("TouchPad_Left", PressableAt(0.49f, 0.2f));
        Assert.Equal("TouchPad_Right", PressableAt(0.51f, 0.2f));
        Assert.Equal("TouchPad_Right", PressableAt(0.75f, 0.6f));
        foreach (var button in new[] { "Btn_Block", "Btn_Dodge", "Btn_Pause" })
        {
            // The button's centre is also over a pad, so getting the button's name back proves
            // that it wins over the pad beneath.
            var centre = host.ScreenPoint(button);
            Assert.Equal(button, host.World.Widgets.FindPressable(centre)?.Owner.Name);
        }
    }

    [Fact]
    public void The_screen_keeps_its_proportions_when_the_window_grows()
    {
        using var small = FightScene.Open();
        using var large = FightScene.Open(width: 1920, height: 1080);
        small.Step();
        large.Step();
        // Both windows have the same shape and 1920 / 1280 = 1080 / 720 = 1.5, so every edge
        // should grow by that factor. Widgets are looked up through each host, because two fights
        // are open at once and a static Instance could answer for only one of them.
        foreach (var name in new[] { "Player_HealthBar", "AI_StaminaBar", "Timer_Txt", "Btn_Block", "Btn_Dodge" })
        {
            var a = small.Require(name).GetComponent<Widget>()!.ScreenRect;
            var b = large.Require(name).GetComponent<Widget>()!.ScreenRect;
            Assert.Equal(a.X * 1.5f, b.X, 1);
            Assert.Equal(a.Y * 1.5f, b.Y, 1);
            Assert.Equal(a.Width * 1.5f, b.Width, 1);
        }
    }

    public static TheoryData<int, int, int> CountWindows => new()
    {
        { 1280, 720, 100 }, { 960, 540, WindowLayoutTests.LargestUiScale }, { 1280, 720, WindowLayoutTests.LargestUiScale },
        { 2560, 1080, 100 }, { 2560, 1080, WindowLayoutTests.LargestUiScale },
    };

    /// <summary>
    /// The referee's count grows to twice its size over each number; at its largest it stays clear of the clock
    /// and the pause button above it, in small windows at a large UI scale too, where the top of the screen
    /// is crowded.
    /// </summary>
    [Theory]
    [MemberData(nameof(CountWindows))]
    public void The_count_at_its_largest_stays_clear_of_the_clock_and_the_pause_button(int width, int height, int uiScale)
    {
        using var host = FightScene.Open(width: width, height: height,
            options: world => PlayerOptions.Of(world).Set(Braxholm.Game.Options.UiScale, uiScale));
        host.Step();
        var count = host.Require("KOCount");
        // The largest size is set directly instead of waiting for a knockdown, and the rectangle
        // is read before another frame could change the scale.
        count.LocalScale = new Vector3(2f, 2f, 1f);
        var number = count.GetComponent<Widget>()!.ScreenRect;
        foreach (var name in new[] { "Btn_Pause", "ClockFrame" })
        {
            var other = host.Require(name).GetComponent<Widget>()!.ScreenRect;
            // Two rectangles are apart when one ends before the other begins on at least one axis;
            // edges that just touch count as apart. A number reaching up to Y 500 is clear of a
            // clock whose foot is at 500.
            bool apart = number.Y >= other.Y + other.Height || number.Y + number.Height <= other.Y
                || number.X >= other.X + other.Width || number.X + number.Width <= other.X;
            Assert.True(apart, $"the count at {number} covers {name} at {other} in {width}x{height} at {uiScale} %");
        }
        // Being apart is not enough, since a number pushed up past the clock would pass that test
        // while leaving the top of the window.
        Assert.True(number.Y + number.Height <= height, $"the count at {number} runs off the {width}x{height} window");
    }

    [Fact]
    public void Overlays_over_the_whole_screen_let_every_touch_through()
    {
        using var host = FightScene.Open();
        host.Step();
        // A picture that took touches here would lie between the finger and the pads and buttons,
        // and the player could no longer punch or block through it.
        foreach (var name in new[] { "HUD_BG", "BloodOverlay", "FadePanel", "KO_Shade" })
            Assert.False(host.Require(name).GetComponent<Image>()!.RaycastTarget, name);
    }
}
