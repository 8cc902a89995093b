using System.Globalization;
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

public sealed class TrophyPageParts : MenuPageParts
{
    public readonly List<Button> Trophies = new();
    public Button Play = null!;
}

/// <summary>The tournament page: four trophies in a row, each with a lock over it until it is open, and the way on.</summary>
public static class TrophyPageBuilder
{
    /// <summary>The trophies' metals, first to last: the later ones are the harder brackets.</summary>
    public static readonly Rgba[] Metals =
    [
        Rgba.FromBytes(196, 128, 74),
        Rgba.FromBytes(190, 196, 208),
        Rgba.FromBytes(242, 184, 48),
        Rgba.FromBytes(120, 220, 240),
    ];

    public static TrophyPageParts Build(SceneObject root, List<Button> buttons)
    {
        var parts = MenuKit.Page<TrophyPageParts>(root, "TrophySelectionPage", MenuSprites.Backdrop);
        var page = parts.Page;
        parts.Sliders.Add(MenuKit.Header(page, "Trophy", "TOURNAMENT"));
        parts.Back = MenuKit.Back(page, "Trophy", buttons);
        (parts.Coins, parts.Watch, var wallet) = MenuKit.Wallet(page, "Trophy", buttons);
        parts.PopIns.Add(wallet);
        // Under the header at any scale.
        MenuKit.Caption(page, "TrophyHint", "Win a belt to open the next one", 20, Palette.Mist, MenuKit.Top, new Vector2(0, -76 - 26),
            new Vector2(700, 30), bold: false);

        // The trophies' row is one group, drawn smaller between the hint and NEXT where a large UI scale leaves less room.
        var row = Ui.Group(page, "TrophyRow");
        var band = row.Add<FitRowInBand>();
        band.RowSize = new Vector2(4 * 246 + 3 * 24, 340);
        band.RowY = 10f;
        band.Top = 76f + 52f + 8f;
        band.Foot = 108f + 10f;
        for (int t = 0; t < Metals.Length; t++)
        {
            var trophy = Trophy(row, t, buttons);
            parts.Trophies.Add(trophy);
            parts.PopIns.Add(trophy.Owner);
        }
        parts.Play = MenuKit.Action(page, "Btn_TrophyPlay", "NEXT", MenuKit.Bottom, new Vector2(0, 70), new Vector2(300, 76), Palette.Good,
            buttons, 32);
        parts.PopIns.Add(parts.Play.Owner);
        return parts;
    }

    /// <summary>A trophy button: its picture, its name, then the lock overlay as its third child.</summary>
    private static Button Trophy(SceneObject page, int t, List<Button> buttons)
    {
        string name = "Btn_Trophy" + (t + 1).ToString(CultureInfo.InvariantCulture);
        var button = Ui.Button(page, name, "", Ui.Centre, new Vector2(-405 + t * 270, 10), new Vector2(246, 340), Palette.Gold);
        var (label, metal) = (Trophies.Names[t].ToUpperInvariant(), Metals[t]);
        // Children in order: the face with the cup, the name plate, then the lock overlay (the trophy page finds
        // it as the third child).
        var face = Ui.Stretch(Ui.Image(button.Owner, name + "Face", Palette.Panel), 4f);
        face.RaycastTarget = false;
        button.TargetGraphic = face;
        MenuKit.Picture(face.Owner, name + "Cup", MenuSprites.Trophy, Ui.Centre, new Vector2(0, 40), new Vector2(180, 180), metal);
        var plate = Ui.Place(Ui.Image(button.Owner, name + "Plate", Palette.Ink.WithAlpha(0.9f)), Ui.Centre, new Vector2(0, -110),
            new Vector2(228, 70));
        plate.RaycastTarget = false;
        MenuKit.Caption(plate.Owner, name + "Name", label, 22, Palette.Bone, Ui.Centre, Vector2.Zero, new Vector2(220, 64)).Wrap = true;
        var veil = Ui.Stretch(Ui.Image(button.Owner, name + "Lock", Palette.Shade), 4f);
        veil.RaycastTarget = false;
        MenuKit.Picture(veil.Owner, name + "LockIcon", MenuSprites.Lock, Ui.Centre, new Vector2(0, 30), new Vector2(90, 90), Palette.Gold);
        buttons.Add(button);
        return button;
    }
}
