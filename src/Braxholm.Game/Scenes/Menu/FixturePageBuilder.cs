using System.Globalization;
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.Content;
using Braxholm.Game.Progression;
using Braxholm.Game.Rigs;

namespace Braxholm.Game.Scenes;

/// <summary>The slots of one trophy's drawn bracket.</summary>
public sealed class BracketParts
{
    public SceneObject Display = null!;
    public readonly List<SceneObject>[] FirstRound = [new(), new(), new(), new()];
    public readonly List<SceneObject> Semi1 = new(), Semi2 = new(), Final = new();
    public SceneObject Winner = null!;
    public Image PlayerSlot = null!;
}

public sealed class FixturePageParts : MenuPageParts
{
    public readonly List<BracketParts> Brackets = new();
    public SceneObject Placeholder = null!, Belt = null!;
    public Button Play = null!, Replay = null!;
}

/// <summary>
/// The tournament fixture: the selected trophy's bracket drawn as three columns of portraits — first round,
/// semi-finals, final — joined by gold lines, the champion's place with the belt at the right, and the fight button.
/// </summary>
public static class FixturePageBuilder
{
    // The two boxers of a first-round match sit together, with a gap before the next match.
    private const float SlotSize = 50f, Step = 54f, MatchGap = 14f;
    private static readonly float[] ColumnX = [-470f, -210f, 50f];
    private const float WinnerX = 330f;

    public static FixturePageParts Build(SceneObject root, List<Button> buttons)
    {
        var parts = MenuKit.Page<FixturePageParts>(root, "GameFixturePage", MenuSprites.Backdrop);
        // Laid out in fixed places: drawn smaller, not clipped, when a large UI scale leaves less room.
        // The bracket's title sits just under the header at the reference height, so the page needs all of it.
        HoldLayoutRoom.On(parts.Page).Needs = new Vector2(1120, 720);
        var page = parts.Page;
        parts.Sliders.Add(MenuKit.Header(page, "Fixture", "FIXTURE"));
        parts.Back = MenuKit.Back(page, "Fixture", buttons);
        (parts.Coins, parts.Watch, var wallet) = MenuKit.Wallet(page, "Fixture", buttons);
        parts.PopIns.Add(wallet);

        var placeholder = MenuKit.Picture(page, "AlphaImg", MenuSprites.Placeholder, Ui.Centre, Vector2.Zero, new Vector2(SlotSize, SlotSize));
        placeholder.Owner.SetActive(false);
        parts.Placeholder = placeholder.Owner;
        var belt = MenuKit.Picture(page, "FinalBelt", HudSprites.Belt, Ui.Centre, Vector2.Zero, new Vector2(160, 80));
        belt.Owner.SetActive(false);
        parts.Belt = belt.Owner;

        for (int t = 0; t < TrophyPageBuilder.Metals.Length; t++) parts.Brackets.Add(Bracket(page, t));
        parts.PopIns.AddRange(parts.Brackets.ConvertAll(b => b.Display));

        parts.Play = MenuKit.Action(page, "Btn_FixturePlay", "FIGHT!", MenuKit.BottomRight, new Vector2(-170, 70), new Vector2(280, 76),
            Palette.Good, buttons, 34);
        parts.PopIns.Add(parts.Play.Owner);
        parts.Replay = MenuKit.Action(page, "Btn_FixtureReplay", "NEW DRAW", MenuKit.BottomRight, new Vector2(-170, 70), new Vector2(280, 76),
            Palette.Gold, buttons, 30);
        parts.Replay.Owner.SetActive(false);
        return parts;
    }

