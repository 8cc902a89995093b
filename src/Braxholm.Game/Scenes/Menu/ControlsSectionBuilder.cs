/*
 * Builds the key and pad binding rows of the settings page and connects them to a ControlsPanel
 * that it adds to the section. Build adds the lines to the RowList from top to bottom, then fills
 * them through Header, Row and StickRow, which all place their content in a strip made by Half.
 * Buttons call the panel by method name with a text argument saying what to rebind, and their
 * empty labels are handed to the panel. The position of a label in the panel's lists is its row in
 * GestureBindings.Table, so the rows must be built in table order.
 */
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
    // Packed so the whole section fits the board at the usual scale; larger scales scroll it.
    private const float RowHeight = 36, Gap = 5;

    public static void Build(SceneObject section, RowList list)
    {
        var panel = section.Add<ControlsPanel>();
        int rows = GestureBindings.Table.Length;
        // Rounds up, so an odd count puts the extra action on the left: 9 rows make 5 lines, with
        // rows 0 to 4 on the left, 5 to 8 on the right and the last right half empty.
        int perColumn = (rows + 1) / 2;
        var headers = list.Add("ControlsHeaders", 20, 0f);
        Header(headers, -1);
        Header(headers, 1);
        var lines = new SceneObject[perColumn];
        for (int line = 0; line < perColumn; line++)
            lines[line] = list.Add("ControlLine" + line.ToString(CultureInfo.InvariantCulture), RowHeight, Gap);
        // The panel's labels go by row, down the left column and then the right.
        for (int row = 0; row < rows; row++) Row(lines[row % perColumn], panel, row, row < perColumn ? -1 : 1);
        var stick = list.Add("ControlLineStick", RowHeight, Gap + 4);
        // The stick's labels go into fields of their own, not into KeyLabels or PadLabels, so the
        // indexes of those lists still match the table.
        panel.FlicksLabel = StickRow(stick, panel, "ControlRowFlicks", ControlBindings.FlicksName, ControlsPanel.FlicksRow, -1);
        panel.RightHandLabel = StickRow(stick, panel, "ControlRowRightHand", ControlBindings.RightHandName, ControlsPanel.RightHandRow, 1);
        panel.Notice = Wide(list.Add("ControlsNoticeRow", 26, Gap), "ControlsNotice", "", 17, Palette.Gold);
        var reset = Ui.Button(list.Add("ControlsResetRow", 44, 4f), "Btn_Controls_Reset", "RESET TO DEFAULTS", Ui.Centre, Vector2.Zero,
            new Vector2(300, 44), Palette.Ember, 20);
        reset.Click.Bind(panel, nameof(ControlsPanel.ResetToDefaults));
        Wide(list.Add("ControlsHintRow", 22, 4f), "ControlsHint",
            "Press a key or a pad button, then the new one; for the stick, flick the one to punch with.", 15, Palette.Mist);
    }

    private static Text Wide(SceneObject row, string name, string text, float size, Rgba colour)
    {
        // The width of 0 is relative: once the anchors below span the row from 0 to 1, the caption
        // is as wide as the row. The height comes from the row's Widget, so a row without one
        // fails here.
        var caption = MenuKit.Caption(row, name, text, size, colour, Ui.Centre, Vector2.Zero, new Vector2(0, row.GetComponent<Widget>()!.Size.Y),
            bold: false);
        caption.AnchorMin = new Vector2(0f, 0.5f);
        caption.AnchorMax = new Vector2(1f, 0.5f);
        return caption;
    }

    /// <summary>One column's half of a line: a strip over the left or right half of it, less a gutter in the middle.</summary>
    private static Image Half(SceneObject line, string name, int side, Rgba colour)
    {
        var strip = Ui.Image(line, name, colour);
        strip.AnchorMin = new Vector2(side < 0 ? 0f : 0.5f, 0f);
        strip.AnchorMax = new Vector2(side < 0 ? 0.5f : 1f, 1f);
        strip.Size = new Vector2(-6f, 0f);
        strip.Owner.LocalPosition = new Vector3(side < 0 ? -3f : 3f, 0f, 0f);
        strip.RaycastTarget = false;
        return strip;
    }

    private static void Header(SceneObject line, int side)
    {
        var half = Half(line, "ControlsHeader" + side, side, Rgba.Clear);
        MenuKit.Caption(half.Owner, "ControlsKeyHeader" + side, "KEY", 15, Palette.Gold, MenuKit.Right, new Vector2(-147, 0),
            new Vector2(100, 20), bold: true);
        MenuKit.Caption(half.Owner, "ControlsPadHeader" + side, "PAD", 15, Palette.Gold, MenuKit.Right, new Vector2(-50, 0),
            new Vector2(100, 20), bold: true);
    }

    private static void Row(SceneObject line, ControlsPanel panel, int row, int side)
    {
        string n = row.ToString(CultureInfo.InvariantCulture);
        var strip = Half(line, "ControlRow" + n, side, Palette.Ink.WithAlpha(0.6f));
        Ui.Place(Ui.Text(strip.Owner, "ControlRow" + n + "_Caption", ControlBindings.NameOf(row), 16, Palette.Bone, TextAlign.MiddleLeft,
            bold: true), MenuKit.Left, new Vector2(98, 0), new Vector2(186, 32));
        // Adds exactly one key label and one pad label per row, which keeps both lists in step.
        // The button's argument carries the same row number, such as "key:3" or "pad:3".
        panel.KeyLabels.Add(Bind(strip.Owner, "Btn_BindKey_" + n, "key:" + n, new Vector2(-147, 0), panel));
        panel.PadLabels.Add(Bind(strip.Owner, "Btn_BindPad_" + n, "pad:" + n, new Vector2(-50, 0), panel));
    }

    /// <summary>One of the stick's rows: its caption and one wide button across the key and pad columns.</summary>
    private static Text StickRow(SceneObject line, ControlsPanel panel, string name, string caption, string argument, int side)
    {
        var strip = Half(line, name, side, Palette.Ink.WithAlpha(0.6f));
        Ui.Place(Ui.Text(strip.Owner, name + "_Caption", caption, 15, Palette.Bone, TextAlign.MiddleLeft, bold: true), MenuKit.Left,
            new Vector2(98, 0), new Vector2(186, 32));
        // Drops the "ControlRow" prefix, so "ControlRowFlicks" gives "Btn_BindFlicks"; a name
        // shorter than the prefix would throw. The button spans -193 to -5 from the right, about
        // the width of a key and a pad button with the space between them.
        var button = Ui.Button(strip.Owner, "Btn_Bind" + name["ControlRow".Length..], "", MenuKit.Right, new Vector2(-99, 0),
            new Vector2(188, 32), Palette.RingBlue, 14);
        button.Click.Bind(panel, nameof(ControlsPanel.Listen), argument);
        var label = Ui.Place(Ui.Text(button.Owner, button.Owner.Name + "_Label", "", 14, Palette.Bone, bold: true), Ui.Centre,
            Vector2.Zero, new Vector2(186, 30));
        label.RaycastTarget = false;
        return label;
    }

    private static Text Bind(SceneObject strip, string name, string argument, Vector2 at, ControlsPanel panel)
    {
        var button = Ui.Button(strip, name, "", MenuKit.Right, at, new Vector2(92, 32), Palette.RingBlue, 14);
        button.Click.Bind(panel, nameof(ControlsPanel.Listen), argument);
        var label = Ui.Place(Ui.Text(button.Owner, name + "_Label", "", 14, Palette.Bone, bold: true), Ui.Centre, Vector2.Zero,
            new Vector2(90, 30));
        // The label covers nearly the whole button, so it is kept out of raycasts and the press
        // goes to the button.
        label.RaycastTarget = false;
        return label;
    }
}
