using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// Works out where an object's rectangle is on screen, from its canvas down. Nothing is cached: a widget's
/// place follows its object's position and scale, its parents' and the window size, any of which a tween or
/// a resize can change at any time, and the chains are short.
///
/// Each object's local frame has its origin at its pivot, in canvas units, y up. Objects without a widget
/// stretch over their parent's rectangle, so a plain group object can be moved and scaled as a whole.
/// An object with a <see cref="Canvas"/> is a root: its rectangle is the window.
/// </summary>
internal static class LayoutResolver
{
    private static readonly RectLayout Stretch = new()
    {
        AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 0.5f), Size = Vector2.Zero,
    };

    /// <param name="toWindow">Maps the object's local frame to window pixels.</param>
    /// <param name="localRect">The object's rectangle in its local frame.</param>
    public static void Resolve(SceneObject obj, out Matrix3x2 toWindow, out Rect localRect)
    {
        var canvas = obj.GetComponent<Canvas>();
        if (canvas is not null)
        {
            float scale = canvas.ScaleFactor;
            toWindow = Matrix3x2.CreateScale(scale);
            var size = canvas.Size;
            localRect = new Rect(0, 0, size.X, size.Y);
            return;
        }

        Matrix3x2 parentToWindow;
        Rect parentRect;
        if (obj.Parent is { } parent) Resolve(parent, out parentToWindow, out parentRect);
        else
        {
            // Outside any canvas, a rectangle is laid out against the window at one pixel per unit.
            parentToWindow = Matrix3x2.Identity;
            parentRect = new Rect(0, 0, obj.World.Display.Width, obj.World.Display.Height);
        }

        var layout = obj.GetComponent<Widget>()?.Layout ?? Stretch;
        var anchorMin = parentRect.Min + layout.AnchorMin * parentRect.Size;
        var anchorMax = parentRect.Min + layout.AnchorMax * parentRect.Size;
        var ownSize = anchorMax - anchorMin + layout.Size;
        var anchorPoint = Vector2.Lerp(anchorMin, anchorMax, layout.Pivot);
        var position = obj.LocalPosition;
        var pivotInParent = anchorPoint + new Vector2(position.X, position.Y);

        localRect = new Rect(-layout.Pivot.X * ownSize.X, -layout.Pivot.Y * ownSize.Y, ownSize.X, ownSize.Y);
        var scale3 = obj.LocalScale;
        var local = Matrix3x2.CreateScale(scale3.X, scale3.Y);
        if (obj.LocalRotation != Quaternion.Identity) local *= Matrix3x2.CreateRotation(TurnAboutZ(obj.LocalRotation));
        local *= Matrix3x2.CreateTranslation(pivotInParent);
        toWindow = local * parentToWindow;
    }

    /// <summary>The turn about z, in radians, counter-clockwise with y up, of a rotation seen from the front.</summary>
    public static float TurnAboutZ(Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(x.Y, x.X);
    }

    /// <summary>The rectangle before rotation, in window pixels, around the pivot's place on screen.</summary>
    public static Rect ScreenRect(in Matrix3x2 toWindow, in Rect localRect)
    {
        float scaleX = MathF.Sqrt(toWindow.M11 * toWindow.M11 + toWindow.M12 * toWindow.M12);
        float scaleY = MathF.Sqrt(toWindow.M21 * toWindow.M21 + toWindow.M22 * toWindow.M22);
        var pivot = toWindow.Translation;
        return new Rect(pivot.X + localRect.X * scaleX, pivot.Y + localRect.Y * scaleY,
            localRect.Width * scaleX, localRect.Height * scaleY);
    }

    public static bool Contains(in Matrix3x2 toWindow, in Rect localRect, Vector2 windowPoint)
    {
        if (!Matrix3x2.Invert(toWindow, out var fromWindow)) return false; // scaled to nothing
        return localRect.Contains(Vector2.Transform(windowPoint, fromWindow));
    }
}
