using Braxholm.Game.Boxers;
namespace Braxholm.Game.Match;

/// <summary>The punches a fight report counts, one kind per row of its breakdown.</summary>
public enum PunchKind
{
    Cross = 0,
    Hook = 1,
    Uppercut = 2,
    Overhand = 3,
    /// <summary>Thrown by the opponent; the player's own jab counts as a cross, as it pays.</summary>
    Jab = 4,
}

/// <summary>Which boxer a figure belongs to.</summary>
public enum Corner
{
    Player = 0,
    Opponent = 1,
}

public static class PunchKinds
{
    public const int Count = 5;

    public static readonly PunchKind[] All = [PunchKind.Cross, PunchKind.Hook, PunchKind.Uppercut, PunchKind.Overhand, PunchKind.Jab];

    public static string Label(PunchKind kind) => kind switch
    {
        PunchKind.Cross => "CROSS",
        PunchKind.Hook => "HOOK",
        PunchKind.Uppercut => "UPPERCUT",
        PunchKind.Overhand => "OVERHAND",
        _ => "JAB",
    };

    /// <summary>The kind of a punch the player's boxer throws, or null for what is no punch.</summary>
    public static PunchKind? OfPlayer(PlayerBoxer.PlayerAction action) => PlayerPunches.OfAction(action)?.Kind;

    /// <summary>The kind of the opponent's punch by its "AI_State" code, or null for what is no punch.</summary>
    public static PunchKind? OfOpponent(int aiState) => OpponentPunches.OfCode(aiState)?.Kind;

    /// <summary>The kind of punch a state of the player's boxer's controller throws, or null for a state that is no punch.</summary>
    public static PunchKind? OfPlayerMove(string state) => PlayerPunches.OfState(state)?.Kind;

    /// <summary>The kind of punch a state of the opponent's controller throws, or null.</summary>
    public static PunchKind? OfOpponentMove(string state) => OpponentPunches.OfState(state)?.Kind;
}
