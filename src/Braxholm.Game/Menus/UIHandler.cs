using Braxholm.Platform;
using Braxholm.Game.Progression;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// The page switcher of a scene of the one-scene-per-page menu: it shows a page by id (hiding every other),
/// plays a page's way out, and handles the scene's shared buttons by their exact names.
/// </summary>
public sealed class UIHandler : Component
{
    public static UIHandler? _instance;

    public int currentPage;
    public int previousPage;
    public List<UIObject> _UIObject = new();

    /// <summary>One page entry: entries that share an id are shown and hidden together.</summary>
    public sealed class UIObject
    {
        public int mi_PageID;
        public SceneObject? mg_Object;

        public UIObject() { }

        public UIObject(int pageId, SceneObject page)
        {
            mi_PageID = pageId;
            mg_Object = page;
        }
    }

    public const int MenuPage = 0;
    public const int SettingsPage = 1;
    public const int ModePage = 3;
    public const int PlayerPage = 4;
    public const int RatePage = 12;

    /// <summary>How long the pause page shows before the game stops.</summary>
    public const float PauseDelay = 1f;

    static UIHandler() => GameStatics.Register(static () => _instance = null);

    protected override void OnCreated() => _instance = this;

    protected override void OnFrame()
    {
        if (World.Input.KeyDown(Key.A)) RequesttoEnableUIObject(SettingsPage);
    }

    public void RequesttoEnableUIObject(int PageID)
    {
        previousPage = currentPage;
        currentPage = PageID;
        for (int i = 0; i < _UIObject.Count; i++)
            if (_UIObject[i].mg_Object.Exists()) _UIObject[i].mg_Object!.SetActive(false);
        for (int i = 0; i < _UIObject.Count; i++)
        {
            var entry = _UIObject[i];
            if (entry.mi_PageID != PageID || !entry.mg_Object.Exists()) continue;
            var page = entry.mg_Object!;
            World.Log.Info("currentPage ====" + PageID);
            page.SetActive(true);
            var motion = page.GetComponent<PageAnimHandler>();
            if (motion.Exists()) motion.Call_TweenIn();
            World.Log.Info("INSUDEEEE True" + page.Name);
        }
    }

    /// <summary>Plays the page's way out; the page stays active.</summary>
    public void RequesttoDisableUIObject(int PageID)
    {
        previousPage = currentPage;
        currentPage = PageID;
        for (int i = 0; i < _UIObject.Count; i++)
        {
            var entry = _UIObject[i];
            if (entry.mi_PageID != PageID || !entry.mg_Object.Exists()) continue;
            var motion = entry.mg_Object.GetComponent<PageAnimHandler>();
            if (motion.Exists()) motion.Call_TweenOut();
        }
    }

    public void OnBtnClick(string Btn_Name)
    {
        switch (Btn_Name)
        {
            case "Btn_Settings":
                World.Log.Info("----Btn_Settings");
                RequesttoEnableUIObject(SettingsPage);
                break;
            case "Btn_Rate":
                World.Log.Info("---- Btn_Tilt");
                RequesttoEnableUIObject(RatePage);
                break;
            case "Btn_Cancel":
                World.Log.Info("----Btn_Cancel");
                RequesttoDisableUIObject(ModePage);
                break;
            case "Btn_Back":
                World.Log.Info("---- Btn_Back");
                // Whichever scene this is decides the page to go back to; the last match wins.
                if (Menuhandler.Instance.Exists()) RequesttoEnableUIObject(MenuPage);
                if (ModeSelection_Handler.Instance.Exists()) RequesttoEnableUIObject(ModePage);
                if (PlayerHandler.Instance.Exists()) RequesttoEnableUIObject(PlayerPage);
                break;
            case "Btn_Watch":
                World.Log.Info("----Btn_Watch");
                break;
            case "Btn_Pause":
                RequesttoEnableUIObject(MenuPage);
                Invoke(nameof(StopGameTime), PauseDelay);
                break;
            case "Btn_Resume":
                RunGameTime();
                RequesttoDisableUIObject(MenuPage);
                break;
            case "Btn_Retry":
                RunGameTime();
                World.Scenes.Load(Owner.Scene.Name);
                break;
            case "Btn_Menu":
                RunGameTime();
                // The way back to the menu goes through the loading scene, as every other scene change does.
                StaticVaraiables._SceneToLoad = SceneNames.MenuNew;
                World.Scenes.Load(SceneNames.Loading);
                break;
        }
    }

    /// <summary>The pause takes hold once its page is up.</summary>
    private void StopGameTime() => World.Clock.TimeScale = 0f;

    /// <summary>Runs game time again; a pause still waiting to take hold is called off with it.</summary>
    private void RunGameTime()
    {
        CancelInvoke(nameof(StopGameTime));
        World.Clock.TimeScale = 1f;
    }
}
