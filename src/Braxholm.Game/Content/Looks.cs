/*
 * Holds one fixed appearance per boxer, built once when the class is first used and picked up by
 * field name in the roster's player and opponent tables. Shared skin and hair tones come first,
 * then the looks that draw on them, with kit colours mostly written in place. Static fields
 * initialise from top to bottom, so a tone has to stand above the looks that use it; moved below
 * them it would be read while still unset, without a compile error. Every look sets skin, hair,
 * trunks, gloves, build and height; whatever else it leaves out keeps the default of BoxerLook.
 */
using Braxholm.Platform;

namespace Braxholm.Game.Content;

/// <summary>The look of every boxer of the roster, so each is told apart at a glance from the ring camera.</summary>
public static class Looks
{
    // Skin tones, light to deep.
    private static readonly Rgba Fair = Rgba.FromBytes(238, 200, 172);
    private static readonly Rgba Rose = Rgba.FromBytes(226, 172, 140);
    private static readonly Rgba Olive = Rgba.FromBytes(198, 150, 108);
    private static readonly Rgba Tan = Rgba.FromBytes(176, 122, 84);
    private static readonly Rgba Bronze = Rgba.FromBytes(140, 92, 60);
    private static readonly Rgba Umber = Rgba.FromBytes(104, 66, 44);
    /// <summary>
    /// Shared by Taddeo and Valko, so a change here alters both a player's boxer and an opponent.
    /// </summary>
    private static readonly Rgba Deep = Rgba.FromBytes(72, 46, 32);

    /// <summary>
    /// A warm near-black rather than 0, 0, 0. Kit blacks are separate values, such as 20, 20, 24,
    /// and do not follow it.
    /// </summary>
    private static readonly Rgba Black = Rgba.FromBytes(26, 22, 20);
    private static readonly Rgba Brown = Rgba.FromBytes(74, 48, 30);
    private static readonly Rgba Auburn = Rgba.FromBytes(128, 58, 30);
    private static readonly Rgba Blond = Rgba.FromBytes(212, 178, 104);
    private static readonly Rgba Ash = Rgba.FromBytes(150, 146, 140);
    /// <summary>
    /// Used for waistbands (Rasmo and Hollis), not for hair.
    /// </summary>
    private static readonly Rgba White = Rgba.FromBytes(240, 238, 232);

    /// <summary>
    /// Shortens the one-off kit colours below. Being a method, it may stand anywhere in the class,
    /// unlike the tones; its byte parameters make a literal above 255 a compile error.
    /// </summary>
    private static Rgba C(byte r, byte g, byte b) => Rgba.FromBytes(r, g, b);

    // ---- the player's boxers ----
    public static readonly BoxerLook Rasmo = new() { Skin = Rose, Hair = Brown, Trunks = C(30, 80, 170), Waistband = White, Gloves = C(200, 30, 36), Build = Builds.Middle, Height = 1.84f };
    /// <summary>
    /// Gloves repeat the waistband and the cuffs repeat the trunks, as on Valko and Caspian; change
    /// such colours in pairs to keep the kit matched.
    /// </summary>
    public static readonly BoxerLook Bastian = new() { Skin = Bronze, Hair = Black, HairStyle = HairStyle.Shaved, Beard = true, Trunks = C(20, 20, 24), Waistband = C(220, 170, 40), Gloves = C(220, 170, 40), GloveCuff = C(20, 20, 24), Build = Builds.Athletic, Height = 1.86f };
    /// <summary>
    /// The reverse pairing: gloves match the trunks and cuffs match the waistband, as on Soren.
    /// </summary>
    public static readonly BoxerLook Lio = new() { Skin = Olive, Hair = Black, HairStyle = HairStyle.Ridge, Trunks = C(240, 240, 236), Waistband = C(200, 30, 36), Gloves = C(240, 240, 236), GloveCuff = C(200, 30, 36), Build = Builds.Tall, Height = 1.89f };
    /// <summary>
    /// Close to Ulrik, who is also fair, bearded, heavy and in green trunks; the hair and glove
    /// colours keep them apart.
    /// </summary>
    public static readonly BoxerLook Oren = new() { Skin = Fair, Hair = Auburn, Beard = true, Trunks = C(16, 110, 70), Waistband = C(240, 236, 220), Gloves = C(16, 110, 70), Build = Builds.Heavy, Height = 1.88f };
    public static readonly BoxerLook Taddeo = new() { Skin = Deep, Hair = Black, HairStyle = HairStyle.Topknot, Trunks = C(100, 40, 150), Waistband = C(240, 200, 60), Gloves = C(30, 30, 36), GloveCuff = C(240, 200, 60), Build = Builds.Athletic, Height = 1.87f };

