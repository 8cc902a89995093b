using Braxholm.Platform;
using static Braxholm.Game.Scenes.SpritePainter;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The menu's painted pictures, made once per process. White ones are tinted by their image's colour; the
/// backdrops, the title emblem, the round badges and the trophies carry their own colours.
/// </summary>
public static class MenuSprites
{
    private static readonly Rgba Clear = Rgba.Clear;

    private static readonly Lazy<Sprite> BackdropSprite = new(() => Paint("MenuBackdrop", 160, 90, (x, y) =>
    {
        // Deep navy, lighter towards the top middle as if a lamp hung over the ring, darker at the edges.
        float glow = MathF.Max(0f, 1f - MathF.Sqrt(x * x * 0.6f + (y - 0.7f) * (y - 0.7f)) * 0.8f);
        float edge = MathF.Min(1f, MathF.Max(MathF.Abs(x), MathF.Abs(y)) * 0.9f);
        var colour = Rgba.Lerp(Rgba.FromBytes(14, 18, 32), Rgba.FromBytes(40, 52, 88), glow * glow);
        colour = Rgba.Lerp(colour, Rgba.FromBytes(6, 8, 14), edge * edge * 0.6f);
        // A faint diagonal weave, like a canvas banner.
        float weave = 0.5f + 0.5f * MathF.Sin((x + y) * 60f);
        return Rgba.Lerp(colour, Rgba.FromBytes(60, 70, 110), weave * 0.05f);
    }));

    private static readonly Lazy<Sprite> StageShadeSprite = new(() => Paint("MenuStageShade", 160, 90, (x, y) =>
    {
        // Clear where the boxers stand, shading in towards the top and bottom bars so the captions read.
        float top = Math.Clamp((y - 0.55f) / 0.45f, 0f, 1f);
        float bottom = Math.Clamp((-y - 0.45f) / 0.55f, 0f, 1f);
        float a = MathF.Max(top, bottom) * 0.85f;
        return Rgba.FromBytes(8, 10, 20).WithAlpha(a);
    }));

    private static readonly Lazy<Sprite> EmblemSprite = new(() => Paint("TitleEmblem", 256, 256, (x, y) =>
    {
        const float px = 2f / 256;
        var colour = Clear;
        colour = Over(colour, Rgba.FromBytes(20, 24, 36), Cover(Circle(x, y, 0.97f), px));
        colour = Over(colour, Rgba.FromBytes(242, 184, 48), Cover(MathF.Abs(Circle(x, y, 0.9f)) - 0.04f, px));
        colour = Over(colour, Rgba.FromBytes(242, 184, 48), Cover(MathF.Abs(Circle(x, y, 0.78f)) - 0.012f, px));
        // Two gloves crossing in the middle, red over blue.
        colour = Over(colour, Rgba.FromBytes(40, 96, 200), Cover(GloveShape(-x, y), px));
        colour = Over(colour, Rgba.FromBytes(200, 44, 40), Cover(GloveShape(x, y), px));
        // Stars along the lower rim.
        for (int i = -2; i <= 2; i++)
        {
            float a = -MathF.PI / 2f + i * 0.32f;
            colour = Over(colour, Rgba.FromBytes(242, 184, 48), Cover(Star(x - 0.84f * MathF.Cos(a), y - 0.84f * MathF.Sin(a), 0.05f), px));
        }
        return colour;
    }));

    private static readonly Lazy<Sprite> GlitchSprite = new(() => Paint("TitleGlitch", 256, 64, (x, y) =>
    {
        // Torn scan lines in the corner colours, over a clear ground.
        float band = MathF.Sin(y * 40f + MathF.Sin(x * 9f) * 3f);
        float tear = MathF.Sin(x * 23f + y * 5f);
        if (band < 0.55f || tear < -0.2f) return Clear;
        return (MathF.Sin(y * 13f) > 0 ? Rgba.FromBytes(230, 60, 50) : Rgba.FromBytes(60, 200, 240)).WithAlpha(0.75f);
    }));

    private static readonly Lazy<Sprite> ArrowSprite = new(() => Paint("ArrowRight", 64, 64, (x, y) =>
        Rgba.White.WithAlpha(Cover(MathF.Min(Segment(x, y, -0.25f, 0.5f, 0.3f, 0f, 0.12f), Segment(x, y, -0.25f, -0.5f, 0.3f, 0f, 0.12f)), 2f / 64))));

    private static readonly Lazy<Sprite> ArrowLeftSprite = new(() => Paint("ArrowLeft", 64, 64, (x, y) =>
        Rgba.White.WithAlpha(Cover(MathF.Min(Segment(-x, y, -0.25f, 0.5f, 0.3f, 0f, 0.12f), Segment(-x, y, -0.25f, -0.5f, 0.3f, 0f, 0.12f)), 2f / 64))));

