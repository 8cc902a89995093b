using Braxholm.Platform;

namespace Braxholm.Game.Boxers;

/// <summary>What a key or a pad button does in the fight.</summary>
public enum FightControl
{
    LeftCross,
    LeftHook,
    LeftUppercut,
    LeftOverhand,
    RightCross,
    RightHook,
    RightUppercut,
    RightOverhand,
    Block,
    Dodge,
    Pause,
}

/// <summary>The stick whose flicks punch.</summary>
public enum FlickStick
{
    Left,
    Right,
}

/// <summary>One key and, optionally, one gamepad button for a control. <see cref="Key.None"/> means pad only.</summary>
public readonly record struct GestureBinding(FightControl Control, Key Key, PadButton? Pad = null);

/// <summary>
/// The one table that maps the keyboard and the gamepad onto the fight's touch gestures and buttons. A punch
/// key presses that hand's pad and then taps or swipes it, exactly as a finger would, so the fight state,
/// the guard and the stamina rules apply unchanged; block, dodge and pause press the HUD's own buttons.
///
///   | Control          | Keyboard     | Gamepad                                   | Same as                       |
///   |------------------|--------------|-------------------------------------------|-------------------------------|
///   | left cross       | F            | X (left face button)                      | tap on the left pad           |
///   | left hook        | A            | left stick flicked left or right          | swipe left/right, left pad    |
///   | left uppercut    | W            | left stick flicked up                     | swipe up, left pad            |
///   | left overhand    | S            | left stick flicked down                   | swipe down, left pad          |
///   | right cross      | J            | Y (top face button)                       | tap on the right pad          |
///   | right hook       | L            | d-pad left or right; RB + stick sideways  | swipe left/right, right pad   |
///   | right uppercut   | I            | d-pad up; RB + stick up                   | swipe up, right pad           |
///   | right overhand   | K            | d-pad down; RB + stick down               | swipe down, right pad         |
///   | block (held)     | Space        | LB                                        | holding the block button      |
///   | dodge            | Left Shift   | B (right face button)                     | the dodge button              |
///   | pause            | Escape       | Start                                     | the pause button              |
///
/// A stick flick goes the way the stick leans most. The stick and the right hand's button are the player's
/// to change, as the keys and buttons are (<see cref="ControlBindings"/>); the table gives their first ones. In developer mode the developer letters (see
/// <see cref="BoxerControls.DeveloperCharacters"/>) keep their developer meaning, so the punch keys F, A, W,
/// S, L and I stand down; J, K, the mouse and the gamepad still punch.
/// </summary>
public static class GestureBindings
{
    public static readonly GestureBinding[] Table =
    [
        new(FightControl.LeftCross, Key.F, PadButton.FaceLeft),
        new(FightControl.LeftHook, Key.A),
        new(FightControl.LeftUppercut, Key.W),
        new(FightControl.LeftOverhand, Key.S),
        new(FightControl.RightCross, Key.J, PadButton.FaceUp),
        new(FightControl.RightHook, Key.L, PadButton.DpadLeft),
        new(FightControl.RightHook, Key.None, PadButton.DpadRight),
        new(FightControl.RightUppercut, Key.I, PadButton.DpadUp),
        new(FightControl.RightOverhand, Key.K, PadButton.DpadDown),
        new(FightControl.Block, Key.Space, PadButton.LeftBumper),
        new(FightControl.Dodge, Key.LeftShift, PadButton.FaceRight),
        new(FightControl.Pause, Key.Escape, PadButton.Start),
    ];

    /// <summary>Held while a stick flick should throw with the right hand instead of the left.</summary>
    public const PadButton RightHandModifier = PadButton.RightBumper;

    /// <summary>The stick that flicks punches on a fresh install.</summary>
    public const FlickStick Flicks = FlickStick.Left;

    /// <summary>A flick fires when the stick leans this far from a rest below <see cref="StickRest"/>.</summary>
    public const float StickFlick = 0.8f;

    public const float StickRest = 0.3f;

    /// <summary>The pad and gesture a punch control stands for; <see cref="Swipe.None"/> is a tap.</summary>
    public static (Touchpad Pad, Swipe Swipe) GestureOf(FightControl control) =>
        PlayerPunches.OfControl(control) is { } punch ? (punch.Pad, punch.Swipe) : (Touchpad.None, Swipe.None);

    /// <summary>Whether developer mode gives this key to the developer table instead.</summary>
    public static bool IsDeveloperKey(Key key) =>
        key is >= Key.A and <= Key.Z && BoxerControls.DeveloperCharacters.Contains((char)('a' + (key - Key.A)));
}
