using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Bouts;

/// <summary>
/// Plays a <see cref="BoutScript"/> into a headless fight, one step at a time: fingers go down, drag and lift
/// on the pads through the host's touch calls, the block button is held and let go by name, and the round
/// break's "next round" button is pressed once the break page has been up for a moment. Everything the purse
/// depends on is written down as it happens, in a <see cref="PunchLedger"/>.
/// </summary>
public sealed class ScriptedBout
{
    public const int Finger = 1;
    public const string BlockButton = "Btn_Block";
    public const string NextRoundButton = "Btn_NextRound";
    /// <summary>How long the player looks at the round-break page before pressing on.</summary>
    public const int BreakReadingSteps = 45;
    private const int SwipeSteps = 4;
    private static readonly int ClickSteps = StepsOf(HeadlessHost.ClickSeconds);

    private readonly HeadlessHost _host;
    private readonly BoutScript _script;
    private readonly int _cycleSteps;
    // Finger and button events waiting for their step, by step number.
    private readonly SortedDictionary<long, List<Action>> _pending = new();
    private int _breakSteps;
    // What the script has down on the screen. The host keeps a finger down until it is lifted, through scene
    // changes too, so each is let go by what put it down, never left to a button that has gone away.
    private bool _blockHeld;
    private bool _pointerDown;

    public ScriptedBout(HeadlessHost host, BoutScript script)
    {
        _host = host;
        _script = script;
        _cycleSteps = StepsOf(script.Cycle);
        Ledger = new PunchLedger();
    }

    public PunchLedger Ledger { get; }
    public List<string> RoundBreakTitles { get; } = new();
    /// <summary>Both boxers' health and stamina and the bout state, once a second: the course of the bout.</summary>
    public List<string> Trace { get; } = new();
    public long Steps { get; private set; }
    /// <summary>Steps the fight spent held by a replay, not counted in <see cref="Steps"/>.</summary>
    public long HeldSteps { get; private set; }

    public static bool WinPageShown => UI_Handler.Instance.Exists() && UI_Handler.Instance!.ShowLevelComplete.ActiveInHierarchy;
    public static bool FailPageShown => UI_Handler.Instance.Exists() && UI_Handler.Instance!.ShowLevelFail.ActiveInHierarchy;
    public static bool ResultShown => WinPageShown || FailPageShown;

    /// <summary>Plays until a result page is up and has shown its purse, or fails after the given game time.</summary>
    public void PlayToResult(float maxSeconds = 900f)
    {
        int maxSteps = StepsOf(maxSeconds);
        while (!ResultShown)
        {
            if (Steps >= maxSteps) throw new Xunit.Sdk.XunitException($"no result after {maxSeconds} s of play");
            PlayStep();
        }
        // The page writes the purse a second after it went up.
        for (int i = 0; i < StepsOf(1.5f); i++) PlayStep();
        LetGo();
    }

    /// <summary>
    /// Lifts whatever is still down when the bout is over: a block held through the last bell, a click on
    /// the round-break button cut short, a finger mid-gesture. A finger left down would be the first touch of
    /// every later bout in this world, and the gesture reader reads only the first.
    /// </summary>
    private void LetGo()
    {
        _pending.Clear();
        ReleaseBlock();
        if (_pointerDown) PointerUp();
        _host.TouchUp(Finger);
        _host.Step();
    }

    public void PlayStep()
    {
        // A replay holds the fight: the player watches it to the end, and the script waits with the bout.
        if (_host.World.Hold is not null)
        {
            _host.Step();
            HeldSteps++;
            return;
        }
        if (Steps % _cycleSteps == 0) ScheduleCycle(Steps);
        if (_pending.Remove(Steps, out var due))
            foreach (var action in due) action();
        PressNextRoundWhenTheBreakShows();

        _host.Step();
        Steps++;
        Ledger.Observe();
        if (Steps % GameClock.StepsPerSecond == 0) Trace.Add(Snapshot());
    }

