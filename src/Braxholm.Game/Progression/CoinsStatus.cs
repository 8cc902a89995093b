using System.Globalization;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>A text that shows the coin balance; any page may carry one.</summary>
public sealed class CoinsStatus : Component
{
    public Text? txt;

    /// <summary>The coin display enabled most recently; writers of the balance refresh it after they wrote.</summary>
    public static CoinsStatus? mee;

    private CoinsUpdateStatus? _handler; // made once, so the same delegate is taken off again

    static CoinsStatus() => GameStatics.Register(static () => mee = null);

    protected override void OnEnabled()
    {
        mee = this;
        _handler ??= updateCoins;
        StoreManager.coinsUpdatedEvent += _handler;
        if (txt is null) txt = GetComponent<Text>();
        updateCoins();
    }

    protected override void OnDisabled()
    {
        if (_handler is not null) StoreManager.coinsUpdatedEvent -= _handler;
    }

    // Digits the wallet's box holds at the page's own size; a longer balance is set smaller to stay in it.
    private const int RoomyDigits = 7;
    private float _fontSize;

    public void updateCoins()
    {
        if (!txt.Exists()) return;
        if (_fontSize == 0f) _fontSize = txt.FontSize;
        string shown = StoreManager.GetCoins(World).ToString(CultureInfo.InvariantCulture);
        txt.Value = shown;
        // A balance near the top of what is kept (or a hand-edited one) would otherwise break over two lines
        // and run under the coin button beside it.
        txt.Wrap = false;
        txt.FontSize = shown.Length > RoomyDigits ? _fontSize * RoomyDigits / shown.Length : _fontSize;
    }
}
