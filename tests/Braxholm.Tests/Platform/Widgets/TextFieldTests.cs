/*
 * Checks a text field's focus, typing, length limit, caret and submission through simulated clicks
 * and keys. Build lays out the field, its display text and a second image to click on, then steps
 * the world once before the test starts. Typed text reaches the field only while it is focused, so
 * tests click it first and step the host before reading the value.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Widgets;

public sealed class TextFieldTests
{
    private static (UiFixture Ui, TextField Field, Text Display) Build(int maxLength = 8)
    {
        var ui = new UiFixture();
        var face = ui.Place<Image>("Field", 100, 100, 300, 60);
        var display = ui.Place<Text>("FieldText", 0, 0, 300, 60, face.Owner);
        var field = face.Owner.Add<TextField>();
        field.Display = display;
        field.Placeholder = "Type here";
        field.MaxLength = maxLength;
        // Submission is bound to Clicked, so Enter shows up in the log as a "click" entry.
        field.Submitted.Bind(ui.Log, nameof(HandlerLog.Clicked));
        ui.Place<Image>("Elsewhere", 600, 100, 100, 60);
        ui.World.Step();
        return (ui, field, display);
    }

    [Fact]
    public void A_press_focuses_it_typing_fills_it_backspace_takes_one_off_and_enter_submits()
    {
        var (ui, field, display) = Build();
        ui.Host.Type("ab"); // not focused yet: ignored
        ui.Host.Step();
        Assert.Equal("", field.Value);
        Assert.Equal("Type here", display.Value);

        ui.Host.Click(new Vector2(200, 130));
        Assert.True(field.IsFocused);
        ui.Host.Type("co\u0007de");
        ui.Host.Step();
        Assert.Equal("code", field.Value);
        // Only the start is compared, because a caret may follow the text.
        Assert.StartsWith("code", display.Value);

        ui.Host.PressKey(Key.Backspace);
        ui.Host.Step(2);
        Assert.Equal("cod", field.Value);

        ui.Host.PressKey(Key.Enter);
        ui.Host.Step();
        Assert.Single(ui.Log.Heard, h => h.StartsWith("click"));
    }

    [Fact]
    public void The_caret_blinks_from_cached_text_and_a_press_elsewhere_lets_the_focus_go()
    {
        var (ui, field, display) = Build();
        ui.Host.Click(new Vector2(200, 130));
        ui.Host.Type("abc");
        ui.Host.Step();
        // Gathers the distinct texts shown over 90 steps; these also warm up both caret states
        // before allocation is measured.
        var seen = new HashSet<string>();
        for (int i = 0; i < 90; i++)
        {
            ui.Host.Step();
            seen.Add(display.Value);
        }
        Assert.Equal(["abc", "abc|"], seen.Order());
        long before = GC.GetAllocatedBytesForCurrentThread();
        ui.Host.World.Step(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        ui.Host.Click(new Vector2(650, 130));
        Assert.False(field.IsFocused);
        Assert.Equal("abc", display.Value);
        ui.Host.Type("zz");
        ui.Host.Step();
        Assert.Equal("abc", field.Value);
    }

    [Fact]
    public void It_holds_no_more_than_its_length_and_something_drawn_over_it_takes_the_press()
    {
        var (ui, field, _) = Build(maxLength: 4);
        ui.Host.Click(new Vector2(200, 130));
        ui.Host.Type("abcdefgh");
        ui.Host.Step();
        Assert.Equal("abcd", field.Value);
        // Focus is dropped first, so the final assertion can fail only if the click gets through
        // the cover.
        field.Blur();

        var cover = ui.Place<Image>("Cover", 0, 0, 1280, 720);
        cover.Owner.Add<Button>();
        ui.Host.Step();
        ui.Host.Click(new Vector2(200, 130));
        Assert.False(field.IsFocused);
    }
}
