using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Match;
using Braxholm.Game.Menus;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>
/// The player-selection page's choices: which player boxer and which opponent stand on the stands, how many
/// rounds the bout has, and what of that is stored for the mode being played. In a career the player's boxer
/// is chosen once and kept; in a tournament once per trophy; in a quick match both sides are free.
/// Add it before <see cref="PlayerSelectionScript"/> (same object, or a parent): that one reads the indices
/// set here when the page opens.
/// </summary>
public sealed class PlayerHandler : Component
{
    public SceneObject? PlayerSpawnPos;
    public SceneObject? AI_SpawnPos;

    /// <summary>The player boxers' models, in roster order.</summary>
    public List<SceneObject> Player = new();

    /// <summary>The opponents' models, in roster order.</summary>
    public List<SceneObject> AI_Player = new();

    public Image? Round_Img;

    /// <summary>Round pictures: entry k shows the count k + 3.</summary>
    public List<Sprite?> Max_Rounds = new();

    /// <summary>The page's choice controls; the last two are the player's own boxer arrows.</summary>
    public List<SceneObject> Selection_Buttons = new();

    public int Player_Index;
    public int AI_Index;
    public int Round_Index;

    /// <summary>The opponent to store for a career or tournament bout.</summary>
    public int Carrer_AI;

    public SceneObject? AI_NxtBtn;
    public SceneObject? AI_PrevBtn;
    public SceneObject? Player_NxtBtn;
    public SceneObject? Player_PrevBtn;
    public SceneObject? ResetTrnmt_Btn;

    public static PlayerHandler? Instance;

    static PlayerHandler() => GameStatics.Register(static () => Instance = null);

    // A page built without models still bounds its stored indices by the rosters.
    private int PlayerCount => Player.Count > 0 ? Player.Count : Roster.Players.Count;
    private int AICount => AI_Player.Count > 0 ? AI_Player.Count : Roster.Opponents.Count;

    // The last two choice controls step the player's own boxer: they stay while only that boxer is to choose.
    private const int OwnChoiceButtons = 2;

    // No mode stored (the page's own scene opened first) reads as a quick match, so both boxers still stand there.
    private eGAME_MODE Mode => BoutChoice.ReadMode(World.Settings, World.Log);

    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled()
    {
        Instance = this;
        Player_Index = StaticVaraiables.PlayerNo;
        switch (Mode)
        {
            case eGAME_MODE.CareerMode: OpenForCareer(); break;
            case eGAME_MODE.QuickPlayerMode: OpenForQuickMatch(); break;
            case eGAME_MODE.TournamentMode: OpenForTournament(); break;
        }
        ShowStoredRounds();
    }

    // The career boxer is free to choose until the first bout fixes him; the opponent is the ladder's.
    private void OpenForCareer()
    {
        var settings = World.Settings;
        Player_Index = StoredIndex.Read(settings, World.Log, PrefKeys.Carrer_Player, PlayerCount);
        AI_Index = StoredIndex.Read(settings, World.Log, PrefKeys.Carrer_AI, AICount);
        StaticVaraiables.PlayerNo = Player_Index;
        bool boxerFixed = settings.HasKey(PrefKeys.Carrer_Player);
        if (boxerFixed) Carrer_AI = AI_Index;
        ShowSelectionButtons(boxerFixed ? 0 : OwnChoiceButtons);
        SpawnPlayer(Player_Index);
        SpawnAI(AI_Index);
        SetShown(ResetTrnmt_Btn, false);
        Player_Buttonvisibility();
    }

    // Both sides free, starting from the last quick match's pair.
    private void OpenForQuickMatch()
    {
        var settings = World.Settings;
        Player_Index = StoredIndex.Read(settings, World.Log, PrefKeys.Selected_Player, PlayerCount);
        AI_Index = StoredIndex.Read(settings, World.Log, PrefKeys.Selected_AI, AICount);
        StaticVaraiables.PlayerNo = Player_Index;
        ShowSelectionButtons(Selection_Buttons.Count);
        SpawnPlayer(Player_Index);
        SpawnAI(AI_Index);
        Player_Buttonvisibility();
        AI_Buttonvisibility();
        SetShown(ResetTrnmt_Btn, false);
    }

