using Braxholm.Platform;
using static Braxholm.Game.Scenes.SpritePainter;

namespace Braxholm.Game.Scenes;

/// <summary>The loading scene's spinner: a white arc that fades towards its tail, tinted by its image.</summary>
public static class LoadingSprites
{
    /// <summary>How far round the arc runs behind its head, in turns.</summary>
    private const float ArcTurns = 0.75f;

    private static readonly Lazy<Sprite> SpinnerSprite = new(() => Paint("LoadingSpinner", 128, 128, (x, y) =>
    {
        const float px = 2f / 128, radius = 0.82f, halfThickness = 0.09f;
        // The head sits at the top; the tail runs back anticlockwise from it, so a clockwise turn leads with the head.
        float behind = MathF.Atan2(y, x) - MathF.PI / 2f;
        if (behind < 0f) behind += MathF.Tau;
        float along = behind / (MathF.Tau * ArcTurns);
        float band = Cover(MathF.Abs(Circle(x, y, radius)) - halfThickness, px);
        float tail = along <= 1f ? (1f - along) * (1f - along) : 0f;
        float head = Cover(Circle(x, y - radius, halfThickness * 1.45f), px);
        return Rgba.White.WithAlpha(MathF.Max(band * tail, head));
    }));

    public static Sprite Spinner => SpinnerSprite.Value;
}
