using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// Something on a canvas with a rectangle. The rectangle is laid out against the parent's: the anchors pick
/// a point or span of the parent's rectangle (0..1 on each axis), <see cref="Size"/> is added to the span,
/// and the object's local position (x, y, in canvas units) moves the pivot away from the anchor point, so move
/// tweens move widgets. The object's local scale (x, y) and its turn about z apply about the pivot.
///
/// All widgets on one object share one rectangle: set the layout through any of them.
/// </summary>
public abstract class Widget : Component
{
    internal readonly RectLayout OwnLayout = new();
    internal RectLayout? SharedLayout;

    internal RectLayout Layout
    {
        get
        {
            if (Owner is null) return OwnLayout; // not on an object yet: keep the values until it is
            var shared = SharedLayout;
            if (shared is null || shared.MergedComponentCount != Owner.Components.Count)
                shared = RectLayout.ShareAmong(Owner);
            return shared;
        }
    }

    public Vector2 AnchorMin { get => Layout.AnchorMin; set => Layout.AnchorMin = value; }
    public Vector2 AnchorMax { get => Layout.AnchorMax; set => Layout.AnchorMax = value; }
    public Vector2 Pivot { get => Layout.Pivot; set => Layout.Pivot = value; }

    /// <summary>Canvas units added to the span between the anchors; with both anchors at one point, the size itself.</summary>
    public Vector2 Size { get => Layout.Size; set => Layout.Size = value; }

    /// <summary>Sets both anchors to one point of the parent's rectangle.</summary>
    public void AnchorAt(Vector2 point)
    {
        AnchorMin = point;
        AnchorMax = point;
    }

    /// <summary>Stretches the rectangle over the parent's, less the given margins in canvas units.</summary>
    public void StretchOverParent(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = new Vector2(-2f * margin);
        Owner.LocalPosition = new Vector3(0, 0, Owner.LocalPosition.Z);
    }

    /// <summary>Whether touches can land on this widget; one that cannot is passed over by hit tests.</summary>
    public bool RaycastTarget = true;

    public virtual bool IsVisible => IsActiveAndEnabled;

    /// <summary>Images and texts are drawn; buttons and sliders only take touches.</summary>
    internal virtual bool Draws => false;

    /// <summary>The nearest canvas on this object or above it.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var o = Owner; o is not null; o = o.Parent)
                if (o.GetComponent<Canvas>() is { } canvas) return canvas;
            return null;
        }
    }

    /// <summary>The rectangle in window pixels before rotation; <see cref="ScreenRotationDegrees"/> turns it about <see cref="ScreenPivot"/>.</summary>
    public Rect ScreenRect
    {
        get
        {
            LayoutResolver.Resolve(Owner, out var toWindow, out var local);
            return LayoutResolver.ScreenRect(toWindow, local);
        }
    }

    /// <summary>Counter-clockwise turn on screen, from this object's and its parents' turns about z.</summary>
    public float ScreenRotationDegrees
    {
        get
        {
            LayoutResolver.Resolve(Owner, out var toWindow, out _);
            return MathF.Atan2(toWindow.M12, toWindow.M11) * (180f / MathF.PI);
        }
    }

    /// <summary>The pivot's place in window pixels. Setting it moves the object so its pivot lands there.</summary>
    public Vector2 ScreenPivot
    {
        get
        {
            LayoutResolver.Resolve(Owner, out var toWindow, out _);
            return toWindow.Translation;
        }
        set
        {
            LayoutResolver.Resolve(Owner, out var toWindow, out _);
            if (!Matrix3x2.Invert(toWindow, out var fromWindow)) return;
            // The target, seen from this object's own frame, is how far the pivot has to travel in it.
            var step = Vector2.Transform(value, fromWindow);
            var local3 = Owner.LocalScale;
            var turn = Owner.LocalRotation == Quaternion.Identity ? 0f : LayoutResolver.TurnAboutZ(Owner.LocalRotation);
            var inParent = Vector2.Transform(step * new Vector2(local3.X, local3.Y), Matrix3x2.CreateRotation(turn));
            var p = Owner.LocalPosition;
            Owner.LocalPosition = new Vector3(p.X + inParent.X, p.Y + inParent.Y, p.Z);
        }
    }

    /// <summary>The middle of the rectangle in window pixels, rotation included.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            LayoutResolver.Resolve(Owner, out var toWindow, out var local);
            return Vector2.Transform(local.Center, toWindow);
        }
    }

    /// <summary>Whether the point, in window pixels, is on the widget's rectangle, rotation included.</summary>
    public bool ContainsScreenPoint(Vector2 windowPoint)
    {
        LayoutResolver.Resolve(Owner, out var toWindow, out var local);
        return LayoutResolver.Contains(toWindow, local, windowPoint);
    }
}
