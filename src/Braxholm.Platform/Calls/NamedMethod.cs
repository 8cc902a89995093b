using System.Reflection;

namespace Braxholm.Platform;

/// <summary>Thrown when a call by method name names a method the target does not have.</summary>
public sealed class UnknownMethodException(string message) : InvalidOperationException(message);

/// <summary>
/// A method found by name on a type, with a delegate onto it made once, so calling it allocates nothing.
/// Methods may take no parameter or one float, int, string or reference parameter; whatever they return is dropped.
/// </summary>
public sealed class NamedMethod
{
    private readonly Action<object>? _none;
    private readonly Action<object, float>? _float;
    private readonly Action<object, int>? _int;
    private readonly Action<object, string?>? _string;
    private readonly Action<object, object?>? _object;

    internal NamedMethod(Type owner, MethodInfo method)
    {
        Owner = owner;
        Name = method.Name;
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            Parameter = ArgumentKind.None;
            _none = (Action<object>)Invoker(nameof(Untyped.NoArgument), method);
            return;
        }
        var type = parameters[0].ParameterType;
        if (type == typeof(float)) { Parameter = ArgumentKind.Float; _float = (Action<object, float>)Invoker(nameof(Untyped.OneArgument), method, type); }
        else if (type == typeof(int)) { Parameter = ArgumentKind.Int; _int = (Action<object, int>)Invoker(nameof(Untyped.OneArgument), method, type); }
        else if (type == typeof(string)) { Parameter = ArgumentKind.String; _string = (Action<object, string?>)Invoker(nameof(Untyped.OneArgument), method, type); }
        else
        {
            Parameter = ArgumentKind.Object;
            ParameterType = type;
            _object = (Action<object, object?>)Invoker(nameof(Untyped.ObjectArgument), method, type);
        }
    }

    /// <summary>
    /// A typed delegate straight onto the method, wrapped once in one that takes the target as an object. Plain
    /// delegates rather than compiled expressions: the expression compiler is a large library to load and JIT
    /// for what is one cast and one call.
    /// </summary>
    private static Delegate Invoker(string shape, MethodInfo method, params Type[] parameter)
    {
        bool returns = method.ReturnType != typeof(void);
        Type[] types = [method.DeclaringType!, .. parameter, .. returns ? new[] { method.ReturnType } : []];
        var maker = typeof(Untyped).GetMethod(returns ? shape + "Returning" : shape, BindingFlags.NonPublic | BindingFlags.Static)!;
        return (Delegate)maker.MakeGenericMethod(types).Invoke(null, [method])!;
    }

    /// <summary>The wrappers <see cref="Invoker"/> makes, one per shape of method; whatever a method returns is dropped.</summary>
    private static class Untyped
    {
        internal static Action<object> NoArgument<TOwner>(MethodInfo m)
        {
            var call = m.CreateDelegate<Action<TOwner>>();
            return target => call((TOwner)target);
        }

        internal static Action<object> NoArgumentReturning<TOwner, TResult>(MethodInfo m)
        {
            var call = m.CreateDelegate<Func<TOwner, TResult>>();
            return target => call((TOwner)target);
        }

        internal static Action<object, TArg> OneArgument<TOwner, TArg>(MethodInfo m)
        {
            var call = m.CreateDelegate<Action<TOwner, TArg>>();
            return (target, arg) => call((TOwner)target, arg);
        }

        internal static Action<object, TArg> OneArgumentReturning<TOwner, TArg, TResult>(MethodInfo m)
        {
            var call = m.CreateDelegate<Func<TOwner, TArg, TResult>>();
            return (target, arg) => call((TOwner)target, arg);
        }

        internal static Action<object, object?> ObjectArgument<TOwner, TArg>(MethodInfo m)
        {
            var call = m.CreateDelegate<Action<TOwner, TArg>>();
            return (target, arg) => call((TOwner)target, (TArg)arg!);
        }

        internal static Action<object, object?> ObjectArgumentReturning<TOwner, TArg, TResult>(MethodInfo m)
        {
            var call = m.CreateDelegate<Func<TOwner, TArg, TResult>>();
            return (target, arg) => call((TOwner)target, (TArg)arg!);
        }
    }

    public Type Owner { get; }
    public string Name { get; }
    public ArgumentKind Parameter { get; }
    public Type? ParameterType { get; private set; }

    /// <summary>Calls the method; an argument it does not take is dropped, a number is converted to its type.</summary>
    public void Invoke(object target, in CallArgument argument = default)
    {
        switch (Parameter)
        {
            case ArgumentKind.None: _none!(target); break;
            case ArgumentKind.Float: _float!(target, argument.Kind == ArgumentKind.Int ? argument.Int : argument.Float); break;
            case ArgumentKind.Int: _int!(target, argument.Kind == ArgumentKind.Float ? (int)argument.Float : argument.Int); break;
            case ArgumentKind.String: _string!(target, argument.String); break;
            default:
                var value = argument.Object;
                if (value is not null && !ParameterType!.IsInstanceOfType(value))
                    throw new ArgumentException($"{Owner.Name}.{Name} takes a {ParameterType.Name}, not a {value.GetType().Name}");
                _object!(target, value);
                break;
        }
    }

    public override string ToString() => $"{Owner.Name}.{Name}";
}
