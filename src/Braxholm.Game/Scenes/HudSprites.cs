/*
 * Paints the fight HUD's pictures from formulas instead of loading them. Each picture is a Lazy
 * field that runs its painter on the first read of the matching property, and later reads share
 * that sprite. A painter is called with x and y from -1 to 1, y pointing up; it builds shapes from
 * signed distances that are negative inside, and Cover turns a distance into an alpha with a soft
 * edge about one pixel wide. The smaller of two distances joins shapes, the larger keeps their
 * overlap, and the absolute value less a half thickness makes an outline.
 */
using Braxholm.Platform;
using static Braxholm.Game.Scenes.SpritePainter;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The fight HUD's pictures, painted once per process. White ones are tinted by their image's colour;
/// the coin, the belt and the get-up pictures carry their own colours.
/// </summary>
public static class HudSprites
{
    private static readonly Rgba Transparent = Rgba.Clear;

    /// <summary>
    /// The radius stops at 0.96 so the soft edge fits inside the picture; 2f / 96 is one pixel, as
    /// 96 pixels span 2 units.
    /// </summary>
    private static readonly Lazy<Sprite> DiscSprite = new(() => Paint("Disc", 96, 96,
        (x, y) => Rgba.White.WithAlpha(Cover(Circle(x, y, 0.96f), 2f / 96))));

    /// <summary>
    /// A band 0.08 to each side of radius 0.86, so it runs from 0.78 to 0.94.
    /// </summary>
    private static readonly Lazy<Sprite> RingSprite = new(() => Paint("Ring", 96, 96,
        (x, y) => Rgba.White.WithAlpha(Cover(MathF.Abs(Circle(x, y, 0.86f)) - 0.08f, 2f / 96))));

    private static readonly Lazy<Sprite> GlossSprite = new(() => Paint("Gloss", 4, 32, (x, y) =>
    {
        // Bright top edge, a soft band, darker underside: a bar that looks rounded.
        float t = (y + 1f) * 0.5f;
        // Rises from 0.72 at the bottom to 1 at the top. Just above t = 0.78 the sum is already
        // about 1.06, so the clamp below turns the whole top band plain white.
        float shade = 0.72f + 0.28f * t + (t > 0.78f ? 0.12f : 0f);
        return new Rgba(MathF.Min(1f, shade), MathF.Min(1f, shade), MathF.Min(1f, shade));
    }));

    private static readonly Lazy<Sprite> BloodSprite = new(() => Paint("BloodVignette", 160, 90, (x, y) =>
    {
        // Thick at the corners and edges, clear in the middle, broken up by a cheap ripple.
        float edge = MathF.Max(MathF.Abs(x), MathF.Abs(y) * 0.92f);
        float ripple = 0.06f * MathF.Sin(x * 17f + MathF.Sin(y * 11f) * 2f) + 0.05f * MathF.Sin(y * 23f - x * 7f);
        // Zero up to 0.55 and full from 0.95. The ripple adds at most 0.11, so the middle stays
        // clear; without ripple an edge of 0.75 gives 0.5, which the squaring below softens to an
        // alpha of 0.25.
        float strength = Math.Clamp((edge + ripple - 0.55f) / 0.4f, 0f, 1f);
        return new Rgba(0.55f, 0.02f, 0.03f, strength * strength);
    }));

    private static readonly Lazy<Sprite> TargetSprite = new(() => Paint("GetUpTarget", 128, 128, (x, y) =>
    {
        const float px = 2f / 128;
        var colour = Transparent;
        // Layers go on from back to front, since each Over covers what is already there: green
        // disc, white ring from 0.63 to 0.77, then the white centre.
        colour = Over(colour, Rgba.FromBytes(30, 150, 70), Cover(Circle(x, y, 0.97f), px));
        colour = Over(colour, Rgba.White, Cover(MathF.Abs(Circle(x, y, 0.7f)) - 0.07f, px));
        colour = Over(colour, Rgba.White, Cover(Circle(x, y, 0.32f), px));
        return colour;
    }));

    private static readonly Lazy<Sprite> DecoySprite = new(() => Paint("GetUpDecoy", 128, 128, (x, y) =>
    {
        const float px = 2f / 128;
        var colour = Over(Transparent, Rgba.FromBytes(190, 30, 30), Cover(Circle(x, y, 0.97f), px));
        // The smaller distance joins the two diagonal strokes into one cross, so their crossing is
        // not blended twice.
        float cross = MathF.Min(Segment(x, y, -0.45f, -0.45f, 0.45f, 0.45f, 0.11f),
                                Segment(x, y, -0.45f, 0.45f, 0.45f, -0.45f, 0.11f));
        return Over(colour, Rgba.White, Cover(cross, px));
    }));

