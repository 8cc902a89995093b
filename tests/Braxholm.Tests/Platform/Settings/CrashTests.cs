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

        var random = new Random();
        int expectedStart = 0;
        for (int round = 0; round < Rounds; round++)
        {
            int? lastStored;
            int opened;
            using (var child = new BurstProcess(_folder.Path))
            {
                opened = child.WaitUntilWriting();
                Assert.Equal(expectedStart, opened);
                Thread.Sleep(random.Next(0, 40));
                lastStored = child.KillAndGetLastStored();
            }

            var reopened = _folder.Open();
            var value = reopened.GetInt(BurstWriter.Key);
            var reported = lastStored ?? opened;
            Assert.True(value == reported || value == reported + 1,
                $"round {round}: the file holds {value}, the writer last reported {reported}");
            Assert.Empty(_folder.Log.Lines);
            Assert.Empty(_folder.Backups());
            Assert.Equal("progress of the player, entry " + (Filler - 1), reopened.GetString("filler" + (Filler - 1)));
            expectedStart = value;
        }
    }

    public void Dispose() => _folder.Dispose();
}
