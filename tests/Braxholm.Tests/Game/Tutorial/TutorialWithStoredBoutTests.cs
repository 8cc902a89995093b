/*
 * Checks that choices left by an earlier bout do not reach the tutorial. A first host writes them
 * into a settings folder and is disposed; a second host then opens the tutorial on that same
 * folder. The log must hold nothing above information, the player must be the tutorial's own, and
 * the stored mode must survive.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Tutorial;

/// <summary>The tutorial opened from a settings file that already holds a bout's choices (a mode, boxers, a trophy).</summary>
[Collection(GameCollection.Name)]
public sealed class TutorialWithStoredBoutTests : IDisposable
{
    /// <summary>
    /// The random name keeps the rows and parallel runs out of each other's settings. The folder
    /// itself is made by the test.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "braxholm-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a missing folder throws, so a test that failed before making it must not fail
        // again here.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<int, string, int, string, int> StoredBouts => new()
    {
        // mode, player key, player, opponent key, opponent
        { 1, PrefKeys.Selected_Player, 3, PrefKeys.Selected_AI, 9 },
        { 2, PrefKeys.Tournament_Player(1), 2, PrefKeys.Tournament_AI, 5 },
        { 3, PrefKeys.Carrer_Player, 4, PrefKeys.Carrer_AI, 12 },
        { 7, PrefKeys.Selected_Player, 1, PrefKeys.Selected_AI, 1 }, // a mode no build writes
    };

    [Theory]
    [MemberData(nameof(StoredBouts))]
    public void The_tutorial_keeps_its_own_boxers_and_logs_nothing_about_the_stored_bout(
        int mode, string playerKey, int player, string opponentKey, int opponent)
    {
        Directory.CreateDirectory(_folder);
        // The block form ends this host before the next one opens the folder, so the choices can
        // reach the tutorial only by way of what was stored.
        using (var before = new HeadlessHost(new TestGame("Empty").With("Empty", _ => { }), new HeadlessOptions { DataFolder = _folder }))
        {
            before.Settings.SetInt(PrefKeys.Mode, mode);
            before.Settings.SetInt(PrefKeys.SelectedTrophy, 1);
            before.Settings.SetInt(playerKey, player);
            before.Settings.SetInt(opponentKey, opponent);
        }

        using var host = TestGame.Host(SceneNames.Tutorial, new HeadlessOptions { DataFolder = _folder });
        var trainee = new Trainee(host);
        trainee.ReachStep(2);

        Assert.DoesNotContain(host.Log, l => l.Level != LogLevel.Info);
        Assert.Equal("TutorialPlayer", GameManager.Instance!.Player!.Name);
        Assert.True(GameManager.Instance.Player.ActiveInHierarchy);
        Assert.Equal(mode, host.Settings.GetInt(PrefKeys.Mode)); // the stored bout is left for the menus
    }
}
