using System.Numerics;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// The hall's light: a warm key light from above, in front and to the left, like the lamps over a ring, and a
/// sky-to-ground ambient. Moving shapes are lit with it in the lit shader; static scenery has it worked out
/// once per vertex when it is merged, so drawing the hall costs no lighting at all.
/// </summary>
internal static class HallLighting
{
    public static readonly Vector3 LightTravel = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));
    public static readonly Vector3 LightColour = new(0.82f, 0.78f, 0.72f);
    public static readonly Vector3 SkyAmbient = new(0.42f, 0.44f, 0.5f);
    public static readonly Vector3 GroundAmbient = new(0.2f, 0.18f, 0.17f);

    /// <summary>A colour as the lit shader shows it on a surface facing <paramref name="normal"/>, leaving out the rim.</summary>
    public static Color Shade(Color colour, Vector3 normal)
    {
        float key = MathF.Max(Vector3.Dot(normal, -LightTravel), 0f);
        var light = Vector3.Lerp(GroundAmbient, SkyAmbient, normal.Y * 0.5f + 0.5f) + LightColour * key;
        return new Color(Scale(colour.R, light.X), Scale(colour.G, light.Y), Scale(colour.B, light.Z), colour.A);
    }

    private static byte Scale(byte channel, float light) => (byte)MathF.Min(255f, channel * light + 0.5f);
}