    private static readonly Lazy<Sprite> LockSprite = new(() => Paint("Lock", 64, 64, (x, y) =>
    {
        float body = Box(x, y + 0.22f, 0.46f, 0.36f, 0.08f);
        float shackle = MathF.Max(MathF.Abs(Circle(x, y - 0.2f, 0.3f)) - 0.08f, -(y - 0.2f));
        float legs = MathF.Min(Box(x - 0.3f, y - 0.1f, 0.08f, 0.12f), Box(x + 0.3f, y - 0.1f, 0.08f, 0.12f));
        float hole = Circle(x, y + 0.18f, 0.09f);
        float shape = MathF.Max(MathF.Min(MathF.Min(body, shackle), legs), -hole);
        return Rgba.White.WithAlpha(Cover(shape, 2f / 64));
    }));

    private static readonly Lazy<Sprite> TrophySprite = new(() => Paint("Trophy", 128, 128, (x, y) =>
    {
        const float px = 2f / 128;
        float cup = MathF.Max(Circle(x, y - 0.25f, 0.55f), y - 0.62f);
        float handles = MathF.Min(MathF.Abs(Circle(x - 0.5f, y - 0.3f, 0.2f)) - 0.06f, MathF.Abs(Circle(x + 0.5f, y - 0.3f, 0.2f)) - 0.06f);
        float stem = Box(x, y + 0.42f, 0.08f, 0.18f);
        float foot = Box(x, y + 0.72f, 0.42f, 0.12f, 0.04f);
        float shape = MathF.Min(MathF.Min(cup, handles), MathF.Min(stem, foot));
        var colour = Over(Clear, Rgba.FromBytes(210, 210, 210), Cover(shape, px));
        // A brighter streak down the cup, so a tint still reads as metal.
        return Over(colour, Rgba.White, Cover(MathF.Max(Box(x + 0.22f, y - 0.25f, 0.06f, 0.3f, 0.05f), shape), px));
    }));

    private static readonly Lazy<Sprite> PlaceholderSprite = new(() => Paint("EmptySlot", 64, 64, (x, y) =>
    {
        const float px = 2f / 64;
        var colour = Over(Clear, Rgba.FromBytes(30, 36, 54), Cover(Box(x, y, 0.96f, 0.96f, 0.1f), px));
        // A grey head and shoulders: someone not known yet.
        colour = Over(colour, Rgba.FromBytes(70, 78, 100), Cover(Circle(x, y - 0.18f, 0.3f), px));
        colour = Over(colour, Rgba.FromBytes(70, 78, 100), Cover(MathF.Max(Circle(x, y + 0.95f, 0.7f), y + 0.96f - 1.8f), px));
        return colour;
    }));

    private static readonly Lazy<Sprite> GloveSprite = new(() => PaintGlove("GloveIcon", rimmed: false));

    private static readonly Lazy<Sprite> RimmedGloveSprite = new(() => PaintGlove("GloveIconRimmed", rimmed: true));

    // Dark enough that any leather tint leaves it dark: a kit card's pale ground shows a white or gold glove by it.
    private static readonly Rgba GloveRim = Rgba.FromBytes(34, 38, 52);

    private static Sprite PaintGlove(string name, bool rimmed) => Paint(name, 96, 96, (x, y) =>
    {
        const float px = 2f / 96, rim = 0.07f, seam = 0.035f;
        float fist = Box(x + 0.05f, y - 0.12f, 0.5f, 0.52f, 0.35f);
        float thumb = Box(x - 0.5f, y - 0.02f, 0.16f, 0.3f, 0.15f);
        float cuff = Box(x + 0.05f, y + 0.62f, 0.38f, 0.2f, 0.06f);
        float hand = MathF.Min(fist, thumb);
        var colour = Clear;
        if (rimmed) colour = Over(colour, GloveRim, Cover(MathF.Min(hand, cuff) - rim, px));
        colour = Over(colour, Rgba.White, Cover(hand, px));
        // A line of the rim between cuff and fist, so a pale leather still shows where the cuff starts.
        if (rimmed) colour = Over(colour, GloveRim, Cover(cuff - seam, px));
        colour = Over(colour, Rgba.FromBytes(220, 220, 220), Cover(cuff, px));
        colour = Over(colour, Rgba.FromBytes(255, 255, 255).WithAlpha(0.6f), Cover(Circle(x + 0.22f, y - 0.32f, 0.12f), px));
        return colour;
    });

