using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;

namespace Braxholm.Tests.Game.Bouts;

/// <summary>
/// A whole quick bout of player boxer 0 against the given opponent, played from a script in the real fight
/// scene up to its result page, and everything a test checks afterwards.
/// </summary>
public sealed record PlayedBout(
    bool Won,
    bool Lost,
    PunchLedger Ledger,
    IReadOnlyList<string> RoundBreakTitles,
    int WalletBefore,
    int WalletAfter,
    string PageCash,
    string PagePunches,
    string PageTaken,
    string PageRounds,
    long Steps,
    IReadOnlyList<string> Trace,
    IReadOnlyList<LogLine> Log,
    long HeldSteps = 0)
{
    public const int PlayerBoxer = 0;
    public const int StartingWallet = 1000;

    public int WalletGrowth => WalletAfter - WalletBefore;

    /// <summary>Plays the bout; <paramref name="kit"/> is the glove kit boxer 0 wears (0: his own gloves).</summary>
    /// <param name="alsoStored">More stored settings for the bout, written after the bout's own choices.</param>
    public static PlayedBout Play(BoutScript script, int opponent, int seed, int kit = 0, Action<StoredSettings>? alsoStored = null)
    {
        using var host = FightScene.Open(settings =>
        {
            settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
            settings.SetInt(PrefKeys.GloveDetails(PlayerBoxer), kit);
            settings.SetInt(PrefKeys.Selected_Player, PlayerBoxer);
            settings.SetInt(PrefKeys.Selected_AI, opponent);
            settings.SetInt(PrefKeys.newcash, StartingWallet);
            alsoStored?.Invoke(settings);
        }, seed: seed);
        int before = host.Settings.GetInt(PrefKeys.newcash);

        var bout = new ScriptedBout(host, script);
        bout.PlayToResult();

        bool won = ScriptedBout.WinPageShown;
        var page = (won ? LevelWinPage.myScript : (ResultPage?)LevelFailedPage.myScript)!;
        return new PlayedBout(
            won,
            ScriptedBout.FailPageShown,
            bout.Ledger,
            bout.RoundBreakTitles,
            before,
            host.Settings.GetInt(PrefKeys.newcash),
            page.mtCash!.Value,
            page.mtTotalPunch!.Value,
            page.mtHitsTaken!.Value,
            page.mtRounds!.Value,
            bout.Steps,
            bout.Trace,
            host.Log.ToList(),
            bout.HeldSteps);
    }

    public bool Logged(string text)
    {
        foreach (var line in Log)
            if (line.Text == text) return true;
        return false;
    }
}
