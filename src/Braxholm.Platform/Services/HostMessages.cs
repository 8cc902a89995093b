namespace Braxholm.Platform;

/// <summary>
/// Messages the host application sends to the game: a method name and at most one string or integer argument.
/// A receiver names the methods it takes when it registers, and only those are ever called; each name is
/// resolved once, at registration, so a misspelt one fails there. Anything else the host sends is logged and
/// dropped. Messages wait in a queue and are delivered at the next frame boundary, on the main thread.
/// </summary>
public sealed class HostMessages
{
    private readonly struct Receiver(Component component, NamedMethod method)
    {
        public readonly Component Component = component;
        public readonly NamedMethod Method = method;
    }

    private readonly struct Message(string method, CallArgument argument)
    {
        public readonly string Method = method;
        public readonly CallArgument Argument = argument;
    }

    private readonly PlatformLog _log;
    private readonly Dictionary<string, List<Receiver>> _receivers = new(StringComparer.Ordinal);
    private readonly Queue<Message> _queue = new();

    internal HostMessages(PlatformLog log) => _log = log;

    public int PendingCount => _queue.Count;

    /// <summary>
    /// Lets the host reach these methods of the component. Each must take nothing, one string or one int.
    /// </summary>
    public void Register(Component receiver, params string[] methodNames)
    {
        foreach (var name in methodNames)
        {
            var method = MethodTable.Require(receiver.GetType(), name);
            if (method.Parameter is not (ArgumentKind.None or ArgumentKind.String or ArgumentKind.Int))
                throw new ArgumentException($"{method} takes a {method.ParameterType?.Name}; host messages carry only text or whole numbers");
            if (!_receivers.TryGetValue(name, out var list)) _receivers[name] = list = new List<Receiver>(1);
            list.Add(new Receiver(receiver, method));
        }
    }

    /// <summary>Stops delivering to the component.</summary>
    public void Unregister(Component receiver)
    {
        foreach (var list in _receivers.Values)
            list.RemoveAll(r => r.Component == receiver);
    }

    public bool Accepts(string methodName) =>
        _receivers.TryGetValue(methodName, out var list) && HasLive(list);

    /// <summary>What the host calls: queued for the next frame boundary.</summary>
    public void Send(string methodName, CallArgument argument = default) =>
        _queue.Enqueue(new Message(methodName ?? "", argument));

    public void Send(string methodName, string? argument) => Send(methodName, CallArgument.Of(argument));

    public void Send(string methodName, int argument) => Send(methodName, CallArgument.Of(argument));

    internal void AtFrameBoundary()
    {
        // Messages sent while these run wait for the next boundary, as they would from the host.
        for (int n = _queue.Count; n > 0; n--)
            Deliver(_queue.Dequeue());
    }

    private void Deliver(in Message message)
    {
        if (!_receivers.TryGetValue(message.Method, out var list) || !HasLive(list))
        {
            _log.Warning($"host message ignored: no receiver takes \"{LogText.Printable(message.Method)}\"");
            return;
        }
        foreach (var receiver in list)
        {
            if (receiver.Component.IsDestroyed) continue;
            if (!TryFit(receiver.Method.Parameter, message.Argument, out var argument))
            {
                _log.Warning($"host message ignored: {receiver.Method} does not take {Describe(message.Argument.Kind)}");
                continue;
            }
            receiver.Method.Invoke(receiver.Component, argument);
        }
    }

    /// <summary>
    /// Hosts that can only send text send numbers as decimal text, and may send an empty text where a method takes
    /// nothing; both are read as meant. A number where text is wanted, or text that is no number, is refused.
    /// </summary>
    private static bool TryFit(ArgumentKind wanted, in CallArgument given, out CallArgument fitted)
    {
        fitted = given;
        switch (wanted)
        {
            case ArgumentKind.None:
                fitted = CallArgument.None;
                return given.Kind == ArgumentKind.None || (given.Kind == ArgumentKind.String && string.IsNullOrEmpty(given.String));
            case ArgumentKind.String:
                return given.Kind is ArgumentKind.String or ArgumentKind.None;
            case ArgumentKind.Int:
                if (given.Kind == ArgumentKind.Int) return true;
                if (given.Kind == ArgumentKind.String
                    && int.TryParse(given.String, System.Globalization.NumberStyles.AllowLeadingSign,
                        System.Globalization.CultureInfo.InvariantCulture, out int value))
                {
                    fitted = CallArgument.Of(value);
                    return true;
                }
                return false;
            default:
                return false;
        }
    }

    private static bool HasLive(List<Receiver> list)
    {
        foreach (var r in list)
            if (!r.Component.IsDestroyed) return true;
        return false;
    }

    private static string Describe(ArgumentKind kind) => kind switch
    {
        ArgumentKind.None => "no argument",
        ArgumentKind.Int => "a whole number",
        ArgumentKind.String => "text",
        _ => "that argument",
    };
}
