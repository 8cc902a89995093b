/*
 * Runs a crowd area with a CameraFlash for five seconds and watches its lamp frame by frame,
 * checking the number, length and position of the flashes.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Match;

[Collection(GameCollection.Name)]
public sealed class CameraFlashTests
{
    // A crowd backdrop across the z = 0 plane, and a stand built away from it.
    [Theory]
    [InlineData(0f)]
    [InlineData(9f)]
    public void Flashes_pop_up_inside_the_area_every_interval_and_go_out_after_a_fifth_of_a_second(float areaZ)
    {
        using var host = new HeadlessHost(new TestGame("Flash").With("Flash", scene =>
        {
            var area = scene.CreateObject("Crowd");
            area.LocalPosition = new Vector3(2f, 4f, areaZ);
            // The scale sets the size of the renderer's bounds, the region in which flashes may
            // appear.
            area.LocalScale = new Vector3(10f, 3f, 1f);
            area.Add<ShapeRenderer>();
            var light = scene.CreateObject("Flash");
            light.SetActive(false);
            var flash = area.Add<CameraFlash>();
            flash.FlashLight = light;
            flash.FlashDelay = 0.5f;
        }), new HeadlessOptions { Scene = "Flash" });

        var lamp = host.Require("Flash");
        var bounds = host.Require("Crowd").GetComponent<ShapeRenderer>()!.Bounds;
        int flashes = 0, litFrames = 0;
        var spots = new HashSet<Vector3>();
        bool wasLit = false;
        for (int i = 0; i < 5 * 60; i++)
        {
            host.Step();
            bool lit = lamp.ActiveSelf;
            if (lit)
            {
                litFrames++;
                Assert.True(bounds.Contains(lamp.Position), $"flash at {lamp.Position} outside {bounds.Min}..{bounds.Max}");
                spots.Add(lamp.Position);
            }
            // Counts only the change from dark to lit, so a flash that lasts several frames is one
            // flash.
            if (lit && !wasLit) flashes++;
            wasLit = lit;
        }

        Assert.Equal(10, flashes);
        // A fifth of a second is 12 frames at 60 a second, so ten flashes give 120 lit frames.
        Assert.Equal(10 * 12, litFrames);
        // Ten distinct positions mean that each flash picks a new spot and keeps it while lit.
        Assert.Equal(10, spots.Count);
    }
}
