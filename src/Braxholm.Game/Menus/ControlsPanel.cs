using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// The controls section of the settings page: press a row's key (or pad) button, then the new key (or pad
/// button). A key already bound elsewhere changes places with the row's old one, and a one-line notice says
/// so. RESET TO DEFAULTS puts every row back. Pressing the row's button again stops listening.
/// </summary>
public sealed class ControlsPanel : Component
{
    public const string ListeningForKey = "PRESS A KEY";
    public const string ListeningForPad = "PRESS A BUTTON";

    /// <summary>The live panel while it waits for a key or button; menus leave the keys alone meanwhile.</summary>
    public static ControlsPanel? Listening { get; private set; }

    public readonly List<Text> KeyLabels = new();
    public readonly List<Text> PadLabels = new();
    public Text? Notice;

    private int _row = -1;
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
        if (_row < 0) return;
        var input = World.Input;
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
        _row = -1;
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
    }
}
