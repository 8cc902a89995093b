using Braxholm.Platform;

namespace Braxholm.Desktop.Running;

/// <summary>
/// Reads Raylib's log while it opens the window. A window the window system refuses (after the display
/// check passed: a display that went away, ran out of room, or turned down the context) is reported only
/// there, as a warning; Raylib then carries on into OpenGL without a context and the process dies of a
/// segmentation fault before <c>InitWindow</c> returns. Its report is the last moment to end cleanly.
/// </summary>
internal sealed class WindowOpening
{
    public const string Refused = "Braxholm Boxing could not open its window: the display refused it";
    public const string NoGl = "Braxholm Boxing needs OpenGL 3.3, and the OpenGL of this display could not be loaded";

    // Raylib's own lines for an opening that cannot go on.
    private static readonly string[] RefusedLines =
        ["GLFW: Failed to initialize GLFW", "GLFW: Failed to get primary monitor", "GLFW: Failed to initialize Window"];
    private const string NoGlLine = "GLAD: Cannot load OpenGL extensions";
    private const string GlfwError = "GLFW: Error: ", Description = "Description: ";

    private readonly List<string> _held = [];

    /// <summary>GLFW's errors met on the way, said once the window is open (or in the sentence if it is not).</summary>
    public IReadOnlyList<string> Held => _held;

    /// <summary>
    /// One of Raylib's lines: the sentence for the player when it says the window cannot open, else null.
    /// GLFW's own errors are held back: the player reads one sentence, with the last of them in it.
    /// </summary>
    public string? Read(string line)
    {
        if (IsHeld(line))
        {
            _held.Add(line);
            return null;
        }
        if (line.StartsWith(NoGlLine, StringComparison.Ordinal)) return NoGl + Why() + ".";
        foreach (var refused in RefusedLines)
            if (line.StartsWith(refused, StringComparison.Ordinal)) return Refused + Why() + ".";
        return null;
    }

    /// <summary>A line held back by <see cref="Read"/> rather than printed.</summary>
    public static bool IsHeld(string line) => line.StartsWith(GlfwError, StringComparison.Ordinal);

    /// <summary>The window system's own words for the last error, in brackets; nothing when it gave none.</summary>
    private string Why()
    {
        if (_held.Count == 0) return "";
        var last = _held[^1];
        int at = last.IndexOf(Description, StringComparison.Ordinal);
        var why = at < 0 ? last[GlfwError.Length..] : last[(at + Description.Length)..];
        why = LogText.Printable(why.Trim().TrimEnd('.'), 120);
        return why.Length == 0 ? "" : $" ({why})";
    }
}
