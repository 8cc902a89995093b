/*
 * Switches a CameraShake on in a headless scene with one camera and checks that the shake moves
 * the camera, ends by itself and puts it back at Home. The constructor builds the scene and takes
 * one step before it reads the static Instance. Each test then enables the component and counts
 * steps against its 0.5 s duration, which is 30 frames at 60 steps a second.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Match;

[Collection(GameCollection.Name)]
public sealed class CameraShakeTests : IDisposable
{
    private static readonly Vector3 Home = new(1f, 2.5f, -4f);
    private readonly HeadlessHost _host;
    private readonly CameraShake _shake;

    public CameraShakeTests()
    {
        _host = new HeadlessHost(new TestGame("Shake").With("Shake", scene =>
        {
            var cam = scene.CreateObject("MainCam");
            cam.LocalPosition = Home;
            cam.Add(new CameraShake { Enabled = false, shakeDuration = 0.5f, shakeAmountX = 0.2f, shakeAmountY = 0.2f, shakeAmountZ = 0.1f });
        }), new HeadlessOptions { Scene = "Shake" });
        _host.Step();
        _shake = CameraShake.Instance!;
    }

    public void Dispose() => _host.Dispose();

    private const int ShakeFrames = 30;

    /// <summary>Steps the frames of one shake; true if the camera left home on the way.</summary>
    private bool Shook(int frames)
    {
        bool moved = false;
        for (int i = 0; i < frames; i++)
        {
            _host.Step();
            moved |= Vector3.Distance(_shake.Owner.LocalPosition, Home) > 1e-3f;
        }
        return moved;
    }

    [Fact]
    public void Each_enable_shakes_once_ends_back_home_and_switches_itself_off()
    {
        Assert.False(_shake.Enabled);
        for (int round = 0; round < 2; round++)
        {
            _shake.Enabled = true;
            // 29 steps stop one short of the 30-frame shake, so it must still be on; the two steps
            // below go just past its end.
            Assert.True(Shook(ShakeFrames - 1));
            Assert.True(_shake.Enabled);
            _host.Step(2);
            Assert.False(_shake.Enabled);
            Assert.Equal(Home, _shake.Owner.LocalPosition);
        }
    }

    [Fact]
    public void A_second_enable_during_a_shake_changes_nothing_the_first_timer_ends_it()
    {
        _shake.Enabled = true;
        _host.Step(10);
        _shake.Enabled = true;
        // 10 + 19 = 29 steps after the first enable. A timer restarted by the second enable would
        // still be running two steps later, with only 21 steps behind it.
        _host.Step(ShakeFrames - 10 - 1);
        Assert.True(_shake.Enabled);
        _host.Step(2);
        Assert.False(_shake.Enabled);
        Assert.False(Shook(20), "a finished shake does not start again by itself");
    }
}
