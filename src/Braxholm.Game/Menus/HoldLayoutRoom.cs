using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// For a page laid out in fixed places for a roomy window: when a large UI scale leaves the canvas smaller
/// than the page needs, the page is drawn at the scale that fits, and its rectangle is widened to match, so
/// what is anchored to the window's edges stays at them. Pages that reflow (the settings, the main menu) do
/// without it and take the player's scale in full.
/// </summary>
public sealed class HoldLayoutRoom : Component
{
    /// <summary>The room the page's layout needs, in canvas units.</summary>
    public Vector2 Needs = new(1120, 630);

    private Image _rect = null!;

    /// <summary>Puts the hold on a page group, with a clear rectangle that stretches over its parent.</summary>
    public static HoldLayoutRoom On(SceneObject page)
    {
        var rect = page.Add<Image>();
        rect.Colour = Rgba.Clear;
        rect.RaycastTarget = false;
        rect.StretchOverParent();
        var hold = page.Add<HoldLayoutRoom>();
        hold._rect = rect;
        return hold;
    }

    protected override void OnEnabled() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        if (!_rect.Exists() || _rect.Canvas is not { } canvas || Needs.X <= 0f || Needs.Y <= 0f) return;
        var room = canvas.Size;
        float scale = MathF.Min(1f, MathF.Min(room.X / Needs.X, room.Y / Needs.Y));
        if (Owner.LocalScale.X != scale) Owner.LocalScale = new Vector3(scale, scale, 1f);
        // A hair of bleed, so rounding never leaves the backdrop a fraction short of the window's edges.
        var grow = scale < 1f ? room / scale - room + new Vector2(0.02f / scale) : Vector2.Zero;
        if (_rect.Size != grow) _rect.Size = grow;
    }
}
