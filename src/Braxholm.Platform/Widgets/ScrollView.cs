using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// A window onto a column taller than itself. The items are the children of <see cref="Content"/>, laid out
/// from its top edge down; the view shows those that lie wholly inside its rectangle and hides the rest, so
/// neither their pictures nor their touches spill over what is around the view.
///
/// The wheel scrolls it while the pointer is over it; a finger dragged up or down scrolls it too, and takes
/// over from the button it went down on (no click), but a drag that starts sideways, or on a slider, is left
/// to that control. <see cref="ScrollIntoView"/> brings an item in, for a keyboard walking the list.
/// </summary>
public sealed class ScrollView : Widget
{
    private SceneObject? _content;

    /// <summary>Holds the items: made on first use, stretched over the view, and moved up by <see cref="Offset"/>.</summary>
    public SceneObject Content => _content ??= Owner.Scene.CreateObject(Owner.Name + "_Content", Owner);

    /// <summary>The column's height in canvas units, from the top of the first item to the foot of the last.</summary>
    public float ContentHeight;

    /// <summary>Canvas units one notch of the wheel moves the column.</summary>
    public float WheelStep = 60f;

    /// <summary>
    /// A thumb that shows where the view is in the column, if any: an image on the view's object or below it
    /// (not in the column), anchored to the view's height. It is hidden while the whole column fits.
    /// </summary>
    public Image? Thumb;

    private float _offset;
    private int _dragFinger = int.MinValue;
    private bool _dragging;
    private Vector2 _dragFrom;
    private float _offsetAtDrag;

    /// <summary>How far the column is scrolled up, in canvas units: 0 shows its top.</summary>
    public float Offset => _offset;

    /// <summary>The furthest the column can scroll: none when it fits the view.</summary>
    public float MaxOffset
    {
        get
        {
            float room = (float.IsFinite(ContentHeight) ? ContentHeight : 0f) - ViewHeight;
            return room > 0f ? room : 0f;
        }
    }

    /// <summary>The view's own height in canvas units.</summary>
    public float ViewHeight
    {
        get
        {
            LayoutResolver.Resolve(Owner, out _, out var local);
            return local.Height;
        }
    }

    public void ScrollTo(float offset)
    {
        float clamped = Math.Clamp(float.IsFinite(offset) ? offset : 0f, 0f, MaxOffset);
        if (clamped == _offset && Content.LocalPosition.Y == clamped) return;
        _offset = clamped;
        var p = Content.LocalPosition;
        Content.LocalPosition = new Vector3(p.X, clamped, p.Z);
    }

    /// <summary>Whether the item (a child of <see cref="Content"/>) lies wholly inside the view now.</summary>
    public bool Shows(SceneObject item)
    {
        var view = ScreenRect;
        LayoutResolver.Resolve(item, out var toWindow, out var local);
        var r = LayoutResolver.ScreenRect(toWindow, local);
        const float slack = 0.5f;
        return r.Y >= view.Y - slack && r.Y + r.Height <= view.Y + view.Height + slack;
    }

    /// <summary>Scrolls the least that shows the item holding <paramref name="obj"/>; false when obj is not in this view.</summary>
    public bool ScrollIntoView(SceneObject obj)
    {
        var item = ItemOf(obj);
        if (item is null) return false;
        var view = ScreenRect;
        float pixelsPerUnit = ViewHeight > 0f ? view.Height / ViewHeight : 0f;
        if (pixelsPerUnit <= 0f) return true;
        LayoutResolver.Resolve(item, out var toWindow, out var local);
        var r = LayoutResolver.ScreenRect(toWindow, local);
        float top = r.Y + r.Height, viewTop = view.Y + view.Height;
        // Y grows upwards: an item above the view needs the column lowered, one below it raised.
        if (top > viewTop) ScrollTo(_offset - (top - viewTop) / pixelsPerUnit);
        else if (r.Y < view.Y) ScrollTo(_offset + (view.Y - r.Y) / pixelsPerUnit);
        return true;
    }

