/*
 * Feeds argument arrays to DesktopOptions.Parse and checks the options it returns or the
 * OptionsException it throws. The developer variable is passed in as a plain value, so no test has
 * to touch the real environment. Options left off the line are expected to come back null or
 * false.
 */
using Braxholm.Desktop.Running;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Desktop;

public class DesktopOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // --screenshot-after takes two values, the seconds and then the path, while --dev takes
        // none.
        var options = DesktopOptions.Parse(
            ["--scene", "Boxing", "--screenshot-after", "2.5", "shots/a.png", "--dev", "--seed", "42"], developerVariable: null);

        Assert.Equal("Boxing", options.Scene);
        Assert.Equal(2.5, options.ScreenshotAfterSeconds);
        Assert.Equal(Path.GetFullPath("shots/a.png"), options.ScreenshotPath); // the working folder may change later
        Assert.True(options.DeveloperMode);
        Assert.Equal(42, options.Seed);
        Assert.True(options.IsUnattended);
    }

    /// <summary>
    /// The variable's value decides, not its presence: "0" leaves developer mode off. Developer
    /// mode alone does not make a run unattended.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("0", false)]
    [InlineData("1", true)]
    public void Developer_mode_also_comes_from_the_environment(string? variable, bool expected)
    {
        var options = DesktopOptions.Parse([], variable);

        Assert.Equal(expected, options.DeveloperMode);
        Assert.False(options.IsUnattended);
        Assert.Null(options.Scene);
    }

    [Fact]
    public void A_bench_run_is_unattended()
    {
        var options = DesktopOptions.Parse(["--bench-frames", "600"], null);

        Assert.Equal(600, options.BenchFrames);
        Assert.True(options.IsUnattended);
    }

    [Theory]
    [InlineData("off", AntiAliasing.Off)]
    [InlineData("FXAA", AntiAliasing.EdgeBlend)]
    [InlineData("msaa2", AntiAliasing.Multisample2)]
    [InlineData("msaa4", AntiAliasing.Multisample4)]
    public void Anti_aliasing_for_one_run_is_named_on_the_line(string name, AntiAliasing expected)
    {
        // Off is a choice made on the line and must stay distinct from null, which means nothing
        // was chosen.
        Assert.Equal(expected, DesktopOptions.Parse(["--anti-aliasing", name], null).AntiAliasing);
        Assert.Null(DesktopOptions.Parse([], null).AntiAliasing); // the player's setting holds
    }

    /// <summary>
    /// Help outranks errors: --fullscreen is refused on its own below, yet is accepted here beside
    /// --help. It also discards what came before it, so Scene is null although "Boxing" precedes
    /// -h.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--fullscreen", "--help")]
    [InlineData("--scene", "Boxing", "-h", "--seed")]
    public void Help_anywhere_on_the_line_asks_for_the_usage_and_nothing_else(params string[] args)
    {
        var options = DesktopOptions.Parse(args, "1");

        Assert.True(options.Help);
        Assert.Null(options.Scene);
        Assert.False(options.IsUnattended);
    }

    /// <summary>
    /// An option's name is not taken as another's value, so "--scene" followed by "--dev" is
    /// refused. In the last row each half is valid alone; only the pairing of a bench run with a
    /// screenshot is refused.
    /// </summary>
    [Theory]
    [InlineData("--scene")]
    [InlineData("--scene", "--dev")]
    [InlineData("--screenshot-after", "2")]
    [InlineData("--screenshot-after", "soon", "a.png")]
    [InlineData("--screenshot-after", "-1", "a.png")]
    [InlineData("--bench-frames", "0")]
    [InlineData("--bench-frames", "many")]
    [InlineData("--seed", "1.5")]
    [InlineData("--fullscreen")]
    [InlineData("--anti-aliasing", "msaa8")]
    [InlineData("--anti-aliasing")]
    [InlineData("--bench-frames", "10", "--screenshot-after", "1", "a.png")]
    public void Malformed_command_lines_are_refused(params string[] args)
    {
        // Assert.Throws wants exactly this type, so a FormatException escaping from number parsing
        // would fail the test.
        Assert.Throws<OptionsException>(() => DesktopOptions.Parse(args, null));
    }
}
