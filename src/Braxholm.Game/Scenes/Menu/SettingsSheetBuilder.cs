using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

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
    public static readonly Vector2 BoardSize = new(900, 540);
    private const float RowWidth = 820, RowHeight = 46, FirstRow = 150, RowGap = 58;

    public static SettingsSheetParts Build(SceneObject parent, Vector2 position, bool withGeneral)
    {
        var parts = new SettingsSheetParts();
        var board = MenuKit.Board(parent, "SettingsBoard", Ui.Centre, position, BoardSize);
        parts.Board = board.Parent!;
        var sheet = board.Add<SettingsSheet>();
        sheet.TabFace = Palette.Ink;
        sheet.LitTabFace = Palette.RingBlue;
        parts.Sheet = sheet;

        var tabs = new List<(string Label, string Section)>();
        if (withGeneral) tabs.Add(("GENERAL", "SettingsSection_General"));
        tabs.AddRange([("DISPLAY", "SettingsSection_Display"), ("SOUND", "SettingsSection_Sound"),
            ("CONTROLS", "SettingsSection_Controls"), ("ACCESS", "SettingsSection_Access")]);
        float tabWidth = (BoardSize.X - 40) / tabs.Count;
        for (int i = 0; i < tabs.Count; i++)
        {
            var (label, section) = tabs[i];
            float x = -BoardSize.X / 2 + 20 + tabWidth * (i + 0.5f);
            var tab = Ui.Button(board, "Btn_Tab_" + label, label, Ui.Centre, new Vector2(x, 232), new Vector2(tabWidth - 8, 48),
                Palette.Ink, 22);
            tab.Click.Bind(sheet, nameof(SettingsSheet.ShowSection), section);
            sheet.Tabs.Add(tab.TargetGraphic!);
            var group = Ui.Stretch(Ui.Image(board, section, Rgba.Clear));
            group.RaycastTarget = false;
            sheet.Sections.Add(group.Owner);
        }

        int s = 0;
        if (withGeneral) parts.General = sheet.Sections[s++];
        Display(sheet.Sections[s++]);
        Sound(sheet.Sections[s++]);
        parts.Controls = sheet.Sections[s++];
        ControlsSectionBuilder.Build(parts.Controls);
        Access(sheet.Sections[s]);
        return parts;
    }

    private static void Display(SceneObject section)
    {
        SwitchRow(section, "FULLSCREEN (F11)", Options.Fullscreen, 0);
        StepperRow(section, "WINDOW SIZE", Options.WindowWidth, OptionRowKind.WindowSize, 1, "Option_WindowSize");
        SwitchRow(section, "VERTICAL SYNC", Options.VSync, 2);
        StepperRow(section, "FRAME CAP", Options.FrameCap, OptionRowKind.FrameCap, 3);
        StepperRow(section, "UI SCALE", Options.UiScale, OptionRowKind.Percent, 4);
        StepperRow(section, "ANTI-ALIASING", Options.AntiAliasing, OptionRowKind.AntiAliasing, 5);
        Note(section, "Drag the window's edge for any other size. Changes apply at once and are kept.");
    }

    private static void Sound(SceneObject section)
    {
        SliderRow(section, "MASTER", Options.MasterVolume, 0);
        SliderRow(section, "EFFECTS", Options.EffectsVolume, 1);
        SliderRow(section, "VOICE (THE COUNT)", Options.VoiceVolume, 2);
        SliderRow(section, "CROWD", Options.CrowdVolume, 3);
        var muted = Note(section, "");
        muted.Owner.Add<MuteNote>().Label = muted;
    }

    private static void Access(SceneObject section)
    {
        SliderRow(section, "FLASHES", Options.FlashStrength, 0);
        SliderRow(section, "SCREEN SHAKE", Options.ShakeStrength, 1);
        SwitchRow(section, "REDUCED MOTION", Options.ReducedMotion, 2);
        SwitchRow(section, "CAPTIONS", Options.Captions, 3);
        SwitchRow(section, "HIGH-CONTRAST HUD", Options.HighContrastHud, 4);
        SwitchRow(section, "KEEP FIGHTING IN THE BACKGROUND", Options.RunInBackground, 5);
        StepperRow(section, "SLOW-MOTION REPLAYS", Options.Replays, OptionRowKind.Replays, 6);
    }

    private static float RowY(int index) => FirstRow - index * RowGap;

    /// <summary>A row's strip and caption; the row's control goes on the right of it.</summary>
    private static SceneObject Row(SceneObject section, string name, string caption, int index)
    {
        var strip = Ui.Place(Ui.Image(section, name, Palette.Ink.WithAlpha(0.6f)), Ui.Centre, new Vector2(0, RowY(index)),
            new Vector2(RowWidth, RowHeight));
        strip.RaycastTarget = false;
        Ui.Place(Ui.Text(strip.Owner, name + "_Caption", caption, 20, Palette.Bone, TextAlign.MiddleLeft, bold: true),
            MenuKit.Left, new Vector2(230, 0), new Vector2(430, 36));
        return strip.Owner;
    }

    private static OptionRow SwitchRow(SceneObject section, string caption, Option option, int index)
    {
        var row = Row(section, option.Key, caption, index);
        var button = Ui.Button(row, "Btn_" + option.Key, "", MenuKit.Right, new Vector2(-110, 0), new Vector2(200, 38), Palette.RingBlue, 20);
        var value = Ui.Place(Ui.Text(button.Owner, option.Key + "_Value", "", 20, Palette.Bone, bold: true), Ui.Centre, Vector2.Zero,
            new Vector2(190, 34));
        var component = row.Add<OptionRow>();
        component.Option = option;
        component.Kind = OptionRowKind.Switch;
        component.Value = value;
        button.Click.Bind(component, nameof(OptionRow.Press), "toggle");
        return component;
    }

    private static OptionRow StepperRow(SceneObject section, string caption, Option option, OptionRowKind kind, int index,
        string? name = null)
    {
        name ??= option.Key;
        var row = Row(section, name, caption, index);
        var component = row.Add<OptionRow>();
        component.Option = option;
        component.Kind = kind;
        Steppers(row, name, component, new Vector2(-300, 0), new Vector2(-20 - 24, 0));
        component.Value = Ui.Place(Ui.Text(row, name + "_Value", "", 20, Palette.Gold, bold: true), MenuKit.Right, new Vector2(-172, 0),
            new Vector2(200, 34));
        return component;
    }

    private static OptionRow SliderRow(SceneObject section, string caption, Option option, int index)
    {
        var row = Row(section, option.Key, caption, index);
        var component = row.Add<OptionRow>();
        component.Option = option;
        component.Kind = OptionRowKind.Percent;
        Steppers(row, option.Key, component, new Vector2(-380, 0), new Vector2(-130, 0));

        var track = Ui.Place(Ui.Image(row, "Slider_" + option.Key, Palette.Night), MenuKit.Right, new Vector2(-255, 0), new Vector2(180, 22));
        var fill = Ui.Stretch(Ui.Image(track.Owner, "Slider_" + option.Key + "_Fill", Palette.Gold), 3f);
        fill.Fill = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.RaycastTarget = false;
        var slider = track.Owner.Add<Slider>();
        slider.FillImage = fill;
        slider.ValueChanged.Bind(component, nameof(OptionRow.Slide));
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

    private static Text Note(SceneObject section, string text) =>
        MenuKit.Caption(section, section.Name + "_Note", text, 17, Palette.Mist, Ui.Centre, new Vector2(0, -218), new Vector2(820, 28),
            bold: false);
}
