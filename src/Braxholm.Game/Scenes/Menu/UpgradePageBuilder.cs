using System.Globalization;
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

public sealed class UpgradePageParts : MenuPageParts
{
    public Text KitName = null!, Speed = null!, Weight = null!, Power = null!;
    public readonly Text[] Prices = new Text[GloveKits.PerBoxer];
    public readonly Button[] Kits = new Button[GloveKits.PerBoxer];
    public readonly Button[] Buys = new Button[GloveKits.PerBoxer];
    public readonly SceneObject[] NotOwned = new SceneObject[GloveKits.PerBoxer];
    public readonly SceneObject[] Owned = new SceneObject[GloveKits.PerBoxer];
    public SceneObject ShortOfCoins = null!;
    public readonly Image[] KitGloves = new Image[GloveKits.PerBoxer];
}

/// <summary>
/// The glove shop of one boxer: the selected kit's board on the left, the boxer on his stand in the middle,
/// the three kits as cards on the right (the selected one lit up), and under the boxer either the kit's buy
/// button or its owned mark.
/// </summary>
public static class UpgradePageBuilder
{
    public static UpgradePageParts Build(SceneObject root, List<Button> buttons)
    {
        var parts = MenuKit.Page<UpgradePageParts>(root, "UpgradePage", MenuSprites.StageShade);
        var page = parts.Page;
        parts.Sliders.Add(MenuKit.Header(page, "Upgrade", "GLOVES"));
        parts.Back = MenuKit.Back(page, "Upgrade", buttons);
        (parts.Coins, parts.Watch, var wallet) = MenuKit.Wallet(page, "Upgrade", buttons);
        parts.PopIns.Add(wallet);

        var board = MenuKit.Board(page, "KitBoard", MenuKit.Left, new Vector2(170, 40), new Vector2(300, 290));
        parts.PopIns.Add(board.Parent!);
        // Drawn smaller between the header and the tag over the stand when a large UI scale shortens the page.
        var band = board.Parent!.Add<FitRowInBand>();
        band.RowSize = new Vector2(300, 290);
        band.RowY = 40f;
        band.LaidY = 40f;
        band.Top = 76f + 8f;
        band.Foot = 160f + 8f;
        MenuKit.Caption(board, "KitBoardHeading", "SELECTED KIT", 18, Palette.Gold, MenuKit.Top, new Vector2(0, -20), new Vector2(260, 26));
        parts.KitName = MenuKit.Caption(board, "KitName", "", 22, Palette.Bone, MenuKit.Top, new Vector2(0, -66), new Vector2(270, 60));
        parts.KitName.Wrap = true;
        parts.Speed = MenuKit.Row(board, "KitSpeed", "SPEED", -10, 270);
        parts.Power = MenuKit.Row(board, "KitPower", "POWER", -50, 270);
        parts.Weight = MenuKit.Row(board, "KitWeight", "WEIGHT", -90, 270);
        MenuKit.Caption(board, "KitHint", "Tap an owned kit to wear it", 15, Palette.Mist, MenuKit.Bottom, new Vector2(0, 18),
            new Vector2(270, 22), bold: false);

        var kits = KitList(page);
        for (int k = 0; k < GloveKits.PerBoxer; k++) KitCard(kits, k, parts, buttons);
        for (int k = 0; k < GloveKits.PerBoxer; k++) PurchaseState(page, k, parts, buttons);
        // Over the "not owned" tag, which is what shows whenever buy can be pressed.
        parts.ShortOfCoins = MenuKit.ShortOfCoinsStrip(page, "KitShortOfCoins", MenuKit.Bottom, new Vector2(-10, 140), new Vector2(260, 40));
        return parts;
    }

    private const float KitStep = 150f, KitHeight = 130f;

    /// <summary>
    /// The column of kit cards on the right: where the window holds it, as laid out round the middle; when a
    /// large UI scale shortens the page, a list under the header that scrolls.
    /// </summary>
    private static ScrollView KitList(SceneObject page)
    {
        var view = page.Scene.CreateObject("KitList", page).Add<ScrollView>();
        view.AnchorAt(MenuKit.Right);
        view.Owner.LocalPosition = new Vector3(-160, 0, 0);
        float height = (GloveKits.PerBoxer - 1) * KitStep + KitHeight;
        view.Size = new Vector2(280, height);
        view.ContentHeight = height;
        var fit = view.Owner.Add<FitSizeToRoom>();
        fit.Largest = new Vector2(280, height);
        fit.Above = 76f + 12f;
        fit.Below = 12f;
        // In the margin at the right: there is a kit below when the column scrolls.
        var thumb = Ui.Image(view.Owner, "KitList_Thumb", Palette.Gold.WithAlpha(0.8f));
        thumb.RaycastTarget = false;
        thumb.AnchorAt(new Vector2(1f, 1f));
        thumb.Size = new Vector2(6f, 40f);
        thumb.Owner.LocalPosition = new Vector3(10f, 0f, 0f);
        view.Thumb = thumb;
        return view;
    }

