using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Match;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// The menus by keyboard and gamepad: arrows, Tab or the d-pad and stick move a focus ring between the
/// buttons that can be pressed where they are (not those under a page), Enter or A presses the focused one
/// as a finger would, Escape or B presses the page's way back (on the title and the main menu, which have
/// none, it asks whether to quit). The ring shows from the first such key on,
/// so a mouse player never sees it. In the fight only the pages over it are walked (the pause page, the
/// round break and the results), and only while they are up, so the fight's own keys keep their meaning.
/// </summary>
public sealed class MenuNavigation : Component
{
    public Image? Ring;
    /// <summary>Pages' ways back: object names, or the ends of them ("_Btn_Back"), tried in this order.</summary>
    public readonly List<string> BackButtons = new();
    /// <summary>Where Escape leads on a page with no way back (the title, the main menu): the question whether to quit.</summary>
    public QuitCard? QuitCard;
    /// <summary>
    /// Escape and B close a house card over the page, as its CLOSE would. True on the menus, where those keys go
    /// back; the fight leaves it off, as there they pause and resume and wait for the card to be closed.
    /// </summary>
    public bool ClosesHouseCards = true;

    private readonly List<Widget> _targets = new();
    private readonly List<Button> _reachable = new();
    private readonly List<Button> _inLists = new();
    private Button? _focused;
    private int _hold;
    private bool _holding;
    private bool _stickArmed = true;

    public Button? Focused => _focused;

    protected override void OnEnabled() => ShowRing();

    protected override void OnFrame()
    {
        if (_holding && !AcceptHeld()) LetGo();
        if (ControlsPanel.Listening is not null || !Walkable()) { ShowRing(); return; }

        var input = World.Input;
        var move = Vector2.Zero;
        if (input.KeyDown(Key.Left) || input.PadDown(PadButton.DpadLeft)) move = -Vector2.UnitX;
        else if (input.KeyDown(Key.Right) || input.PadDown(PadButton.DpadRight)) move = Vector2.UnitX;
        else if (input.KeyDown(Key.Up) || input.PadDown(PadButton.DpadUp)) move = Vector2.UnitY;
        else if (input.KeyDown(Key.Down) || input.PadDown(PadButton.DpadDown)) move = -Vector2.UnitY;
        else move = StickFlick(input.LeftStick);

        if (move != Vector2.Zero) Move(move);
        else if (input.KeyDown(Key.Tab))
            Step(input.KeyHeld(Key.LeftShift) || input.KeyHeld(Key.RightShift) ? -1 : 1);
        else if (input.KeyDown(Key.Enter) || input.PadDown(PadButton.FaceDown))
        {
            // Nothing in focus yet (a player who starts on the keys): a page with one button presses it, as
            // "TAP TO START" asks; on any other page the first press only shows where the ring is.
            bool pressNow = Reachable(_focused) || FocusFirst() == 1;
            if (pressNow)
            {
                FocusOn(_focused); // a wheel may have turned it out of sight since
                _hold = World.Widgets.HoldButton(_focused!);
                _holding = true;
            }
        }
        else if (input.KeyDown(Key.Escape) || input.PadDown(PadButton.FaceRight)) Back();
        ShowRing();
    }

    // The press lasts while Enter or A is held, like a finger on the button.
    private bool AcceptHeld() => World.Input.KeyHeld(Key.Enter) || World.Input.PadHeld(PadButton.FaceDown);

    private void LetGo()
    {
        _holding = false;
        World.Widgets.ReleaseHold(_hold);
    }

    private bool Walkable()
    {
        if (GameManager.Instance.Exists())
            return GameManager.Instance.Game_State == GameManager.GameStates.Paused
                   || StaticVaraiables.mGameState is eGAME_STATE.LevelWin or eGAME_STATE.LevelFailed
                   || (UI_Handler.Instance.Exists() && UI_Handler.Instance.RoundFinishedPage.ActiveInHierarchy);
        return !TypingInField();
    }

    // A player typing a promo code uses the arrows and Enter on the field.
    private bool TypingInField()
    {
        _targets.Clear();
        World.Widgets.CollectRaycastTargets(_targets);
        foreach (var w in _targets)
            if (w.Owner.GetComponent<TextField>() is { IsFocused: true }) return true;
        return false;
    }

    private Vector2 StickFlick(Vector2 stick)
    {
        float lean = stick.Length();
        if (lean < GestureBindings.StickRest) { _stickArmed = true; return Vector2.Zero; }
        if (!_stickArmed || lean < GestureBindings.StickFlick) return Vector2.Zero;
        _stickArmed = false;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
    }

