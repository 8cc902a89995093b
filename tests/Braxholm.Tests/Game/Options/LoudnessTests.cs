/*
 * Puts a recording device in place of the host's audio output, plays a voice, a crowd and an
 * effect sound through Audio_Manager, and compares the loudness that arrives with the sliders and
 * the sound switch. A second test reads the note in the settings page's sound section before and
 * after the switch is clicked.
 */
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;
using Opt = Braxholm.Game.Options;

namespace Braxholm.Tests.Game.Options;

/// <summary>The loudness sliders under the sound switch: each group of the fight's sounds follows its own.</summary>
[Collection(GameCollection.Name)]
public sealed class LoudnessTests
{
    private sealed class Speaker : IAudioDevice
    {
        public float Master = 1f;
        public readonly List<(string Clip, float Volume)> Heard = new();
        /// <summary>
        /// The master volume is multiplied in as the clip is played, so a later change leaves
        /// earlier entries as they were.
        /// </summary>
        public void Play(AudioClip clip, float volume) => Heard.Add((clip.Name, volume * Master));
        public void SetMasterVolume(float volume) => Master = volume;
    }

    [Fact]
    public void The_count_the_crowd_and_the_effects_follow_their_sliders_and_the_switch_mutes_them_all()
    {
        using var host = FightScene.Open();
        var speaker = new Speaker();
        host.World.Audio.Device = speaker;
        var options = PlayerOptions.Of(host.World);
        options.Set(Opt.VoiceVolume, 0);
        options.Set(Opt.CrowdVolume, 50);
        options.Set(Opt.MasterVolume, 80);
        host.Step();
        var audio = Audio_Manager.Instance!;

        audio.One();
        audio.KO_1();
        audio.Bell_Sound();
        // In order of the calls: the voice at 0 gives 0, the crowd gives 0.5 × 0.8 = 0.4, and the
        // bell, with only the master lowered, gives 0.8.
        Assert.Equal([0f, 0.4f, 0.8f], speaker.Heard.Select(h => MathF.Round(h.Volume, 3)).ToArray());

        SoundSwitch.Toggle(host.World);
        speaker.Heard.Clear();
        audio.Bell_Sound();
        // Single also shows that a muted sound still reaches the device, at volume zero.
        Assert.Equal(0f, speaker.Heard.Single().Volume);
        // The sliders keep their places under the switch, to be heard again when it goes back on.
        SoundSwitch.Toggle(host.World);
        Assert.Equal(0.8f, speaker.Master, 3);
    }

    [Fact]
    public void A_muted_game_says_so_under_the_sliders()
    {
        using var game = new SettingsPageFixture(s => s.SetInt(PrefKeys.Sound, 0));
        game.OpenSettings();
        game.OpenSection("SOUND");
        Assert.Equal(MuteNote.MutedText, game.Host.Require("SettingsSection_Sound_Note").GetComponent<Text>()!.Value);
        // The switch is clicked in the GENERAL section, so the sound section has to be opened
        // again to read its note.
        game.OpenSection("GENERAL");
        game.Click("Btn_MenuSound");
        game.OpenSection("SOUND");
        Assert.Equal(MuteNote.OnText, game.Host.Require("SettingsSection_Sound_Note").GetComponent<Text>()!.Value);
    }
}
