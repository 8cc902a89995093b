/*
 * Plays bouts through FightFixture with a shortened first round and checks what the clock, the
 * round breaks and the judges' card do. Time moves only as a test advances it, by Host.Step,
 * Host.RunSeconds or SecondsUntil, which also returns how long the wait took. A round that runs
 * out leads to the break page, and Words.FightStart has to be called to go on to the next one;
 * after the last round a result page comes up instead. The punch totals the judges compare are
 * statics, so tests that depend on the verdict write them first.
 */
using Braxholm.Game;
using Braxholm.Platform;
using States = Braxholm.Game.Match.GameManager.GameStates;

namespace Braxholm.Tests.Game.Match;

[Collection(GameCollection.Name)]
public class RoundClockTests
{
    /// <summary>
    /// Both parts are padded to at least two digits and never cut: 9 seconds gives "00:09", while
    /// 100 minutes keeps its three digits as "100:00".
    /// </summary>
    [Theory]
    [InlineData(0, 0, "00:00")]
    [InlineData(1, 20, "01:20")]
    [InlineData(0, 9, "00:09")]
    [InlineData(12, 5, "12:05")]
    [InlineData(100, 0, "100:00")]
    public void The_clock_shows_two_digit_minutes_and_seconds(int minute, int seconds, string shown) =>
        Assert.Equal(shown, RoundClockText.Clockface(minute, seconds));

    /// <summary>
    /// The display rounds up, so 2.5 s reads "00:03" and about 2 s reads "00:02". "00:00" therefore
    /// means the time is really used up, not that a fraction of a second is left.
    /// </summary>
    [Fact]
    public void The_clock_counts_up_to_the_whole_second_and_stops_at_00_00()
    {
        using var fight = new FightFixture(roundTime: 2.5f);
        var timer = fight.Hud.Timer_Txt;
        Assert.Equal("00:03", timer.Value);
        Assert.Equal("1", fight.Hud.Round_Txt.Value);

        fight.Host.RunSeconds(0.5f);
        Assert.Equal("00:02", timer.Value);

        // 180 frames of a sixtieth of a second are 3 s, longer than the 2 s or so left, so the
        // loop runs past zero. Looking at every frame catches a negative time that shows for one
        // frame only.
        var shown = new List<string>();
        for (int i = 0; i < 180; i++)
        {
            fight.Host.Step();
            shown.Add(timer.Value);
            Assert.True(fight.Clock.Round_Time >= 0f);
        }
        Assert.Equal("00:00", shown[^1]);
        Assert.DoesNotContain(shown, s => s.Contains('-'));
        Assert.Equal(States.RoundFinished, fight.Bout);
        // The round number moves on as soon as the round ends, before the break page is up, which
        // is why the page has to name the round before it.
        Assert.Equal(2, fight.Clock.Round_No);
    }

    [Fact]
    public void A_round_ends_with_both_boxers_sent_to_their_corners_and_the_break_page_4_s_later()
    {
        using var fight = new FightFixture(roundTime: 1f);
        double ended = fight.SecondsUntil(() => fight.Bout == States.RoundFinished);
        Assert.InRange(ended, 0.9, 1.1);
        // The player may reach his corner before the check is made, so either still walking or
        // already standing at the ring end will do.
        Assert.True(fight.Player.PlayerWalk || fight.Player.Owner.Position == fight.Player.Player_RingEnd!.Position);
        Assert.True(fight.Ai.AI_Walk);
        Assert.False(fight.Clock.Start_Timer);

        // This wait starts from the moment the round ended, not from the start of the fight, so
        // the range is the 4 s delay alone.
        Assert.InRange(fight.SecondsUntil(() => fight.Hud.RoundFinishedPage.ActiveSelf), 3.9, 4.1);
        Assert.Equal(" ROUND 1 FINISHED", fight.Hud.RoundFinishedTxt.Value);
    }

