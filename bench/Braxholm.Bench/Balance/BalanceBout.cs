using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Bench.Balance;

/// <summary>
/// One career bout played headless, as the career stages it: the career boxer in his stored kit against the
/// rung's opponent over three rounds, from the first bell to the result page, with the player's policy on
/// the controls. Everything reported is read from the bout as it goes; nothing in it is changed.
/// </summary>
public static class BalanceBout
{
    public const int Rounds = 3;
    /// <summary>Far more than three rounds, the breaks and every count can take; a bout still going is reported unfinished.</summary>
    private const int MaxSteps = 60 * 60 * 12;

    public static BoutOutcome Play(BalanceJob job, string dataFolder)
    {
        var world = new World(new WorldOptions { SettingsFolder = dataFolder, Seed = job.Seed });
        new BraxholmGame().Install(world);
        var settings = world.Settings;
        settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.CareerMode);
        settings.SetInt(PrefKeys.Carrer_Player, job.Loadout.Boxer);
        settings.SetInt(PrefKeys.Carrer_AI, job.Rung);
        settings.SetInt(PrefKeys.unlockedLevelStatus, job.Rung);
        settings.SetInt(PrefKeys.MaxRounds, Rounds);
        settings.SetInt(PrefKeys.GloveDetails(job.Loadout.Boxer), job.Loadout.Kit);
        // The selection page names the boxer on show before it starts the bout; his kit is read by that name.
        StaticVaraiables.PlayerNo = job.Loadout.Boxer;
        if (!world.Scenes.Load(SceneNames.Boxing)) throw new InvalidOperationException("the fight scene did not load");

        var host = new HeadlessHost(world);
        var view = new BoutView(world);
        var hands = new PlayerHands(host);
        var policy = PlayerPolicy.Create(job.Policy, new Random(job.Seed * 7919 + job.Rung));
        var tally = new BoutTally();

        long steps = 0;
        while (!Decided() && steps < MaxSteps)
        {
            hands.BeforeStep();
            host.Step();
            steps++;
            view.Look();
            tally.Observe(view);
            policy.Act(view, hands);
        }
        return tally.Outcome(won: StaticVaraiables.mGameState == eGAME_STATE.LevelWin, unfinished: !Decided());
    }

    private static bool Decided() => StaticVaraiables.mGameState is eGAME_STATE.LevelWin or eGAME_STATE.LevelFailed;
}

/// <summary>Counts, step by step, what the report shows of a bout: punches thrown and landed, knockdowns, get-ups, and when it ended.</summary>
public sealed class BoutTally
{
    private BoxerControls.PlayerAction _lastPlayerAction;
    private bool _opponentPunching;
    private GameManager.GameStates _lastState = GameManager.GameStates.Is_Playing;
    private bool _judged;
    private double _decidedAt = -1;
    private int _playerThrown, _opponentThrown, _playerDowns, _playerUps, _opponentDowns, _opponentUps;

    public void Observe(BoutView view)
    {
        var player = BoxerControls.Instance;
        var action = player.Exists() ? player!.Player_State : BoxerControls.PlayerAction.None;
        if (action != BoxerControls.PlayerAction.None && action != _lastPlayerAction) _playerThrown++;
        _lastPlayerAction = action;

        if (view.OpponentPunching && !_opponentPunching) _opponentThrown++;
        _opponentPunching = view.OpponentPunching;

        // The judges' card passes through the knockdown states without anyone going down: it comes straight
        // from the break after the last round, with neither boxer's knockdown flag set.
        var state = view.State;
        if (state != _lastState && !_judged)
        {
            bool knockdownState = state is GameManager.GameStates.Player_KO or GameManager.GameStates.AI_KO;
            bool someoneDown = (BoxerControls.Instance?.Player_KO ?? false) || (AIBoxer.Instance?.AI_KO ?? false);
            if (knockdownState && !someoneDown) _judged = true;
            else if (state == GameManager.GameStates.Player_KO) { _playerDowns++; _decidedAt = ClockRounds(); }
            else if (state == GameManager.GameStates.AI_KO) { _opponentDowns++; _decidedAt = ClockRounds(); }
            else if (state == GameManager.GameStates.Is_Playing && _lastState == GameManager.GameStates.Player_KO) _playerUps++;
            else if (state == GameManager.GameStates.Is_Playing && _lastState == GameManager.GameStates.AI_KO) _opponentUps++;
        }
        _lastState = state;
    }

    /// <summary>Rounds of the clock gone so far: 1.25 is a quarter of the way through round 2.</summary>
    private static double ClockRounds()
    {
        var timer = GameTimer.Instance;
        if (!timer.Exists()) return 0;
        const double roundSeconds = 80.0;
        return timer!.Round_No - 1 + Math.Clamp((roundSeconds - timer.Round_Time) / roundSeconds, 0, 1);
    }

    public BoutOutcome Outcome(bool won, bool unfinished) => new()
    {
        Won = won,
        ByJudges = _judged,
        Unfinished = unfinished,
        Rounds = _judged ? BalanceBout.Rounds : Math.Max(_decidedAt, 0),
        PlayerThrown = _playerThrown,
        PlayerLanded = StaticVaraiables.sv_ipunchesGiven,
        OpponentThrown = _opponentThrown,
        OpponentLanded = StaticVaraiables.sv_ipunchesTaken,
        PlayerKnockdowns = _playerDowns,
        PlayerGetups = _playerUps,
        OpponentKnockdowns = _opponentDowns,
        OpponentGetups = _opponentUps,
    };
}
