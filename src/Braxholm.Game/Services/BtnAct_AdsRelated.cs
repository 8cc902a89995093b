using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Services;

/// <summary>
/// The menus' service buttons. More games opens the store page through the ad front; the social ones have no
/// service behind them yet and only say in the log that they were pressed.
/// </summary>
public sealed class BtnAct_AdsRelated : Component
{
    public static BtnAct_AdsRelated? myScript;

    static BtnAct_AdsRelated() => GameStatics.Register(static () => myScript = null);

    protected override void OnCreated() => myScript = this;

    public void Call_MoreGames()
    {
        if (GameConfigs.mee.Exists()) GameConfigs.mee.ShowMoreGames();
    }

    public void Call_Like() => World.Log.Info("Like Here");

    public void Call_FbShare() => World.Log.Info("Fb Share Here");

    public void Call_Feedback() => World.Log.Info("Feed Back Here");

    public void Call_RewardVideo(int Count) => World.Log.Info("rewarded ad here");

    public void Call_Authenticate() { }

    public void Call_Share() { }

    public void Call_Promo() { }

    public void Call_FBWithOutId() { }

    public void Call_AchShow() { }

    public void Call_LbShow() { }
}
