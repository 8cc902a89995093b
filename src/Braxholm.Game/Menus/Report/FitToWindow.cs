using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// Shrinks a panel laid out for the 1280×720 reference window so it stays whole on a window of another shape
/// (a 4:3 window is narrower in canvas units), and follows the window when it is resized while the panel is up.
/// It never enlarges: on a bigger window the canvas already scales everything up.
/// </summary>
public sealed class FitToWindow : Component
{
    /// <summary>The room the panel needs, in canvas units, margins included.</summary>
    public Vector2 Needs = new(1280, 720);

    protected override void OnEnabled() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        var canvas = Owner.GetComponent<Widget>()?.Canvas;
        if (canvas is null || Needs.X <= 0f || Needs.Y <= 0f) return;
        var room = canvas.Size;
        float scale = MathF.Min(1f, MathF.Min(room.X / Needs.X, room.Y / Needs.Y));
        if (Owner.LocalScale.X != scale) Owner.LocalScale = new Vector3(scale, scale, 1f);
    }
}
