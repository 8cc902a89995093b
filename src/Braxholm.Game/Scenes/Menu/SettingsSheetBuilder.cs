/*
 * Builds the tabbed options sheet: a framed board, a row of tabs, and one full-board section per
 * tab holding a scrolling list of rows. Build makes the tabs and sections in one loop, then fills
 * the sections in the same order, so the order of the tab list decides which rows land where. Rows
 * pair an on-screen control with an OptionRow component that carries the option, its kind and the
 * text showing its value. Clicks reach that component through handlers bound by method name, so
 * the builder keeps no state of its own once it has returned the parts.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>
/// Build fills Sheet, Board and Controls before returning; General stays null unless the caller
/// asked for it, so check it on a sheet built without that section.
/// </summary>
public sealed class SettingsSheetParts
{
    public SettingsSheet Sheet = null!;
    /// <summary>The gold-framed board the sheet sits on.</summary>
    public SceneObject Board = null!;
    /// <summary>The section with the sound switch, the credits and the promo code; only on the menu's page.</summary>
    public SceneObject? General;
    public SceneObject Controls = null!;
}

/// <summary>
/// The sections of the settings page (display, sound, controls, accessibility) behind a row of tabs, on one
/// board. The menu's settings page and the pause page both show it, so every option is set in one place.
/// </summary>
public static class SettingsSheetBuilder
{
    /// <summary>
    /// The settings page also passes this to FitSizeToRoom as the largest size, so changing it
    /// moves both limits together.
    /// </summary>
    public static readonly Vector2 BoardSize = new(900, 540);
    private const float RowHeight = 46;

    /// <summary>
    /// With withGeneral true the general section comes back empty, and the caller adds its rows by
    /// calling List on it, as the settings page does.
    /// </summary>
    public static SettingsSheetParts Build(SceneObject parent, Vector2 position, bool withGeneral)
    {
        var parts = new SettingsSheetParts();
        var board = MenuKit.Board(parent, "SettingsBoard", Ui.Centre, position, BoardSize);
        // The board returned by the kit is the inner surface. Its parent is kept because that is
        // the object the settings page resizes and pops in.
        parts.Board = board.Parent!;
        var sheet = board.Add<SettingsSheet>();
        sheet.TabFace = Palette.Ink;
        sheet.LitTabFace = Palette.RingBlue;
        parts.Sheet = sheet;

        // The order here must match the order in which the sections are filled after the loop.
        var tabs = new List<(string Label, string Section)>();
        if (withGeneral) tabs.Add(("GENERAL", "SettingsSection_General"));
        tabs.AddRange([("DISPLAY", "SettingsSection_Display"), ("SOUND", "SettingsSection_Sound"),
            ("CONTROLS", "SettingsSection_Controls"), ("ACCESS", "SettingsSection_Access")]);
        for (int i = 0; i < tabs.Count; i++)
        {
            var (label, section) = tabs[i];
            // Each tab takes its share of the board's width, so the row narrows with the board.
            var tab = Ui.Button(board, "Btn_Tab_" + label, label, Ui.Centre, Vector2.Zero, Vector2.Zero, Palette.Ink, 22);
            tab.AnchorMin = new Vector2((float)i / tabs.Count, 1f);
            tab.AnchorMax = new Vector2((float)(i + 1) / tabs.Count, 1f);
            // Anchors give a tab 1/n of the board and these offsets trim it, leaving a 20-unit
            // margin at both ends and 8 units between tabs. With five tabs the width offset is -8
            // - 8 = -16 and the x offsets run 16, 8, 0, -8, -16. On a surface 900 wide that makes
            // tabs of 180 - 16 = 164.
            tab.Size = new Vector2(-8f - 40f / tabs.Count, 48f);
            tab.Owner.LocalPosition = new Vector3(20f - 40f * (i + 0.5f) / tabs.Count, -38f, 0f);
            // The button was created with zero size, so its caption is stretched to follow the
            // width the anchors give.
            if (tab.Owner.Children.Count > 0 && tab.Owner.Children[0].GetComponent<Text>() is { } tabLabel) Ui.Stretch(tabLabel);
            tab.Click.Bind(sheet, nameof(SettingsSheet.ShowSection), section);
            // Tabs and Sections grow together, so the same index in both belongs to one tab.
            sheet.Tabs.Add(tab.TargetGraphic!);
            var group = Ui.Stretch(Ui.Image(board, section, Rgba.Clear));
            // The clear image covers the whole board, tabs included, so it must not catch presses
            // meant for them.
            group.RaycastTarget = false;
            sheet.Sections.Add(group.Owner);
        }

        // Walks the sections in tab order: display is index 1 with the general section and 0
        // without it.
        int s = 0;
        if (withGeneral) parts.General = sheet.Sections[s++];
        Display(List(sheet.Sections[s++]));
        Sound(List(sheet.Sections[s++]));
        parts.Controls = sheet.Sections[s++];
        ControlsSectionBuilder.Build(parts.Controls, List(parts.Controls));
        Access(List(sheet.Sections[s]));
        return parts;
    }

    /// <summary>A section's rows, in a list under the tabs that scrolls when the board is short.</summary>
    public static RowList List(SceneObject section) => RowList.Over(section, section.Name + "_List", TabsHeight);

    /// <summary>Canvas units at the top of the board that the tabs take.</summary>
    private const float TabsHeight = 66f;

    private static void Display(RowList list)
    {
        SwitchRow(list, "FULLSCREEN (F11)", Options.Fullscreen);
        // The row edits the width option but shows a window size, so it gets its own name instead
        // of the option's key.
        StepperRow(list, "WINDOW SIZE", Options.WindowWidth, OptionRowKind.WindowSize, "Option_WindowSize");
        SwitchRow(list, "VERTICAL SYNC", Options.VSync);
        StepperRow(list, "FRAME CAP", Options.FrameCap, OptionRowKind.FrameCap);
        StepperRow(list, "UI SCALE", Options.UiScale, OptionRowKind.Percent);
        StepperRow(list, "ANTI-ALIASING", Options.AntiAliasing, OptionRowKind.AntiAliasing);
        Note(list, "Drag the window's edge for any other size. Changes apply at once and are kept.");
    }

    private static void Sound(RowList list)
    {
        SliderRow(list, "MASTER", Options.MasterVolume);
        SliderRow(list, "EFFECTS", Options.EffectsVolume);
        SliderRow(list, "VOICE (THE COUNT)", Options.VoiceVolume);
        SliderRow(list, "CROWD", Options.CrowdVolume);
        // Left blank here; MuteNote receives the text object to work on.
        var muted = Note(list, "");
        muted.Owner.Add<MuteNote>().Label = muted;
    }

    private static void Access(RowList list)
    {
        SliderRow(list, "FLASHES", Options.FlashStrength);
        SliderRow(list, "SCREEN SHAKE", Options.ShakeStrength);
        SwitchRow(list, "REDUCED MOTION", Options.ReducedMotion);
        SwitchRow(list, "CAPTIONS", Options.Captions);
        SwitchRow(list, "HIGH-CONTRAST HUD", Options.HighContrastHud);
        SwitchRow(list, "KEEP FIGHTING IN THE BACKGROUND", Options.RunInBackground);
        StepperRow(list, "SLOW-MOTION REPLAYS", Options.Replays, OptionRowKind.Replays);
    }

    /// <summary>A row's strip and caption; the row's control goes on the right of it.</summary>
    private static SceneObject Row(RowList list, string name, string caption)
    {
        var strip = list.AddStrip(name, RowHeight, Palette.Ink.WithAlpha(0.6f));
        // Positions are centres: 230 with a width of 430 spans 15 to 445 from the left edge, which
        // controls on the right must stay clear of.
        Ui.Place(Ui.Text(strip.Owner, name + "_Caption", caption, 20, Palette.Bone, TextAlign.MiddleLeft, bold: true),
            MenuKit.Left, new Vector2(230, 0), new Vector2(430, 36));
        return strip.Owner;
    }

    private static OptionRow SwitchRow(RowList list, string caption, Option option)
    {
        var row = Row(list, option.Key, caption);
        var button = Ui.Button(row, "Btn_" + option.Key, "", MenuKit.Right, new Vector2(-110, 0), new Vector2(200, 38), Palette.RingBlue, 20);
        var value = Ui.Place(Ui.Text(button.Owner, option.Key + "_Value", "", 20, Palette.Bone, bold: true), Ui.Centre, Vector2.Zero,
            new Vector2(190, 34));
        var component = row.Add<OptionRow>();
        component.Option = option;
        component.Kind = OptionRowKind.Switch;
        component.Value = value;
        // Switches and steppers share Press; the bound string tells it which action was asked for.
        button.Click.Bind(component, nameof(OptionRow.Press), "toggle");
        return component;
    }

    private static OptionRow StepperRow(RowList list, string caption, Option option, OptionRowKind kind, string? name = null)
    {
        // The name prefixes the row's child objects, so two rows in a list need different ones.
        name ??= option.Key;
        var row = Row(list, name, caption);
        var component = row.Add<OptionRow>();
        component.Option = option;
        component.Kind = kind;
        // From the right edge, "<" spans 322 to 278, the value 272 to 72 and ">" 66 to 22, so
        // widening one part means moving its neighbours.
        Steppers(row, name, component, new Vector2(-300, 0), new Vector2(-20 - 24, 0));
        component.Value = Ui.Place(Ui.Text(row, name + "_Value", "", 20, Palette.Gold, bold: true), MenuKit.Right, new Vector2(-172, 0),
            new Vector2(200, 34));
        return component;
    }

    private static OptionRow SliderRow(RowList list, string caption, Option option)
    {
        var row = Row(list, option.Key, caption);
        var component = row.Add<OptionRow>();
        component.Option = option;
        component.Kind = OptionRowKind.Percent;
        // Set wider apart than in a stepper row: the 180-unit track lies between them, 345 to 165
        // from the right edge, and the value sits outside ">".
        Steppers(row, option.Key, component, new Vector2(-380, 0), new Vector2(-130, 0));

        var track = Ui.Place(Ui.Image(row, "Slider_" + option.Key, Palette.Night), MenuKit.Right, new Vector2(-255, 0), new Vector2(180, 22));
        var fill = Ui.Stretch(Ui.Image(track.Owner, "Slider_" + option.Key + "_Fill", Palette.Gold), 3f);
        fill.Fill = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        // Presses must land on the track, which carries the Slider, and not on the fill drawn over
        // it.
        fill.RaycastTarget = false;
        var slider = track.Owner.Add<Slider>();
        slider.FillImage = fill;
        slider.ValueChanged.Bind(component, nameof(OptionRow.Slide));
        // The link runs both ways: the slider reports changes to Slide, and the row holds the
        // slider so it can reach it.
        component.Slider = slider;
        component.Value = Ui.Place(Ui.Text(row, option.Key + "_Value", "", 20, Palette.Gold, bold: true), MenuKit.Right, new Vector2(-55, 0),
            new Vector2(90, 34));
        return component;
    }

    /// <summary>The row's "−" and "+" (or "<" and ">") buttons, for a mouse click, a key or the pad.</summary>
    private static void Steppers(SceneObject row, string name, OptionRow component, Vector2 down, Vector2 up)
    {
        var less = Ui.Button(row, "Btn_" + name + "_Down", "<", MenuKit.Right, down, new Vector2(44, 38), Palette.RingBlue, 24);
        less.Click.Bind(component, nameof(OptionRow.Press), "down");
        var more = Ui.Button(row, "Btn_" + name + "_Up", ">", MenuKit.Right, up, new Vector2(44, 38), Palette.RingBlue, 24);
        more.Click.Bind(component, nameof(OptionRow.Press), "up");
    }

    private static Text Note(RowList list, string text)
    {
        // Named after the list's parent object, so a second note in the same list would repeat
        // these names.
        var row = list.Add(list.View.Owner.Parent!.Name + "_NoteRow", 28);
        var note = MenuKit.Caption(row, list.View.Owner.Parent!.Name + "_Note", text, 17, Palette.Mist, Ui.Centre, Vector2.Zero,
            new Vector2(0, 28), bold: false);
        // With anchors at both side edges and a width of 0, the note is as wide as its row and
        // narrows with the board.
        note.AnchorMin = new Vector2(0f, 0.5f);
        note.AnchorMax = new Vector2(1f, 0.5f);
        return note;
    }
}
