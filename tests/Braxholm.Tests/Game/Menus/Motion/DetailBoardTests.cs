/*
 * Checks how a details page slides its boards in and how a glitch shakes a name board. Boards
 * builds the page switched off with its lists filled, so a test decides when the entry begins by
 * switching the page on. From there the tests count 60 frames to a second and compare board
 * positions. Glitches are called through the static PlayerDetailsAnimation.Instance, which
 * enabling a page sets, so a page has to be switched on first.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Menus.Motion;

[Collection(GameCollection.Name)]
public class DetailBoardTests
{
    private sealed class Boards : IDisposable
    {
        public readonly MotionStage Stage;
        public PlayerDetailsAnimation Details = null!;
        public readonly List<SceneObject> List = new();
        public SceneObject Page = null!;

        public Boards(int side, int count = 3)
        {
            Stage = new MotionStage((scene, canvas) =>
            {
                Page = Ui.Group(canvas, "Details");
                // The page stays off while it is being filled, because enabling it starts the
                // entry, which needs the lists below.
                Page.SetActive(false);
                for (int i = 0; i < count; i++)
                {
                    var board = Ui.Image(Page, "Board" + i, Rgba.White).Owner;
                    board.LocalPosition = new Vector3(0f, 100f * i, 0f);
                    List.Add(board);
                }
                Details = Page.Add<PlayerDetailsAnimation>();
                Details.PouUpobjects.AddRange(List);
                Details.Nameboard = List[0];
                Details.RightBoard = List[count - 1];
                Details.mside = side;
                for (int i = 0; i < count; i++)
                {
                    // Targets differ per board, -200, -210, -220 on the left and 200, 210, 220 on
                    // the right, so a mixed-up index shows.
                    Details.XLeftValArray.Add(-200f - 10f * i);
                    Details.XRightValArray.Add(200f + 10f * i);
                }
            });
            Stage.Step();
        }

        public void Dispose() => Stage.Dispose();
    }

    [Theory]
    [InlineData(1, -200f)]
    [InlineData(2, 200f)]
    public void The_boards_slide_to_their_side_one_after_another(int side, float firstX)
    {
        using var b = new Boards(side);
        b.Page.SetActive(true);
        Assert.Same(b.Details, PlayerDetailsAnimation.Instance);
        float step = side == 1 ? -10f : 10f;

        b.Stage.Seconds(0.2f);
        Assert.All(b.List, board => Assert.Equal(0f, board.LocalPosition.X));
        // Board i sets off 0.2 + 0.05 i s in and takes 0.65 s (39 frames), linear.
        b.Stage.Step(20);
        Assert.Equal(firstX * 20f / 39f, b.List[0].LocalPosition.X, 2);
        Assert.Equal((firstX + step) * 17f / 39f, b.List[1].LocalPosition.X, 2);
        Assert.Equal((firstX + 2f * step) * 14f / 39f, b.List[2].LocalPosition.X, 2);
        // This makes 50 frames since the first board set off; the third started 6 later and needs
        // 39, so it is done after 45.
        b.Stage.Seconds(0.5f);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(firstX + step * i, b.List[i].LocalPosition.X);
            Assert.Equal(100f * i, b.List[i].LocalPosition.Y);
        }
    }

    [Fact]
    public void Boards_without_a_side_stay_put_yet_the_entry_still_takes_its_time()
    {
        using var b = new Boards(side: 0, count: 4);
        b.Page.SetActive(true);
        int before = b.Stage.World.Routines.Count;
        Assert.Equal(1, before);
        // Four boards take 0.2 + 4 * 0.05 = 0.4 s: at 0.35 s the routine still runs, and 0.05 s
        // later it is gone.
        b.Stage.Seconds(0.2f + 0.05f * 3);
        Assert.Equal(1, b.Stage.World.Routines.Count);
        b.Stage.Seconds(0.05f);
        Assert.Equal(0, b.Stage.World.Routines.Count);
        Assert.All(b.List, board => Assert.Equal(0f, board.LocalPosition.X));
        Assert.False(b.Stage.World.Tweens.IsTweening(b.List[0]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_glitch_shakes_only_its_name_board_for_a_tenth_and_leaves_it_where_it_was(bool right)
    {
        using var b = new Boards(side: 0);
        b.Page.SetActive(true);
        // The entry for three boards lasts 0.35 s, so after one second only the glitch can move
        // anything.
        b.Stage.Seconds(1f);
        var shaken = right ? b.List[2] : b.List[0];
        var still = right ? b.List[0] : b.List[2];
        var home = shaken.LocalPosition;
        var stillHome = still.LocalPosition;

        if (right) PlayerDetailsAnimation.Instance!.GlitchingRightEffect();
        else PlayerDetailsAnimation.Instance!.GlitchingEffect();
        b.Stage.Step(2);
        var moved = shaken.LocalPosition - home;
        Assert.NotEqual(Vector3.Zero, moved);
        Assert.True(MathF.Abs(moved.X) <= 1f && MathF.Abs(moved.Y) <= 1f && moved.Z == 0f);
        Assert.Equal(stillHome, still.LocalPosition);
        // Two frames have gone already, so six more outlast the 0.1 s shake and the offset must be
        // fully undone.
        b.Stage.Seconds(0.1f);
        Assert.Equal(home, shaken.LocalPosition);
    }

    [Fact]
    public void The_last_board_page_enabled_answers_glitches_even_after_it_is_switched_off()
    {
        using var b = new Boards(side: 0);
        b.Page.SetActive(true);
        // Switching the page off does not clear Instance, so callers can still reach the component
        // afterwards.
        b.Page.SetActive(false);
        Assert.Same(b.Details, PlayerDetailsAnimation.Instance);
    }
}
