using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>
/// The fight HUD: health and stamina bars, clock, portraits, block and dodge, and the pages others show.
/// The stamina bars are the stamina: a boxer's stamina is its bar's fill after the last gain or drain.
/// </summary>
public sealed class UI_Handler : Component
{
    public static UI_Handler? Instance;

    public Image Player_HealthBar = null!;
    public Image Player_StaminaBar = null!;
    public Image AI_HealthBar = null!;
    public Image AI_StaminaBar = null!;
    public Image AI_Img = null!;
    public Image Player_Img = null!;
    public Text? AI_Name;
    public Text? Player_Name;
    public Text Timer_Txt = null!;
    public Text Round_Txt = null!;
    public SceneObject HUD = null!;
    public SceneObject ShowLevelComplete = null!;
    public SceneObject ShowLevelFail = null!;
    public SceneObject KO_UI = null!;
    public Slider KO_Slider = null!;
    public SceneObject Pause_Page = null!;
    public SceneObject? ReviveAdd;
    public SceneObject RoundFinishedPage = null!;
    public Text RoundFinishedTxt = null!;
    public bool BlockPressed;
    public bool DodgePressed;
    public float GainTime;
    public float AIGainTime;
    public float DrainTime;
    public float AIDrainTime;

    static UI_Handler() => GameStatics.Register(() => Instance = null);

    protected override void OnCreated() => Instance = this;

    /// <summary>The health a full bar stands for; a boxer above it (after a round's bonus) simply shows full.</summary>
    public const float FullHealth = 100f;

    /// <summary>Shows the player's health on his bar; every write to that bar goes through here.</summary>
    public void ShowPlayerHealth(float health)
    {
        if (Player_HealthBar is not null) Player_HealthBar.FillAmount = health / FullHealth;
    }

    /// <summary>Shows the opponent's health on his bar; every write to that bar goes through here.</summary>
    public void ShowAIHealth(float health)
    {
        if (AI_HealthBar is not null) AI_HealthBar.FillAmount = health / FullHealth;
    }

    // Each call blends with the time accumulated by the current run of calls, so regeneration starts slowly
    // and speeds up, and a drain starts its run afresh.

    public void Player_Gain_Stamina(float gainval)
    {
        GainTime += World.Clock.DeltaTime;
        float fill = Blend(Player_StaminaBar.FillAmount, 1f, GainTime, gainval);
        Player_StaminaBar.FillAmount = fill;
        CopyPlayerStamina();
        DrainTime = 0f;
    }

    public void Player_Drain_Stamina(float drainval)
    {
        DrainTime += World.Clock.DeltaTime;
        // Aiming past empty lets one drain call empty the bar.
        float fill = Blend(Player_StaminaBar.FillAmount, -1f, DrainTime, drainval);
        Player_StaminaBar.FillAmount = fill;
        CopyPlayerStamina();
        GainTime = 0f;
    }

    public void AI_Gain_Stamina(float gainval)
    {
        AIGainTime += World.Clock.DeltaTime;
        AI_StaminaBar.FillAmount = Blend(AI_StaminaBar.FillAmount, 1f, AIGainTime, gainval);
        if (AIBoxer.Instance.Exists()) AIBoxer.Instance.AI_Stamina = AI_StaminaBar.FillAmount;
        AIDrainTime = 0f;
    }

    public void AI_Drain_Stamina(float drainval)
    {
        AIDrainTime += World.Clock.DeltaTime;
        AI_StaminaBar.FillAmount = Blend(AI_StaminaBar.FillAmount, -1f, AIDrainTime, drainval);
        if (AIBoxer.Instance.Exists()) AIBoxer.Instance.AI_Stamina = AI_StaminaBar.FillAmount;
        AIGainTime = 0f;
    }

    private void CopyPlayerStamina()
    {
        if (PlayerBoxer.Current.Exists()) PlayerBoxer.Current.Player_Stamina = Player_StaminaBar.FillAmount;
    }

    /// <summary>
    /// The fill moved from <paramref name="from"/> towards <paramref name="towards"/> by the share of the run
    /// that has passed, at most all of it. A period of 0 or less moves the whole way rather than dividing by it.
    /// </summary>
    public static float Blend(float from, float towards, float runTime, float period)
    {
        float factor = period > 0f ? MathF.Min(1f, runTime / period) : 1f;
        return Math.Clamp(from + (towards - from) * factor, 0f, 1f);
    }

    // What the block and dodge buttons mean is the player boxer's to say: the tutorial's answers only at its steps.

    public void Block_Button_Pressed()
    {
        var player = PlayerBoxer.Current;
        if (player.Exists()) player.BlockButtonDown(this);
        else if (IsPlaying() && Audio_Manager.Instance.Exists()) Audio_Manager.Instance.BlockSound();
    }

    public void Block_Button_Released()
    {
        BlockPressed = false;
        var player = PlayerBoxer.Current;
        if (player.Exists()) player.BlockButtonUp(this);
    }

    public void Dodge_Button_pressed()
    {
        var player = PlayerBoxer.Current;
        if (player.Exists()) player.DodgeButtonDown(this);
    }

    /// <summary>The tutorial steps that wait for the dodge and the block buttons; at other steps they do nothing.</summary>
    public const int TutorialDodgeStep = 8, TutorialBlockStep = 9;

    public void Restart_Btn_Pressed() => World.Scenes.Load(SceneNames.Menu);

    internal static bool IsPlaying() =>
        GameManager.Instance.Exists() && GameManager.Instance.Game_State == GameManager.GameStates.Is_Playing;
}
