/*
 * Checks how touches turn into press, release and click on a Button, which button a touch belongs
 * to, and how handlers are bound by method name. The tests place buttons in a UiFixture, send
 * touches through its Host and step so that they are handled; the log then holds what the handlers
 * were told, in order. A button stays held until the last finger on it lifts or it can no longer
 * be pressed, and a click follows the release only when the touch ends over the button.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Widgets;

public class ButtonTests
{
    private static readonly Vector2 OnBlock = new(150, 150), OnDodge = new(550, 150);

    /// <summary>Two buttons side by side, as the fight screen has: block (100..300) and dodge (500..700).</summary>
    private static (UiFixture Ui, Button Block, Button Dodge) FightButtons()
    {
        var ui = new UiFixture();
        return (ui, ui.PlaceButton("block", 100, 100, 200, 200), ui.PlaceButton("dodge", 500, 100, 200, 200));
    }

    [Theory]
    [InlineData(150f, 150f, "press block|release block|click block")] // lifted where it went down
    [InlineData(290f, 290f, "press block|release block|click block")] // lifted elsewhere on it
    [InlineData(1000f, 600f, "press block|release block")]            // dragged off
    [InlineData(550f, 150f, "press block|release block")]             // dragged onto another button
    public void A_touch_presses_on_the_way_down_and_clicks_only_if_it_ends_over_the_button(
        float endX, float endY, string expected)
    {
        var (ui, _, _) = FightButtons();
        ui.Host.TouchDown(1, OnBlock);
        ui.Host.Step();
        Assert.Equal(["press block"], ui.Log.Heard);

        ui.Host.TouchMove(1, new Vector2(endX, endY));
        ui.Host.Step();
        ui.Host.TouchUp(1);
        ui.Host.Step();

        // In the last case the finger lifts over dodge, yet dodge hears nothing: a touch stays
        // with the button it began on.
        Assert.Equal(expected.Split('|'), ui.Log.Heard);
        // However the touch ended, its hold must be gone.
        Assert.Equal(0, ui.World.Widgets.HoldCount);
    }

    [Fact]
    public void Two_fingers_hold_two_buttons_at_once_and_each_lets_go_on_its_own()
    {
        var (ui, block, dodge) = FightButtons();
        ui.Host.TouchDown(1, OnBlock);
        ui.Host.Step();
        ui.Host.TouchDown(2, OnDodge);
        ui.Host.Step();
        Assert.True(block.IsPressed && dodge.IsPressed);

        ui.Host.TouchUp(1);
        ui.Host.Step();
        Assert.False(block.IsPressed);
        Assert.True(dodge.IsPressed);

        ui.Host.TouchUp(2);
        ui.Host.Step();
        // Lifting the first finger gives block its release and click at once and leaves the hold
        // on dodge alone.
        Assert.Equal(["press block", "press dodge", "release block", "click block", "release dodge", "click dodge"], ui.Log.Heard);
    }

    [Fact]
    public void Two_fingers_on_one_button_press_it_once_and_release_it_when_the_last_lifts()
    {
        var (ui, block, _) = FightButtons();
        ui.Host.TouchDown(1, OnBlock);
        // Lands at (170, 150), still on block, in the same step as the first finger. Two touches
        // make one press, and the first lift brings neither a release nor a click.
        ui.Host.TouchDown(2, OnBlock + new Vector2(20, 0));
        ui.Host.Step();
        ui.Host.TouchUp(1);
        ui.Host.Step();
        Assert.True(block.IsPressed);
        Assert.Equal(["press block"], ui.Log.Heard);

        ui.Host.TouchUp(2);
        ui.Host.Step();
        Assert.Equal(["press block", "release block", "click block"], ui.Log.Heard);
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("parent inactive")]
    [InlineData("not interactable")]
    [InlineData("button disabled")]
    [InlineData("canvas disabled")]
    [InlineData("destroyed")]
    public void A_button_that_can_no_longer_be_pressed_while_held_is_released_without_a_click(string change)
    {
        var ui = new UiFixture();
        var page = ui.World.CreateObject("Page", ui.CanvasObject);
        var block = ui.PlaceButton("block", 100, 100, 200, 200, page);
        ui.Host.TouchDown(1, OnBlock);
        ui.Host.Step();

        switch (change)
        {
            case "inactive": block.Owner.SetActive(false); break;
            case "parent inactive": page.SetActive(false); break;
            case "not interactable": block.Interactable = false; break;
            case "button disabled": block.Enabled = false; break;
            case "canvas disabled": ui.Canvas.Enabled = false; break;
            case "destroyed": ui.World.Destroy(block.Owner); break;
        }
        // The finger is still down, so no touch event can cause the release; the step itself has
        // to notice that the button is out of use. That includes the destroyed button, whose
        // handler is still told, so whatever a press began can be ended.
        ui.Host.Step();
        Assert.Equal(["press block", "release block"], ui.Log.Heard);

        ui.Host.TouchUp(1); // the finger lifting later changes nothing
        ui.Host.Step();
        Assert.Equal(["press block", "release block"], ui.Log.Heard);
        Assert.False(block.IsPressed);
    }

    [Fact]
    public void A_press_that_hides_its_own_page_gets_the_release_in_the_next_step()
    {
        var ui = new UiFixture();
        var page = ui.World.CreateObject("Page", ui.CanvasObject);
        var closer = page.Add<PageCloser>();
        var play = ui.PlaceButton("play", 100, 100, 200, 200, page);
        play.Press.Bind(closer, nameof(PageCloser.Close));

        ui.Host.TouchDown(1, OnBlock);
        ui.Host.Step();
        // The handler hid the page during the press, but only the press has been heard so far. The
        // release follows one step later, although the finger never lifted.
        Assert.False(page.ActiveSelf);
        Assert.Equal(["press play"], ui.Log.Heard);
        ui.Host.Step();
        Assert.Equal(["press play", "release play"], ui.Log.Heard);
    }

    private sealed class PageCloser : Component
    {
        /// <summary>
        /// Hides the page and not the button, so the button goes inactive through its parent.
        /// </summary>
        public void Close() => Owner.SetActive(false);
    }

    [Theory]
    [InlineData("label inside the button", 150f, 150f, "press block")]       // a raycast child belongs to the button
    [InlineData("button not interactable", 150f, 150f, "")]
    [InlineData("begins beside, slides on", 50f, 50f, "")]
    public void Touches_reach_the_nearest_button_at_or_above_the_widget_hit(string setup, float x, float y, string expected)
    {
        var (ui, block, _) = FightButtons();
        var label = ui.Place<Text>("Label", 10, 10, 180, 180, block.Owner);
        // Makes the label catch touches, so in the first two cases the widget hit is the label and
        // the button has to be found by going up from it.
        label.RaycastTarget = true;
        if (setup == "button not interactable") block.Interactable = false;

        ui.Host.TouchDown(1, new Vector2(x, y));
        ui.Host.Step();
        // In the third case the touch goes down at (50, 50), outside block, and reaches it only
        // here. Sliding onto a button must not press it.
        ui.Host.TouchMove(1, OnBlock);
        ui.Host.Step();
        ui.Host.TouchUp(1);
        ui.Host.Step();

        // Looks at presses alone, as the first case also logs a release and a click.
        Assert.Equal(expected, string.Join("|", ui.Log.Heard.Where(h => h.StartsWith("press"))));
    }

    [Theory]
    [InlineData(true, "press buy")]
    [InlineData(false, "")] // a switched-off button keeps the touch from the card behind it
    public void A_button_inside_a_button_takes_the_touch_itself(bool innerInteractable, string expected)
    {
        var ui = new UiFixture();
        var card = ui.PlaceButton("card", 0, 0, 600, 400);
        var buy = ui.PlaceButton("buy", 100, 100, 200, 100, card.Owner);
        buy.Interactable = innerInteractable;

        // The point lies on both buttons. The search has to stop at buy even when it is switched
        // off, since going on up to card would press something the player did not aim at.
        ui.Host.Tap(new Vector2(150, 150));

        Assert.Equal(expected, string.Join("|", ui.Log.Heard.Where(h => h.StartsWith("press"))));
    }

    [Fact]
    public void The_target_graphic_is_tinted_while_pressed_and_while_switched_off()
    {
        var (ui, block, _) = FightButtons();
        var image = block.TargetGraphic!;
        image.Colour = new Rgba(1, 0, 0);
        Assert.Equal(new Rgba(1, 0, 0), image.DrawColour);

        ui.Host.TouchDown(1, OnBlock);
        ui.Host.Step();
        // Pressing changes Tint and leaves Colour as it was, so the release only has to set the
        // tint back to white and cannot overwrite a colour changed meanwhile.
        Assert.Equal(block.PressedTint, image.Tint);
        Assert.Equal(new Rgba(1, 0, 0), image.Colour); // the colour itself stays for fades and tints to work on

        ui.Host.TouchUp(1);
        ui.Host.Step();
        Assert.Equal(Rgba.White, image.Tint);

        block.Interactable = false;
        // No step has run since the change, so setting Interactable must update the tint by
        // itself. The alpha of 0.5 on the next line comes from that tint.
        Assert.Equal(block.DisabledTint, image.Tint);
        Assert.Equal(0.5f, image.DrawColour.A);
    }

    [Theory]
    [InlineData(nameof(HandlerLog.Pressed), "menu", "press menu")]
    [InlineData(nameof(HandlerLog.Pressed), null, "press block")] // bound without an argument: the button's name
    [InlineData(nameof(HandlerLog.Plain), "ignored", "plain")]
    public void Handlers_take_the_bound_argument_or_the_buttons_name(string method, string? argument, string expected)
    {
        var ui = new UiFixture();
        // Builds the button by hand on a plain image, so the handler bound below is the one that
        // gets heard. The name "block" comes from the object, which is what the second case
        // expects.
        var button = ui.Place<Image>("block", 0, 0, 10, 10).Owner.Add<Button>();
        button.Click.Bind(ui.Log, method, argument);
        ui.Host.PressWidget("block");
        Assert.Equal([expected], ui.Log.Heard);
    }

    [Theory]
    [InlineData("Presed")]
    [InlineData(nameof(HandlerLog.TakesNumber))]
    public void Binding_a_name_the_target_cannot_take_throws_at_once(string method)
    {
        var button = new Button();
        var ui = new UiFixture();
        // The method is checked when it is bound, not when the button is first pressed, and a
        // refused binding must leave no handler behind. The button here belongs to no object, so
        // binding does not need one.
        Assert.Throws<UnknownMethodException>(() => button.Press.Bind(ui.Log, method));
        Assert.Equal(0, button.Press.HandlerCount);
    }
}
