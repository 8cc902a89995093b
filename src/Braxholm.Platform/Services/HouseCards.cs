namespace Braxholm.Platform;

/// <summary>One card the desktop shows where a phone would show an ad: the game's own tip or mode.</summary>
public readonly record struct HouseCard(string Title, string Body);

/// <summary>The cards the ad stand-ins take turns to show, handed in by the game.</summary>
public sealed class HouseCards
{
    private static readonly HouseCard Blank = new("", "");
    private HouseCard[] _cards = Array.Empty<HouseCard>();
    private int _next;

    public int Count => _cards.Length;

    public void Set(IReadOnlyList<HouseCard> cards)
    {
        _cards = new HouseCard[cards.Count];
        for (int i = 0; i < cards.Count; i++) _cards[i] = cards[i];
        _next = 0;
    }

    /// <summary>The next card in turn; a blank one when the game handed in none.</summary>
    public HouseCard Next()
    {
        if (_cards.Length == 0) return Blank;
        var card = _cards[_next];
        _next = (_next + 1) % _cards.Length;
        return card;
    }
}
