/*
 * Checks the order in which StoredSettings.DefaultFolder picks the data folder: a non-empty
 * BRAXHOLM_DATA_DIR exactly as given, then an absolute XDG_DATA_HOME with braxholm added, then
 * .local/share/braxholm under the home folder.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Settings;

/// <summary>Where the player's progress lives when nothing else is said.</summary>
public class DefaultFolderTests
{
    private const string Home = "/home/mira";

    public static TheoryData<string?, string?, string> Cases => new()
    {
        { null, null, "/home/mira/.local/share/braxholm" },
        { "", "", "/home/mira/.local/share/braxholm" },
        { null, "/data/xdg", "/data/xdg/braxholm" },
        { "", "/data/xdg", "/data/xdg/braxholm" },
        { null, "relative/xdg", "/home/mira/.local/share/braxholm" },
        { "/srv/brax", null, "/srv/brax" },
        { "/srv/brax", "/data/xdg", "/srv/brax" },
        { "portable-data", "/data/xdg", "portable-data" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_data_folder_follows_the_environment(string? braxholmDataDir, string? xdgDataHome, string expected)
    {
        // Replaces the process environment, so the result does not depend on the machine; asking
        // for a third variable throws and fails the test.
        string? Environment(string name) => name switch
        {
            "BRAXHOLM_DATA_DIR" => braxholmDataDir,
            "XDG_DATA_HOME" => xdgDataHome,
            _ => throw new ArgumentException("unexpected variable " + name),
        };

        Assert.Equal(expected, StoredSettings.DefaultFolder(Environment, Home));
    }
}
