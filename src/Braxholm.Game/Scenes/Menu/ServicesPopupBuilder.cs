using System.Globalization;
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;
using Braxholm.Game.Services;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The main menu's service buttons (more games, like, share, feedback, a free video) and the watch-a-video
/// popup they open, drawn over every page.
/// </summary>
public static class ServicesPopupBuilder
{
    private const float RowY = 70f, RowHeight = 56f;

    public static void Build(MenuParts parts)
    {
        var root = parts.Canvas.Owner;
        var buttons = parts.Buttons;
        var menu = parts.MainMenu;

        var services = Ui.Group(root, "AdsRelated");
        var actions = services.Add<BtnAct_AdsRelated>();
        var offer = services.Add<WatchVideoOffer>();

        // Either side of the settings button, clear of the mode cards.
        Service(menu, "Btn_MoreGames", "MORE GAMES", MenuKit.BottomLeft, 130, 220, Palette.RingBlue, buttons)
            .Click.Bind(actions, nameof(BtnAct_AdsRelated.Call_MoreGames));
        // Like, share and feedback have nowhere to go on a desktop; their buttons wait for the phone builds.
        Service(menu, "Btn_FreeVideo", "FREE VIDEO", MenuKit.BottomRight, -130, 220, Palette.Good, buttons)
            .Click.Bind(offer, nameof(WatchVideoOffer.Open));

        offer.Popup = Popup(root, buttons, offer);
    }

    private static Button Service(MainMenuPageParts menu, string name, string label, Vector2 anchor, float x, float width, Rgba face,
        List<Button> buttons)
    {
        // Not among the page's pop-ins: the page takes its buttons' presses only once the last of those is in.
        return MenuKit.Action(menu.Page, name, label, anchor, new Vector2(x, RowY), new Vector2(width, RowHeight), face, buttons, 20f);
    }

    /// <summary>A card over a dimmed window: the offer, a ring that runs down while it stands, watch or leave.</summary>
    private static watchvideo Popup(SceneObject root, List<Button> buttons, WatchVideoOffer offer)
    {
        var popup = Ui.Group(root, "WatchVideoPopup");
        // The dim layer takes every touch, so nothing underneath is pressed while the offer stands.
        Ui.Stretch(Ui.Image(popup, "WatchVideo_Dim", Palette.Night.WithAlpha(0.78f)));

        var card = MenuKit.Board(popup, "WatchVideo_Card", Ui.Centre, Vector2.Zero, new Vector2(540, 430));
        MenuKit.Caption(card, "WatchVideo_Title", "FREE COINS", 36, Palette.Gold, MenuKit.Top, new Vector2(0, -42), new Vector2(500, 48));
        MenuKit.Caption(card, "WatchVideo_Line", "Watch a short video and the coins are yours", 19, Palette.Mist, MenuKit.Top,
            new Vector2(0, -84), new Vector2(500, 28), bold: false);

        var track = Ui.Place(Ui.Image(card, "WatchVideo_RingTrack", Palette.Ink), Ui.Centre, new Vector2(0, 10), new Vector2(150, 150));
        track.Sprite = HudSprites.Ring;
        track.RaycastTarget = false;
        var ring = Ui.Place(Ui.Image(card, "WatchVideo_Ring", Palette.Gold), Ui.Centre, new Vector2(0, 10), new Vector2(150, 150));
        ring.Sprite = HudSprites.Ring;
        ring.Fill = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.RaycastTarget = false;
        var coin = Ui.Place(Ui.Image(card, "WatchVideo_Coin", Rgba.White), Ui.Centre, new Vector2(0, 26), new Vector2(56, 56));
        coin.Sprite = HudSprites.Coin;
        coin.RaycastTarget = false;
        MenuKit.Caption(card, "WatchVideo_Reward", "+" + UI_Manager.WatchReward.ToString(CultureInfo.InvariantCulture), 26, Palette.Bone, Ui.Centre, new Vector2(0, -24),
            new Vector2(140, 32));

        var watch = MenuKit.Action(card, "WatchVideo_Btn_Watch", "WATCH", MenuKit.Bottom, new Vector2(-115, 56), new Vector2(200, 64),
            Palette.Good, buttons);
        var leave = MenuKit.Action(card, "WatchVideo_Btn_Close", "NO THANKS", MenuKit.Bottom, new Vector2(115, 56), new Vector2(200, 64),
            Palette.Ember, buttons, 24f);

        var video = popup.Add<watchvideo>();
        video.AllButtons = [watch.Owner, leave.Owner];
        video.RoundBar = ring;
        watch.Click.Bind(offer, nameof(WatchVideoOffer.Watch));
        leave.Click.Bind(video, nameof(watchvideo.CloseThePage));
        popup.SetActive(false);
        return video;
    }
}
