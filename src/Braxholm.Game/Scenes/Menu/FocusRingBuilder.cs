/*
 * Builds a clear image with four gold bars anchored to its edges, so they follow whatever size it
 * is given. The same canvas carries a MenuNavigation, which receives the ring and the back button
 * names. The ring starts inactive.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>The focus ring of keyboard and gamepad play, on a canvas of its own over every page.</summary>
public static class FocusRingBuilder
{
    public const int SortOrder = 100;

    public static MenuNavigation Build(Scene scene, params string[] backButtons)
    {
        var canvas = Ui.Canvas(scene, "FocusCanvas", SortOrder);
        var ring = Ui.Image(canvas.Owner, "FocusRing", Rgba.Clear);
        // With both anchors on one point, the position counts from the canvas's lower-left corner
        // and Size is the ring's full size.
        ring.AnchorMin = ring.AnchorMax = Vector2.Zero;
        ring.Pivot = Ui.Centre;
        ring.RaycastTarget = false;
        // Four bars make the ring, so the button inside stays in plain sight.
        Edge(ring.Owner, "FocusRingTop", new Vector2(0, 1), new Vector2(1, 1));
        Edge(ring.Owner, "FocusRingBottom", new Vector2(0, 0), new Vector2(1, 0));
        Edge(ring.Owner, "FocusRingLeft", new Vector2(0, 0), new Vector2(0, 1));
        Edge(ring.Owner, "FocusRingRight", new Vector2(1, 0), new Vector2(1, 1));
        var navigation = canvas.Owner.Add<MenuNavigation>();
        navigation.Ring = ring;
        navigation.BackButtons.AddRange(backButtons);
        ring.Owner.SetActive(false);
        return navigation;
    }

    private static void Edge(SceneObject ring, string name, Vector2 from, Vector2 to)
    {
        var edge = Ui.Image(ring, name, Palette.Gold);
        edge.AnchorMin = from;
        edge.AnchorMax = to;
        edge.Pivot = Ui.Centre;
        // Equal Y means a horizontal bar: the top one runs (0,1) to (1,1), so its anchors give the
        // width and Size adds only the 5 units of thickness.
        bool across = from.Y == to.Y;
        edge.Size = across ? new Vector2(0, 5) : new Vector2(5, 0);
        edge.RaycastTarget = false;
    }
}