    private static readonly Lazy<Sprite> CoinSprite = new(() => Paint("Coin", 64, 64, (x, y) =>
    {
        const float px = 2f / 64;
        var colour = Over(Transparent, Rgba.FromBytes(176, 112, 18), Cover(Circle(x, y, 0.96f), px));
        // The face is centred at (-0.04, 0.04), up and to the left, so more of the dark rim shows
        // at the lower right.
        colour = Over(colour, Rgba.FromBytes(250, 196, 58), Cover(Circle(x + 0.04f, y - 0.04f, 0.8f), px));
        colour = Over(colour, Rgba.FromBytes(255, 234, 140), Cover(MathF.Abs(Circle(x, y, 0.55f)) - 0.06f, px));
        return colour;
    }));

    private static readonly Lazy<Sprite> BeltSprite = new(() => Paint("Belt", 256, 128, (x, y) =>
    {
        const float px = 2f / 128;
        var leather = Rgba.FromBytes(40, 24, 22);
        var gold = Rgba.FromBytes(240, 186, 56);
        var shine = Rgba.FromBytes(255, 236, 150);
        var colour = Over(Transparent, leather, Cover(Box(x, y, 0.98f, 0.3f, 0.12f), px));
        colour = Over(colour, gold, Cover(MathF.Abs(Box(x, y, 0.95f, 0.27f, 0.1f)) - 0.015f, px));
        for (int side = -1; side <= 1; side += 2)
            colour = Over(colour, gold, Cover(Box(x - side * 0.66f, y, 0.1f, 0.2f, 0.04f), px));
        // The scaling makes an ellipse whose edge is at 0.42 on both axes. The picture is twice as
        // wide as it is high, so that is about 54 by 27 pixels from the centre.
        float plate = Circle(x * 0.5f / 0.42f, y / 0.84f, 0.5f);
        colour = Over(colour, gold, Cover(plate, px));
        colour = Over(colour, shine, Cover(MathF.Abs(Circle(x * 0.5f / 0.42f, y / 0.84f, 0.38f)) - 0.025f, px));
        // Doubling x cancels the 2:1 shape of the picture, so this disc comes out round in pixels.
        colour = Over(colour, Rgba.FromBytes(200, 40, 40), Cover(Circle(x * 2f, y, 0.28f), px));
        return colour;
    }));

    private static readonly Lazy<Sprite> SpeakerOnSprite = new(() => Speaker("SoundOn", waves: true));
    private static readonly Lazy<Sprite> SpeakerOffSprite = new(() => Speaker("SoundOff", waves: false));

    private static readonly Lazy<Sprite> PauseSprite = new(() => Paint("PauseIcon", 64, 64, (x, y) =>
        Rgba.White.WithAlpha(Cover(MathF.Min(Box(x + 0.3f, y, 0.14f, 0.55f, 0.05f), Box(x - 0.3f, y, 0.14f, 0.55f, 0.05f)), 2f / 64))));

    private static readonly Lazy<Sprite> ShieldSprite = new(() => Paint("ShieldIcon", 64, 64, (x, y) =>
    {
        // Two overlapping circles make a lens that points down; a straight cut makes its top.
        float lens = MathF.Max(Circle(x - 0.8f, y - 0.35f, 1.3f), Circle(x + 0.8f, y - 0.35f, 1.3f));
        float body = MathF.Max(lens, y - 0.6f);
        // A line lying 0.09 to 0.19 inside the shield's edge; the next step lowers its alpha to
        // 0.45 instead of drawing another colour, so a tint still works.
        float rim = MathF.Abs(body + 0.14f) - 0.05f;
        return Rgba.White.WithAlpha(Cover(body, 2f / 64) * (1f - 0.55f * Cover(rim, 2f / 64)));
    }));

