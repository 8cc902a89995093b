using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Replay;

/// <summary>The two stored switches of the replays: on for the deciding knockout and off for knockdowns unless stored otherwise.</summary>
public class ReplaySettingsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "braxholm-replay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(null, true, false)]
    [InlineData(1, true, true)]
    [InlineData(0, false, false)]
    // A hand-edited or damaged file reads as the defaults, not as "on".
    [InlineData(7, true, false)]
    [InlineData(-1, true, false)]
    public void A_stored_switch_reads_as_stored_or_as_its_default(int? stored, bool deciding, bool knockdowns)
    {
        var settings = new StoredSettings(_folder, new PlatformLog(() => 0));
        if (stored is int value)
        {
            settings.SetInt(ReplaySettings.DecidingKnockoutKey, value);
            settings.SetInt(ReplaySettings.KnockdownsKey, value);
        }
        Assert.Equal(deciding, ReplaySettings.DecidingKnockout(settings));
        Assert.Equal(knockdowns, ReplaySettings.Knockdowns(settings));
    }
}
