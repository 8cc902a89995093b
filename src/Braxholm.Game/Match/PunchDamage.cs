using Braxholm.Game.Boxers;
using Braxholm.Game.State;
namespace Braxholm.Game.Match;

/// <summary>
/// What a landed punch does: the target's hurt reaction, the damage taken from the attacker's punch power
/// and, for the player's punches, the kind the purse pays for. A cross or a jab costs the power less 2; a
/// hook, an uppercut or an overhand the full power.
/// </summary>
public readonly record struct PunchDamage(string HurtTrigger, float PowerLess, ePunch_STATE Reward)
{
    public const float LightPunchDiscount = 2f;

    public bool Lands => HurtTrigger.Length > 0;

    public float DamageFrom(float punchPower) => punchPower - PowerLess;

    private static readonly PunchDamage Ignored = new("", 0f, ePunch_STATE.None);

    /// <summary>A punch of the computer, by its "AI_State".</summary>
    public static PunchDamage OfComputer(int aiState) =>
        OpponentPunches.OfCode(aiState) is { } punch ? new(punch.HurtTrigger, punch.PowerLess, ePunch_STATE.None) : Ignored;

    /// <summary>A punch of the player, by the action being thrown.</summary>
    public static PunchDamage OfPlayer(PlayerBoxer.PlayerAction action) =>
        PlayerPunches.OfAction(action) is { } punch ? new(punch.HurtTrigger, punch.PowerLess, punch.Reward) : Ignored;
}
