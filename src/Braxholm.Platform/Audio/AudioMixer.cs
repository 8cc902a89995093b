namespace Braxholm.Platform;

/// <summary>Where sound goes: a real device in the desktop host, nowhere in the headless one.</summary>
public interface IAudioDevice
{
    void Play(AudioClip clip, float volume);
    void SetMasterVolume(float volume);
}

/// <summary>A device that plays nothing, for machines without sound and for tests.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public void Play(AudioClip clip, float volume) { }
    public void SetMasterVolume(float volume) { }
}

public readonly record struct PlayedSound(string Clip, double GameTime, long Frame, float Volume, string Source);

/// <summary>Groups of sounds whose loudness the player sets apart from each other.</summary>
public enum SoundChannel { Effects, Voice, Crowd, Count }

/// <summary>The world's audio: a global volume, the device, and (when asked) a record of every sound played.</summary>
public sealed class AudioMixer
{
    private readonly GameClock _clock;
    private readonly List<PlayedSound> _played = new();
    private float _volume = 1f;
    private float _masterLevel = 1f;
    private readonly float[] _channelLevels = [1f, 1f, 1f];

    internal AudioMixer(GameClock clock, IAudioDevice device)
    {
        _clock = clock;
        Device = device;
    }

    public IAudioDevice Device { get; set; }

    public bool RecordPlayback { get; set; }

    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>Output volume of everything, 0 to 1: the game's sound switch.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            Device.SetMasterVolume(OutputVolume);
        }
    }

    /// <summary>The player's master loudness, 0 to 1, under the switch.</summary>
    public float MasterLevel
    {
        get => _masterLevel;
        set
        {
            _masterLevel = Level(value);
            Device.SetMasterVolume(OutputVolume);
        }
    }

    /// <summary>What the device is told: the switch times the master loudness.</summary>
    public float OutputVolume => _volume * _masterLevel;

    public float ChannelLevel(SoundChannel channel) => _channelLevels[(int)channel];

    public void SetChannelLevel(SoundChannel channel, float level) => _channelLevels[(int)channel] = Level(level);

    internal void Play(AudioClip clip, float volume, AudioSource source)
    {
        volume *= _channelLevels[(int)source.Channel];
        if (RecordPlayback)
            _played.Add(new PlayedSound(clip.Name, _clock.Time, _clock.Frame, volume, source.Owner.Name));
        Device.Play(clip, volume);
    }

    private static float Level(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