    /// <summary>The item of this view that holds <paramref name="obj"/>, or null.</summary>
    public SceneObject? ItemOf(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.Parent == Content) return o;
        return null;
    }

    internal bool IsContent(SceneObject obj) => _content is not null && obj == _content;

    /// <summary>The view that hides <paramref name="obj"/> because it is scrolled out of sight, or null.</summary>
    public static ScrollView? HiddenBy(SceneObject obj)
    {
        for (var o = obj; o.Parent is { } content; o = content)
            if (content.Parent?.GetComponent<ScrollView>() is { _content: { } own } view && own == content && !view.Shows(o)) return view;
        return null;
    }

    // A page closed under a dragging finger: the drag ends with it.
    protected internal override void OnDisabled()
    {
        _dragFinger = int.MinValue;
        _dragging = false;
    }

    protected internal override void OnFrame()
    {
        ScrollTo(_offset); // the view may have grown or shrunk with the window
        var input = World.Input;
        if (input.Wheel != 0f && Under(input.MousePosition)) ScrollTo(_offset - input.Wheel * WheelStep);
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++) Follow(touches[i]);
        PlaceThumb();
    }

    private void PlaceThumb()
    {
        if (Thumb is null || !Thumb.Exists()) return;
        float view = ViewHeight, max = MaxOffset;
        bool shown = max > 0f && view > 0f && ContentHeight > 0f;
        if (Thumb.Owner.ActiveSelf != shown) Thumb.Owner.SetActive(shown);
        if (!shown) return;
        float length = MathF.Max(view * view / ContentHeight, MathF.Min(24f, view));
        float top = (view - length) * (_offset / max);
        Thumb.AnchorMin = new Vector2(Thumb.AnchorMin.X, 1f);
        Thumb.AnchorMax = new Vector2(Thumb.AnchorMax.X, 1f);
        Thumb.Pivot = new Vector2(Thumb.Pivot.X, 1f);
        if (Thumb.Size.Y != length) Thumb.Size = new Vector2(Thumb.Size.X, length);
        var p = Thumb.Owner.LocalPosition;
        if (p.Y != -top) Thumb.Owner.LocalPosition = new Vector3(p.X, -top, p.Z);
    }

    private void Follow(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // A finger seen beginning again lost its end while the view was away: it starts afresh.
                if (_dragFinger != int.MinValue && _dragFinger != touch.FingerId) return;
                _dragFinger = int.MinValue;
                if (!Under(touch.Position)) return;
                if (World.Widgets.HeldBy(touch.FingerId) is Slider) return; // a slider keeps its finger
                _dragFinger = touch.FingerId;
                _dragging = false;
                _dragFrom = touch.Position;
                _offsetAtDrag = _offset;
                break;
            case TouchPhase.Moved or TouchPhase.Stationary when touch.FingerId == _dragFinger:
                var moved = touch.Position - _dragFrom;
                if (!_dragging)
                {
                    if (MathF.Abs(moved.Y) <= WidgetSystem.ClickSlop || MathF.Abs(moved.Y) < MathF.Abs(moved.X)) return;
                    _dragging = true;
                    World.Widgets.CancelHold(touch.FingerId);
                }
                var view = ScreenRect;
                float pixelsPerUnit = ViewHeight > 0f ? view.Height / ViewHeight : 1f;
                ScrollTo(_offsetAtDrag + moved.Y / pixelsPerUnit);
                break;
            case TouchPhase.Ended or TouchPhase.Canceled when touch.FingerId == _dragFinger:
                _dragFinger = int.MinValue;
                _dragging = false;
                break;
        }
    }

    /// <summary>Whether a point is over the view and nothing in front of it (a popup, another page) covers it there.</summary>
    private bool Under(Vector2 windowPoint)
    {
        if (!ContainsScreenPoint(windowPoint)) return false;
        var hit = World.Widgets.HitTest(windowPoint);
        for (var o = hit?.Owner; o is not null; o = o.Parent)
            if (o == Owner) return true;
        return false;
    }
}
