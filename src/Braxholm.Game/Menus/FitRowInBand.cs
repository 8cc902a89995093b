using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// A row of big cards (the main menu's modes, the tournament's trophies) in the band between what the page
/// keeps along its top and its foot. On a roomy window the row stands as laid out; when a large UI scale
/// narrows or shortens the canvas, the row alone is drawn smaller, and centred in the band, so the header and
/// the buttons round it keep the player's scale and nothing overlaps.
/// </summary>
public sealed class FitRowInBand : Component
{
    /// <summary>The row as laid out: its width and height, and its middle's height over the canvas's middle.</summary>
    public Vector2 RowSize = new(1040, 280);
    public float RowY;
    /// <summary>Where this object itself stands as laid out (a group round the middle stands at 0; a board at its row).</summary>
    public float LaidY;
    /// <summary>Canvas units the page keeps free from the top edge and from the foot.</summary>
    public float Top = 88f, Foot = 190f;
    public float Side = 12f;

    protected override void OnEnabled() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        if (FindCanvas() is not { } canvas) return;
        var room = canvas.Size;
        float bandTop = room.Y / 2f - Top, bandBottom = -room.Y / 2f + Foot;
        float scale = MathF.Min(1f, MathF.Min((room.X - 2f * Side) / RowSize.X, (bandTop - bandBottom) / RowSize.Y));
        scale = MathF.Max(scale, 0.3f);
        bool fitsAsLaid = RowY + RowSize.Y / 2f <= bandTop && RowY - RowSize.Y / 2f >= bandBottom;
        float y = scale < 1f || !fitsAsLaid ? (bandTop + bandBottom) / 2f - (RowY - LaidY) * scale : LaidY;
        if (Owner.LocalScale.X != scale) Owner.LocalScale = new Vector3(scale, scale, 1f);
        var p = Owner.LocalPosition;
        if (p.Y != y) Owner.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    private Canvas? FindCanvas()
    {
        for (var o = Owner; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } canvas) return canvas;
        return null;
    }
}