    // ---- the ladder, first rung to last ----
    public static readonly BoxerLook Pell = new() { Skin = Fair, Hair = Blond, Trunks = C(120, 160, 210), Gloves = C(60, 90, 170), Build = Builds.Lean, Height = 1.81f };
    /// <summary>
    /// The order of these fields has no effect on the ladder: a boxer's index comes from his row in
    /// the roster, which names his look.
    /// </summary>
    public static readonly BoxerLook Gus = new() { Skin = Rose, Hair = Brown, HairStyle = HairStyle.Shaved, Trunks = C(150, 110, 70), Gloves = C(150, 30, 30), Build = Builds.Compact, Height = 1.81f };
    public static readonly BoxerLook Milo = new() { Skin = Tan, Hair = Black, HairStyle = HairStyle.Curls, Trunks = C(170, 170, 180), Waistband = C(40, 40, 44), Gloves = C(90, 90, 100), Build = Builds.Middle, Height = 1.80f };
    public static readonly BoxerLook Jory = new() { Skin = Olive, Hair = Brown, Beard = true, Trunks = C(110, 30, 30), Gloves = C(110, 30, 30), Build = Builds.Middle, Height = 1.83f };
    public static readonly BoxerLook Brannoch = new() { Skin = Fair, Hair = Auburn, HairStyle = HairStyle.Ridge, Trunks = C(60, 110, 40), Gloves = C(200, 120, 30), Build = Builds.Heavy, Height = 1.85f };
    public static readonly BoxerLook Casimir = new() { Skin = Rose, Hair = Black, HairStyle = HairStyle.Flattop, Trunks = C(40, 40, 46), Waistband = C(200, 40, 40), Gloves = C(200, 40, 40), Build = Builds.Athletic, Height = 1.84f };
    public static readonly BoxerLook Enzo = new() { Skin = Tan, Hair = Black, HairStyle = HairStyle.Topknot, Trunks = C(240, 200, 40), Waistband = C(20, 20, 24), Gloves = C(240, 240, 236), Build = Builds.Tall, Height = 1.89f };
    public static readonly BoxerLook Hollis = new() { Skin = Umber, Hair = Black, HairStyle = HairStyle.Shaved, Trunks = C(30, 150, 170), Waistband = White, Gloves = C(30, 150, 170), Build = Builds.Lean, Height = 1.82f };
    public static readonly BoxerLook Ulrik = new() { Skin = Fair, Hair = Ash, Beard = true, Trunks = C(70, 80, 50), Gloves = C(120, 80, 40), Build = Builds.Heavy, Height = 1.87f };
    public static readonly BoxerLook Dario = new() { Skin = Olive, Hair = Brown, HairStyle = HairStyle.Ridge, Trunks = C(200, 90, 30), Waistband = C(20, 20, 24), Gloves = C(20, 20, 24), Build = Builds.Compact, Height = 1.81f };
    public static readonly BoxerLook Fenn = new() { Skin = Bronze, Hair = Brown, HairStyle = HairStyle.Curls, Trunks = C(90, 60, 30), Waistband = C(200, 170, 110), Gloves = C(160, 30, 30), Build = Builds.Tall, Height = 1.90f };
    public static readonly BoxerLook Soren = new() { Skin = Fair, Hair = Black, Trunks = C(14, 40, 80), Waistband = C(120, 200, 230), Gloves = C(14, 40, 80), GloveCuff = C(120, 200, 230), Build = Builds.Athletic, Height = 1.86f };
    public static readonly BoxerLook Valko = new() { Skin = Deep, Hair = Black, Beard = true, Trunks = C(150, 20, 20), Waistband = C(240, 200, 60), Gloves = C(240, 200, 60), GloveCuff = C(150, 20, 20), Build = Builds.Compact, Height = 1.82f };
    /// <summary>
    /// Waistband and gloves have the same numbers as Palette.Steel but are written out, so a change
    /// there does not reach them.
    /// </summary>
    public static readonly BoxerLook Magnus = new() { Skin = Rose, Hair = Ash, HairStyle = HairStyle.Shaved, Trunks = C(60, 60, 66), Waistband = C(170, 176, 186), Gloves = C(170, 176, 186), GloveCuff = C(40, 40, 44), Build = Builds.Heavy, Height = 1.89f };
    /// <summary>
    /// The gold equals Palette.Gold in numbers only. Bastian wears nearly the same kit on the same
    /// build, also bearded, so skin and hair style carry the difference.
    /// </summary>
    public static readonly BoxerLook Caspian = new() { Skin = Umber, Hair = Black, HairStyle = HairStyle.Topknot, Beard = true, Trunks = C(20, 20, 24), Waistband = C(242, 184, 48), Gloves = C(242, 184, 48), GloveCuff = C(20, 20, 24), Build = Builds.Athletic, Height = 1.88f };
}
