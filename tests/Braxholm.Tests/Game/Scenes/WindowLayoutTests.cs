using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Scenes;

/// <summary>
/// Every page of every scene, shown on its own at windows from the smallest to the largest we lay out for
/// and in each common shape: nothing may reach out of the window, and no two controls may overlap, so no
/// press ever lands on the wrong one.
/// </summary>
[Collection(GameCollection.Name)]
public class WindowLayoutTests
{
    private const string Empty = "WindowLayoutEmpty";

    /// <summary>16:9 at both ends of the range, 4:3, 16:10, 21:9, and a netbook's 1024 × 600.</summary>
    public static readonly (int Width, int Height)[] Windows =
    [
        (960, 540), (1280, 720), (2560, 1440), (960, 720), (1440, 1080), (1280, 800), (1920, 1200),
        (1024, 600), (2560, 1080), (1720, 720),
    ];

    /// <summary>The player's largest widget scale, on the 16:9 windows most players have.</summary>
    public static readonly (int Width, int Height)[] LargeScaleWindows = [(1280, 720), (1920, 1080)];

    public const int LargestUiScale = 150;

    public static TheoryData<string, int, int, int> ScenesAtWindows
    {
        get
        {
            var data = new TheoryData<string, int, int, int>();
            foreach (var scene in SceneNamesOfTheGame())
            {
                foreach (var (width, height) in Windows) data.Add(scene, width, height, 100);
                foreach (var (width, height) in LargeScaleWindows) data.Add(scene, width, height, LargestUiScale);
            }
            return data;
        }
    }

    private static IEnumerable<string> SceneNamesOfTheGame()
    {
        var registry = new SceneRegistry();
        Braxholm.Game.Scenes.SceneCatalog.RegisterAll(registry);
        // The replay showcase is the fight scene with a knockdown on cue: its pages are the fight's, checked
        // there, and once its replay holds the world nothing on them can slide into place.
        return registry.Names.Where(n => n != SceneNames.ReplayShowcase).Order(StringComparer.Ordinal).ToList();
    }

    [Theory]
    [MemberData(nameof(ScenesAtWindows))]
    public void Every_page_fits_the_window_and_no_two_controls_overlap(string scene, int width, int height, int uiScale)
    {
        using var host = new HeadlessHost(new TestGame(Empty).With(Empty, _ => { }),
            new HeadlessOptions { Scene = Empty, ScreenWidth = width, ScreenHeight = height });
        host.Settings.SetInt(PrefKeys.TutorialDone, 1);
        PlayerOptions.Of(host.World).Set(Braxholm.Game.Options.UiScale, uiScale);
        Assert.True(host.World.Scenes.Load(scene));
        host.Step(2);

        var pages = new List<SceneObject>();
        foreach (var canvas in FightScene.All<Canvas>(host))
            if (canvas.Owner.ActiveInHierarchy) pages.AddRange(canvas.Owner.Children);
        if (pages.Count == 0) return; // a 3D set with nothing on a canvas has no page to lay out

        var faults = new List<string>();
        foreach (var page in pages)
        {
            foreach (var other in pages) other.SetActive(other == page);
            host.RunSeconds(1.2f); // pages that slide or pop in have arrived by now
            if (!page.ActiveInHierarchy) continue; // closed itself: nothing to show on its own
            Inspect(page, width, height, faults);
        }
        Assert.True(faults.Count == 0, $"{scene} at {width}×{height}, UI scale {uiScale} %:\n" + string.Join("\n", faults));
    }

