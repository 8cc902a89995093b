using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

/// <summary>
/// Tiers of seated fans on the four sides of the ring, all facing it. Each figure is a body and a head;
/// shirts and skin tones vary from a fixed seed so the hall looks the same every time it is built.
/// </summary>
public static class CrowdBuilder
{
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

    /// <param name="nearest">Distance from the ring's centre to the first row.</param>
    /// <param name="floorY">Height of the hall floor.</param>
    public static void Build(SceneObject hall, int rows, float nearest, float floorY, float halfLength, Rgba seat, int seed)
    {
        var random = new Random(seed);
        var crowd = Props.Group(hall.Scene, "Crowd", hall);
        for (int side = 0; side < 4; side++)
        {
            var stand = Props.Group(hall.Scene, "Stand" + side, crowd);
            // Side 0 faces the ring from +z, then around: -z, +x, -x. Each stand is built along its own x axis.
            float yaw = side switch { 0 => MathF.PI, 1 => 0f, 2 => -MathF.PI / 2f, _ => MathF.PI / 2f };
            var outward = side switch { 0 => Vector3.UnitZ, 1 => -Vector3.UnitZ, 2 => Vector3.UnitX, _ => -Vector3.UnitX };
            stand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            stand.LocalPosition = outward * nearest + new Vector3(0, floorY, 0);

            for (int row = 0; row < rows; row++)
            {
                float back = row * 0.95f, rise = row * 0.5f;
                // Each tier is only the step it adds: a solid block down to the floor would sit behind the rows
                // in front of it, unseen, and still cost its whole face in pixels every frame.
                float height = row == 0 ? 0.2f : 0.7f;
                Props.Fixed(stand, "Tier" + row, Shape.Box, new Vector3(0, rise + 0.2f - height * 0.5f, -back),
                    new Vector3(halfLength * 2, height, 0.95f), Rgba.Lerp(seat, Rgba.Black, row * 0.08f));
                for (float x = -halfLength + 0.4f; x < halfLength - 0.3f; x += 0.62f)
                {
                    if (random.NextDouble() < 0.12) continue; // an empty seat here and there
                    Fan(stand, new Vector3(x + (float)(random.NextDouble() - 0.5) * 0.12f, rise + 0.2f, -back),
                        Shirts[random.Next(Shirts.Length)], Skins[random.Next(Skins.Length)], 0.9f + (float)random.NextDouble() * 0.2f);
                }
            }
        }
    }

    private static void Fan(SceneObject stand, Vector3 seatAt, Rgba shirt, Rgba skin, float size)
    {
        // Boxes, not capsules: a crowd of a thousand reads the same from the ring at a sixth of the triangles.
        Props.Fixed(stand, "Body", Shape.Box, seatAt + new Vector3(0, 0.47f * size, 0), new Vector3(0.34f, 0.52f, 0.22f) * size, shirt);
        Props.Fixed(stand, "Head", Shape.Sphere, seatAt + new Vector3(0, 0.86f * size, 0), new Vector3(0.22f) * size, skin);
    }
}
