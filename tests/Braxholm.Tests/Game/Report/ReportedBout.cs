using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;
using Braxholm.Tests.Game.Scenes;

namespace Braxholm.Tests.Game.Report;

/// <summary>A scripted quick bout played to its result page, with an onlooker's ledger of it, the host left open.</summary>
public sealed class ReportedBout : IDisposable
{
    /// <param name="kit">The glove kit boxer 0 wears (0: his own gloves).</param>
    public ReportedBout(BoutScript script, int opponent, int seed, string? dataFolder = null, int kit = 0)
    {
        Host = dataFolder is null
            ? FightScene.Open(Choose(opponent, kit), seed: seed)
            : OpenIn(dataFolder, Choose(opponent, kit), seed);
        var bout = new ScriptedBout(Host, script);
        while (!ScriptedBout.ResultShown)
        {
            if (bout.Steps > ScriptedBout.StepsOf(900f)) throw new Xunit.Sdk.XunitException("no result after 900 s of play");
            bout.PlayStep();
            Ledger.Observe();
        }
        for (int i = 0; i < ScriptedBout.StepsOf(1.5f); i++)
        {
            bout.PlayStep();
            Ledger.Observe();
        }
        Won = ScriptedBout.WinPageShown;
    }

    public HeadlessHost Host { get; }
    public RoundLedger Ledger { get; } = new();
    public bool Won { get; }
    public string ResultPage => Won ? "ShowLevelComplete" : "ShowLevelFail";

    private static Action<StoredSettings> Choose(int opponent, int kit) => settings =>
    {
        settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
        settings.SetInt(PrefKeys.Selected_Player, 0);
        settings.SetInt(PrefKeys.Selected_AI, opponent);
        settings.SetInt(PrefKeys.GloveDetails(0), kit);
    };

    private static HeadlessHost OpenIn(string folder, Action<StoredSettings> choose, int seed)
    {
        var host = new HeadlessHost(new TestGame("Empty").With("Empty", _ => { }),
            new HeadlessOptions { Seed = seed, DataFolder = folder });
        choose(host.Settings);
        Assert.True(host.World.Scenes.Load(SceneNames.Boxing));
        return host;
    }

    /// <summary>A click as a player gives it: the button held down for a few frames, then let go.</summary>
    public void HoldClick(string widget)
    {
        var at = Host.ScreenPoint(widget);
        Host.PointerDown(at);
        Host.Step(4);
        Host.PointerUp();
        Host.Step();
    }

    public string TextOf(string name) => Host.Require(name).GetComponent<Text>()!.Value;

    public void Dispose() => Host.Dispose();
}
