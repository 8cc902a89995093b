using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Widgets;

/// <summary>Draws a chart line as thick segments, with round joints so the bends do not show gaps.</summary>
internal static class PolylinePainter
{
    public static void Draw(Polyline line, Screen screen)
    {
        int count = line.DrawnCount;
        if (count < 2) return;
        var colour = Rendering.RaylibMath.ToColor(line.Colour);
        float width = MathF.Max(1f, line.ScreenWidth);
        var from = screen.ToRaylib(line.ScreenPoint(0));
        for (int i = 1; i < count; i++)
        {
            var to = screen.ToRaylib(line.ScreenPoint(i));
            Raylib.DrawLineEx(from, to, width, colour);
            if (width > 2.5f) Raylib.DrawCircleV(to, width * 0.5f, colour);
            from = to;
        }
    }
}