    /// <summary>A kit's card on the right: its number, a glove and its price. The page lights the selected one.</summary>
    private static void KitCard(ScrollView list, int k, UpgradePageParts parts, List<Button> buttons)
    {
        string n = (k + 1).ToString(CultureInfo.InvariantCulture);
        var card = Ui.Button(list.Content, "Btn_Kit" + n, "", MenuKit.Top, new Vector2(0, -KitHeight / 2f - k * KitStep),
            new Vector2(260, KitHeight), Rgba.White, shape: MenuSprites.Card);
        parts.KitGloves[k] = MenuKit.Picture(card.Owner, "Kit" + n + "Glove", MenuSprites.RimmedGlove, MenuKit.Left, new Vector2(55, 0),
            new Vector2(80, 80), Palette.Ember);
        MenuKit.Caption(card.Owner, "Kit" + n + "Label", "KIT " + n, 26, Palette.Ink, Ui.Centre, new Vector2(45, 22), new Vector2(140, 34))
            .Outline = null;
        MenuKit.Picture(card.Owner, "Kit" + n + "Coin", HudSprites.Coin, Ui.Centre, new Vector2(0, -24), new Vector2(28, 28));
        parts.Prices[k] = MenuKit.Caption(card.Owner, "Kit" + n + "Price", "", 24, Palette.Ink, Ui.Centre, new Vector2(70, -24),
            new Vector2(110, 30), TextAlign.MiddleLeft);
        parts.Prices[k].Outline = null;
        parts.Kits[k] = card;
        buttons.Add(card);
        parts.PopIns.Add(card.Owner);
    }

    /// <summary>Under the stand: for a kit not owned a "not owned" tag and the buy button; for an owned one its mark.</summary>
    private static void PurchaseState(SceneObject page, int k, UpgradePageParts parts, List<Button> buttons)
    {
        string n = (k + 1).ToString(CultureInfo.InvariantCulture);
        var tag = Ui.Place(Ui.Image(page, "KitNotOwned" + n, Palette.Ink.WithAlpha(0.9f)), MenuKit.Bottom, new Vector2(-10, 140),
            new Vector2(260, 40));
        tag.RaycastTarget = false;
        MenuKit.Picture(tag.Owner, "KitNotOwned" + n + "Lock", MenuSprites.Lock, MenuKit.Left, new Vector2(26, 0), new Vector2(26, 26), Palette.Gold);
        MenuKit.Caption(tag.Owner, "KitNotOwned" + n + "Label", "NOT OWNED YET", 18, Palette.Mist, Ui.Centre, new Vector2(16, 0),
            new Vector2(210, 30));
        parts.NotOwned[k] = tag.Owner;
        parts.Buys[k] = MenuKit.Action(page, "Btn_BuyKit" + n, "BUY KIT " + n, MenuKit.Bottom, new Vector2(-10, 70), new Vector2(280, 70),
            Palette.Gold.WithAlpha(0.95f), buttons, 28);
        var owned = Ui.Place(Ui.Image(page, "KitOwned" + n, Palette.Good), MenuKit.Bottom, new Vector2(-10, 80), new Vector2(280, 60));
        owned.RaycastTarget = false;
        MenuKit.Picture(owned.Owner, "KitOwned" + n + "Tick", MenuSprites.Tick, MenuKit.Left, new Vector2(36, 0), new Vector2(36, 36), Palette.Bone);
        MenuKit.Caption(owned.Owner, "KitOwned" + n + "Label", "OWNED", 28, Palette.Bone, Ui.Centre, new Vector2(20, 0), new Vector2(200, 40));
        parts.Owned[k] = owned.Owner;
        foreach (var o in new[] { tag.Owner, parts.Buys[k].Owner, owned.Owner }) o.SetActive(false);
    }
}
