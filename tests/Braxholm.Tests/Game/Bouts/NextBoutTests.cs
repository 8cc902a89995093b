using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;

namespace Braxholm.Tests.Game.Bouts;

/// <summary>
/// A bout that goes to the judges with the block held at the last bell, then another bout in the same world:
/// nothing of the first is left on the screen, and the pads throw punches again.
/// </summary>
[Collection(GameCollection.Name)]
public class NextBoutTests
{
    [Theory]
    [InlineData(0, 2)]
    [InlineData(3, 9)]
    [InlineData(6, 6)]
    public void After_a_decision_the_next_bout_takes_pad_taps(int opponent, int seed)
    {
        using var host = FightScene.Open(settings =>
        {
            settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
            settings.SetInt(PrefKeys.Selected_Player, PlayedBout.PlayerBoxer);
            settings.SetInt(PrefKeys.Selected_AI, opponent);
        }, seed: seed);
        new ScriptedBout(host, BoutScript.Cautious).PlayToResult();
        Assert.Contains(host.Log, line => line.Text == "MAX ROUNDS REACHED JUDGES CARD");

        host.Step();
        Assert.Empty(host.World.Input.Touches);

        var first = BoxerControls.Instance;
        Assert.True(host.World.Scenes.Load(SceneNames.Boxing));
        Assert.True(host.RunUntil(() => BoxerControls.Instance is { } fresh && fresh != first
            && GameManager.Instance!.Game_State == GameManager.GameStates.Is_Playing, 60 * 30));
        var boxer = BoxerControls.Instance!;
        // A hit taken can knock him out of his guard for a moment, so the player taps again, as a player would.
        bool threw = false;
        for (int tap = 0; tap < 10 && !threw; tap++)
        {
            host.RunUntil(() => boxer.PlayerStateCode == BoxerStates.Guard, 60 * 2);
            host.Tap(BoutScript.LeftPad);
            threw = boxer.Player_State != PlayerBoxer.PlayerAction.None;
        }
        Assert.True(threw, "no pad tap became a punch in the second bout; on the screen: " + string.Join(", ", host.World.Input.Touches));
    }
}