    private static BracketParts Bracket(SceneObject page, int trophy)
    {
        string t = trophy.ToString(CultureInfo.InvariantCulture);
        var display = Ui.Place(Ui.Image(page, "Bracket" + t, Rgba.Clear), Ui.Centre, new Vector2(0, -10), new Vector2(1200, 520));
        display.RaycastTarget = false;
        var parts = new BracketParts { Display = display.Owner };
        var d = display.Owner;
        MenuKit.Caption(d, "BracketTitle" + t, Trophies.Names[trophy].ToUpperInvariant(), 30, TrophyPageBuilder.Metals[trophy], MenuKit.Top,
            new Vector2(0, 12), new Vector2(800, 40));
        Heading(d, t, "FIRST ROUND", ColumnX[0]);
        Heading(d, t, "SEMI-FINALS", ColumnX[1]);
        Heading(d, t, "FINAL", ColumnX[2]);
        Heading(d, t, "CHAMPION", WinnerX);

        var portraits = Portraits.Opponents();
        for (int match = 0; match < 4; match++)
        {
            for (int entry = 0; entry < 2; entry++)
            {
                float y = FirstRoundY(match * 2 + entry);
                bool player = match == 0 && entry == 1;
                int opponent = match == 0 ? Trophies.FirstOpponent : Trophies.Opponent(trophy, match + 1, entry);
                var slot = Slot(d, "F" + (match + 1) + "_" + entry + "_" + t, ColumnX[0], y,
                    player ? Portraits.Players()[0] : portraits[opponent]);
                if (player)
                {
                    parts.PlayerSlot = slot.GetComponent<Image>()!;
                    OwnPlace(slot);
                    // Which of the eight is the player, before any portrait has moved on.
                    MenuKit.Caption(d, "BracketYou" + t, "YOU", 18, Palette.Ember, Ui.Centre, new Vector2(ColumnX[0] - SlotSize / 2f - 28f, y),
                        new Vector2(48, 26)).RaycastTarget = false;
                }
                else slot.Add<Tournament_Index>().Index_val = opponent;
                parts.FirstRound[match].Add(slot);
                Line(d, ColumnX[0] + SlotSize / 2f, y, 40f);
            }
            float a = FirstRoundY(match * 2), b = FirstRoundY(match * 2 + 1);
            Joint(d, ColumnX[0] + SlotSize / 2f + 40f, a, b, ColumnX[1] - SlotSize / 2f);
        }
        for (int semi = 0; semi < 2; semi++)
        {
            var list = semi == 0 ? parts.Semi1 : parts.Semi2;
            for (int entry = 0; entry < 2; entry++)
            {
                float y = SemiY(semi * 2 + entry);
                var slot = Slot(d, "S" + (semi + 1) + "_" + entry + "_" + t, ColumnX[1], y, MenuSprites.Placeholder);
                // The player's own place carries no index; every other place may be filled by an opponent.
                if (!(semi == 0 && entry == 0)) slot.Add<Tournament_Index>();
                else OwnPlace(slot);
                list.Add(slot);
                Line(d, ColumnX[1] + SlotSize / 2f, y, 40f);
            }
            Joint(d, ColumnX[1] + SlotSize / 2f + 40f, SemiY(semi * 2), SemiY(semi * 2 + 1), ColumnX[2] - SlotSize / 2f);
        }
        // The final: entry 0 the winner of the second semi-final (lower), entry 1 the player (upper).
        float upper = (SemiY(0) + SemiY(1)) / 2f, lower = (SemiY(2) + SemiY(3)) / 2f;
        var finalOpponent = Slot(d, "T1_0_" + t, ColumnX[2], lower, MenuSprites.Placeholder);
        finalOpponent.Add<Tournament_Index>();
        var finalPlayer = Slot(d, "T1_1_" + t, ColumnX[2], upper, MenuSprites.Placeholder);
        OwnPlace(finalPlayer);
        parts.Final.AddRange([finalOpponent, finalPlayer]);
        Line(d, ColumnX[2] + SlotSize / 2f, upper, 40f);
        Line(d, ColumnX[2] + SlotSize / 2f, lower, 40f);
        Joint(d, ColumnX[2] + SlotSize / 2f + 40f, upper, lower, WinnerX - 80f);

        var winner = Ui.Place(Ui.Image(d, "Winner" + t, Rgba.White), Ui.Centre, new Vector2(WinnerX, 0), new Vector2(160, 80));
        winner.Sprite = MenuSprites.Placeholder;
        winner.PreserveAspect = true;
        winner.RaycastTarget = false;
        parts.Winner = winner.Owner;
        display.Owner.SetActive(trophy == 0);
        return parts;
    }

    private static float FirstRoundY(int slot) => (7f * Step + 3f * MatchGap) / 2f - slot * Step - slot / 2 * MatchGap - 20f;
    private static float SemiY(int slot) => (FirstRoundY(slot * 2) + FirstRoundY(slot * 2 + 1)) / 2f;

    private static void Heading(SceneObject display, string t, string label, float x) =>
        MenuKit.Caption(display, "BracketHeading" + label.Replace(' ', '_') + t, label, 16, Palette.Mist, Ui.Centre, new Vector2(x, 228),
            new Vector2(160, 24), bold: false);

    /// <summary>A framed portrait place; its image is what the bracket copies from slot to slot.</summary>
    private static SceneObject Slot(SceneObject display, string name, float x, float y, Sprite picture)
    {
        var frame = Ui.Place(Ui.Image(display, name + "Frame", Palette.Gold), Ui.Centre, new Vector2(x, y), new Vector2(SlotSize + 6, SlotSize + 6));
        frame.RaycastTarget = false;
        var slot = Ui.Place(Ui.Image(frame.Owner, name, Rgba.White), Ui.Centre, Vector2.Zero, new Vector2(SlotSize, SlotSize));
        slot.Sprite = picture;
        slot.RaycastTarget = false;
        return slot.Owner;
    }

    /// <summary>The player's path through the bracket is framed in his corner's colour.</summary>
    private static void OwnPlace(SceneObject slot)
    {
        if (slot.Parent?.GetComponent<Image>() is { } frame) frame.Colour = Palette.Ember;
    }

    private static void Line(SceneObject display, float fromX, float y, float length)
    {
        var line = Ui.Place(Ui.Image(display, "Line", Palette.Gold.WithAlpha(0.7f)), Ui.Centre, new Vector2(fromX + length / 2f, y),
            new Vector2(length, 3f));
        line.RaycastTarget = false;
    }

    /// <summary>The upright that joins a pair and the stroke on to the next column.</summary>
    private static void Joint(SceneObject display, float x, float a, float b, float toX)
    {
        var upright = Ui.Place(Ui.Image(display, "Joint", Palette.Gold.WithAlpha(0.7f)), Ui.Centre, new Vector2(x, (a + b) / 2f),
            new Vector2(3f, MathF.Abs(a - b) + 3f));
        upright.RaycastTarget = false;
        Line(display, x, (a + b) / 2f, toX - x);
    }
}
