using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// Keeps a page's title in the header between the back button on its left and the wallet on its right. On a
/// roomy window it stands centred as laid out; when a large UI scale narrows the canvas it moves into the gap
/// between them, and only a title too long for that gap is set smaller.
/// </summary>
public sealed class HeaderTitleFit : Component
{
    public Text Title = null!;
    /// <summary>Canvas units the header's left and right ends keep for their buttons.</summary>
    public float LeftReserve, RightReserve;
    public float LaidWidth = 640f, LaidFontSize = 38f;

    // About how wide a bold capital is for its size: enough to see that a title will not fit.
    private const float GlyphWidth = 0.64f, Gap = 10f;

    protected override void OnEnabled() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        if (!Title.Exists() || Title.Canvas is not { } canvas) return;
        float width = canvas.Size.X;
        float needed = MathF.Min(LaidWidth, Title.Value.Length * LaidFontSize * GlyphWidth);
        float left = LeftReserve + Gap, right = width - RightReserve - Gap;
        float x = 0f, span = LaidWidth, font = LaidFontSize;
        bool centredFits = width / 2f - needed / 2f >= left && width / 2f + needed / 2f <= right;
        if (!centredFits)
        {
            span = MathF.Max(right - left, 40f);
            x = (left + right) / 2f - width / 2f;
            if (needed > span) font = MathF.Max(LaidFontSize * span / needed, LaidFontSize * 0.5f);
        }
        var size = new Vector2(span, Title.Size.Y);
        if (Title.Size != size) Title.Size = size;
        if (Title.FontSize != font) Title.FontSize = font;
        var p = Title.Owner.LocalPosition;
        if (p.X != x) Title.Owner.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
