using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>
/// On the fight report: shows WATCH AGAIN each time the report opens, if the bout was decided by a knockout
/// there is a replay of.
/// </summary>
public sealed class WatchAgainShown : Component
{
    public ReplayRecorder? Recorder;
    public SceneObject? WatchAgain;

    protected override void OnEnabled()
    {
        if (WatchAgain is null) return;
        WatchAgain.SetActive(Recorder.Exists() && Recorder.HasDecidingKnockout);
    }
}