    /// <summary>
    /// The bonus is a plain addition: 90 becomes 115 and 40 becomes 65. Only the bar is capped, so
    /// 115 still fills it to 1 while 65 gives 0.65.
    /// </summary>
    [Fact]
    public void The_next_round_gives_both_boxers_25_health_without_a_ceiling()
    {
        using var fight = new FightFixture(roundTime: 1f);
        fight.SecondsUntil(() => fight.Hud.RoundFinishedPage.ActiveSelf);
        fight.Player.Player_Health = 90f;
        fight.Ai.AI_Health = 40f;

        fight.Words.FightStart();
        fight.Host.Step();

        Assert.Equal(115f, fight.Player.Player_Health);
        Assert.Equal(1f, fight.Hud.Player_HealthBar.FillAmount);
        Assert.Equal(65f, fight.Ai.AI_Health);
        Assert.Equal(0.65f, fight.Hud.AI_HealthBar.FillAmount, 5);
        Assert.False(fight.Hud.RoundFinishedPage.ActiveSelf);
        Assert.Equal(States.Is_Playing, fight.Bout);
        // The fixture's roundTime shortens only the first round; later ones run the full 80 s,
        // shown as "01:20".
        Assert.Equal("01:20", fight.Hud.Timer_Txt.Value);
        Assert.Equal("2", fight.Hud.Round_Txt.Value);
        Assert.Equal("ROUND 2", fight.Words.mtRoundText.Value);
        Assert.Equal(fight.Player.Fight_Pos_Player!.Position, fight.Player.Owner.Position);
    }

    [Fact]
    public void Three_rounds_end_on_the_judges_card_after_breaks_for_rounds_1_and_2()
    {
        using var fight = new FightFixture(roundTime: 1f, maxRounds: 3);
        var titles = new List<string>();
        bool finalAnnounced = false;
        for (int round = 1; round <= 2; round++)
        {
            fight.SecondsUntil(() => fight.Hud.RoundFinishedPage.ActiveSelf);
            titles.Add(fight.Hud.RoundFinishedTxt.Value);
            // Gathered at both breaks, so an announcement made too early, at either of them, is
            // still seen after the loop.
            finalAnnounced |= fight.Words.mtFinalRoundText.Value == "FINAL ROUND";
            fight.Words.FightStart();
        }
        Assert.Equal([" ROUND 1 FINISHED", " ROUND 2 FINISHED"], titles);
        Assert.False(finalAnnounced);
        fight.Host.RunSeconds(2.1f);
        Assert.Equal("FINAL ROUND", fight.Words.mtFinalRoundText.Value);

        StaticVaraiables.sv_ipunchesGiven = 4;
        StaticVaraiables.sv_ipunchesTaken = 3;
        double roundEnd = fight.SecondsUntil(() => fight.Bout == States.RoundFinished);
        // The last round lasts 80 s and 2.1 s of it have been played, which leaves about 77.9 s.
        Assert.InRange(roundEnd, 77, 78.5);
        Assert.InRange(fight.SecondsUntil(() => fight.Hud.ShowLevelComplete.ActiveSelf), 2.9, 3.1);
        // A win on points ends in the same state as knocking the computer's boxer out; 4 given
        // against 3 taken is enough.
        Assert.Equal(States.AI_KO, fight.Bout);
        Assert.Equal(3, fight.Clock.Round_No); // the last round fought
        Assert.False(fight.Hud.RoundFinishedPage.ActiveSelf);
        Assert.False(fight.Hud.HUD.ActiveSelf);
    }

    // A hand-edited round count is held to the choices the selection page offers, 3 to 6, as the page shows it.
    [Theory]
    [InlineData(-4, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(40, 6)]
    public void A_stored_round_count_out_of_range_is_held_to_the_nearest_choice(int stored, int fought)
    {
        using var fight = new FightFixture(roundTime: 1f, maxRounds: stored);
        // The last round leads to the card rather than to a break, so breaks are one fewer than
        // rounds: a stored 40 is held to 6 and gives 5.
        var breaks = FightToTheCard(fight);
        Assert.Equal(fought, fight.Clock.Round_No);
        Assert.Equal(fought - 1, breaks.Count);
        Assert.Single(fight.Host.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"MaxRounds\""));
    }

