namespace Braxholm.Platform;

/// <summary>
/// A one-line text entry. A press on its rectangle (with nothing drawn over it there) gives it focus; while focused it takes the typed characters,
/// backspace takes the last one off, enter raises <see cref="Submitted"/>, and a press anywhere else lets
/// the focus go. It draws through the <see cref="Display"/> text: the value with a blinking caret, or the
/// placeholder while empty and unfocused.
/// </summary>
public sealed class TextField : Widget
{
    private const float BlinkSeconds = 0.5f;

    private string _value = "";
    private string _withCaret = "|";

    public Text? Display;

    /// <summary>Shown while the field is empty and unfocused.</summary>
    public string Placeholder = "";
    public Rgba ValueColour = Rgba.White;
    public Rgba PlaceholderColour = new(1, 1, 1, 0.5f);

    public int MaxLength = 24;

    /// <summary>Raised on enter while focused, with the field as sender.</summary>
    public WidgetEvent Submitted { get; } = new(carriesValue: false);

    public bool IsFocused { get; private set; }

    public string Value
    {
        get => _value;
        set
        {
            var text = value ?? "";
            if (text.Length > MaxLength) text = text[..MaxLength];
            if (text == _value) return;
            _value = text;
            _withCaret = text + "|";
            Refresh();
        }
    }

    protected internal override void OnEnabled() => Refresh();

    // The display and placeholder are usually set after the field is added.
    protected internal override void OnStart() => Refresh();

    protected internal override void OnDisabled() => IsFocused = false;

    public void Focus()
    {
        IsFocused = true;
        Refresh();
    }

    public void Blur()
    {
        IsFocused = false;
        Refresh();
    }

    protected internal override void OnFrame()
    {
        FollowPresses();
        if (!IsFocused) return;
        var input = World.Input;
        var typed = input.TypedCharacters;
        if (typed.Length > 0) TakeTyped(typed);
        if (input.KeyDown(Key.Backspace) && _value.Length > 0) Value = _value[..^1];
        if (input.KeyDown(Key.Enter))
        {
            Submitted.Raise(this);
            return;
        }
        Refresh();
    }

    /// <summary>A touch landing on the field focuses it; one landing anywhere else lets the focus go.</summary>
    private void FollowPresses()
    {
        var touches = World.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.Phase != TouchPhase.Began) continue;
            bool onField = World.Widgets.HitTest(touch.Position)?.Owner == Owner;
            if (onField && !IsFocused) Focus();
            else if (!onField && IsFocused) Blur();
        }
    }

    private void TakeTyped(string typed)
    {
        int room = MaxLength - _value.Length;
        if (room <= 0) return;
        Span<char> kept = stackalloc char[Math.Min(typed.Length, room)];
        int n = 0;
        foreach (var c in typed)
        {
            if (n == kept.Length) break;
            if (!char.IsControl(c)) kept[n++] = c;
        }
        if (n > 0) Value = string.Concat(_value.AsSpan(), kept[..n]);
    }

    /// <summary>Puts the right cached string on the display; allocates nothing.</summary>
    private void Refresh()
    {
        if (Display is null) return;
        if (!IsFocused && _value.Length == 0)
        {
            Display.Value = Placeholder;
            Display.Colour = PlaceholderColour;
            return;
        }
        Display.Colour = ValueColour;
        bool caretOn = IsFocused && (long)(World.Clock.RealTime / BlinkSeconds) % 2 == 0;
        Display.Value = caretOn ? _withCaret : _value;
    }
}
