using Braxholm.Platform;
using Braxholm.Game.Progression;
using Braxholm.Game.Services;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// The menu scene's page controller: it owns the page objects, shows one page at a time, turns every menu
/// button's name into an action for the page whose buttons are live, and leaves for the tutorial or the
/// fight through the loading scene. The page whose buttons are live changes only when a page has finished
/// coming in, so a press made during a transition still belongs to the page that is leaving.
/// </summary>
public sealed partial class UI_Manager : Component
{
    public static UI_Manager? Instance;

    public Text? Btn_Sign;
    public SceneObject? goTitlePage;
    public SceneObject? goMenuPage;
    public SceneObject? goCreditPage;
    public SceneObject? goPlayerSelectionPage;
    public SceneObject? ObjectsPlayer;
    public SceneObject? goTrophyMode;
    public SceneObject? goLevelSelectionPage;
    public SceneObject? PLayerobj;
    public SceneObject? goSettings;
    public SceneObject? _goFixture;
    public SceneObject? _goUpgradePage;
    public SceneObject? UpgradeOBJ;
    public Image? goFadePanel;
    public Rgba mycolor;
    public Button? Btn_FreeCash;

    /// <summary>What the "watch" button pays.</summary>
    public const int WatchReward = 500;

    static UI_Manager() => GameStatics.Register(static () => Instance = null);

    protected override void OnEnabled()
    {
        Instance = this;
        var settings = World.Settings;
        if (!settings.HasKey(PrefKeys.unlockedLevelStatus)) settings.SetInt(PrefKeys.unlockedLevelStatus, 0);
        if (!settings.HasKey(PrefKeys.newcash)) settings.SetInt(PrefKeys.newcash, 1000);
        WalletRepair.MendDebts(settings, World.Log);
        LockedChoiceRepair.MendPastOpen(settings, World.Log);
    }

    protected override void OnDisabled()
    {
        if (Instance == this) Instance = null;
    }

    public const int FirstCareerRung = 0;

    protected override void OnStart()
    {
        ShowFirstPage();
        var settings = World.Settings;
        // The same first rung the start scene writes, so the career opens on the one tile a new player has.
        if (!settings.HasKey(PrefKeys.Carrer_AI)) settings.SetInt(PrefKeys.Carrer_AI, FirstCareerRung);
        Check_InAppButtons();
        if (AdsManager.myScript.Exists())
        {
            AdsManager.myScript.MenuAd(settings.GetInt(PrefKeys.Carrer_AI));
            Invoke(nameof(FirstTimeAuthentication), 1f);
            Invoke(nameof(CheckSignInDelay), 1f);
        }
        if (!settings.HasKey(PrefKeys.Sound)) settings.SetInt(PrefKeys.Sound, 1);
    }

    /// <summary>
    /// Back from a bout (a page has closed before in this run) the menu opens on the page of the mode just
    /// played; back from the gym or straight after the tutorial on the main menu; otherwise on the title.
    /// </summary>
    private void ShowFirstPage()
    {
        if (GymVisit.Returning)
        {
            GymVisit.Returning = false;
            ShowMenuPage();
        }
        else if (StaticVaraiables.mPreviousMenuState != eMENU_STATE.None)
        {
            var mode = BoutChoice.ReadMode(World.Settings, World.Log);
            if (mode == eGAME_MODE.TournamentMode) ShowFixturePage();
            else if (mode == eGAME_MODE.CareerMode) ShowLevelSelectionPage();
            else ShowMenuPage();
        }
        else if (StaticVaraiables.TutotialPageNo == 1) ShowMenuPage();
        else ShowTitlePage();
    }

    /// <summary>Sign-in on first run.</summary>
    public void FirstTimeAuthentication()
    {
        if (AdsManager.myScript.Exists()) AdsManager.myScript.GP_Authentication();
    }

    /// <summary>Shows on the sign-in button what a press would do.</summary>
    public void CheckSignInDelay()
    {
        if (Btn_Sign.Exists()) Btn_Sign.Value = GameConfigs2015.CSignIn ? "Sign Out" : "Sign In";
    }

    public void DisablePlayer()
    {
        if (ObjectsPlayer.Exists()) ObjectsPlayer.SetActive(false);
    }

    /// <summary>Leaves the menu for the loading scene, which opens <c>StaticVaraiables._SceneToLoad</c>.</summary>
    public void LoadGame() => World.Scenes.Load(SceneNames.Loading);

    /// <summary>
    /// A quick flash of the fade panel: opaque within 0.1 s, held until 0.5 s, clear again at 0.7 s. The page
    /// swap behind it happens meanwhile.
    /// </summary>
    public void Alphaval()
    {
        if (!goFadePanel.Exists()) return;
        mycolor = goFadePanel.Colour;
        var panel = goFadePanel.Owner;
        // The player's flash strength lowers the peak; at 0 the swap shows as it is, with no flash.
        float peak = 255f * Accessibility.FlashStrength(World);
        if (peak <= 0f) return;
        World.Tweens.Value(panel, 0f, peak, 0.1f).Ease(Ease.Linear).OnUpdate(Owner, nameof(OnPanelFade));
        World.Tweens.Value(panel, peak, 0f, 0.2f).Delay(0.5f).Ease(Ease.Linear).OnUpdate(Owner, nameof(OnPanelFade));
    }

    /// <summary>Sets the fade panel's alpha, 0 to 255, keeping its own red, green and blue.</summary>
    public void OnPanelFade(float val)
    {
        if (goFadePanel.Exists()) goFadePanel.Colour = mycolor.WithAlpha(val / 255f);
    }

    public void WatchVideoFunction()
    {
        StoreManager.AddCoins(World, WatchReward, toastEnable: true);
        if (CoinsStatus.mee.Exists()) CoinsStatus.mee.updateCoins();
    }

    /// <summary>Hides the free-cash offer once the player has installed enough of the promoted games.</summary>
    public void Check_InAppButtons()
    {
        // The threshold is the hub's count of offered games, read by the ads manager so a bad setting cannot throw.
        if (AdsManager.myScript.Exists() && Btn_FreeCash.Exists()
            && AdsManager.myScript.DounloadedGamesCount >= AdsManager.myScript.DownloadGamesTotal())
            Btn_FreeCash.Owner.SetActive(false);
    }
}
