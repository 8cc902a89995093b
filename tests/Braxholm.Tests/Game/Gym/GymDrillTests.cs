/*
 * Exercises the gym's speed and combo drills, the clamping of stored bests and the way into and
 * out of the gym scene, all inside a headless host. Most tests open a GymFixture on the data
 * folder held in _data, start a drill with a held click, throw punches through PunchFor and then
 * read GymDrills, the on-screen texts and the stored settings. Two fixtures opened one after the
 * other on that folder stand for a restart of the game. Game time moves only as the host is
 * stepped, so durations are game seconds, not real ones.
 */
using System.Text.Json;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;
using Braxholm.Tests.Game.Tutorial;

namespace Braxholm.Tests.Game.Gym;

/// <summary>
/// The two drills played through the pads and started and left through held clicks: the scores, the bests
/// kept across a restart, the announcement, the pause, and a gym that leaves every other stored value alone.
/// </summary>
[Collection(GameCollection.Name)]
public class GymDrillTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the GUID gives each case its
    /// own folder, while fixtures opened within one case share it and see the same settings.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "braxholm-gym-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a folder that is not there would throw, hence the check. The tests' using
        // declarations have already closed the host by the time this runs.
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    private static string TextOf(GymFixture gym, string name) => gym.Host.Require(name).GetComponent<Text>()!.Value;

    /// <summary>
    /// Punches as fast as the boxer takes them for <paramref name="seconds"/> of game time, resting a second and
    /// a half after every <paramref name="pauseEvery"/> punches.
    /// </summary>
    private static void PunchFor(GymFixture gym, float seconds, int pauseEvery = int.MaxValue)
    {
        var player = BoxerControls.Instance!;
        double end = gym.Host.Time + seconds;
        int thrown = 0;
        // The time is checked only between punches, so the last throw or rest can run past the
        // requested seconds. Callers leave a margin for that.
        while (gym.Host.Time < end)
        {
            // A punch is thrown only from the guard. Otherwise a single step passes and the state
            // is read again; without that step the game clock would stand still and the loop would
            // never end.
            if (player.PlayerStateCode != BoxerStates.Guard)
            {
                gym.Host.Step();
                continue;
            }
            // The count goes up after it is tested, so the first punch (0) is a left, the second
            // (1) a right, and so on in turn.
            gym.Throw(thrown++ % 2 == 0 ? Gesture.TapLeft : Gesture.TapRight);
            // The count already includes the punch just thrown: with pauseEvery 5 the rest follows
            // punches 5, 10 and 15. The default int.MaxValue is never reached, so such a run has
            // no rests.
            if (thrown % pauseEvery == 0) gym.Host.RunSeconds(1.5f);
        }
    }

    [Fact]
    public void Speed_counts_the_punches_of_thirty_seconds_and_keeps_the_best_across_a_restart()
    {
        int first;
        // The block closes the first host before the second one opens the same folder, so the
        // later values have to come from what was stored.
        using (var gym = new GymFixture(_data))
        {
            gym.Host.ClickHeld("Btn_DrillSpeed");
            Assert.Equal(GymDrill.Speed, gym.Drills.Running);
            Assert.StartsWith("SPEED  30", TextOf(gym, "GymDrill_Txt"));
            PunchFor(gym, 10f);
            Assert.Equal(GymDrill.Speed, gym.Drills.Running);
            // Only the leading 2 is matched, because PunchFor may overrun its ten seconds a little
            // and the exact reading is not fixed.
            Assert.StartsWith("SPEED  2", TextOf(gym, "GymDrill_Txt"));
            // 10 + 21 = 31 seconds, one more than the drill lasts, so it ends while the boxer is
            // still punching.
            PunchFor(gym, 21f);
            Assert.Equal(GymDrill.None, gym.Drills.Running);
            first = gym.Drills.LastScore;
            Assert.True(first > 10, $"only {first} landed in thirty seconds");
            // Punches after the bell do not count for the drill.
            Assert.InRange(gym.Drills.Tally.Landed - first, 0, 2);
            Assert.True(gym.Drills.LastWasBest);
            Assert.True(gym.Host.Require("GymAnnouncement").ActiveSelf);
            Assert.Contains("NEW BEST", TextOf(gym, "GymAnnouncement"));
            Assert.Equal("BEST " + first, TextOf(gym, "GymSpeedBest_Txt"));
        }

        using (var gym = new GymFixture(_data))
        {
            // Nothing has been played in this host yet, so both the number and its label must come
            // from the stored settings.
            Assert.Equal(first, gym.Host.Settings.GetInt(GymBests.SpeedKey));
            Assert.Equal("BEST " + first, TextOf(gym, "GymSpeedBest_Txt"));
            // A lazier go, punching through only the first third of the drill: no new best, and the stored one stays.
            gym.Host.ClickHeld("Btn_DrillSpeed");
            // 8 + 23 = 31 seconds again takes the drill past its end, but no punches are thrown in
            // the last 23.
            PunchFor(gym, 8f);
            gym.Host.RunSeconds(23f);
            Assert.Equal(GymDrill.None, gym.Drills.Running);
            Assert.True(gym.Drills.LastScore < first, $"the slower go scored {gym.Drills.LastScore}, the first {first}");
            Assert.False(gym.Drills.LastWasBest);
            Assert.DoesNotContain("NEW BEST", TextOf(gym, "GymAnnouncement"));
            Assert.Equal(first, GymBests.Read(gym.Host.Settings, GymDrill.Speed));
        }
    }

    [Fact]
    public void Combo_ends_when_the_combo_breaks_and_scores_its_length()
    {
        using var gym = new GymFixture(_data);
        gym.Host.ClickHeld("Btn_DrillCombo");
        Assert.Equal(GymDrill.Combo, gym.Drills.Running);
        // Standing there before the first punch does not end it.
        gym.Host.RunSeconds(3f);
        Assert.Equal(GymDrill.Combo, gym.Drills.Running);

        // Five punches, then a rest of 1.5 s. Hits count as one combo only when less than 0.8 s
        // apart, so the rest breaks it at 5 and ends the drill. Punches thrown in what remains of
        // the four seconds do not alter the score.
        PunchFor(gym, 4f, pauseEvery: 5);
        Assert.Equal(GymDrill.None, gym.Drills.Running);
        Assert.Equal(5, gym.Drills.LastScore);
        Assert.Equal(5, gym.Host.Settings.GetInt(GymBests.ComboKey));
        Assert.Equal("BEST 5", TextOf(gym, "GymComboBest_Txt"));
        // The speed best still reads 0, which shows that each drill stores its score under its own
        // key.
        Assert.Equal(0, gym.Host.Settings.GetInt(GymBests.SpeedKey));
    }

    [Fact]
    public void A_pause_holds_the_drill_clock_and_resume_carries_on()
    {
        using var gym = new GymFixture(_data);
        gym.Host.ClickHeld("Btn_DrillSpeed");
        gym.Host.RunSeconds(5f);
        float left = gym.Drills.DrillLeft;
        gym.Host.World.Display.SetFocus(false);
        // One step runs while the focus is away, so the game goes through a frame in that state
        // before the focus returns.
        gym.Host.Step();
        gym.Host.World.Display.SetFocus(true);
        // Forty seconds is longer than the whole drill, so a clock that still ran would have ended
        // it. Regaining the focus alone must not resume play either.
        gym.Host.RunSeconds(40f);
        Assert.Equal(GymDrill.Speed, gym.Drills.Running);
        Assert.Equal(left, gym.Drills.DrillLeft, 3);
        Assert.True(gym.Host.Require("Pause_Page").ActiveSelf);

        gym.Host.ClickHeld("Btn_Resume");
        Assert.False(gym.Host.Require("Pause_Page").ActiveSelf);
        gym.Host.RunSeconds(2f);
        // Two seconds pass after the resume and only 1.5 are required, which leaves slack for the
        // frames around the click.
        Assert.True(gym.Drills.DrillLeft < left - 1.5f);
    }

    [Theory]
    [InlineData(-40, 0)]
    [InlineData(12, 12)]
    [InlineData(int.MaxValue, GymBests.Highest)]
    public void A_stored_best_out_of_range_reads_within_it(int stored, int shown)
    {
        using var gym = new GymFixture(_data);
        // The value goes straight into the settings, past any limit applied when a score is saved,
        // so the clamping seen is that of Read: -40 becomes 0 and int.MaxValue becomes
        // GymBests.Highest.
        gym.Host.Settings.SetInt(GymBests.SpeedKey, stored);
        Assert.Equal(shown, GymBests.Read(gym.Host.Settings, GymDrill.Speed));
    }

    [Fact]
    public void Training_pays_nothing_and_changes_no_other_stored_value()
    {
        using var gym = new GymFixture(_data);
        var settings = gym.Host.Settings;
        settings.SetInt(PrefKeys.newcash, 1234);
        settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.CareerMode);
        settings.SetInt(PrefKeys.UnlockedLevelsNo, 3);
        // The snapshot is read from the settings file and not from the settings object, so the
        // host is stepped between setting the values and taking it.
        gym.Host.Step();
        var before = StoredValuesBesidesTheGym();

        gym.Host.ClickHeld("Btn_DrillSpeed");
        PunchFor(gym, 31f);
        gym.Host.ClickHeld("Btn_DrillCombo");
        PunchFor(gym, 5f, pauseEvery: 3);
        // Without landed punches the comparison below would prove nothing.
        Assert.True(gym.Drills.Tally.Landed > 0);

        Assert.Equal(before, StoredValuesBesidesTheGym());
        Assert.Equal(1234, settings.GetInt(PrefKeys.newcash));
    }

    [Fact]
    public void The_menu_card_opens_the_gym_and_back_returns_to_the_main_menu_whatever_mode_was_played()
    {
        // Career mode is stored beforehand, so the way back has to reach MenuPage even though
        // another mode was the last one chosen.
        using var menu = new Scenes.MenuSceneFixture(s => s.SetInt(PrefKeys.Mode, (int)eGAME_MODE.CareerMode));
        menu.Open("MenuPage");
        menu.Host.ClickHeld("Btn_Training");
        menu.Host.Step(30);
        Assert.Equal(SceneNames.Gym, menu.Host.Scene!.Name);
        Assert.True(GymDrills.Instance.Exists());

        menu.Host.ClickHeld("Btn_GymBack");
        menu.Host.RunSeconds(1.5f);
        Assert.Equal(SceneNames.MenuNew, menu.Host.Scene!.Name);
        Assert.Equal(eMENU_STATE.MenuPage, StaticVaraiables.mMenuState);
        Assert.True(menu.Host.Require("MenuPage").ActiveSelf);
    }

    /// <summary>
    /// Maps each stored key to its raw JSON text, leaving out the two gym bests, which training may
    /// change. Comparing raw text also catches a value whose type or notation changed. A missing
    /// file or "entries" property throws and fails the test.
    /// </summary>
    private Dictionary<string, string> StoredValuesBesidesTheGym()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "settings.json")));
        var values = new Dictionary<string, string>();
        foreach (var p in doc.RootElement.GetProperty("entries").EnumerateObject())
            if (p.Name is not (GymBests.SpeedKey or GymBests.ComboKey)) values[p.Name] = p.Value.GetRawText();
        return values;
    }
}
