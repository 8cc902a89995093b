namespace Braxholm.Game;

public static class StaticVaraiables
{
    internal static void Reset() { }
}
