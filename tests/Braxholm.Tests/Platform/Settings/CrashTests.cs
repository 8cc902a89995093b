using Braxholm.Platform;
using Braxholm.SettingsProbe;

namespace Braxholm.Tests.Platform.Settings;

/// <summary>
/// The game killed in the middle of saving, again and again: the file must always open, and hold the last
/// value the game finished storing or the one it was storing when it died.
/// </summary>
public sealed class CrashTests : IDisposable
{
    private const int Rounds = 30;
    private const int Filler = 150;

    private readonly SettingsFolder _folder = new();

    [Fact]
    public void A_writer_killed_at_any_moment_leaves_a_readable_file_with_its_last_or_next_value()
    {
        // A realistic amount of progress beside the burst key, so each save takes some time to write.
        var setup = _folder.Open();
        for (int i = 0; i < Filler; i++) setup.SetString("filler" + i, "progress of the player, entry " + i);

        // The kill moments are random; a failure names the seed, and BRAXHOLM_CRASH_SEED replays its moments.
        int seed = int.TryParse(Environment.GetEnvironmentVariable("BRAXHOLM_CRASH_SEED"), out int given) ? given : Environment.TickCount;
        var random = new Random(seed);
        int expectedStart = 0;
        for (int round = 0; round < Rounds; round++)
        {
            int? lastStored;
            int opened;
            using (var child = new BurstProcess(_folder.Path))
            {
                opened = child.WaitUntilWriting();
                Assert.True(expectedStart == opened, $"seed {seed}, round {round}: the writer began at {opened}, not {expectedStart}");
                Thread.Sleep(random.Next(0, 40));
                lastStored = child.KillAndGetLastStored();
            }

            var reopened = _folder.Open();
            var value = reopened.GetInt(BurstWriter.Key);
            var reported = lastStored ?? opened;
            Assert.True(value == reported || value == reported + 1,
                $"seed {seed}, round {round}: the file holds {value}, the writer last reported {reported}");
            Assert.True(_folder.Log.Lines.Count == 0, $"seed {seed}, round {round}: the log says {string.Join(" | ", _folder.Log.Lines.Select(l => l.Text))}");
            Assert.True(_folder.Backups().Length == 0, $"seed {seed}, round {round}: a backup was left");
            Assert.True(reopened.GetString("filler" + (Filler - 1)) == "progress of the player, entry " + (Filler - 1),
                $"seed {seed}, round {round}: the other progress was lost");
            expectedStart = value;
        }
    }

    public void Dispose() => _folder.Dispose();
}
