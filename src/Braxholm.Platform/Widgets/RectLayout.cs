using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// Anchors, pivot and size of one object's rectangle. Every widget on an object shares one of these (a button
/// and the image it sits on have one rectangle), whichever of them the values were set through.
/// </summary>
internal sealed class RectLayout
{
    [Flags]
    internal enum Fields { None = 0, AnchorMin = 1, AnchorMax = 2, Pivot = 4, Size = 8 }

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Middle, _anchorMax = Middle, _pivot = Middle, _size = new(100, 100);

    /// <summary>Which values were set on purpose, so merging two widgets' layouts keeps both sets of choices.</summary>
    internal Fields Set { get; private set; }

    /// <summary>How many components the object had when this layout was last shared out among its widgets.</summary>
    internal int MergedComponentCount = -1;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Set |= Fields.AnchorMin; } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Set |= Fields.AnchorMax; } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Set |= Fields.Pivot; } }
    public Vector2 Size { get => _size; set { _size = value; Set |= Fields.Size; } }

    public void TakeChosenValues(RectLayout from)
    {
        if ((from.Set & Fields.AnchorMin) != 0) AnchorMin = from._anchorMin;
        if ((from.Set & Fields.AnchorMax) != 0) AnchorMax = from._anchorMax;
        if ((from.Set & Fields.Pivot) != 0) Pivot = from._pivot;
        if ((from.Set & Fields.Size) != 0) Size = from._size;
    }

    /// <summary>
    /// Gives every widget of the object the same layout: the one some of them already share, or a new one,
    /// taking in the values that not-yet-shared widgets had set on themselves, in component order.
    /// </summary>
    public static RectLayout ShareAmong(SceneObject obj)
    {
        var components = obj.Components;
        RectLayout? shared = null;
        for (int i = 0; i < components.Count && shared is null; i++)
            if (components[i] is Widget w) shared = w.SharedLayout;
        shared ??= new RectLayout();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget w || w.SharedLayout == shared) continue;
            shared.TakeChosenValues(w.OwnLayout);
            w.SharedLayout = shared;
        }
        shared.MergedComponentCount = components.Count;
        return shared;
    }
}
