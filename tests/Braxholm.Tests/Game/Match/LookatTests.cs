/*
 * Puts a Lookat object in a small headless scene, moves its target twice and checks after a single
 * step each time that the object's forward axis points at the target.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Match;

[Collection(GameCollection.Name)]
public sealed class LookatTests
{
    [Fact]
    public void The_object_turns_to_its_point_each_frame_as_the_point_moves()
    {
        using var host = new HeadlessHost(new TestGame("Lookat").With("Lookat", scene =>
        {
            var point = scene.CreateObject("Point");
            var screen = scene.CreateObject("Screen");
            screen.LocalPosition = new Vector3(0f, 3f, 6f);
            screen.Add<Lookat>().Lookatpos = point;
        }), new HeadlessOptions { Scene = "Lookat" });
        var point = host.Require("Point");
        var screen = host.Require("Screen");
        foreach (var at in new[] { new Vector3(-3f, 1f, 0f), new Vector3(2f, 0f, -1f) })
        {
            point.Position = at;
            host.Step();
            // Between unit vectors the dot product is the cosine of the angle, so this bound
            // leaves less than one degree of error.
            Assert.True(Vector3.Dot(screen.Forward, Vector3.Normalize(at - screen.Position)) > 0.9999f);
        }
    }
}
