using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;
using Braxholm.Tests.Game.Tutorial;

namespace Braxholm.Tests.Game.Gym;

/// <summary>The gym opened in the headless host, with the player's touches on its pads and clicks on its buttons.</summary>
internal sealed class GymFixture : IDisposable
{
    /// <summary>Long enough for any punch to reach the bag and come back to the guard.</summary>
    public const int PunchSteps = 45;

    public readonly HeadlessHost Host;

    public GymFixture(string? dataFolder = null, int boxer = -1)
    {
        Host = TestGame.Host(SceneNames.Gym, new HeadlessOptions { DataFolder = dataFolder });
        if (boxer >= 0)
        {
            Host.Settings.SetInt(PrefKeys.Selected_Player, boxer);
            Host.World.Scenes.Load(SceneNames.Gym);
        }
        Host.Step(30);
    }

    public GymDrills Drills => GymDrills.Instance ?? throw new InvalidOperationException("no gym is open");

    public void Throw(Gesture gesture)
    {
        new Trainee(Host).Do(gesture);
    }

    /// <summary>One punch, then the wait for the boxer to be back in his guard.</summary>
    public void Punch(Gesture gesture = Gesture.TapRight, int settle = PunchSteps)
    {
        Throw(gesture);
        Host.Step(settle);
    }

    public void Dispose() => Host.Dispose();
}
