namespace Braxholm.Game.Content;

/// <summary>The codes of the player boxer's "PlayerState" animation parameter; the boxer models switch on them.</summary>
public static class BoxerStates
{
    public const int Guard = 0;
    public const int Cross = 1;
    public const int RightUppercut = 2;
    public const int RightHook = 3;
    public const int Jab = 4;
    /// <summary>The dodge, and also the first of the three random block moves.</summary>
    public const int Dodge = 6;
    public const int SecondBlockMove = 7;
    public const int ThirdBlockMove = 8;
    public const int Block = 9;
    public const int LeftUppercut = 22;
    public const int LeftHook = 33;
    public const int RightOverhand = 100;
    public const int LeftOverhand = 200;
    public const int WalkingToCorner = 500;
    public const int InCorner = 501;
    public const int KnockedDown = 1111;
}
