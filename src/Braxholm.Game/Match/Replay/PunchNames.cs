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
        PlayerAnimator.Cross => "CROSS",
        PlayerAnimator.Jab => "JAB",
        PlayerAnimator.HookRight => "RIGHT HOOK",
        PlayerAnimator.HookLeft => "LEFT HOOK",
        PlayerAnimator.UppercutRight => "RIGHT UPPERCUT",
        PlayerAnimator.UppercutLeft => "LEFT UPPERCUT",
        PlayerAnimator.OverhandRight => "RIGHT OVERHAND",
        PlayerAnimator.OverheadLeft => "LEFT OVERHAND",
        OpponentAnimator.Hook => "HOOK",
        OpponentAnimator.Uppercut => "UPPERCUT",
        _ => Unknown,
    };
}
