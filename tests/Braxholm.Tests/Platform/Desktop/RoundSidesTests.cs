using Braxholm.Desktop.Rendering;

namespace Braxholm.Tests.Platform.Desktop;

public class RoundSidesTests
{
    [Theory]
    [InlineData(0.07f, 8)]   // a ring post
    [InlineData(0.21f, 16)]  // a stool's seat
    [InlineData(0.65f, 24)]  // a boxer's stand on the selection page
    [InlineData(0.8f, 24)]   // the ring's centre mark
    [InlineData(3.6f, 48)]   // the result page's podium, along its long side
    [InlineData(50f, 64)]    // nothing in the hall is this big; the count stops growing
    public void A_cylinder_gets_the_fewest_sides_that_keep_its_edge_within_a_centimetre(float radius, int expected)
    {
        int sides = RoundSides.ForRadius(radius);

        Assert.Equal(expected, sides);
        Assert.Equal(0, sides % RoundSides.Fewest);
        if (sides < RoundSides.Most) Assert.True(RoundSides.Inset(radius, sides) <= 0.01f);
        if (sides > RoundSides.Fewest) Assert.True(RoundSides.Inset(radius, sides - RoundSides.Fewest) > 0.01f);
    }
}
