using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;
using States = Braxholm.Game.Match.GameManager.GameStates;

namespace Braxholm.Tests.Game.Scenes;

/// <summary>
/// Knockdowns in the real fight scene with its own get-up game: a player who taps each green target where
/// it shows, 0.3 s after it shows, holding the press for a moment as a finger does, gets up at the count
/// of 5; and whoever gets up, the count's number is gone from the screen from then on.
/// </summary>
[Collection(GameCollection.Name)]
public class GetUpInTheRingTests
{
    private const string Target = "KO_Target";
    private const int ReactionSteps = 18; // 0.3 s
    private const int HoldSteps = 5;

    [Theory]
    // Seeds whose random images bring up at least two targets in time (about four knockdowns in five do).
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Two_targets_tapped_at_a_human_pace_stand_the_player_up_at_the_count_of_5(int seed)
    {
        using var host = QuietRing.Open(boxer: 0, opponent: 4, seed);
        var hud = UI_Handler.Instance!;
        KnockDownThePlayer(host);
        Assert.True(host.RunUntil(() => hud.KO_UI.ActiveInHierarchy, 60 * 4), "the get-up game never opened");

        TapTheNextTarget(host);
        Assert.Equal(0.5f, hud.KO_Slider.Value);
        TapTheNextTarget(host);
        Assert.Equal(1f, hud.KO_Slider.Value);

        var player = BoxerControls.Instance!;
        var anim = player.BoxerAnimController!;
        Assert.True(host.RunUntil(() => anim.CurrentState.IsName(AnimatorNames.PlayerStates.GettingUp) || anim.NextState.IsName(AnimatorNames.PlayerStates.GettingUp), 60 * 8));
        Assert.Equal(" 5 ", HUDRoundAnimation.Instance!.mtKOCount.Value);
        Assert.False(hud.KO_UI.ActiveSelf);

        Assert.True(host.RunUntil(() => GameManager.Instance!.Game_State == States.Is_Playing, 60 * 4), "the player never got back to the fight");
        Assert.False(player.Player_KO);
        Assert.Equal(25f, player.Player_Health);
        Assert.Equal(0f, hud.KO_Slider.Value);
        host.RunSeconds(15f);
        Assert.False(hud.ShowLevelFail.ActiveSelf);
    }

    // Every target of the game can be had, not only the first: each flash stays up for its whole second.
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_target_of_a_knockdown_can_be_tapped_at_a_human_pace(int seed)
    {
        using var host = QuietRing.Open(boxer: 1, opponent: 0, seed);
        var hud = UI_Handler.Instance!;
        KnockDownThePlayer(host);
        Assert.True(host.RunUntil(() => hud.KO_UI.ActiveInHierarchy, 60 * 4));
        var target = KO_Getup.Instance!.Img[1];

        int tapped = 0;
        while (true)
        {
            host.RunUntil(() => !target.ActiveSelf, 60 * 3);
            if (!host.RunUntil(() => target.ActiveSelf || !hud.KO_UI.ActiveSelf, 60 * 7) || !hud.KO_UI.ActiveSelf) break;
            host.Step(ReactionSteps);
            if (!hud.KO_UI.ActiveSelf) break; // it came up too late to be had
            Assert.True(target.ActiveSelf, $"target {tapped + 1} was gone {ReactionSteps} steps after it came up");
            Press(host, host.ScreenPoint(Target));
            tapped++;
            Assert.False(target.ActiveSelf); // the tap took it
            Assert.Equal(Math.Min(1f, 0.5f * tapped), hud.KO_Slider.Value);
        }
        Assert.InRange(tapped, 2, 6);
    }

