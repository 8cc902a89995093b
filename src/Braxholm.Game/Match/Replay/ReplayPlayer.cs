using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>
/// Plays the frames of a <see cref="ReplayBuffer"/> back at a third of their speed while the world is held:
/// first from the low angle, then from the wide one, through the same objects and so the same drawing as the
/// fight. Any click, tap, key or pad button skips it. When it ends the objects are put back exactly as they
/// were and the world is let go; after a skip, only once the press that skipped has been let go, so it
/// reaches nothing of the fight. Under reduced motion the camera holds still on each angle (no recorded
/// shake) and each angle comes up out of black in a short fade rather than by a cut.
/// </summary>
public sealed class ReplayPlayer : IWorldHold
{
    /// <summary>Recorded frames shown per step: about a third of real speed.</summary>
    public const float Speed = 1f / 3f;

    /// <summary>Frames before and after the landed punch that each angle plays.</summary>
    public const int LowFrom = 90, LowTo = 30, WideFrom = 30;

    /// <summary>The window's screenshot key takes a picture of the replay rather than ending it.</summary>
    public const Key ScreenshotKey = Key.F12;

    public enum Phase { Idle, Starting, Low, Wide, Letting_Go }

    private readonly ReplayBuffer _buffer;
    private readonly Camera _camera;
    private readonly ReplayScreen _screen;
    private ReplayAngles.Angle _low, _wide;
    private int _lowEnd, _wideStart;
    private Action? _done;
    private string _caption = "";
    private int _landedAt;
    private int _angleSteps;
    private SkipBy _skipBy;
    private int _skipWhich;
    private World? _world;

    public ReplayPlayer(ReplayBuffer buffer, Camera camera, ReplayScreen screen)
    {
        _buffer = buffer;
        _camera = camera;
        _screen = screen;
    }

    public Phase Now { get; private set; }
    /// <summary>The recorded frame on show, with its fraction towards the next.</summary>
    public float Cursor { get; private set; }
    public bool Playing => Now is Phase.Low or Phase.Wide;

    /// <summary>
    /// Holds the world and plays the buffer around <paramref name="landedAt"/>, the frame the punch landed in;
    /// <paramref name="done"/> runs when the world is let go.
    /// </summary>
    public void Play(World world, int landedAt, int puncherHead, int hitHead, string caption, Action? done = null)
    {
        if (Now != Phase.Idle || _buffer.Count == 0) return;
        _world = world;
        _done = done;
        landedAt = Math.Clamp(landedAt, 0, _buffer.Count - 1);
        var from = _buffer.WorldPositionOf(landedAt, puncherHead);
        var to = _buffer.WorldPositionOf(landedAt, hitHead);
        _low = ReplayAngles.Low(from, to);
        _wide = ReplayAngles.Wide(from, to);
        _lowEnd = Math.Min(_buffer.Count - 1, landedAt + LowTo);
        _wideStart = Math.Max(0, landedAt - WideFrom);

        _caption = caption;
        _landedAt = landedAt;
        _skipBy = SkipBy.Nothing;
        // The replay takes over from the next step: this one, which may be half run, finishes on the live fight.
        Now = Phase.Starting;
        world.Hold = this;
    }

    private void Begin()
    {
        _buffer.KeepLive();
        _screen.Show(_caption);
        _camera.Enabled = true;
        Now = Phase.Low;
        Cursor = Math.Max(0, _landedAt - LowFrom);
        _angleSteps = 0;
        Show();
    }

    public void HeldStep(World world)
    {
        if (Now == Phase.Starting)
        {
            Begin();
            return;
        }
        if (Now == Phase.Letting_Go)
        {
            if (SkipHeld(world.Input)) return;
            Now = Phase.Idle;
            world.Hold = null;
            _done?.Invoke();
            return;
        }
        if (SkipPressed(world.Input))
        {
            Stop();
            return;
        }
        Cursor += Speed;
        if (Now == Phase.Low && Cursor > _lowEnd)
        {
            Now = Phase.Wide;
            Cursor = _wideStart;
            _angleSteps = 0;
        }
        else if (Now == Phase.Wide && Cursor > _buffer.Count - 1)
        {
            Stop();
            return;
        }
        Show();
    }