    // One boxer per trophy, free until the trophy's first bout; the opponent is the bracket's.
    private void OpenForTournament()
    {
        var settings = World.Settings;
        var log = World.Log;
        int trophy = StoredIndex.Read(settings, log, PrefKeys.SelectedTrophy, BoutChoice.TrophyCount);
        string boxerKey = PrefKeys.Tournament_Player(trophy);
        AI_Index = StoredIndex.Read(settings, log, PrefKeys.Tournament_AI, AICount);
        if (settings.HasKey(boxerKey))
        {
            // The trophy's boxer is fixed: the page shows, names and upgrades that boxer, whichever
            // boxer was looked at last elsewhere.
            Player_Index = StoredIndex.Read(settings, log, boxerKey, PlayerCount);
            StaticVaraiables.PlayerNo = Player_Index;
            Carrer_AI = AI_Index;
            ShowSelectionButtons(0);
            SpawnPlayer(Player_Index);
            SetShown(ResetTrnmt_Btn, true);
        }
        else
        {
            ShowSelectionButtons(OwnChoiceButtons);
            Player_Buttonvisibility();
            SpawnPlayer(StaticVaraiables.PlayerNo);
        }
        SpawnAI(AI_Index);
    }

    private void ShowStoredRounds()
    {
        var settings = World.Settings;
        if (settings.HasKey(PrefKeys.MaxRounds))
        {
            // The same range the fight reads, so the page shows the rounds that will be fought.
            Round_Index = RoundChoices.ReadStored(settings, World.Log) - RoundChoices.Fewest;
            ShowRound(Round_Index);
        }
        else
        {
            settings.SetInt(PrefKeys.MaxRounds, RoundChoices.Fewest);
            Round_Index = 0;
            ShowRound(0);
        }
    }

    public void SpawnPlayer(int index) => Spawn(Player, PlayerSpawnPos, index);

    public void SpawnAI(int index) => Spawn(AI_Player, AI_SpawnPos, index);

    public void Player_Buttonvisibility()
    {
        SetShown(Player_NxtBtn, Player_Index < Player.Count - 1);
        SetShown(Player_PrevBtn, Player_Index > 0);
    }

    public void AI_Buttonvisibility()
    {
        SetShown(AI_NxtBtn, AI_Index < AI_Player.Count - 1);
        SetShown(AI_PrevBtn, AI_Index > 0);
    }

    public void ShowRound(int index)
    {
        if (!Round_Img.Exists() || index < 0 || index >= Max_Rounds.Count) return;
        Round_Img.Sprite = Max_Rounds[index];
    }

    public void RoundNext()
    {
        if (Round_Index < Max_Rounds.Count - 1) Round_Index++;
        ShowRound(Round_Index);
    }

    public void RoundPrev()
    {
        if (Round_Index > 0) Round_Index--;
        ShowRound(Round_Index);
    }

    public void PlayerSelectionNext()
    {
        PlaySelectionSound();
        if (Player_Index < Player.Count - 1) Player_Index++;
        AfterPlayerStep();
    }

    public void PlayerSelectionPrev()
    {
        PlaySelectionSound();
        if (Player_Index > 0) Player_Index--;
        AfterPlayerStep();
    }

    public void AI_SelectionNext()
    {
        PlaySelectionSound();
        if (AI_Index < AI_Player.Count - 1) AI_Index++;
        AfterAIStep();
    }

    public void AI_SelectionPrev()
    {
        PlaySelectionSound();
        if (AI_Index > 0) AI_Index--;
        AfterAIStep();
    }

    public void SetPrefs()
    {
        var settings = World.Settings;
        switch (Mode)
        {
            case eGAME_MODE.QuickPlayerMode:
                settings.SetInt(PrefKeys.Selected_Player, Player_Index);
                settings.SetInt(PrefKeys.Selected_AI, AI_Index);
                break;
            case eGAME_MODE.CareerMode:
                settings.SetInt(PrefKeys.Carrer_Player, Player_Index);
                if (!settings.HasKey(PrefKeys.Carrer_AI)) settings.SetInt(PrefKeys.Carrer_AI, Carrer_AI);
                break;
            case eGAME_MODE.TournamentMode:
                StaticVaraiables.PlayerNo = Player_Index;
                break;
        }
    }

