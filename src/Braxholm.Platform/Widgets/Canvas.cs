using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// The root of a tree of widgets, drawn over the 3D view. Its rectangle is the whole window; its widgets are
/// laid out in canvas units, which are scaled to window pixels so a layout made for the reference resolution
/// keeps its proportions on any window.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution = new(1280, 720);

    /// <summary>0 scales with the window's width, 1 with its height; between, a logarithmic blend of the two.</summary>
    public float MatchWidthOrHeight = 0.5f;

    /// <summary>
    /// The least room, in canvas units, that this canvas's layouts need. The player's widget scale enlarges
    /// the widgets only as far as the window still holds this much, so no page is pushed off the window.
    /// </summary>
    public Vector2 MinimumSize = new(1120, 630);

    /// <summary>Canvases with a higher order are drawn over, and take touches before, those with a lower one.</summary>
    public int SortOrder;

    /// <summary>Window pixels per canvas unit, including the player's scale for widgets.</summary>
    public float ScaleFactor
    {
        get
        {
            var display = World.Display;
            float byWidth = MathF.Log2(display.Width / ReferenceResolution.X);
            float byHeight = MathF.Log2(display.Height / ReferenceResolution.Y);
            float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            float natural = MathF.Pow(2f, byWidth + (byHeight - byWidth) * match);
            float asked = display.UiScale > 0f && float.IsFinite(display.UiScale) ? display.UiScale : 1f;
            if (asked <= 1f) return natural * asked;
            float fits = MathF.Min(display.Width / (natural * MinimumSize.X), display.Height / (natural * MinimumSize.Y));
            return natural * Math.Clamp(fits, 1f, asked);
        }
    }

    /// <summary>The window in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            float scale = ScaleFactor;
            return new Vector2(World.Display.Width / scale, World.Display.Height / scale);
        }
    }

    protected internal override void OnEnabled() => World.Widgets.AddCanvas(this);
    protected internal override void OnDisabled() => World.Widgets.RemoveCanvas(this);
}
