namespace Braxholm.Desktop.Rendering;

/// <summary>
/// How many sides a static cylinder is merged with. A flat disc seen from above shows its outline plainly (the
/// ring's centre mark, the podiums the boxers stand on), so big ones get more sides: the fewest, in steps of
/// eight, whose flat edges stay within a centimetre of the true circle. The steps of eight keep every coarser
/// outline inside the finer one, so a solid of the coarse shape still lies inside what is drawn.
/// </summary>
internal static class RoundSides
{
    public const int Fewest = 8, Most = 64;

    // The farthest a side's middle may lie inside the circle, in metres.
    private const float MaxInset = 0.01f;

    public static int ForRadius(float radius)
    {
        int sides = Fewest;
        while (sides < Most && Inset(radius, sides) > MaxInset) sides += Fewest;
        return sides;
    }

    public static float Inset(float radius, int sides) => radius * (1f - MathF.Cos(MathF.PI / sides));
}
