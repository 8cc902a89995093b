using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>Short hands for laying widgets out in scene builders. Positions and sizes are canvas units.</summary>
public static class Ui
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Canvas Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var canvas = scene.CreateObject(name).Add<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);
        // Scaled to the smaller side, so a layout made for the reference fits whole in any window's shape;
        // widgets anchored to the edges stay at the edges as a wide or tall window adds room.
        canvas.Scaling = CanvasScaling.Expand;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>Anchored at one point of the parent (0..1 each way), offset by <paramref name="position"/>.</summary>
    public static T Place<T>(T widget, Vector2 anchor, Vector2 position, Vector2 size) where T : Widget
    {
        widget.AnchorMin = anchor;
        widget.AnchorMax = anchor;
        widget.Pivot = Centre;
        widget.Size = size;
        widget.Owner.LocalPosition = new Vector3(position, 0);
        return widget;
    }

    /// <summary>Stretched over the parent, inset by <paramref name="inset"/> on every side.</summary>
    public static T Stretch<T>(T widget, float inset = 0f) where T : Widget
    {
        widget.AnchorMin = Vector2.Zero;
        widget.AnchorMax = Vector2.One;
        widget.Pivot = Centre;
        widget.Size = new Vector2(-2 * inset, -2 * inset);
        widget.Owner.LocalPosition = Vector3.Zero;
        return widget;
    }

    public static Image Image(SceneObject parent, string name, Rgba colour)
    {
        var image = parent.Scene.CreateObject(name, parent).Add<Image>();
        image.Colour = colour;
        return image;
    }

    public static Text Text(SceneObject parent, string name, string value, float fontSize, Rgba colour,
        TextAlign align = TextAlign.MiddleCenter, bool bold = false)
    {
        var text = parent.Scene.CreateObject(name, parent).Add<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Colour = colour;
        text.Alignment = align;
        text.Bold = bold;
        return text;
    }

    /// <summary>
    /// A button: its face is the pressed-tint target, with an optional icon and a label. The face takes the
    /// touches; the label and icon do not, so a press anywhere on the button reaches it.
    /// </summary>
    public static Button Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Rgba face, float fontSize = 24f, Sprite? icon = null, Sprite? shape = null, bool outlinedLabel = true)
    {
        var faceImage = Place(Image(parent, name, face), anchor, position, size);
        faceImage.Sprite = shape;
        var button = faceImage.Owner.Add<Button>();
        button.TargetGraphic = faceImage;
        var labelArea = icon is null ? size : new Vector2(size.X, size.Y * 0.4f);
        if (icon is not null)
        {
            var iconImage = Place(Image(faceImage.Owner, name + "Icon", Palette.Bone), Centre,
                new Vector2(0, label.Length == 0 ? 0 : size.Y * 0.12f), new Vector2(size.Y * 0.42f, size.Y * 0.42f));
            iconImage.Sprite = icon;
            iconImage.RaycastTarget = false;
        }
        if (label.Length > 0)
        {
            var text = Place(Text(faceImage.Owner, name + "Label", label, fontSize, Palette.Bone, bold: true), Centre,
                new Vector2(0, icon is null ? 0 : -size.Y * 0.26f), labelArea);
            if (outlinedLabel) text.Outline = Palette.Ink;
        }
        return button;
    }

    /// <summary>A horizontal bar: frame, track and a glossy fill that empties towards <paramref name="fillOrigin"/>.</summary>
    public static Image Bar(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Rgba fill, Rgba track,
        int fillOrigin)
    {
        var frame = Place(Image(parent, name + "Frame", Palette.Ink), anchor, position, size);
        Stretch(Image(frame.Owner, name + "Track", track), 3f);
        var bar = Stretch(Image(frame.Owner, name, fill), 3f);
        bar.Sprite = HudSprites.Gloss;
        bar.Fill = FillMethod.Horizontal;
        bar.FillOrigin = fillOrigin;
        bar.FillAmount = 1f;
        return bar;
    }

    /// <summary>A picture that covers the window and lets every touch through.</summary>
    public static Image Overlay(SceneObject parent, string name, Rgba colour, Sprite? sprite = null)
    {
        var image = Stretch(Image(parent, name, colour));
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An empty object spread over its parent, to group widgets that show and hide together.</summary>
    public static SceneObject Group(SceneObject parent, string name) => parent.Scene.CreateObject(name, parent);
}
