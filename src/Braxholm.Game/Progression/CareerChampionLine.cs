using Braxholm.Platform;

namespace Braxholm.Game.Progression;

/// <summary>
/// The win page's line for the bout that won the career's last rung: it takes the place of the usual
/// subtitle, so the end of the ladder reads as an end.
/// </summary>
public sealed class CareerChampionLine : Component
{
    public SceneObject? Line;
    public SceneObject? Subtitle;

    public void Show()
    {
        if (Line.Exists()) Line.SetActive(true);
        if (Subtitle.Exists()) Subtitle.SetActive(false);
    }
}