    private static readonly Lazy<Sprite> TickSprite = new(() => Paint("Tick", 64, 64, (x, y) =>
        Rgba.White.WithAlpha(Cover(MathF.Min(Segment(x, y, -0.5f, 0f, -0.12f, -0.4f, 0.11f), Segment(x, y, -0.12f, -0.4f, 0.55f, 0.45f, 0.11f)), 2f / 64))));

    private static readonly Lazy<Sprite> PlaySprite = new(() => Paint("PlayIcon", 64, 64, (x, y) =>
        Rgba.White.WithAlpha(Cover(MathF.Max(MathF.Max(-x - 0.35f, x * 0.87f + MathF.Abs(y) * 0.5f - 0.3f), MathF.Abs(y) - 0.55f), 2f / 64))));

    private static readonly Lazy<Sprite> TilePlateSprite = new(() => Paint("TilePlate", 64, 80, (x, y) =>
    {
        const float px = 2f / 64;
        var colour = Over(Clear, Rgba.FromBytes(242, 184, 48), Cover(Box(x, y, 0.98f, 0.98f, 0.14f), px));
        var face = Rgba.Lerp(Rgba.FromBytes(36, 48, 84), Rgba.FromBytes(18, 22, 36), (1f - y) * 0.5f);
        return Over(colour, face, Cover(Box(x, y, 0.9f, 0.92f, 0.1f), px));
    }));

    private static readonly Lazy<Sprite> CardSprite = new(() => Paint("KitCard", 96, 48, (x, y) =>
    {
        // A pale card, so the yellow of a selected kit reads on it.
        var colour = Over(Clear, Rgba.FromBytes(150, 156, 170), Cover(Box(x, y, 0.98f, 0.96f, 0.12f), 2f / 48));
        var face = Rgba.Lerp(Rgba.FromBytes(250, 250, 246), Rgba.FromBytes(206, 210, 218), (1f - y) * 0.5f);
        return Over(colour, face, Cover(Box(x, y, 0.94f, 0.86f, 0.1f), 2f / 48));
    }));

    private static readonly Lazy<Sprite[]> RoundSprites = new(() =>
    {
        var badges = new Sprite[RoundChoices.Count];
        for (int k = 0; k < badges.Length; k++) badges[k] = RoundBadge(RoundChoices.Fewest + k);
        return badges;
    });

    public static Sprite Backdrop => BackdropSprite.Value;
    public static Sprite StageShade => StageShadeSprite.Value;
    public static Sprite Emblem => EmblemSprite.Value;
    public static Sprite Glitch => GlitchSprite.Value;
    public static Sprite ArrowRight => ArrowSprite.Value;
    public static Sprite ArrowLeft => ArrowLeftSprite.Value;
    public static Sprite Lock => LockSprite.Value;
    public static Sprite Trophy => TrophySprite.Value;
    public static Sprite Placeholder => PlaceholderSprite.Value;
    public static Sprite Glove => GloveSprite.Value;
    /// <summary>The glove with a dark rim, for a tint that may be as pale as the ground it sits on.</summary>
    public static Sprite RimmedGlove => RimmedGloveSprite.Value;
    public static Sprite Tick => TickSprite.Value;
    public static Sprite PlayIcon => PlaySprite.Value;
    public static Sprite TilePlate => TilePlateSprite.Value;
    public static Sprite Card => CardSprite.Value;

    /// <summary>One badge per round count the player may choose, fewest first.</summary>
    public static IReadOnlyList<Sprite> Rounds => RoundSprites.Value;

    private static Sprite RoundBadge(int rounds) => Paint("Rounds" + rounds, 96, 96, (x, y) =>
    {
        const float px = 2f / 96;
        var colour = Over(Clear, Rgba.FromBytes(20, 24, 36), Cover(Circle(x, y, 0.96f), px));
        colour = Over(colour, Rgba.FromBytes(242, 184, 48), Cover(MathF.Abs(Circle(x, y, 0.86f)) - 0.06f, px));
        colour = Over(colour, Rgba.FromBytes(238, 232, 220), Cover(Figure(x / 0.55f, (y - 0.08f) / 0.55f, rounds) * 0.55f, px));
        // One pip per round under the figure.
        for (int i = 0; i < rounds; i++)
        {
            float cx = (i - (rounds - 1) * 0.5f) * 0.16f;
            colour = Over(colour, Rgba.FromBytes(214, 62, 42), Cover(Circle(x - cx, y + 0.6f, 0.05f), px));
        }
        return colour;
    });

