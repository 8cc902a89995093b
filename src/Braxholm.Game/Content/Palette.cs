using Braxholm.Platform;

namespace Braxholm.Game.Content;

/// <summary>The game's colours, so every screen speaks the same visual language.</summary>
public static class Palette
{
    public static readonly Rgba Night = Rgba.FromBytes(12, 14, 22);
    public static readonly Rgba Ink = Rgba.FromBytes(20, 24, 36);
    public static readonly Rgba Panel = Rgba.FromBytes(30, 36, 54, 235);
    public static readonly Rgba Gold = Rgba.FromBytes(242, 184, 48);
    public static readonly Rgba Ember = Rgba.FromBytes(214, 62, 42);
    public static readonly Rgba Bone = Rgba.FromBytes(238, 232, 220);
    public static readonly Rgba Mist = Rgba.FromBytes(150, 158, 178);
    public static readonly Rgba Canvas = Rgba.FromBytes(206, 196, 174);
    public static readonly Rgba RingBlue = Rgba.FromBytes(36, 70, 140);
    public static readonly Rgba Rope = Rgba.FromBytes(226, 40, 40);
    public static readonly Rgba Steel = Rgba.FromBytes(170, 176, 186);

    // The fight HUD: the player's side wears the red corner, the opponent's the blue one.
    public static readonly Rgba RedCorner = Rgba.FromBytes(200, 44, 40);
    public static readonly Rgba BlueCorner = Rgba.FromBytes(40, 96, 200);
    public static readonly Rgba Health = Rgba.FromBytes(250, 204, 64);
    public static readonly Rgba HealthTrack = Rgba.FromBytes(70, 20, 22);
    public static readonly Rgba Stamina = Rgba.FromBytes(64, 206, 232);
    public static readonly Rgba StaminaTrack = Rgba.FromBytes(16, 40, 56);
    public static readonly Rgba Shade = Rgba.FromBytes(6, 8, 14, 200);
    public static readonly Rgba Good = Rgba.FromBytes(70, 190, 96);

    // The halls: dark walls and seats that make the lit ring stand out.
    public static readonly Rgba HallFloor = Rgba.FromBytes(24, 22, 28);
    public static readonly Rgba HallWall = Rgba.FromBytes(16, 16, 24);
    public static readonly Rgba SeatRed = Rgba.FromBytes(110, 24, 28);
    public static readonly Rgba SeatBlue = Rgba.FromBytes(24, 40, 96);
    public static readonly Rgba Lamp = Rgba.FromBytes(255, 246, 220);
}
