using Braxholm.Desktop.Running;

namespace Braxholm.Tests.Platform.Desktop;

public class FirstWindowSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 1280, 720)] // room to spare: the usual size
    [InlineData(1280, 720, 1248, 664)] // a screen just the window's size: the desktop's bars keep their room
    [InlineData(1024, 600, 992, 544)] // a netbook
    [InlineData(1024, 768, 992, 712)]
    [InlineData(0, 0, 1280, 720)] // the screen could not be asked
    [InlineData(200, 100, 320, 180)] // smaller than anything the pages lay out for: the smallest window
    public void The_first_window_fits_the_screen_it_opens_on(int screenWidth, int screenHeight, int width, int height)
    {
        Assert.Equal((width, height), FirstWindowSize.For(screenWidth, screenHeight));
    }

    [Theory]
    [InlineData(2560, 1440, 960, 720, 960, 720)]
    [InlineData(1920, 1080, 2560, 1080, 1888, 1024)] // asked for more than the screen has
    public void A_size_asked_for_is_kept_within_the_screen(int screenWidth, int screenHeight, int askedWidth, int askedHeight,
        int width, int height)
    {
        Assert.Equal((width, height), FirstWindowSize.For(screenWidth, screenHeight, (askedWidth, askedHeight)));
    }

    [Theory]
    [InlineData("960x720", 960, 720)]
    [InlineData("2560X1080", 2560, 1080)]
    public void The_window_option_reads_a_size(string value, int width, int height)
    {
        Assert.Equal((width, height), DesktopOptions.Parse(["--window", value], null).Window);
    }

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
