using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>
/// Keeps the story of the bout for its fight report: per round and per boxer the punches thrown and landed by
/// kind, blocks, dodges, knockdowns and get-ups, and both boxers' health and stamina four times a second with
/// the moments of knockdowns and round ends. Everything goes into buffers made with the scene, sized for the
/// longest bout, so a fighting frame allocates nothing; a bout that outlasts the sample buffer keeps every
/// other sample and carries on at half the rate. The report itself is put together once, when the bout ends.
/// </summary>
public sealed partial class BoutRecorder : Component
{
    public static BoutRecorder? Instance;

    public const int SamplesPerSecond = 4;
    /// <summary>Twenty minutes of fighting time at the full rate: well past six rounds with every count.</summary>
    public const int SampleCapacity = SamplesPerSecond * 60 * 20;
    public const int RoundCapacity = RoundChoices.Most;
    public const int KnockdownCapacity = 32;
    /// <summary>Player health, player stamina, opponent health, opponent stamina.</summary>
    public const int Series = 4;

    private const int Sides = 2;

    private readonly int[] _thrown = new int[RoundCapacity * Sides * PunchKinds.Count];
    private readonly int[] _landed = new int[RoundCapacity * Sides * PunchKinds.Count];
    private readonly int[] _blocked = new int[RoundCapacity * Sides];
    private readonly int[] _dodges = new int[RoundCapacity * Sides];
    private readonly int[] _knockdowns = new int[RoundCapacity * Sides];
    private readonly int[] _getUps = new int[RoundCapacity * Sides];

    private readonly float[] _samples = new float[SampleCapacity * Series];
    private int _sampleCount;
    private float _sampleEvery = 1f / SamplesPerSecond;
    // The first sample waits a step: the bars take their starting values as the bout starts.
    private float _untilSample = 1.5f * GameClock.StepSeconds;

    private readonly float[] _roundEnds = new float[RoundCapacity];
    private int _roundEndCount;

    private readonly float[] _knockdownAt = new float[KnockdownCapacity];
    private readonly float[] _knockdownClock = new float[KnockdownCapacity];
    private readonly int[] _knockdownRound = new int[KnockdownCapacity];
    private readonly Corner[] _knockdownCorner = new Corner[KnockdownCapacity];
    private int _knockdownCount;

    private int _round;
    private float _boutTime;
    private float _roundTime;
    private GameManager.GameStates _lastState = GameManager.GameStates.Is_Playing;
    private bool _playerDown;
    private bool _opponentDown;
    private bool _finished;
    private string _playerMove = "", _opponentMove = "";
    private float _playerMoveTime, _opponentMoveTime;

    static BoutRecorder() => GameStatics.Register(static () => Instance = null);

    protected override void OnEnabled() => Instance = this;

    protected override void OnDisabled()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Round being fought, 0 for the first; punches of a round break count to the round just ended.</summary>
    public int RoundIndex => _round;

    public float BoutSeconds => _boutTime;

    // ---- what the fight tells the recorder, from where it happens ----

    /// <summary>A punch that scored: the judges count it, and it cost the other boxer health.</summary>
    public static void Landed(Corner corner, PunchKind? kind)
    {
        if (Instance is { _finished: false } recorder && kind is { } k) recorder._landed[recorder.KindSlot(corner, k)]++;
    }

    /// <summary><paramref name="corner"/> took a punch on the guard.</summary>
    public static void Blocked(Corner corner)
    {
        if (Instance is { _finished: false } recorder) recorder._blocked[recorder.SideSlot(corner)]++;
    }

    public static void Dodged(Corner corner)
    {
        if (Instance is { _finished: false } recorder) recorder._dodges[recorder.SideSlot(corner)]++;
    }

    private int SideSlot(Corner corner) => _round * Sides + (int)corner;

    private int KindSlot(Corner corner, PunchKind kind) => SideSlot(corner) * PunchKinds.Count + (int)kind;

    // ---- what the recorder watches for itself, every frame ----

