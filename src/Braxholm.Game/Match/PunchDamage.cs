namespace Braxholm.Game;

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
    public static PunchDamage OfComputer(int aiState) => aiState switch
    {
        AIStates.Cross => new("Hurt_Cross", LightPunchDiscount, ePunch_STATE.None),
        AIStates.Uppercut => new("Hurt_Uppercut", 0f, ePunch_STATE.None),
        AIStates.Hook => new("Hurt_Hook", 0f, ePunch_STATE.None),
        AIStates.Jab => new("Hurt_Jab", LightPunchDiscount, ePunch_STATE.None),
        _ => Ignored,
    };

    /// <summary>A punch of the player, by the action being thrown.</summary>
    public static PunchDamage OfPlayer(BoxerControls.PlayerAction action) => action switch
    {
        BoxerControls.PlayerAction.Jab => new("Hurt_Jab", LightPunchDiscount, ePunch_STATE.Cross),
        BoxerControls.PlayerAction.Cross => new("Hurt_Cross", LightPunchDiscount, ePunch_STATE.Cross),
        BoxerControls.PlayerAction.Hook => new("Hurt_Hook", 0f, ePunch_STATE.Hook),
        BoxerControls.PlayerAction.Left_Hook => new("Hurt_hook_Left", 0f, ePunch_STATE.Hook),
        BoxerControls.PlayerAction.Uppercut or BoxerControls.PlayerAction.Uppercut_Left => new("Hurt_Uppercut", 0f, ePunch_STATE.Uppercut),
        BoxerControls.PlayerAction.Overhead or BoxerControls.PlayerAction.Overhead_Left => new("Hurt_Overhand", 0f, ePunch_STATE.Overhead),
        _ => Ignored,
    };
}
