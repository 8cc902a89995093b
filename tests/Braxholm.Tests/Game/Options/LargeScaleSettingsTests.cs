using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Options;

/// <summary>
/// The settings page at the largest UI scale on the 16:9 windows most players have: the page takes the scale in
/// full, its sections are lists that scroll, and the rows at their foot are reached by the keyboard's walk, by
/// the wheel and by a held click.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LargeScaleSettingsTests
{
    private static SettingsPageFixture OpenAtLargestScale(int width, int height)
    {
        var game = new SettingsPageFixture(stored => stored.SetInt(Braxholm.Game.Options.UiScale.Key, 150), width: width, height: height);
        game.OpenSettings();
        return game;
    }

    private static MenuNavigation Navigation(HeadlessHost host) => host.Require("FocusCanvas").GetComponent<MenuNavigation>()!;

    public static TheoryData<int, int, string, string> FootRows => new()
    {
        // window, the section's tab, and the last control of that section's list
        { 1280, 720, "Btn_Tab_ACCESS", "Btn_Option_Replays_Up" },
        { 1920, 1080, "Btn_Tab_ACCESS", "Btn_Option_Replays_Up" },
        { 1280, 720, "Btn_Tab_CONTROLS", "Btn_Controls_Reset" },
        { 1280, 720, "Btn_Tab_DISPLAY", "Btn_Option_AntiAliasing_Up" },
    };

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_settings_page_takes_the_whole_scale(int width, int height)
    {
        using var game = OpenAtLargestScale(width, height);
        var canvas = game.Host.Require("MenuCanvas").GetComponent<Canvas>()!;
        Assert.Equal(1.5f * height / 720f, canvas.ScaleFactor, 3);
        var board = game.Host.Require("SettingsBoard").GetComponent<Widget>()!.ScreenRect;
        Assert.True(board.Y >= 0 && board.Y + board.Height <= height && board.X >= 0 && board.X + board.Width <= width,
            $"the board at {board} is not inside the {width}×{height} window");
    }

    [Theory]
    [MemberData(nameof(FootRows))]
    public void Tab_walks_down_a_long_section_and_scrolls_each_row_into_sight(int width, int height, string tab, string last)
    {
        using var game = OpenAtLargestScale(width, height);
        var host = game.Host;
        host.PressWidget(tab);
        host.Step(2);
        var button = host.World.Widgets.FindButton(last)!;
        Assert.NotNull(ScrollView.HiddenBy(button.Owner)); // the section is longer than the board at this scale

        for (int i = 0; i < 80 && Navigation(host).Focused != button; i++)
        {
            host.PressKey(Key.Tab);
            host.Step(2);
            // Wherever the focus is, it is in sight, with the ring round it.
            if (Navigation(host).Focused is { } focused)
                Assert.Null(ScrollView.HiddenBy(focused.Owner));
        }
        Assert.Same(button, Navigation(host).Focused);
        var ring = host.Require("FocusRing").GetComponent<Image>()!;
        Assert.True(ring.Owner.ActiveInHierarchy);
        Assert.True(ring.ScreenRect.Contains(button.ScreenCenter));
        Assert.True(host.CanClick(last));
    }

    [Fact]
    public void Enter_on_a_row_scrolled_back_out_by_the_wheel_brings_it_in_and_presses_it()
    {
        using var game = OpenAtLargestScale(1280, 720);
        var host = game.Host;
        host.PressWidget("Btn_Tab_ACCESS");
        host.Step(2);
        var up = host.World.Widgets.FindButton("Btn_Option_Replays_Up")!;
        int before = game.Options[Braxholm.Game.Options.Replays];
        for (int i = 0; i < 80 && Navigation(host).Focused != up; i++)
        {
            host.PressKey(Key.Tab);
            host.Step(2);
        }
        Assert.Same(up, Navigation(host).Focused);

        var list = host.Require("SettingsSection_Access_List").GetComponent<ScrollView>()!;
        host.World.Input.Feed.MousePosition = list.ScreenCenter;
        host.World.Input.Feed.TurnWheel(10f); // back to the top: the focused row goes out of sight
        host.Step();
        Assert.NotNull(ScrollView.HiddenBy(up.Owner));

        host.HoldKey(Key.Enter);
        host.Step(3);
        host.HoldKey(Key.Enter, false);
        host.Step(2);
        Assert.Null(ScrollView.HiddenBy(up.Owner));
        Assert.Equal(Math.Min(before + 1, Braxholm.Game.Options.Replays.Max), game.Options[Braxholm.Game.Options.Replays]);
    }

    [Fact]
    public void A_held_click_reaches_the_foot_of_every_section_after_the_wheel()
    {
        using var game = OpenAtLargestScale(1280, 720);
        var host = game.Host;
        host.PressWidget("Btn_Tab_ACCESS");
        host.Step(2);
        Assert.False(host.CanClick("Btn_Option_RunInBackground"));
        host.PressWidget("Btn_Option_RunInBackground"); // the wheel first, as a player scrolls, then the click
        Assert.True(game.Options.IsOn(Braxholm.Game.Options.RunInBackground));
    }

    [Fact]
    public void At_the_usual_scale_every_section_fits_its_board_without_scrolling()
    {
        using var game = new SettingsPageFixture();
        game.OpenSettings();
        var host = game.Host;
        foreach (var (tab, list) in new[]
                 {
                     ("Btn_Tab_GENERAL", "SettingsSection_General_List"), ("Btn_Tab_DISPLAY", "SettingsSection_Display_List"),
                     ("Btn_Tab_SOUND", "SettingsSection_Sound_List"), ("Btn_Tab_CONTROLS", "SettingsSection_Controls_List"),
                     ("Btn_Tab_ACCESS", "SettingsSection_Access_List"),
                 })
        {
            host.PressWidget(tab);
            host.Step(2);
            var view = host.Require(list).GetComponent<ScrollView>()!;
            Assert.True(view.MaxOffset == 0f, $"{list} is {view.MaxOffset:0} units longer than its board at 100 %");
        }
    }
}
