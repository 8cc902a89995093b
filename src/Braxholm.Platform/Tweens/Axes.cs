namespace Braxholm.Platform;

/// <summary>Which components of a vector a tween drives; the others keep whatever value they have.</summary>
[Flags]
public enum Axes
{
    X = 1,
    Y = 2,
    Z = 4,
    XY = X | Y,
    XZ = X | Z,
    YZ = Y | Z,
    All = X | Y | Z,
}
