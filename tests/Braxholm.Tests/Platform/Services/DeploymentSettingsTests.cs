/*
 * Checks how DeploymentSettings reads a JSON file of strings and lists, and what callers get when
 * a key or the file is missing or the content is unusable. Each test loads through a fresh log,
 * whose line count tells a silent fallback from a reported one.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Services;

public sealed class DeploymentSettingsTests
{
    /// <summary>
    /// Each file gets a folder of its own, which the calling test deletes at its end.
    /// </summary>
    private static string WriteFile(string text)
    {
        var folder = Path.Combine(Path.GetTempPath(), "braxholm-deploy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, DeploymentSettings.FileName);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void Values_and_lists_are_read_and_missing_ones_take_the_fallback()
    {
        var path = WriteFile("""{ "StoreAddress": "https://store.test/x", "Count": 3, "Ids": ["a.b", "c.d"] }""");
        var log = new PlatformLog(() => 0);
        var settings = DeploymentSettings.Load(path, log);
        Assert.Equal("https://store.test/x", settings.GetString("StoreAddress", "fallback"));
        // A JSON number is handed out as its text.
        Assert.Equal("3", settings.GetString("Count", "0"));
        Assert.Equal(["a.b", "c.d"], settings.GetStrings("Ids", []));
        Assert.Equal("fallback", settings.GetString("Missing", "fallback"));
        Assert.Equal(["x"], settings.GetStrings("Missing", ["x"]));
        Assert.Empty(log.Lines);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    /// <summary>
    /// The rows are a syntax error, a list at the root, a list of numbers and a nested object. Even
    /// where "Ids" is present, the caller gets the fallback.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "Ids": [1, 2] }""")]
    [InlineData("""{ "Nested": { "a": "b" } }""")]
    public void A_broken_file_gives_the_fallbacks_with_one_log_line(string text)
    {
        var path = WriteFile(text);
        var log = new PlatformLog(() => 0);
        var settings = DeploymentSettings.Load(path, log);
        Assert.Equal("fallback", settings.GetString("Ids", "fallback"));
        Assert.Single(log.Lines);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    [Fact]
    public void A_missing_file_is_no_fault()
    {
        var log = new PlatformLog(() => 0);
        // The folder does not exist either, and unlike a broken file this leaves the log empty.
        var settings = DeploymentSettings.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "deployment.json"), log);
        Assert.False(settings.Has("PromoCode"));
        Assert.Empty(log.Lines);
    }
}
