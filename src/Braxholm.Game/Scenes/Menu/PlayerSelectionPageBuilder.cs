using System.Globalization;
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

public sealed class PlayerSelectionPageParts : MenuPageParts
{
    public BoxerBoardParts PlayerBoard = null!, AIBoard = null!;
    public Text Price = null!;
    public Button PlayerPrev = null!, PlayerNext = null!, AIPrev = null!, AINext = null!;
    public Button RoundMinus = null!, RoundAdd = null!;
    public Image RoundImage = null!;
    public Button Play = null!, Upgrade = null!, ResetTournament = null!;
    public SceneObject BuyButton = null!;
    public SceneObject ShortOfCoins = null!;
    /// <summary>One unlock panel per boxer that can be locked (boxers 1 to 4), each with its buy and watch controls.</summary>
    public readonly List<SceneObject> UnlockPanels = new();
    public readonly List<Button> PanelBuys = new(), PanelWatches = new();
    public readonly List<Text> VideoCounts = new();
}

/// <summary>
/// The player-selection page laid over the two stands of the stage: the player's board on the left, the
/// opponent's on the right, arrows beside each boxer, the round count between them, and the page's moves at
/// the bottom. A locked boxer's unlock panel takes the place of the play button.
/// </summary>
public static class PlayerSelectionPageBuilder
{
    /// <summary>Where the two boxers stand on the window, as canvas x from its middle; the stage is set to match.</summary>
    public const float PlayerX = -190f, OpponentX = 190f;

    /// <summary>The least height of the round picker's middle over the foot: above FIGHT! (96 high) with a gap.</summary>
    private const float PickerLeast = 96 + 10 + 62;

    public static PlayerSelectionPageParts Build(SceneObject root, List<Button> buttons)
    {
        var parts = MenuKit.Page<PlayerSelectionPageParts>(root, "PlayerSelectionPage", MenuSprites.StageShade);
        var page = parts.Page;
        parts.Sliders.Add(MenuKit.Header(page, "PlayerSelection", "CHOOSE YOUR FIGHT"));
        parts.Back = MenuKit.Back(page, "PlayerSelection", buttons);
        (parts.Coins, parts.Watch, var wallet) = MenuKit.Wallet(page, "PlayerSelection", buttons);
        parts.PopIns.Add(wallet);

        parts.PlayerBoard = BoxerBoard.Build(page, "PlayerBoard", left: true, "YOUR BOXER");
        parts.AIBoard = BoxerBoard.Build(page, "AIBoard", left: false, "OPPONENT");
        parts.Price = MenuKit.Row(parts.PlayerBoard.Board.Find("PlayerBoardFace")!, "PlayerPrice", "PRICE", -140, BoxerBoard.Width - 30,
            Palette.Gold);

        parts.PlayerPrev = MenuKit.Arrow(page, "Btn_PlayerPrevious", right: false, Ui.Centre, new Vector2(PlayerX - 130, -40), buttons);
        parts.PlayerNext = MenuKit.Arrow(page, "Btn_PlayerNext", right: true, Ui.Centre, new Vector2(PlayerX + 130, -40), buttons);
        parts.AIPrev = MenuKit.Arrow(page, "Btn_AIPrevious", right: false, Ui.Centre, new Vector2(OpponentX - 130, -40), buttons);
        parts.AINext = MenuKit.Arrow(page, "Btn_AINext", right: true, Ui.Centre, new Vector2(OpponentX + 130, -40), buttons);
        var boards = page.Add<SelectionBoardsFlow>();
        boards.LeftBoard = parts.PlayerBoard.Board;
        boards.RightBoard = parts.AIBoard.Board;
        boards.LeftArrow = parts.PlayerPrev.Owner;
        boards.RightArrow = parts.AINext.Owner;
        boards.BoardRestX = parts.PlayerBoard.RestX;
        boards.ArrowX = -(PlayerX - 130);
        boards.InnerArrowEdge = -(PlayerX + 130) + 32;
        // The arrows rise with the round picker under them when a large UI scale shortens the page.
        foreach (var arrow in new[] { parts.PlayerPrev, parts.PlayerNext, parts.AIPrev, parts.AINext })
        {
            var keep = arrow.Owner.Add<StayAboveFoot>();
            keep.LaidY = -40;
            keep.Least = PickerLeast + 62 + 10 + 32;
        }

        MenuKit.Caption(page, "VersusMark", "VS", 56, Palette.Gold, Ui.Centre, new Vector2(0, 110), new Vector2(120, 70));
        RoundPicker(page, parts, buttons);

        parts.Play = MenuKit.Action(page, "Btn_Play", "FIGHT!", MenuKit.Bottom, new Vector2(0, 58), new Vector2(300, 76), Palette.Good, buttons, 34);
        parts.Upgrade = MenuKit.Action(page, "Btn_Upgrade", "GLOVES", MenuKit.BottomLeft, new Vector2(140, 58), new Vector2(220, 64),
            Palette.RingBlue, buttons, 26);
        parts.ResetTournament = MenuKit.Action(page, "Btn_ChangeBoxer", "CHANGE BOXER", MenuKit.BottomRight, new Vector2(-150, 58),
            new Vector2(240, 64), Palette.Ember, buttons, 22);
        parts.PopIns.AddRange([parts.Play.Owner, parts.Upgrade.Owner]);

        UnlockPanels(page, parts, buttons);
        return parts;
    }

