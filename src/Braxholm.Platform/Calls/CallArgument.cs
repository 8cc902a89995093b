/*
 * Carries at most one argument to a method called by name. The factory methods set Kind and the
 * field that goes with it, and NamedMethod.Invoke reads Kind to pick or convert the value its
 * method takes.
 */
namespace Braxholm.Platform;

/// <summary>
/// None has to stay the zero value, because default(CallArgument) relies on it to mean no argument.
/// </summary>
public enum ArgumentKind { None, Float, Int, String, Object }

/// <summary>One optional argument for a call by method name, carried without boxing.</summary>
public readonly struct CallArgument
{
    public readonly ArgumentKind Kind;
    public readonly float Float;
    public readonly int Int;
    public readonly string? String;
    public readonly object? Object;

    private CallArgument(ArgumentKind kind, float f = 0, int i = 0, string? s = null, object? o = null)
    {
        Kind = kind; Float = f; Int = i; String = s; Object = o;
    }

    public static CallArgument None => default;
    /// <summary>
    /// Both numeric fields are filled, and the cast cuts towards zero: 2.7 gives Float 2.7 and Int
    /// 2.
    /// </summary>
    public static CallArgument Of(float value) => new(ArgumentKind.Float, f: value, i: (int)value);
    public static CallArgument Of(int value) => new(ArgumentKind.Int, f: value, i: value);
    public static CallArgument Of(string? value) => new(ArgumentKind.String, s: value);
    public static CallArgument OfObject(object? value) => new(ArgumentKind.Object, o: value);

    public override string ToString() => Kind switch
    {
        ArgumentKind.Float => Float.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ArgumentKind.Int => Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        ArgumentKind.String => String ?? "",
        ArgumentKind.Object => Object?.ToString() ?? "null",
        _ => "",
    };
}
