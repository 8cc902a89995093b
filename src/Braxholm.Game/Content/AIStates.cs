namespace Braxholm.Game.Content;

/// <summary>The codes of the opponent's "AI_State" animation parameter; the opponent models switch on them.</summary>
public static class AIStates
{
    public const int Approaching = -1;
    /// <summary>Guard; also the no-punch outcome of an attack decision.</summary>
    public const int Guard = 0;
    public const int Cross = 1;
    public const int Uppercut = 2;
    public const int Hook = 3;
    public const int Jab = 4;
    public const int BlockCross = 5;
    public const int BlockUppercut = 6;
    public const int BlockHook = 7;
    public const int BlockJab = 8;
    public const int WalkingToCorner = 500;
    public const int InCorner = 501;
    public const int KnockedDown = 1111;

    /// <summary>Marks no change in the block reaction table.</summary>
    public const int NoChange = int.MinValue;
}
