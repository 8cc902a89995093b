using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// Fits the main menu's foot to the canvas it has: on a roomy window the SETTINGS and RECORD buttons stand
/// where they were laid out; when a large UI scale narrows the canvas, they narrow to the gap between the
/// corner buttons, their text at the player's scale. (The mode cards above fit with <see cref="FitRowInBand"/>.)
/// </summary>
public sealed class MainMenuFlow : Component
{
    public Button Settings = null!, Record = null!;

    /// <summary>The corner buttons' inner edges, from each side; and the widest the middle buttons get.</summary>
    public float CornerEdge = 240f, MiddleWidest = 260f;

    private const float Gap = 12f;

    protected override void OnEnabled() => Flow();

    protected override void OnFrame() => Flow();

    private void Flow()
    {
        if (Settings.Exists() is false || Settings.Canvas is not { } canvas) return;
        var room = canvas.Size;
        float width = MathF.Min(MiddleWidest, (room.X - 2f * (CornerEdge + Gap) - 2f * Gap) / 2f);
        width = MathF.Max(width, 120f);
        Place(Settings, width, 1f);
        Place(Record, width, -1f);
    }

    private static void Place(Button button, float width, float side)
    {
        if (!button.Exists()) return;
        var size = new Vector2(width, button.Size.Y);
        if (button.Size != size) button.Size = size;
        var p = button.Owner.LocalPosition;
        float x = side * (width / 2f + 20f);
        if (p.X != x) button.Owner.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
