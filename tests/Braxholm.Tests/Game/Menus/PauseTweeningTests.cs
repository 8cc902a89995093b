/*
 * Runs the pause page's opening and closing animation in a headless one-scene game and checks the
 * backdrop's fill and the button group's height at set moments. PausePage builds the scene with
 * the page switched off, steps one frame and then sets the time scale to 0, so whatever moves
 * afterwards moves without game time. Activating the page's owner starts the opening, which is why
 * the page has to start inactive; OutTweenPause starts the closing.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus;

[Collection(GameCollection.Name)]
public class PauseTweeningTests
{
    private sealed class PausePage : IDisposable
    {
        public readonly HeadlessHost Host;
        public PauseTweening Tweening = null!;
        public Image Backdrop = null!;
        public SceneObject Group = null!;

        public PausePage()
        {
            Host = new HeadlessHost(new TestGame("Pause").With("Pause", scene =>
            {
                var canvas = Ui.Canvas(scene).Owner;
                var page = scene.CreateObject("PausePage", canvas);
                page.SetActive(false);
                Backdrop = Ui.Stretch(Ui.Image(page, "Backdrop", new Rgba(0, 0, 0, 0.6f)));
                Backdrop.Fill = FillMethod.Vertical;
                // The group rests at a Y of 0, so that is the height the opening has to bring it
                // back to from -250.
                Group = Ui.Place(Ui.Image(page, "Buttons", Rgba.Clear), Ui.Centre, new Vector2(40, 0), new Vector2(300, 400)).Owner;
                Tweening = page.Add<PauseTweening>();
                Tweening.mImg_Alpha = Backdrop;
                Tweening.mrect_btnGroup = Group;
            }));
            Host.Step();
            Host.World.Clock.TimeScale = 0f; // the game stands still under the page
        }

        public float Y => Group.LocalPosition.Y;

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Opening_fills_the_backdrop_then_slides_the_buttons_up_with_the_game_stopped()
    {
        using var page = new PausePage();
        // Read before the page opens, so the equality at the end covers the entire animation.
        double gameTime = page.Host.World.Clock.Time;
        page.Tweening.Owner.SetActive(true);
        Assert.Equal(new Vector3(0f, -250f, 0f), page.Group.LocalPosition);

        // Traced from the opening: the fill is 0.5 at 0.05 s and full by 0.15 s with the buttons
        // still at -250; they are halfway, at -125, at 0.2 s and home at 0.25 s.
        page.Host.RunSeconds(0.05f);
        Assert.Equal(0.5f, page.Backdrop.FillAmount, 3);
        page.Host.RunSeconds(0.1f);
        Assert.Equal(1f, page.Backdrop.FillAmount);
        Assert.Equal(-250f, page.Y);
        page.Host.RunSeconds(0.05f);
        Assert.Equal(-125f, page.Y, 2);
        page.Host.RunSeconds(0.05f);
        Assert.Equal(0f, page.Y);
        Assert.Equal(gameTime, page.Host.World.Clock.Time); // all of it without the game moving on
    }

    [Fact]
    public void Closing_slides_the_buttons_down_then_refills_the_backdrop()
    {
        using var page = new PausePage();
        page.Tweening.Owner.SetActive(true);
        page.Host.RunSeconds(0.5f);

        page.Tweening.OutTweenPause();
        page.Host.RunSeconds(0.1f);
        Assert.Equal(-250f, page.Y);
        Assert.Equal(1f, page.Backdrop.FillAmount);
        // The fill was still 1 when the slide down ended; 0.5 here and 1 a tenth later show it
        // starting over and climbing again.
        page.Host.RunSeconds(0.1f);
        Assert.Equal(0.5f, page.Backdrop.FillAmount, 3);
        page.Host.RunSeconds(0.1f);
        Assert.Equal(1f, page.Backdrop.FillAmount);
    }

    [Fact]
    public void Closing_before_the_buttons_have_come_up_keeps_them_down()
    {
        using var page = new PausePage();
        page.Tweening.Owner.SetActive(true);
        page.Host.RunSeconds(0.05f);
        page.Tweening.OutTweenPause(); // closed again before the slide up began
        // Half a second outlasts the 0.25 s opening, so a slide up that was still pending would
        // have brought Y to 0.
        page.Host.RunSeconds(0.5f);
        Assert.Equal(-250f, page.Y);
    }
}
