using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;
using Braxholm.Game.Services;

namespace Braxholm.Game.Scenes;

public sealed class SettingsPageParts : MenuPageParts
{
    public Button Sound = null!, Credits = null!;
    public Image SoundFace = null!;
    public Text SoundLabel = null!;
    public TextField PromoField = null!;
    public Button Redeem = null!;
    public SettingsSheetParts Sheet = null!;
}

/// <summary>
/// The settings page: its first section holds the sound switch, the way to the credits and the promo-code entry;
/// the others hold the player's display, sound, control and accessibility options.
/// </summary>
public static class SettingsPageBuilder
{
    public static SettingsPageParts Build(SceneObject root, List<Button> buttons)
    {
        var parts = MenuKit.Page<SettingsPageParts>(root, "SettingsPage", MenuSprites.Backdrop);
        var page = parts.Page;
        parts.Sliders.Add(MenuKit.Header(page, "Settings", "SETTINGS"));
        parts.Back = MenuKit.Back(page, "Settings", buttons);
        (parts.Coins, parts.Watch, var wallet) = MenuKit.Wallet(page, "Settings", buttons);
        parts.PopIns.Add(wallet);

        var sheet = SettingsSheetBuilder.Build(page, new Vector2(0, -40), withGeneral: true);
        parts.Sheet = sheet;
        parts.PopIns.Add(sheet.Board);
        // At a large UI scale the board narrows and shortens under the header; its sections scroll.
        var fit = sheet.Board.Add<FitSizeToRoom>();
        fit.Largest = SettingsSheetBuilder.BoardSize;
        fit.Placed = new Vector2(0, -40);
        var list = SettingsSheetBuilder.List(sheet.General!);

        parts.Sound = MenuKit.Action(list.Add("MenuSoundRow", 84, 0f), "Btn_MenuSound", "", Ui.Centre, Vector2.Zero, new Vector2(400, 84),
            Palette.Ink, buttons);
        parts.SoundFace = MenuKit.Picture(parts.Sound.Owner, "MenuSoundFace", HudSprites.SoundOn, MenuKit.Left, new Vector2(54, 0),
            new Vector2(56, 56), Palette.Bone);
        parts.SoundLabel = MenuKit.Caption(parts.Sound.Owner, "MenuSoundLabel", SoundSwitch.OnLabel, 28, Palette.Bone, Ui.Centre,
            new Vector2(36, 0), new Vector2(280, 44));

        parts.Credits = MenuKit.Action(list.Add("CreditsRow", 72, 16f), "Btn_Credits", "CREDITS", Ui.Centre, Vector2.Zero,
            new Vector2(400, 72), Palette.RingBlue, buttons, 28);

        BuildPromoEntry(list, parts);
        var hint = MenuKit.Caption(list.Add("SettingsHintRow", 28, 24f), "SettingsHint", "Sound and every option are kept for the next time you play.",
            17, Palette.Mist, Ui.Centre, Vector2.Zero, new Vector2(0, 28), bold: false);
        hint.AnchorMin = new Vector2(0f, 0.5f);
        hint.AnchorMax = new Vector2(1f, 0.5f);
        return parts;
    }

    /// <summary>
    /// A field to type a promo code into and a REDEEM button. They are not menu buttons: the entry hands the
    /// code to the service hub itself, so the page's dispatcher never sees them.
    /// </summary>
    private static void BuildPromoEntry(RowList list, SettingsPageParts parts)
    {
        MenuKit.Caption(list.Add("PromoCaptionRow", 26, 22f), "PromoCaption", "PROMO CODE", 18, Palette.Gold, Ui.Centre, Vector2.Zero,
            new Vector2(460, 26));

        var board = list.Add("PromoRow", 64, 12f);
        var face = Ui.Place(Ui.Image(board, "PromoField", Palette.Ink), Ui.Centre, new Vector2(-82, 0), new Vector2(290, 64));
        var label = Ui.Place(Ui.Text(face.Owner, "PromoFieldText", "", 26, Palette.Bone, TextAlign.MiddleLeft, bold: true),
            MenuKit.Left, new Vector2(145, 0), new Vector2(260, 50));
        label.Wrap = false;
        var field = face.Owner.Add<TextField>();
        field.Display = label;
        field.Placeholder = "Type your code";
        field.ValueColour = Palette.Bone;
        field.PlaceholderColour = Palette.Mist;
        field.MaxLength = 16;
        parts.PromoField = field;

        parts.Redeem = Ui.Button(board, "Btn_Redeem", "REDEEM", Ui.Centre, new Vector2(152, 0), new Vector2(160, 64),
            Palette.RedCorner, 24f);
        var entry = board.Add<PromoCodeEntry>();
        entry.Field = field;
        parts.Redeem.Click.Bind(entry, nameof(PromoCodeEntry.Redeem));
        field.Submitted.Bind(entry, nameof(PromoCodeEntry.Redeem));
    }
}
