using Braxholm.Desktop.Running;

namespace Braxholm.Tests.Platform.Desktop;

/// <summary>
/// The display check passed but the window system still would not give the game its window: the lines
/// Raylib logs on the way decide between one sentence and carrying on.
/// </summary>
public class WindowOpeningTests
{
    public static TheoryData<string[], string?> Openings => new()
    {
        { ["GLFW: Error: 65544 Description: X11: Failed to open display :57", "GLFW: Failed to initialize GLFW"],
            WindowOpening.Refused + " (X11: Failed to open display :57)." },
        { ["GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", "GLFW: Failed to initialize Window"],
            WindowOpening.Refused + " (GLX: Failed to create context: GLXBadFBConfig)." },
        // The last error is the one that stopped it.
        { ["GLFW: Error: 65545 Description: X11: RandR gamma ramp support seems broken", "GLFW: Error: 65542 Description: GLX: No GLXFBConfigs returned.", "GLFW: Failed to initialize Window"],
            WindowOpening.Refused + " (GLX: No GLXFBConfigs returned)." },
        { ["GLFW: Failed to get primary monitor"], WindowOpening.Refused + "." },
        { ["GLAD: Cannot load OpenGL extensions"], WindowOpening.NoGl + "." },
        // A display's own text cannot forge a second line or bury the sentence.
        { ["GLFW: Error: 1 Description: bad\n[warn] forged", "GLFW: Failed to initialize GLFW"], WindowOpening.Refused + " (bad?[warn] forged)." },
        // An error GLFW gets past, and the usual lines of an opened window.
        { ["GLFW: Error: 65545 Description: X11: RandR gamma ramp support seems broken", "GLAD: OpenGL extensions loaded successfully", "DISPLAY: Trying to enable MSAA x4"], null },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_window_the_display_refused_is_one_sentence_and_anything_else_goes_on(string[] lines, string? sentence)
    {
        var opening = new WindowOpening();
        string? said = null;
        foreach (var line in lines) said ??= opening.Read(line);

        Assert.Equal(sentence, said);
        if (said is not null) Assert.DoesNotContain('\n', said);
        Assert.Equal(lines.Where(WindowOpening.IsHeld), opening.Held);
    }
}
