using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// Keeps a centre-anchored panel clear of the buttons along the foot of the page: where a large UI scale
/// shortens the canvas, the panel rises instead of sliding under them.
/// </summary>
public sealed class StayAboveFoot : Component
{
    /// <summary>Where the panel's middle sits above the canvas's middle as laid out, in canvas units.</summary>
    public float LaidY;
    /// <summary>The least room, in canvas units, between the foot of the canvas and the panel's middle.</summary>
    public float Least;

    protected override void OnEnabled() => Keep();

    protected override void OnFrame() => Keep();

    private void Keep()
    {
        if (Owner.GetComponent<Widget>()?.Canvas is not { } canvas) return;
        float y = MathF.Max(LaidY, -canvas.Size.Y / 2f + Least);
        var p = Owner.LocalPosition;
        if (p.Y != y) Owner.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
