/*
 * Checks the helpers with which HeadlessHost works buttons by name, as a player's pointer or
 * finger would. PressWidget and PressButtonSending find a live button, make sure it can be reached
 * and throw before any frame runs if it cannot; TapWidget just touches the spot, so a cover
 * silently takes the tap. HoldWidget and ReleaseWidget split a press in two, and the test steps
 * the host in between. Results are read from the fixture's log of press, release and click, and
 * from Host.Frame, which counts 60 steps to a second.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Widgets;

public class HostWidgetTests
{
    /// <summary>
    /// Steps are seconds times 60: 0.05 s is 3 steps and 0.5 s is 30.
    /// </summary>
    [Theory]
    [InlineData(HeadlessHost.ClickSeconds, 6)]
    [InlineData(0.05f, 3)]
    [InlineData(0.5f, 30)]
    public void PressWidget_clicks_the_live_button_of_that_name_with_the_pointer_held_down_a_while(float held, int heldSteps)
    {
        var ui = new UiFixture();
        var oldPage = ui.World.CreateObject("Old page", ui.CanvasObject);
        // Both buttons are called "back" and would log the same three lines, so the hidden one
        // gets an extra click handler to give it away.
        ui.PlaceButton("back", 0, 0, 50, 50, oldPage).Click.Bind(ui.Log, nameof(HandlerLog.Plain));
        oldPage.SetActive(false);
        var back = ui.PlaceButton("back", 100, 0, 50, 50);
        // Starting at -1 makes an event that is never raised fail the asserts below.
        long pressedAt = -1, releasedAt = -1;
        back.Press.Raised += _ => pressedAt = ui.Host.Frame;
        back.Release.Raised += _ => releasedAt = ui.Host.Frame;

        ui.Host.PressWidget("back", held);

        Assert.Equal(["press back", "release back", "click back"], ui.Log.Heard); // not the one on the hidden page
        Assert.Equal(1, pressedAt);
        Assert.Equal(heldSteps, releasedAt - pressedAt); // held that long, as a person holds a click
        // The press lands in frame 1 and the release heldSteps later, for example frame 7 after 6
        // steps, and the helper stops on that frame.
        Assert.Equal(heldSteps + 1, ui.Host.Frame);
        Assert.False(ui.World.Input.MouseButtonHeld);
    }

    [Fact]
    public void PressWidget_refuses_a_button_that_a_click_could_not_reach()
    {
        var ui = new UiFixture();
        ui.PlaceButton("play", 100, 100, 200, 100);
        var shield = ui.Place<Image>("Shield", 0, 0, 1280, 720);
        // Invisible but still a raycast target, so it blocks the button; the error has to name it.
        shield.Colour = Rgba.Clear;

        var error = Assert.Throws<InvalidOperationException>(() => ui.Host.PressWidget("play"));
        Assert.Contains("\"Shield\"", error.Message);
        // With the shield out of the way, the next refusal can only come from the button's place:
        // x 2000 lies beyond the 1280 wide window.
        shield.Owner.SetActive(false);
        ui.PlaceButton("gone", 2000, 100, 100, 100); // off the window
        Assert.Throws<InvalidOperationException>(() => ui.Host.PressWidget("gone"));
        Assert.Empty(ui.Log.Heard);
        // No frame has run, so a refused press leaves the world as it was.
        Assert.Equal(0, ui.Host.Frame);
    }

    [Fact]
    public void TapButtonSending_taps_the_live_button_whose_click_sends_that_name()
    {
        var ui = new UiFixture();
        var hiddenPage = ui.World.CreateObject("Closing page", ui.CanvasObject);
        ui.PlaceButton("PlayOld", 0, 0, 50, 50, hiddenPage).Click.Bind(ui.Log, nameof(HandlerLog.Clicked), "play");
        hiddenPage.SetActive(false);
        // The button's own name is "Go"; only the argument of this added binding matches "play".
        // The hidden PlayOld sends the same name and must be passed over.
        ui.PlaceButton("Go", 100, 0, 50, 50).Click.Bind(ui.Log, nameof(HandlerLog.Clicked), "play");
        ui.PlaceButton("quickmode", 200, 0, 50, 50); // sends its own name

        ui.Host.PressButtonSending("play");
        ui.Host.TapButtonSending("quickmode");

        Assert.Equal(["press Go", "release Go", "click Go", "click play",
            "press quickmode", "release quickmode", "click quickmode"], ui.Log.Heard);
        var error = Assert.Throws<InvalidOperationException>(() => ui.Host.PressButtonSending("careermode"));
        Assert.Contains("\"careermode\"", error.Message);
    }

    [Theory]
    [InlineData("missing", "no object of that name")]
    [InlineData("inactive", "inactive")]
    [InlineData("not interactable", "not interactable")]
    [InlineData("image only", "no button")]
    public void PressWidget_says_why_there_is_no_button_to_press(string setup, string reason)
    {
        var ui = new UiFixture();
        var button = ui.PlaceButton("play", 0, 0, 50, 50);
        string name = "play";
        switch (setup)
        {
            // The name is changed too, because the message must quote what was asked for and not a
            // button that exists.
            case "missing": name = "plya"; break;
            case "inactive": button.Owner.SetActive(false); break;
            case "not interactable": button.Interactable = false; break;
            case "image only": ui.Place<Image>("logo", 0, 0, 10, 10); name = "logo"; break;
        }

        var error = Assert.Throws<InvalidOperationException>(() => ui.Host.PressWidget(name));
        Assert.Contains($"\"{name}\"", error.Message);
        Assert.Contains(reason, error.Message);
        Assert.Empty(ui.Log.Heard);
    }

    [Fact]
    public void HoldWidget_keeps_a_finger_on_the_button_until_ReleaseWidget_and_a_button_hidden_meanwhile_lets_go_by_itself()
    {
        var ui = new UiFixture();
        var block = ui.PlaceButton("block", 0, 0, 50, 50);
        // The pad spans 600..1200 by 0..600, well clear of the block, so the tap at (900, 300)
        // reaches it alone.
        ui.PlaceButton("pad", 600, 0, 600, 600);

        ui.Host.HoldWidget("block");
        ui.Host.Step();
        ui.Host.Tap(new Vector2(900, 300)); // a pad tapped meanwhile with the usual finger
        ui.Host.HoldWidget("block");        // held already: nothing new
        ui.Host.Step(10);
        // Still pressed after the tap, which shows that the hold uses a different finger from Tap;
        // with a shared one, the tap's lift would have ended it.
        Assert.True(block.IsPressed);
        ui.Host.ReleaseWidget("block");
        ui.Host.Step();
        Assert.Equal(["press block", "press pad", "release pad", "click pad", "release block", "click block"], ui.Log.Heard);
        // The first release ended the hold, so there is nothing left under that name to let go.
        Assert.Throws<InvalidOperationException>(() => ui.Host.ReleaseWidget("block"));

        ui.Log.Heard.Clear();
        ui.Host.HoldWidget("block");
        ui.Host.Step();
        // Hiding the button releases it without a click, since the press did not end with a lift
        // on it.
        block.Owner.SetActive(false);
        ui.Host.Step();
        Assert.Equal(["press block", "release block"], ui.Log.Heard);
        // This does not throw, unlike the second release above: the host still has the finger down
        // although the button has let go. Lifting it adds nothing to the log.
        ui.Host.ReleaseWidget("block");
        ui.Host.Step();
        Assert.Equal(["press block", "release block"], ui.Log.Heard);
        Assert.Equal(0, ui.World.Widgets.HoldCount);
    }

    [Fact]
    public void TapWidget_taps_through_the_touch_input_so_whatever_covers_the_widget_takes_it()
    {
        var ui = new UiFixture();
        ui.PlaceButton("play", 100, 100, 200, 100);
        ui.Host.TouchDown(1, new Vector2(1000, 600)); // a finger already down elsewhere keeps its own id

        ui.Host.TapWidget("play");
        Assert.Equal(["press play", "release play", "click play"], ui.Log.Heard);
        // Six steps held plus the one that lands the press make frame 7; the tolerance absorbs
        // float rounding in the product.
        Assert.Equal(HeadlessHost.ClickSeconds * 60 + 1, ui.Host.Frame, 3);

        ui.Log.Heard.Clear();
        var shield = ui.Place<Image>("Shield", 0, 0, 1280, 720);
        shield.Colour = Rgba.Clear;
        // Unlike PressWidget, this does not throw when covered: the shield takes the touch and the
        // button hears nothing.
        ui.Host.TapWidget("play");
        Assert.Empty(ui.Log.Heard);
    }

    [Fact]
    public void ScreenPoint_is_the_middle_of_the_widget_in_window_pixels()
    {
        // Twice the 1280×720 layout size, so the middle at (200, 150) in layout units becomes
        // (400, 300) in pixels.
        var ui = new UiFixture(2560, 1440);
        ui.PlaceButton("play", 100, 100, 200, 100);
        Assert.Equal(new Vector2(400, 300), ui.Host.ScreenPoint("play"));
        Assert.Throws<InvalidOperationException>(() => ui.Host.ScreenPoint("nothing"));
    }
}
