using System.Numerics;

namespace Braxholm.Game.Match;

/// <summary>
/// Where the replay's two cameras stand, from where the two heads were when the punch landed: low at the
/// ropes on one side, looking across the line of the punch, then high and wide from the other side.
/// </summary>
public static class ReplayAngles
{
    public readonly record struct Angle(Vector3 Position, Vector3 Target, float FieldOfView);

    public static Angle Low(Vector3 puncherHead, Vector3 hitHead) => Across(puncherHead, hitHead, side: 1f, distance: 2.3f, height: 1.05f, 46f);

    public static Angle Wide(Vector3 puncherHead, Vector3 hitHead) => Across(puncherHead, hitHead, side: -1f, distance: 4.6f, height: 3.1f, 50f);

    private static Angle Across(Vector3 puncherHead, Vector3 hitHead, float side, float distance, float height, float fov)
    {
        var middle = (puncherHead + hitHead) * 0.5f;
        var line = hitHead - puncherHead;
        line.Y = 0f;
        line = line.LengthSquared() > 1e-6f ? Vector3.Normalize(line) : Vector3.UnitZ;
        var across = new Vector3(line.Z, 0f, -line.X) * side;
        // Low on the canvas, a little behind the boxer who is hit, so the punch comes towards the lens.
        var target = new Vector3(middle.X, middle.Y * 0.75f, middle.Z);
        var position = new Vector3(middle.X, 0f, middle.Z) + across * distance + line * 0.5f + Vector3.UnitY * height;
        return new Angle(position, target, fov);
    }
}
