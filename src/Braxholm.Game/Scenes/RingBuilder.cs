/*
 * Assembles a boxing ring from primitive shapes, gathered under one group that Build returns.
 * Build works up from the platform through the canvas to the corners and ropes, then adds the
 * stools through Stool and hands the group to SpotlightPool for the light discs. Horizontal sizes
 * hang on Half, which SpotlightPool reads too, and heights hang on the canvas top being y = 0. A
 * RingStyle brings only the colours and the group's name.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>The colours that tell one ring from another.</summary>
public sealed record RingStyle(string Name, Rgba Canvas, Rgba Apron, Rgba Skirt, Rgba Post, Rgba Logo,
    Rgba RopeTop, Rgba RopeMiddle, Rgba RopeBottom);

/// <summary>
/// A boxing ring whose canvas top is at y = 0: platform and skirt, canvas with its centre mark, four posts
/// with corner pads (red at the player's corner, blue at the opponent's), three ropes a side, stools and steps.
/// </summary>
public static class RingBuilder
{
    /// <summary>Half the width of the roped square.</summary>
    public const float Half = 3f;
    /// <summary>
    /// From the canvas top down to the platform's foot, so the floor around the ring belongs at y =
    /// -1.1.
    /// </summary>
    public const float PlatformHeight = 1.1f;

    public static readonly RingStyle Championship = new("Ring_Championship",
        Canvas: Rgba.FromBytes(214, 206, 186), Apron: Rgba.FromBytes(30, 58, 128), Skirt: Rgba.FromBytes(20, 34, 80),
        Post: Rgba.FromBytes(200, 204, 212), Logo: Rgba.FromBytes(32, 62, 136),
        RopeTop: Rgba.FromBytes(214, 36, 36), RopeMiddle: Rgba.FromBytes(236, 236, 236), RopeBottom: Rgba.FromBytes(32, 72, 180));

    public static readonly RingStyle Underground = new("Ring_Underground",
        Canvas: Rgba.FromBytes(186, 178, 160), Apron: Rgba.FromBytes(26, 26, 30), Skirt: Rgba.FromBytes(14, 14, 18),
        Post: Rgba.FromBytes(60, 60, 66), Logo: Rgba.FromBytes(150, 30, 30),
        RopeTop: Rgba.FromBytes(232, 180, 52), RopeMiddle: Rgba.FromBytes(232, 180, 52), RopeBottom: Rgba.FromBytes(232, 180, 52));

    public static SceneObject Build(Scene scene, RingStyle style)
    {
        var ring = Props.Group(scene, style.Name);
        const float apronHalf = Half + 0.55f;

        // Runs from y = -1.1 up to -0.08, so its top stays hidden inside the slightly wider apron
        // band, which spans -0.12 to -0.02.
        Props.Fixed(ring, "Platform", Shape.Box, new Vector3(0, -PlatformHeight * 0.5f - 0.04f, 0),
            new Vector3(apronHalf * 2, PlatformHeight - 0.08f, apronHalf * 2), style.Skirt);
        Props.Fixed(ring, "Apron", Shape.Box, new Vector3(0, -0.07f, 0), new Vector3(apronHalf * 2 + 0.02f, 0.1f, apronHalf * 2 + 0.02f), style.Apron);
        Props.Fixed(ring, "Canvas", Shape.Box, new Vector3(0, -0.02f, 0), new Vector3(Half * 2 + 0.5f, 0.04f, Half * 2 + 0.5f), style.Canvas);
        Props.Fixed(ring, "CentreMark", Shape.Cylinder, new Vector3(0, 0.001f, 0), new Vector3(1.6f, 0.002f, 1.6f), style.Logo);
        // Covers the middle of the disc below in canvas colour, leaving a logo ring from radius
        // 0.6 to 0.8. The small step in height keeps the two faces from flickering through each
        // other; SpotlightPool's discs start higher still, at 0.0052.
        Props.Fixed(ring, "CentreMarkInner", Shape.Cylinder, new Vector3(0, 0.003f, 0), new Vector3(1.2f, 0.002f, 1.2f), style.Canvas);

        for (int corner = 0; corner < 4; corner++)
        {
            // Bit 0 of the corner number picks the x side and bit 1 the z side: 0 is (-,-), 1 is
            // (+,-), 2 is (-,+) and 3 is (+,+).
            float sx = (corner & 1) == 0 ? -1f : 1f;
            float sz = (corner & 2) == 0 ? -1f : 1f;
            // The player's corner is at -x -z, the opponent's at +x +z; the other two are neutral.
            var pad = corner == 0 ? Palette.RedCorner : corner == 3 ? Palette.BlueCorner : Rgba.FromBytes(236, 236, 236);
            var at = new Vector3(sx * Half, 0, sz * Half);
            Props.Fixed(ring, "Post" + corner, Shape.Cylinder, at + new Vector3(0, 0.75f, 0), new Vector3(0.14f, 0.75f, 0.14f), style.Post);
            Props.Fixed(ring, "PostCap" + corner, Shape.Sphere, at + new Vector3(0, 1.52f, 0), new Vector3(0.17f), style.Post);
            // Subtracting along the signs moves the pad inwards, from 3 to 2.91 on both axes.
            Props.Fixed(ring, "CornerPad" + corner, Shape.Box, at + new Vector3(-sx * 0.09f, 0.86f, -sz * 0.09f),
                new Vector3(0.2f, 1.0f, 0.2f), pad);
            // Scaling by 1.2 centres the step 3.6 out, across the platform's edge at 3.55, so
            // about 0.4 of it shows outside.
            Props.Fixed(ring, "Step" + corner, Shape.Box, at * 1.2f + new Vector3(0, -0.55f, 0), new Vector3(0.7f, 0.12f, 0.7f), style.Skirt);
        }

        // Ordered from the bottom up to match level, whose heights come out at 0.45, 0.87 and
        // 1.29.
        Rgba[] ropes = [style.RopeBottom, style.RopeMiddle, style.RopeTop];
        for (int level = 0; level < 3; level++)
        {
            float y = 0.45f + level * 0.42f;
            Props.Bar(ring, "RopeNorth" + level, new Vector3(0, y, Half), Half * 2, 0.055f, alongX: true, ropes[level]);
            Props.Bar(ring, "RopeSouth" + level, new Vector3(0, y, -Half), Half * 2, 0.055f, alongX: true, ropes[level]);
            Props.Bar(ring, "RopeEast" + level, new Vector3(Half, y, 0), Half * 2, 0.055f, alongX: false, ropes[level]);
            Props.Bar(ring, "RopeWest" + level, new Vector3(-Half, y, 0), Half * 2, 0.055f, alongX: false, ropes[level]);
        }

        Stool(ring, "StoolRed", new Vector3(-Half + 0.45f, 0, -Half + 0.45f), Palette.RedCorner);
        Stool(ring, "StoolBlue", new Vector3(Half - 0.45f, 0, Half - 0.45f), Palette.BlueCorner);
        SpotlightPool.Lay(ring);
        return ring;
    }

    private static void Stool(SceneObject ring, string name, Vector3 at, Rgba colour)
    {
        var stool = Props.Group(ring.Scene, name, ring, at);
        Props.Fixed(stool, "Seat", Shape.Cylinder, new Vector3(0, 0.52f, 0), new Vector3(0.42f, 0.04f, 0.42f), colour);
        for (int leg = 0; leg < 4; leg++)
        {
            // Gives 45, 135, 225 and 315 degrees, so each leg stands about 0.1 out along both x
            // and z.
            float a = leg * MathF.PI / 2f + MathF.PI / 4f;
            Props.Fixed(stool, "Leg" + leg, Shape.Cylinder, new Vector3(MathF.Cos(a) * 0.14f, 0.25f, MathF.Sin(a) * 0.14f),
                new Vector3(0.04f, 0.25f, 0.04f), Palette.Steel);
        }
    }
}
