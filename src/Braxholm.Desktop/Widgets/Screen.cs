using System.Numerics;
using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Widgets;

/// <summary>
/// Widgets, touches and debug drawing measure window pixels from the bottom-left corner, y up; Raylib draws
/// from the top-left, y down. Every 2D coordinate crosses over here.
/// </summary>
internal readonly struct Screen(int height)
{
    public float ToRaylibY(float y) => height - y;

    public Vector2 ToRaylib(Vector2 p) => new(p.X, height - p.Y);

    public Rectangle ToRaylib(Rect r) => new(r.X, height - (r.Y + r.Height), r.Width, r.Height);

    /// <summary>Turns what is drawn until the matching <see cref="EndTurn"/> counter-clockwise about a pivot (y up).</summary>
    public void BeginTurn(Vector2 pivotYUp, float degreesCounterClockwise)
    {
        Rlgl.PushMatrix();
        if (degreesCounterClockwise == 0f) return;
        var pivot = ToRaylib(pivotYUp);
        Rlgl.Translatef(pivot.X, pivot.Y, 0f);
        // With y down, a positive turn about z is clockwise on screen.
        Rlgl.Rotatef(-degreesCounterClockwise, 0f, 0f, 1f);
        Rlgl.Translatef(-pivot.X, -pivot.Y, 0f);
    }

    public static void EndTurn() => Rlgl.PopMatrix();
}
