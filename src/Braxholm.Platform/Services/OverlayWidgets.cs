using System.Numerics;

namespace Braxholm.Platform;

/// <summary>The few widget shapes the desktop stand-ins draw over the game: a top canvas, panels, labels, a button.</summary>
internal static class OverlayWidgets
{
    public static readonly Rgba Shade = new(0.03f, 0.03f, 0.05f, 0.94f);
    public static readonly Rgba Panel = new(0.12f, 0.10f, 0.09f);
    public static readonly Rgba Trim = new(0.86f, 0.66f, 0.22f);
    public static readonly Rgba Paper = new(0.95f, 0.92f, 0.85f);
    public static readonly Rgba Ink = new(0.06f, 0.05f, 0.05f);
    public static readonly Rgba Signal = new(0.72f, 0.13f, 0.11f);

    public static Canvas TopCanvas(World world, string name, int sortOrder)
    {
        var canvas = world.CreateObject(name).Add<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);
        // Scaled to the smaller side, so a layout made for the reference fits whole in any window's shape;
        // widgets anchored to the edges stay at the edges as a wide or tall window adds room.
        canvas.Scaling = CanvasScaling.Expand;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static Image Box(SceneObject parent, string name, Rgba colour, Vector2 position, Vector2 size)
    {
        var image = parent.Scene.CreateObject(name, parent).Add<Image>();
        image.Colour = colour;
        image.AnchorAt(new Vector2(0.5f, 0.5f));
        image.Pivot = new Vector2(0.5f, 0.5f);
        image.Size = size;
        image.Owner.LocalPosition = new Vector3(position, 0);
        return image;
    }

    public static Image Cover(SceneObject parent, string name, Rgba colour)
    {
        var image = parent.Scene.CreateObject(name, parent).Add<Image>();
        image.Colour = colour;
        image.StretchOverParent();
        return image;
    }

    public static Text Label(SceneObject parent, string name, string value, float fontSize, Rgba colour, Vector2 position,
        Vector2 size, bool bold = false)
    {
        var text = parent.Scene.CreateObject(name, parent).Add<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Colour = colour;
        text.Alignment = TextAlign.MiddleCenter;
        text.Bold = bold;
        text.AnchorAt(new Vector2(0.5f, 0.5f));
        text.Pivot = new Vector2(0.5f, 0.5f);
        text.Size = size;
        text.Owner.LocalPosition = new Vector3(position, 0);
        return text;
    }

    public static Button PushButton(SceneObject parent, string name, string label, Vector2 position, Vector2 size, Rgba face)
    {
        var image = Box(parent, name, face, position, size);
        var button = image.Owner.Add<Button>();
        button.TargetGraphic = image;
        var text = Label(image.Owner, name + "Label", label, size.Y * 0.45f, Paper, Vector2.Zero, size, bold: true);
        text.Outline = Ink;
        return button;
    }
}
