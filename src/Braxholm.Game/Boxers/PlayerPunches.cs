using static Braxholm.Game.Boxers.PlayerBoxer;
using Braxholm.Game.Content;
using Braxholm.Game.Match;
using Braxholm.Game.State;

namespace Braxholm.Game.Boxers;

/// <summary>
/// One punch of the player's boxer, all that the game knows of it: the control and the gesture that throw it,
/// the "PlayerState" code and the animator state it plays, the action hit detection reads, the opponent's
/// hurt reaction and block, the damage rule, the kind the purse pays and the fight report counts, and the
/// tutorial step that teaches it.
/// </summary>
/// <param name="Control">The fight control that throws it; null for a punch no gesture throws.</param>
/// <param name="Swipe">The swipe that throws it, <see cref="Swipe.None"/> for a tap. A hook takes either sideways swipe.</param>
/// <param name="PowerLess">Taken off the attacker's punch power for the damage.</param>
/// <param name="OpponentBlock">The "AI_State" the opponent answers it with, or <see cref="AIStates.NoChange"/>.</param>
/// <param name="TutorialStep">The tutorial step that asks for it; 0 for none.</param>
public sealed record PlayerPunch(
    FightControl? Control, Touchpad Pad, Swipe Swipe, int StateCode, string StateName, PlayerAction Action,
    string HurtTrigger, float PowerLess, ePunch_STATE Reward, PunchKind Kind, int OpponentBlock, int TutorialStep)
{
    public bool IsTap => Swipe == Swipe.None;

    /// <summary>Whether this gesture throws it: a tap, or a swipe the same way (either sideways for a hook).</summary>
    public bool ThrownBy(Touchpad pad, bool tap, Swipe swipe) =>
        Pad != Touchpad.None && pad == Pad && (tap ? IsTap : !IsTap && SameWay(swipe, Swipe));

    private static bool SameWay(Swipe a, Swipe b) => a == b || (IsSideways(a) && IsSideways(b));

    private static bool IsSideways(Swipe s) => s is Swipe.Left or Swipe.Right;
}

/// <summary>The player's punches: the one table the gestures, the animator, the damage rule and the tutorial read.</summary>
public static class PlayerPunches
{
    public static readonly PlayerPunch[] Table =
    [
        new(FightControl.LeftCross, Touchpad.Left, Swipe.None, BoxerStates.Cross, AnimatorNames.PlayerStates.Cross, PlayerAction.Cross,
            AnimatorNames.HurtCross, PunchDamage.LightPunchDiscount, ePunch_STATE.Cross, PunchKind.Cross, AIStates.BlockCross, 1),
        new(FightControl.RightCross, Touchpad.Right, Swipe.None, BoxerStates.Cross, AnimatorNames.PlayerStates.Cross, PlayerAction.Cross,
            AnimatorNames.HurtCross, PunchDamage.LightPunchDiscount, ePunch_STATE.Cross, PunchKind.Cross, AIStates.BlockCross, 1),
        new(FightControl.RightUppercut, Touchpad.Right, Swipe.Up, BoxerStates.RightUppercut, AnimatorNames.PlayerStates.UppercutRight, PlayerAction.Uppercut,
            AnimatorNames.HurtUppercut, 0f, ePunch_STATE.Uppercut, PunchKind.Uppercut, AIStates.BlockUppercut, 2),
        new(FightControl.LeftUppercut, Touchpad.Left, Swipe.Up, BoxerStates.LeftUppercut, AnimatorNames.PlayerStates.UppercutLeft, PlayerAction.Uppercut_Left,
            AnimatorNames.HurtUppercut, 0f, ePunch_STATE.Uppercut, PunchKind.Uppercut, AIStates.NoChange, 3),
        new(FightControl.RightHook, Touchpad.Right, Swipe.Left, BoxerStates.RightHook, AnimatorNames.PlayerStates.HookRight, PlayerAction.Hook,
            AnimatorNames.HurtHook, 0f, ePunch_STATE.Hook, PunchKind.Hook, AIStates.BlockHook, 4),
        new(FightControl.LeftHook, Touchpad.Left, Swipe.Left, BoxerStates.LeftHook, AnimatorNames.PlayerStates.HookLeft, PlayerAction.Left_Hook,
            AnimatorNames.HurtHookLeft, 0f, ePunch_STATE.Hook, PunchKind.Hook, AIStates.BlockHook, 5),
        new(FightControl.RightOverhand, Touchpad.Right, Swipe.Down, BoxerStates.RightOverhand, AnimatorNames.PlayerStates.OverhandRight, PlayerAction.Overhead,
            AnimatorNames.HurtOverhand, 0f, ePunch_STATE.Overhead, PunchKind.Overhand, AIStates.BlockUppercut, 6),
        new(FightControl.LeftOverhand, Touchpad.Left, Swipe.Down, BoxerStates.LeftOverhand, AnimatorNames.PlayerStates.OverheadLeft, PlayerAction.Overhead_Left,
            AnimatorNames.HurtOverhand, 0f, ePunch_STATE.Overhead, PunchKind.Overhand, AIStates.NoChange, 7),
        // The jab has a clip and a code but no gesture: only the developer's keys throw it.
        new(null, Touchpad.None, Swipe.None, BoxerStates.Jab, AnimatorNames.PlayerStates.Jab, PlayerAction.Jab,
            AnimatorNames.HurtJab, PunchDamage.LightPunchDiscount, ePunch_STATE.Cross, PunchKind.Cross, AIStates.BlockJab, 0),
    ];

    /// <summary>The punch a gesture throws, or null.</summary>
    public static PlayerPunch? ThrownBy(Touchpad pad, bool tap, Swipe swipe)
    {
        foreach (var punch in Table)
            if (punch.ThrownBy(pad, tap, swipe)) return punch;
        return null;
    }

    /// <summary>The punch of a fight control, or null for a control that throws none.</summary>
    public static PlayerPunch? OfControl(FightControl control)
    {
        foreach (var punch in Table)
            if (punch.Control == control) return punch;
        return null;
    }

    /// <summary>The punch an animator state plays, or null for a state that is no punch.</summary>
    public static PlayerPunch? OfState(string state)
    {
        foreach (var punch in Table)
            if (punch.StateName == state) return punch;
        return null;
    }

    /// <summary>The first punch of the action (both crosses hurt and pay alike), or null for none or the block.</summary>
    public static PlayerPunch? OfAction(PlayerAction action)
    {
        foreach (var punch in Table)
            if (punch.Action == action) return punch;
        return null;
    }

    /// <summary>The "AI_State" block that answers the player's current action, or <see cref="AIStates.NoChange"/>.</summary>
    public static int BlockAgainst(PlayerAction action) =>
        action == PlayerAction.None ? AIStates.Guard : OfAction(action)?.OpponentBlock ?? AIStates.NoChange;
}