    /// <summary>Every button that a finger at its middle would press now, in reading order.</summary>
    private List<Button> CollectReachable()
    {
        _reachable.Clear();
        _targets.Clear();
        World.Widgets.CollectRaycastTargets(_targets);
        foreach (var w in _targets)
        {
            if (w is Button { CanBePressed: true } b && Reachable(b) && !IsPad(b)) _reachable.Add(b);
            else if (w is ScrollView view) AddScrolledOut(view);
        }
        _reachable.Sort(static (a, b) =>
        {
            var pa = a.ScreenCenter; var pb = b.ScreenCenter;
            if (MathF.Abs(pa.Y - pb.Y) > 8f) return pb.Y.CompareTo(pa.Y);
            return pa.X.CompareTo(pb.X);
        });
        return _reachable;
    }

    // A list's rows out of sight are still on the walk: moving onto one scrolls it in.
    private void AddScrolledOut(ScrollView view)
    {
        if (!ViewReachable(view)) return;
        _inLists.Clear();
        view.Content.GetComponentsInChildren(_inLists);
        foreach (var b in _inLists)
            if (b.CanBePressed && ScrollView.HiddenBy(b.Owner) == view) _reachable.Add(b);
    }

    private bool ViewReachable(ScrollView view)
    {
        for (var o = World.Widgets.HitTest(view.ScreenCenter)?.Owner; o is not null; o = o.Parent)
            if (o == view.Owner) return true;
        return false;
    }

    /// <summary>Puts the ring on that button (a card opening over the page hands it its own).</summary>
    public void FocusOn(Button? button)
    {
        _focused = button;
        if (button is not null && ScrollView.HiddenBy(button.Owner) is { } view) view.ScrollIntoView(button.Owner);
    }

    // The fight's touch pads are whole halves of the window, not buttons to walk to.
    private static bool IsPad(Button b) => b.Owner.Name.StartsWith("TouchPad_", StringComparison.Ordinal);

    private bool Reachable(Button? button)
    {
        if (!button.Exists() || !button.CanBePressed) return false;
        if (World.Widgets.FindPressable(button.ScreenCenter) == button) return true;
        return ScrollView.HiddenBy(button.Owner) is { } view && ViewReachable(view);
    }

    private bool InSight(Button? button) =>
        button.Exists() && button.CanBePressed && World.Widgets.FindPressable(button.ScreenCenter) == button;

    /// <summary>Puts the focus on the first button in reading order; how many buttons there were to choose from.</summary>
    private int FocusFirst()
    {
        var list = CollectReachable();
        _focused = list.Count > 0 ? list[0] : null;
        return list.Count;
    }

    private void Step(int direction)
    {
        var list = CollectReachable();
        if (list.Count == 0) { _focused = null; return; }
        int at = _focused is null ? -1 : list.IndexOf(_focused);
        FocusOn(at < 0 ? list[direction > 0 ? 0 : list.Count - 1] : list[(at + direction + list.Count) % list.Count]);
    }

    private void Move(Vector2 direction)
    {
        var list = CollectReachable();
        if (!Reachable(_focused)) { FocusOn(list.Count > 0 ? list[0] : null); return; }
        var from = _focused!.ScreenCenter;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in list)
        {
            if (b == _focused) continue;
            var d = b.ScreenCenter - from;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        if (best is not null) FocusOn(best);
    }

    /// <summary>The page's way back, as if its back arrow were tapped; on a page without one, the quit card.</summary>
    private void Back()
    {
        var list = CollectReachable();
        if (ClosesHouseCards)
            foreach (var b in list)
                if (b.Owner.Name == HouseCardView.CloseName && b.Owner.Parent?.GetComponent<HouseCardView>() is not null)
                {
                    World.Widgets.ReleaseHold(World.Widgets.HoldButton(b));
                    return;
                }
        foreach (var name in BackButtons)
            foreach (var b in list)
                if (b.Owner.Name.EndsWith(name, StringComparison.Ordinal))
                {
                    World.Widgets.ReleaseHold(World.Widgets.HoldButton(b));
                    return;
                }
        if (QuitCard.Exists() && QuitCard.MayOpenByEscape()) QuitCard.Open();
    }

    private void ShowRing()
    {
        if (!Ring.Exists()) return;
        bool shown = InSight(_focused) && Walkable() && ControlsPanel.Listening is null;
        if (Ring.Owner.ActiveSelf != shown) Ring.Owner.SetActive(shown);
        if (!shown) return;
        var canvas = Ring.Canvas;
        float scale = canvas is null ? 1f : canvas.ScaleFactor;
        var rect = _focused!.ScreenRect;
        Ring.Owner.LocalPosition = new Vector3(rect.Center / scale, 0f);
        Ring.Size = rect.Size / scale + new Vector2(12f, 12f);
    }
}
