/*
 * Draws one frame of 2D content from a World, with the window height used to flip y-up coordinates
 * into Raylib's y-down ones. Draw first lets the sprite warm-up react to a new scene load, then
 * collects the widgets and hands each to the painter for its type, in list order, so later ones
 * cover earlier ones. Debug items follow through the same Screen, with labels in the regular font.
 */
using System.Numerics;
using Braxholm.Platform;
using Raylib_cs;
using Image = Braxholm.Platform.Image;

namespace Braxholm.Desktop.Widgets;

/// <summary>Draws everything over the 3D view: the canvases' images and texts back to front, then the debug items.</summary>
internal sealed class OverlayPainter : IDisposable
{
    /// <summary>
    /// Refilled and emptied within each Draw, so the list's storage is reused between frames.
    /// </summary>
    private readonly List<Widget> _drawList = new();
    private readonly FontShelf _fonts;
    private readonly ImagePainter _images;
    private readonly TextPainter _texts;
    private readonly SpriteWarmUp _warmUp;

    public OverlayPainter(PlatformLog log)
    {
        _fonts = FontShelf.Load(log);
        _images = new ImagePainter(log);
        _texts = new TextPainter(_fonts);
        // Uses the same per-sprite cache as ImagePainter, so a sprite warmed here is not loaded
        // again when drawn.
        _warmUp = new SpriteWarmUp(sprite => SpriteTextures.Get(sprite, log));
    }

    public FontShelf Fonts => _fonts;

    public void Draw(World world, int height)
    {
        var screen = new Screen(height);
        _warmUp.AfterSceneLoad(world);
        world.Widgets.CollectDrawList(_drawList);
        // Mirrored widgets (a scale of -1 flips an arrow) would otherwise vanish as back faces.
        Rlgl.DrawRenderBatchActive();
        // Queued vertices are drawn with the culling state in force when the batch is sent, hence
        // a flush before each change of it.
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < _drawList.Count; i++)
        {
            switch (_drawList[i])
            {
                case Image image: _images.Draw(image, screen); break;
                case Text text: _texts.Draw(text, screen); break;
                case Polyline line: PolylinePainter.Draw(line, screen); break;
            }
        }
        DrawDebugItems(world.Debug.Items, screen);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _drawList.Clear(); // hold no widgets of a scene that may unload before the next frame
    }

    private void DrawDebugItems(IReadOnlyList<DebugDraw.Item> items, Screen screen)
    {
        var font = _fonts.Regular;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var colour = Rendering.RaylibMath.ToColor(item.Colour);
            switch (item.Kind)
            {
                case DebugDraw.ItemKind.Line:
                    Raylib.DrawLineEx(screen.ToRaylib(new Vector2(item.A.X, item.A.Y)), screen.ToRaylib(new Vector2(item.B.X, item.B.Y)), 2f, colour);
                    break;
                case DebugDraw.ItemKind.Box:
                    // The flip yields the top-left corner: at height 720, a box with Y 100 and
                    // Height 50 starts at 570.
                    Raylib.DrawRectangleLinesEx(screen.ToRaylib(item.Rect), 2f, colour);
                    break;
                case DebugDraw.ItemKind.Label when item.Text is { } label:
                    DrawLabel(font, label, screen.ToRaylib(item.Rect), colour);
                    break;
            }
        }
    }

    /// <summary>
    /// Draws a single run from the rectangle's top-left, without wrapping or clipping to its width.
    /// </summary>
    private static void DrawLabel(GlyphFont font, string label, Rectangle at, Color colour)
    {
        const float size = 16f;
        var pen = new Vector2(at.X + 2, at.Y + 2);
        for (int i = 0; i < label.Length;)
        {
            int codePoint = TextLayout.ReadCodePoint(label, i, out int length);
            // A surrogate pair takes two chars, so the step varies.
            i += length;
            int index = font.IndexOf(codePoint);
            if (codePoint != ' ') font.Draw(index, pen, size, colour);
            pen.X += font.Advance(index, size);
        }
    }

    public void Dispose() => _fonts.Dispose();
}
