using System.Collections;
using System.Globalization;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>
/// The player's purse in the fight scene: coins for every landed punch, gems for heavy punches in a big
/// bout, and the end-of-fight amount, banked when the result page goes up. Also counts the punches landed
/// by each side, for the judges and the result pages.
/// </summary>
public sealed class RewardManager : Component
{
    public int mi_playerCash;
    public int mi_playerGem;
    public int mi_playerBuildType;
    public int mi_enemyBuildType;

    public static RewardManager? staticScript;

    /// <summary>What a loss pays, and a win against a boxer lower in the rosters than the player's own.</summary>
    public const int ConsolationCash = 500;

    static RewardManager() => GameStatics.Register(static () => staticScript = null);

    protected override void OnEnabled()
    {
        if (!staticScript.Exists() || staticScript == this) staticScript = this;
        mi_playerCash = 0;
        mi_playerGem = 0;
        mi_playerBuildType = 0;
        mi_enemyBuildType = 0;
    }

    protected override void OnDisabled()
    {
        // Only the registered one steps down; a second manager going away leaves the first in charge.
        if (staticScript == this) staticScript = null;
    }

    protected override void OnStart()
    {
        StaticVaraiables.sv_ipunchesTaken = 0;
        StaticVaraiables.sv_ipunchesGiven = 0;
        InitializeRewardPrefs();
    }

    public void InitializeRewardPrefs()
    {
        var settings = World.Settings;
        if (!settings.HasKey(StaticVaraiables.sv_iprefCashEarned)) settings.SetInt(StaticVaraiables.sv_iprefCashEarned, 1000);
        if (!settings.HasKey(StaticVaraiables.sv_iprefGemEarned)) settings.SetInt(StaticVaraiables.sv_iprefGemEarned, 10);
    }

    public void PlayerEnemyBuildType(int _playerBuildType, int _enemyBuildType)
    {
        mi_playerBuildType = _playerBuildType;
        mi_enemyBuildType = _enemyBuildType;
    }

    public void CashRewardOnSuccessPunch(int _punchState)
    {
        switch ((ePunch_STATE)_punchState)
        {
            case ePunch_STATE.Cross: mi_playerCash += 25; break;
            case ePunch_STATE.Hook: mi_playerCash += 50; break;
            case ePunch_STATE.Uppercut: mi_playerCash += 75; GemRewardOnSuccessPunch(1); break;
            case ePunch_STATE.Overhead: mi_playerCash += 100; GemRewardOnSuccessPunch(2); break;
        }
    }

    public void GemRewardOnSuccessPunch(int _gemValue)
    {
        if (StaticVaraiables.sv_bSemiOrFinal) mi_playerGem += _gemValue;
    }

    public void HitsGiven() => StaticVaraiables.sv_ipunchesGiven += 1;

    public void HitsTaken() => StaticVaraiables.sv_ipunchesTaken += 1;

    /// <summary>The end-of-fight amount, then the whole purse banked.</summary>
    public void MatchComplete(bool _won)
    {
        int d = mi_enemyBuildType - mi_playerBuildType;
        if (_won && d >= 0)
        {
            mi_playerCash += d == 0 ? 1 : 150 * d;
            if (StaticVaraiables.sv_bSemiOrFinal) mi_playerGem += d == 0 ? 1 : 2 * d;
        }
        else
        {
            mi_playerCash += ConsolationCash;
        }

        Bank(StaticVaraiables.sv_iprefGemEarned, mi_playerGem);
        Bank(StaticVaraiables.Totalcash, mi_playerCash);
        RefreshCoinDisplay();
    }

    // Display routines: a page starts one with StartRoutine; it waits, then writes one figure, once.

    public IEnumerator GetRewardCash(Text _textShow, float _delay)
    {
        yield return Wait.Seconds(_delay);
        Show(_textShow, mi_playerCash);
    }

    /// <summary>Shows twice the purse and pays its coins once more; gems are not doubled.</summary>
    public IEnumerator GetDoubleRewardCash(Text _textShow, float _delay)
    {
        _secondPurseOwed = true;
        yield return Wait.Seconds(_delay);
        Show(_textShow, WalletSum.Add(mi_playerCash, mi_playerCash));
        PayOwedPurse();
    }

    // Set while a doubling waits to show its figure, so the second purse is paid once however it ends.
    private bool _secondPurseOwed;

    /// <summary>
    /// The doubled purse's second half, the coins once more (gems are not doubled), if a doubling has begun and
    /// not paid yet. The result page calls it when it goes before the doubled figure came up, as a routine
    /// stops with its page and would otherwise take the promised coins with it.
    /// </summary>
    public void PayOwedPurse()
    {
        if (!_secondPurseOwed) return;
        _secondPurseOwed = false;
        Bank(StaticVaraiables.Totalcash, mi_playerCash);
        RefreshCoinDisplay();
    }

    // Adds to a stored total; one near the top of its range stops there.
    private void Bank(string key, int amount) => World.Settings.SetInt(key, WalletSum.Add(World.Settings.GetInt(key), amount));

    public IEnumerator GetCashValue(Text _textShow, float _delay)
    {
        yield return Wait.Seconds(_delay);
        Show(_textShow, World.Settings.GetInt(StaticVaraiables.sv_iprefCashEarned));
    }

    public IEnumerator GetGemsValue(Text _textShow, float _delay)
    {
        yield return Wait.Seconds(_delay);
        Show(_textShow, World.Settings.GetInt(StaticVaraiables.sv_iprefGemEarned));
    }

    private static void Show(Text text, int value)
    {
        if (text.Exists()) text.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    private static void RefreshCoinDisplay()
    {
        if (CoinsStatus.mee.Exists()) CoinsStatus.mee.updateCoins();
    }
}
