using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Match;

namespace Braxholm.Game.Scenes;

/// <summary>
/// Tiers of seated fans on the four sides of the ring, all facing it: each a lap, a torso under rounded
/// shoulders, arms, a head and most with hair. Shirts, skin and hair vary from a fixed seed so the hall looks
/// the same every time it is built.
///
/// The rows nearest the ring are the ones the cameras see large, so only their arms move (see
/// <see cref="CrowdCheer"/>); the fans behind sit still and are merged with the stands into a few meshes.
/// </summary>
public static class CrowdBuilder
{
    /// <summary>Rows from the front whose arms rise and fall with the bout.</summary>
    public const int AnimatedRows = 2;

    public const float SeatSpacing = 0.62f, RowDepth = 0.95f, RowRise = 0.5f;

    // Where an arm hangs from, from the seat, and how long it is, shoulder to fist.
    public static readonly Vector3 ShoulderFromSeat = new(0.21f, 0.53f, 0f);
    public const float ArmLength = 0.52f;

    private static readonly Rgba[] Shirts =
    [
        Rgba.FromBytes(180, 40, 40), Rgba.FromBytes(40, 70, 160), Rgba.FromBytes(220, 220, 220), Rgba.FromBytes(40, 40, 46),
        Rgba.FromBytes(230, 170, 40), Rgba.FromBytes(60, 130, 70), Rgba.FromBytes(120, 60, 140), Rgba.FromBytes(90, 90, 100),
        Rgba.FromBytes(200, 100, 40), Rgba.FromBytes(30, 110, 130),
    ];

    private static readonly Rgba[] Skins =
    [
        Rgba.FromBytes(236, 196, 160), Rgba.FromBytes(200, 150, 110), Rgba.FromBytes(150, 100, 70), Rgba.FromBytes(96, 62, 42),
    ];

    private static readonly Rgba[] Hairs =
    [
        Rgba.FromBytes(30, 24, 20), Rgba.FromBytes(70, 46, 28), Rgba.FromBytes(150, 110, 60), Rgba.FromBytes(120, 120, 120),
        Rgba.FromBytes(20, 20, 22),
    ];

    private static readonly Rgba[] Trousers =
    [
        Rgba.FromBytes(40, 50, 80), Rgba.FromBytes(30, 30, 34), Rgba.FromBytes(80, 70, 56), Rgba.FromBytes(54, 60, 70),
    ];

    /// <param name="nearest">Distance from the ring's centre to the first row.</param>
    /// <param name="floorY">Height of the hall floor.</param>
    /// <returns>The component that moves the front rows' arms.</returns>
    public static CrowdCheer Build(SceneObject hall, int rows, float nearest, float floorY, float halfLength, Rgba seat, int seed)
    {
        var random = new Random(seed);
        var crowd = Props.Group(hall.Scene, "Crowd", hall);
        var cheer = crowd.Add<CrowdCheer>();
        for (int side = 0; side < 4; side++)
        {
            var stand = Props.Group(hall.Scene, "Stand" + side, crowd);
            // Side 0 faces the ring from +z, then around: -z, +x, -x. Each stand is built along its own x axis.
            float yaw = side switch { 0 => MathF.PI, 1 => 0f, 2 => -MathF.PI / 2f, _ => MathF.PI / 2f };
            var outward = side switch { 0 => Vector3.UnitZ, 1 => -Vector3.UnitZ, 2 => Vector3.UnitX, _ => -Vector3.UnitX };
            stand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            stand.LocalPosition = outward * nearest + new Vector3(0, floorY, 0);
            // The stands in the order a wave runs round the hall: +z, +x, -z, -x.
            int lap = side switch { 0 => 0, 2 => 1, 1 => 2, _ => 3 };

            for (int row = 0; row < rows; row++)
            {
                float back = row * RowDepth, rise = row * RowRise;
                // Each tier is only the step it adds: a solid block down to the floor would sit behind the rows
                // in front of it, unseen, and still cost its whole face in pixels every frame.
                float height = row == 0 ? 0.2f : 0.7f;
                Props.Fixed(stand, "Tier" + row, Shape.Box, new Vector3(0, rise + 0.2f - height * 0.5f, -back),
                    new Vector3(halfLength * 2, height, RowDepth), Rgba.Lerp(seat, Rgba.Black, row * 0.08f));
                for (float x = -halfLength + 0.4f; x < halfLength - 0.3f; x += SeatSpacing)
                {
                    if (random.NextDouble() < 0.12) continue; // an empty seat here and there
                    var look = new FanLook(Shirts[random.Next(Shirts.Length)], Skins[random.Next(Skins.Length)],
                        Hairs[random.Next(Hairs.Length)], Trousers[random.Next(Trousers.Length)], random.NextDouble() < 0.78,
                        0.9f + (float)random.NextDouble() * 0.2f);
                    var at = new Vector3(x + (float)(random.NextDouble() - 0.5) * 0.12f, rise + 0.2f, -back);
                    Fan(stand, at, look);
                    float along = (lap + (x + halfLength) / (2f * halfLength)) / 4f;
                    if (row < AnimatedRows) MovingArms(stand, at, look, cheer, along, (float)random.NextDouble());
                    else StillArms(stand, at, look);
                }
            }
        }
        return cheer;
    }

