/*
 * Runs the fight scene over several seconds, once with steady input under two random seeds and
 * once untouched, to see that it stays in the fight and that its clock keeps time. Input goes
 * through the host's taps, swipes and held widgets, and the results are read from the static
 * instances and the timer's text.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Scenes;

[Collection(GameCollection.Name)]
public class FightRunTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_short_bout_with_punches_runs_for_ten_seconds(int seed)
    {
        using var host = FightScene.Open(seed: seed);
        // On the default 1280 pixel wide screen these lie a quarter and three quarters across, one
        // on each pad.
        var left = new Vector2(320, 300);
        var right = new Vector2(960, 300);
        for (int second = 0; second < 10; second++)
        {
            // A tap on each pad, a swipe up on the right and a held block, then the rest of the second.
            host.Tap(left);
            host.Swipe(right, right + new Vector2(0, 160), frames: 4);
            host.HoldWidget("Btn_Block");
            host.Step(10);
            host.ReleaseWidget("Btn_Block");
            // The tap uses 2 frames, the swipe 6 and the hold 10, which leaves 42 to fill the
            // second; ten rounds make the 600 frames asserted below.
            host.Step(60 - 2 - 6 - 10);
        }
        Assert.Equal(600, host.Frame);
        Assert.Equal(SceneNames.Boxing, host.Scene!.Name);
        Assert.NotNull(GameManager.Instance);
        // Allows one second of slack on the ten that were run.
        Assert.InRange(GameTimer.Instance!.Round_Time, 0f, BoxingSceneLengths.FirstRound - 9f);
    }

    [Fact]
    public void The_clock_counts_the_first_round_down_from_its_scene_value()
    {
        using var host = FightScene.Open();
        host.RunSeconds(5);
        Assert.Equal(BoxingSceneLengths.FirstRound - 5f, GameTimer.Instance!.Round_Time, 1);
        // A literal 75 seconds, which fits a first round of 80; changing the scene's length means
        // changing this text too.
        Assert.Equal("01:15", host.Require("Timer_Txt").GetComponent<Text>()!.Value);
    }
}

/// <summary>The scene values the run tests lean on.</summary>
internal static class BoxingSceneLengths
{
    public const float FirstRound = Braxholm.Game.Scenes.BoxingScene.FirstRoundSeconds;
}
