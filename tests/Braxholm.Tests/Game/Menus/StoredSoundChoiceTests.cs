using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Playthrough;
using Page = Braxholm.Game.State.eMENU_STATE;

namespace Braxholm.Tests.Game.Menus;

/// <summary>
/// The sound choice of an earlier run holds from the first frame of the next one: the title page and the menu
/// play at the stored choice before any page that shows the switch has opened.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class StoredSoundChoiceTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "braxholm-sound-" + Guid.NewGuid().ToString("N"));

    /// <summary>A device that notes the game's output volume at every sound it is asked to play.</summary>
    private sealed class Speaker(AudioMixer mixer) : IAudioDevice
    {
        public readonly List<(string Clip, float Volume)> Heard = new();
        public void Play(AudioClip clip, float volume) => Heard.Add((clip.Name, mixer.Volume * volume));
        public void SetMasterVolume(float volume) { }
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    [InlineData(null, 1f)]
    public void The_title_page_and_the_menu_play_at_the_stored_choice_from_the_first_frame(int? stored, float heardVolume)
    {
        // An earlier run: the tutorial done, and the sound switched off (or on, or never touched).
        var earlier = new StoredSettings(_dataFolder, new PlatformLog(() => 0));
        earlier.SetInt(PrefKeys.TutorialDone, 1);
        if (stored is { } choice) earlier.SetInt(PrefKeys.Sound, choice);

        using var host = new HeadlessHost(new BraxholmGame(), new HeadlessOptions { DataFolder = _dataFolder });
        var speaker = new Speaker(host.World.Audio);
        host.World.Audio.Device = speaker;
        var player = new Player(host);

        host.Step();
        Assert.Equal(heardVolume, host.World.Audio.Volume);
        player.WaitForPage(Page.TitlePage);
        player.Open(Page.MenuPage, "start");
        player.Open(Page.PlayerSelectionPage, "quickmode");
        player.Open(Page.MenuPage, "back");

        Assert.NotEmpty(speaker.Heard);
        Assert.All(speaker.Heard, sound => Assert.True(sound.Volume == heardVolume, $"{sound.Clip} heard at {sound.Volume}"));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (DirectoryNotFoundException) { }
        catch (IOException) { }
    }
}
