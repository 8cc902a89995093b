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

/// <summary>The world's audio: a global volume, the device, and (when asked) a record of every sound played.</summary>
public sealed class AudioMixer
{
    private readonly GameClock _clock;
    private readonly List<PlayedSound> _played = new();
    private float _volume = 1f;

    internal AudioMixer(GameClock clock, IAudioDevice device)
    {
        _clock = clock;
        Device = device;
    }

    public IAudioDevice Device { get; set; }

    public bool RecordPlayback { get; set; }

    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>Output volume of everything, 0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            Device.SetMasterVolume(_volume);
        }
    }

    internal void Play(AudioClip clip, float volume, AudioSource source)
    {
        if (RecordPlayback)
            _played.Add(new PlayedSound(clip.Name, _clock.Time, _clock.Frame, volume, source.Owner.Name));
        Device.Play(clip, volume);
    }
}
