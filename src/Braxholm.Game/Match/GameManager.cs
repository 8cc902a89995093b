using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Progression;
using Braxholm.Game.Services;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>
/// The referee of the fight scene: sets the bout up from the choices stored by the menus, holds the bout state
/// every fight component consults, switches between the ring and knockdown cameras, pauses and resumes, and
/// ends the bout. Setting up and the cameras are here; the end of the bout is in GameManager.Results.cs.
/// </summary>
public partial class GameManager : Component
{
    public static GameManager? Instance;

    public SceneObject MainCam = null!;
    public Camera? maincam;
    public Camera KOCam = null!;
    public SceneObject? Blood_Splash;
    public SceneObject? Player;
    public SceneObject? AI_Boxer;
    public SceneObject? Attackpos;
    public List<SceneObject> Player_List = new();
    public List<SceneObject> AI_Player_List = new();
    public List<Sprite> Player_Img = new();
    public List<Sprite> AI_Player_Img = new();
    public float Getup_Countval = 0.5f;
    public GameStates Game_State = GameStates.Is_Playing;
    public GameStates Game_State1 = GameStates.Is_Playing;

    /// <summary>The fight's frame rate unless the player chose another cap.</summary>
    public const int FrameRate = 60;

    private bool _hadFocus = true;
    private BoutChoice? _choice;

    /// <summary>
    /// The bout the menus chose, read once for the whole bout so a repaired stored choice is warned about once
    /// and every part of the bout (set-up, pages, career step, staging) plays the same mode.
    /// </summary>
    public BoutChoice Choice => _choice ??= BoutChoice.Read(World.Settings, World.Log);

    /// <summary>The choice of the bout under way, or the stored one where there is no referee.</summary>
    public static BoutChoice ChoiceOf(World world) =>
        Instance.Exists() ? Instance.Choice : BoutChoice.Read(world.Settings, world.Log);

    static GameManager() => GameStatics.Register(() => Instance = null);

    protected override void OnCreated()
    {
        HoldPacing();
        Instance = this;
        maincam = MainCam.Exists() ? MainCam.GetComponent<Camera>() : null;
    }

    protected override void OnEnabled() => StaticVaraiables.mGameState = eGAME_STATE.GamePlay;

    protected override void OnStart()
    {
        if (UI_Handler.Instance.Exists()) UI_Handler.Instance.HUD.SetActive(true);
        ReadBoutSetUp();
        if (Player.Exists())
            Attackpos = Player.GetComponent<BoxerControls>()?.Attack_Pos ?? Player.Find("Attack_Pos");
        if (AdsManager.myScript.Exists()) AdsManager.myScript.IngameAd(World.Settings.GetInt(PrefKeys.Carrer_AI));
    }

    /// <summary>Picks this bout's two boxers by the stored mode and activates them, which registers their instances.</summary>
    private void ReadBoutSetUp()
    {
        // The tutorial places its own two boxers and gives its controller none to choose from: whatever the
        // menus stored for a bout is not its business.
        if (Player_List.Count == 0 && AI_Player_List.Count == 0) return;
        var choice = Choice;
        int player = choice.Player, opponent = choice.Opponent;
        if (choice.Mode == eGAME_MODE.CareerMode)
        {
            World.Log.Info("CAREER PLAYERR " + player);
            // Once set, the big-bout flag stays until the tournament page next opens.
            if (opponent >= BoutChoice.FirstTitleRung) StaticVaraiables.sv_bSemiOrFinal = true;
        }
        else if (choice.Mode == eGAME_MODE.TournamentMode)
        {
            World.Log.Info("Tournament_AI " + opponent);
            // The trophy's boxer may have been fixed in an earlier session, with another boxer on the selection
            // page since; his own glove kit is the one that counts.
            StaticVaraiables.PlayerNo = player;
        }

        // A stored index from another build of the rosters must not crash the fight scene.
        if (player < 0 || player >= Player_List.Count || opponent < 0 || opponent >= AI_Player_List.Count)
        {
            World.Log.Error($"GameManager: no boxer for player {player} and opponent {opponent}");
            return;
        }

        Player = Player_List[player];
        AI_Boxer = AI_Player_List[opponent];
        if (RewardManager.staticScript.Exists()) RewardManager.staticScript.PlayerEnemyBuildType(player, opponent);
        if (UI_Handler.Instance.Exists())
        {
            if (opponent < AI_Player_Img.Count) UI_Handler.Instance.AI_Img.Sprite = AI_Player_Img[opponent];
            if (player < Player_Img.Count) UI_Handler.Instance.Player_Img.Sprite = Player_Img[player];
        }
        Player.SetActive(true);
        AI_Boxer.SetActive(true);
    }

