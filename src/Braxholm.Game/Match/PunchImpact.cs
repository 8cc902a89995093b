using System.Numerics;
using Braxholm.Game.Boxers;
using Braxholm.Game.State;
using Braxholm.Game.Content;

namespace Braxholm.Game.Match;

/// <summary>How a landed punch reads on screen: its line decides the head's snap and how hard everything hits.</summary>
public enum ImpactKind { Straight, Hook, Uppercut, Overhand }

/// <summary>Who took the punch.</summary>
public enum ImpactVictim { Player, Opponent }

/// <summary>
/// One punch that reached a head, as the picture needs it: who was hit, by what, where the glove was, from
/// which side it came (+1 from the victim's right, -1 from his left, 0 straight on) and whether it put him down.
/// </summary>
public readonly record struct PunchImpact(ImpactVictim Victim, ImpactKind Kind, Vector3 At, int FromSide, bool Knockdown)
{
    /// <summary>0 to 1: a straight is the lightest, a knockdown the heaviest.</summary>
    public float Weight => Knockdown ? 1f : Kind switch
    {
        ImpactKind.Straight => 0.45f,
        ImpactKind.Hook => 0.7f,
        ImpactKind.Uppercut => 0.85f,
        _ => 0.8f,
    };

    public static PunchImpact FromPlayer(BoxerControls.PlayerAction punch, Vector3 at, bool knockdown) => punch switch
    {
        // The player's right hand lands on the opponent's left side and the other way round.
        BoxerControls.PlayerAction.Hook => new(ImpactVictim.Opponent, ImpactKind.Hook, at, -1, knockdown),
        BoxerControls.PlayerAction.Left_Hook => new(ImpactVictim.Opponent, ImpactKind.Hook, at, 1, knockdown),
        BoxerControls.PlayerAction.Uppercut or BoxerControls.PlayerAction.Uppercut_Left => new(ImpactVictim.Opponent, ImpactKind.Uppercut, at, 0, knockdown),
        BoxerControls.PlayerAction.Overhead => new(ImpactVictim.Opponent, ImpactKind.Overhand, at, -1, knockdown),
        BoxerControls.PlayerAction.Overhead_Left => new(ImpactVictim.Opponent, ImpactKind.Overhand, at, 1, knockdown),
        _ => new(ImpactVictim.Opponent, ImpactKind.Straight, at, 0, knockdown),
    };

    /// <summary>The computer's punch by its "AI_State" code; his hook comes round from his right, onto the player's left.</summary>
    public static PunchImpact FromComputer(int aiState, Vector3 at, bool knockdown) => aiState switch
    {
        AIStates.Uppercut => new(ImpactVictim.Player, ImpactKind.Uppercut, at, 0, knockdown),
        AIStates.Hook => new(ImpactVictim.Player, ImpactKind.Hook, at, 1, knockdown),
        _ => new(ImpactVictim.Player, ImpactKind.Straight, at, 0, knockdown),
    };
}
