using BenchmarkDotNet.Attributes;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Bench;

/// <summary>
/// The fight scene: one frame step with both boxers fighting and the HUD live, and a whole three-round bout
/// simulated headless. The player throws a punch from the keyboard every half second, alternating hands.
/// </summary>
[MemoryDiagnoser]
public class FightBench
{
    private static readonly Key[] Punches = { Key.J, Key.F, Key.I, Key.W, Key.L, Key.A };

    private World _world = null!;
    private string _folder = null!;
    private int _frame;

    public static World NewBout(string folder, int seed)
    {
        var world = new World(new WorldOptions { SettingsFolder = folder, Seed = seed });
        new BraxholmGame().Install(world);
        world.Settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
        world.Settings.SetInt(PrefKeys.MaxRounds, 3);
        world.Scenes.Load("Boxing");
        return world;
    }

    /// <summary>One step with a scripted player: a punch key held for two frames every 30 frames.</summary>
    public static void StepWithPlayer(World world, ref int frame)
    {
        var key = Punches[(frame / 30) % Punches.Length];
        world.Input.Feed.SetKey(key, frame % 30 < 2);
        world.Step();
        frame++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "braxholm-bench-" + Guid.NewGuid().ToString("N"));
        _world = NewBout(_folder, seed: 3);
        for (int i = 0; i < 600; i++) StepWithPlayer(_world, ref _frame); // into the fight, past first-use costs
    }

    [Benchmark]
    public void FightFrame()
    {
        // Keep the bout in its first round so every measured frame is a fighting frame.
        if (GameTimer.Instance.Exists() && GameTimer.Instance!.Round_Time < 10f) GameTimer.Instance.Round_Time = 60f;
        StepWithPlayer(_world, ref _frame);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}

/// <summary>A whole bout from the first bell to the result page, simulated as fast as it goes.</summary>
public class BoutBench
{
    public const int MaxFrames = 60 * 60 * 20;

    [Benchmark]
    public long ThreeRoundBout()
    {
        var folder = Path.Combine(Path.GetTempPath(), "braxholm-bout-" + Guid.NewGuid().ToString("N"));
        try
        {
            var world = FightBench.NewBout(folder, seed: 5);
            int frame = 0;
            while (frame < MaxFrames && StaticVaraiables.mGameState is not (eGAME_STATE.LevelWin or eGAME_STATE.LevelFailed))
                FightBench.StepWithPlayer(world, ref frame);
            return frame;
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
