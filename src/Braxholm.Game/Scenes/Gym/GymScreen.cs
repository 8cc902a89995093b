/*
 * Builds the gym's overlay under the root object it is given and returns the widgets that change
 * or get pressed. Build creates one GymScreenParts and passes it through Board, Drills and
 * PausePage, each of which fills its own fields, so the object is complete only when Build
 * returns. Column and Best make the repeated texts and return them for storing. No click is bound
 * and no number is updated here; that is left to the holder of the parts.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>The gym's own widgets, laid over the fight's screen where the opponent's panel and the clock would be.</summary>
public sealed class GymScreenParts
{
    /// <summary>
    /// Null until Build's helpers assign them; the null! only quiets the compiler, so using a field
    /// before then throws.
    /// </summary>
    public Text Landed = null!, PerMinute = null!, Strongest = null!, Combo = null!;
    public Text Drill = null!, SpeedBest = null!, ComboBest = null!, Announcement = null!;
    public Button Speed = null!, ComboDrill = null!, Back = null!;
    public SceneObject Pause = null!;
    public Button Resume = null!;
}

/// <summary>
/// The tally board at the top right (landed, a minute, strongest, combo), the drill line at the top middle,
/// the two drill buttons with their bests under the board, BACK under the boxer's panel, the drill's result
/// in the middle and a plain pause page with RESUME.
/// </summary>
public static class GymScreen
{
    private static readonly Vector2 TopRight = new(1, 1), TopCentre = new(0.5f, 1), TopLeft = new(0, 1);

    public static GymScreenParts Build(SceneObject root)
    {
        var parts = new GymScreenParts();
        Board(root, parts);
        Drills(root, parts);

        parts.Back = Ui.Button(root, "Btn_GymBack", "BACK", TopLeft, new Vector2(84, -150), new Vector2(140, 52), Palette.Ink.WithAlpha(0.95f), 22);
        parts.Announcement = Ui.Place(Ui.Text(root, "GymAnnouncement", "", 46, Palette.Gold, bold: true), Ui.Centre,
            new Vector2(0, 80), new Vector2(800, 70));
        parts.Announcement.Outline = Palette.Ink;
        parts.Announcement.RaycastTarget = false;
        PausePage(root, parts);
        return parts;
    }

    private static void Board(SceneObject root, GymScreenParts parts)
    {
        // The offset runs to the board's centre: 262 in from the right, less half the width of
        // 508, leaves 8 units at the edge, and 62 down, less half of 108, leaves 8 at the top.
        var board = Ui.Place(Ui.Image(root, "GymBoard", Palette.Shade.WithAlpha(0.6f)), TopRight, new Vector2(-262, -62), new Vector2(508, 108));
        board.RaycastTarget = false;
        Ui.Place(Ui.Image(board.Owner, "GymBoardStripe", Palette.Gold), new Vector2(1, 0.5f), new Vector2(-3, 0), new Vector2(6, 108))
            .RaycastTarget = false;
        // Centres step by 124, the caption's width, so the columns meet without overlapping. They
        // span -248 to 248 of a board that reaches 254, which leaves the last 6 units for the
        // stripe.
        parts.Landed = Column(board.Owner, "GymLanded", "LANDED", -186);
        parts.PerMinute = Column(board.Owner, "GymPerMinute", "A MINUTE", -62);
        parts.Strongest = Column(board.Owner, "GymStrongest", "STRONGEST", 62);
        parts.Combo = Column(board.Owner, "GymCombo", "COMBO", 186);
    }

    /// <summary>A number over its caption, one quarter of the board wide.</summary>
    private static Text Column(SceneObject board, string name, string caption, float x)
    {
        var value = Ui.Place(Ui.Text(board, name + "_Txt", "0", 40, Palette.Bone, bold: true), Ui.Centre, new Vector2(x, 14), new Vector2(120, 50));
        value.RaycastTarget = false;
        Ui.Place(Ui.Text(board, name + "Caption", caption, 16, Palette.Gold, bold: true), Ui.Centre, new Vector2(x, -30), new Vector2(124, 22))
            .RaycastTarget = false;
        return value;
    }

    private static void Drills(SceneObject root, GymScreenParts parts)
    {
        var frame = Ui.Place(Ui.Image(root, "GymDrillFrame", Palette.Gold), TopCentre, new Vector2(0, -40), new Vector2(250, 60));
        frame.RaycastTarget = false;
        // The 3-unit inset lets the gold frame show round the face as a border.
        var face = Ui.Stretch(Ui.Image(frame.Owner, "GymDrillFace", Palette.Ink.WithAlpha(0.92f)), 3f);
        face.RaycastTarget = false;
        parts.Drill = Ui.Place(Ui.Text(face.Owner, "GymDrill_Txt", "FREE PRACTICE", 22, Palette.Bone, bold: true), Ui.Centre,
            Vector2.Zero, new Vector2(240, 50));
        parts.Drill.RaycastTarget = false;

        // Measured from the right edge, the two buttons span -505 to -275 and -251 to -21, inside
        // the board's -516 to -8. Each best line repeats its button's x, so move both together.
        parts.Speed = Ui.Button(root, "Btn_DrillSpeed", "SPEED", TopRight, new Vector2(-390, -160), new Vector2(230, 60), Palette.Ember, 26);
        parts.SpeedBest = Best(root, "GymSpeedBest", -390);
        parts.ComboDrill = Ui.Button(root, "Btn_DrillCombo", "COMBO", TopRight, new Vector2(-136, -160), new Vector2(230, 60), Palette.RingBlue, 26);
        parts.ComboBest = Best(root, "GymComboBest", -136);
    }

    /// <summary>
    /// The fixed y puts the text just under the buttons: they end at -190 and this 26-high line
    /// starts at -193.
    /// </summary>
    private static Text Best(SceneObject root, string name, float x)
    {
        var text = Ui.Place(Ui.Text(root, name + "_Txt", "BEST 0", 18, Palette.Gold, bold: true), TopRight, new Vector2(x, -206), new Vector2(230, 26));
        text.Outline = Palette.Ink;
        text.RaycastTarget = false;
        return text;
    }

    private static void PausePage(SceneObject root, GymScreenParts parts)
    {
        parts.Pause = Ui.Group(root, "Pause_Page");
        Ui.Overlay(parts.Pause, "GymPauseShade", Palette.Night.WithAlpha(0.7f));
        Ui.Place(Ui.Text(parts.Pause, "GymPauseTitle", "PAUSED", 56, Palette.Bone, bold: true), Ui.Centre, new Vector2(0, 90), new Vector2(600, 80));
        parts.Resume = Ui.Button(parts.Pause, "Btn_Resume", "RESUME", Ui.Centre, new Vector2(0, -20), new Vector2(260, 70), Palette.Ember, 28);
        // Shade, title and button are children of the group, so this one switch hides the whole
        // page, and turning the group on shows it again.
        parts.Pause.SetActive(false);
    }
}
