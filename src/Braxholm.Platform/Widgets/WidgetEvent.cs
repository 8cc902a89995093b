namespace Braxholm.Platform;

/// <summary>
/// One event of a widget (a press, a release, a click, a new slider value) and the methods bound to it by
/// name. Names are looked up when bound, so a misspelt handler fails while the scene is built.
/// </summary>
public sealed class WidgetEvent
{
    private struct Handler
    {
        public Component Target;
        public NamedMethod Method;
        public CallArgument Argument;
        public bool PassesName;
    }

    private readonly bool _carriesValue;
    private Handler[] _handlers = [];
    private int _count;

    /// <param name="carriesValue">Handlers receive the widget's value (a slider's) instead of a bound string.</param>
    internal WidgetEvent(bool carriesValue) => _carriesValue = carriesValue;

    /// <summary>For hosts and tests: raised after the bound methods, with the widget.</summary>
    public event Action<Widget>? Raised;

    public int HandlerCount => _count;

    /// <summary>
    /// Binds a method of <paramref name="target"/> by name. A button's handler takes nothing or a string: the
    /// <paramref name="argument"/>, or the button's object name when bound without one. A slider's handler
    /// takes nothing or a number: the new value.
    /// </summary>
    /// <exception cref="UnknownMethodException">The target has no such method, or none it can be called with here.</exception>
    public void Bind(Component target, string methodName, string? argument = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        var method = MethodTable.Require(target.GetType(), methodName);
        var handler = new Handler { Target = target, Method = method };
        if (_carriesValue)
        {
            if (method.Parameter is not (ArgumentKind.None or ArgumentKind.Float or ArgumentKind.Int))
                throw new UnknownMethodException($"{method} takes a {method.Parameter}; a value handler takes a number or nothing");
            if (argument is not null)
                throw new ArgumentException("a value handler receives the value, not a bound argument", nameof(argument));
        }
        else
        {
            if (method.Parameter is not (ArgumentKind.None or ArgumentKind.String))
                throw new UnknownMethodException($"{method} takes a {method.Parameter}; a button handler takes a string or nothing");
            handler.Argument = CallArgument.Of(argument);
            handler.PassesName = argument is null;
        }
        if (_count == _handlers.Length) Array.Resize(ref _handlers, Math.Max(2, _count * 2));
        _handlers[_count++] = handler;
    }

    /// <summary>Whether a handler of this event receives <paramref name="argument"/> when the sender raises it.</summary>
    public bool Sends(string argument, Widget sender)
    {
        for (int i = 0; i < _count; i++)
        {
            ref readonly var h = ref _handlers[i];
            string? sent = h.PassesName ? sender.Owner.Name : h.Argument.String;
            if (sent == argument) return true;
        }
        return false;
    }

    public void UnbindAll()
    {
        Array.Clear(_handlers, 0, _count);
        _count = 0;
    }

    internal void Raise(Widget sender, float value = 0f)
    {
        var handlers = _handlers; // a handler may bind another; that one waits for the next time
        int count = _count;
        for (int i = 0; i < count; i++)
        {
            ref readonly var h = ref handlers[i];
            if (h.Target.IsDestroyed) continue;
            if (_carriesValue) h.Method.Invoke(h.Target, CallArgument.Of(value));
            else if (h.PassesName) h.Method.Invoke(h.Target, CallArgument.Of(sender.Owner.Name));
            else h.Method.Invoke(h.Target, h.Argument);
        }
        Raised?.Invoke(sender);
    }
}
