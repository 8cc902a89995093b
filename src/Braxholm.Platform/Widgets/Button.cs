namespace Braxholm.Platform;

/// <summary>
/// Takes touches that begin on it, or on anything inside it. The press comes when a finger goes down and the
/// release when the last finger holding it lifts, so a held button (block) is held exactly that long; a click
/// follows the release when that finger lifted on the press (see <see cref="WidgetSystem"/>), otherwise the
/// press is cancelled. A button that stops being interactable or active while held gets its release and its
/// cancel, without a click, at the next widget pass.
/// </summary>
public sealed class Button : Widget
{
    private static readonly Rgba Dimmed = new(0.78f, 0.78f, 0.78f);

    private bool _interactable = true;
    private Image? _targetGraphic;
    private int _holders;

    public WidgetEvent Press { get; } = new(carriesValue: false);
    public WidgetEvent Release { get; } = new(carriesValue: false);
    public WidgetEvent Click { get; } = new(carriesValue: false);

    /// <summary>After the release of a press that did not become a click: dragged away, or the button went away.</summary>
    public WidgetEvent Cancelled { get; } = new(carriesValue: false);

    public Rgba PressedTint = Dimmed;
    public Rgba DisabledTint = Dimmed.WithAlpha(0.5f);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>The image tinted while the button is pressed or not interactable.</summary>
    public Image? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is not null && _targetGraphic != value) _targetGraphic.Tint = Rgba.White;
            _targetGraphic = value;
            RefreshTint();
        }
    }

    /// <summary>At least one finger (or a host's hold) is on it.</summary>
    public bool IsPressed => _holders > 0;

    /// <summary>Can take a touch now: live, enabled, active and interactable.</summary>
    public bool CanBePressed => IsActiveAndEnabled && _interactable;

    /// <summary>
    /// What a key bound to the button does: press, release and click at once, through the same handlers as a
    /// click. Nothing happens, and false comes back, while it cannot be pressed or a finger holds it.
    /// </summary>
    public bool Activate()
    {
        if (!CanBePressed || _holders > 0) return false;
        AddHolder();
        RemoveHolder(click: true);
        return true;
    }

    internal void AddHolder()
    {
        if (_holders++ > 0) return;
        RefreshTint();
        Press.Raise(this);
    }

    internal void RemoveHolder(bool click)
    {
        if (_holders == 0 || --_holders > 0) return;
        RefreshTint();
        Release.Raise(this);
        if (click) Click.Raise(this);
        else Cancelled.Raise(this);
    }

    protected internal override void OnEnabled() => RefreshTint();

    private void RefreshTint()
    {
        if (_targetGraphic is null) return;
        _targetGraphic.Tint = !_interactable ? DisabledTint : _holders > 0 ? PressedTint : Rgba.White;
    }
}
