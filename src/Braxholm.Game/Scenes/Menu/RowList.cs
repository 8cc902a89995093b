using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>
/// A column of rows in a scrolling view, stacked from the top: each row spans the view's width, so its parts
/// anchored to its left and right edges follow a narrower board, and rows past the foot scroll in.
/// </summary>
public sealed class RowList
{
    private readonly ScrollView _view;
    private float _next;

    private RowList(ScrollView view) => _view = view;

    public ScrollView View => _view;

    /// <summary>A list over the parent, less <paramref name="top"/> canvas units above (tabs, a title) and a margin round it.</summary>
    public static RowList Over(SceneObject parent, string name, float top, float margin = 20f)
    {
        var view = parent.Scene.CreateObject(name, parent).Add<ScrollView>();
        view.AnchorMin = Vector2.Zero;
        view.AnchorMax = Vector2.One;
        view.Pivot = new Vector2(0.5f, 1f);
        view.Size = new Vector2(-2f * margin, -top - margin * 0.5f);
        view.Owner.LocalPosition = new Vector3(0, -top, 0);
        // In the margin at the right, a thumb says there is more below and where the list stands.
        var thumb = Ui.Image(view.Owner, name + "_Thumb", Palette.Gold.WithAlpha(0.8f));
        thumb.RaycastTarget = false;
        thumb.AnchorMin = new Vector2(1f, 1f);
        thumb.AnchorMax = new Vector2(1f, 1f);
        thumb.Size = new Vector2(6f, 40f);
        thumb.Owner.LocalPosition = new Vector3(margin * 0.5f, 0f, 0f);
        view.Thumb = thumb;
        return new RowList(view);
    }

    /// <summary>A clear row of the given height after a gap; put the row's parts on it.</summary>
    public SceneObject Add(string name, float height, float gap = 12f)
    {
        if (_next > 0f) _next += gap;
        var row = Ui.Image(_view.Content, name, Rgba.Clear);
        row.RaycastTarget = false;
        row.AnchorMin = new Vector2(0f, 1f);
        row.AnchorMax = new Vector2(1f, 1f);
        row.Pivot = new Vector2(0.5f, 1f);
        row.Size = new Vector2(0f, height);
        row.Owner.LocalPosition = new Vector3(0, -_next, 0);
        _next += height;
        _view.ContentHeight = _next;
        return row.Owner;
    }

    /// <summary>A row whose own image is the strip: <see cref="Add"/> with a colour.</summary>
    public Image AddStrip(string name, float height, Rgba colour, float gap = 12f)
    {
        var row = Add(name, height, gap).GetComponent<Image>()!;
        row.Colour = colour;
        return row;
    }
}
