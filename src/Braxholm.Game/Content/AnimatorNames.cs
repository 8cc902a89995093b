namespace Braxholm.Game.Content;

/// <summary>
/// The words of the boxers' animation controllers: their parameters, the punch tag, the triggers and the names
/// of their states. The rigs build the controllers from these and the fight drives them by these, so both take
/// them from here and a state renamed on one side cannot silently go missing on the other.
/// </summary>
public static class AnimatorNames
{
    // Parameters. The codes they take are the boxers' state tables and StandStates below.
    public const string PlayerState = "PlayerState";
    public const string AIState = "AI_State";
    public const string GameState = "GameState";
    public const string PS_State = "PS_State";

    /// <summary>The tag of every punch state, read by the fight to tell a punch in flight.</summary>
    public const string Attacking = "Attacking";

    // Triggers.
    public const string KO = "KO";
    public const string Getup = "Getup";
    public const string HurtCross = "Hurt_Cross";
    public const string HurtUppercut = "Hurt_Uppercut";
    public const string HurtHook = "Hurt_Hook";
    public const string HurtJab = "Hurt_Jab";
    public const string HurtHookLeft = "Hurt_hook_Left";
    public const string HurtOverhand = "Hurt_Overhand";

    /// <summary>The states of the player boxer's controller.</summary>
    public static class PlayerStates
    {
        public const string Idle = "Idle";
        public const string Cross = "Cross";
        public const string Jab = "Jab";
        public const string UppercutRight = "Uppercut_Right";
        public const string HookRight = "Hook_Right";
        public const string OverhandRight = "Overhand_Right";
        public const string UppercutLeft = "Uppercut_Left";
        public const string HookLeft = "Hook_Left";
        public const string OverheadLeft = "Overhead_Left";
        public const string Block = "Block";
        public const string Dodge = "Dodge";
        public const string BlockDuck = "Block_Duck";
        public const string BlockLean = "Block_Lean";
        public const string WalkCorner = "Walk_Corner";
        public const string CornerIdle = "Corner_Idle";
        public const string Knockdown = "KO";
        public const string GettingUp = "Getup";
    }

    /// <summary>The states of the opponent's controller, the same on every rung.</summary>
    public static class OpponentStates
    {
        public const string Idle = "Idle";
        public const string Walk = "Walk";
        public const string Cross = "Cross";
        public const string Uppercut = "Uppercut";
        public const string Hook = "Hook";
        public const string Jab = "Jab";
        public const string BlockCross = "Block_Cross";
        public const string BlockUppercut = "Block_Uppercut";
        public const string BlockHook = "Block_Hook";
        public const string BlockJab = "Block_Jab";
        public const string WalkCorner = "Walk_Corner";
        public const string CornerIdle = "Corner_Idle";
        public const string Knockdown = "KO";
        public const string GettingUp = "Getup";
    }

    /// <summary>The states of the selection pages' walk-on boxers, and the two codes of "PS_State".</summary>
    public static class StandStates
    {
        public const string Stand = "PS_Stand";
        public const string Walk = "PS_Walk";
        public const int Walking = 1;
        public const int OnStand = 2;
    }

    /// <summary>The states of the display figures.</summary>
    public static class DummyStates
    {
        public const string Idle = "Idle";
        public const string Winner = "Winner";
        public const string Loser = "Loser";
    }
}
