using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

/// <summary>
/// Every place a camera that shows the hall can stand during a fight, in the tutorial and in the gym, so the
/// desktop may leave out the faces of the hall and ring that turn away from all of them. Each box is a camera's
/// whole travel with room to spare: if a camera ever moves further, widen its box here, or the faces it would
/// newly see are missing from the picture.
/// </summary>
public static class FightCameraReach
{
    // A hard punch shakes the ring camera a few centimetres, and replays play that shake back.
    private const float Shake = 0.3f;

    // The boxers' heads stay within the ropes, leaning over them a little at most.
    private const float HeadReach = RingBuilder.Half + 0.3f;

    public static readonly Bounds[] Places =
    [
        // The ring camera behind the player's shoulder, and the knockdown camera over the ropes: they only turn.
        Around(FightStage.MainCamSpot, Shake),
        Around(FightStage.KOCamSpot, Shake),
        // The replay's low camera: 1.05 up, 2.3 across and 0.5 along the punch from the middle of the two heads
        // (2.36 away from it), whichever way the punch went.
        ..Level(1.05f, 2.36f),
        // The replay's wide camera: 3.1 up, 4.6 across and 0.5 along (4.63 away).
        ..Level(3.1f, 4.63f),
    ];

    /// <summary>Tells the desktop which cameras see everything under <paramref name="obj"/>.</summary>
    public static void Mark(SceneObject obj) => obj.Add<CameraReach>().Places.AddRange(Places);

    private static Bounds Around(Vector3 spot, float margin) => new(spot, new Vector3(margin * 2f));

    /// <summary>
    /// The places a camera at <paramref name="height"/> can take <paramref name="reach"/> away from a middle
    /// anywhere between the heads: the ring's square grown by that distance, its corners rounded. A few boxes,
    /// each as wide as the rounding allows at one step of the corner's quarter circle, hold it all and leave out
    /// the far corners, where no such camera can be.
    /// </summary>
    private static Bounds[] Level(float height, float reach)
    {
        const int steps = 3;
        var boxes = new Bounds[steps];
        for (int i = 0; i < steps; i++)
        {
            float x = HeadReach + reach * MathF.Cos(i * MathF.PI / 2f / steps) + Shake;
            float z = HeadReach + reach * MathF.Sin((i + 1) * MathF.PI / 2f / steps) + Shake;
            boxes[i] = new(new Vector3(0f, height, 0f), new Vector3(x * 2f, Shake * 2f, z * 2f));
        }
        return boxes;
    }
}
