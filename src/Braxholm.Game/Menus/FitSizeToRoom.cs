using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// Keeps a board at its designed size while the window has room for it, and narrows or shortens it (not its
/// contents) when a large UI scale leaves less: what it holds is laid out to stretch or scroll with it.
/// </summary>
public sealed class FitSizeToRoom : Component
{
    /// <summary>The designed size, in canvas units.</summary>
    public Vector2 Largest = new(900, 540);
    /// <summary>Canvas units kept free round it: each side, and above (a page's header) and below.</summary>
    public float Side = 10f, Above = 86f, Below = 10f;

    protected override void OnEnabled() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        var widget = Owner.GetComponent<Widget>();
        var canvas = widget?.Canvas;
        if (widget is null || canvas is null) return;
        var room = canvas.Size;
        var size = new Vector2(MathF.Min(Largest.X, room.X - 2f * Side), MathF.Min(Largest.Y, room.Y - Above - Below));
        size = Vector2.Max(size, new Vector2(100f, 100f));
        if (widget.Size != size) widget.Size = size;
        // Centred in the room left below the header, or where it was placed when that is inside it.
        float lowest = -room.Y / 2f + Below + size.Y / 2f, highest = room.Y / 2f - Above - size.Y / 2f;
        var p = Owner.LocalPosition;
        float y = Math.Clamp(Placed.Y, lowest, MathF.Max(lowest, highest));
        if (p.Y != y) Owner.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    /// <summary>Where the board sits when the room allows.</summary>
    public Vector2 Placed;
}