    protected override void OnFrame()
    {
        var manager = GameManager.Instance;
        if (_finished || !manager.Exists()) return;
        var state = manager.Game_State;

        if (state == GameManager.GameStates.RoundFinished && _lastState != GameManager.GameStates.RoundFinished)
            EndRound();
        else if (state == GameManager.GameStates.Is_Playing && _lastState == GameManager.GameStates.RoundFinished)
            StartNextRound();
        if (state != GameManager.GameStates.Paused) _lastState = state;

        WatchKnockdowns();
        WatchPunches();
        if (!IsLive(state)) return;

        float dt = World.Clock.DeltaTime;
        _boutTime += dt;
        _roundTime += dt;
        _untilSample -= dt;
        if (_untilSample <= 0f)
        {
            Sample();
            _untilSample += _sampleEvery;
        }
    }

    /// <summary>The round clock runs: a round is being fought, a boxer may be down.</summary>
    private static bool IsLive(GameManager.GameStates state) =>
        state is GameManager.GameStates.Is_Playing or GameManager.GameStates.AI_KO or GameManager.GameStates.Player_KO;

    private void EndRound()
    {
        if (_roundEndCount < RoundCapacity) _roundEnds[_roundEndCount++] = _boutTime;
    }

    private void StartNextRound()
    {
        // A hand-edited round count past the longest bout keeps adding to the last round's figures.
        if (_round < RoundCapacity - 1) _round++;
        _roundTime = 0f;
    }

    /// <summary>
    /// A punch is thrown when a boxer's animation starts a punch: a new punch state, or the same one begun again.
    /// An attack that holds its code can throw the same punch more than once, so the decisions are not counted.
    /// </summary>
    private void WatchPunches()
    {
        var player = BoxerControls.Instance;
        if (player.Exists() && player.BoxerAnimController is { } playerMoves)
            WatchMove(Corner.Player, playerMoves.CurrentState, ref _playerMove, ref _playerMoveTime);
        var opponent = AIBoxer.Instance;
        if (opponent.Exists() && opponent.AI_AnimController is { } opponentMoves)
            WatchMove(Corner.Opponent, opponentMoves.CurrentState, ref _opponentMove, ref _opponentMoveTime);
    }

    private void WatchMove(Corner corner, AnimatorStateInfo move, ref string last, ref float lastTime)
    {
        string name = move.IsTag(AnimatorNames.Attacking) ? move.Name : "";
        bool started = name.Length > 0 && (!ReferenceEquals(name, last) || move.NormalizedTime < lastTime);
        if (started)
        {
            var kind = corner == Corner.Player ? PunchKinds.OfPlayerMove(name) : PunchKinds.OfOpponentMove(name);
            if (kind is { } k) _thrown[KindSlot(corner, k)]++;
        }
        last = name;
        lastTime = move.NormalizedTime;
    }

    private void WatchKnockdowns()
    {
        var player = BoxerControls.Instance;
        bool playerDown = player.Exists() && player.Player_KO;
        if (playerDown != _playerDown) DownOrUp(Corner.Player, playerDown);
        _playerDown = playerDown;

        var opponent = AIBoxer.Instance;
        bool opponentDown = opponent.Exists() && opponent.AI_KO;
        if (opponentDown != _opponentDown) DownOrUp(Corner.Opponent, opponentDown);
        _opponentDown = opponentDown;
    }

    private void DownOrUp(Corner corner, bool down)
    {
        if (!down)
        {
            _getUps[SideSlot(corner)]++;
            return;
        }
        _knockdowns[SideSlot(corner)]++;
        if (_knockdownCount == KnockdownCapacity) return;
        _knockdownAt[_knockdownCount] = _boutTime;
        _knockdownClock[_knockdownCount] = _roundTime;
        _knockdownRound[_knockdownCount] = _round;
        _knockdownCorner[_knockdownCount] = corner;
        _knockdownCount++;
    }

    private void Sample()
    {
        if (_sampleCount == SampleCapacity) HalveSampleRate();
        var player = BoxerControls.Instance;
        var opponent = AIBoxer.Instance;
        int at = _sampleCount * Series;
        _samples[at] = player.Exists() ? player.Player_Health : 0f;
        _samples[at + 1] = player.Exists() ? player.Player_Stamina : 0f;
        _samples[at + 2] = opponent.Exists() ? opponent.AI_Health : 0f;
        _samples[at + 3] = opponent.Exists() ? opponent.AI_Stamina : 0f;
        _sampleCount++;
    }

    private void HalveSampleRate()
    {
        int kept = _sampleCount / 2;
        for (int i = 0; i < kept; i++)
            Array.Copy(_samples, 2 * i * Series, _samples, i * Series, Series);
        _sampleCount = kept;
        _sampleEvery *= 2f;
    }
}
