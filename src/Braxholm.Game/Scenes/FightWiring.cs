using Braxholm.Platform;
using Braxholm.Game.Match;
using Braxholm.Game.Menus;
using Braxholm.Game.Progression;
using Braxholm.Game.Rigs;

namespace Braxholm.Game.Scenes;

/// <summary>
/// Gives every fight component the objects, widgets and values it works with, once all of them are built.
/// The buttons are bound in <see cref="FightButtons"/>.
/// </summary>
public static class FightWiring
{
    /// <summary>Start delay of each announcement and count tween.</summary>
    public const float AnnouncementDelay = 0.1f;

    /// <summary>
    /// Seconds between flashes of the get-up game. Each flash stays up for a second and its end hides
    /// whichever image is showing then, so the interval must be longer than that second, or every new image
    /// would vanish a moment after it came up. The short blank between two flashes makes each one read as new;
    /// over the 6.4 s the game is open a player sees about five, and needs two targets among them.
    /// </summary>
    public const float GetUpFlashInterval = 1.2f;

    /// <summary>
    /// Seconds per picture of the get-up countdown: its dial runs empty (the sixth tick, 1 + 5 × 1.1 s after
    /// the game opens) just after the count reaches 5 (4 × 1.6 s), so the count of 5 is what decides.
    /// </summary>
    public const float CountdownTick = 1.1f;

    public static void Wire(FightControllers c, FightStageParts stage, FightBoxerParts boxers, FightHudParts hud, FightPageParts pages)
    {
        Referee(c, stage, boxers);
        Screen(c, hud, pages);
        Announcer(hud);
        GetUpGame(hud);
        ResultPages(c, stage, boxers, pages);
        Ringside(c, stage);
        c.Swipes.SwipeLength = BoxingScene.SwipeLength;
        FightButtons.Bind(c, hud, pages);
        FightReportWiring.Wire(pages);
        // Last, so it starts after the fight controller has picked the pair.
        hud.Canvas.Owner.Add<FightNameplates>();
    }

    internal static void Referee(FightControllers c, FightStageParts stage, FightBoxerParts boxers)
    {
        var game = c.Game;
        game.MainCam = stage.MainCam;
        game.KOCam = stage.KOCam;
        game.Blood_Splash = stage.BloodSplash;
        game.Player_List.AddRange(boxers.Players);
        game.AI_Player_List.AddRange(boxers.Opponents);
        // The HUD shows the player in the gloves his model wears in the ring.
        game.Player_Img.AddRange(Portraits.PlayersAsWorn(game.World.Settings));
        game.AI_Player_Img.AddRange(Portraits.Opponents());
        c.Timer.Round_Time = BoxingScene.FirstRoundSeconds;
    }

    private static void Screen(FightControllers c, FightHudParts hud, FightPageParts pages)
    {
        var ui = Hud(hud);
        ui.ShowLevelComplete = pages.Win.Page;
        ui.ShowLevelFail = pages.Fail.Page;
        ui.Pause_Page = pages.Pause;
        ui.ReviveAdd = pages.Revive;
        ui.RoundFinishedPage = pages.RoundBreak;
        ui.RoundFinishedTxt = pages.RoundBreakTitle;

        var controller = c.Pages;
        controller.goLevelFailedPage = pages.Fail.Page;
        controller.goFadePanel = hud.FadePanel;
        controller.HUD_BG = hud.HudBackground;
        controller.imSoundOn = HudSprites.SoundOn;
        controller.ImSoundOff = HudSprites.SoundOff;
        controller._goSoundButton = pages.SoundFace;
        controller.mtSoundTxt = pages.SoundLabel;

        var pause = pages.Pause.Add<PauseTweening>();
        pause.mImg_Alpha = pages.PauseBackdrop;
        pause.mrect_btnGroup = pages.PauseButtons;

        hud.Blood.Owner.Add<BloodOverlay>().Overlay = hud.Blood;
    }

    /// <summary>The HUD component on the screen's canvas, with the screen's own widgets; the pages are the caller's.</summary>
    internal static UI_Handler Hud(FightHudParts hud)
    {
        var ui = hud.Canvas.Owner.Add<UI_Handler>();
        ui.Player_HealthBar = hud.PlayerHealth;
        ui.Player_StaminaBar = hud.PlayerStamina;
        ui.AI_HealthBar = hud.AIHealth;
        ui.AI_StaminaBar = hud.AIStamina;
        ui.Player_Img = hud.PlayerPortrait;
        ui.AI_Img = hud.AIPortrait;
        ui.Player_Name = hud.PlayerName;
        ui.AI_Name = hud.AIName;
        ui.Timer_Txt = hud.Clock;
        ui.Round_Txt = hud.Round;
        ui.HUD = hud.Hud;
        ui.KO_UI = hud.KnockdownGame;
        ui.KO_Slider = hud.GetUpMeter;
        return ui;
    }

