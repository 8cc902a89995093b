/*
 * Tests sound playback and camera choice in a bare world with an empty scene. Sounds go from an
 * AudioSource through the world's audio, which records each one with its clip, frame, time, source
 * and volume and passes it to the device. CountingDevice stands at the far end to show what
 * arrives there. The camera test changes depth, enabled state and owner, and reads the drawing
 * camera after each change without stepping the world.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Media;

public class AudioAndCameraTests
{
    private sealed class CountingDevice : IAudioDevice
    {
        public readonly List<(string Clip, float Volume)> Played = new();
        /// <summary>
        /// Starts at full volume, so the 0 seen later can only have come from a call to
        /// SetMasterVolume.
        /// </summary>
        public float Master = 1f;
        public void Play(AudioClip clip, float volume) => Played.Add((clip.Name, volume));
        public void SetMasterVolume(float volume) => Master = volume;
    }

    /// <summary>
    /// Without a device, sounds can still be checked through the recorded list, as RecordSounds is
    /// on.
    /// </summary>
    private static World NewWorld(IAudioDevice? device = null)
    {
        var world = new World(new WorldOptions
        {
            SettingsFolder = Path.Combine(Path.GetTempPath(), "braxholm-media-" + Guid.NewGuid().ToString("N")),
            AudioDevice = device,
            RecordSounds = true,
        });
        // The scene must be registered before it can be loaded by name; its builder adds nothing.
        world.Scenes.Registry.Register("Empty", _ => { });
        world.Scenes.Load("Empty");
        return world;
    }

    [Fact]
    public void One_shots_overlap_and_are_recorded_with_their_time_and_source()
    {
        var device = new CountingDevice();
        var world = NewWorld(device);
        var source = world.CreateObject("Speaker").Add<AudioSource>();
        var bell = new AudioClip("bell", new float[4410]);
        var thud = new AudioClip("thud", new float[441]);

        world.Step();
        source.PlayOneShot(bell);
        source.PlayOneShot(thud, 0.5f);
        for (int i = 0; i < 30; i++) world.Step();
        source.PlayOneShot(bell);

        Assert.Equal(new[] { "bell", "thud", "bell" }, world.Audio.Played.Select(p => p.Clip));
        Assert.Equal(new[] { 1L, 1L, 31L }, world.Audio.Played.Select(p => p.Frame));
        // One step before the first sounds and 30 after them make frame 31, and at 60 steps a
        // second that is 31 / 60, about 0.517 seconds.
        Assert.Equal(31 / 60.0, world.Audio.Played[2].GameTime, 9);
        Assert.All(world.Audio.Played, p => Assert.Equal("Speaker", p.Source));
        Assert.Equal(new[] { 1f, 0.5f, 1f }, device.Played.Select(p => p.Volume));
    }

    /// <summary>
    /// The source's volume times the scale is held to 0..1: 0.8 * 2 = 1.6 becomes 1, and 1 * -1
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f, 0.25f)]
    [InlineData(0.8f, 2f, 1f)]
    [InlineData(1f, -1f, 0f)]
    public void Volumes_are_clamped(float sourceVolume, float scale, float expected)
    {
        var world = NewWorld();
        var source = world.CreateObject("Speaker").Add<AudioSource>();
        source.Volume = sourceVolume;
        source.PlayOneShot(new AudioClip("x", new float[10]), scale);
        Assert.Equal(expected, world.Audio.Played.Single().Volume, 5);
    }

    [Fact]
    public void A_muted_source_or_a_missing_clip_plays_nothing_and_the_master_volume_reaches_the_device()
    {
        var device = new CountingDevice();
        var world = NewWorld(device);
        var source = world.CreateObject("Speaker").Add<AudioSource>();
        source.PlayOneShot(null);
        source.Mute = true;
        source.PlayOneShot(new AudioClip("x", new float[10]));
        Assert.Empty(world.Audio.Played);

        world.Audio.Volume = 0f;
        Assert.Equal(0f, device.Master);
        world.Audio.Volume = 3f;
        Assert.Equal(1f, world.Audio.Volume);
    }

    [Fact]
    public void The_enabled_camera_of_highest_depth_draws()
    {
        var world = NewWorld();
        var ring = world.CreateObject("RingCam").Add<Camera>();
        var knockdown = world.CreateObject("KOCam").Add<Camera>();
        knockdown.Depth = 1;
        Assert.Same(knockdown, world.Cameras.Drawing);

        knockdown.Enabled = false;
        Assert.Same(ring, world.Cameras.Drawing);

        // Switching off the owner takes its camera out of the choice though the camera itself is
        // still enabled, which leaves none to draw.
        ring.Owner.SetActive(false);
        Assert.Null(world.Cameras.Drawing);

        knockdown.Enabled = true;
        ring.Owner.SetActive(true);
        Assert.Same(knockdown, world.Cameras.Drawing);
    }
}
