/*
 * Draws the tutorial's hand pointer from SpritePainter's signed distances, inside a Lazy so that
 * the first read of PointingHand paints it and later reads share that Sprite.
 */
using Braxholm.Platform;
using static Braxholm.Game.Scenes.SpritePainter;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>The tutorial's pictures, painted once per process.</summary>
public static class TutorialSprites
{
    private const int Side = 128;
    /// <summary>
    /// One pixel's width in brush units, 2 / 128 = 0.015625, as the brush runs from -1 to 1; Cover
    /// softens edges over this much.
    /// </summary>
    private const float Pixel = 2f / Side;

    private static readonly Rgba Glove = Rgba.FromBytes(250, 248, 242);
    private static readonly Rgba Crease = Rgba.FromBytes(190, 186, 180);
    private static readonly Rgba Cuff = Palette.Ember;

    /// <summary>A gloved hand pointing up with its index finger, the fingertip at the top edge, outlined dark.</summary>
    public static Sprite PointingHand => Hand.Value;

    private static readonly Lazy<Sprite> Hand = new(() => Paint("PointingHand", Side, Side, (x, y) =>
    {
        float finger = Segment(x, y, -0.12f, -0.05f, -0.12f, 0.82f, 0.15f);
        float palm = Box(x - 0.06f, y + 0.32f, 0.4f, 0.34f, 0.22f);
        float knuckles = MathF.Min(Circle(x - 0.4f, y + 0.02f, 0.16f),
            MathF.Min(Circle(x - 0.44f, y + 0.28f, 0.16f), Circle(x - 0.38f, y + 0.54f, 0.15f)));
        float thumb = Segment(x, y, -0.26f, -0.42f, -0.52f, -0.08f, 0.13f);
        float cuff = Box(x - 0.06f, y + 0.8f, 0.38f, 0.13f, 0.05f);
        // Taking the smallest distance joins the shapes into one, so no seams show between them.
        float hand = MathF.Min(MathF.Min(finger, palm), MathF.Min(knuckles, thumb));
        float all = MathF.Min(hand, cuff);

        var colour = Rgba.Clear;
        // Taking 0.07 off the distance grows the shape by about 4.5 pixels; the later layers leave
        // only that rim dark.
        colour = Over(colour, Palette.Ink, Cover(all - 0.07f, Pixel));
        colour = Over(colour, Glove, Cover(hand, Pixel));
        // Creases between the curled fingers and along the finger's base.
        float creases = MathF.Min(MathF.Abs(y + 0.15f), MathF.Abs(y + 0.41f)) - 0.015f;
        // Drawn only to the right of the finger, and kept 0.02 inside the hand's edge.
        if (x > 0.12f) colour = Over(colour, Crease, Cover(creases, Pixel) * Cover(hand + 0.02f, Pixel));
        colour = Over(colour, Cuff, Cover(cuff, Pixel));
        return colour;
    }));
}