    internal static HUDRoundAnimation Announcer(FightHudParts hud)
    {
        var announcer = hud.Announcements.Add<HUDRoundAnimation>();
        announcer.mtRoundText = hud.RoundText;
        announcer.mtfiGHTText = hud.FightText;
        announcer.mtFinalRoundText = hud.FinalRoundText;
        announcer.mtRoundFinishedText = hud.RoundFinishedText;
        announcer.mtKOCount = hud.KOCount;
        announcer.PlayerHit = hud.PlayerHit;
        announcer.AIHit = hud.AIHit;
        announcer.PlayerHitDisplay = hud.PlayerHitTotal;
        announcer.AIHitDisplay = hud.AIHitTotal;
        announcer.mtRoundNo = 1;
        announcer.Delay = AnnouncementDelay;
        return announcer;
    }

    internal static (KO_Getup Flashes, KO_Handler Countdown) GetUpGame(FightHudParts hud)
    {
        var flashes = hud.KnockdownArea.Add<KO_Getup>();
        flashes.Img = [hud.Decoy.Owner, hud.Target.Owner];
        flashes.DisplayDelay = GetUpFlashInterval;

        var countdown = hud.Countdown.Owner.Add<KO_Handler>();
        countdown.KO_Delay = CountdownTick;
        countdown.KO_CountdownImg.AddRange(HudSprites.Countdown);
        return (flashes, countdown);
    }

    private static void ResultPages(FightControllers c, FightStageParts stage, FightBoxerParts boxers, FightPageParts pages)
    {
        var win = pages.Win.Page.Add<LevelWinPage>();
        Fill(win, pages.Win, pages.ResultBackdrop);
        var fail = pages.Fail.Page.Add<LevelFailedPage>();
        Fill(fail, pages.Fail, pages.ResultBackdrop);
        fail._goRestartButton = pages.Fail.Restart!.Owner;
        pages.Win.Wallet.Owner.Add<CoinsStatus>().txt = pages.Win.Wallet;
        pages.Fail.Wallet.Owner.Add<CoinsStatus>().txt = pages.Fail.Wallet;

        FightStage.ResultCamera(pages.Win.Page, stage);
        FightStage.ResultCamera(pages.Fail.Page, stage);
        var staging = c.Staging;
        staging.PlayerSpawnPos = stage.PlayerSpawnPos;
        staging.AISpawnPos = stage.AISpawnPos;
        staging.Dummy_Player_List.AddRange(boxers.PlayerDummies);
        staging.Dummy_AI_Player_List.AddRange(boxers.OpponentDummies);
    }

    private static void Fill(ResultPage page, ResultPageParts parts, SceneObject backdrop)
    {
        page._goBeltImage = parts.Belt;
        page._Rewardobj = parts.Reward;
        page._goBg = backdrop;
        page.mtTotalPunch = parts.Punches;
        page.mtHitsTaken = parts.Taken;
        page.mtRounds = parts.Rounds;
        page.mtCash = parts.Cash;
        page.Btn_2XReward = parts.DoubleReward.Owner;
    }

    internal static void Ringside(FightControllers c, FightStageParts stage)
    {
        c.Stadiums.Stadiums.AddRange(stage.Stadiums);
        c.Stadiums.Rings.AddRange(stage.Rings);

        stage.KOCam.Owner.Add<CameraController>().Lookatpos = stage.RingCentre;
        var shake = stage.MainCam.Add<CameraShake>();
        shake.Enabled = false; // every enable is one shake, from the player's punches
        stage.MainCam.Add<Lookat>().Lookatpos = stage.MainCamTarget;
        stage.MainCam.Add<PlayerFade>();

        foreach (var (area, light) in stage.Flashes)
        {
            var flash = area.Add<CameraFlash>();
            flash.FlashLight = light;
            flash.FlashDelay = 1.3f;
        }
        stage.Cameraman.Add<CameramanController>().Campos = stage.CameramanSpot;
    }
}
