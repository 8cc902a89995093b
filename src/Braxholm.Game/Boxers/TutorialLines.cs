/*
 * Keeps the wording of the tutorial apart from the code that runs it, as compile-time constants
 * with no state or logic. An assembly that uses one copies its text when built, so it must be
 * rebuilt after a change here.
 */
namespace Braxholm.Game.Boxers;

/// <summary>The tutorial's instruction lines, one per step, as the player reads them.</summary>
public static class TutorialLines
{
    public const string Cross = "TAP ANYWHERE ON SCREEN TO LAND A CROSS PUNCH";
    /// <summary>
    /// For the six swipes, the half of the screen picks the hand and the direction picks the punch:
    /// up for uppercuts, outward for hooks, down for overhands.
    /// </summary>
    public const string RightUppercut = "SWIPE UP ON RIGHT SCREEN TO LAND A RIGHT UPPERCUT";
    public const string LeftUppercut = "SWIPE UP ON LEFT SCREEN TO LAND A LEFT UPPERCUT";
    public const string RightHook = "SWIPE RIGHT ON RIGHT SCREEN TO LAND A RIGHT HOOK";
    public const string LeftHook = "SWIPE LEFT ON LEFT SCREEN TO LAND A LEFT HOOK";
    public const string RightOverhand = "SWIPE DOWN ON RIGHT SCREEN TO LAND A RIGHT OVERHAND";
    public const string LeftOverhand = "SWIPE DOWN ON LEFT SCREEN TO LAND A LEFT OVERHAND";
    public const string Dodge = "PRESS THE DODGE BUTTON TO DODGE THE OPPONENT'S PUNCH";
    public const string Block = "PRESS THE BLOCK BUTTON TO BLOCK THE OPPONENT'S PUNCH";
    public const string Health = "The Yellow Bar Indicates Player and AI Health";
    public const string Stamina = "The Blue Bar Indicates Player and AI Stamina You cant land Punch With Low Stamina";
    public const string BlockForStamina = "Increase Stamina By Blocking Opponents Punches";
    public const string Done = "CONGRATULATIONS...TUTORIAL SUCCESSFULLY COMPLETED PRESS OK BUTTON TO CONTINUE";
}