    /// <summary>A glove shape leaning right, as the emblem crosses two of them.</summary>
    private static float GloveShape(float x, float y)
    {
        // Turned 35 degrees so the two gloves cross.
        const float c = 0.819f, s = 0.574f;
        float u = x * c - y * s, v = x * s + y * c;
        float fist = Box(u - 0.05f, v - 0.18f, 0.26f, 0.3f, 0.2f);
        float cuff = Box(u - 0.05f, v + 0.2f, 0.2f, 0.12f, 0.04f);
        return MathF.Min(fist, cuff);
    }

    private static float Star(float x, float y, float r)
    {
        float a = MathF.Atan2(y, x), d = MathF.Sqrt(x * x + y * y);
        float k = 0.55f + 0.45f * MathF.Cos(5f * a);
        return d - r * k * 1.4f;
    }

    /// <summary>
    /// Distance to a figure written with round strokes, in the same box as <see cref="Digit"/>: the round counts
    /// 3 to 6 the page offers; other figures fall back to seven segments.
    /// </summary>
    public static float Figure(float x, float y, int figure)
    {
        const float t = 0.13f;
        const float Deg = MathF.PI / 180f;
        switch (figure)
        {
            case 3:
                return MathF.Min(Arc(x, y, 0f, 0.45f, 0.42f, -90f * Deg, 160f * Deg), Arc(x, y, 0f, -0.47f, 0.46f, -160f * Deg, 90f * Deg)) - t;
            case 4:
                return MathF.Min(Segment(x, y, 0.22f, 0.92f, 0.22f, -0.92f, t),
                    MathF.Min(Segment(x, y, 0.22f, 0.92f, -0.45f, -0.3f, t), Segment(x, y, -0.45f, -0.3f, 0.48f, -0.3f, t)));
            case 5:
                return MathF.Min(MathF.Min(Segment(x, y, -0.4f, 0.9f, 0.42f, 0.9f, t), Segment(x, y, -0.4f, 0.9f, -0.4f, 0.06f, t)),
                    MathF.Min(Segment(x, y, -0.4f, 0.06f, -0.3f, -0.05f, t), Arc(x, y, 0f, -0.42f, 0.47f, -155f * Deg, 128f * Deg) - t));
            case 6:
                return MathF.Min(MathF.Abs(Circle(x, y - -0.45f, 0.44f)) - t,
                    MathF.Min(Segment(x, y, -0.44f, -0.45f, -0.44f, 0.3f, t), Arc(x, y, 0f, 0.3f, 0.44f, 35f * Deg, 180f * Deg) - t));
            default:
                return Digit(x, y, figure);
        }
    }

    /// <summary>Distance to the arc of the circle at (cx, cy) from angle a0 to a1 (radians, counter-clockwise).</summary>
    private static float Arc(float x, float y, float cx, float cy, float r, float a0, float a1)
    {
        float dx = x - cx, dy = y - cy;
        float a = MathF.Atan2(dy, dx);
        if (a >= a0 && a <= a1) return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - r);
        float e0 = MathF.Sqrt(Sq(dx - r * MathF.Cos(a0)) + Sq(dy - r * MathF.Sin(a0)));
        float e1 = MathF.Sqrt(Sq(dx - r * MathF.Cos(a1)) + Sq(dy - r * MathF.Sin(a1)));
        return MathF.Min(e0, e1);
    }

    private static float Sq(float v) => v * v;

    /// <summary>Distance to a seven-segment figure 0..9 in a box from -0.5..0.5 across and -1..1 up.</summary>
    public static float Digit(float x, float y, int figure)
    {
        // Segments a (top), b, c (right), d (bottom), e, f (left), g (middle), as bits.
        int[] lit = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];
        int bits = lit[Math.Clamp(figure, 0, 9)];
        const float w = 0.5f, h = 0.9f, t = 0.13f;
        float d = 10f;
        if ((bits & 0x01) != 0) d = MathF.Min(d, Segment(x, y, -w, h, w, h, t));
        if ((bits & 0x02) != 0) d = MathF.Min(d, Segment(x, y, w, h, w, 0f, t));
        if ((bits & 0x04) != 0) d = MathF.Min(d, Segment(x, y, w, 0f, w, -h, t));
        if ((bits & 0x08) != 0) d = MathF.Min(d, Segment(x, y, -w, -h, w, -h, t));
        if ((bits & 0x10) != 0) d = MathF.Min(d, Segment(x, y, -w, 0f, -w, -h, t));
        if ((bits & 0x20) != 0) d = MathF.Min(d, Segment(x, y, -w, h, -w, 0f, t));
        if ((bits & 0x40) != 0) d = MathF.Min(d, Segment(x, y, -w, 0f, w, 0f, t));
        return d;
    }
}
