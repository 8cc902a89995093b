using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// A flat box area on an object of a canvas, for placing things at random inside it and for point tests.
/// It is centred on the object's pivot (moved by <see cref="Offset"/>) and scales with the object, its
/// parents and the canvas.
/// </summary>
public sealed class BoxArea2D : Component
{
    /// <summary>Canvas units, in the object's own frame.</summary>
    public Vector2 Size = new(1, 1);

    public Vector2 Offset;

    /// <summary>Makes the area the size of the object's widget rectangle (the area stays centred on the pivot).</summary>
    public void FitToRect()
    {
        LayoutResolver.Resolve(Owner, out _, out var local);
        Size = local.Size;
    }

    /// <summary>The area in window pixels, as an upright box that holds it if the object is turned.</summary>
    public Rect Bounds
    {
        get
        {
            LayoutResolver.Resolve(Owner, out var toWindow, out _);
            var half = Size * 0.5f;
            var a = Vector2.Transform(Offset - half, toWindow);
            var b = Vector2.Transform(Offset + new Vector2(half.X, -half.Y), toWindow);
            var c = Vector2.Transform(Offset + half, toWindow);
            var d = Vector2.Transform(Offset + new Vector2(-half.X, half.Y), toWindow);
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
                Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    public bool Contains(Vector2 windowPoint) => Bounds.Contains(windowPoint);
}