    private static string Snapshot()
    {
        var player = BoxerControls.Instance;
        var ai = AIBoxer.Instance;
        var state = GameManager.Instance.Exists() ? GameManager.Instance!.Game_State : default;
        return FormattableString.Invariant(
            $"{state} player {player?.Player_Health:0.###}/{player?.Player_Stamina:0.###} ai {ai?.AI_Health:0.###}/{ai?.AI_Stamina:0.###}");
    }

    private void ScheduleCycle(long start)
    {
        foreach (var cue in _script.Cues)
        {
            long at = start + StepsOf(cue.At);
            switch (cue.Move)
            {
                case Move.TapLeft: Tap(at, BoutScript.LeftPad); break;
                case Move.TapRight: Tap(at, BoutScript.RightPad); break;
                case Move.HookLeft: Swipe(at, BoutScript.LeftPad, new Vector2(BoutScript.SwipeReach, 0)); break;
                case Move.HookRight: Swipe(at, BoutScript.RightPad, new Vector2(-BoutScript.SwipeReach, 0)); break;
                case Move.UppercutLeft: Swipe(at, BoutScript.LeftPad, new Vector2(0, BoutScript.SwipeReach)); break;
                case Move.UppercutRight: Swipe(at, BoutScript.RightPad, new Vector2(0, BoutScript.SwipeReach)); break;
                case Move.OverhandLeft: Swipe(at, BoutScript.LeftPad, new Vector2(0, -BoutScript.SwipeReach)); break;
                case Move.OverhandRight: Swipe(at, BoutScript.RightPad, new Vector2(0, -BoutScript.SwipeReach)); break;
                case Move.Block:
                    At(at, HoldBlock);
                    At(at + StepsOf(cue.Hold), ReleaseBlock);
                    break;
            }
        }
    }

    private void Tap(long at, Vector2 where)
    {
        At(at, () => _host.TouchDown(Finger, where));
        At(at + 1, () => _host.TouchUp(Finger));
    }

    private void Swipe(long at, Vector2 from, Vector2 drag)
    {
        At(at, () => _host.TouchDown(Finger, from));
        for (int i = 1; i <= SwipeSteps; i++)
        {
            var to = from + drag * (i / (float)SwipeSteps);
            At(at + i, () => _host.TouchMove(Finger, to));
        }
        At(at + SwipeSteps + 1, () => _host.TouchUp(Finger));
    }

    private void HoldBlock()
    {
        // The block button is there only while the fight screen is; a page over it takes it away.
        if (_blockHeld || !_host.CanClick(BlockButton) || _host.World.Widgets.FindButton(BlockButton) is not { IsPressed: false }) return;
        _host.HoldWidget(BlockButton);
        _blockHeld = true;
    }

    private void ReleaseBlock()
    {
        // The finger comes up even when a page has covered the button meanwhile: the button lets go of its
        // press when it is hidden, but the finger is still on the glass.
        if (!_blockHeld) return;
        _host.ReleaseWidget(BlockButton);
        _blockHeld = false;
    }

    private void PressNextRoundWhenTheBreakShows()
    {
        var next = _host.World.Widgets.FindButton(NextRoundButton);
        if (next is null)
        {
            _breakSteps = 0;
            return;
        }
        if (_breakSteps++ == 0) RoundBreakTitles.Add(UI_Handler.Instance!.RoundFinishedTxt.Value);
        // The click comes up after the reading time; again later, should a click not have taken.
        if (_breakSteps % BreakReadingSteps == BreakReadingSteps - ClickSteps) ClickNextRound(next);
    }

    /// <summary>The pointer goes down on the button, stays down as long as a person's click, and comes up there.</summary>
    private void ClickNextRound(Button next)
    {
        var at = next.ScreenCenter;
        _host.PointerDown(at);
        _pointerDown = true;
        At(Steps + ClickSteps, PointerUp);
    }

    private void PointerUp()
    {
        _host.PointerUp();
        _pointerDown = false;
    }

    private void At(long step, Action action)
    {
        if (!_pending.TryGetValue(step, out var list)) _pending[step] = list = new List<Action>();
        list.Add(action);
    }

    public static int StepsOf(float seconds) => (int)MathF.Round(seconds * GameClock.StepsPerSecond);
}
