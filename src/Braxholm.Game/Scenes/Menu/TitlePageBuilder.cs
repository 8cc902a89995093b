using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

public sealed class TitlePageParts : MenuPageParts
{
    public SceneObject MainImg = null!, GlitchImage = null!;
    public Text Caption = null!;
    public Button Start = null!;
}

/// <summary>The title page: the emblem and the game's name, a glitch that flickers over them and the start button.</summary>
public static class TitlePageBuilder
{
    public static TitlePageParts Build(SceneObject root, List<Button> buttons)
    {
        var parts = MenuKit.Page<TitlePageParts>(root, "TitlePage", MenuSprites.StageShade);
        // Laid out in fixed places: drawn smaller, not clipped, when a large UI scale leaves less room.
        HoldLayoutRoom.On(parts.Page);
        var page = parts.Page;

        var main = Ui.Place(Ui.Image(page, "MainImg", Rgba.Clear), Ui.Centre, new Vector2(0, 90), new Vector2(900, 380));
        main.RaycastTarget = false;
        parts.MainImg = main.Owner;
        MenuKit.Picture(main.Owner, "TitleEmblem", MenuSprites.Emblem, Ui.Centre, new Vector2(0, 70), new Vector2(240, 240));
        MenuKit.Caption(main.Owner, "TitleName", "BRAXHOLM BOXING", 86, Palette.Bone, Ui.Centre, new Vector2(0, -100),
            new Vector2(1000, 100));
        MenuKit.Caption(main.Owner, "TitleStrapline", "EVERY ROUND COUNTS", 26, Palette.Gold, Ui.Centre, new Vector2(0, -160),
            new Vector2(700, 36));

        var glitch = MenuKit.Picture(page, "GlitchImage", MenuSprites.Glitch, Ui.Centre, new Vector2(0, -10), new Vector2(1000, 110));
        glitch.PreserveAspect = false;
        parts.GlitchImage = glitch.Owner;
        glitch.Owner.SetActive(false);

        // A light plate under the caption: it pulses between grey and black, which only reads on a pale face.
        parts.Start = Ui.Button(page, "Btn_Start", "", MenuKit.Bottom, new Vector2(0, 120), new Vector2(380, 84), Palette.Gold, 30);
        parts.Caption = MenuKit.Caption(parts.Start.Owner, "TitleCaption", "TAP TO START", 34, Rgba.Black, Ui.Centre, Vector2.Zero,
            new Vector2(360, 60));
        parts.Caption.Outline = null;
        buttons.Add(parts.Start);
        parts.PopIns.Add(parts.Start.Owner);

        MenuKit.Caption(page, "TitleVersion", "Braxholm Boxing Club  ·  est. 1921", 16, Palette.Mist, MenuKit.BottomRight,
            new Vector2(-170, 24), new Vector2(320, 24), TextAlign.MiddleRight, bold: false);
        return parts;
    }
}
