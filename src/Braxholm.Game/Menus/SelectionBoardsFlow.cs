using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// The boxer selection's two detail boards at the window's sides, and the arrows that change the boxers. On a
/// roomy window they stand as laid out; when a large UI scale narrows the canvas, the boards are drawn smaller
/// (only as far as they must) and kept under the header and over the buttons at the foot, and the outer arrows
/// move in beside them, so no board covers an arrow or the header.
/// </summary>
public sealed class SelectionBoardsFlow : Component
{
    public SceneObject LeftBoard = null!, RightBoard = null!;
    /// <summary>The outer arrows: the player's "previous" and the opponent's "next".</summary>
    public SceneObject LeftArrow = null!, RightArrow = null!;

    /// <summary>The boards as laid out: their size, their middles' distance from the window's side, and their height.</summary>
    public Vector2 BoardSize = new(280, 330);
    public float BoardRestX = 164f, BoardY = 30f;
    /// <summary>The outer arrows' laid-out distance from the middle, their half-width and the gap they keep to a board.</summary>
    public float ArrowX = 320f, ArrowHalf = 32f, ArrowGap = 8f;
    /// <summary>The inner edge of the inner arrows, from the middle: the outer ones keep a gap to it.</summary>
    public float InnerArrowEdge = 92f;
    /// <summary>Canvas units kept free along the top (the header) and the foot (its buttons).</summary>
    public float Top = 84f, Foot = 104f;

    private const float Gap = 8f;

    protected override void OnEnabled() => Flow();

    protected override void OnFrame() => Flow();

    private void Flow()
    {
        if (!LeftBoard.Exists() || LeftBoard.GetComponent<Widget>()?.Canvas is not { } canvas) return;
        var room = canvas.Size;
        float half = room.X / 2f;
        float bandTop = room.Y / 2f - Top, bandBottom = -room.Y / 2f + Foot;
        // The board's inner edge plus an arrow must stay clear of the inner arrows.
        float byWidth = (half - BoardRestX - ArrowHalf * 2f - ArrowGap - InnerArrowEdge - Gap) / (BoardSize.X / 2f);
        float scale = Math.Clamp(MathF.Min(MathF.Min(1f, byWidth), (bandTop - bandBottom) / BoardSize.Y), 0.4f, 1f);
        float y = MathF.Min(BoardY, bandTop - BoardSize.Y / 2f * scale);
        y = MathF.Max(y, bandBottom + BoardSize.Y / 2f * scale);
        Place(LeftBoard, scale, y);
        Place(RightBoard, scale, y);

        float boardInner = half - BoardRestX - BoardSize.X / 2f * scale; // from the middle
        float arrow = MathF.Min(ArrowX, boardInner - ArrowGap - ArrowHalf);
        SetX(LeftArrow, -arrow);
        SetX(RightArrow, arrow);
    }

    private static void Place(SceneObject board, float scale, float y)
    {
        if (!board.Exists()) return;
        if (board.LocalScale.X != scale) board.LocalScale = new Vector3(scale, scale, 1f);
        var p = board.LocalPosition;
        if (p.Y != y) board.LocalPosition = new Vector3(p.X, y, p.Z);
    }

    private static void SetX(SceneObject obj, float x)
    {
        if (!obj.Exists()) return;
        var p = obj.LocalPosition;
        if (p.X != x) obj.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
