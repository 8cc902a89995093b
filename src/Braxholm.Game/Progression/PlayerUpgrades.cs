namespace Braxholm.Game.Progression;

/// <summary>The three glove kits one player boxer can buy: their prices, in kit order, and their details.</summary>
public sealed class PlayerUpgrades
{
    public string PlayerName = "";
    /// <summary>Price of kit 1.</summary>
    public int miAdidasPrice;
    /// <summary>Price of kit 2.</summary>
    public int miNikePrice;
    /// <summary>Price of kit 3.</summary>
    public int miNiviaPrice;
    public GloveDetails[] GloveDetails = Array.Empty<GloveDetails>();

    /// <summary>The coin price of kit 0, 1 or 2.</summary>
    public int PriceOf(int kit) => kit switch
    {
        0 => miAdidasPrice,
        1 => miNikePrice,
        2 => miNiviaPrice,
        _ => 0,
    };
}
