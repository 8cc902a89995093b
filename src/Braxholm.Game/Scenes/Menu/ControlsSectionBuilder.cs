using System.Globalization;
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The controls section of the settings page: every fight action with its key and its pad button, in two
/// columns, the stick's two rows under them, a notice line and RESET TO DEFAULTS.
/// </summary>
public static class ControlsSectionBuilder
{
    private const float ColumnWidth = 412, RowHeight = 40, RowGap = 47, FirstRow = 170;

    public static void Build(SceneObject section)
    {
        var panel = section.Add<ControlsPanel>();
        int rows = GestureBindings.Table.Length;
        int perColumn = (rows + 1) / 2;
        Header(section, -1);
        Header(section, 1);
        for (int row = 0; row < rows; row++)
        {
            float x = row < perColumn ? -ColumnWidth / 2 - 6 : ColumnWidth / 2 + 6;
            float y = FirstRow - (row % perColumn) * RowGap;
            Row(section, panel, row, new Vector2(x, y));
        }
        float stickY = FirstRow - perColumn * RowGap - 6;
        panel.FlicksLabel = StickRow(section, panel, "ControlRowFlicks", ControlBindings.FlicksName, ControlsPanel.FlicksRow,
            new Vector2(-ColumnWidth / 2 - 6, stickY));
        panel.RightHandLabel = StickRow(section, panel, "ControlRowRightHand", ControlBindings.RightHandName, ControlsPanel.RightHandRow,
            new Vector2(ColumnWidth / 2 + 6, stickY));
        panel.Notice = MenuKit.Caption(section, "ControlsNotice", "", 17, Palette.Gold, Ui.Centre, new Vector2(0, -157),
            new Vector2(820, 26), bold: false);
        var reset = Ui.Button(section, "Btn_Controls_Reset", "RESET TO DEFAULTS", Ui.Centre, new Vector2(0, -196), new Vector2(300, 44),
            Palette.Ember, 20);
        reset.Click.Bind(panel, nameof(ControlsPanel.ResetToDefaults));
        MenuKit.Caption(section, "ControlsHint", "Press a key or a pad button, then the new one; for the stick, flick the one to punch with.", 15,
            Palette.Mist, Ui.Centre, new Vector2(0, -232), new Vector2(820, 22), bold: false);
    }

    private static void Header(SceneObject section, int side)
    {
        float x = side * (ColumnWidth / 2 + 6);
        MenuKit.Caption(section, "ControlsKeyHeader" + side, "KEY", 15, Palette.Gold, Ui.Centre, new Vector2(x + 60, FirstRow + 30),
            new Vector2(100, 20), bold: true);
        MenuKit.Caption(section, "ControlsPadHeader" + side, "PAD", 15, Palette.Gold, Ui.Centre, new Vector2(x + 155, FirstRow + 30),
            new Vector2(100, 20), bold: true);
    }

    private static void Row(SceneObject section, ControlsPanel panel, int row, Vector2 at)
    {
        string n = row.ToString(CultureInfo.InvariantCulture);
        var strip = Ui.Place(Ui.Image(section, "ControlRow" + n, Palette.Ink.WithAlpha(0.6f)), Ui.Centre, at,
            new Vector2(ColumnWidth, RowHeight));
        strip.RaycastTarget = false;
        Ui.Place(Ui.Text(strip.Owner, "ControlRow" + n + "_Caption", ControlBindings.NameOf(row), 16, Palette.Bone, TextAlign.MiddleLeft,
            bold: true), MenuKit.Left, new Vector2(100, 0), new Vector2(190, 32));
        panel.KeyLabels.Add(Bind(strip.Owner, "Btn_BindKey_" + n, "key:" + n, new Vector2(60, 0), panel));
        panel.PadLabels.Add(Bind(strip.Owner, "Btn_BindPad_" + n, "pad:" + n, new Vector2(155, 0), panel));
    }

    /// <summary>One of the stick's rows: its caption and one wide button across the key and pad columns.</summary>
    private static Text StickRow(SceneObject section, ControlsPanel panel, string name, string caption, string argument, Vector2 at)
    {
        var strip = Ui.Place(Ui.Image(section, name, Palette.Ink.WithAlpha(0.6f)), Ui.Centre, at, new Vector2(ColumnWidth, RowHeight));
        strip.RaycastTarget = false;
        Ui.Place(Ui.Text(strip.Owner, name + "_Caption", caption, 15, Palette.Bone, TextAlign.MiddleLeft, bold: true), MenuKit.Left,
            new Vector2(110, 0), new Vector2(210, 32));
        var button = Ui.Button(strip.Owner, "Btn_Bind" + name["ControlRow".Length..], "", Ui.Centre, new Vector2(107, 0),
            new Vector2(188, 32), Palette.RingBlue, 14);
        button.Click.Bind(panel, nameof(ControlsPanel.Listen), argument);
        var label = Ui.Place(Ui.Text(button.Owner, button.Owner.Name + "_Label", "", 14, Palette.Bone, bold: true), Ui.Centre,
            Vector2.Zero, new Vector2(186, 30));
        label.RaycastTarget = false;
        return label;
    }

    private static Text Bind(SceneObject strip, string name, string argument, Vector2 at, ControlsPanel panel)
    {
        var button = Ui.Button(strip, name, "", Ui.Centre, at, new Vector2(92, 32), Palette.RingBlue, 14);
        button.Click.Bind(panel, nameof(ControlsPanel.Listen), argument);
        var label = Ui.Place(Ui.Text(button.Owner, name + "_Label", "", 14, Palette.Bone, bold: true), Ui.Centre, Vector2.Zero,
            new Vector2(90, 30));
        label.RaycastTarget = false;
        return label;
    }
}
