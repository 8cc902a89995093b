using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Match;

namespace Braxholm.Game.Scenes;

/// <summary>
/// A development scene: the fight, with the opponent put down a second and a half into it and the knockdown
/// replayed whatever the stored setting says, so the replay can be looked at and its frames timed
/// (<c>--scene ReplayShowcase --bench-frames 900</c>: most of those frames are the replay's).
/// </summary>
public static class ReplayShowcase
{
    public static void Build(Scene scene)
    {
        BoxingScene.Build(scene);
        scene.CreateObject("ReplayShowcase").Add<KnockdownOnCue>();
    }
}

/// <summary>Puts the opponent down once, at <see cref="At"/> seconds, with knockdown replays on for this bout.</summary>
public sealed class KnockdownOnCue : Component
{
    public float At = 1.5f;

    private bool _done;

    protected override void OnFrame()
    {
        if (_done || World.Clock.Time < At || !AIBoxer.Instance.Exists() || !ReplayRecorder.Instance.Exists()) return;
        _done = true;
        ReplayRecorder.Instance.KnockdownReplays = true;
        AIBoxer.Instance.CallKO();
    }
}
