using Braxholm.Platform;
using Braxholm.Game.Match;

namespace Braxholm.Game.Boxers;

/// <summary>
/// Reads the keyboard and the gamepad through the player's bindings (<see cref="ControlBindings"/>, the rows of
/// <see cref="GestureBindings"/> as the player set them) each frame and plays them into the
/// gesture reader and the HUD's buttons as touches would. Sits next to the <see cref="SwipeController"/>.
/// </summary>
public sealed class KeyAndPadControls : Component
{
    /// <summary>The pause page's RESUME, which the pause key presses while the bout is paused; none in the tutorial.</summary>
    public Button? ResumeButton;

    private readonly bool[] _wasHeld = new bool[GestureBindings.Table.Length];
    private bool _stickArmed = true;

    protected override void OnFrame()
    {
        var table = ControlBindings.Of(World).Table;
        for (int i = 0; i < table.Length; i++)
        {
            bool held = IsHeld(table[i]);
            bool was = _wasHeld[i];
            _wasHeld[i] = held;
            if (held && !was) Pressed(table[i].Control);
            else if (!held && was && table[i].Control == FightControl.Block) BlockReleased();
        }
        ReadStick();
    }

    // A disabled component loses sight of its keys; let go of a held block so the guard does not stick.
    protected override void OnDisabled()
    {
        var table = ControlBindings.Of(World).Table;
        for (int i = 0; i < table.Length; i++)
        {
            if (_wasHeld[i] && table[i].Control == FightControl.Block) BlockReleased();
            _wasHeld[i] = false;
        }
        _stickArmed = true;
    }

    private bool IsHeld(in GestureBinding binding)
    {
        var input = World.Input;
        bool key = binding.Key != Key.None && input.KeyHeld(binding.Key)
                   && !(World.DeveloperMode && GestureBindings.IsDeveloperKey(binding.Key));
        return key || (binding.Pad is { } pad && input.PadHeld(pad));
    }

    private void Pressed(FightControl control)
    {
        switch (control)
        {
            case FightControl.Block:
                if (UI_Handler.Instance.Exists()) UI_Handler.Instance.Block_Button_Pressed();
                break;
            case FightControl.Dodge:
                if (UI_Handler.Instance.Exists()) UI_Handler.Instance.Dodge_Button_pressed();
                break;
            case FightControl.Pause:
                if (ResumesPausedBout()) break;
                if (GameManager.Instance.Exists()) GameManager.Instance.On_Pause();
                break;
            default:
                var (pad, swipe) = GestureBindings.GestureOf(control);
                Punch(pad, swipe);
                break;
        }
    }

    /// <summary>
    /// The pause key of a paused bout presses RESUME, so it plays the page out as a click does. While something
    /// lies over the button (a card) the key does nothing: that has to be closed first.
    /// </summary>
    private bool ResumesPausedBout()
    {
        if (!GameManager.Instance.Exists() || GameManager.Instance.Game_State != GameManager.GameStates.Paused) return false;
        if (ResumeButton is { CanBePressed: true } resume && World.Widgets.FindPressable(resume.ScreenCenter) == resume)
            resume.Activate();
        return true;
    }

    private static void BlockReleased()
    {
        if (UI_Handler.Instance.Exists()) UI_Handler.Instance.Block_Button_Released();
    }

    /// <summary>Presses the hand's pad, then taps or swipes it.</summary>
    private static void Punch(Touchpad pad, Swipe swipe)
    {
        var reader = SwipeController.Instance;
        if (!reader.Exists()) return;
        if (pad == Touchpad.Left) reader.TouchPad_Left();
        else reader.TouchPad_Right();
        if (swipe == Swipe.None) reader.DeliverTap();
        else reader.DeliverSwipe(swipe);
    }

    private void ReadStick()
    {
        var input = World.Input;
        var bindings = ControlBindings.Of(World);
        var stick = bindings.Flicks == FlickStick.Right ? input.RightStick : input.LeftStick;
        float lean = stick.Length();
        if (lean < GestureBindings.StickRest)
        {
            _stickArmed = true;
            return;
        }
        if (!_stickArmed || lean < GestureBindings.StickFlick) return;
        _stickArmed = false;

        var swipe = MathF.Abs(stick.X) > MathF.Abs(stick.Y)
            ? (stick.X < 0f ? Swipe.Left : Swipe.Right)
            : (stick.Y > 0f ? Swipe.Up : Swipe.Down);
        var pad = bindings.RightHand is { } rightHand && input.PadHeld(rightHand) ? Touchpad.Right : Touchpad.Left;
        Punch(pad, swipe);
    }
}
