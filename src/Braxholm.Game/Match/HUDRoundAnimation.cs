using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>
/// The big words of the bout: the round number and the fight call at each round start, "FINAL ROUND",
/// "ROUND FINISHED", and the "+1" popups with the running hit totals. Every word pops up by scaling its
/// text from nothing; under reduced motion it stands at its reading size and fades in and out instead, on
/// the same timings. The knockdown count lives here too (HUDRoundAnimation.Count.cs).
/// </summary>
public sealed partial class HUDRoundAnimation : Component
{
    public static HUDRoundAnimation? Instance;

    public Text mtRoundText = null!;
    public Text mtfiGHTText = null!;
    public Text mtFinalRoundText = null!;
    public Text mtRoundFinishedText = null!;
    public Text mtKOCount = null!;
    public Text PlayerHit = null!;
    public Text AIHit = null!;
    public Text PlayerHitDisplay = null!;
    public Text AIHitDisplay = null!;
    public int mtRoundNo = 1;
    public float Delay;
    public int kocount = 1;

    public const float WordSeconds = 1f;
    public const float RoundTextDelay = 0.2f;
    public const float PopupSeconds = 0.25f;

    private static readonly Vector3 PopupScale = new(2f, 2f, 2f);
    /// <summary>Where a word stands under reduced motion: between the small start and the full size of its pop.</summary>
    private static readonly Vector3 StillWordScale = new(1.6f, 1.6f, 1f);

    /// <summary>A round announcement is running and its bell has not rung yet; the opponent throws nothing until it does.</summary>
    public bool BellPending { get; private set; }

    static HUDRoundAnimation() => GameStatics.Register(() => Instance = null);

    protected override void OnEnabled()
    {
        Instance = this;
        ScalingFunction();
    }

    /// <summary>The round announcement: "ROUND n", then the fight call, then the bell.</summary>
    public void ScalingFunction()
    {
        BellPending = true;
        Reveal(mtRoundText);
        Reveal(mtfiGHTText);
        Reveal(mtFinalRoundText);
        Reveal(mtRoundFinishedText);
        FlashHud();
        mtRoundText.Value = "ROUND " + mtRoundNo;
        PopUp(mtRoundText, RoundTextDelay, nameof(Seactivate));
    }

    public void Seactivate()
    {
        PopUp(mtfiGHTText, Delay, nameof(DeActivateText));
        mtRoundText.Owner.SetActive(false);
    }

    /// <summary>The fight call has been shown: the bell marks the start of fighting.</summary>
    public void DeActivateText()
    {
        mtfiGHTText.Owner.SetActive(false);
        BellPending = false;
        if (Audio_Manager.Instance.Exists()) Audio_Manager.Instance.Bell_Sound();
    }

    public void ShowFinal()
    {
        mtFinalRoundText.Value = "FINAL ROUND";
        PopUp(mtFinalRoundText, Delay, nameof(DeActivateFinal));
    }

    public void DeActivateFinal() => mtFinalRoundText.Owner.SetActive(false);

    public void ShowRoundFinish()
    {
        FlashHud();
        if (Audio_Manager.Instance.Exists()) Audio_Manager.Instance.Bell_Sound();
        mtRoundFinishedText.Value = "ROUND FINISHED";
        PopUp(mtRoundFinishedText, Delay, nameof(DeActivateFinish));
    }

    public void DeActivateFinish() => mtRoundFinishedText.Owner.SetActive(false);

    /// <summary>"+1" for a landed punch of the player; the total shows the counter before hit detection raises it.</summary>
    public void PlayerHitTextAnimation() => HitPopup(PlayerHit, PlayerHitDisplay, CollisionHandler.PlayerHitVal);

    public void AIHitTextAnimation() => HitPopup(AIHit, AIHitDisplay, CollisionHandler.AIHitval);

    public void FightStart()
    {
        if (GameTimer.Instance.Exists()) GameTimer.Instance.Start_Fight();
    }

    private void HitPopup(Text popup, Text total, int hits)
    {
        // A quick succession of punches restarts the popup from nothing.
        var obj = popup.Owner;
        World.Tweens.StopAll(obj);
        obj.LocalScale = Vector3.Zero;
        popup.Value = "+1";
        total.Value = RoundClockText.Hits(hits);
        if (Accessibility.ReducedMotion(World))
        {
            StillPops.FadeIn(World, obj, PopupScale, 0f);
            StillPops.FadeOut(World, obj, 2f * PopupSeconds);
            World.Tweens.Scale(obj, Vector3.Zero, 0f).Delay(2f * PopupSeconds);
            return;
        }
        StillPops.SetAlpha(obj, 1f);
        World.Tweens.Scale(obj, PopupScale, PopupSeconds).Ease(Ease.OutBack);
        World.Tweens.Scale(obj, Vector3.Zero, PopupSeconds).Delay(PopupSeconds).Ease(Ease.InBack);
    }

    private static void Reveal(Text word)
    {
        word.Owner.SetActive(true);
        word.Owner.LocalScale = Vector3.Zero;
    }

    /// <summary>Scales a word's x and y up to 2 over a second, then calls <paramref name="then"/> on this component.</summary>
    private void PopUp(Text word, float delay, string then)
    {
        var obj = word.Owner;
        if (Accessibility.ReducedMotion(World))
        {
            // The word fades in and out where it stands; a tween of nothing keeps the second it is up for.
            StillPops.FadeIn(World, obj, StillWordScale, delay);
            StillPops.FadeOut(World, obj, delay + WordSeconds);
            World.Tweens.Value(obj, 0f, 1f, WordSeconds).Delay(delay).OnComplete(Owner, then);
            return;
        }
        StillPops.SetAlpha(obj, 1f);
        World.Tweens.Scale(obj, Axes.XY, 2f, WordSeconds).Delay(delay).Ease(Ease.Linear).OnComplete(Owner, then);
    }

    private static void FlashHud()
    {
        if (InGameUI_mananger.Instance.Exists()) InGameUI_mananger.Instance.Alphaval_HUD();
    }
}
