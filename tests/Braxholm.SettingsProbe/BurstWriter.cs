using System.Text;
using Braxholm.Platform;

namespace Braxholm.SettingsProbe;

/// <summary>
/// A process for the settings crash test to kill: it raises one key as fast as it can and reports each
/// value once SetInt has returned. Each report is one write of one line, so a kill never cuts a line in two.
/// </summary>
public static class BurstWriter
{
    public const string Key = "burst";
    /// <summary>First line: the value the store opened with.</summary>
    public const string OpenedPrefix = "opened ";
    /// <summary>Every later line: a value that SetInt has finished storing.</summary>
    public const string StoredPrefix = "stored ";

    public static int Run(string folder)
    {
        var log = new PlatformLog(() => 0) { Sink = line => Console.Error.WriteLine($"{line.Level}: {line.Text}") };
        var settings = new StoredSettings(folder, log);
        using var stdout = Console.OpenStandardOutput();
        var value = settings.GetInt(Key);
        Report(stdout, OpenedPrefix, value);
        while (value < int.MaxValue)
        {
            value++;
            settings.SetInt(Key, value);
            Report(stdout, StoredPrefix, value);
        }
        return 0;
    }

    private static void Report(Stream stdout, string prefix, int value)
    {
        stdout.Write(Encoding.ASCII.GetBytes(prefix + value + "\n"));
        stdout.Flush();
    }
}
