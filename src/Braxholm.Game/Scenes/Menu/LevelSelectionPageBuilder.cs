using Braxholm.Game.State;
using System.Globalization;
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.Content;
using Braxholm.Game.Rigs;
using Braxholm.Game.Progression;

namespace Braxholm.Game.Scenes;

public sealed class LevelSelectionPageParts : MenuPageParts
{
    public BoxerBoardParts Board = null!;
    public Button Play = null!, ChangeBoxer = null!;
    /// <summary>Under the board, shown once the ladder is won.</summary>
    public SceneObject ChampionBanner = null!;
    /// <summary>The strip the tiles ride on; scaled up so the carousel's small layout units fill the window.</summary>
    public SceneObject Carousel = null!;
    public readonly List<SceneObject> Tiles = new();
    public readonly List<Button> TileButtons = new();
}

/// <summary>
/// The career page: the next opponent's board on the left, his figure on the stage at the right, and the
/// fifteen rungs as tiles on a swipeable strip along the bottom, each with the opponent's portrait and a lock.
/// </summary>
public static class LevelSelectionPageBuilder
{
    /// <summary>Canvas units per carousel layout unit.</summary>
    public const float CarouselScale = 20f;

    /// <summary>Tile size in carousel layout units: a little narrower than the step between tiles.</summary>
    private static readonly Vector2 TileSize = new(6.6f, 8.2f);

    public static LevelSelectionPageParts Build(SceneObject root, List<Button> buttons)
    {
        var parts = MenuKit.Page<LevelSelectionPageParts>(root, "LevelSelectionPage", MenuSprites.StageShade);
        // Laid out in fixed places: drawn smaller, not clipped, when a large UI scale leaves less room.
        HoldLayoutRoom.On(parts.Page);
        var page = parts.Page;
        parts.Sliders.Add(MenuKit.Header(page, "LevelSelection", "CAREER"));
        parts.Back = MenuKit.Back(page, "LevelSelection", buttons);
        (parts.Coins, parts.Watch, var wallet) = MenuKit.Wallet(page, "LevelSelection", buttons);
        parts.PopIns.Add(wallet);

        parts.Board = BoxerBoard.Build(page, "CareerBoard", left: true, "NEXT OPPONENT", y: 90f, height: 300f);
        parts.ChampionBanner = ChampionBanner(parts.Board.Board, 300f);
        parts.Play = MenuKit.Action(page, "Btn_CareerPlay", "NEXT", MenuKit.Right, new Vector2(-150, 40), new Vector2(240, 76), Palette.Good,
            buttons, 32);
        parts.ChangeBoxer = MenuKit.Action(page, "Btn_ChangeCareerBoxer", "NEW BOXER", MenuKit.Right, new Vector2(-150, 130),
            new Vector2(240, 54), Palette.Ember, buttons, 20);
        parts.PopIns.AddRange([parts.Play.Owner, parts.ChangeBoxer.Owner]);

        var strip = Ui.Place(Ui.Image(page, "LevelCarousel", Rgba.Clear), MenuKit.Bottom, new Vector2(0, 140), Vector2.Zero);
        strip.RaycastTarget = false;
        strip.Owner.LocalScale = new Vector3(CarouselScale, CarouselScale, 1f);
        parts.Carousel = strip.Owner;
        for (int rung = 0; rung < Roster.Opponents.Count; rung++) Tile(strip.Owner, rung, parts, buttons);
        return parts;
    }

    /// <summary>A gold band hung under the board, so it slides in with it.</summary>
    private static SceneObject ChampionBanner(SceneObject board, float boardHeight)
    {
        var band = Ui.Place(Ui.Image(board, "CareerChampionBanner", Palette.Gold), Ui.Centre, new Vector2(0, -boardHeight / 2f - 34f),
            new Vector2(BoxerBoard.Width, 48));
        band.RaycastTarget = false;
        MenuKit.Caption(band.Owner, "CareerChampionBannerText", "CAREER CHAMPION", 24, Palette.Ink, Ui.Centre, Vector2.Zero,
            new Vector2(BoxerBoard.Width - 16, 40));
        band.Owner.SetActive(false);
        return band.Owner;
    }

    private static void Tile(SceneObject strip, int rung, LevelSelectionPageParts parts, List<Button> buttons)
    {
        string number = (rung + 1).ToString(CultureInfo.InvariantCulture);
        string name = "LevelTile" + number;
        var plate = Ui.Place(Ui.Image(strip, name, Rgba.White), Ui.Centre, new Vector2(rung * 8f, 0), TileSize);
        plate.Sprite = MenuSprites.TilePlate;
        var button = plate.Owner.Add<Button>();
        button.TargetGraphic = plate;

        // The lock is the tile's first child, so the career page finds it; it sits in a corner badge, clear of
        // the portrait drawn after it.
        var badge = MenuKit.Picture(plate.Owner, name + "Lock", MenuSprites.Lock, MenuKit.TopRight, new Vector2(-1f, -1f),
            new Vector2(2.4f, 2.4f), Palette.Gold);
        badge.PreserveAspect = true;
        var opponent = Roster.Opponents[rung];
        MenuKit.Picture(plate.Owner, name + "Portrait", Portraits.For(opponent.Look, opponent.Card.Name), Ui.Centre,
            new Vector2(0, 1.1f), new Vector2(4.2f, 4.2f));
        MenuKit.Caption(plate.Owner, name + "Number", number, 1.5f, Palette.Gold, MenuKit.Bottom, new Vector2(0, 2.2f), new Vector2(6f, 1.6f));
        MenuKit.Caption(plate.Owner, name + "Name", opponent.Card.Name, 0.62f, Palette.Bone, MenuKit.Bottom, new Vector2(0, 0.9f),
            new Vector2(6.2f, 0.9f), bold: false);
        if (rung >= BoutChoice.FirstTitleRung)
            MenuKit.Caption(plate.Owner, name + "Title", "TITLE", 0.6f, Palette.Ember, MenuKit.TopLeft, new Vector2(1.6f, -0.7f), new Vector2(2.6f, 0.8f));
        parts.Tiles.Add(plate.Owner);
        parts.TileButtons.Add(button);
        buttons.Add(button);
    }
}