    protected override void OnFrame()
    {
        HoldPacing();

        if (Game_State is GameStates.AI_KO or GameStates.Player_KO)
        {
            if (maincam.Exists()) maincam.Enabled = false;
            if (KOCam.Exists()) KOCam.Enabled = true;
        }
        else if (Game_State == GameStates.Is_Playing)
        {
            if (maincam.Exists()) maincam.Enabled = true;
            if (KOCam.Exists()) KOCam.Enabled = false;
        }

        // A window that loses focus pauses the bout, once per loss. The tutorial has no pause page to come back
        // from, so it just waits.
        bool focus = World.Display.HasFocus;
        // A player who asked for the bout to keep running behind other windows keeps it running.
        if (_hadFocus && !focus && !TutorialHandler.Instance.Exists() && !PlayerOptions.Of(World).IsOn(Options.RunInBackground)) Pause();
        _hadFocus = focus;

        if (World.DeveloperMode && World.Input.KeyDown(Key.Z)) On_Resume();
    }

    // The fight holds its pacing against anything else that asks: the player's frame cap (60 unless changed)
    // and vsync (off unless switched on).
    private void HoldPacing()
    {
        var options = PlayerOptions.Of(World);
        if (World.Display.TargetFrameRate != options.FrameRate) World.Display.TargetFrameRate = options.FrameRate;
        World.Display.VSync = options.IsOn(Options.VSync);
    }

    public void On_Pause()
    {
        // Asked for on every press, also when the pause is refused.
        if (GameConfigs.mee.Exists()) GameConfigs.mee.ShowAd("pause");
        Pause();
    }

    // The pause itself. A pause because the player looked away from the window shows no ad.
    private void Pause()
    {
        if (Game_State is GameStates.Paused or GameStates.AI_KO or GameStates.Player_KO or GameStates.RoundFinished) return;

        StaticVaraiables.mGameState = eGAME_STATE.GamePause;
        Game_State1 = Game_State;
        Game_State = GameStates.Paused;
        World.Log.Info("ON PAUSE  " + Game_State1);
        if (UI_Handler.Instance.Exists()) UI_Handler.Instance.Pause_Page.SetActive(true);
    }

    public void On_Resume()
    {
        // Only a paused bout resumes: a stray second resume would bring back the state saved at the last pause
        // over whatever the bout is in now (a boxer down, the round break).
        if (Game_State != GameStates.Paused) return;
        Game_State = Game_State1;
        StaticVaraiables.mGameState = eGAME_STATE.GamePlay;
        // A clock that ran out in the frame of the pause (a get-up on the bell) ends the round now, counted as
        // fought like any other, so the break names it and no extra round is fought.
        if (GameTimer.Instance.Exists()) GameTimer.Instance.EndRoundIfClockRanOut();
        World.Log.Info("ON RESUME  " + Game_State);
        if (UI_Handler.Instance.Exists()) UI_Handler.Instance.Pause_Page.SetActive(false);
    }

    /// <summary>A tap on the get-up target of the knockdown mini-game.</summary>
    public void Player_Getup()
    {
        if (UI_Handler.Instance.Exists()) UI_Handler.Instance.KO_Slider.Value += Getup_Countval;
        if (KO_Getup.Instance.Exists() && KO_Getup.Instance.Img[1].Exists()) KO_Getup.Instance.Img[1].SetActive(false);
    }

    /// <summary>A tap on the decoy of the knockdown mini-game.</summary>
    public void Player_lose()
    {
        if (UI_Handler.Instance.Exists()) UI_Handler.Instance.KO_Slider.Value -= Getup_Countval;
        if (KO_Getup.Instance.Exists() && KO_Getup.Instance.Img[0].Exists()) KO_Getup.Instance.Img[0].SetActive(false);
    }
}
