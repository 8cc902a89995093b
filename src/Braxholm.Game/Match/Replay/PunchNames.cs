using Braxholm.Game.Content;
namespace Braxholm.Game.Match;

/// <summary>What the replay's caption calls a punch, by the name of the animation state that threw it.</summary>
public static class PunchNames
{
    /// <summary>Said when the punch is not known, or not one of the named ones.</summary>
    public const string Unknown = "PUNCH";

    public static string Of(string state) => state switch
    {
        // The cross and the jab are spelled alike for both boxers.
        AnimatorNames.PlayerStates.Cross => "CROSS",
        AnimatorNames.PlayerStates.Jab => "JAB",
        AnimatorNames.PlayerStates.HookRight => "RIGHT HOOK",
        AnimatorNames.PlayerStates.HookLeft => "LEFT HOOK",
        AnimatorNames.PlayerStates.UppercutRight => "RIGHT UPPERCUT",
        AnimatorNames.PlayerStates.UppercutLeft => "LEFT UPPERCUT",
        AnimatorNames.PlayerStates.OverhandRight => "RIGHT OVERHAND",
        AnimatorNames.PlayerStates.OverheadLeft => "LEFT OVERHAND",
        AnimatorNames.OpponentStates.Hook => "HOOK",
        AnimatorNames.OpponentStates.Uppercut => "UPPERCUT",
        _ => Unknown,
    };
}
