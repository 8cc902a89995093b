using Braxholm.Platform;
using Braxholm.Game.Progression;
using Braxholm.Game.Services;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// Takes the presses of the fight scene's pages (pause, win, fail) by button name and acts on them by the
/// page state; owns the pause page's sound button and two screen flashes.
/// </summary>
public sealed class InGameUI_mananger : Component
{
    public static InGameUI_mananger? Instance;

    public SceneObject? goLevelFailedPage;
    public Image? goFadePanel;
    public Image? HUD_BG;
    public Rgba mycolor;
    public Sprite? imSoundOn;
    public Sprite? ImSoundOff;
    public Image? _goSoundButton;
    public Text? mtSoundTxt;

    // Each panel keeps the colour captured for its own flash, so a HUD flash under way keeps its colour
    // when the white-out starts over it.
    private Rgba _fadeColour;
    private Rgba _hudColour;

    /// <summary>What the free-coins button pays.</summary>
    public const int FreeCoins = 500;

    static InGameUI_mananger() => GameStatics.Register(static () => Instance = null);

    protected override void OnEnabled()
    {
        Instance = this;
        // The default goes in before the face is drawn, so a first fight's button says "SOUND ON" as it is.
        if (!World.Settings.HasKey(StaticVaraiables.SoundStatus)) World.Settings.SetInt(StaticVaraiables.SoundStatus, 1);
        SoundSwitch.ApplyStored(World);
        SetImages();
    }

    private readonly UnknownCommands _unknownCommands = new(MenuCommands.FightPageCommands, nameof(InGameUI_mananger));

    public void OnButtonClick(string ButtonName)
    {
        string name = (ButtonName ?? "").ToLowerInvariant();
        _unknownCommands.Note(World.Log, name);
        switch (StaticVaraiables.mGameState)
        {
            case eGAME_STATE.GamePause:
                if (name == MenuCommands.Menu) GoToMenu();
                else if (name == MenuCommands.Restart) Restart("pause");
                else if (name == MenuCommands.Sound) SoundButtonFunctionality();
                break;
            case eGAME_STATE.LevelWin:
                if (name == MenuCommands.Menu) GoToMenu();
                else if (name == MenuCommands.Watch) FreeCoinsForVideo();
                break;
            case eGAME_STATE.LevelFailed:
                if (name == MenuCommands.Menu) GoToMenu();
                else if (name == MenuCommands.Restart) Restart("levelfail");
                else if (name == MenuCommands.Watch) FreeCoinsForVideo();
                break;
        }
    }

    private void GoToMenu()
    {
        if (GameConfigs.mee.Exists()) GameConfigs.mee.ShowVideoAd();
        World.Settings.SetInt(StaticVaraiables.Gamemodestring, (int)eGAME_MODE.QuickPlayerMode);
        LoadThroughLoadingScene(SceneNames.MenuNew);
    }

    private void Restart(string adPlacement)
    {
        if (GameConfigs.mee.Exists()) GameConfigs.mee.ShowAd(adPlacement);
        LoadThroughLoadingScene(SceneNames.Boxing);
    }

    private void LoadThroughLoadingScene(string target)
    {
        StaticVaraiables._SceneToLoad = target;
        World.Scenes.Load(SceneNames.Loading);
    }

    private void FreeCoinsForVideo()
    {
        StoreManager.AddCoins(World, FreeCoins, true);
        if (CoinsStatus.mee.Exists()) CoinsStatus.mee.updateCoins();
    }

    // ---- flashes: an alpha ramp up and, a little later, down, on the captured colour ----

    public void Alphaval()
    {
        if (!goFadePanel.Exists()) return;
        _fadeColour = goFadePanel.Colour;
        Flash(goFadePanel, 255f, 0.1f, 0.2f, 0.5f, nameof(FadePanelAlpha));
    }

    public void Alphaval_HUD()
    {
        if (!HUD_BG.Exists()) return;
        _hudColour = HUD_BG.Colour;
        Flash(HUD_BG, 150f, 0.1f, 0.3f, 2f, nameof(HudAlpha));
    }

    // The player's flash strength lowers the peak; at 0 the panel does not flash at all.
    private void Flash(Image panel, float peak, float upSeconds, float downSeconds, float downDelay, string setter)
    {
        mycolor = panel.Colour;
        peak *= Accessibility.FlashStrength(World);
        if (peak <= 0f) return;
        var tweens = World.Tweens;
        tweens.Value(panel.Owner, 0f, peak, upSeconds).Ease(Ease.Linear).OnUpdate(Owner, setter);
        tweens.Value(panel.Owner, peak, 0f, downSeconds).Delay(downDelay).Ease(Ease.Linear).OnUpdate(Owner, setter);
    }

    /// <summary>Tween step of the white-out flash: a value from 0 to 255.</summary>
    public void FadePanelAlpha(float value)
    {
        if (goFadePanel.Exists()) goFadePanel.Colour = _fadeColour.WithAlpha(value / 255f);
    }

    /// <summary>Tween step of the HUD flash: a value from 0 to 150.</summary>
    public void HudAlpha(float value)
    {
        if (HUD_BG.Exists()) HUD_BG.Colour = _hudColour.WithAlpha(value / 255f);
    }

    // ---- sound button ----

    public void SoundButtonFunctionality()
    {
        SoundSwitch.Toggle(World);
        SetImages();
    }

    public void SetImages() => SoundSwitch.ShowFace(World, _goSoundButton, imSoundOn, ImSoundOff, mtSoundTxt);

    public void ShowLevelFailed()
    {
        if (goLevelFailedPage.Exists()) goLevelFailedPage.SetActive(true);
    }

    public void CloseLevelFailed()
    {
        if (goLevelFailedPage.Exists()) goLevelFailedPage.SetActive(false);
    }
}
