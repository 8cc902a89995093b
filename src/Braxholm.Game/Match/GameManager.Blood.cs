using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Match;

// The blood splash where a punch lands. One splash serves every hit: it jumps to the newest one, shows for a
// moment and hides again, so a flurry of punches never piles up copies.
public partial class GameManager
{
    public const float BloodSplashSeconds = 0.6f;

    public void ShowBloodSplash(Vector3 at)
    {
        if (!Blood_Splash.Exists()) return;
        var splash = Blood_Splash!;
        splash.Position = at;
        splash.Rotation = Quaternion.Identity;
        splash.SetActive(true);
        CancelInvoke(nameof(HideBloodSplash));
        Invoke(nameof(HideBloodSplash), BloodSplashSeconds);
    }

    public void HideBloodSplash()
    {
        if (Blood_Splash.Exists()) Blood_Splash.SetActive(false);
    }
}
