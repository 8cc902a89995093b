using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>
/// Keeps the last four seconds of the fight as it was drawn, and shows them again in slow motion when a boxer
/// goes down. Each step, after everything has moved, it writes both boxers' whole figures (every bone, glove
/// and head), the blood splash, the spray and flash of landed punches, the ring camera's shake and the blood
/// on the screen into its ring. A hit-stop is in it as it was drawn: the frames it held.
///
/// When a boxer goes down it records on for <see cref="FallSeconds"/>, so the fall is in, and then keeps that
/// picture until he is up again. The knockdown's replay (off unless turned on) plays then, before the count
/// starts; the deciding knockout's (on unless turned off) when the count is over and the bout is decided. Either
/// holds the world while it plays (game time stands still, nothing of the fight runs), so the count, the get-up
/// game and every timer of the bout carry on afterwards exactly as they would have without it.
/// </summary>
public sealed class ReplayRecorder : Component
{
    public const float FallSeconds = 1.5f;
    public const int FallFrames = (int)(FallSeconds * GameClock.StepsPerSecond);

    public static ReplayRecorder? Instance;

    public SceneObject? MainCam;
    /// <summary>The 3D effects of punches (spray, flash, spark), recorded with the boxers.</summary>
    public SceneObject? Effects;
    public Image? BloodImage;
    public Camera ReplayCamera = null!;
    public ReplayScreen Screen = null!;

    /// <summary>Knockdown replays for this bout whatever is stored; null goes by the stored setting.</summary>
    public bool? KnockdownReplays;

    public readonly ReplayBuffer Buffer = new();
    public ReplayPlayer Player { get; private set; } = null!;

    /// <summary>A knockdown has been kept and can be shown (again).</summary>
    public bool HasKnockdown { get; private set; }
    /// <summary>The bout ended with the kept knockdown: WATCH AGAIN shows it.</summary>
    public bool HasDecidingKnockout { get; private set; }
    /// <summary>The punch that put the boxer down, as the caption names it.</summary>
    public string KnockdownPunch { get; private set; } = PunchNames.Unknown;
    public bool OpponentWentDown { get; private set; }
    /// <summary>How many replays have played in this bout, skipped or not.</summary>
    public int Shown { get; private set; }

    private BoxerControls? _player;
    private AIBoxer? _opponent;
    private int _playerHead = -1, _opponentHead = -1;
    private Vector3 _cameraRest;
    private string _playerLastPunch = "", _opponentLastPunch = "";
    private bool _wasDown, _frozen, _knockdownShown;
    private int _framesDown;

    static ReplayRecorder() => GameStatics.Register(() => Instance = null);

    protected override void OnCreated()
    {
        Instance = this;
        Player = new ReplayPlayer(Buffer, ReplayCamera, Screen);
    }

    protected override void OnDisabled() => Player.Abandon();

    protected override void OnDestroyed() => Buffer.Unbind();

    protected override void OnAfterFrame()
    {
        if (_player is null && !TryBind()) return;
        NotePunches();

        bool down = _player!.Player_KO || _opponent!.AI_KO;
        if (down && !_wasDown) WentDown();
        else if (!down && _wasDown) _frozen = false; // up again: the ring fills with the fight afresh
        _wasDown = down;
        if (_frozen) return;

        var shake = MainCam is null ? Vector3.Zero : MainCam.LocalPosition - _cameraRest;
        Buffer.Record(World.Clock.Frame, shake, BloodImage?.Colour.A ?? 0f);
        if (down && ++_framesDown >= FallFrames) Kept();
    }

    /// <summary>Once the fight controller has picked the pair: everything of theirs that is drawn.</summary>
    private bool TryBind()
    {
        var manager = GameManager.Instance;
        var player = BoxerControls.Instance;
        var opponent = AIBoxer.Instance;
        if (!manager.Exists() || !player.Exists() || !opponent.Exists()) return false;
        var objects = new List<SceneObject>();
        AddTree(player.Owner, objects);
        AddTree(opponent.Owner, objects);
        if (manager.Blood_Splash.Exists()) AddTree(manager.Blood_Splash!, objects);
        if (Effects.Exists()) AddTree(Effects!, objects);
        _playerHead = objects.IndexOf(BoxerBones.HeadOf(player.Owner)!);
        _opponentHead = objects.IndexOf(BoxerBones.HeadOf(opponent.Owner)!);
        Buffer.Bind(objects);
        _player = player;
        _opponent = opponent;
        if (MainCam is not null) _cameraRest = MainCam.LocalPosition;
        return true;
    }

    private static void AddTree(SceneObject root, List<SceneObject> into)
    {
        into.Add(root);
        foreach (var child in root.Children) AddTree(child, into);
    }

    // The state names are the clips' own strings: noting one allocates nothing.
    private void NotePunches()
    {
        if (_player!.BoxerAnimController is { } mine && mine.CurrentState.IsTag(AnimatorNames.Attacking))
            _playerLastPunch = mine.CurrentState.Name;
        if (_opponent!.AI_AnimController is { } theirs && theirs.CurrentState.IsTag(AnimatorNames.Attacking))
            _opponentLastPunch = theirs.CurrentState.Name;
    }

    private void WentDown()
    {
        OpponentWentDown = _opponent!.AI_KO;
        KnockdownPunch = PunchNames.Of(OpponentWentDown ? _playerLastPunch : _opponentLastPunch);
        _framesDown = 0;
        _knockdownShown = false;
        HasDecidingKnockout = false;
    }

    private void Kept()
    {
        _frozen = true;
        HasKnockdown = true;
        if (!(KnockdownReplays ?? ReplaySettings.Knockdowns(World))) return;
        _knockdownShown = true;
        Play();
    }

    /// <summary>The count is over and the boxer stayed down: this knockdown decided the bout.</summary>
    public void BoutDecided()
    {
        if (!HasKnockdown || !_frozen) return;
        HasDecidingKnockout = true;
        // Just seen after the fall: once is enough.
        if (_knockdownShown || !ReplaySettings.DecidingKnockout(World)) return;
        Play();
    }

    /// <summary>The result page's WATCH AGAIN: the deciding knockout once more.</summary>
    public void WatchAgain()
    {
        if (HasDecidingKnockout) Play();
    }

    private void Play()
    {
        if (Player.Now != ReplayPlayer.Phase.Idle) return;
        Shown++;
        int landed = Buffer.Count - 1 - FallFrames;
        string caption = OpponentWentDown ? "YOUR " + KnockdownPunch + " PUT HIM DOWN" : "HIS " + KnockdownPunch + " PUT YOU DOWN";
        int puncher = OpponentWentDown ? _playerHead : _opponentHead, hit = OpponentWentDown ? _opponentHead : _playerHead;
        Player.Play(World, landed, puncher, hit, caption);
    }
}
