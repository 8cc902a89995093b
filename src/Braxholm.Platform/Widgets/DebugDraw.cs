using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// Immediate-mode drawing for diagnostics: what is asked for in a step is drawn once, then forgotten.
/// 2D items are in window pixels, y up; 3D lines are in world space. A host draws <see cref="Items"/> over
/// everything else after each step.
/// </summary>
public sealed class DebugDraw
{
    public enum ItemKind { Label, Line, Box, Line3D }

    /// <summary>One thing to draw. Lines use <see cref="A"/> and <see cref="B"/> (z is 0 for 2D lines); labels and boxes use <see cref="Rect"/>.</summary>
    public readonly record struct Item(ItemKind Kind, Vector3 A, Vector3 B, Rect Rect, string? Text, Rgba Colour);

    private readonly List<Item> _items = new();

    public IReadOnlyList<Item> Items => _items;

    public void Label(Rect rect, string text) => Label(rect, text, Rgba.White);

    public void Label(Rect rect, string text, Rgba colour) =>
        _items.Add(new Item(ItemKind.Label, default, default, rect, text, colour));

    public void Line(Vector2 a, Vector2 b, Rgba colour) =>
        _items.Add(new Item(ItemKind.Line, new Vector3(a, 0), new Vector3(b, 0), default, null, colour));

    /// <summary>The outline of a rectangle.</summary>
    public void Box(Rect rect, Rgba colour) =>
        _items.Add(new Item(ItemKind.Box, default, default, rect, null, colour));

    public void Line3D(Vector3 a, Vector3 b, Rgba colour) =>
        _items.Add(new Item(ItemKind.Line3D, a, b, default, null, colour));

    internal void BeginStep() => _items.Clear();
}
