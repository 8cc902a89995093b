using Braxholm.Platform;

namespace Braxholm.Game.Content;

/// <summary>One glove kit: what the upgrade page shows of it, its price, and the colours it gives the gloves.</summary>
public sealed record GloveKit(string Name, int Speed, int Power, int Weight, int Price, Rgba Leather, Rgba Cuff);

/// <summary>
/// The three glove kits of every player boxer, in roster order and kit order. Kit 1 is a workshop pair from
/// Brindlecrest, kit 2 a Quarrow match glove and kit 3 a hand-stitched Talvane; each boxer's kits come in his
/// own colours. The ratings are for the page; in the ring kits 1, 2 and 3 add 3, 5 and 7 to punch power.
/// </summary>
public static class GloveKits
{
    public const int PerBoxer = 3;

    private static Rgba C(byte r, byte g, byte b) => Rgba.FromBytes(r, g, b);

    public static readonly IReadOnlyList<IReadOnlyList<GloveKit>> ByBoxer =
    [
        //     name                           spd pow wgt  price   leather          cuff
        [
            new("Brindlecrest Harbour Blue",   52, 48, 40,  1000, C(40, 90, 180),  C(235, 235, 230)),
            new("Quarrow Ironhide Black",      58, 60, 46,  2500, C(28, 28, 32),   C(200, 30, 36)),
            new("Talvane Ember Gold",          66, 70, 50,  5000, C(232, 176, 40), C(30, 80, 170)),
        ],
        [
            new("Brindlecrest Ferry Grey",     50, 54, 44,  1500, C(120, 124, 130), C(20, 20, 24)),
            new("Quarrow Riverstone Green",    56, 64, 50,  3500, C(30, 110, 70),  C(220, 170, 40)),
            new("Talvane Midnight Crimson",    62, 74, 54,  6500, C(130, 16, 28),  C(220, 170, 40)),
        ],
        [
            new("Brindlecrest Lantern Amber",  58, 50, 40,  2000, C(220, 130, 30), C(240, 240, 236)),
            new("Quarrow Saltmarsh Teal",      64, 60, 44,  4500, C(30, 140, 150), C(240, 240, 236)),
            new("Talvane Snowline White",      72, 68, 46,  8000, C(246, 246, 242), C(30, 60, 150)),
        ],
        [
            new("Brindlecrest Tidewater Navy", 50, 58, 48,  2500, C(20, 40, 90),  C(240, 236, 220)),
            new("Quarrow Copper Forge",        54, 68, 54,  5500, C(176, 96, 50), C(30, 30, 34)),
            new("Talvane Storm Petrel",        60, 80, 58,  9500, C(60, 66, 80),  C(236, 200, 80)),
        ],
        [
            new("Brindlecrest Heron Violet",   62, 56, 42,  3000, C(110, 50, 160), C(240, 200, 60)),
            new("Quarrow Nightjar Slate",      68, 66, 46,  6500, C(50, 56, 64),  C(240, 200, 60)),
            new("Talvane Sunfire Scarlet",     78, 78, 48, 11000, C(220, 40, 30), C(250, 220, 90)),
        ],
    ];
}