    // The selection page and a fight opened straight away (a rematch, say) read one stored count alike: the
    // page shows the rounds the fight then runs.
    [Theory]
    [InlineData(-4)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    public void The_selection_page_shows_the_rounds_the_fight_runs(int stored)
    {
        // The page is disposed before the fight opens, so the two worlds never run side by side.
        // Round_Index counts from the fewest choice: with 3 as the fewest, index 2 means 5 rounds.
        int shown;
        using (var page = new Progression.SelectionPage(s =>
        {
            s.SetInt(PrefKeys.Mode, 1);
            s.SetInt(PrefKeys.MaxRounds, stored);
        }))
            shown = RoundChoices.Fewest + page.Handler.Round_Index;

        using var fight = new FightFixture(roundTime: 1f, maxRounds: stored);
        FightToTheCard(fight);
        Assert.Equal(shown, fight.Clock.Round_No);
    }

    /// <summary>Presses on at every round break until a result page is up; the break titles, in order.</summary>
    private static List<string> FightToTheCard(FightFixture fight)
    {
        var titles = new List<string>();
        // Each wait ends on a break or on either result page; if no break page is up, the bout is
        // over. The loop relies on FightStart taking the break page down, or the same break would
        // be listed twice.
        while (true)
        {
            fight.SecondsUntil(() => fight.Hud.RoundFinishedPage.ActiveSelf || fight.Hud.ShowLevelComplete.ActiveSelf
                || fight.Hud.ShowLevelFail.ActiveSelf);
            if (!fight.Hud.RoundFinishedPage.ActiveSelf) return titles;
            titles.Add(fight.Hud.RoundFinishedTxt.Value);
            fight.Words.FightStart();
        }
    }

    // The player wins on points only with strictly more punches landed than taken.
    [Theory]
    [InlineData(5, 4, true)]
    [InlineData(4, 4, false)]
    [InlineData(0, 0, false)]
    [InlineData(2, 9, false)]
    public void The_judges_give_a_tie_to_the_computer(int given, int taken, bool playerWins)
    {
        using var fight = new FightFixture(roundTime: 1f);
        StaticVaraiables.sv_ipunchesGiven = given;
        StaticVaraiables.sv_ipunchesTaken = taken;

        FightToTheCard(fight);

        Assert.Equal(playerWins, fight.Hud.ShowLevelComplete.ActiveSelf);
        Assert.Equal(!playerWins, fight.Hud.ShowLevelFail.ActiveSelf);
        Assert.Equal(playerWins ? States.AI_KO : States.Player_KO, fight.Bout);
        Assert.Equal(3, fight.Clock.Round_No);
        Assert.Contains(fight.Host.Log, l => l.Text == "MAX ROUNDS REACHED JUDGES CARD");
    }

    /// <summary>
    /// The scheduled get-up is cancelled so that the knockdown outlasts the 1.5 s round. The clock
    /// reaches zero and waits there, with the bout still in AI_KO and the round number still 1;
    /// once he has risen and play resumes, a single step ends the round.
    /// </summary>
    [Fact]
    public void A_round_cannot_end_while_a_boxer_is_down_and_ends_the_frame_after_he_rises()
    {
        using var fight = new FightFixture(roundTime: 1.5f);
        fight.Ai.AI_Health = 0f;
        fight.LandPlayerPunch(BoxerControls.PlayerAction.Hook);
        fight.Ai.CancelInvoke(nameof(AIBoxer.AI_Getup)); // rises when the test says so

        fight.Host.RunSeconds(4f);
        Assert.Equal(0f, fight.Clock.Round_Time);
        Assert.Equal("00:00", fight.Hud.Timer_Txt.Value);
        Assert.Equal(States.AI_KO, fight.Bout);
        Assert.Equal(1, fight.Clock.Round_No);

        fight.Ai.AI_Getup();
        fight.SecondsUntil(() => fight.Bout == States.Is_Playing);
        fight.Host.Step();
        Assert.Equal(States.RoundFinished, fight.Bout);
        Assert.Equal(2, fight.Clock.Round_No);
    }
}
