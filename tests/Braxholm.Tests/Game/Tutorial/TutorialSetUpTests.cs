using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Tutorial;

[Collection(GameCollection.Name)]
public sealed class TutorialSetUpTests
{
    // The tutorial has its own pair of boxers: whatever mode the menus stored last, or none, it reads no bout
    // choice and has nothing to say about one.
    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_tutorial_reads_no_stored_bout_whatever_mode_is_stored(int? mode)
    {
        using var host = new HeadlessHost(new TestGame("Empty").With("Empty", _ => { }));
        if (mode is { } m) host.Settings.SetInt(PrefKeys.Mode, m);
        host.Settings.SetInt(PrefKeys.Selected_AI, 40);
        Assert.True(host.World.Scenes.Load("TutorialNew"));
        host.RunSeconds(2f);

        Assert.NotNull(TutorialControls.Instance);
        Assert.DoesNotContain(host.Log, l => l.Level is LogLevel.Error or LogLevel.Warning);
    }
}
