/*
 * Puts up a hall's fixed scenery under one group centred on the ring, and returns it with the
 * areas for camera flashes. The style sets the main colours, the number of rows, the stands'
 * length and the crowd's seed; the rig, scoreboard, tables and flash places keep the same
 * positions in any hall. Loops over four sides share one numbering: 0 and 1 lie at +z and -z and
 * run along x, 2 and 3 lie at +x and -x and run along z.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>The colours and size of one hall.</summary>
public sealed record ArenaStyle(string Name, Rgba Floor, Rgba Wall, Rgba Seat, Rgba Truss, int Rows, float HalfLength, int Seed);

/// <summary>
/// A hall around the ring: floor, walls, crowd in tiers, the lighting rig over the ring and the areas in the
/// stands where press cameras flash. The ring itself is built apart, so any hall can hold any ring.
/// </summary>
public static class ArenaBuilder
{
    /// <summary>
    /// Negative, so height 0 is level with the ring's platform and what stands on the hall floor is
    /// placed up from here.
    /// </summary>
    public const float FloorY = -RingBuilder.PlatformHeight;

    public static readonly ArenaStyle GrandHall = new("Stadium_GrandHall", Palette.HallFloor, Palette.HallWall,
        Palette.SeatRed, Rgba.FromBytes(70, 72, 80), Rows: 5, HalfLength: 8.5f, Seed: 11);

    public static readonly ArenaStyle Warehouse = new("Stadium_Warehouse", Rgba.FromBytes(34, 30, 28), Rgba.FromBytes(44, 28, 24),
        Palette.SeatBlue, Rgba.FromBytes(40, 40, 44), Rows: 4, HalfLength: 7.5f, Seed: 23);

    /// <summary>The hall, with the flash areas it made.</summary>
    public static (SceneObject Hall, List<SceneObject> FlashAreas) Build(Scene scene, ArenaStyle style)
    {
        var hall = Props.Group(scene, style.Name);
        Props.Fixed(hall, "Floor", Shape.Plane, new Vector3(0, FloorY, 0), new Vector3(60, 1, 60), style.Floor);
        // Half its thickness above the floor, so the underside rests on the floor and the top
        // shows over it.
        Props.Fixed(hall, "FloorMat", Shape.Box, new Vector3(0, FloorY + 0.01f, 0), new Vector3(9.5f, 0.02f, 9.5f),
            Rgba.FromBytes(50, 20, 24));

        // Grows with the rows by 0.95, the same step as CrowdBuilder.RowDepth; change one without
        // the other and the last tier drifts towards or away from the wall. Five rows give 11.35:
        // the last tier ends at 9.875 and the wall's inner face is at 11.15.
        float wallAt = 5.4f + style.Rows * 0.95f + 1.2f;
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float sign = side % 2 == 0 ? 1f : -1f;
            var at = alongX ? new Vector3(0, FloorY + 5f, sign * wallAt) : new Vector3(sign * wallAt, FloorY + 5f, 0);
            // Twice the distance to the wall, so neighbouring walls meet at the corners; 10 high
            // about a middle 5 above the floor, so they stand on it.
            var size = alongX ? new Vector3(wallAt * 2, 10f, 0.4f) : new Vector3(0.4f, 10f, wallAt * 2);
            Props.Fixed(hall, "Wall" + side, Shape.Box, at, size, style.Wall);
            var band = alongX ? new Vector3(wallAt * 2, 0.25f, 0.05f) : new Vector3(0.05f, 0.25f, wallAt * 2);
            // Half the wall (0.2) plus half the band (0.025) is 0.225; the extra 0.005 holds the
            // band just clear of the wall's face.
            var inward = alongX ? new Vector3(0, 0, -sign * 0.23f) : new Vector3(-sign * 0.23f, 0, 0);
            Props.Fixed(hall, "WallBand" + side, Shape.Box, at + inward + new Vector3(0, -1.4f, 0), band, Palette.Gold, unlit: true);
        }

        // 5.6 is the distance to the middle of the first row, whose tier therefore starts at
        // 5.125, behind the ringside tables. The returned component can be dropped because it
        // already sits on the crowd's group.
        CrowdBuilder.Build(hall, style.Rows, 5.6f, FloorY, style.HalfLength, style.Seat, style.Seed);
        LightingRig(hall, style.Truss);
        Scoreboard(hall);
        Ringside(hall);
        return (hall, FlashAreas(hall));
    }

    private static void LightingRig(SceneObject hall, Rgba truss)
    {
        var rig = Props.Group(hall.Scene, "RingLights", hall, new Vector3(0, 6.2f, 0));
        // Half the side of the square of trusses. Each bar is 0.3 longer than the square's side,
        // so the ends run past the corners and cross.
        const float half = 3.6f;
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float sign = side % 2 == 0 ? 1f : -1f;
            var middle = alongX ? new Vector3(0, 0, sign * half) : new Vector3(sign * half, 0, 0);
            Props.Bar(rig, "Truss" + side, middle, half * 2 + 0.3f, 0.12f, alongX, truss);
            for (int lamp = -2; lamp <= 2; lamp++)
            {
                // Five lamps to a side, from -2.8 to 2.8, which keeps them off the corners at 3.6.
                var along = alongX ? new Vector3(lamp * 1.4f, 0, 0) : new Vector3(0, 0, lamp * 1.4f);
                var lampAt = middle + along + new Vector3(0, -0.22f, 0);
                Props.Fixed(rig, "LampHousing", Shape.Cylinder, lampAt, new Vector3(0.3f, 0.14f, 0.3f), Rgba.FromBytes(30, 30, 34));
                Props.Fixed(rig, "Lamp", Shape.Cylinder, lampAt + new Vector3(0, -0.15f, 0), new Vector3(0.24f, 0.02f, 0.24f),
                    Palette.Lamp, unlit: true);
            }
        }
        for (int chain = 0; chain < 4; chain++)
        {
            // The two low bits of the index pick the signs, so 0 to 3 visit the four corners once
            // each: 1 gives +x and -z, 2 gives -x and +z.
            float sx = (chain & 1) == 0 ? -1f : 1f, sz = (chain & 2) == 0 ? -1f : 1f;
            Props.Fixed(rig, "Chain" + chain, Shape.Cylinder, new Vector3(sx * half, 2.5f, sz * half), new Vector3(0.03f, 2.5f, 0.03f), truss);
        }
    }

    private static void Scoreboard(SceneObject hall)
    {
        var board = Props.Group(hall.Scene, "Scoreboard", hall, new Vector3(0, 8.6f, 0));
        Props.Fixed(board, "Cube", Shape.Box, Vector3.Zero, new Vector3(2.6f, 1.4f, 2.6f), Rgba.FromBytes(20, 20, 26));
        for (int side = 0; side < 4; side++)
        {
            bool alongX = side < 2;
            float sign = side % 2 == 0 ? 1f : -1f;
            // The cube's face is at 1.3 and a screen is 0.02 thick, so a middle at 1.31 sets its
            // back against the face and the whole screen outside it.
            var face = alongX ? new Vector3(0, 0, sign * 1.31f) : new Vector3(sign * 1.31f, 0, 0);
            var size = alongX ? new Vector3(2.3f, 1.1f, 0.02f) : new Vector3(0.02f, 1.1f, 2.3f);
            Props.Fixed(board, "Screen" + side, Shape.Box, face, size, Rgba.FromBytes(30, 70, 150), unlit: true);
        }
    }

    /// <summary>Press and judges' tables by the apron.</summary>
    private static void Ringside(SceneObject hall)
    {
        var tables = Props.Group(hall.Scene, "Ringside", hall);
        for (int side = 0; side < 2; side++)
        {
            // A table 0.7 wide here ends at 4.75, level with the edge of the floor mat and short
            // of the first tier.
            float x = side == 0 ? -4.4f : 4.4f;
            Props.Fixed(tables, "Table" + side, Shape.Box, new Vector3(x, FloorY + 0.38f, 0), new Vector3(0.7f, 0.06f, 4.2f), Rgba.FromBytes(60, 44, 34));
            // The skirt reaches from the floor to 0.36, just into the table top that begins at
            // 0.35, so no gap shows between them.
            Props.Fixed(tables, "TableSkirt" + side, Shape.Box, new Vector3(x, FloorY + 0.18f, 0), new Vector3(0.66f, 0.36f, 4.1f), Rgba.FromBytes(22, 22, 28));
        }
    }

    /// <summary>
    /// Press rows on both side stands, where the cameras flash. Each area is an invisible box whose bounds the
    /// flash component reads; its light is a bright dot, hidden until it flashes.
    /// </summary>
    private static List<SceneObject> FlashAreas(SceneObject hall)
    {
        // Both side stands by the middle of the ring, and the rows behind the opponent that the ring camera sees.
        (Vector3 At, Vector3 Size)[] places =
        [
            (new Vector3(7.0f, FloorY + 1.6f, 0), new Vector3(2.4f, 1.8f, 0.6f)),
            (new Vector3(-7.0f, FloorY + 1.6f, 0), new Vector3(2.4f, 1.8f, 0.6f)),
            (new Vector3(0, FloorY + 2.0f, 7.2f), new Vector3(9f, 2.2f, 0.3f)),
        ];
        var areas = new List<SceneObject>();
        for (int i = 0; i < places.Length; i++)
        {
            // Hidden by zero alpha and left active, unlike the light, which is switched off as an
            // object.
            var area = Props.Moving(hall, "FlashArea" + i, Shape.Box, places[i].At, places[i].Size, Rgba.White.WithAlpha(0f)).Owner;
            var light = Props.Moving(hall, "FlashLight" + i, Shape.Sphere, places[i].At, new Vector3(0.2f), Rgba.White, unlit: true).Owner;
            light.SetActive(false);
            // Only the area is handed out; its light is a sibling under the hall, paired with it
            // by the number in the name.
            areas.Add(area);
        }
        return areas;
    }
}
