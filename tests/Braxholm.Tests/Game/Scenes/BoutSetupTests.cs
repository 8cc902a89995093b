/*
 * Checks what the fight scene makes of the stored choices: which mode is fought, which boxer of
 * each side is active, and what else is up when the round starts. Choices are written in the
 * callback of FightScene.Open, which runs before the scene loads, since the fight reads them while
 * it is built and started. The tests then step the host and look through the scene's components,
 * hidden ones included, so a boxer left active by mistake is found too.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Scenes;

/// <summary>
/// The shared collection keeps these tests from running beside others that use the same static
/// Instance members.
/// </summary>
[Collection(GameCollection.Name)]
public class BoutSetupTests
{
    /// <summary>
    /// Apart from the first row, the stored indices are not zero and differ between the two sides,
    /// so a fight that read the wrong key, or swapped the sides, would bring up another boxer than
    /// the expected one. Null means the setting is not stored at all.
    /// </summary>
    public static TheoryData<string, int?, string?, int, string?, int, int, int> Choices => new()
    {
        // label, mode, player key, player index, opponent key, opponent index, expected player, expected opponent
        { "nothing stored", null, null, 0, null, 0, 0, 0 },
        { "quick", 1, PrefKeys.Selected_Player, 2, PrefKeys.Selected_AI, 7, 2, 7 },
        { "career", 3, PrefKeys.Carrer_Player, 4, PrefKeys.Carrer_AI, 14, 4, 14 },
        { "tournament, trophy 0", 2, PrefKeys.Tournament_Player(0), 1, PrefKeys.Tournament_AI, 3, 1, 3 },
        // A hand-edited mode is fought as the nearest one.
        { "mode 7, as a career bout", 7, PrefKeys.Carrer_Player, 4, PrefKeys.Carrer_AI, 9, 4, 9 },
        { "mode 0, as a quick bout", 0, PrefKeys.Selected_Player, 2, PrefKeys.Selected_AI, 7, 2, 7 },
        { "mode -3, as a quick bout", -3, PrefKeys.Selected_Player, 3, PrefKeys.Selected_AI, 1, 3, 1 },
    };

    // Mode 7 is fought, paid and moved on as the career bout it is nearest to, with one warning for the bout.
    [Fact]
    public void An_unknown_stored_mode_is_a_whole_bout_of_the_nearest_mode_with_one_warning()
    {
        using var host = FightScene.Open(settings =>
        {
            settings.SetInt(PrefKeys.Mode, 7);
            settings.SetInt(PrefKeys.Carrer_Player, 0);
            settings.SetInt(PrefKeys.Carrer_AI, 0);
            settings.SetInt(PrefKeys.unlockedLevelStatus, 0);
        });
        ResultPageControlsTests.EndTheBout(host, won: true);

        // The career opponent and the unlocked level both start at 0, so finding 1 in each shows
        // that the win moved the career on by exactly one step.
        Assert.True(host.Require("ShowLevelCompleteReward").ActiveInHierarchy);
        Assert.Equal(1, host.Settings.GetInt(PrefKeys.Carrer_AI));
        Assert.Equal(1, host.Settings.GetInt(PrefKeys.unlockedLevelStatus));
        // Fails on no warning as well as on a second one, so reading the mode several times during
        // the bout must not repeat it.
        Assert.Single(host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"Mode\""));
        Assert.Equal(7, host.Settings.GetInt(PrefKeys.Mode)); // what is stored stays as it was
    }

    [Theory]
    [MemberData(nameof(Choices))]
    public void Exactly_the_chosen_boxer_of_each_side_is_active_after_start(string label, int? mode, string? playerKey,
        int playerIndex, string? opponentKey, int opponentIndex, int expectedPlayer, int expectedOpponent)
    {
        using var host = FightScene.Open(settings =>
        {
            if (mode is { } m) settings.SetInt(PrefKeys.Mode, m);
            // The tournament player is stored per trophy, so the selected trophy has to match the
            // 0 in the row's Tournament_Player(0) key.
            if (mode == 2) settings.SetInt(PrefKeys.SelectedTrophy, 0);
            if (playerKey is not null) settings.SetInt(playerKey, playerIndex);
            if (opponentKey is not null) settings.SetInt(opponentKey, opponentIndex);
        });
        host.Step(2);

        var activePlayers = FightScene.All<BoxerControls>(host).Where(b => b.Owner.ActiveInHierarchy).ToList();
        var activeOpponents = FightScene.All<AIBoxer>(host).Where(b => b.Owner.ActiveInHierarchy).ToList();
        // True with a message is used in place of Equal so that a failure names the row.
        Assert.True(activePlayers.Count == 1, label);
        Assert.True(activeOpponents.Count == 1, label);
        Assert.Equal("Player_" + expectedPlayer, activePlayers[0].Owner.Name);
        Assert.Equal("AI_" + expectedOpponent, activeOpponents[0].Owner.Name);
        // Inactive boxers are in the scene as well, so this makes sure that none of them has taken
        // the static Instance from the one who fights.
        Assert.Same(activePlayers[0], BoxerControls.Instance);
        Assert.Same(activeOpponents[0], AIBoxer.Instance);
    }

    [Fact]
    public void Opening_the_fight_with_nothing_stored_makes_it_a_quick_bout_and_keeps_a_stored_mode()
    {
        // The first host is disposed before the second opens, so the two fights never exist
        // together. No step is run: the mode must be stored by the time the scene has loaded.
        using (var fresh = FightScene.Open()) Assert.Equal(1, fresh.Settings.GetInt(PrefKeys.Mode));
        using var career = FightScene.Open(s => s.SetInt(PrefKeys.Mode, 3));
        Assert.Equal(3, career.Settings.GetInt(PrefKeys.Mode));
    }

    [Fact]
    public void One_hall_and_one_ring_are_up_and_the_result_figures_wait_hidden()
    {
        using var host = FightScene.Open();
        host.Step(2);
        var stadiums = FightScene.One<StadiumHandler>(host);
        // Which hall and ring are chosen is left open; only the number that are switched on
        // matters.
        Assert.Single(stadiums.Stadiums, s => s.ActiveSelf);
        Assert.Single(stadiums.Rings, r => r.ActiveSelf);
        var staging = FightScene.One<GameEnd_Handler>(host);
        Assert.All(staging.Dummy_Player_List, d => Assert.False(d.ActiveSelf));
        Assert.All(staging.Dummy_AI_Player_List, d => Assert.False(d.ActiveSelf));
    }

    [Fact]
    public void Only_the_ring_camera_draws_while_the_round_is_fought()
    {
        using var host = FightScene.Open();
        host.Step(2);
        Assert.Equal("MainCam", host.World.Cameras.Drawing!.Owner.Name);
    }
}
