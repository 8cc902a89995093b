using System.Numerics;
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
        world.Scenes.Load(SceneNames.Boxing);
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
        if (GameManager.Instance?.Game_State != GameManager.GameStates.Is_Playing)
            throw new InvalidOperationException("the bench bout is not being fought");
        // Every measured step records the bout for its fight report, as a played one does.
        if (BoutRecorder.Instance is null) throw new InvalidOperationException("the bench bout is not being recorded");
    }

    [Benchmark]
    public void FightFrame()
    {
        // Keep the bout in its first round, both boxers up, so every measured frame is a fighting frame.
        if (GameTimer.Instance.Exists() && GameTimer.Instance!.Round_Time < 10f) GameTimer.Instance.Round_Time = 60f;
        KeepBothStanding();
        StepWithPlayer(_world, ref _frame);
    }

    /// <summary>Tops both boxers up before they can be knocked down, so a bout keeps fighting.</summary>
    public static void KeepBothStanding()
    {
        if (BoxerControls.Instance.Exists() && BoxerControls.Instance!.Player_Health < 40f) BoxerControls.Instance.Player_Health = 100f;
        if (AIBoxer.Instance.Exists() && AIBoxer.Instance!.AI_Health < 40f) AIBoxer.Instance.AI_Health = 100f;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var state = GameManager.Instance?.Game_State;
        Console.WriteLine($"// bout state at the end: {state}, player landed {StaticVaraiables.sv_ipunchesGiven}, took {StaticVaraiables.sv_ipunchesTaken}");
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}

/// <summary>
/// A whole three-round bout from the first bell to the result page, simulated as fast as it goes. The player
/// throws a punch every 2 s and both boxers are topped up before they can be knocked down, so the bout goes
/// the distance to the judges' card. The scene is built outside
/// the measurement.
/// </summary>
public class BoutBench
{
    public const int MaxFrames = 60 * 60 * 20;
    public const int PunchEveryFrames = 120;

    private World? _world;
    private string _folder = "";

    /// <summary>How the last bout ended, for the speed report.</summary>
    public string Ending { get; private set; } = "";

    [IterationSetup]
    public void BuildBout()
    {
        _folder = Path.Combine(Path.GetTempPath(), "braxholm-bout-" + Guid.NewGuid().ToString("N"));
        _world = FightBench.NewBout(_folder, seed: 5);
    }

    [Benchmark]
    public long ThreeRoundBout()
    {
        var world = _world!;
        long frame = 0;
        while (frame < MaxFrames && StaticVaraiables.mGameState is not (eGAME_STATE.LevelWin or eGAME_STATE.LevelFailed))
        {
            world.Input.Feed.SetKey(frame % (2 * PunchEveryFrames) < PunchEveryFrames ? Key.J : Key.F, frame % PunchEveryFrames < 2);
            FightBench.KeepBothStanding();
            TapNextRoundWhenShown(world, frame);
            world.Step();
            frame++;
        }
        Ending = $"{StaticVaraiables.mGameState} in round {(GameTimer.Instance.Exists() ? GameTimer.Instance!.Round_No : 0)}";
        return frame;
    }

    /// <summary>
    /// The round break waits for the player's "next round" button: a finger taps it. The player looks for
    /// the button twice a second, as the tap did before, so the search over every widget is not paid each frame.
    /// </summary>
    internal static void TapNextRoundWhenShown(World world, long frame)
    {
        const int finger = 7;
        var feed = world.Input.Feed;
        if (feed.IsFingerDown(finger))
        {
            feed.Finger(finger, _tapAt, lifted: true);
            return;
        }
        if (frame % 30 != 0) return;
        var button = world.Widgets.FindButton("Btn_NextRound");
        if (button is null || !button.CanBePressed) return;
        _tapAt = button.ScreenCenter;
        feed.Finger(finger, _tapAt);
    }

    private static System.Numerics.Vector2 _tapAt;

    [IterationCleanup]
    public void DropBout()
    {
        _world = null;
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