    private readonly record struct FanLook(Rgba Shirt, Rgba Skin, Rgba Hair, Rgba Trousers, bool HasHair, float Size);

    private static void Fan(SceneObject stand, Vector3 seatAt, in FanLook look)
    {
        float s = look.Size;
        // Boxes and low spheres: a crowd of a thousand reads the same from the ring at a fraction of the triangles.
        Props.Fixed(stand, "Lap", Shape.Box, seatAt + new Vector3(0, 0.07f, 0.15f) * s, new Vector3(0.34f, 0.13f, 0.34f) * s, look.Trousers);
        Props.Fixed(stand, "Shins", Shape.Box, seatAt + new Vector3(0, -0.14f, 0.3f) * s, new Vector3(0.3f, 0.36f, 0.11f) * s, look.Trousers);
        Props.Fixed(stand, "Torso", Shape.Box, seatAt + new Vector3(0, 0.32f, 0) * s, new Vector3(0.31f, 0.34f, 0.2f) * s, look.Shirt);
        Props.Fixed(stand, "Shoulders", Shape.Sphere, seatAt + new Vector3(0, 0.51f, 0) * s, new Vector3(0.46f, 0.15f, 0.23f) * s, look.Shirt);
        Props.Fixed(stand, "Head", Shape.Sphere, seatAt + new Vector3(0, 0.72f, 0.01f) * s, new Vector3(0.2f, 0.23f, 0.21f) * s, look.Skin);
        if (look.HasHair)
            Props.Fixed(stand, "Hair", Shape.Sphere, seatAt + new Vector3(0, 0.77f, -0.01f) * s, new Vector3(0.205f, 0.15f, 0.21f) * s, look.Hair);
    }

    /// <summary>Arms that stay put: upper arms down the sides, forearms on the lap.</summary>
    private static void StillArms(SceneObject stand, Vector3 seatAt, in FanLook look)
    {
        float s = look.Size;
        for (int side = -1; side <= 1; side += 2)
        {
            Props.Fixed(stand, "UpperArm", Shape.Box, seatAt + new Vector3(0.2f * side, 0.36f, 0.01f) * s, new Vector3(0.09f, 0.3f, 0.1f) * s, look.Shirt);
            Props.Fixed(stand, "Forearm", Shape.Box, seatAt + new Vector3(0.18f * side, 0.2f, 0.14f) * s, new Vector3(0.08f, 0.08f, 0.26f) * s, look.Skin);
        }
    }

    /// <summary>
    /// Each arm one moving piece (a bare arm under the shirt's short sleeve), turned at the shoulder by the
    /// crowd's component: one draw each, since every moving shape is drawn on its own.
    /// </summary>
    private static void MovingArms(SceneObject stand, Vector3 seatAt, in FanLook look, CrowdCheer cheer, float along, float eagerness)
    {
        float s = look.Size;
        for (int side = -1; side <= 1; side += 2)
        {
            var shoulder = Props.Group(stand.Scene, side < 0 ? "ShoulderL" : "ShoulderR", stand,
                seatAt + new Vector3(ShoulderFromSeat.X * side, ShoulderFromSeat.Y, ShoulderFromSeat.Z) * s);
            Props.Moving(shoulder, "Arm", Shape.Box, new Vector3(0, -ArmLength * 0.5f, 0) * s, new Vector3(0.085f, ArmLength, 0.09f) * s, look.Skin);
            cheer.AddArm(shoulder, side < 0, along, eagerness);
        }
    }
}
