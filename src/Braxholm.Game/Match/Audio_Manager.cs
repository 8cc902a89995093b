using Braxholm.Platform;

namespace Braxholm.Game;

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
        Invoke(nameof(KO_1), KnockdownEchoDelay);
    }

    public void KO_1() => Play(KO_Src, KO_BG);
    public void KO10_Sound() => Play(KO10_Src, KO10_BG);
    public void Bell_Sound() => Play(Bell_Src, Bell_BG);
    public void LevelWin_Sound() => Play(LevelWin_Src, LevelWin_BG);
    public void LevelFail_Sound() => Play(LevelFail_Src, LevelFail_BG);

    public void One() => Play(One_Src, One_BG);
    public void Two() => Play(Two_Src, Two_BG);
    public void Three() => Play(Three_Src, Three_BG);
    public void Four() => Play(Four_Src, Four_BG);
    public void Five() => Play(Five_Src, Five_BG);
    public void Six() => Play(Six_Src, Six_BG);
    public void Seven() => Play(Seven_Src, Seven_BG);
    public void Eight() => Play(Eight_Src, Eight_BG);
    public void Nine() => Play(Nine_Src, Nine_BG);
    public void Ten() => Play(Ten_Src, Ten_BG);

    private static void Play(AudioSource? source, AudioClip? clip)
    {
        if (source.Exists()) source!.PlayOneShot(clip);
    }
}
