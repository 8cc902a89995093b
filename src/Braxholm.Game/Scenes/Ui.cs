using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

/// <summary>Short hands for laying widgets out in scene builders. Positions and sizes are canvas units.</summary>
public static class Ui
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Canvas Canvas(Scene scene, string name = "Canvas", int sortOrder = 0)
    {
        var canvas = scene.CreateObject(name).Add<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);
        canvas.MatchWidthOrHeight = 0.5f;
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
}
