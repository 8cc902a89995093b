namespace Braxholm.Game.Boxers;

/// <summary>Which touch pad the current gesture began on.</summary>
public enum Touchpad
{
    None = 0,
    Left = 1,
    Right = 2,
}

/// <summary>The direction of a recognised swipe.</summary>
public enum Swipe
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
}

public enum Tap
{
    None = 0,
    TapOn = 1,
}
