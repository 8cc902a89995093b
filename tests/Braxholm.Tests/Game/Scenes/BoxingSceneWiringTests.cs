/*
 * Checks that the fight scene is put together completely: component references are filled, the
 * boxer lists agree with the rosters, hits are handled in one place per boxer, the fighters stand
 * on their marks and the buttons have handlers. Each test opens the scene through FightScene and
 * inspects it with All or One, which also see hidden objects. The reference check is driven by the
 * Components table, so a new fight component is covered only once it has a row there.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Scenes;

/// <summary>
/// A field named in a row's array is skipped by the check, so list a field only when the scene
/// itself cannot fill it. An empty array means that every public reference field must be set.
/// </summary>
[Collection(GameCollection.Name)]
public class BoxingSceneWiringTests
{
    /// <summary>Each fight component with the fields it takes from elsewhere than the scene (set at start, or by code).</summary>
    public static TheoryData<string, string[]> Components => new()
    {
        { nameof(GameManager), [] },
        { nameof(UI_Handler), [] },
        { nameof(HUDRoundAnimation), [] },
        { nameof(KO_Getup), [] },
        { nameof(KO_Handler), [] },
        { nameof(InGameUI_mananger), [] },
        { nameof(LevelWinPage), [] },
        { nameof(LevelFailedPage), [] },
        { nameof(PauseTweening), [] },
        { nameof(GameEnd_Handler), [] },
        // No cue plays the menu's music, so the fight has no clip for it.
        { nameof(Audio_Manager), [nameof(Audio_Manager.MenuBG)] },
        { nameof(CameraController), [] },
        { nameof(Lookat), [] },
        { nameof(CameraFlash), [] },
        { nameof(CameramanController), [] },
        { nameof(StadiumHandler), [] },
        { nameof(BloodOverlay), [] },
        { nameof(CoinsStatus), [] },
        // The controllers take their animation controllers from their own objects when they come alive.
        { nameof(BoxerControls), [nameof(BoxerControls.BoxerAnimController)] },
        { nameof(AIBoxer), [nameof(AIBoxer.AI_AnimController)] },
    };

    [Theory]
    [MemberData(nameof(Components))]
    public void Every_reference_a_fight_component_needs_is_set(string typeName, string[] setLater)
    {
        using var host = FightScene.Open();
        // One frame runs first, so fields that components fill when they start count as set.
        host.Step();
        // The match is on the exact type name, so a component of a derived class is not picked up
        // by its base's row.
        var found = FightScene.All<Component>(host).Where(c => c.GetType().Name == typeName).ToList();
        // Without this, a row whose component is missing from the scene would pass with nothing
        // checked.
        Assert.NotEmpty(found);
        foreach (var component in found)
        {
            // Unset reports null fields, empty collections and arrays with a null entry; value
            // types are passed over.
            var unset = FightScene.Unset(component, setLater);
            Assert.True(unset.Count == 0, $"{component} has nothing in: {string.Join(", ", unset)}");
        }
    }

    [Fact]
    public void The_fight_lists_hold_every_boxer_of_the_rosters_in_roster_order()
    {
        using var host = FightScene.Open();
        var game = FightScene.One<GameManager>(host);
        Assert.Equal(Roster.Players.Count, game.Player_List.Count);
        Assert.Equal(Roster.Opponents.Count, game.AI_Player_List.Count);
        Assert.Equal(game.Player_List.Count, game.Player_Img.Count);
        Assert.Equal(game.AI_Player_List.Count, game.AI_Player_Img.Count);
        // Stored choices are list indices, so place i must hold boxer i: a list in another order
        // would send the wrong boxer into the ring although the counts agree.
        for (int i = 0; i < game.Player_List.Count; i++) Assert.Equal("Player_" + i, game.Player_List[i].Name);
        for (int i = 0; i < game.AI_Player_List.Count; i++) Assert.Equal("AI_" + i, game.AI_Player_List[i].Name);

        var staging = FightScene.One<GameEnd_Handler>(host);
        // The result stage's figures need one entry per boxer too, so adding a boxer to a roster
        // means extending these lists as well.
        Assert.Equal(game.Player_List.Count, staging.Dummy_Player_List.Count);
        Assert.Equal(game.AI_Player_List.Count, staging.Dummy_AI_Player_List.Count);
    }

    [Fact]
    public void Each_boxer_handles_hits_on_its_head_only_so_a_contact_counts_once()
    {
        using var host = FightScene.Open();
        var handlers = FightScene.All<CollisionHandler>(host);
        // The total covers hidden boxers as well. A further handler, on a glove for example, would
        // raise it above one per boxer and let a single punch count twice.
        Assert.Equal(Roster.Players.Count + Roster.Opponents.Count, handlers.Count);
        Assert.All(handlers, h => Assert.Equal("Head", h.Owner.Name));
        Assert.All(handlers, h => Assert.NotNull(h.Owner.GetComponent<TriggerVolume>()));
    }

    [Fact]
    public void The_opponent_stands_one_fight_distance_in_front_of_the_player()
    {
        using var host = FightScene.Open();
        host.Step();
        var player = BoxerControls.Instance!;
        var opponent = AIBoxer.Instance!;
        // Compared to two decimals, so the opponent may stand up to about half a centimetre, in
        // units of a metre, off the mark; the player's own position below must match exactly.
        Assert.Equal(0f, System.Numerics.Vector3.Distance(player.Attack_Pos!.Position, opponent.Owner.Position), 2);
        Assert.Equal(player.Fight_Pos_Player!.Position, player.Owner.Position);
    }

    [Fact]
    public void Every_control_calls_something()
    {
        using var host = FightScene.Open();
        // A handler on either event is enough, because some controls may act on the press and
        // others on the finished click.
        foreach (var button in FightScene.All<Button>(host))
            Assert.True(button.Press.HandlerCount + button.Click.HandlerCount > 0, $"{button.Owner.Name} calls nothing");
    }
}
