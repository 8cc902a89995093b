using System.Globalization;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>
/// The career page: one tile per rung of the ladder, open up to the highest rung reached, and the opponent of
/// the chosen rung on the stand with his details. Winning a career fight moves the ladder on (the fight
/// controller does that); a tile tap picks an open rung to fight.
/// </summary>
public sealed class LevelSelection_Handler : Component
{
    /// <summary>One tile per rung: it carries a button, and its first child the lock image.</summary>
    public List<SceneObject> LevelTiles = new();

    public AiCareerUpgradeDetails[] AicareerDetails = [];

    public Text? mtAIName, mtAIRankNo, mtAIStamina, mtAIStrength, mtAISpeed, mtAIReflex;

    /// <summary>The opponents' models, in roster order.</summary>
    public List<SceneObject> AI_Player = new();
    public SceneObject? AI_SpawnPos;

    /// <summary>Where the walk-in animations of the selection pages stop.</summary>
    public SceneObject? StopPos;

    /// <summary>The highest open rung, as last read.</summary>
    public int totalUnlockedLevels;

    /// <summary>The rung last tapped.</summary>
    public int myplayerNo;

    public static LevelSelection_Handler? Instance;

    static LevelSelection_Handler() => GameStatics.Register(static () => Instance = null);

    private int RungCount => StaticVaraiables.TotallevelNo;

    protected override void OnCreated()
    {
        Instance = this;
        WireTiles();
    }

    protected override void OnEnabled()
    {
        UnlockLevelFunction();
        ShowNextRung();
    }

    /// <summary>
    /// The opponent of the stored next rung on the stand and on the board: as the page opens, and again after
    /// NEW BOXER, which starts the ladder's next fight afresh while the page stays up.
    /// </summary>
    public void ShowNextRung()
    {
        int opponent = StoredIndex.Read(World.Settings, World.Log, PrefKeys.Carrer_AI, OpponentCount);
        SpawnAI(opponent);
        SetAiDetailsFunction(opponent);
    }

    /// <summary>A tile's tap, with its rung.</summary>
    public void OnBtnClick(int AI_Index)
    {
        World.Settings.SetInt(PrefKeys.Carrer_AI, AI_Index);
        SpawnAI(AI_Index);
        myplayerNo = AI_Index;
        SetAiDetailsFunction(AI_Index);
        if (PlayerDetailsAnimation.Instance.Exists()) PlayerDetailsAnimation.Instance.GlitchingEffect();
    }

    public void SpawnAI(int index)
    {
        for (int i = 0; i < AI_Player.Count; i++)
        {
            var model = AI_Player[i];
            if (!model.Exists()) continue;
            model.SetActive(false);
            if (AI_SpawnPos.Exists())
            {
                model.Position = AI_SpawnPos.Position;
                model.Rotation = AI_SpawnPos.Rotation;
            }
        }
        if (index >= 0 && index < AI_Player.Count && AI_Player[index].Exists()) AI_Player[index].SetActive(true);
    }

    /// <summary>Every tile locked, then tiles 0 up to the highest rung reached opened.</summary>
    public void UnlockLevelFunction()
    {
        // A value past the ladder (an older or hand-edited file) opens the ladder as far as it goes, and a
        // negative one the first rung, rather than shutting the player out of the whole career.
        totalUnlockedLevels = StoredIndex.Read(World.Settings, World.Log, PrefKeys.unlockedLevelStatus, RungCount);
        for (int i = 0; i < LevelTiles.Count; i++) SetTileOpen(LevelTiles[i], false);
        for (int i = 0; i <= totalUnlockedLevels && i < LevelTiles.Count; i++) SetTileOpen(LevelTiles[i], true);
    }

    public void SetAiDetailsFunction(int MyNO)
    {
        if ((uint)MyNO >= (uint)AicareerDetails.Length) return;
        var d = AicareerDetails[MyNO];
        Show(mtAIName, d.AIName);
        Show(mtAIRankNo, DetailBoardText.Rank(d.AIRankNO));
        Show(mtAIStamina, Rating(d.AIStamina));
        Show(mtAIStrength, Rating(d.AIStrength));
        Show(mtAISpeed, Rating(d.AISpeed));
        Show(mtAIReflex, Rating(d.AIReflex));
    }

    /// <summary>The page's own scene: on to the player selection.</summary>
    public void Play() => World.Scenes.Load(SceneNames.PlayerSelection);

    private int OpponentCount => AI_Player.Count > 0 ? AI_Player.Count : Roster.Opponents.Count;

    /// <summary>Gives every tile's button its rung, once.</summary>
    private void WireTiles()
    {
        for (int i = 0; i < LevelTiles.Count; i++)
        {
            var tile = LevelTiles[i];
            if (!tile.Exists()) continue;
            var button = tile.GetComponent<Button>();
            if (button is null || tile.GetComponent<LevelTileButton>() is not null) continue;
            var tap = tile.Add<LevelTileButton>();
            tap.Rung = i;
            tap.Handler = this;
            button.Click.Bind(tap, nameof(LevelTileButton.Pressed));
        }
    }

    private static void SetTileOpen(SceneObject tile, bool open)
    {
        if (!tile.Exists()) return;
        var button = tile.GetComponent<Button>();
        if (button is not null) button.Interactable = open;
        if (tile.ChildCount > 0)
        {
            var lockImage = tile.GetChild(0).GetComponent<Image>();
            if (lockImage is not null) lockImage.Enabled = !open;
        }
    }

    private static string Rating(float rating) => DetailBoardText.Rating(rating);

    private static void Show(Text? text, string value) => DetailBoardText.Show(text, value);
}
