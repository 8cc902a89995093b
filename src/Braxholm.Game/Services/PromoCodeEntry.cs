using Braxholm.Platform;

namespace Braxholm.Game.Services;

/// <summary>
/// Where the desktop lets the player type a promo code. On a phone the host application owns this entry;
/// here it plays the host's part and hands the code to the hub the way the host does, as a host message.
/// </summary>
public sealed class PromoCodeEntry : Component
{
    public const string MessageName = nameof(GameConfigs2015.OnPromoCodeCallFromNative);

    public TextField? Field;

    /// <summary>The REDEEM button, and enter in the field.</summary>
    public void Redeem()
    {
        if (Field is null) return;
        // A scene opened on its own (no start scene before it) has no hub to redeem with.
        if (World.Host.Messages.Accepts(MessageName)) World.Host.Messages.Send(MessageName, Field.Value);
        else World.Log.Info("promo code entry: no service hub in this run");
        Field.Value = "";
        Field.Blur();
    }
}
