/*
 * Tests UIHandler, which shows the pages listed under one id, hides the others and turns button
 * names into page changes, pause, resume and scene loads. Host builds the switcher, its pages and
 * the chosen scene handlers; the tests then reach the switcher through its static instance, so a
 * host has to exist before Switcher is used. ActivePages reports the outcome. A scene handler
 * opens its own page half a second after the start, so tests that switch pages with one present
 * wait a second first.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus;

[Collection(GameCollection.Name)]
public class UIHandlerTests
{
    /// <summary>
    /// The ids have gaps, so an id can't pass for a list position: page 3 sits at index 2 and page
    /// 12 at index 4.
    /// </summary>
    private static readonly int[] PageIds = [0, 1, 3, 4, 12];

    /// <summary>
    /// Powers of two, so handlers can be combined: Menu | Player is 5 and HasFlag finds both.
    /// </summary>
    [Flags]
    public enum Live { None = 0, Menu = 1, Modes = 2, Player = 4 }

    /// <summary>
    /// A page switcher over pages 0, 1 (two objects), 3, 4 and 12, each page with one part that scales in and
    /// out, and whichever scene handlers the test asks for.
    /// </summary>
    private static HeadlessHost Host(Live live)
    {
        var game = new TestGame("Pages").With("Pages", scene =>
        {
            var switcher = scene.CreateObject("UIHandler").Add<UIHandler>();
            void AddPage(int id, string name)
            {
                var page = scene.CreateObject(name);
                page.Add<PageAnimHandler>();
                var part = scene.CreateObject(name + "Part", page).Add<TweenHandler>();
                part.m_EffectType = e_EffectType.Scale;
                part.mf_Time = 0.2f;
                // Pages start switched off, so one found active was turned on by the switcher.
                page.SetActive(false);
                switcher._UIObject.Add(new UIHandler.UIObject(id, page));
            }
            foreach (int id in PageIds) AddPage(id, "Page" + id);
            // A second object under id 1, added last. Opening page 1 has to show both, and this
            // one comes after Page1 in the expected lists.
            AddPage(1, "Page1b");
            if (live.HasFlag(Live.Menu)) scene.CreateObject("Menu").Add<Menuhandler>();
            if (live.HasFlag(Live.Modes)) scene.CreateObject("Modes").Add<ModeSelection_Handler>();
            if (live.HasFlag(Live.Player)) scene.CreateObject("Player").Add<PlayerHandler>();
        }).With("Other", _ => { });
        return new HeadlessHost(game, new HeadlessOptions { Scene = "Pages" });
    }

    /// <summary>
    /// Looked up on each use, as every host brings its own switcher; a copy kept in a field could
    /// outlive the host it came from.
    /// </summary>
    private static UIHandler Switcher => UIHandler._instance!;

    /// <summary>
    /// Names come in the order of the switcher's list, which the exact list comparisons in the
    /// tests depend on.
    /// </summary>
    private static List<string> ActivePages(HeadlessHost host)
    {
        var active = new List<string>();
        foreach (var entry in Switcher._UIObject)
            if (entry.mg_Object!.ActiveSelf) active.Add(entry.mg_Object.Name);
        return active;
    }

    /// <summary>
    /// Each row gives the button, the pages left active and the log line, or null for none. Page 3
    /// is open beforehand, so Page3 as the result means no page change; the lower-case btn_settings
    /// is such a row. Log texts are compared whole, spaces included.
    /// </summary>
    public static TheoryData<string, string[], string?> Buttons => new()
    {
        { "Btn_Settings", ["Page1", "Page1b"], "----Btn_Settings" },
        { "Btn_Rate", ["Page12"], "---- Btn_Tilt" },
        { "Btn_Back", ["Page0"], "---- Btn_Back" },
        { "Btn_Cancel", ["Page3"], "----Btn_Cancel" },
        { "Btn_Watch", ["Page3"], "----Btn_Watch" },
        { "Btn_Pause", ["Page0"], null },
        { "btn_settings", ["Page3"], null },
        { "Btn_Nothing", ["Page3"], null },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Buttons_switch_pages_by_their_exact_names(string name, string[] expected, string? logLine)
    {
        using var host = Host(Live.Menu);
        host.RunSeconds(1f); // past the scene's own opening of page 0
        Switcher.RequesttoEnableUIObject(3);
        // Counted just before the click, so lines logged while page 3 was being opened are skipped
        // in the search.
        int logged = host.Log.Count;

        Switcher.OnBtnClick(name);
        host.RunSeconds(0.5f);

        Assert.Equal(expected, ActivePages(host));
        if (logLine is not null) Assert.Contains(host.Log.Skip(logged), l => l.Text == logLine);
        else Assert.DoesNotContain(host.Log.Skip(logged), l => l.Text.StartsWith("----"));
    }

    /// <summary>
    /// With two handlers alive, Player and Modes each win over Menu. With none, Back has no page to
    /// go to and page 12 stays open.
    /// </summary>
    [Theory]
    [InlineData(Live.Menu, "Page0")]
    [InlineData(Live.Modes, "Page3")]
    [InlineData(Live.Player, "Page4")]
    [InlineData(Live.Menu | Live.Player, "Page4")]
    [InlineData(Live.Menu | Live.Modes, "Page3")]
    [InlineData(Live.None, "Page12")]
    public void Back_goes_to_the_page_of_the_scene_and_the_last_live_handler_wins(Live live, string expected)
    {
        using var host = Host(live);
        host.RunSeconds(1f);
        Switcher.RequesttoEnableUIObject(12);

        Switcher.OnBtnClick("Btn_Back");

        Assert.Equal([expected], ActivePages(host));
    }

    [Fact]
    public void Showing_a_page_hides_the_rest_logs_it_and_plays_its_way_in()
    {
        using var host = Host(Live.None);
        Switcher.RequesttoEnableUIObject(3);
        // The second request is what makes previousPage tell something: 3 moves there as 1 becomes
        // current.
        Switcher.RequesttoEnableUIObject(1);
        host.RunSeconds(0.5f);

        Assert.Equal(["Page1", "Page1b"], ActivePages(host));
        Assert.Equal((1, 3), (Switcher.currentPage, Switcher.previousPage));
        Assert.Equal(1f, host.Require("Page1Part").LocalScale.X, 4);
        Assert.Equal(1f, host.Require("Page1bPart").LocalScale.X, 4);
        Assert.Contains(host.Log, l => l.Text == "currentPage ====1");
        Assert.Contains(host.Log, l => l.Text == "INSUDEEEE TruePage1b");
    }

    [Fact]
    public void An_id_no_entry_has_hides_every_page()
    {
        using var host = Host(Live.None);
        Switcher.RequesttoEnableUIObject(3);
        // Page 3 is hidden although nothing takes its place, so an unknown id leaves an empty
        // screen and not the old page.
        Switcher.RequesttoEnableUIObject(7);
        Assert.Empty(ActivePages(host));
    }

    [Fact]
    public void Resume_after_pause_plays_the_pause_page_out_but_leaves_it_on()
    {
        using var host = Host(Live.None);
        host.Step();
        Switcher.OnBtnClick("Btn_Pause");
        host.RunSeconds(0.5f);
        // The pause takes hold late: the clock still runs half a second after the press and stands
        // still by 1.1 s.
        Assert.Equal(1f, host.World.Clock.TimeScale);
        host.RunSeconds(0.6f);
        Assert.Equal(0f, host.World.Clock.TimeScale);

        Switcher.OnBtnClick("Btn_Resume");
        host.RunSeconds(0.5f);

        Assert.Equal(1f, host.World.Clock.TimeScale);
        Assert.Equal(["Page0"], ActivePages(host));
        // Played out means scaled down to 0, while the page object itself stays active and is
        // still listed.
        Assert.Equal(0f, host.Require("Page0Part").LocalScale.X, 4);
    }

    [Fact]
    public void Resume_before_the_pause_takes_hold_keeps_the_game_running()
    {
        using var host = Host(Live.None);
        host.Step();
        Switcher.OnBtnClick("Btn_Pause");
        host.RunSeconds(0.5f);
        // Pressed while the pause is still waiting to take hold. The two seconds after it outlast
        // that wait, so a pause that had not been called off would have stopped the clock.
        Switcher.OnBtnClick("Btn_Resume");
        host.RunSeconds(2f);

        Assert.Equal(1f, host.World.Clock.TimeScale);
    }

    [Fact]
    public void Retry_reloads_this_scene_and_menu_goes_through_the_loading_scene_to_the_menu()
    {
        using (var host = Host(Live.None))
        {
            host.Step();
            Switcher.OnBtnClick("Btn_Pause");
            // Long enough for the time scale to reach 0, so the 1 checked later shows that the
            // button set the clock running again.
            host.RunSeconds(1.5f);
            int loads = host.World.Scenes.LoadCount;
            Switcher.OnBtnClick("Btn_Retry");
            host.Step();
            Assert.Equal(1f, host.World.Clock.TimeScale);
            // The scene's name is the same before and after a retry; only the higher load count
            // shows that it was loaded again.
            Assert.Equal(("Pages", loads + 1), (host.Scene!.Name, host.World.Scenes.LoadCount));
        }
        using (var host = Host(Live.None))
        {
            host.Step();
            // Set to another scene first, so finding MenuNew afterwards shows that the menu button
            // wrote it.
            StaticVaraiables._SceneToLoad = SceneNames.Boxing;
            Switcher.OnBtnClick("Btn_Pause");
            host.RunSeconds(1.5f);
            Switcher.OnBtnClick("Btn_Menu");
            host.Step();
            Assert.Equal(1f, host.World.Clock.TimeScale);
            Assert.Equal(SceneNames.Loading, host.Scene!.Name);
            Assert.Equal(SceneNames.MenuNew, StaticVaraiables._SceneToLoad);
        }
    }

    [Fact]
    public void The_A_key_opens_the_settings_page()
    {
        using var host = Host(Live.None);
        host.Step();
        host.PressKey(Key.A);
        host.Step();
        Assert.Equal(["Page1", "Page1b"], ActivePages(host));
    }

    [Theory]
    [InlineData(Live.Menu, "Page0")]
    [InlineData(Live.Modes, "Page3")]
    public void The_scene_handler_opens_its_page_half_a_second_after_the_start(Live live, string page)
    {
        using var host = Host(live);
        // Thirty frames are exactly half a second and nothing shows yet; the page comes on with
        // the frame after.
        host.Step(30);
        Assert.Empty(ActivePages(host));
        host.Step();
        Assert.Equal([page], ActivePages(host));
    }
}
