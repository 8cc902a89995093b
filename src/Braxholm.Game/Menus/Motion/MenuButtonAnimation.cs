using System.Collections;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>A pulse that travels along a row of buttons, one after another, and comes round again every few seconds.</summary>
public sealed class MenuButtonAnimation : Component
{
    public const float PulseScale = 1.02f;
    public const float PulseSeconds = 0.1f;
    public const float PulseDelay = 0.1f;
    public const float StepSeconds = 0.1f;
    public const float WaveGap = 2f;

    public List<SceneObject> _popUpobjects = new();

    protected override void OnEnabled() => StartRoutine(Pulse());

    // One routine that goes round for ever (it stops when the object is switched off), rather than a new
    // one per wave, so the row pulses without allocating.
    private IEnumerator Pulse()
    {
        var tweens = World.Tweens;
        while (true)
        {
            for (int i = 0; i < _popUpobjects.Count; i++)
            {
                var button = _popUpobjects[i];
                if (button.Exists()) tweens.Scale(button, Axes.XY, PulseScale, PulseSeconds).Delay(PulseDelay);
                yield return Wait.Seconds(StepSeconds);
                if (button.Exists()) tweens.Scale(button, Axes.XY, 1f, PulseSeconds).Delay(PulseDelay);
            }
            yield return Wait.Seconds(WaveGap);
        }
    }
}
