/*
 * Runs the game as a separate process with a chosen display environment and checks its exit
 * status, output and error text. Every test goes through Start, which points the game at a data
 * folder of the test's own. That folder is also evidence: one test plants a broken settings file
 * in it, another checks that it was never created.
 */
using System.Text;
using Braxholm.Desktop.Running;

namespace Braxholm.Tests.Platform.Desktop;

/// <summary>
/// The game started where it cannot open its window (a server, a remote shell, a Wayland session without
/// XWayland): one sentence saying what is missing and exit status 1, with anything logged while the game was
/// being built printed before it.
/// </summary>
public sealed class StartWithoutWindowTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. xUnit builds a new instance for each case, so no two cases share
    /// a folder, and the help test needs it to be absent at the start.
    /// </summary>
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "braxholm-nowindow-" + Guid.NewGuid().ToString("N"));

    private GameProcess.Result Start(string? display, string? wayland, params string[] args) =>
        GameProcess.Run(new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = wayland,
            ["BRAXHOLM_DATA_DIR"] = _dataFolder,
            ["BRAXHOLM_DEV"] = null,
        }, args);

    /// <summary>
    /// Empty variables count as unset, a Wayland session alone gets its own sentence, and a display
    /// that is named but cannot be reached is quoted back.
    /// </summary>
    public static TheoryData<string?, string?, string> NoDisplay => new()
    {
        { null, null, DisplayCheck.NoDisplay },
        { "", "", DisplayCheck.NoDisplay },
        { null, "wayland-0", DisplayCheck.NoXWayland },
        { ":4242", null, "No display found: could not connect to the X display \":4242\"." },
    };

    [Theory]
    [MemberData(nameof(NoDisplay))]
    public void Without_a_display_the_game_says_what_is_missing_and_exits_1(string? display, string? wayland, string sentence)
    {
        var run = Start(display, wayland);

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}; {run.Errors}");
        // Comparing the whole error text also proves that nothing else was logged.
        Assert.Equal(sentence, run.Errors.TrimEnd('\n'));
        Assert.Equal("", run.Output);
    }

    [Fact]
    public void A_broken_settings_file_found_at_start_is_reported_in_the_log_before_the_missing_display()
    {
        Directory.CreateDirectory(_dataFolder);
        var file = Path.Combine(_dataFolder, "settings.json");
        // The byte 0xFF cannot occur in valid UTF-8, so the JSON is well formed except for the
        // text inside one string.
        File.WriteAllBytes(file, [.. Encoding.UTF8.GetBytes("{\"version\":1,\"entries\":{\"sentref\":{\"string\":\"a"), 0xFF, .. "\"}}}"u8]);

        var run = Start(display: null, wayland: null);

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}; {run.Errors}");
        var backup = Assert.Single(Directory.GetFiles(_dataFolder, "settings.json.broken-*"));
        var lines = run.Errors.TrimEnd('\n').Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("[warn] Stored settings file " + file, lines[0]);
        Assert.Contains(backup, lines[0]);
        Assert.Equal(DisplayCheck.NoDisplay, lines[1]);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--seed", "3", "--help")]
    public void Asked_for_help_the_game_prints_its_usage_and_exits_0_without_a_display(params string[] args)
    {
        var run = Start(display: null, wayland: null, args);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}; {run.Errors}");
        Assert.Equal(DesktopOptions.Usage, run.Output.TrimEnd('\n'));
        Assert.Equal("", run.Errors);
        // Help has to be answered before anything is written to the data folder.
        Assert.False(Directory.Exists(_dataFolder));
    }

    public void Dispose()
    {
        // After the help test there is no folder to delete. DirectoryNotFoundException derives
        // from IOException, so its clause must come first to compile.
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
