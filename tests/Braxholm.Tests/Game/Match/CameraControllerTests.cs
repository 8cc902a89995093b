/*
 * Checks where the ring camera points: at the ring centre normally, and at the downed boxer's head
 * during a knockdown. The constructor builds a small scene with one player, one opponent, the
 * centre mark and the camera, and steps it once. The tests then set the knockdown flags on the
 * boxers and KOcam on the camera, step, and compare directions.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Match;

[Collection(GameCollection.Name)]
public sealed class CameraControllerTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly CameraController _camera;
    private readonly SceneObject _lookAt;

    public CameraControllerTests()
    {
        _host = new HeadlessHost(new TestGame("Cams").With("Cams", scene =>
        {
            BoxerRig.BuildPlayer(scene, 0).LocalPosition = new Vector3(0f, 0f, -0.55f);
            var ai = BoxerRig.BuildOpponent(scene, 0);
            ai.LocalPosition = new Vector3(0f, 0f, 0.55f);
            ai.LocalRotation = Rotations.Euler(0f, 180f, 0f);
            var look = scene.CreateObject("RingCentre");
            look.LocalPosition = new Vector3(0f, 1.4f, 0f);
            var cam = scene.CreateObject("RingCamera");
            cam.LocalPosition = new Vector3(3f, 2.6f, -4f);
            cam.Add<CameraController>().Lookatpos = look;
        }), new HeadlessOptions { Scene = "Cams" });
        // Instance is read only after this first step, which gives the scene's components a frame
        // to start.
        _host.Step();
        _camera = CameraController.Instance!;
        _lookAt = _host.Require("RingCentre");
    }

    public void Dispose() => _host.Dispose();

    private static void AssertFaces(SceneObject viewer, Vector3 point)
    {
        var towards = Vector3.Normalize(point - viewer.Position);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.99999
        // allows an error of about a quarter of a degree.
        Assert.True(Vector3.Dot(viewer.Forward, towards) > 0.99999f, $"looks along {viewer.Forward}, not towards {point}");
    }

    private Vector3 HeadOf(string boxer) => _host.Require(boxer).Find(BoxerBones.Head)!.Position;

    [Theory]
    [InlineData(true, "Player_0")]
    [InlineData(false, "AI_0")]
    public void During_a_knockdown_the_camera_follows_the_downed_boxers_head_every_frame_then_returns(bool playerDown, string downed)
    {
        if (playerDown) BoxerControls.Instance!.Player_KO = true;
        else AIBoxer.Instance!.AI_KO = true;
        // The flag reads the other way round from its name: false selects the knockdown aim, true
        // the ring centre.
        _camera.KOcam = false;
        var root = _host.Require(downed);
        for (int i = 0; i < 20; i++)
        {
            // The boxer is moved before each step, 0.4 units in all, so a camera that aimed only
            // once would soon miss the head.
            root.Position += new Vector3(0.02f, 0f, 0f);
            _host.Step();
            AssertFaces(_camera.Owner, HeadOf(downed));
        }

        _camera.KOcam = true;
        _host.Step();
        AssertFaces(_camera.Owner, _lookAt.Position);
    }

    [Fact]
    public void With_the_knockdown_aim_on_but_nobody_down_the_camera_stays_where_it_looks()
    {
        // This step lets the camera settle on the ring centre before its rotation is recorded.
        _host.Step();
        var before = _camera.Owner.Rotation;
        _camera.KOcam = false;
        _host.Step(5);
        Assert.Equal(before, _camera.Owner.Rotation);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Key_H_drops_the_ring_aim_only_for_a_developer(bool developer, bool aimKept)
    {
        // Set explicitly in both rows. Without developer mode KOcam must still be true after the
        // key press, so the key has no effect on it.
        _host.World.DeveloperMode = developer;
        _host.PressKey(Key.H);
        _host.Step();
        Assert.Equal(aimKept, _camera.KOcam);
    }
}