    // The window may change size while a boxer is down (a drag, or fullscreen's key): the images follow the
    // get-up game's area where it is drawn now, not where it was at the first knockdown. In a small window at
    // a large UI scale the area reaches the window's sides, and an image still shows whole.
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(960, 540, 1f)]
    [InlineData(960, 540, 1.5f)]
    public void The_images_stay_in_the_get_up_area_after_the_window_changes_size(int width, int height, float uiScale)
    {
        using var host = QuietRing.Open(boxer: 0, opponent: 4, seed: 1);
        var hud = UI_Handler.Instance!;
        KnockDownThePlayer(host);
        Assert.True(host.RunUntil(() => hud.KO_UI.ActiveInHierarchy, 60 * 4), "the get-up game never opened");
        var game = KO_Getup.Instance!;
        Assert.True(host.RunUntil(() => game.Img[0].ActiveSelf || game.Img[1].ActiveSelf, 60 * 3), "no image came up");
        host.World.Display.UiScale = uiScale;
        host.World.Display.PlayerResized(width, height);
        host.Step();

        var area = host.Require("KO_Area").GetComponent<BoxArea2D>()!.Bounds;
        Assert.True(area.Max.X > 0.6f * width, "the area is laid out in the new window");
        for (int shown = 0; shown < 6; shown++)
        {
            Assert.True(host.RunUntil(() => !game.Img[0].ActiveSelf && !game.Img[1].ActiveSelf, 60 * 3));
            if (!host.RunUntil(() => game.Img[0].ActiveSelf || game.Img[1].ActiveSelf, 60 * 3)) break;
            var image = game.Img[game.Img[1].ActiveSelf ? 1 : 0].GetComponent<Widget>()!;
            Assert.True(area.Contains(image.ScreenCenter), $"image {shown + 1} at {image.ScreenCenter} is outside the area {area} of the {width}x{height} window");
        }
        // Many more places than one knockdown shows, so the area's far edges come up.
        for (int drawn = 0; drawn < 200; drawn++)
        {
            game.RandomPosGen();
            var rect = game.Img[game.index].GetComponent<Widget>()!.ScreenRect;
            Assert.True(rect.Min.X > -0.5f && rect.Min.Y > -0.5f && rect.Max.X < width + 0.5f && rect.Max.Y < height + 0.5f,
                $"an image at {rect} is cut by the sides of the {width}x{height} window at a UI scale of {uiScale}");
        }
    }

    public enum Riser { Player, Opponent }

    [Theory]
    [InlineData(Riser.Player)]
    [InlineData(Riser.Opponent)]
    public void The_count_is_gone_from_the_first_frame_after_a_get_up(Riser riser)
    {
        using var host = QuietRing.Open(boxer: 0, opponent: 4, seed: 1);
        var count = HUDRoundAnimation.Instance!.mtKOCount;
        if (riser == Riser.Player)
        {
            KnockDownThePlayer(host);
            Assert.True(host.RunUntil(() => UI_Handler.Instance!.KO_UI.ActiveInHierarchy, 60 * 4));
            TapTheNextTarget(host);
            TapTheNextTarget(host);
        }
        else
        {
            var ai = AIBoxer.Instance!;
            ai.AI_Health = 5f;
            host.Tap(BoutScript.RightPad);
            Assert.True(host.RunUntil(() => ai.AI_KO, 60), "the cross did not put the opponent down");
            // The opponent's draw decides whether it rises; the test decides instead.
            ai.CancelInvoke(nameof(AIBoxer.AI_Getup));
            ai.Invoke(nameof(AIBoxer.AI_Getup), 6f);
        }
        Assert.True(host.RunUntil(() => count.Owner.LocalScale.X > 0f, 60 * 10), "the count never showed");
        Assert.True(host.RunUntil(() => GameManager.Instance!.Game_State == States.Is_Playing, 60 * 12), "nobody got up");

        for (int frame = 0; frame < 4 * 60; frame++)
        {
            Assert.True(count.Owner.LocalScale == Vector3.Zero || !count.Owner.ActiveInHierarchy,
                $"frame {frame} after the get-up shows \"{count.Value}\" at scale {count.Owner.LocalScale.X:0.00}");
            host.Step();
        }
        Assert.Equal(-1, HUDRoundAnimation.Instance!.kocount);
    }

    private static void KnockDownThePlayer(HeadlessHost host)
    {
        var player = BoxerControls.Instance!;
        player.Player_Health = 5f;
        QuietRing.OpponentThrows(host, AIBoxer.Instance!, AIStates.Cross);
        Assert.True(player.Player_KO, "the cross did not put the player down");
    }

    /// <summary>Waits for a target to come up, skipping decoys, and taps where it is a human's pause later.</summary>
    private static void TapTheNextTarget(HeadlessHost host)
    {
        WaitForTheNextTarget(host);
        host.Step(ReactionSteps);
        Assert.True(KO_Getup.Instance!.Img[1].ActiveSelf, $"the target was gone {ReactionSteps} steps after it came up");
        Press(host, host.ScreenPoint(Target));
    }

    private static void WaitForTheNextTarget(HeadlessHost host)
    {
        var target = KO_Getup.Instance!.Img[1];
        var game = UI_Handler.Instance!.KO_UI;
        Assert.True(host.RunUntil(() => !target.ActiveSelf, 60 * 3));
        Assert.True(host.RunUntil(() => target.ActiveSelf && game.ActiveInHierarchy, 60 * 7), "no target came up before the get-up game closed");
    }

    /// <summary>A press through the pointer, held for a moment and let go where it went down.</summary>
    private static void Press(HeadlessHost host, Vector2 at)
    {
        host.PointerDown(at);
        host.Step(HoldSteps);
        host.PointerUp();
        host.Step();
    }
}
