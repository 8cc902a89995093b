using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Progression;

namespace Braxholm.Game.Rigs;

/// <summary>
/// A painted head-and-shoulders picture of a boxer in his own colours, for the HUD and the selection pages.
/// Made once per boxer; a host turns the pixels into a texture the first time it draws them.
/// </summary>
public static class Portraits
{
    public const int Size = 64;

    private static readonly Dictionary<BoxerLook, Sprite> Made = new(ReferenceEqualityComparer.Instance);

    public static Sprite For(BoxerLook look, string name)
    {
        lock (Made)
        {
            if (!Made.TryGetValue(look, out var sprite))
            {
                sprite = Sprite.FromPixels("Portrait " + name, Size, Size, Paint(look));
                Made.Add(look, sprite);
            }
            return sprite;
        }
    }

    public static List<Sprite> Players()
    {
        var list = new List<Sprite>(Roster.Players.Count);
        foreach (var p in Roster.Players) list.Add(For(p.Look, p.Card.Name));
        return list;
    }

    private static readonly Dictionary<(int Boxer, int Kit), Sprite> InKit = new();

    /// <summary>
    /// The player boxer in glove kit 1 to 3, as his model wears it in the ring; kit 0 (or any other number) is
    /// his own gloves, the same picture as <see cref="Players"/> holds.
    /// </summary>
    public static Sprite Wearing(int boxer, int kit)
    {
        var p = Roster.Players[boxer];
        if (kit < 1 || kit > GloveKits.PerBoxer) return For(p.Look, p.Card.Name);
        lock (Made)
        {
            if (!InKit.TryGetValue((boxer, kit), out var sprite))
            {
                var (leather, cuff) = GloveKitRecords.Colours(boxer, kit);
                sprite = Sprite.FromPixels("Portrait " + p.Card.Name + " kit " + kit, Size, Size,
                    Paint(p.Look with { Gloves = leather, GloveCuff = cuff }));
                InKit.Add((boxer, kit), sprite);
            }
            return sprite;
        }
    }

    /// <summary>Every player boxer in the kit the settings say he wears, in roster order.</summary>
    public static List<Sprite> PlayersAsWorn(StoredSettings settings)
    {
        var list = new List<Sprite>(Roster.Players.Count);
        for (int i = 0; i < Roster.Players.Count; i++) list.Add(Wearing(i, StoredKits.WornQuietly(settings, i)));
        return list;
    }

    public static List<Sprite> Opponents()
    {
        var list = new List<Sprite>(Roster.Opponents.Count);
        foreach (var o in Roster.Opponents) list.Add(For(o.Look, o.Card.Name));
        return list;
    }

    /// <summary>Row-major, top row first, as <see cref="Sprite.Pixels"/> wants them.</summary>
    public static Rgba[] Paint(BoxerLook look)
    {
        var px = new Rgba[Size * Size];
        var backTop = Rgba.Lerp(look.Trunks, Rgba.Black, 0.35f);
        var backBottom = Rgba.Lerp(look.Trunks, Rgba.Black, 0.75f);
        var shade = Rgba.Lerp(look.Skin, Rgba.Black, 0.25f);
        for (int row = 0; row < Size; row++)
        {
            // Picture coordinates from -1 to 1 with y up, so the shapes read like the figure itself.
            float y = 1f - 2f * (row + 0.5f) / Size;
            for (int col = 0; col < Size; col++)
            {
                float x = 2f * (col + 0.5f) / Size - 1f;
                var c = Rgba.Lerp(backTop, backBottom, (1f - y) * 0.5f);

                if (Inside(x, y + 1.25f, 0.95f * look.Build.Shoulders, 0.75f)) c = Rgba.Lerp(look.Skin, shade, MathF.Abs(x) * 0.6f);
                if (Inside(x, y + 0.45f, 0.17f, 0.3f)) c = shade;
                if (Inside(x, y - 0.12f, 0.42f, 0.54f)) c = Rgba.Lerp(look.Skin, shade, MathF.Max(0f, x) * 0.7f);
                if (HasCap(look) && Inside(x, y - 0.3f, 0.44f, 0.4f) && y > 0.22f) c = look.Hair;
                if (look.HairStyle == HairStyle.Ridge && MathF.Abs(x) < 0.08f && y > 0.3f && y < 0.72f) c = look.Hair;
                if (look.HairStyle == HairStyle.Topknot && Inside(x, y - 0.74f, 0.12f, 0.1f)) c = look.Hair;
                if (look.HairStyle == HairStyle.Curls && Inside(x, y - 0.34f, 0.5f, 0.46f) && y > 0.2f) c = look.Hair;
                if (look.HairStyle == HairStyle.Flattop && MathF.Abs(x) < 0.38f && y > 0.36f && y < 0.8f) c = look.Hair;
                if (look.Beard && Inside(x, y + 0.3f, 0.33f, 0.2f) && y < -0.18f) c = look.Hair;
                if (Inside(MathF.Abs(x) - 0.16f, y - 0.02f, 0.07f, 0.045f)) c = Rgba.FromBytes(28, 22, 20);
                if (MathF.Abs(MathF.Abs(x) - 0.16f) < 0.1f && MathF.Abs(y - 0.12f) < 0.025f) c = look.Hair;
                // A raised glove in the bottom corner: the boxer is in his guard.
                if (Inside(x - 0.62f, y + 0.62f, 0.3f, 0.34f)) c = look.Gloves;
                if (Inside(x - 0.62f, y + 0.98f, 0.28f, 0.08f)) c = look.GloveCuff;
                px[row * Size + col] = c;
            }
        }
        return px;
    }

    private static bool HasCap(BoxerLook look) => look.HairStyle is HairStyle.Crop or HairStyle.Topknot;

    private static bool Inside(float x, float y, float rx, float ry) => x * x / (rx * rx) + y * y / (ry * ry) <= 1f;
}
