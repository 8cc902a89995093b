using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>
/// Fits the main menu to the canvas it has: on a roomy window everything stands where it was laid out; when a
/// large UI scale narrows the canvas, the mode cards' row is drawn smaller in the band between the header and
/// TRAINING, and the SETTINGS and RECORD buttons narrow to the gap between the corner buttons. The text of the
/// header and of every button keeps the player's scale.
/// </summary>
public sealed class MainMenuFlow : Component
{
    /// <summary>Holds the three mode cards, laid out round its middle.</summary>
    public SceneObject Cards = null!;
    public Button Settings = null!, Record = null!;

    /// <summary>The cards' row as laid out: its width and height, and how far its middle sits above the canvas's.</summary>
    public Vector2 CardsSize = new(1040, 280);
    public float CardsY = 5f;
    /// <summary>Canvas units the header takes at the top, and the top of TRAINING above the foot.</summary>
    public float HeaderFoot = 76f, TrainingTop = 178f;
    /// <summary>The corner buttons' inner edges, from each side; and the widest the middle buttons get.</summary>
    public float CornerEdge = 240f, MiddleWidest = 260f;

    private const float Gap = 12f;

    protected override void OnEnabled() => Flow();

    protected override void OnFrame() => Flow();

    private void Flow()
    {
        if (Settings.Exists() is false || Settings.Canvas is not { } canvas) return;
        var room = canvas.Size;
        float bandTop = room.Y / 2f - HeaderFoot - Gap, bandBottom = -room.Y / 2f + TrainingTop + Gap;
        float scale = MathF.Min(1f, MathF.Min((room.X - 2f * Gap) / CardsSize.X, (bandTop - bandBottom) / CardsSize.Y));
        scale = MathF.Max(scale, 0.3f);
        float y = 0f;
        bool fitsAsLaid = CardsY + CardsSize.Y / 2f <= bandTop && CardsY - CardsSize.Y / 2f >= bandBottom;
        if (scale < 1f || !fitsAsLaid) y = (bandTop + bandBottom) / 2f - CardsY * scale;
        if (Cards.LocalScale.X != scale) Cards.LocalScale = new Vector3(scale, scale, 1f);
        var p = Cards.LocalPosition;
        if (p.Y != y) Cards.LocalPosition = new Vector3(p.X, y, p.Z);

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
