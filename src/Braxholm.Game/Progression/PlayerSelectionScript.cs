using System.Globalization;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>
/// The player-selection page's boards and locks: the name, rank and ratings of both boxers shown, whether the
/// player's boxer may fight, and its unlocking, by coins or by watching videos. Reads the indices that
/// <see cref="PlayerHandler"/> set, so it must be enabled after it.
/// </summary>
public sealed class PlayerSelectionScript : Component
{
    public PlayerUpgradeDetails[] playerDetails = [];
    public AIUpgradeDetails[] AiDetails = [];

    public Text? mtPlayerName, mtplayerRank, mtStamina, mtStrength, mtSpeed, mtReflex;
    public Text? mtAIName, mtAIRank, mtAIStamina, mtAIStrength, mtAISpeed, mtAIReflex;

    public SceneObject? _playButton;
    public SceneObject? _goBuyButton;

    /// <summary>Coin price per player boxer.</summary>
    public int[] CharacterPrice = [];

    /// <summary>Unlock panels: entry i carries the buy and watch controls of boxer i + 1.</summary>
    public SceneObject?[] UpgradePanles = new SceneObject?[LockableBoxers];

    public Text? AmountTxt;

    /// <summary>Shown when buy is pressed for a boxer the balance does not cover.</summary>
    public ShortOfCoinsNote? ShortOfCoins;

    /// <summary>Videos-to-watch texts: entry i for boxer i + 1.</summary>
    public Text?[] Text_UpgradeVideoCount = new Text?[LockableBoxers];

    /// <summary>The stored video counters of boxers 1 to 4.</summary>
    public static readonly string[] videosKey =
    [
        PrefKeys.VideoForUpgrade(1), PrefKeys.VideoForUpgrade(2), PrefKeys.VideoForUpgrade(3), PrefKeys.VideoForUpgrade(4),
    ];

    public static PlayerSelectionScript? Instance;

    /// <summary>Boxer 0 is always free; the others can be unlocked.</summary>
    public const int LockableBoxers = 4;

    /// <summary>Videos a fresh install asks for, boxer 1 to 4.</summary>
    private static readonly int[] FirstRunVideos = [3, 5, 7, 9];

    /// <summary>Videos still to watch when a boxer's counter has gone missing.</summary>
    private const int MissingVideoCount = 5;

    private int myplayerNo;
    private int myAINO;
    private int mymoney;

    static PlayerSelectionScript() => GameStatics.Register(static () => Instance = null);

    /// <summary>Fills the roster boards and the prices from the game's roster.</summary>
    public void FillFromRoster()
    {
        playerDetails = PlayerUpgradeDetails.FromRoster();
        AiDetails = AIUpgradeDetails.FromRoster();
        CharacterPrice = Roster.CharacterPrices();
    }

    protected override void OnCreated()
    {
        var settings = World.Settings;
        for (int i = 0; i < videosKey.Length; i++)
            if (!settings.HasKey(videosKey[i])) settings.SetInt(videosKey[i], FirstRunVideos[i]);
        SetVideoCount();
    }

    // A page left inside the moment after an unlock must not come back with its play button still deaf.
    protected override void OnDisabled()
    {
        CancelInvoke(nameof(ReleasePlay));
        ReleasePlay();
    }

    protected override void OnEnabled()
    {
        Instance = this;
        SetPlayerDetails();
        World.Settings.SetString(StaticVaraiables.PlayerUnlockedStatus, UnlockFlags.Read(World));
        PlayerLockStatus();
        SetAIDetails();
    }

    public void SetPlayerDetails()
    {
        if (!PlayerHandler.Instance.Exists()) return;
        myplayerNo = PlayerHandler.Instance.Player_Index;
        if ((uint)myplayerNo >= (uint)playerDetails.Length) return;
        var d = playerDetails[myplayerNo];
        Show(mtPlayerName, d.PlayerName);
        Show(mtplayerRank, RankText(d.PlayerRankN0));
        Show(mtStamina, RatingText(d.Stamina));
        Show(mtStrength, RatingText(d.Strength));
        Show(mtSpeed, RatingText(d.Speed));
        Show(mtReflex, RatingText(d.Reflex));
    }

    public void SetAIDetails()
    {
        World.Log.Info("calling Ai details ");
        if (!PlayerHandler.Instance.Exists()) return;
        myAINO = PlayerHandler.Instance.AI_Index;
        if ((uint)myAINO >= (uint)AiDetails.Length) return;
        var d = AiDetails[myAINO];
        Show(mtAIName, d.AIName);
        Show(mtAIRank, RankText(d.AIRankNO));
        Show(mtAIStamina, RatingText(d.AIStamina));
        Show(mtAIStrength, RatingText(d.AIStrength));
        Show(mtAISpeed, RatingText(d.AISpeed));
        Show(mtAIReflex, RatingText(d.AIReflex));
    }

