using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>
/// The one place that plays the game's sound effects. Each cue plays one clip once on its own source, as a
/// one-shot, so it never cuts off what that source is already playing. Clips and sources come in pairs.
/// </summary>
public sealed class Audio_Manager : Component
{
    public static Audio_Manager? Instance;

    public AudioClip? MenuBG, PlayerSelectionBG, AISelectionBG, ButtonClickBG, PunchStartBG, PunchLandBG, HurtBG,
        HurtAIBG, BlockBG, KO_BG, KO1_BG, KO10_BG, Bell_BG, LevelWin_BG, LevelFail_BG,
        One_BG, Two_BG, Three_BG, Four_BG, Five_BG, Six_BG, Seven_BG, Eight_BG, Nine_BG, Ten_BG;

    public AudioSource? MenuBGSrc, PlayerselSrc, AISelectionSrc, ButtonClickSrc, PunchStartSrc, PunchLandSrc, HurtSrc,
        HurtAISrc, BlockSrc, KO_Src, KO1_Src, KO10_Src, Bell_Src, LevelWin_Src, LevelFail_Src,
        One_Src, Two_Src, Three_Src, Four_Src, Five_Src, Six_Src, Seven_Src, Eight_Src, Nine_Src, Ten_Src;

    /// <summary>The knockdown's second sound follows the first after this long.</summary>
    public const float KnockdownEchoDelay = 1f;

    static Audio_Manager() => GameStatics.Register(static () => Instance = null);

    // At start, not when created: a caller in the same first frame before it may find no instance.
    protected override void OnStart() => Instance = this;

    public void ButtonClickSound() => Play(ButtonClickSrc, ButtonClickBG);
    public void DodgeSound() => Play(PlayerselSrc, PlayerSelectionBG);
    public void Punch_Start() => Play(PunchStartSrc, PunchStartBG);
    public void Punch_Land() => Play(PunchLandSrc, PunchLandBG);
    public void HurtSoundPlayer() => Play(HurtSrc, HurtBG);
    public void HurtSoundAI() => Play(HurtAISrc, HurtAIBG);
    public void BlockSound() => Play(BlockSrc, BlockBG);

    public void KO_Sound()
    {
        Play(KO1_Src, KO1_BG);
        SoundCaptions.Say(CaptionKnockdown);
        Invoke(nameof(KO_1), KnockdownEchoDelay);
    }

    public void KO_1()
    {
        Play(KO_Src, KO_BG);
        SoundCaptions.Say(CaptionCrowd);
    }

    public void KO10_Sound()
    {
        Play(KO10_Src, KO10_BG);
        SoundCaptions.Say(CaptionKnockout);
    }

    public void Bell_Sound()
    {
        Play(Bell_Src, Bell_BG);
        SoundCaptions.Say(CaptionBell);
    }
    public void LevelWin_Sound() => Play(LevelWin_Src, LevelWin_BG);
    public void LevelFail_Sound() => Play(LevelFail_Src, LevelFail_BG);

    public void One() => Count(One_Src, One_BG, 1);
    public void Two() => Count(Two_Src, Two_BG, 2);
    public void Three() => Count(Three_Src, Three_BG, 3);
    public void Four() => Count(Four_Src, Four_BG, 4);
    public void Five() => Count(Five_Src, Five_BG, 5);
    public void Six() => Count(Six_Src, Six_BG, 6);
    public void Seven() => Count(Seven_Src, Seven_BG, 7);
    public void Eight() => Count(Eight_Src, Eight_BG, 8);
    public void Nine() => Count(Nine_Src, Nine_BG, 9);
    public void Ten() => Count(Ten_Src, Ten_BG, 10);

    // What the captions say for the sounds that carry meaning; the count's numbers are the referee's words.
    public const string CaptionKnockdown = "[KNOCKDOWN!]";
    public const string CaptionCrowd = "[THE CROWD ROARS]";
    public const string CaptionKnockout = "[KO! THE BELLS RING]";
    public const string CaptionBell = "[BELL]";
    public static readonly string[] CountWords = ["ONE", "TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN", "EIGHT", "NINE", "TEN"];

    public static string CountCaption(int n) => "REFEREE: " + CountWords[n - 1];

    private static void Count(AudioSource? source, AudioClip? clip, int n)
    {
        Play(source, clip);
        SoundCaptions.Say(CountCaption(n));
    }

    private static void Play(AudioSource? source, AudioClip? clip)
    {
        if (source.Exists()) source.PlayOneShot(clip);
    }
}
