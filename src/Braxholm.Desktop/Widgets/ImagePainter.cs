using System.Numerics;
using Braxholm.Platform;
using Raylib_cs;
using Image = Braxholm.Platform.Image;

namespace Braxholm.Desktop.Widgets;

/// <summary>
/// Draws an image: its sprite or a plain rectangle, only the filled part of it for bars and dials. Geometry is
/// worked out in the rectangle's own 0..1 square (u right, v up) and mapped to the screen at the last moment.
/// </summary>
internal sealed class ImagePainter
{
    private readonly PlatformLog _log;

    // Corners of the unit square seen from its middle, counter-clockwise from the right, in degrees.
    private static readonly float[] CornerAngles = [45f, 135f, 225f, 315f];

    public ImagePainter(PlatformLog log) => _log = log;

    public void Draw(Image image, Screen screen)
    {
        var rect = image.ScreenRect;
        if (rect.Width == 0f || rect.Height == 0f) return;
        Texture2D? texture = image.Sprite is { } sprite ? SpriteTextures.Get(sprite, _log) : null;
        if (image.PreserveAspect && image.Sprite is { Width: > 0, Height: > 0 } s) rect = Fit(rect, s.Width / (float)s.Height);

        var colour = Rendering.RaylibMath.ToColor(image.DrawColour);
        uint textureId = texture?.Id ?? Rlgl.GetTextureIdDefault();

        screen.BeginTurn(image.ScreenPivot, image.ScreenRotationDegrees);
        var quad = new Quad(rect, screen);
        float amount = image.FillAmount;
        switch (image.Fill)
        {
            case FillMethod.Horizontal when image.FillOrigin == 1:
                quad.Fill(textureId, colour, 1f - amount, 0f, 1f, 1f);
                break;
            case FillMethod.Horizontal:
                quad.Fill(textureId, colour, 0f, 0f, amount, 1f);
                break;
            case FillMethod.Vertical when image.FillOrigin == 1:
                quad.Fill(textureId, colour, 0f, 1f - amount, 1f, 1f);
                break;
            case FillMethod.Vertical:
                quad.Fill(textureId, colour, 0f, 0f, 1f, amount);
                break;
            case FillMethod.Radial360:
                DrawRadial(quad, textureId, colour, image.FillOrigin, image.FillClockwise, amount);
                break;
            default:
                quad.Fill(textureId, colour, 0f, 0f, 1f, 1f);
                break;
        }
        Screen.EndTurn();
    }

    /// <summary>The largest rectangle of the aspect (width / height) that fits, centred.</summary>
    private static Rect Fit(Rect rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            float width = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - width) * 0.5f, Width = width };
        }
        float height = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - height) * 0.5f, Height = height };
    }

    /// <summary>
    /// A pie of the rectangle: triangles from the middle to its edge, split at the corners so each one's far
    /// side lies along an edge and the pie is exact.
    /// </summary>
    private static void DrawRadial(Quad quad, uint textureId, Color colour, int origin, bool clockwise, float amount)
    {
        if (amount <= 0f) return;
        if (amount >= 1f)
        {
            quad.Fill(textureId, colour, 0f, 0f, 1f, 1f);
            return;
        }
        float start = (origin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = amount * 360f;
        float direction = clockwise ? -1f : 1f;

        // Raylib batches quads; a triangle is sent as a quad with its last corner twice, so the pie stays in
        // the batch with its texture (starting a triangle batch would drop the texture).
        Rlgl.CheckRenderBatchLimit(4 * 6);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        float done = 0f;
        while (done < sweep)
        {
            float angle = start + direction * done;
            float next = Math.Min(sweep, done + DegreesToNextCorner(angle, direction));
            quad.Triangle(new Vector2(0.5f, 0.5f), EdgePoint(angle), EdgePoint(start + direction * next));
            done = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float DegreesToNextCorner(float angle, float direction)
    {
        float a = ((angle % 360f) + 360f) % 360f;
        float best = 360f;
        foreach (var corner in CornerAngles)
        {
            float gap = direction > 0 ? corner - a : a - corner;
            gap = ((gap % 360f) + 360f) % 360f;
            if (gap > 1e-3f && gap < best) best = gap;
        }
        return best;
    }

    /// <summary>Where a ray from the middle of the unit square at the angle leaves it.</summary>
    private static Vector2 EdgePoint(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        d /= MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * 0.5f;
    }

    /// <summary>A widget rectangle and how its unit square maps to screen pixels and texture coordinates.</summary>
    private readonly struct Quad(Rect rect, Screen screen)
    {
        private Vector2 ToScreen(Vector2 uv) => screen.ToRaylib(new Vector2(rect.X + uv.X * rect.Width, rect.Y + uv.Y * rect.Height));

        /// <summary>Draws the part of the square from (u0, v0) to (u1, v1).</summary>
        public void Fill(uint textureId, Color colour, float u0, float v0, float u1, float v1)
        {
            if (u1 <= u0 || v1 <= v0) return;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(textureId);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
            Vertex(new Vector2(u0, v1));
            Vertex(new Vector2(u0, v0));
            Vertex(new Vector2(u1, v0));
            Vertex(new Vector2(u1, v1));
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        public void Triangle(Vector2 a, Vector2 b, Vector2 c)
        {
            Vertex(a);
            Vertex(b);
            Vertex(c);
            Vertex(c);
        }

        private void Vertex(Vector2 uv)
        {
            // Textures keep their top row first, so v up on screen is down in the texture.
            Rlgl.TexCoord2f(uv.X, 1f - uv.Y);
            var p = ToScreen(uv);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }
}
