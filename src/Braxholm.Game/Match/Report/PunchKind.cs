namespace Braxholm.Game;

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
    public static PunchKind? OfPlayer(BoxerControls.PlayerAction action) => action switch
    {
        BoxerControls.PlayerAction.Cross or BoxerControls.PlayerAction.Jab => PunchKind.Cross,
        BoxerControls.PlayerAction.Hook or BoxerControls.PlayerAction.Left_Hook => PunchKind.Hook,
        BoxerControls.PlayerAction.Uppercut or BoxerControls.PlayerAction.Uppercut_Left => PunchKind.Uppercut,
        BoxerControls.PlayerAction.Overhead or BoxerControls.PlayerAction.Overhead_Left => PunchKind.Overhand,
        _ => null,
    };

    /// <summary>The kind of the opponent's punch by its "AI_State" code, or null for what is no punch.</summary>
    public static PunchKind? OfOpponent(int aiState) => aiState switch
    {
        AIStates.Cross => PunchKind.Cross,
        AIStates.Uppercut => PunchKind.Uppercut,
        AIStates.Hook => PunchKind.Hook,
        AIStates.Jab => PunchKind.Jab,
        _ => null,
    };

    /// <summary>The kind of punch a state of the player's boxer's controller throws, or null for a state that is no punch.</summary>
    public static PunchKind? OfPlayerMove(string state) => state switch
    {
        PlayerAnimator.Cross or PlayerAnimator.Jab => PunchKind.Cross,
        PlayerAnimator.HookRight or PlayerAnimator.HookLeft => PunchKind.Hook,
        PlayerAnimator.UppercutRight or PlayerAnimator.UppercutLeft => PunchKind.Uppercut,
        PlayerAnimator.OverhandRight or PlayerAnimator.OverheadLeft => PunchKind.Overhand,
        _ => null,
    };

    /// <summary>The kind of punch a state of the opponent's controller throws, or null.</summary>
    public static PunchKind? OfOpponentMove(string state) => state switch
    {
        OpponentAnimator.Cross => PunchKind.Cross,
        OpponentAnimator.Hook => PunchKind.Hook,
        OpponentAnimator.Uppercut => PunchKind.Uppercut,
        OpponentAnimator.Jab => PunchKind.Jab,
        _ => null,
    };
}
