using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// A line through a run of points, for charts. Points are placed in the widget's own rectangle as fractions
/// of it (0..1 each way, x right, y up), so the line follows the rectangle through any layout or window size.
/// The points live in a buffer the owner fills and reuses; only the first <see cref="Count"/> are drawn.
/// </summary>
public sealed class Polyline : Widget, IColoured
{
    public Polyline() => RaycastTarget = false;

    public Vector2[] Points = [];

    /// <summary>How many of <see cref="Points"/> make the line; clamped to the buffer when drawn.</summary>
    public int Count;

    /// <summary>Thickness of the line in canvas units.</summary>
    public float Width = 2f;

    public Rgba Colour { get; set; } = Rgba.White;

    public int DrawnCount => Math.Clamp(Count, 0, Points.Length);

    public override bool IsVisible => IsActiveAndEnabled && Colour.A > 0f && DrawnCount >= 2;

    internal override bool Draws => true;

    /// <summary>Point <paramref name="index"/> in window pixels (y up), rotation left aside: charts stand upright.</summary>
    public Vector2 ScreenPoint(int index)
    {
        var rect = ScreenRect;
        var p = Points[index];
        return new Vector2(rect.X + Math.Clamp(p.X, 0f, 1f) * rect.Width, rect.Y + Math.Clamp(p.Y, 0f, 1f) * rect.Height);
    }

    /// <summary>Thickness in window pixels.</summary>
    public float ScreenWidth => Canvas is { } canvas ? Width * canvas.ScaleFactor : Width;
}