    public void PlayerLockStatus()
    {
        // Another boxer shown, or this one's panel redrawn: an old refusal no longer belongs to it.
        if (ShortOfCoins.Exists()) ShortOfCoins.Hide();
        SetBikePrice();
        string flags = UnlockFlags.Read(World);
        World.Log.Info(flags);
        int boxer = StaticVaraiables.PlayerNo;
        if (UnlockFlags.IsUnlocked(flags, boxer))
        {
            SetShown(_playButton, true);
            SetShown(_goBuyButton, false);
            for (int i = 0; i < UpgradePanles.Length; i++) SetShown(UpgradePanles[i], false);
        }
        else
        {
            for (int i = 0; i < UpgradePanles.Length; i++) SetShown(UpgradePanles[i], i == boxer - 1);
            SetShown(_playButton, false);
        }
    }

    public int SetBikePrice()
    {
        int boxer = StaticVaraiables.PlayerNo;
        mymoney = (uint)boxer < (uint)CharacterPrice.Length ? CharacterPrice[boxer] : 0;
        Show(AmountTxt, mymoney.ToString(CultureInfo.InvariantCulture));
        return mymoney;
    }

    /// <summary>"buy": the boxer shown, for its price in coins, when the balance covers it.</summary>
    public void CharacterPurchase()
    {
        int price = mymoney;
        var settings = World.Settings;
        int balance = settings.GetInt(StaticVaraiables.Totalcash);
        if (price <= balance)
        {
            settings.SetInt(StaticVaraiables.Totalcash, balance - price);
            UnlockFlags.Unlock(World, StaticVaraiables.PlayerNo);
            PlayerLockStatus();
            HoldPlayAMoment();
        }
        else
        {
            PlayerLockStatus();
        }
        SetGemsCount();
        if (price > balance && ShortOfCoins.Exists()) ShortOfCoins.Show();
    }

    public void SetVideoCount()
    {
        var settings = World.Settings;
        for (int k = 1; k <= LockableBoxers; k++)
        {
            int count = settings.GetInt(videosKey[k - 1]);
            if (count < 1) continue;
            var text = k - 1 < Text_UpgradeVideoCount.Length ? Text_UpgradeVideoCount[k - 1] : null;
            Show(text, "Watch " + count.ToString(CultureInfo.InvariantCulture) + " to \n Unlock Character");
        }
    }

    /// <summary>One finished video for the boxer shown; the last one unlocks it.</summary>
    public void WatchSuccess()
    {
        int boxer = StaticVaraiables.PlayerNo;
        // Boxer 0 has no panel and nothing to watch for.
        if (boxer < 1 || boxer > videosKey.Length) return;
        string key = videosKey[boxer - 1];
        var settings = World.Settings;
        int left = settings.GetInt(key, MissingVideoCount) - 1;
        settings.SetInt(key, left);
        SetVideoCount();
        World.Log.Info("Videos To watch:: " + left.ToString(CultureInfo.InvariantCulture));
        if (left > 0) return;
        UnlockFlags.Unlock(World, boxer);
        PlayerLockStatus();
        HoldPlayAMoment();
    }

    /// <summary>How long the play button stays deaf after a boxer is unlocked under the pointer.</summary>
    public const float PlayHoldSeconds = 0.5f;

    /// <summary>
    /// The play button takes the unlock panel's place, under the pointer that pressed BUY or WATCH: it waits a
    /// moment before it takes presses, so the second click of a double click does not start a fight.
    /// </summary>
    private void HoldPlayAMoment()
    {
        if (_playButton.Exists() && _playButton.GetComponent<Button>() is { } play) play.Interactable = false;
        CancelInvoke(nameof(ReleasePlay));
        Invoke(nameof(ReleasePlay), PlayHoldSeconds);
    }

    public void ReleasePlay()
    {
        if (_playButton.Exists() && _playButton.GetComponent<Button>() is { } play) play.Interactable = true;
    }

    public void SetGemsCount()
    {
        if (CoinsStatus.mee.Exists()) CoinsStatus.mee.updateCoins();
    }

    private static string RankText(int rank) => DetailBoardText.Rank(rank);

    private static string RatingText(float rating) => DetailBoardText.Rating(rating);

    private static void Show(Text? text, string value) => DetailBoardText.Show(text, value);

    private static void SetShown(SceneObject? obj, bool shown)
    {
        if (obj.Exists()) obj.SetActive(shown);
    }
}
