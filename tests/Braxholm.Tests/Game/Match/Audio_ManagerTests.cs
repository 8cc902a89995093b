/*
 * Checks that the audio manager plays the right clip on the right source at the right frame. Scene
 * builds a host holding only the sound rig, the tests step it once so that Audio_Manager.Instance
 * is set, trigger cues and then read host.Sounds, the host's record of what was played. Nothing
 * has to be audible: clip name, source name and frame number are compared.
 */
using Braxholm.Game;
using Braxholm.Game.Rigs.Sounds;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Match;

[Collection(GameCollection.Name)]
public class Audio_ManagerTests
{
    private static HeadlessHost Scene(out Audio_Manager audio)
    {
        // A lambda cannot assign an out parameter, so the manager goes through this local. The
        // scene must be built while the host is constructed, or the null would be passed on.
        Audio_Manager made = null!;
        var host = new HeadlessHost(new TestGame("Sound").With("Sound", scene => made = SoundRig.AddAudioManager(scene)));
        audio = made;
        return host;
    }

    /// <summary>
    /// The cue is a method name taken with nameof, so renaming a method in Audio_Manager breaks the
    /// build here instead of leaving a stale string.
    /// </summary>
    public static TheoryData<string, string, string> Cues => new()
    {
        // cue, source it plays on, clip
        { nameof(Audio_Manager.ButtonClickSound), "ButtonClickSrc", "button-click" },
        { nameof(Audio_Manager.DodgeSound), "PlayerselSrc", "dodge-swish" },
        { nameof(Audio_Manager.Punch_Start), "PunchStartSrc", "punch-whoosh" },
        { nameof(Audio_Manager.Punch_Land), "PunchLandSrc", "punch-land" },
        { nameof(Audio_Manager.HurtSoundPlayer), "HurtSrc", "hurt-player" },
        { nameof(Audio_Manager.HurtSoundAI), "HurtAISrc", "hurt-opponent" },
        { nameof(Audio_Manager.BlockSound), "BlockSrc", "block" },
        { nameof(Audio_Manager.KO_1), "KO_Src", "knockdown-crowd" },
        { nameof(Audio_Manager.KO10_Sound), "KO10_Src", "knockout-bells" },
        { nameof(Audio_Manager.Bell_Sound), "Bell_Src", "bell" },
        { nameof(Audio_Manager.LevelWin_Sound), "LevelWin_Src", "win-fanfare" },
        { nameof(Audio_Manager.LevelFail_Sound), "LevelFail_Src", "lose-stinger" },
        { nameof(Audio_Manager.One), "One_Src", "count-one" },
        { nameof(Audio_Manager.Two), "Two_Src", "count-two" },
        { nameof(Audio_Manager.Three), "Three_Src", "count-three" },
        { nameof(Audio_Manager.Four), "Four_Src", "count-four" },
        { nameof(Audio_Manager.Five), "Five_Src", "count-five" },
        { nameof(Audio_Manager.Six), "Six_Src", "count-six" },
        { nameof(Audio_Manager.Seven), "Seven_Src", "count-seven" },
        { nameof(Audio_Manager.Eight), "Eight_Src", "count-eight" },
        { nameof(Audio_Manager.Nine), "Nine_Src", "count-nine" },
        { nameof(Audio_Manager.Ten), "Ten_Src", "count-ten" },
    };

    [Theory]
    [MemberData(nameof(Cues))]
    public void Each_cue_plays_its_clip_once_on_its_source(string cue, string source, string clip)
    {
        using var host = Scene(out var audio);
        host.Step();
        // Called by name, as scene wiring and animation events call it.
        MethodTable.Require(typeof(Audio_Manager), cue).Invoke(Audio_Manager.Instance!);
        // Single fails on silence as well as on a second sound, so a cue that also set off another
        // one would be caught.
        var played = Assert.Single(host.Sounds);
        Assert.Equal(source, played.Source);
        Assert.Equal(clip, played.Clip);
    }

    [Fact]
    public void A_knockdown_sounds_the_fall_at_once_and_the_crowd_one_second_later()
    {
        using var host = Scene(out var audio);
        host.Step();
        audio.KO_Sound();
        // Taken after the call but before any step, so it is the frame on which the fall must be
        // recorded.
        long frame = host.Frame;
        host.RunSeconds(2f);
        // At 60 steps a second, frame + 60 is exactly one second later. Collection requires
        // exactly two sounds, and the two seconds run above leave time for an unwanted third to
        // appear.
        Assert.Collection(host.Sounds,
            s => Assert.Equal(("knockdown-fall", "KO1_Src", frame), (s.Clip, s.Source, s.Frame)),
            s => Assert.Equal(("knockdown-crowd", "KO_Src", frame + 60), (s.Clip, s.Source, s.Frame)));
    }

    [Fact]
    public void Cues_overlap_rather_than_cut_each_other_off()
    {
        using var host = Scene(out var audio);
        host.Step();
        audio.Punch_Land();
        audio.Punch_Land();
        audio.HurtSoundAI();
        // Both landings must be in the record, in call order and with no step between them; a cue
        // that replaced the one before it would leave a shorter list.
        Assert.Equal(new[] { "punch-land", "punch-land", "hurt-opponent" }, host.Sounds.Select(s => s.Clip));
    }

    [Fact]
    public void The_manager_is_reachable_from_its_first_step_not_before()
    {
        using var host = Scene(out var audio);
        // Instance is still null although the manager object already exists, so code that runs
        // before the first step cannot rely on it.
        Assert.Null(Audio_Manager.Instance);
        host.Step();
        Assert.Same(audio, Audio_Manager.Instance);
    }

    [Fact]
    public void A_missing_source_or_clip_plays_nothing()
    {
        using var host = Scene(out var audio);
        host.Step();
        // Two different gaps are tried: the bell loses the object that carries its source, while
        // the player's hurt cue keeps its source and loses its clip, HurtBG. Each call must return
        // without throwing.
        host.World.Destroy(audio.Bell_Src!.Owner);
        audio.Bell_Sound();
        audio.HurtBG = null;
        audio.HurtSoundPlayer();
        Assert.Empty(host.Sounds);
    }
}
