using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// An axis-aligned rectangle. Widget rectangles are in window pixels with the origin at the bottom-left and
/// y pointing up, the same space as touches.
/// </summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public Vector2 Size => new(Width, Height);

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// The lower and left edges count as inside, the upper and right ones do not, so two rectangles that
    /// share an edge never both hold a point on it.
    /// </summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;
}