    private static void RoundPicker(SceneObject page, PlayerSelectionPageParts parts, List<Button> buttons)
    {
        var picker = Ui.Place(Ui.Image(page, "RoundPicker", Palette.Ink.WithAlpha(0.85f)), Ui.Centre, new Vector2(0, -132), new Vector2(250, 124));
        // Above FIGHT! (its top is 96 over the foot) with a gap, however short a large UI scale makes the page.
        var above = picker.Owner.Add<StayAboveFoot>();
        above.LaidY = -132;
        above.Least = PickerLeast;
        picker.RaycastTarget = false;
        MenuKit.Caption(picker.Owner, "RoundPickerTitle", "ROUNDS", 18, Palette.Mist, MenuKit.Top, new Vector2(0, -14), new Vector2(200, 24));
        parts.RoundImage = MenuKit.Picture(picker.Owner, "Round_Img", MenuSprites.Rounds[0], Ui.Centre, new Vector2(0, -10), new Vector2(92, 92));
        parts.RoundMinus = Ui.Button(picker.Owner, "Btn_RoundMinus", "-", Ui.Centre, new Vector2(-88, -10), new Vector2(56, 56), Palette.Ember, 34);
        parts.RoundAdd = Ui.Button(picker.Owner, "Btn_RoundAdd", "+", Ui.Centre, new Vector2(88, -10), new Vector2(56, 56), Palette.Good, 34);
        buttons.AddRange([parts.RoundMinus, parts.RoundAdd]);
        parts.PopIns.Add(picker.Owner);
    }

    /// <summary>One panel per lockable boxer: his price with a buy button, and the videos still to watch with a watch button.</summary>
    private static void UnlockPanels(SceneObject page, PlayerSelectionPageParts parts, List<Button> buttons)
    {
        for (int boxer = 1; boxer < Roster.Players.Count; boxer++)
        {
            string name = "UnlockPanel" + boxer.ToString(CultureInfo.InvariantCulture);
            var face = MenuKit.Board(page, name, MenuKit.Bottom, new Vector2(0, 80), new Vector2(560, 144), Palette.Ember);
            MenuKit.Picture(face, name + "Lock", MenuSprites.Lock, MenuKit.TopLeft, new Vector2(30, -26), new Vector2(34, 34), Palette.Gold);
            MenuKit.Caption(face, name + "Title", "LOCKED", 22, Palette.Gold, MenuKit.Top, new Vector2(0, -22), new Vector2(300, 30));

            var price = Roster.Players[boxer].Price.ToString(CultureInfo.InvariantCulture);
            MenuKit.Picture(face, name + "Coin", HudSprites.Coin, Ui.Centre, new Vector2(-220, 0), new Vector2(34, 34));
            MenuKit.Caption(face, name + "Price", price, 26, Palette.Gold, Ui.Centre, new Vector2(-150, 0), new Vector2(110, 34),
                TextAlign.MiddleLeft);
            var buy = MenuKit.Action(face, "Btn_Buy" + boxer.ToString(CultureInfo.InvariantCulture), "BUY", Ui.Centre, new Vector2(-150, -44),
                new Vector2(200, 50), Palette.Gold.WithAlpha(0.95f), buttons, 24);
            parts.PanelBuys.Add(buy);

            var count = MenuKit.Caption(face, name + "Videos", "", 17, Palette.Bone, Ui.Centre, new Vector2(130, 4), new Vector2(260, 48), bold: false);
            count.Wrap = true;
            parts.VideoCounts.Add(count);
            var watch = MenuKit.Action(face, "Btn_WatchUnlock" + boxer.ToString(CultureInfo.InvariantCulture), "WATCH", Ui.Centre,
                new Vector2(130, -44), new Vector2(200, 50), Palette.RingBlue, buttons, 24);
            parts.PanelWatches.Add(watch);

            parts.UnlockPanels.Add(face.Parent!);
            face.Parent!.SetActive(false);
        }
        // Over the "LOCKED" title of whichever panel shows, drawn after the panels so it lies on top.
        parts.ShortOfCoins = MenuKit.ShortOfCoinsStrip(page, "BoxerShortOfCoins", MenuKit.Bottom, new Vector2(0, 80 + 72 - 22),
            new Vector2(300, 32));
        // The buy control of the page as a whole: shown with a locked boxer's panel, hidden with an unlocked boxer.
        parts.BuyButton = parts.Price.Owner.Parent!;
    }
}
