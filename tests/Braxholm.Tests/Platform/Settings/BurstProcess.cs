using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Braxholm.SettingsProbe;

namespace Braxholm.Tests.Platform.Settings;

/// <summary>
/// The burst writer running as a child process, its output gathered as it comes so the child never waits
/// on a full pipe (a kill should land while it is saving, not while it is blocked printing).
/// </summary>
public sealed class BurstProcess : IDisposable
{
    // Only against a hang: a child that never starts would otherwise stall the test run for good.
    private static readonly TimeSpan StartGuard = TimeSpan.FromMinutes(2);

    private readonly Process _process;
    private readonly Task _reading;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _errors = new();
    private readonly TaskCompletionSource _firstLine = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public BurstProcess(string folder)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Braxholm.SettingsProbe.dll"));
        start.ArgumentList.Add(folder);
        _process = Process.Start(start) ?? throw new InvalidOperationException("the burst writer did not start");
        _process.ErrorDataReceived += (_, e) => { lock (_errors) _errors.AppendLine(e.Data); };
        _process.BeginErrorReadLine();
        _reading = Task.Run(ReadOutput);
    }

    /// <summary>The value the child's store opened with, once it has started writing.</summary>
    public int WaitUntilWriting()
    {
        if (!_firstLine.Task.Wait(StartGuard)) throw new TimeoutException("the burst writer printed nothing; " + Errors());
        var first = CompleteLines()[0];
        Assert.True(first.StartsWith(BurstWriter.OpenedPrefix, StringComparison.Ordinal), $"first line \"{first}\"; {Errors()}");
        return int.Parse(first.AsSpan(BurstWriter.OpenedPrefix.Length));
    }

    /// <summary>Kills the child and returns the last value it reported stored, or null if it reported none.</summary>
    public int? KillAndGetLastStored()
    {
        _process.Kill();
        _process.WaitForExit();
        _reading.Wait();
        int? last = null;
        foreach (var line in CompleteLines())
        {
            if (!line.StartsWith(BurstWriter.StoredPrefix, StringComparison.Ordinal)) continue;
            var value = int.Parse(line.AsSpan(BurstWriter.StoredPrefix.Length));
            Assert.True(last is null || value == last + 1, $"stored {value} after {last}");
            last = value;
        }
        return last;
    }

    public string Errors()
    {
        lock (_errors) return _errors.ToString();
    }

    private void ReadOutput()
    {
        var stream = _process.StandardOutput.BaseStream;
        var buffer = new byte[8192];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            lock (_output) _output.Append(Encoding.ASCII.GetString(buffer, 0, read));
            if (Array.IndexOf(buffer, (byte)'\n', 0, read) >= 0) _firstLine.TrySetResult();
        }
        _firstLine.TrySetResult();
    }

    /// <summary>Lines ended by a newline; a line the kill cut short was never fully reported.</summary>
    private string[] CompleteLines()
    {
        string text;
        lock (_output) text = _output.ToString();
        var end = text.LastIndexOf('\n');
        return end < 0 ? [] : text[..end].Split('\n');
    }

    /// <summary>The dotnet host that runs this test, found from the runtime it loaded.</summary>
    internal static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        // <root>/shared/Microsoft.NETCore.App/<version>/
        var root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        return Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }
}
