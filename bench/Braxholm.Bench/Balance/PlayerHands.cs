using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Bench.Balance;

/// <summary>The eight punches a player can ask for: a hand and a gesture on that hand's pad.</summary>
public enum Throw { TapLeft, TapRight, HookLeft, HookRight, UppercutLeft, UppercutRight, OverhandLeft, OverhandRight }

/// <summary>
/// A player's two hands on the fight screen, through the host's touch and pointer input only: one finger
/// taps and swipes the pads, another holds the BLOCK button, the mouse clicks the get-up targets, DODGE and
/// NEXT ROUND with a held click. A gesture takes the steps a real finger takes; one starts only when the
/// pad finger is free.
/// </summary>
public sealed class PlayerHands
{
    public const int PadFinger = 1;
    public const int BlockFinger = 2;
    public const string BlockButton = "Btn_Block";
    public const string DodgeButton = "Btn_Dodge";

    private static readonly Vector2 LeftPad = new(320, 380);
    private static readonly Vector2 RightPad = new(960, 380);
    private const float SwipeReach = 160f;
    private const int SwipeSteps = 4;
    /// <summary>How long a click holds the mouse button down, in steps.</summary>
    private const int ClickHoldSteps = 3;

    private readonly HeadlessHost _host;
    private readonly Queue<Action> _padSteps = new();
    private readonly Queue<Action> _pointerSteps = new();

    public PlayerHands(HeadlessHost host) => _host = host;

    public bool PadFree => _padSteps.Count == 0;
    public bool PointerFree => _pointerSteps.Count == 0;
    public bool BlockHeld { get; private set; }
    public int Thrown { get; private set; }

    /// <summary>Runs this step's part of every gesture under way; call once before each world step.</summary>
    public void BeforeStep()
    {
        if (_padSteps.TryDequeue(out var pad)) pad();
        if (_pointerSteps.TryDequeue(out var pointer)) pointer();
    }

    public void Punch(Throw what)
    {
        if (!PadFree) return;
        bool left = what is Throw.TapLeft or Throw.HookLeft or Throw.UppercutLeft or Throw.OverhandLeft;
        var from = left ? LeftPad : RightPad;
        Vector2? drag = what switch
        {
            Throw.HookLeft => new Vector2(SwipeReach, 0),
            Throw.HookRight => new Vector2(-SwipeReach, 0),
            Throw.UppercutLeft or Throw.UppercutRight => new Vector2(0, SwipeReach),
            Throw.OverhandLeft or Throw.OverhandRight => new Vector2(0, -SwipeReach),
            _ => null,
        };
        _padSteps.Enqueue(() => _host.TouchDown(PadFinger, from));
        if (drag is { } d)
            for (int i = 1; i <= SwipeSteps; i++)
            {
                var to = from + d * (i / (float)SwipeSteps);
                _padSteps.Enqueue(() => _host.TouchMove(PadFinger, to));
            }
        _padSteps.Enqueue(() => _host.TouchUp(PadFinger));
        Thrown++;
    }

    /// <summary>Puts a finger on BLOCK and keeps it there; false when the button is not on the screen.</summary>
    public bool HoldBlock()
    {
        if (BlockHeld) return true;
        var button = _host.World.Widgets.FindButton(BlockButton);
        if (button is null || !button.CanBePressed) return false;
        _host.TouchDown(BlockFinger, button.ScreenCenter);
        BlockHeld = true;
        return true;
    }

    public void ReleaseBlock()
    {
        if (!BlockHeld) return;
        _host.TouchUp(BlockFinger);
        BlockHeld = false;
    }

    public void Dodge() => ClickButton(DodgeButton);

    /// <summary>A mouse click with a held button at the middle of the named button, if it is on the screen.</summary>
    public bool ClickButton(string objectName)
    {
        if (!PointerFree) return false;
        var button = _host.World.Widgets.FindButton(objectName);
        if (button is null || !button.CanBePressed) return false;
        ClickAt(button.ScreenCenter);
        return true;
    }

    public void ClickAt(Vector2 where)
    {
        if (!PointerFree) return;
        _pointerSteps.Enqueue(() => _host.PointerDown(where));
        for (int i = 1; i < ClickHoldSteps; i++) _pointerSteps.Enqueue(() => { });
        _pointerSteps.Enqueue(_host.PointerUp);
    }
}
