using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

/// <summary>
/// Paints small sprites from shape functions while a scene is built. Coordinates handed to the brush run
/// from -1 to 1 across the sprite (y up); shapes use signed distances so every edge comes out smooth.
/// </summary>
public static class SpritePainter
{
    public delegate Rgba Brush(float x, float y);

    public static Sprite Paint(string name, int width, int height, Brush brush)
    {
        var pixels = new Rgba[width * height];
        for (int row = 0; row < height; row++)
        {
            float y = 1f - (row + 0.5f) / height * 2f;
            for (int column = 0; column < width; column++)
            {
                float x = (column + 0.5f) / width * 2f - 1f;
                pixels[row * width + column] = brush(x, y);
            }
        }
        return Sprite.FromPixels(name, width, height, pixels);
    }

    /// <summary>Coverage of a shape from its signed distance (negative inside), over about one pixel.</summary>
    public static float Cover(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0f, 1f);

    public static float Circle(float x, float y, float radius) => MathF.Sqrt(x * x + y * y) - radius;

    public static float Box(float x, float y, float halfWidth, float halfHeight, float corner = 0f)
    {
        float qx = MathF.Abs(x) - halfWidth + corner, qy = MathF.Abs(y) - halfHeight + corner;
        float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - corner;
    }

    /// <summary>Distance to the segment from (ax, ay) to (bx, by), less its half thickness.</summary>
    public static float Segment(float x, float y, float ax, float ay, float bx, float by, float halfThickness)
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float t = Math.Clamp((px * dx + py * dy) / (dx * dx + dy * dy), 0f, 1f);
        float ex = px - dx * t, ey = py - dy * t;
        return MathF.Sqrt(ex * ex + ey * ey) - halfThickness;
    }

    /// <summary>Paints <paramref name="top"/> over <paramref name="bottom"/> with the given coverage.</summary>
    public static Rgba Over(Rgba bottom, Rgba top, float coverage)
    {
        float a = top.A * coverage;
        float outA = a + bottom.A * (1f - a);
        if (outA <= 0f) return Rgba.Clear;
        float Mix(float t, float b) => (t * a + b * bottom.A * (1f - a)) / outA;
        return new Rgba(Mix(top.R, bottom.R), Mix(top.G, bottom.G), Mix(top.B, bottom.B), outA);
    }
}
