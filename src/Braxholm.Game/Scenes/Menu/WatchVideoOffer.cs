using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.Services;

namespace Braxholm.Game.Scenes;

/// <summary>
/// Opens the watch-a-video popup and, when the player takes the offer, plays the video through the ad front
/// and pays the same coins as the wallets' free-coins buttons.
/// </summary>
public sealed class WatchVideoOffer : Component
{
    public watchvideo? Popup;

    public void Open()
    {
        if (!Popup.Exists()) return;
        Popup.Owner.SetActive(true);
        Popup.ShowBar();
    }

    public void Watch()
    {
        if (Popup.Exists()) Popup.ShowVideo();
        if (GameConfigs.mee.Exists()) GameConfigs.mee.ShowVideoAd();
        if (UI_Manager.Instance.Exists()) UI_Manager.Instance.WatchVideoFunction();
        if (Popup.Exists()) Popup.CloseThePage();
    }
}