    /// <summary>Ends the replay now, as a skip does.</summary>
    public void Stop()
    {
        if (Now == Phase.Starting)
        {
            Now = Phase.Idle;
            if (_world is not null) _world.Hold = null;
            _done?.Invoke();
            return;
        }
        if (!Playing) return;
        _buffer.RestoreLive();
        _camera.Enabled = false;
        _screen.Hide();
        Now = Phase.Letting_Go;
        if (_world is { } world && !SkipHeld(world.Input))
        {
            Now = Phase.Idle;
            world.Hold = null;
            _done?.Invoke();
        }
    }

    /// <summary>
    /// Lets the world go at once, the objects put back if a replay had posed them: the fight it belongs to is
    /// going away, and nothing may hold the world for a scene that is gone.
    /// </summary>
    public void Abandon()
    {
        if (Playing)
        {
            _buffer.RestoreLive();
            _camera.Enabled = false;
            _screen.Hide();
        }
        if (Now != Phase.Idle && _world is not null && ReferenceEquals(_world.Hold, this)) _world.Hold = null;
        Now = Phase.Idle;
    }

    private void Show()
    {
        _buffer.Pose(Cursor);
        var angle = Now == Phase.Low ? _low : _wide;
        int frame = Math.Clamp((int)Cursor, 0, _buffer.Count - 1);
        bool still = _world is not null && Accessibility.ReducedMotion(_world);
        var owner = _camera.Owner;
        owner.Position = still ? angle.Position : angle.Position + _buffer.ShakeOf(frame);
        owner.LookAt(angle.Target);
        _camera.FieldOfView = angle.FieldOfView;
        float black = still ? 1f - Math.Min(1f, _angleSteps / (Accessibility.ShortFade * GameClock.StepsPerSecond)) : 0f;
        bool steadyLight = still || (_world is not null && Accessibility.FlashStrength(_world) <= 0f);
        _screen.Frame(Now == Phase.Low ? "RINGSIDE" : "WIDE", _buffer.BloodOf(frame), black, steadyLight);
        _angleSteps++;
    }

    /// <summary>Notes the press that skips, if there is one this step, so the fight can wait for it to be let go.</summary>
    private bool SkipPressed(InputState input)
    {
        if (input.MouseButtonDown) return Skip(SkipBy.Mouse, 0);
        for (int i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase == TouchPhase.Began) return Skip(SkipBy.Finger, input.GetTouch(i).FingerId);
        for (int k = 0; k < (int)Key.Count; k++)
            if ((Key)k != ScreenshotKey && input.KeyDown((Key)k)) return Skip(SkipBy.Key, k);
        for (int b = 0; b < (int)PadButton.Count; b++)
            if (input.PadDown((PadButton)b)) return Skip(SkipBy.Pad, b);
        return false;
    }

    private bool Skip(SkipBy by, int which)
    {
        _skipBy = by;
        _skipWhich = which;
        return true;
    }

    /// <summary>The press that skipped is still down. Anything held from before the replay does not count.</summary>
    private bool SkipHeld(InputState input)
    {
        switch (_skipBy)
        {
            case SkipBy.Mouse: return input.MouseButtonHeld;
            case SkipBy.Key: return input.KeyHeld((Key)_skipWhich);
            case SkipBy.Pad: return input.PadHeld((PadButton)_skipWhich);
            case SkipBy.Finger:
                for (int i = 0; i < input.TouchCount; i++)
                    if (input.GetTouch(i).FingerId == _skipWhich && input.GetTouch(i).Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
                        return true;
                return false;
            default: return false;
        }
    }

    private enum SkipBy { Nothing, Mouse, Finger, Key, Pad }
}
