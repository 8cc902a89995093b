namespace Braxholm.Game.Content;

/// <summary>
/// The four trophies of tournament mode, easiest first: each bracket's title and the boxers drawn into it.
/// The player always opens against the first opponent of the roster; the other three first-round matches
/// get harder from trophy to trophy.
/// </summary>
public static class Trophies
{
    public static readonly IReadOnlyList<string> Names =
    [
        "Tinmarket Cup",
        "Greywater Shield",
        "Ashcombe Crown",
        "Braxholm Iron Belt",
    ];

    /// <summary>The player's first-round opponent in every trophy.</summary>
    public const int FirstOpponent = 0;

    /// <summary>
    /// Per trophy, the two opponents (roster indices) of first-round matches 2, 3 and 4, in that order: the
    /// <c>Index_val</c> of the bracket's F2, F3 and F4 slots.
    /// </summary>
    public static readonly IReadOnlyList<IReadOnlyList<int>> Draw =
    [
        [1, 2, 3, 4, 5, 6],
        [4, 5, 6, 7, 8, 9],
        [7, 8, 9, 10, 11, 12],
        [9, 10, 11, 12, 13, 14],
    ];

    /// <summary>The roster index of entry 0 or 1 of first-round match 2, 3 or 4 of a trophy.</summary>
    public static int Opponent(int trophy, int match, int entry) => Draw[trophy][2 * (match - 2) + entry];
}
