using System.Linq.Expressions;
using System.Reflection;

namespace Braxholm.Platform;

/// <summary>Thrown when a call by method name names a method the target does not have.</summary>
public sealed class UnknownMethodException(string message) : InvalidOperationException(message);

/// <summary>
/// A method found by name on a type, with a compiled invoker so calling it allocates nothing.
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
        var target = Expression.Parameter(typeof(object), "target");
        var instance = Expression.Convert(target, method.DeclaringType!);
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            Parameter = ArgumentKind.None;
            _none = Expression.Lambda<Action<object>>(Expression.Call(instance, method), target).Compile();
            return;
        }
        var type = parameters[0].ParameterType;
        if (type == typeof(float)) { Parameter = ArgumentKind.Float; _float = Compile<float>(target, instance, method); }
        else if (type == typeof(int)) { Parameter = ArgumentKind.Int; _int = Compile<int>(target, instance, method); }
        else if (type == typeof(string)) { Parameter = ArgumentKind.String; _string = Compile<string?>(target, instance, method); }
        else
        {
            Parameter = ArgumentKind.Object;
            ParameterType = type;
            var arg = Expression.Parameter(typeof(object), "arg");
            _object = Expression.Lambda<Action<object, object?>>(
                Expression.Call(instance, method, Expression.Convert(arg, type)), target, arg).Compile();
        }
    }

    private static Action<object, T> Compile<T>(ParameterExpression target, Expression instance, MethodInfo method)
    {
        var arg = Expression.Parameter(typeof(T), "arg");
        return Expression.Lambda<Action<object, T>>(Expression.Call(instance, method, arg), target, arg).Compile();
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
