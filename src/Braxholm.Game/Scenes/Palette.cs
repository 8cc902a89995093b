/*
 * Holds the shared colours as read-only values built from byte channels, so changing one here
 * recolours the screens that use it, including the see-through shades they derive with WithAlpha.
 */
using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

/// <summary>The game's colours, so every screen speaks the same visual language.</summary>
public static class Palette
{
    public static readonly Rgba Night = Rgba.FromBytes(12, 14, 22);
    public static readonly Rgba Ink = Rgba.FromBytes(20, 24, 36);
    /// <summary>
    /// The one colour here with its own alpha: 235 of 255, about 92 percent opaque, so a little of
    /// the scene shows through a panel.
    /// </summary>
    public static readonly Rgba Panel = Rgba.FromBytes(30, 36, 54, 235);
    public static readonly Rgba Gold = Rgba.FromBytes(242, 184, 48);
    public static readonly Rgba Ember = Rgba.FromBytes(214, 62, 42);
    public static readonly Rgba Bone = Rgba.FromBytes(238, 232, 220);
    public static readonly Rgba Mist = Rgba.FromBytes(150, 158, 178);
    public static readonly Rgba Canvas = Rgba.FromBytes(206, 196, 174);
    public static readonly Rgba RingBlue = Rgba.FromBytes(36, 70, 140);
    public static readonly Rgba Rope = Rgba.FromBytes(226, 40, 40);
    public static readonly Rgba Steel = Rgba.FromBytes(170, 176, 186);
}
