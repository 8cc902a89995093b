using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// The world's canvases: what their widgets draw, in which order, and which widget a touch lands on.
/// Order, back to front: canvases by <see cref="Canvas.SortOrder"/> (equal orders in the order they were
/// enabled), then each canvas's objects depth first, a parent before its children and later siblings in
/// front of earlier ones. Hit tests go the other way, front-most first.
/// </summary>
public sealed partial class WidgetSystem
{
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();  // enabled, in the order they were enabled
    private readonly List<Canvas> _ordered = new();
    private readonly List<Widget> _candidates = new();

    internal WidgetSystem(World world) => _world = world;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void AddCanvas(Canvas canvas) => _canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Clears <paramref name="into"/> and fills it with every visible image and text, back to front.</summary>
    public void CollectDrawList(List<Widget> into)
    {
        into.Clear();
        Collect(into, WidgetFilter.Drawn);
    }

    /// <summary>Clears <paramref name="into"/> and fills it with every active widget that takes touches, back to front.</summary>
    public void CollectRaycastTargets(List<Widget> into)
    {
        into.Clear();
        Collect(into, WidgetFilter.Raycast);
    }

    /// <summary>The front-most widget that takes touches at the point (window pixels), or null.</summary>
    public Widget? HitTest(Vector2 windowPoint)
    {
        _candidates.Clear();
        Collect(_candidates, WidgetFilter.Raycast);
        for (int i = _candidates.Count - 1; i >= 0; i--)
            if (_candidates[i].ContainsScreenPoint(windowPoint)) return _candidates[i];
        return null;
    }

    /// <summary>
    /// The button or slider that a touch beginning at the point goes to: the nearest one on or above the
    /// front-most widget there. Null when that one is not interactable, or there is none.
    /// </summary>
    public Widget? FindPressable(Vector2 windowPoint)
    {
        var hit = HitTest(windowPoint);
        if (hit is null) return null;
        for (var obj = hit.Owner; obj is not null; obj = obj.Parent)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Button b when b.IsActiveAndEnabled: return b.Interactable ? b : null;
                    case Slider s when s.IsActiveAndEnabled: return s.Interactable ? s : null;
                }
            }
            if (obj.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    /// <summary>The front-most active, interactable button on an object of the name, or null.</summary>
    public Button? FindButton(string objectName)
    {
        _candidates.Clear();
        Collect(_candidates, WidgetFilter.Active);
        for (int i = _candidates.Count - 1; i >= 0; i--)
            if (_candidates[i] is Button { CanBePressed: true } b && b.Owner.Name == objectName) return b;
        return null;
    }

    /// <summary>
    /// The front-most active, interactable button whose click sends <paramref name="argument"/> to its handlers
    /// (menus bind many buttons to one dispatcher, each with its own name), or null.
    /// </summary>
    public Button? FindButtonSending(string argument)
    {
        _candidates.Clear();
        Collect(_candidates, WidgetFilter.Active);
        for (int i = _candidates.Count - 1; i >= 0; i--)
            if (_candidates[i] is Button { CanBePressed: true } b && b.Click.Sends(argument, b)) return b;
        return null;
    }

    /// <summary>The front-most active widget on an object of the name, or null.</summary>
    public Widget? FindWidget(string objectName)
    {
        _candidates.Clear();
        Collect(_candidates, WidgetFilter.Active);
        for (int i = _candidates.Count - 1; i >= 0; i--)
            if (_candidates[i].Owner.Name == objectName) return _candidates[i];
        return null;
    }

    private enum WidgetFilter { Drawn, Raycast, Active }

    private void Collect(List<Widget> into, WidgetFilter filter)
    {
        OrderCanvases();
        for (int i = 0; i < _ordered.Count; i++)
        {
            var canvas = _ordered[i];
            if (canvas.IsActiveAndEnabled) Walk(canvas.Owner, canvas.Owner, into, filter);
        }
    }

    private static void Walk(SceneObject obj, SceneObject root, List<Widget> into, WidgetFilter filter)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj != root && obj.GetComponent<Canvas>() is not null) return; // a canvas inside a canvas has its own pass
        // Scaled to nothing (an announcement waiting to pop in): neither it nor anything under it shows.
        if (filter == WidgetFilter.Drawn && (obj.LocalScale.X == 0f || obj.LocalScale.Y == 0f)) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Widget w) continue;
            bool wanted = filter switch
            {
                WidgetFilter.Drawn => w.Draws && w.IsVisible,
                WidgetFilter.Raycast => w.RaycastTarget && w.IsActiveAndEnabled,
                _ => w.IsActiveAndEnabled,
            };
            if (wanted) into.Add(w);
        }
        var children = obj.Children;
        // A scroll view's column: only the items it shows now are drawn or touched.
        var view = filter == WidgetFilter.Active ? null : obj.Parent?.GetComponent<ScrollView>();
        bool column = view is not null && view.IsContent(obj);
        for (int i = 0; i < children.Count; i++)
            if (!column || view!.Shows(children[i])) Walk(children[i], root, into, filter);
    }

    /// <summary>A stable insertion sort: few canvases, and it allocates nothing.</summary>
    private void OrderCanvases()
    {
        _ordered.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            int at = _ordered.Count;
            while (at > 0 && _ordered[at - 1].SortOrder > canvas.SortOrder) at--;
            _ordered.Insert(at, canvas);
        }
    }
}
