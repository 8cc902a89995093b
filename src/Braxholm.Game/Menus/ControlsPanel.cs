using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// The controls section of the settings page: press a row's key (or pad) button, then the new key (or pad
/// button). A key already bound elsewhere changes places with the row's old one, and a one-line notice says
/// so. The stick's two rows work the same way: flick the stick that should punch; press the button that
/// turns a flick into the right hand's. RESET TO DEFAULTS puts every row back. Pressing the row's button
/// again stops listening.
/// </summary>
public sealed class ControlsPanel : Component
{
    public const string ListeningForKey = "PRESS A KEY";
    public const string ListeningForPad = "PRESS A BUTTON";
    public const string ListeningForStick = "FLICK A STICK";

    /// <summary>The rows beside the table, by their button's argument.</summary>
    public const string FlicksRow = "flicks", RightHandRow = "hand";

    /// <summary>A stick leaning this far, from either side, picks it.</summary>
    private const float StickPicked = Boxers.GestureBindings.StickFlick;

    /// <summary>The live panel while it waits for a key or button; menus leave the keys alone meanwhile.</summary>
    public static ControlsPanel? Listening { get; private set; }

    public readonly List<Text> KeyLabels = new();
    public readonly List<Text> PadLabels = new();
    public Text? Notice;
    public Text? FlicksLabel, RightHandLabel;

    private const int FlicksListen = -2, RightHandListen = -3, NotListening = -1;
    private int _row = NotListening;
    private bool _forPad;
    private ControlBindings? _bindings;

    static ControlsPanel() => GameStatics.Register(static () => Listening = null);

    protected override void OnEnabled()
    {
        _bindings = ControlBindings.Of(World);
        _bindings.Changed += OnChanged;
        if (Notice.Exists()) Notice.Value = "";
        Refresh();
    }

    protected override void OnDisabled()
    {
        if (_bindings is not null) _bindings.Changed -= OnChanged;
        StopListening();
    }

    /// <summary>A row's button: "key:3" listens for row 3's key, "pad:3" for its pad button.</summary>
    public void Listen(string what)
    {
        if (what is FlicksRow or RightHandRow)
        {
            int which = what == FlicksRow ? FlicksListen : RightHandListen;
            if (_row == which)
            {
                StopListening();
                Refresh();
                return;
            }
            _row = which;
            Listening = this;
            Refresh();
            var label = which == FlicksListen ? FlicksLabel : RightHandLabel;
            if (label.Exists()) label.Value = which == FlicksListen ? ListeningForStick : ListeningForPad;
            return;
        }
        int colon = what.IndexOf(':');
        if (colon < 0 || !int.TryParse(what.AsSpan(colon + 1), out int row) || row < 0 || row >= KeyLabels.Count) return;
        bool forPad = what.StartsWith("pad", StringComparison.Ordinal);
        if (_row == row && _forPad == forPad)
        {
            StopListening();
            Refresh();
            return;
        }
        _row = row;
        _forPad = forPad;
        Listening = this;
        Refresh();
        (forPad ? PadLabels : KeyLabels)[row].Value = forPad ? ListeningForPad : ListeningForKey;
    }

    public void ResetToDefaults()
    {
        StopListening();
        ControlBindings.Of(World).ResetToDefaults();
    }

    protected override void OnFrame()
    {
        if (_row == NotListening) return;
        var input = World.Input;
        var bindings = ControlBindings.Of(World);
        if (_row == FlicksListen)
        {
            if (input.LeftStick.Length() >= StickPicked) Finish(bindings.BindFlicks(Boxers.FlickStick.Left));
            else if (input.RightStick.Length() >= StickPicked) Finish(bindings.BindFlicks(Boxers.FlickStick.Right));
            return;
        }
        if (_row == RightHandListen)
        {
            for (var b = (PadButton)0; b < PadButton.Count; b++)
                if (input.PadDown(b)) { Finish(bindings.BindRightHand(b)); return; }
            return;
        }
        if (_forPad)
        {
            for (var b = (PadButton)0; b < PadButton.Count; b++)
                if (input.PadDown(b)) { Finish(ControlBindings.Of(World).BindPad(_row, b)); return; }
            return;
        }
        for (var k = Key.None + 1; k < Key.Count; k++)
            if (input.KeyDown(k)) { Finish(ControlBindings.Of(World).BindKey(_row, k)); return; }
    }

    private void Finish(string notice)
    {
        StopListening();
        Refresh();
        if (Notice.Exists()) Notice.Value = notice;
    }

    private void StopListening()
    {
        _row = NotListening;
        if (Listening == this) Listening = null;
    }

    private void OnChanged(string notice)
    {
        Refresh();
        if (Notice.Exists()) Notice.Value = notice;
    }

    private void Refresh()
    {
        var bindings = ControlBindings.Of(World);
        for (int i = 0; i < KeyLabels.Count && i < bindings.Count; i++)
        {
            if (KeyLabels[i].Exists()) KeyLabels[i].Value = ControlBindings.Describe(bindings[i].Key);
            if (i < PadLabels.Count && PadLabels[i].Exists()) PadLabels[i].Value = ControlBindings.Describe(bindings[i].Pad);
        }
        if (FlicksLabel.Exists()) FlicksLabel.Value = ControlBindings.Describe(bindings.Flicks);
        if (RightHandLabel.Exists()) RightHandLabel.Value = ControlBindings.Describe(bindings.RightHand);
    }
}
