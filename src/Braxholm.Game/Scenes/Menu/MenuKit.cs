using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The pieces every menu page is made of: a backdrop, a header with the page's name, the wallet with its
/// free-coins button, a back arrow, gold-framed boards and rows of figures. Sizes are canvas units of the
/// 1280×720 reference window; headers and wallets hang from the top edge, so they keep their place at other sizes.
/// </summary>
public static class MenuKit
{
    public static readonly Vector2 Top = new(0.5f, 1f), TopLeft = new(0f, 1f), TopRight = new(1f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f), BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f), Right = new(1f, 0.5f);

    /// <summary>A page: an empty group with a backdrop over the window, both hidden until the controller shows it.</summary>
    public static T Page<T>(SceneObject root, string name, Sprite backdrop) where T : MenuPageParts, new()
    {
        var page = Ui.Group(root, name);
        var parts = new T { Page = page };
        parts.Background = Ui.Stretch(Ui.Image(page, name + "_BG", Rgba.White));
        parts.Background.Sprite = backdrop;
        // The backdrop takes the touches that miss the page's buttons, so none reaches a page underneath.
        page.SetActive(false);
        return parts;
    }

    /// <summary>A strip along the top edge with the page's name; returned so it can slide in.</summary>
    public static SceneObject Header(SceneObject page, string name, string title)
    {
        var strip = Ui.Image(page, name + "_Header", Palette.Ink.WithAlpha(0.92f));
        strip.AnchorMin = new Vector2(0f, 1f);
        strip.AnchorMax = new Vector2(1f, 1f);
        strip.Pivot = new Vector2(0.5f, 1f);
        strip.Size = new Vector2(0f, 76f);
        strip.RaycastTarget = false;
        var rule = Ui.Image(strip.Owner, name + "_HeaderRule", Palette.Gold);
        rule.AnchorMin = Vector2.Zero;
        rule.AnchorMax = new Vector2(1f, 0f);
        rule.Pivot = new Vector2(0.5f, 0f);
        rule.Size = new Vector2(0f, 3f);
        rule.RaycastTarget = false;
        var caption = Ui.Place(Ui.Text(strip.Owner, name + "_Title", title, 38, Palette.Bone, bold: true), Ui.Centre,
            new Vector2(0, -2), new Vector2(640, 56));
        caption.Outline = Palette.Ink;
        strip.Owner.Add<HeaderTitleFit>().Title = caption;
        return strip.Owner;
    }

    /// <summary>Tells the page's header title how much of the header's end a button there takes.</summary>
    private static void Reserve(SceneObject page, string name, float left, float right)
    {
        if (page.Find(name + "_Header")?.GetComponent<HeaderTitleFit>() is not { } fit) return;
        fit.LeftReserve = MathF.Max(fit.LeftReserve, left);
        fit.RightReserve = MathF.Max(fit.RightReserve, right);
    }

    /// <summary>The wallet at the top right: a coin, the balance and a button that grants free coins.</summary>
    public static (Text Balance, Button Watch, SceneObject Wallet) Wallet(SceneObject page, string name, List<Button> buttons)
    {
        var wallet = Ui.Place(Ui.Image(page, name + "_Wallet", Palette.Ink.WithAlpha(0.95f)), TopRight, new Vector2(-170, -38),
            new Vector2(300, 56));
        wallet.RaycastTarget = false;
        Ui.Place(Ui.Image(wallet.Owner, name + "_WalletRim", Palette.Gold.WithAlpha(0.9f)), Bottom, new Vector2(0, 1), new Vector2(300, 2))
            .RaycastTarget = false;
        var coin = Ui.Place(Ui.Image(wallet.Owner, name + "_WalletCoin", Rgba.White), Left, new Vector2(30, 0), new Vector2(38, 38));
        coin.Sprite = HudSprites.Coin;
        coin.RaycastTarget = false;
        var balance = Ui.Place(Ui.Text(wallet.Owner, name + "_Coins", "0", 28, Palette.Gold, TextAlign.MiddleLeft, bold: true), Left,
            new Vector2(120, 0), new Vector2(140, 40));
        var watch = Ui.Button(wallet.Owner, name + "_Btn_Watch", "+500", Right, new Vector2(-52, 0), new Vector2(92, 44), Palette.Good, 22);
        buttons.Add(watch);
        Reserve(page, name, 0f, 170f + 150f);
        return (balance, watch, wallet.Owner);
    }

    /// <summary>The way back, at the top left.</summary>
    public static Button Back(SceneObject page, string name, List<Button> buttons)
    {
        var back = Ui.Button(page, name + "_Btn_Back", "", TopLeft, new Vector2(58, -38), new Vector2(84, 56), Palette.Ember, 22,
            icon: MenuSprites.ArrowLeft);
        buttons.Add(back);
        Reserve(page, name, 58f + 42f, 0f);
        return back;
    }

    /// <summary>A wide button for the page's main move (play, buy, continue).</summary>
    public static Button Action(SceneObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Rgba face,
        List<Button> buttons, float fontSize = 30f)
    {
        var button = Ui.Button(parent, name, label, anchor, position, size, face, fontSize);
        buttons.Add(button);
        return button;
    }

    /// <summary>A square arrow for stepping through a list.</summary>
    public static Button Arrow(SceneObject parent, string name, bool right, Vector2 anchor, Vector2 position, List<Button> buttons)
    {
        var button = Ui.Button(parent, name, "", anchor, position, new Vector2(64, 64), Palette.Ink.WithAlpha(0.95f),
            icon: right ? MenuSprites.ArrowRight : MenuSprites.ArrowLeft);
        // The icon of a label-less button is small; an arrow wants the whole face.
        var icon = button.Owner.Find(name + "Icon")!.GetComponent<Image>()!;
        icon.Size = new Vector2(40, 40);
        icon.Colour = Palette.Gold;
        buttons.Add(button);
        return button;
    }

    /// <summary>A gold-framed board; the face inside it is returned, to put the board's contents on.</summary>
    public static SceneObject Board(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Rgba? frame = null)
    {
        var rim = Ui.Place(Ui.Image(parent, name, frame ?? Palette.Gold), anchor, position, size);
        rim.RaycastTarget = false;
        var face = Ui.Stretch(Ui.Image(rim.Owner, name + "Face", Palette.Panel), 3f);
        face.RaycastTarget = false;
        return face.Owner;
    }

    /// <summary>A caption on the left of a row and its value on the right; the value is returned.</summary>
    public static Text Row(SceneObject board, string name, string caption, float y, float width, Rgba? valueColour = null)
    {
        var row = Ui.Place(Ui.Image(board, name + "Row", Palette.Ink.WithAlpha(0.6f)), Ui.Centre, new Vector2(0, y), new Vector2(width, 34));
        row.RaycastTarget = false;
        Ui.Place(Ui.Text(row.Owner, name + "Caption", caption, 18, Palette.Mist, TextAlign.MiddleLeft, bold: true), Left,
            new Vector2(width * 0.3f, 0), new Vector2(width * 0.5f, 28));
        return Ui.Place(Ui.Text(row.Owner, name, "", 22, valueColour ?? Palette.Bone, TextAlign.MiddleRight, bold: true), Right,
            new Vector2(-width * 0.22f, 0), new Vector2(width * 0.4f, 30));
    }

    public static Text Caption(SceneObject parent, string name, string value, float size, Rgba colour, Vector2 anchor, Vector2 position,
        Vector2 box, TextAlign align = TextAlign.MiddleCenter, bool bold = true)
    {
        var text = Ui.Place(Ui.Text(parent, name, value, size, colour, align, bold), anchor, position, box);
        if (bold) text.Outline = Palette.Ink;
        return text;
    }

    /// <summary>The strip that says a purchase wants more coins, laid over the page's lock or price line; hidden until then.</summary>
    public static SceneObject ShortOfCoinsStrip(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var strip = Ui.Place(Ui.Image(parent, name, Palette.Ink.WithAlpha(0.95f)), anchor, position, size);
        strip.RaycastTarget = false;
        Caption(strip.Owner, name + "Label", Progression.ShortOfCoinsNote.Words, 20, Palette.Ember, Ui.Centre, Vector2.Zero,
            new Vector2(size.X - 12, size.Y - 6)).RaycastTarget = false;
        strip.Owner.SetActive(false);
        return strip.Owner;
    }

    public static Image Picture(SceneObject parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size,
        Rgba? colour = null)
    {
        var image = Ui.Place(Ui.Image(parent, name, colour ?? Rgba.White), anchor, position, size);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}

/// <summary>What every menu page has: its object, its backdrop, its pop-in parts and its common controls.</summary>
public class MenuPageParts
{
    public SceneObject Page = null!;
    public Image Background = null!;
    public readonly List<SceneObject> PopIns = new();
    /// <summary>Parts that slide in with the page's own motion rather than popping in.</summary>
    public readonly List<SceneObject> Sliders = new();
    public Button? Back, Watch;
    public Text? Coins;
}
