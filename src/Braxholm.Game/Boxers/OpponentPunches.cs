using Braxholm.Game.Content;
using Braxholm.Game.Match;
namespace Braxholm.Game.Boxers;

/// <summary>
/// One punch of the opponent: its "AI_State" code and animator state, the player's hurt reaction, the damage
/// rule, and the kind the fight report counts.
/// </summary>
public sealed record OpponentPunch(int StateCode, string StateName, string HurtTrigger, float PowerLess, PunchKind Kind);

/// <summary>The opponent's punches, in the order of their codes: the one table his animator and the damage rule read.</summary>
public static class OpponentPunches
{
    public static readonly OpponentPunch[] Table =
    [
        new(AIStates.Cross, AnimatorNames.OpponentStates.Cross, AnimatorNames.HurtCross, PunchDamage.LightPunchDiscount, PunchKind.Cross),
        new(AIStates.Uppercut, AnimatorNames.OpponentStates.Uppercut, AnimatorNames.HurtUppercut, 0f, PunchKind.Uppercut),
        new(AIStates.Hook, AnimatorNames.OpponentStates.Hook, AnimatorNames.HurtHook, 0f, PunchKind.Hook),
        new(AIStates.Jab, AnimatorNames.OpponentStates.Jab, AnimatorNames.HurtJab, PunchDamage.LightPunchDiscount, PunchKind.Jab),
    ];

    /// <summary>The punch an animator state plays, or null for a state that is no punch.</summary>
    public static OpponentPunch? OfState(string state)
    {
        foreach (var punch in Table)
            if (punch.StateName == state) return punch;
        return null;
    }

    /// <summary>The punch of an "AI_State" code, or null for a code that is no punch.</summary>
    public static OpponentPunch? OfCode(int code)
    {
        foreach (var punch in Table)
            if (punch.StateCode == code) return punch;
        return null;
    }
}
