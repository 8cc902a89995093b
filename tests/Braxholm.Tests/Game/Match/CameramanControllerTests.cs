/*
 * Lets a CameramanController walk from z = -2 to its spot at z = 2 while the player stands and
 * then moves. The first second checks the pace, the single step after the player's move checks the
 * facing, and the last stretch checks the arrival.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Match;

[Collection(GameCollection.Name)]
public sealed class CameramanControllerTests
{
    [Fact]
    public void The_cameraman_keeps_the_player_in_shot_while_he_walks_to_his_spot_at_walking_pace()
    {
        using var host = new HeadlessHost(new TestGame("Cameraman").With("Cameraman", scene =>
        {
            var player = scene.CreateObject("Player_0");
            scene.CreateObject("Referee").Add<GameManager>().Player = player;
            var spot = scene.CreateObject("Spot");
            spot.LocalPosition = new Vector3(4f, 0f, 2f);
            var man = scene.CreateObject("Cameraman");
            man.LocalPosition = new Vector3(4f, 0f, -2f);
            man.Add<CameramanController>().Campos = spot;
        }), new HeadlessOptions { Scene = "Cameraman" });
        var man = host.Require("Cameraman");
        var player = host.Require("Player_0");

        host.RunSeconds(1f);
        Assert.Equal(-2f + CameramanController.Speed, man.Position.Z, 3);
        player.Position = new Vector3(-1f, 0f, 1f);
        host.Step();
        // The dot product of two unit vectors nears 1 only when they point the same way, so one
        // step must complete the turn.
        Assert.True(Vector3.Dot(man.Forward, Vector3.Normalize(player.Position - man.Position)) > 0.9999f);

        host.RunSeconds(6f);
        // Compared without tolerance: he must stop on the spot itself, neither short of it nor
        // past it.
        Assert.Equal(host.Require("Spot").Position, man.Position);
    }
}
