/*
 * Checks that DesktopOptions.Parse turns the --window value into a width and height, with either
 * case of x, or throws an error naming the option.
 */
using Braxholm.Desktop.Running;

namespace Braxholm.Tests.Platform.Desktop;

public class WindowOptionTests
{
    [Theory]
    [InlineData("960x720", 960, 720)]
    [InlineData("2560X1080", 2560, 1080)]
    public void The_window_option_reads_a_size(string value, int width, int height)
    {
        Assert.Equal((width, height), DesktopOptions.Parse(["--window", value], null).Window);
    }

    /// <summary>
    /// The rows cover a missing height, a negative width, sizes too small and too large, and a
    /// third number.
    /// </summary>
    [Theory]
    [InlineData("960")]
    [InlineData("960x")]
    [InlineData("-960x720")]
    [InlineData("100x100")]
    [InlineData("99999x720")]
    [InlineData("960x720x3")]
    public void A_window_size_that_makes_no_sense_is_refused(string value)
    {
        var e = Assert.Throws<OptionsException>(() => DesktopOptions.Parse(["--window", value], null));
        Assert.Contains("--window", e.Message);
    }
}
