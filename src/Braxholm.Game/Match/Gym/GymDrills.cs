using System.Globalization;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>
/// The gym's coach: keeps the tally of punches on the bag, runs the two drills (SPEED: most punches landed in
/// <see cref="DrillSeconds"/>; COMBO: the longest combo, which ends the drill when it breaks), keeps their best
/// scores and announces a new one, and shows it all on the gym's screen. Its clock stands still while the
/// gym is paused. The gym pays nothing and touches no wallet, career or tournament value.
/// </summary>
public sealed class GymDrills : Component
{
    public const float DrillSeconds = 30f;
    /// <summary>How long a drill's result stays up in the middle of the screen.</summary>
    public const float AnnouncementSeconds = 3f;

    public static GymDrills? Instance;

    public Text Landed_Txt = null!;
    public Text PerMinute_Txt = null!;
    public Text Strongest_Txt = null!;
    public Text Combo_Txt = null!;
    public Text Drill_Txt = null!;
    public Text SpeedBest_Txt = null!;
    public Text ComboBest_Txt = null!;
    public Text Announce_Txt = null!;

    public readonly GymTally Tally = new();

    /// <summary>Seconds the gym has been open and not paused.</summary>
    public float Now { get; private set; }
    public GymDrill Running { get; private set; }
    public float DrillLeft { get; private set; }
    /// <summary>The score of the last drill finished, and whether it was a new best.</summary>
    public int LastScore { get; private set; }
    public bool LastWasBest { get; private set; }

    private float _announceLeft;
    // What each line shows now, so a line is rewritten only when its number changes.
    private int _shownLanded = -1, _shownRate = -1, _shownStrongest = -1, _shownCombo = -1, _shownLeft = -1;
    private GymDrill _shownDrill = (GymDrill)(-1);

    static GymDrills() => GameStatics.Register(() => Instance = null);

    protected override void OnCreated() => Instance = this;

    protected override void OnStart()
    {
        ShowBests();
        Announce_Txt.Owner.SetActive(false);
        Refresh();
    }

    protected override void OnFrame()
    {
        if (Paused) return;
        Now += World.Clock.DeltaTime;
        if (Running != GymDrill.None)
        {
            DrillLeft = MathF.Max(0f, DrillLeft - World.Clock.DeltaTime);
            bool comboOver = Running == GymDrill.Combo && Tally.ComboBrokeBy(Now);
            if (DrillLeft <= 0f || comboOver) Finish();
        }
        if (_announceLeft > 0f)
        {
            _announceLeft -= World.Clock.DeltaTime;
            if (_announceLeft <= 0f) Announce_Txt.Owner.SetActive(false);
        }
        Refresh();
    }

    private static bool Paused =>
        GameManager.Instance.Exists() && GameManager.Instance.Game_State == GameManager.GameStates.Paused;

    /// <summary>A punch of the player's landed on the bag.</summary>
    public void PunchLanded(float strength) => Tally.Land(strength, Now);

    public void Start_Speed() => Begin(GymDrill.Speed);

    public void Start_Combo() => Begin(GymDrill.Combo);

    /// <summary>Back to the main menu, not to the page of the last bout's mode.</summary>
    public void Back_Pressed()
    {
        GymVisit.Returning = true;
        World.Scenes.Load(SceneNames.MenuNew);
    }

    private void Begin(GymDrill drill)
    {
        Tally.Reset();
        Running = drill;
        DrillLeft = DrillSeconds;
        _announceLeft = 0f;
        Announce_Txt.Owner.SetActive(false);
        Refresh();
    }

    private void Finish()
    {
        var drill = Running;
        Running = GymDrill.None;
        LastScore = drill == GymDrill.Speed ? Tally.Landed : Tally.LongestCombo;
        LastWasBest = GymBests.Offer(World.Settings, drill, LastScore);
        string name = drill == GymDrill.Speed ? "SPEED" : "COMBO";
        string score = LastScore.ToString(CultureInfo.InvariantCulture);
        Announce_Txt.Value = LastWasBest ? $"NEW BEST!  {name} {score}" : $"{name} {score}  ·  BEST {GymBests.Read(World.Settings, drill)}";
        Announce_Txt.Colour = LastWasBest ? Palette.Gold : Palette.Bone;
        Announce_Txt.Owner.SetActive(true);
        _announceLeft = AnnouncementSeconds;
        if (LastWasBest && Audio_Manager.Instance.Exists()) Audio_Manager.Instance.ButtonClickSound();
        ShowBests();
    }

    private void ShowBests()
    {
        SpeedBest_Txt.Value = "BEST " + GymBests.Read(World.Settings, GymDrill.Speed).ToString(CultureInfo.InvariantCulture);
        ComboBest_Txt.Value = "BEST " + GymBests.Read(World.Settings, GymDrill.Combo).ToString(CultureInfo.InvariantCulture);
    }

    private void Refresh()
    {
        Show(Landed_Txt, ref _shownLanded, Tally.Landed);
        Show(PerMinute_Txt, ref _shownRate, (int)MathF.Round(Tally.PerMinute(Now)));
        // In tenths: a light boxer's cross does well under one point, and "0" would read as a miss.
        int tenths = (int)MathF.Round(Tally.Strongest * 10f);
        if (tenths != _shownStrongest)
        {
            _shownStrongest = tenths;
            Strongest_Txt.Value = (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture);
        }
        Show(Combo_Txt, ref _shownCombo, Tally.ComboAt(Now));

        int left = (int)MathF.Ceiling(DrillLeft);
        if (Running == _shownDrill && left == _shownLeft) return;
        _shownDrill = Running;
        _shownLeft = left;
        Drill_Txt.Value = Running switch
        {
            GymDrill.Speed => "SPEED  " + left.ToString(CultureInfo.InvariantCulture) + " s",
            GymDrill.Combo => "COMBO  keep it going",
            _ => "FREE PRACTICE",
        };
    }

    private static void Show(Text line, ref int shown, int value)
    {
        if (value == shown) return;
        shown = value;
        line.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