    /// <summary>
    /// "play": stores the choices of the mode. On the menu scene its controller then leaves for the fight through
    /// the loading scene, so the fight is asked for here only where there is no such controller (the page's own
    /// scene); one press must make one scene change.
    /// </summary>
    public void ContinuBtn_Pressed()
    {
        var settings = World.Settings;
        switch (Mode)
        {
            case eGAME_MODE.QuickPlayerMode:
                settings.SetInt(PrefKeys.Selected_Player, Player_Index);
                settings.SetInt(PrefKeys.Selected_AI, AI_Index);
                RequestFight();
                break;
            case eGAME_MODE.CareerMode:
                if (!settings.HasKey(PrefKeys.Carrer_Player)) settings.SetInt(PrefKeys.Carrer_Player, Player_Index);
                if (!settings.HasKey(PrefKeys.Carrer_AI)) settings.SetInt(PrefKeys.Carrer_AI, Carrer_AI);
                RequestFight();
                break;
            case eGAME_MODE.TournamentMode:
                string boxerKey = PrefKeys.Tournament_Player(SelectedTrophy());
                if (!settings.HasKey(boxerKey)) settings.SetInt(boxerKey, Player_Index);
                break;
        }
        settings.SetInt(PrefKeys.MaxRounds, Round_Index + RoundChoices.Fewest);
    }

    /// <summary>The career boxer may be chosen again.</summary>
    public void ChangeCarrerPlayer()
    {
        World.Settings.DeleteKey(PrefKeys.Carrer_Player);
        World.Settings.DeleteKey(PrefKeys.Carrer_AI);
        // A new boxer starts at the bottom of the ladder, so the title won by the last one goes with him.
        CareerTitle.Clear(World.Settings);
    }

    /// <summary>The boxer for the selected trophy may be chosen again.</summary>
    public void ChangeTournamentPlayer() => World.Settings.DeleteKey(PrefKeys.Tournament_Player(SelectedTrophy()));

    public void BackBtn_pressed() => World.Scenes.Load(SceneNames.ModeSelection);

    private int SelectedTrophy() =>
        StoredIndex.Read(World.Settings, World.Log, PrefKeys.SelectedTrophy, BoutChoice.TrophyCount);

    private void RequestFight()
    {
        if (UI_Manager.Instance.Exists()) return;
        World.Scenes.Load(SceneNames.Boxing);
    }

    private void AfterPlayerStep()
    {
        SpawnPlayer(Player_Index);
        Player_Buttonvisibility();
        StaticVaraiables.PlayerNo = Player_Index;
        SetPrefs();
    }

    private void AfterAIStep()
    {
        SpawnAI(AI_Index);
        AI_Buttonvisibility();
        SetPrefs();
    }

    // The sound bank has one selection cue; both rosters' arrows play it.
    private static void PlaySelectionSound()
    {
        if (Audio_Manager.Instance.Exists()) Audio_Manager.Instance.DodgeSound();
    }

    /// <summary>Every model to the stand, hidden; then only the chosen one shown.</summary>
    private static void Spawn(List<SceneObject> models, SceneObject? stand, int index)
    {
        for (int i = 0; i < models.Count; i++)
        {
            var model = models[i];
            if (!model.Exists()) continue;
            model.SetActive(false);
            if (stand.Exists())
            {
                model.Position = stand.Position;
                model.Rotation = stand.Rotation;
            }
        }
        if (index >= 0 && index < models.Count && models[index].Exists()) models[index].SetActive(true);
    }

    /// <summary>Shows the last <paramref name="shown"/> choice controls and hides the rest.</summary>
    private void ShowSelectionButtons(int shown)
    {
        int firstShown = Selection_Buttons.Count - shown;
        for (int i = 0; i < Selection_Buttons.Count; i++) SetShown(Selection_Buttons[i], i >= firstShown);
    }

    private static void SetShown(SceneObject? obj, bool shown)
    {
        if (obj.Exists()) obj.SetActive(shown);
    }
}
