using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Audio;

/// <summary>
/// Plays clips through Raylib. Each clip becomes a Raylib sound the first time it plays, kept on the clip,
/// with a few aliases of it so the same punch or whoosh can overlap itself.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    // Enough for a flurry of the same punch; a fifth at once takes over the one started longest ago.
    private const int VoicesPerClip = 4;

    private readonly List<ClipVoices> _loaded = new();

    private sealed class ClipVoices(Sound sound)
    {
        public readonly Sound Sound = sound;
        public readonly Sound[] Voices = new Sound[VoicesPerClip];
        public int VoiceCount;
        public int Next;
    }

    /// <summary>Opens the default output; null when there is none (no sound card, no server).</summary>
    public static RaylibAudioDevice? TryOpen()
    {
        AlsaMessages.Quiet(true);
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            AlsaMessages.Quiet(false);
        }
        return Raylib.IsAudioDeviceReady() ? new RaylibAudioDevice() : null;
    }

    public void Play(AudioClip clip, float volume)
    {
        if (clip.Samples.Length == 0) return;
        var voices = clip.HostData as ClipVoices ?? Load(clip);
        var voice = PickVoice(voices);
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(volume);

    private Sound PickVoice(ClipVoices voices)
    {
        for (int i = 0; i < voices.VoiceCount; i++)
            if (!Raylib.IsSoundPlaying(voices.Voices[i])) return voices.Voices[i];
        if (voices.VoiceCount < VoicesPerClip)
        {
            var alias = voices.VoiceCount == 0 ? voices.Sound : Raylib.LoadSoundAlias(voices.Sound);
            voices.Voices[voices.VoiceCount++] = alias;
            return alias;
        }
        var oldest = voices.Voices[voices.Next];
        voices.Next = (voices.Next + 1) % VoicesPerClip;
        Raylib.StopSound(oldest);
        return oldest;
    }

    private ClipVoices Load(AudioClip clip)
    {
        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length, // frames; the clip is mono
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples into the device's format
        }
        var voices = new ClipVoices(sound);
        clip.HostData = voices;
        _loaded.Add(voices);
        return voices;
    }

    public void Dispose()
    {
        foreach (var voices in _loaded)
        {
            for (int i = 1; i < voices.VoiceCount; i++) Raylib.UnloadSoundAlias(voices.Voices[i]);
            Raylib.UnloadSound(voices.Sound);
        }
        _loaded.Clear();
        Raylib.CloseAudioDevice();
    }
}
