using Braxholm.Platform;
using Braxholm.Game.Match;

namespace Braxholm.Game.Boxers;

/// <summary>What both boxers tell the ringside camera: aim at the ring, or follow the boxer who is down.</summary>
internal static class KnockdownCamera
{
    public static void AimAtRing(bool aimAtRing)
    {
        var cameras = CameraController.Instance;
        if (cameras.Exists()) cameras.KOcam = aimAtRing;
    }
}
