using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Rendering;

public class PictureHoldTests
{
    /// <summary>Which of the next steps show the kept picture ('K'), draw the picture to keep ('D') or draw as usual ('.').</summary>
    private static string Course(World world, int steps)
    {
        var seen = new char[steps];
        for (int i = 0; i < steps; i++)
        {
            world.Step();
            var hold = world.Picture;
            seen[i] = hold.ShowsKeptPicture ? 'K' : hold.IsHeld ? 'D' : '.';
        }
        return new string(seen);
    }

    [Theory]
    // A hold from a step: that step's picture is drawn and kept, then shown for the frames that follow.
    [InlineData(3, 0, 0, "DKK...")]
    // A second, longer hold during the first carries it on from the same picture.
    [InlineData(2, 1, 4, "DKKKK.")]
    // A shorter one cuts nothing short.
    [InlineData(4, 1, 1, "DKKK..")]
    // Nothing, or less, holds nothing.
    [InlineData(0, 0, 0, "......")]
    [InlineData(-3, 0, 0, "......")]
    public void A_hold_keeps_the_picture_of_its_step_and_lasts_as_long_as_the_longest_hold(int first, int laterBy, int second, string course)
    {
        var world = TestWorlds.New();
        world.Step();
        world.Picture.Hold(first);
        var seen = new System.Text.StringBuilder();
        long start = world.Clock.Frame;
        seen.Append(world.Picture.ShowsKeptPicture ? 'K' : world.Picture.IsHeld ? 'D' : '.');
        for (int i = 1; i < course.Length; i++)
        {
            world.Step();
            if (second > 0 && world.Clock.Frame == start + laterBy) world.Picture.Hold(second);
            seen.Append(world.Picture.ShowsKeptPicture ? 'K' : world.Picture.IsHeld ? 'D' : '.');
        }
        Assert.Equal(course, seen.ToString());
    }

    [Fact]
    public void A_hold_changes_nothing_in_the_world_and_can_be_let_go()
    {
        var world = TestWorlds.New();
        world.Step();
        world.Picture.Hold(4);
        Assert.Equal("KKK.", Course(world, 4));
        Assert.Equal(5, world.Clock.Frame);

        world.Picture.Hold(4);
        world.Picture.Release();
        Assert.False(world.Picture.IsHeld);
        Assert.Equal(0, world.Picture.FramesLeft);
    }
}
