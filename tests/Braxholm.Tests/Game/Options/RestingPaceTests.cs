using Braxholm.Desktop.Running;
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Playthrough;
using States = Braxholm.Game.Match.GameManager.GameStates;

namespace Braxholm.Tests.Game.Options;

/// <summary>
/// Pages at rest are drawn at a low rate: the game says when its screen is a page at rest, and the window
/// draws every frame again from the first touch of a device.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class RestingPaceTests
{
    [Fact]
    public void Menus_the_pause_page_and_the_result_pages_rest_while_the_bout_does_not()
    {
        using var game = new SettingsPageFixture();
        var host = game.Host;
        new Player(host).WaitForPage(eMENU_STATE.TitlePage);
        host.Step();
        Assert.Equal(PaceAtRest.RestingFrameRate, host.World.Display.RestingFrameRate);

        host.World.Scenes.Load(SceneNames.Boxing);
        host.RunUntil(() => GameManager.Instance?.Game_State == States.Is_Playing, 60 * 10);
        host.Step();
        Assert.Equal(0, host.World.Display.RestingFrameRate);
        host.TapWidget("Btn_Pause");
        host.Step();
        Assert.Equal(PaceAtRest.RestingFrameRate, host.World.Display.RestingFrameRate);
        host.TapWidget("Btn_Resume");
        host.RunSeconds(0.5f);
        Assert.Equal(0, host.World.Display.RestingFrameRate);
    }

    [Fact]
    public void The_window_draws_every_frame_while_busy_or_touched_and_at_the_resting_rate_otherwise()
    {
        var display = new Display { RestingFrameRate = 0 };
        var pace = new RestingPace();
        int Drawn(double from, double seconds, bool touchedAtStart)
        {
            int drawn = 0;
            for (int i = 0; i < seconds * 60; i++)
                if (pace.ShouldDraw(display, touchedAtStart && i == 0, from + i / 60.0)) drawn++;
            return drawn;
        }

        Assert.Equal(60, Drawn(0, 1, touchedAtStart: false));     // a busy screen: every frame
        display.RestingFrameRate = 10;
        Assert.Equal(10, Drawn(1, 1, touchedAtStart: false));     // at rest
        Assert.Equal(90 + 5, Drawn(2, 2, touchedAtStart: true));  // a touch: every frame for 1.5 s, then at rest
    }
}
