/*
 * Builds the audio objects of one scene and wires them to the shared sound bank. AddAudioManager
 * creates a root object carrying an Audio_Manager, then fills its fields in pairs: a fresh child
 * source from the Source helper and a clip from SoundBank. Once the sources exist, it moves the
 * spoken count and the knockdown crowd to their own sound channels and returns the manager.
 * Sources are new for each call, while the clips are the same objects in every scene.
 */
using Braxholm.Platform;
using Braxholm.Game.Match;

namespace Braxholm.Game.Rigs.Sounds;

/// <summary>
/// Sets up a scene's <see cref="Audio_Manager"/>: one child object with an audio source per cue, named
/// after the source field, and the bank's clip in each clip field.
/// </summary>
public static class SoundRig
{
    public const string ObjectName = "Audio_Manager";

    /// <summary>
    /// Each call adds another root without looking for an existing one, so call it once for each
    /// manager wanted.
    /// </summary>
    public static Audio_Manager AddAudioManager(Scene scene, SceneObject? parent = null)
    {
        var root = scene.CreateObject(ObjectName, parent);
        var m = root.Add<Audio_Manager>();
        // The first call in the process builds the whole bank here, so it takes longer than later
        // ones, and a missing count recording throws from this line.
        var bank = SoundBank.Shared;

        // The menu's music and the opponent-selection source belong to the menu scenes; no cue plays them.
        m.MenuBGSrc = Source(root, nameof(Audio_Manager.MenuBGSrc));
        m.AISelectionSrc = Source(root, nameof(Audio_Manager.AISelectionSrc));
        m.AISelectionBG = bank.OpponentSelect;

        // Despite the field names, this pair carries the dodge swish; the selection blip went to
        // AISelectionBG above.
        m.PlayerselSrc = Source(root, nameof(Audio_Manager.PlayerselSrc)); m.PlayerSelectionBG = bank.Dodge;
        m.ButtonClickSrc = Source(root, nameof(Audio_Manager.ButtonClickSrc)); m.ButtonClickBG = bank.ButtonClick;
        m.PunchStartSrc = Source(root, nameof(Audio_Manager.PunchStartSrc)); m.PunchStartBG = bank.PunchWhoosh;
        m.PunchLandSrc = Source(root, nameof(Audio_Manager.PunchLandSrc)); m.PunchLandBG = bank.PunchLand;
        m.HurtSrc = Source(root, nameof(Audio_Manager.HurtSrc)); m.HurtBG = bank.PlayerHurt;
        m.HurtAISrc = Source(root, nameof(Audio_Manager.HurtAISrc)); m.HurtAIBG = bank.OpponentHurt;
        m.BlockSrc = Source(root, nameof(Audio_Manager.BlockSrc)); m.BlockBG = bank.Block;
        // The three KO pairs are easily swapped: KO1 is the body hitting the canvas, KO the
        // crowd's reaction, and KO10 the rapid bells.
        m.KO1_Src = Source(root, nameof(Audio_Manager.KO1_Src)); m.KO1_BG = bank.KnockdownFall;
        m.KO_Src = Source(root, nameof(Audio_Manager.KO_Src)); m.KO_BG = bank.KnockdownCrowd;
        m.KO10_Src = Source(root, nameof(Audio_Manager.KO10_Src)); m.KO10_BG = bank.KnockoutBells;
        m.Bell_Src = Source(root, nameof(Audio_Manager.Bell_Src)); m.Bell_BG = bank.Bell;
        m.LevelWin_Src = Source(root, nameof(Audio_Manager.LevelWin_Src)); m.LevelWin_BG = bank.WinFanfare;
        m.LevelFail_Src = Source(root, nameof(Audio_Manager.LevelFail_Src)); m.LevelFail_BG = bank.LoseStinger;

        var count = bank.Count;
        // Indexes run one behind the names, so One takes count[0] and Ten takes count[9]. A list
        // of fewer than ten words would throw here.
        m.One_Src = Source(root, nameof(Audio_Manager.One_Src)); m.One_BG = count[0];
        m.Two_Src = Source(root, nameof(Audio_Manager.Two_Src)); m.Two_BG = count[1];
        m.Three_Src = Source(root, nameof(Audio_Manager.Three_Src)); m.Three_BG = count[2];
        m.Four_Src = Source(root, nameof(Audio_Manager.Four_Src)); m.Four_BG = count[3];
        m.Five_Src = Source(root, nameof(Audio_Manager.Five_Src)); m.Five_BG = count[4];
        m.Six_Src = Source(root, nameof(Audio_Manager.Six_Src)); m.Six_BG = count[5];
        m.Seven_Src = Source(root, nameof(Audio_Manager.Seven_Src)); m.Seven_BG = count[6];
        m.Eight_Src = Source(root, nameof(Audio_Manager.Eight_Src)); m.Eight_BG = count[7];
        m.Nine_Src = Source(root, nameof(Audio_Manager.Nine_Src)); m.Nine_BG = count[8];
        m.Ten_Src = Source(root, nameof(Audio_Manager.Ten_Src)); m.Ten_BG = count[9];

        // The referee's count is the voice the player sets apart; the roar after a knockdown is the crowd.
        foreach (var voice in new[] { m.One_Src, m.Two_Src, m.Three_Src, m.Four_Src, m.Five_Src, m.Six_Src, m.Seven_Src,
                     m.Eight_Src, m.Nine_Src, m.Ten_Src })
            voice.Channel = SoundChannel.Voice;
        // Channels are set on the source objects, so this has to follow their creation. Sources
        // not named here or in the loop keep the channel they were created with.
        m.KO_Src.Channel = SoundChannel.Crowd;
        return m;
    }

    /// <summary>
    /// Callers pass nameof of the manager's field, so renaming a field renames its child object
    /// too. The source comes back without a clip, since clips are stored on the manager.
    /// </summary>
    private static AudioSource Source(SceneObject root, string name) =>
        root.Scene.CreateObject(name, root).Add<AudioSource>();
}
