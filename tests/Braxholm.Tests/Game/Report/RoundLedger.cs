using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Report;

/// <summary>
/// Writes down a bout as an onlooker sees it, step by step, without asking the game's own recorder: a punch is
/// thrown when a boxer's animation begins a punch; one lands when the judges' tally grows, of the punch that boxer's
/// animation was playing then; the round is the one the clock says is being fought (during a break, the one just ended);
/// a knockdown is a boxer's down flag going up, a get-up its going down again.
/// </summary>
public sealed class RoundLedger
{
    public const int Kinds = 5;
    private readonly List<int[,]> _thrown = new();
    private readonly List<int[,]> _landed = new();
    private readonly List<int[]> _knockdowns = new();
    private readonly List<int[]> _getUps = new();

    private string _playerSwing = "", _opponentSwing = "";
    private float _playerSwingTime, _opponentSwingTime;
    private int _given;
    private int _taken;
    private bool _playerDown;
    private bool _opponentDown;

    public int Rounds => _thrown.Count;

    /// <summary>How far into the round, by the round clock, each boxer last went down (player, opponent).</summary>
    public float[] LastKnockdownClock { get; } = new float[2];

    // Every round is as long as the first; the clock counts down from there.
    private static float RoundClockElapsed() =>
        Braxholm.Game.Scenes.BoxingScene.FirstRoundSeconds - (GameTimer.Instance.Exists() ? GameTimer.Instance!.Round_Time : 0f);
    public int Thrown(int round, Corner side, PunchKind kind) => _thrown[round][(int)side, (int)kind];
    public int Landed(int round, Corner side, PunchKind kind) => _landed[round][(int)side, (int)kind];
    public int Knockdowns(int round, Corner side) => _knockdowns[round][(int)side];
    public int GetUps(int round, Corner side) => _getUps[round][(int)side];

    public int Landed(int round, Corner side)
    {
        int total = 0;
        for (int k = 0; k < Kinds; k++) total += _landed[round][(int)side, k];
        return total;
    }

    public int Landed(Corner side)
    {
        int total = 0;
        for (int r = 0; r < Rounds; r++) total += Landed(r, side);
        return total;
    }

    public void Observe()
    {
        int round = CurrentRound();
        while (_thrown.Count <= round)
        {
            _thrown.Add(new int[2, Kinds]);
            _landed.Add(new int[2, Kinds]);
            _knockdowns.Add(new int[2]);
            _getUps.Add(new int[2]);
        }

        var player = BoxerControls.Instance;
        var move = player.Exists() ? player!.Player_State : BoxerControls.PlayerAction.None;
        if (player.Exists() && player!.BoxerAnimController is { } playerMoves && Started(playerMoves.CurrentState, ref _playerSwing, ref _playerSwingTime))
            _thrown[round][0, (int)PlayerSwing(_playerSwing)]++;

        var opponent = AIBoxer.Instance;
        int code = opponent.Exists() && opponent!.AI_AnimController is { } c ? c.GetInteger(AnimatorNames.AIState) : AIStates.Guard;
        if (opponent.Exists() && opponent!.AI_AnimController is { } opponentMoves && Started(opponentMoves.CurrentState, ref _opponentSwing, ref _opponentSwingTime))
            _thrown[round][1, (int)OpponentSwing(_opponentSwing)]++;

        int given = StaticVaraiables.sv_ipunchesGiven, taken = StaticVaraiables.sv_ipunchesTaken;
        // A punch lands while its animation plays; the move's code may already name the next one.
        if (given > _given)
            _landed[round][0, (int)(_playerSwing != "" ? PlayerSwing(_playerSwing) : Kind(move)!.Value)] += given - _given;
        if (taken > _taken)
            _landed[round][1, (int)(_opponentSwing != "" ? OpponentSwing(_opponentSwing) : OpponentKind(code)!.Value)] += taken - _taken;
        _given = given;
        _taken = taken;

        bool playerDown = player.Exists() && player!.Player_KO;
        if (playerDown && !_playerDown) LastKnockdownClock[0] = RoundClockElapsed();
        if (playerDown != _playerDown) (playerDown ? _knockdowns : _getUps)[round][0]++;
        _playerDown = playerDown;
        bool opponentDown = opponent.Exists() && opponent!.AI_KO;
        if (opponentDown && !_opponentDown) LastKnockdownClock[1] = RoundClockElapsed();
        if (opponentDown != _opponentDown) (opponentDown ? _knockdowns : _getUps)[round][1]++;
        _opponentDown = opponentDown;
    }

    /// <summary>A punch animation begins: a punch state other than last step's, or the same one from its start again.</summary>
    private static bool Started(AnimatorStateInfo state, ref string last, ref float lastTime)
    {
        string now = state.IsTag(AnimatorNames.Attacking) ? state.Name : "";
        bool started = now != "" && (now != last || state.NormalizedTime < lastTime);
        last = now;
        lastTime = state.NormalizedTime;
        return started;
    }

    private static PunchKind PlayerSwing(string state) => state switch
    {
        AnimatorNames.PlayerStates.Cross or AnimatorNames.PlayerStates.Jab => PunchKind.Cross,
        AnimatorNames.PlayerStates.HookRight or AnimatorNames.PlayerStates.HookLeft => PunchKind.Hook,
        AnimatorNames.PlayerStates.UppercutRight or AnimatorNames.PlayerStates.UppercutLeft => PunchKind.Uppercut,
        AnimatorNames.PlayerStates.OverhandRight or AnimatorNames.PlayerStates.OverheadLeft => PunchKind.Overhand,
        _ => throw new Xunit.Sdk.XunitException("a punch the ledger does not know: " + state),
    };

    private static PunchKind OpponentSwing(string state) => state switch
    {
        AnimatorNames.OpponentStates.Cross => PunchKind.Cross,
        AnimatorNames.OpponentStates.Hook => PunchKind.Hook,
        AnimatorNames.OpponentStates.Uppercut => PunchKind.Uppercut,
        AnimatorNames.OpponentStates.Jab => PunchKind.Jab,
        _ => throw new Xunit.Sdk.XunitException("a punch the ledger does not know: " + state),
    };

    private static int CurrentRound()
    {
        var timer = GameTimer.Instance;
        var state = GameManager.Instance.Exists() ? GameManager.Instance!.Game_State : GameManager.GameStates.Is_Playing;
        int roundNo = timer.Exists() ? timer!.Round_No : 1;
        // The clock counts on at the bell; over the break it already names the next round.
        if (state is GameManager.GameStates.RoundFinished or GameManager.GameStates.JudgeCard) roundNo--;
        return Math.Max(0, roundNo - 1);
    }

    // Written out here from the game's rules rather than borrowed from its code: jabs of the player count as crosses.
    private static PunchKind? Kind(BoxerControls.PlayerAction action) => action switch
    {
        BoxerControls.PlayerAction.Cross or BoxerControls.PlayerAction.Jab => PunchKind.Cross,
        BoxerControls.PlayerAction.Hook or BoxerControls.PlayerAction.Left_Hook => PunchKind.Hook,
        BoxerControls.PlayerAction.Uppercut or BoxerControls.PlayerAction.Uppercut_Left => PunchKind.Uppercut,
        BoxerControls.PlayerAction.Overhead or BoxerControls.PlayerAction.Overhead_Left => PunchKind.Overhand,
        _ => null,
    };

    private static PunchKind? OpponentKind(int code) => code switch
    {
        1 => PunchKind.Cross,
        2 => PunchKind.Uppercut,
        3 => PunchKind.Hook,
        4 => PunchKind.Jab,
        _ => null,
    };
}
