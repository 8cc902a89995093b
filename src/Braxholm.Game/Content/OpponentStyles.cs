namespace Braxholm.Game.Content;

/// <summary>How an opponent gets his head out of the way when he answers a punch.</summary>
public enum Defence
{
    /// <summary>Leans back from straight punches, shells up under uppercuts, ducks hooks, slips jabs.</summary>
    Upright,
    /// <summary>Moves his head off the line: slips crosses and jabs to either side, ducks hooks.</summary>
    Slipper,
    /// <summary>Gives ground: pulls back from everything but the hook, which he ducks.</summary>
    BackFoot,
    /// <summary>Bobs under crosses, hooks and jabs; shells up under uppercuts.</summary>
    Roller,
}

/// <summary>
/// How an opponent fights, as the player sees it: <see cref="WindUp"/>, seconds from his guard to a fully loaded
/// punch (his pace: the shorter, the less time to read it); <see cref="Favourite"/>, the "AI_State" code of the
/// punch he loads up most; and his <see cref="Defence"/>. The values of his fight (power, pauses, how often he
/// answers with a block) stay in the roster's own table.
/// </summary>
public sealed record OpponentStyle(float WindUp, int Favourite, Defence Defence);

/// <summary>The ladder's styles, one a rung, in roster order.</summary>
public static class OpponentStyles
{
    public static readonly IReadOnlyList<OpponentStyle> Ladder =
    [
        //  wind-up  favourite         defence
        new(0.40f, AIStates.Jab,      Defence.Upright),   // Pell Dunmore
        new(0.39f, AIStates.Cross,    Defence.BackFoot),  // Gus Rackham
        new(0.38f, AIStates.Hook,     Defence.Upright),   // Milo Fenwright
        new(0.37f, AIStates.Jab,      Defence.Slipper),   // Jory Stelk
        new(0.35f, AIStates.Hook,     Defence.Roller),    // Brannoch Teague
        new(0.34f, AIStates.Cross,    Defence.Slipper),   // Casimir Volk
        new(0.33f, AIStates.Jab,      Defence.BackFoot),  // Enzo Garrant
        new(0.32f, AIStates.Jab,      Defence.Slipper),   // Hollis Vane
        new(0.31f, AIStates.Uppercut, Defence.Roller),    // Ulrik Moss
        new(0.30f, AIStates.Cross,    Defence.Slipper),   // Dario Kestrel
        new(0.29f, AIStates.Hook,     Defence.Roller),    // Fenn Oakhart
        new(0.28f, AIStates.Uppercut, Defence.BackFoot),  // Soren Blackwater
        new(0.26f, AIStates.Hook,     Defence.Roller),    // Valko Drummond
        new(0.25f, AIStates.Cross,    Defence.Upright),   // Magnus Ironvale
        new(0.24f, AIStates.Uppercut, Defence.Slipper),   // Caspian Rook
    ];

    /// <summary>The style of the opponent at roster index <paramref name="rung"/>.</summary>
    public static OpponentStyle ForRung(int rung) =>
        (uint)rung < (uint)Ladder.Count ? Ladder[rung]
        : throw new ArgumentOutOfRangeException(nameof(rung), $"no opponent style for roster index {rung}");
}
