using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Match;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>What each control of the fight's screen and pages calls, by method name.</summary>
public static class FightButtons
{
    /// <summary>The touch pads, as every scene with the fight's screen has them.</summary>
    public static void BindPads(FightHudParts hud, SwipeController swipes)
    {
        // The pads say which hand before the gesture of the same touch is read, so they act on the press.
        hud.LeftPad.Press.Bind(swipes, nameof(SwipeController.TouchPad_Left));
        hud.RightPad.Press.Bind(swipes, nameof(SwipeController.TouchPad_Right));
    }

    /// <summary>Block, held, and dodge, as every scene with the fight's screen has them.</summary>
    public static void BindGuard(FightHudParts hud, UI_Handler ui)
    {
        hud.Block.Press.Bind(ui, nameof(UI_Handler.Block_Button_Pressed));
        hud.Block.Release.Bind(ui, nameof(UI_Handler.Block_Button_Released));
        hud.Dodge.Press.Bind(ui, nameof(UI_Handler.Dodge_Button_pressed));
    }

    public static void Bind(FightControllers c, FightHudParts hud, FightPageParts pages)
    {
        var ui = hud.Canvas.Owner.GetComponent<UI_Handler>()!;
        var announcer = hud.Announcements.GetComponent<HUDRoundAnimation>()!;

        BindPads(hud, c.Swipes);
        BindGuard(hud, ui);
        hud.Dodge.Press.Bind(c.Audio, nameof(Audio_Manager.DodgeSound));
        hud.Pause.Press.Bind(c.Audio, nameof(Audio_Manager.ButtonClickSound));
        hud.Pause.Click.Bind(c.Game, nameof(GameManager.On_Pause));

        // A flash is tapped on the way down: it may vanish before the finger lifts.
        hud.Decoy.Press.Bind(c.Game, nameof(GameManager.Player_lose));
        hud.Target.Press.Bind(c.Game, nameof(GameManager.Player_Getup));

        pages.NextRound.Click.Bind(announcer, nameof(HUDRoundAnimation.FightStart));
        pages.ReviveButton.Click.Bind(announcer, nameof(HUDRoundAnimation.ShowReviveAdd));

        // The buttons start to slide out as RESUME goes down; a press dragged off it brings them back.
        var pauseMotion = pages.Pause.GetComponent<PauseTweening>()!;
        pages.Resume.Press.Bind(pauseMotion, nameof(PauseTweening.OutTweenPause));
        pages.Resume.Cancelled.Bind(pauseMotion, nameof(PauseTweening.ReturnButtons));
        pages.Resume.Click.Bind(c.Game, nameof(GameManager.On_Resume));
        c.Swipes.Owner.GetComponent<KeyAndPadControls>()!.ResumeButton = pages.Resume;
        pages.PauseRestart.Click.Bind(c.Pages, nameof(InGameUI_mananger.OnButtonClick), MenuCommands.Restart);
        pages.PauseMenu.Click.Bind(c.Pages, nameof(InGameUI_mananger.OnButtonClick), MenuCommands.Menu);
        pages.Sound.Click.Bind(c.Pages, nameof(InGameUI_mananger.OnButtonClick), MenuCommands.Sound);

        var win = pages.Win.Page.GetComponent<LevelWinPage>()!;
        pages.Win.DoubleReward.Click.Bind(win, nameof(LevelWinPage.DoubleReward));
        pages.Win.Watch.Click.Bind(c.Pages, nameof(InGameUI_mananger.OnButtonClick), MenuCommands.Watch);
        pages.Win.Continue.Click.Bind(c.Game, nameof(GameManager.NextLevel));
        pages.Win.Menu.Click.Bind(c.Pages, nameof(InGameUI_mananger.OnButtonClick), MenuCommands.Menu);

        var fail = pages.Fail.Page.GetComponent<LevelFailedPage>()!;
        pages.Fail.DoubleReward.Click.Bind(fail, nameof(LevelFailedPage.DoubleReward));
        pages.Fail.Watch.Click.Bind(c.Pages, nameof(InGameUI_mananger.OnButtonClick), MenuCommands.Watch);
        pages.Fail.Restart!.Click.Bind(c.Pages, nameof(InGameUI_mananger.OnButtonClick), MenuCommands.Restart);
        pages.Fail.Continue.Click.Bind(c.Game, nameof(GameManager.LevelFail));
        pages.Fail.Menu.Click.Bind(c.Pages, nameof(InGameUI_mananger.OnButtonClick), MenuCommands.Menu);

        foreach (var button in pages.Buttons) button.Press.Bind(c.Audio, nameof(Audio_Manager.ButtonClickSound));
    }
}
