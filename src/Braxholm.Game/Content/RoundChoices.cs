using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Content;

/// <summary>How many rounds a bout may be set to on the player-selection page: one round picture per count.</summary>
public static class RoundChoices
{
    public const int Fewest = 3;
    public const int Most = 6;
    public const int Count = Most - Fewest + 1;

    /// <summary>
    /// The stored round count, as the selection page shows it and the fight runs it: a missing key reads as the
    /// fewest, and a count outside the page's choices (a hand-edited file) as the nearest one, with a warning.
    /// </summary>
    public static int ReadStored(StoredSettings settings, PlatformLog log) =>
        StoredIndex.ReadBetween(settings, log, PrefKeys.MaxRounds, Fewest, Most, Fewest);
}
