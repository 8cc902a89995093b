/*
 * Shows a toast on its own canvas: Show builds it in the active scene and sets a deadline, and
 * OnFrame destroys it once real time gets there.
 */
using System.Numerics;

namespace Braxholm.Platform;

/// <summary>A short message near the bottom of the window for two seconds of real time; a new one replaces it.</summary>
public sealed class ToastView : Component
{
    public const string ObjectName = "Toast";
    public const float Seconds = 2f;

    private double _until;

    public Text? Message { get; private set; }

    public static ToastView? Show(World world, string message)
    {
        if (world.Scenes.Active is null) return null;
        var old = world.FindObject(ObjectName);
        if (old is not null) world.Destroy(old);
        // One above the house card's 10,000, so a toast shows over an open card.
        var canvas = OverlayWidgets.TopCanvas(world, ObjectName, HouseCardView.SortOrder + 1);
        var view = canvas.Owner.Add<ToastView>();
        var back = OverlayWidgets.Box(canvas.Owner, "ToastBack", OverlayWidgets.Ink.WithAlpha(0.92f), Vector2.Zero, new Vector2(620, 80));
        // Replaces the centre anchor Box set: 0.075 of the 720 reference height is 54 units up.
        back.AnchorAt(new Vector2(0.5f, 0.075f));
        back.RaycastTarget = false;
        view.Message = OverlayWidgets.Label(back.Owner, "ToastText", message, 24, OverlayWidgets.Paper, Vector2.Zero, new Vector2(590, 72));
        view._until = world.Clock.RealTime + Seconds;
        return view;
    }

    protected internal override void OnFrame()
    {
        // The epsilon counts a frame that falls a hair short of the deadline as reaching it.
        if (World.Clock.RealTime + GameClock.Epsilon >= _until) World.Destroy(Owner);
    }
}
