using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Running;

/// <summary>
/// Prints the world's log to stderr with its level in front, and brings Raylib's own messages into the same
/// log, so stdout stays free for what a script asked for (the benchmark line).
/// </summary>
internal static unsafe class ConsoleLog
{
    private static PlatformLog? _raylibTarget;
    private static WindowOpening? _opening;

    /// <summary>Sends Raylib's messages to the log; its lines reach stderr through <see cref="Print"/>.</summary>
    public static void AttachRaylib(PlatformLog log)
    {
        _raylibTarget = log;
        Raylib.SetTraceLogCallback(&FromRaylib);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    /// <summary>
    /// Raylib opens the window (<paramref name="open"/>); a window it reports it could not open ends the game
    /// here with one sentence and exit status 1, before Raylib's next step crashes the process.
    /// </summary>
    public static void WatchOpening(Action open)
    {
        var opening = new WindowOpening();
        _opening = opening;
        try
        {
            open();
        }
        finally
        {
            _opening = null;
        }
        foreach (var line in opening.Held) _raylibTarget?.Warning("Raylib: " + line);
    }

    /// <summary>Silences Raylib while an attempt whose failure we report ourselves runs.</summary>
    public static void QuietRaylib(bool quiet) =>
        Raylib.SetTraceLogLevel(quiet ? TraceLogLevel.None : TraceLogLevel.Warning);

    /// <summary>The world's sink, given when the world is made so that no line of its building is lost.</summary>
    public static void Print(LogLine line)
    {
        string prefix = line.Level switch
        {
            LogLevel.Warning => "[warn] ",
            LogLevel.Error => "[error] ",
            _ => "[info] ",
        };
        Console.Error.WriteLine(prefix + line.Text);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void FromRaylib(int level, sbyte* format, sbyte* args)
    {
        var target = _raylibTarget;
        if (target is null) return;
        var message = Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
        if (_opening is { } opening)
        {
            if (opening.Read(message) is { } sentence)
            {
                // No exception can cross back through Raylib, and Raylib would not survive returning.
                Console.Error.WriteLine(sentence);
                Environment.Exit(1);
            }
            if (WindowOpening.IsHeld(message)) return;
        }
        var text = "Raylib: " + message;
        var ourLevel = (TraceLogLevel)level switch
        {
            TraceLogLevel.Warning => LogLevel.Warning,
            TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
            _ => LogLevel.Info,
        };
        target.Write(ourLevel, text);
    }
}
