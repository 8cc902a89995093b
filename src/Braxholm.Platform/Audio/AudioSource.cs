namespace Braxholm.Platform;

/// <summary>Plays clips on its object. One-shots overlap; each plays to its end.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;
    public bool Mute;
    /// <summary>Which of the player's loudness settings this source follows.</summary>
    public SoundChannel Channel = SoundChannel.Effects;

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || Mute) return;
        World.Audio.Play(clip, Math.Clamp(Volume * volumeScale, 0f, 1f), this);
    }

    public void Play() => PlayOneShot(Clip);
}