    private static readonly Lazy<Sprite> DodgeSprite = new(() => Paint("DodgeIcon", 64, 64, (x, y) =>
    {
        // Each pair of strokes meets at its right-hand end, so both chevrons point right.
        float first = MathF.Min(Segment(x, y, -0.5f, 0.5f, -0.05f, 0f, 0.09f), Segment(x, y, -0.5f, -0.5f, -0.05f, 0f, 0.09f));
        float second = MathF.Min(Segment(x, y, 0.05f, 0.5f, 0.5f, 0f, 0.09f), Segment(x, y, 0.05f, -0.5f, 0.5f, 0f, 0.09f));
        return Rgba.White.WithAlpha(Cover(MathF.Min(first, second), 2f / 64));
    }));

    /// <summary>Ticks of the countdown picture during which the get-up game is open; the dial runs empty over them.</summary>
    public const int GetUpTicks = 6;

    private static readonly Lazy<Sprite[]> CountdownSprites = new(() =>
    {
        // Ten pictures, though the dial is empty from tick 6 on: images 6 to 9 show it fully used
        // up, so an index from 0 to 9 is valid.
        var dials = new Sprite[10];
        for (int tick = 0; tick < dials.Length; tick++) dials[tick] = CountdownDial(tick, GetUpTicks);
        return dials;
    });

    public static Sprite Disc => DiscSprite.Value;
    public static Sprite Ring => RingSprite.Value;
    public static Sprite Gloss => GlossSprite.Value;
    public static Sprite BloodVignette => BloodSprite.Value;
    public static Sprite GetUpTarget => TargetSprite.Value;
    public static Sprite GetUpDecoy => DecoySprite.Value;
    public static Sprite Coin => CoinSprite.Value;
    public static Sprite Belt => BeltSprite.Value;
    public static Sprite SoundOn => SpeakerOnSprite.Value;
    public static Sprite SoundOff => SpeakerOffSprite.Value;
    public static Sprite PauseIcon => PauseSprite.Value;
    public static Sprite ShieldIcon => ShieldSprite.Value;
    public static Sprite DodgeIcon => DodgeSprite.Value;

    /// <summary>One picture per tick of the get-up countdown: a dial that empties as the ticks go by.</summary>
    public static IReadOnlyList<Sprite> Countdown => CountdownSprites.Value;

    private static Sprite Speaker(string name, bool waves) => Paint(name, 64, 64, (x, y) =>
    {
        const float px = 2f / 64;
        // A small box joined to a cone. The cone is a box cut by a slope whose half height grows
        // from 0 at x = -0.42 to 0.44 at x = -0.02.
        float body = MathF.Min(Box(x + 0.45f, y, 0.14f, 0.2f), MathF.Max(Box(x + 0.22f, y, 0.2f, 0.5f), MathF.Abs(y) - (x + 0.42f) * 1.1f));
        float shape = body;
        if (waves)
        {
            float arcs = MathF.Min(MathF.Abs(Circle(x + 0.05f, y, 0.38f)) - 0.06f, MathF.Abs(Circle(x + 0.05f, y, 0.66f)) - 0.06f);
            // Keeps only the part of the two rings right of x = 0.12, which leaves arcs in front
            // of the cone.
            shape = MathF.Min(shape, MathF.Max(arcs, 0.12f - x));
        }
        else
        {
            shape = MathF.Min(shape, MathF.Min(Segment(x, y, 0.2f, -0.3f, 0.75f, 0.3f, 0.07f), Segment(x, y, 0.2f, 0.3f, 0.75f, -0.3f, 0.07f)));
        }
        return Rgba.White.WithAlpha(Cover(shape, px));
    });

    private static Sprite CountdownDial(int tick, int ticks) => Paint("Countdown" + tick, 96, 96, (x, y) =>
    {
        const float px = 2f / 96;
        float band = MathF.Abs(Circle(x, y, 0.78f)) - 0.14f;
        // Clockwise from the top: the part still to run is gold, the part used up is dark.
        float turn = MathF.Atan2(x, y) / (2f * MathF.PI);
        // Passing x before y to Atan2 measures clockwise from the top, but the left half comes out
        // negative. At x = -1, y = 0 the turn is -0.25, which becomes 0.75.
        if (turn < 0f) turn += 1f;
        // With 6 ticks, tick 3 leaves 0.5, so the right half is gold and the left dark. The clamp
        // holds later ticks at 0.
        float left = MathF.Max(0f, 1f - tick / (float)ticks);
        var arc = turn <= left ? Palette.Gold : Rgba.FromBytes(60, 64, 80);
        var colour = Over(Transparent, Palette.Ink.WithAlpha(0.85f), Cover(Circle(x, y, 0.96f), px));
        return Over(colour, arc, Cover(band, px));
    });
}
