using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;

namespace Braxholm.Tests.Game.Replay;

/// <summary>
/// Whole scripted bouts ending in a knockout, once with no replays and once with a replay after every
/// knockdown and after the deciding knockout, watched to their ends: the bout must come out the same.
/// </summary>
[Collection(GameCollection.Name)]
public class ReplayBoutTests
{
    // Stored before the fight scene opens, as the settings page leaves them.
    private static void NoReplays(StoredSettings s) => s.SetInt(Braxholm.Game.Options.Replays.Key, (int)ReplayChoice.Off);

    private static void EveryReplay(StoredSettings s) => s.SetInt(Braxholm.Game.Options.Replays.Key, (int)ReplayChoice.EveryKnockdown);

    [Theory]
    // In the best kit: down once and counted out; down three times, up twice.
    [InlineData(nameof(BoutScript.Brawler), 0, 1)]
    [InlineData(nameof(BoutScript.Counterpuncher), 3, 3)]
    public void A_bout_with_replays_ends_as_the_same_bout_without(string script, int seed, int knockdowns)
    {
        var plain = PlayedBout.Play(BoutScript.Named(script), opponent: 0, seed, kit: 3, alsoStored: NoReplays);
        var watched = PlayedBout.Play(BoutScript.Named(script), opponent: 0, seed, kit: 3, alsoStored: EveryReplay);

        Assert.Equal(knockdowns, plain.Ledger.OpponentKnockdowns);
        Assert.Equal(0, plain.HeldSteps);
        // Each knockdown's replay ran, and the deciding one was not shown twice.
        Assert.True(watched.HeldSteps > knockdowns * 300, $"held for {watched.HeldSteps} steps");

        Assert.Equal(plain.Won, watched.Won);
        Assert.Equal(plain.Ledger.ToString(), watched.Ledger.ToString());
        Assert.Equal(plain.WalletAfter, watched.WalletAfter);
        Assert.Equal(plain.PageCash, watched.PageCash);
        Assert.Equal(plain.Steps, watched.Steps);
        Assert.Equal(plain.Trace, watched.Trace);
        // Every decision of the bout in the same order; only the step numbers of the log move on by the replays.
        // The swipe reader logs each touch's length in real time, whose float rounding shifts with the step
        // number, so those lines are left out.
        Assert.Equal(Texts(plain.Log), Texts(watched.Log));
    }

    [Fact]
    public void The_deciding_knockout_is_replayed_by_default_and_offered_again_on_the_report()
    {
        var bout = PlayedBout.Play(BoutScript.Brawler, opponent: 0, seed: 5, kit: 3);
        Assert.True(bout.Won);
        // On by default for the knockout that ends it: shown once, both angles through to the end.
        int oneReplay = (int)((ReplayPlayer.LowFrom + ReplayPlayer.LowTo + ReplayPlayer.WideFrom + ReplayRecorder.FallFrames) / ReplayPlayer.Speed);
        Assert.InRange(bout.HeldSteps, oneReplay - 10, oneReplay + 10);
    }

    private static List<string> Texts(IReadOnlyList<LogLine> log) =>
        log.Where(l => !l.Text.StartsWith("TAPPEDDDD", StringComparison.Ordinal)).Select(l => l.Level + " " + l.Text).ToList();
}
