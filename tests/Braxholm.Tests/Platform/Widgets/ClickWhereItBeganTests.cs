using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Widgets;

/// <summary>
/// A press belongs to the button it began on: a button that moves or shrinks under the finger, or a finger
/// that wobbles, still clicks; a finger dragged clearly away cancels.
/// </summary>
public class ClickWhereItBeganTests
{
    // The button spans 100..300 on both axes; the finger goes down near its lower-left corner.
    private static readonly Vector2 Down = new(104, 104);

    public static TheoryData<string, float, float, string> Presses => new()
    {
        // what happens to the button while it is held, where the finger lifts (offset from Down), what is heard
        { "stays", 0, 0, "press play|release play|click play" },
        { "slides away", 0, 0, "press play|release play|click play" },
        { "slides away", 150, 150, "press play|release play|click play" },       // on where it was
        { "shrinks", 190, 190, "press play|release play|click play" },        // on its far corner as it was
        { "stays", -10, -6, "press play|release play|click play" },              // a wobble just off its edge
        { "slides away", -8, 0, "press play|release play|click play" },
        { "stays", -4 - WidgetSystem.ClickSlop, 0, "press play|release play|cancel play" }, // past the wobble, off it
        { "stays", -60, 0, "press play|release play|cancel play" },
        { "slides away", 0, -40, "press play|release play|cancel play" },
        { "slides under another", 0, 0, "press play|release play|click play" },   // the other one never saw the press
        { "slides away and back", 0, 0, "press play|release play|click play" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_clicks_when_it_lifts_where_it_began(string motion, float liftX, float liftY, string heard)
    {
        var ui = new UiFixture();
        var play = ui.PlaceButton("play", 100, 100, 200, 200);
        play.Cancelled.Bind(ui.Log, nameof(HandlerLog.Cancelled));
        var other = ui.PlaceButton("other", 100, -400, 200, 200);

        ui.Host.PointerDown(Down);
        ui.Host.Step();
        switch (motion)
        {
            case "slides away": play.Owner.LocalPosition = new Vector3(100, -300, 0); break;
            case "shrinks": play.Owner.LocalScale = new Vector3(0.95f, 0.95f, 1f); break;
            case "slides under another":
                play.Owner.LocalPosition = new Vector3(100, 400, 0);
                other.Owner.LocalPosition = new Vector3(100, 100, 0);
                break;
            case "slides away and back":
                play.Owner.LocalPosition = new Vector3(100, -300, 0);
                ui.Host.Step(3);
                play.Owner.LocalPosition = new Vector3(100, 100, 0);
                break;
        }
        ui.Host.Step(5);
        ui.Host.PointerMove(Down + new Vector2(liftX, liftY));
        ui.Host.Step();
        ui.Host.PointerUp();
        ui.Host.Step();

        Assert.Equal(heard.Split('|'), ui.Log.Heard);
        Assert.False(play.IsPressed);
    }

    [Fact]
    public void A_key_activates_a_button_through_its_handlers_only_while_it_can_be_pressed_and_nobody_holds_it()
    {
        var ui = new UiFixture();
        var play = ui.PlaceButton("play", 100, 100, 200, 200);

        Assert.True(play.Activate());
        Assert.Equal(["press play", "release play", "click play"], ui.Log.Heard);

        ui.Log.Heard.Clear();
        ui.Host.PointerDown(Down);
        ui.Host.Step();
        Assert.False(play.Activate()); // a finger on it already: it clicks when that finger lifts
        play.Interactable = false;
        Assert.False(play.Activate());
        play.Owner.SetActive(false);
        play.Interactable = true;
        Assert.False(play.Activate());
        Assert.Equal(["press play"], ui.Log.Heard);
    }
}
