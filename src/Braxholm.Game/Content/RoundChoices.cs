namespace Braxholm.Game;

/// <summary>How many rounds a bout may be set to on the player-selection page: one round picture per count.</summary>
public static class RoundChoices
{
    public const int Fewest = 3;
    public const int Most = 6;
    public const int Count = Most - Fewest + 1;
}