    /// <summary>Pages that reflow to the largest scale rather than being drawn smaller: their headers are full height.</summary>
    public static TheoryData<string, string, int, int> FullScalePages
    {
        get
        {
            var data = new TheoryData<string, string, int, int>();
            foreach (var (width, height) in LargeScaleWindows)
            {
                foreach (var page in new[] { "MenuPage", "SettingsPage", "PlayerSelectionPage", "TrophySelectionPage", "UpgradePage", "CreditPage" })
                    data.Add(SceneNames.MenuNew, page, width, height);
                data.Add(SceneNames.PlayerSelection, "PlayerSelectionPage", width, height);
                data.Add(SceneNames.TrophySelection, "TrophySelectionPage", width, height);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(FullScalePages))]
    public void Pages_that_reflow_take_the_largest_scale_in_full(string scene, string pageName, int width, int height)
    {
        using var host = new HeadlessHost(new TestGame(Empty).With(Empty, _ => { }),
            new HeadlessOptions { Scene = Empty, ScreenWidth = width, ScreenHeight = height });
        host.Settings.SetInt(PrefKeys.TutorialDone, 1);
        PlayerOptions.Of(host.World).Set(Braxholm.Game.Options.UiScale, LargestUiScale);
        Assert.True(host.World.Scenes.Load(scene));
        host.Step(2);
        var page = host.Require(pageName);
        foreach (var canvas in FightScene.All<Canvas>(host))
            if (canvas.Owner.ActiveInHierarchy) foreach (var other in canvas.Owner.Children) other.SetActive(other == page);
        page.SetActive(true);
        host.RunSeconds(1.2f);

        var header = page.Children.First(c => c.Name.EndsWith("_Header", StringComparison.Ordinal)).GetComponent<Widget>()!;
        Assert.Equal(76f * 1.5f * height / 720f, header.ScreenRect.Height, 1);
        Assert.Equal(width, header.ScreenRect.Width, 1);

        // The title keeps clear of the back button and the wallet at the header's ends.
        string prefix = header.Owner.Name[..^"_Header".Length];
        var title = header.Owner.Find(prefix + "_Title")!.GetComponent<Text>()!;
        // About the width the bold capitals take on screen: more than enough to see them run into a button.
        float glyphs = title.Value.Length * title.FontSize * 0.6f * header.Canvas!.ScaleFactor;
        var inked = new Rect(title.ScreenCenter.X - glyphs / 2f, title.ScreenRect.Y, glyphs, title.ScreenRect.Height);
        foreach (var end in new[] { prefix + "_Btn_Back", prefix + "_Wallet" })
        {
            if (page.Find(end)?.GetComponent<Widget>() is not { IsActiveAndEnabled: true } widget) continue;
            var r = widget.ScreenRect;
            bool apart = inked.X + inked.Width <= r.X || r.X + r.Width <= inked.X;
            Assert.True(apart, $"the title \"{title.Value}\" (about {Show(inked)}) runs into {end} {Show(r)}");
        }
    }

    public static TheoryData<int, int, int> WindowSizes
    {
        get
        {
            var data = new TheoryData<int, int, int>();
            foreach (var (width, height) in Windows) data.Add(width, height, 100);
            foreach (var (width, height) in LargeScaleWindows) data.Add(width, height, LargestUiScale);
            return data;
        }
    }

    /// <summary>The readouts along the top of the fight: the two boxers' panels and the clock between them keep apart.</summary>
    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void The_fight_readouts_keep_clear_of_each_other(int width, int height, int uiScale)
    {
        using var host = FightScene.Open(width: width, height: height,
            options: world => PlayerOptions.Of(world).Set(Braxholm.Game.Options.UiScale, uiScale));
        host.RunSeconds(1f);
        string[] readouts = ["PlayerPanel", "ClockFrame", "AIPanel"];
        var rects = new List<(string Name, Rect Rect)>();
        foreach (var name in readouts)
        {
            var parts = new List<Widget>();
            host.Require(name).GetComponentsInChildren(parts);
            foreach (var part in parts)
                if (part.IsVisible && !Hidden(part.Owner)) rects.Add((name, part.ScreenRect));
        }
        foreach (var (a, ra) in rects)
            foreach (var (b, rb) in rects)
            {
                if (string.CompareOrdinal(a, b) >= 0) continue;
                float overlapX = MathF.Min(ra.X + ra.Width, rb.X + rb.Width) - MathF.Max(ra.X, rb.X);
                float overlapY = MathF.Min(ra.Y + ra.Height, rb.Y + rb.Height) - MathF.Max(ra.Y, rb.Y);
                Assert.False(overlapX > 1f && overlapY > 1f, $"{a} {Show(ra)} runs into {b} {Show(rb)} at {width}×{height}, UI scale {uiScale} %");
            }
    }

    /// <summary>The boxer selection's arrows keep clear of the two boards they change (the boards are no buttons,
    /// so the overlap check between controls does not see them).</summary>
    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void The_selection_arrows_keep_clear_of_the_boxer_boards(int width, int height, int uiScale)
    {
        using var host = new HeadlessHost(new TestGame(Empty).With(Empty, _ => { }),
            new HeadlessOptions { Scene = Empty, ScreenWidth = width, ScreenHeight = height });
        host.Settings.SetInt(PrefKeys.TutorialDone, 1);
        PlayerOptions.Of(host.World).Set(Braxholm.Game.Options.UiScale, uiScale);
        Assert.True(host.World.Scenes.Load(SceneNames.PlayerSelection));
        host.RunSeconds(1.2f);
        foreach (var board in new[] { "PlayerBoard", "AIBoard" })
        {
            var rb = host.Require(board).GetComponent<Widget>()!.ScreenRect;
            foreach (var arrow in new[] { "Btn_PlayerPrevious", "Btn_PlayerNext", "Btn_AIPrevious", "Btn_AINext" })
            {
                var ra = host.Require(arrow).GetComponent<Widget>()!.ScreenRect;
                float overlapX = MathF.Min(ra.X + ra.Width, rb.X + rb.Width) - MathF.Max(ra.X, rb.X);
                float overlapY = MathF.Min(ra.Y + ra.Height, rb.Y + rb.Height) - MathF.Max(ra.Y, rb.Y);
                Assert.False(overlapX > 0.5f && overlapY > 0.5f,
                    $"{arrow} {Show(ra)} reaches over {board} {Show(rb)} at {width}×{height}, UI scale {uiScale} %");
            }
        }
    }

    private static void Inspect(SceneObject page, int width, int height, List<string> faults)
    {
        var widgets = new List<Widget>();
        page.GetComponentsInChildren(widgets);
        var controls = new List<(Widget Widget, Rect Rect)>();
        foreach (var widget in widgets)
        {
            if (!widget.IsVisible || Hidden(widget.Owner)) continue;
            if (ScrollView.HiddenBy(widget.Owner) is not null) continue; // scrolled out of its list: neither drawn nor touched
            var r = widget.ScreenRect;
            if (r.Width < 2f || r.Height < 2f) continue; // a carousel's far tiles shrink to nothing
            // A backdrop over the whole window may bleed past its edges (a shake, a slow pan): nothing is cut off.
            bool backdrop = r.Width >= width && r.Height >= height;
            if (!backdrop && (r.X < -0.5f || r.Y < -0.5f || r.X + r.Width > width + 0.5f || r.Y + r.Height > height + 0.5f))
                faults.Add($"  {Path(widget.Owner)} at {Show(r)} reaches out of the window");
            // A control over most of the window is a touch pad or a blocker behind a popup, not a button to miss.
            if (IsControl(widget) && r.Width * r.Height < 0.25f * width * height) controls.Add((widget, r));
        }
        for (int i = 0; i < controls.Count; i++)
            for (int j = i + 1; j < controls.Count; j++)
            {
                var (a, ra) = controls[i];
                var (b, rb) = controls[j];
                if (a.Owner == b.Owner || IsAbove(a.Owner, b.Owner) || IsAbove(b.Owner, a.Owner)) continue;
                float overlapX = MathF.Min(ra.X + ra.Width, rb.X + rb.Width) - MathF.Max(ra.X, rb.X);
                float overlapY = MathF.Min(ra.Y + ra.Height, rb.Y + rb.Height) - MathF.Max(ra.Y, rb.Y);
                if (overlapX > 1f && overlapY > 1f)
                    faults.Add($"  {Path(a.Owner)} at {Show(ra)} overlaps {Path(b.Owner)} at {Show(rb)}");
            }
    }

    private static bool IsControl(Widget widget) => widget switch
    {
        Button button => button.CanBePressed,
        Slider slider => slider.CanBeDragged,
        TextField => true,
        _ => false,
    };

    /// <summary>Scaled to nothing somewhere up the tree: waiting to pop up, so not on screen yet.</summary>
    private static bool Hidden(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.LocalScale.X == 0f || o.LocalScale.Y == 0f) return true;
        return false;
    }

    private static bool IsAbove(SceneObject ancestor, SceneObject obj)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    private static string Path(SceneObject obj) => obj.Parent is { } parent && parent.GetComponent<Canvas>() is null
        ? Path(parent) + "/" + obj.Name : obj.Name;

    private static string Show(Rect r) => $"({r.X:0},{r.Y:0} {r.Width:0}×{r.Height:0})";
}
