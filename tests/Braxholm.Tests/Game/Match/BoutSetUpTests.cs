/*
 * Checks how a bout is set up from stored settings and what its end writes back. Each test passes
 * a settings callback to FightFixture, which applies it for the bout, then inspects the manager,
 * the HUD and the boxer roots, or ends the bout and reads the settings again. The mode numbers are
 * 1 for the selected pair, 2 for the tournament and 3 for the career. Several results live in
 * static fields of StaticVaraiables, which outlast a single fixture.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Match;

/// <summary>The referee picks the bout's two boxers from the choices the menus stored, and ends the bout.</summary>
[Collection(GameCollection.Name)]
public class BoutSetUpTests
{
    /// <summary>
    /// Each row gives the mode, then the player and opponent index expected from that mode's keys.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3)]
    [InlineData(2, 2, 1)]
    [InlineData(3, 1, 3)]
    public void Each_mode_reads_its_own_keys(int mode, int player, int opponent)
    {
        using var fight = new FightFixture(settings: s =>
        {
            s.SetInt(PrefKeys.Mode, mode);
            // The keys of the other modes are filled too, with opponent 0. Each row expects
            // opponent 1 or 3, so reading another mode's key shows up as the wrong opponent.
            s.SetInt(PrefKeys.Selected_Player, mode == 1 ? player : 2);
            s.SetInt(PrefKeys.Selected_AI, mode == 1 ? opponent : 0);
            s.SetInt(PrefKeys.Carrer_Player, mode == 3 ? player : 0);
            s.SetInt(PrefKeys.Carrer_AI, mode == 3 ? opponent : 0);
            // The tournament player is stored per trophy, so this number must match the argument
            // of Tournament_Player below.
            s.SetInt(PrefKeys.SelectedTrophy, 2);
            s.SetInt(PrefKeys.Tournament_Player(2), mode == 2 ? player : 0);
            s.SetInt(PrefKeys.Tournament_AI, mode == 2 ? opponent : 0);
        });

        Assert.Same(fight.PlayerRoots[player], fight.Manager.Player);
        Assert.Same(fight.AiRoots[opponent], fight.Manager.AI_Boxer);
        // Comparing every root with the chosen index proves both that the right boxer is on and
        // that the others are off.
        for (int i = 0; i < fight.PlayerRoots.Count; i++) Assert.Equal(i == player, fight.PlayerRoots[i].ActiveSelf);
        for (int i = 0; i < fight.AiRoots.Count; i++) Assert.Equal(i == opponent, fight.AiRoots[i].ActiveSelf);
        Assert.Same(fight.PlayerRoots[player].GetComponent<BoxerControls>(), BoxerControls.Instance);
        Assert.Same(fight.PlayerRoots[player].Find("Attack_Pos"), fight.Manager.Attackpos);
        Assert.Same(fight.Manager.Player_Img[player], fight.Hud.Player_Img.Sprite);
        Assert.Same(fight.Manager.AI_Player_Img[opponent], fight.Hud.AI_Img.Sprite);
        Assert.Equal(player, fight.Purse.mi_playerBuildType);
        Assert.Equal(opponent, fight.Purse.mi_enemyBuildType);
        Assert.True(fight.Hud.HUD.ActiveSelf);
        Assert.Equal(eGAME_STATE.GamePlay, StaticVaraiables.mGameState);
    }

    [Fact]
    public void An_index_beyond_the_referees_lists_sets_up_no_bout_instead_of_crashing()
    {
        // The stored index is a rung of the roster, but the referee was handed fewer opponents than that.
        using var fight = new FightFixture(settings: s => s.SetInt(PrefKeys.Selected_AI, 10),
            wired: f => f.Manager.AI_Player_List.RemoveRange(4, f.Manager.AI_Player_List.Count - 4));
        // The wired callback cut the list to four entries, indices 0 to 3, so the stored index 10
        // points past its end. The referee must leave the opponent unset and log an error.
        Assert.Null(fight.Manager.AI_Boxer);
        Assert.DoesNotContain(fight.AiRoots, r => r.ActiveSelf);
        Assert.Contains(fight.Host.Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_career_bout_from_the_first_title_rung_on_is_a_big_bout_for_the_rest_of_the_run()
    {
        using (new FightFixture(settings: s => { s.SetInt(PrefKeys.Mode, 3); s.SetInt(PrefKeys.Carrer_AI, 3); }))
            Assert.False(StaticVaraiables.sv_bSemiOrFinal);
        // The rung just below FirstTitleRung is the boundary case: it must still count as an
        // ordinary bout.
        using (new FightFixture(settings: s => { s.SetInt(PrefKeys.Mode, 3); s.SetInt(PrefKeys.Carrer_AI, BoutChoice.FirstTitleRung - 1); }))
            Assert.False(StaticVaraiables.sv_bSemiOrFinal);

        // Cleared first, so the flag is seen to be set by this bout.
        StaticVaraiables.sv_bSemiOrFinal = false;
        using var fight = new FightFixture(settings: s => { s.SetInt(PrefKeys.Mode, 3); s.SetInt(PrefKeys.Carrer_AI, BoutChoice.FirstTitleRung); });
        // The flag is static, so it stays set after this fixture is gone, until something clears
        // it.
        Assert.True(StaticVaraiables.sv_bSemiOrFinal);
        Assert.Contains(fight.Host.Log, l => l.Text.StartsWith("CAREER PLAYERR"));
    }

    // A career win moves the ladder on, except against the last opponent.
    public static TheoryData<int, int> Rungs => new()
    {
        { 1, 2 },
        { 2, 3 },
        { Roster.Opponents.Count - 1, Roster.Opponents.Count - 1 },
    };

    /// <summary>
    /// The last row uses the final roster index for both values: there is no further opponent, so
    /// the stored rung must stay where it is and not run past the list.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rungs))]
    public void A_career_win_unlocks_the_next_opponent_until_the_last(int opponent, int next)
    {
        using var fight = new FightFixture(settings: s =>
        {
            s.SetInt(PrefKeys.Mode, 3);
            s.SetInt(PrefKeys.Carrer_AI, opponent);
            // The unlocked rung starts level with the opponent being fought, so this win is one
            // that can unlock the next.
            s.SetInt(PrefKeys.unlockedLevelStatus, opponent);
        });
        fight.Manager.AI_KOFail();
        // The result page comes up about three seconds after the knockout: still hidden at 2.9 s,
        // shown by 3.1 s.
        fight.Host.RunSeconds(2.9f);
        Assert.False(fight.Hud.ShowLevelComplete.ActiveSelf);
        fight.Host.RunSeconds(0.2f);

        Assert.True(fight.Hud.ShowLevelComplete.ActiveSelf);
        Assert.False(fight.Hud.HUD.ActiveSelf);
        Assert.Equal(next, fight.Host.Settings.GetInt(PrefKeys.Carrer_AI));
        Assert.Equal(next, fight.Host.Settings.GetInt(PrefKeys.unlockedLevelStatus));
    }

    [Fact]
    public void A_bout_pays_its_purse_once_even_if_it_is_ended_twice()
    {
        using var fight = new FightFixture(settings: s => s.SetInt(PrefKeys.newcash, 1000));
        // Both calls come before any step, so the second arrives while the first ending is still
        // waiting to be shown.
        fight.Manager.PlayerKOFail();
        fight.Manager.PlayerKOFail();
        fight.Host.RunSeconds(3.5f);

        Assert.True(fight.Hud.ShowLevelFail.ActiveSelf);
        // A second payment would leave 1000 plus twice the consolation cash.
        Assert.Equal(1000 + RewardManager.ConsolationCash, fight.Host.Settings.GetInt(PrefKeys.newcash));
        Assert.Contains(fight.Host.Log, l => l.Text == "player ko called");
    }

    // After a tournament win the continue control asks the tournament page to advance the first bracket
    // round not yet done.
    [Theory]
    [InlineData(0, PrefKeys.FirstRound)]
    [InlineData(1, PrefKeys.SecondRound)]
    [InlineData(2, PrefKeys.FinalRound)]
    [InlineData(3, null)]
    public void Continuing_after_a_tournament_win_requests_the_next_bracket_round(int roundsDone, string? requested)
    {
        // Take marks the earliest rounds as done: with roundsDone 2 the first two keys are set, so
        // the final is the one to request. With 3 nothing is left to ask for.
        var done = new[] { PrefKeys.F1_IndexDone(1), PrefKeys.S1_IndexDone(1), PrefKeys.T1_IndexDone(1) }.Take(roundsDone);
        using var fight = new FightFixture(settings: s =>
        {
            s.SetInt(PrefKeys.Mode, 2);
            s.SetInt(PrefKeys.SelectedTrophy, 1);
            foreach (var key in done) s.SetInt(key, 1);
        });
        fight.Manager.NextLevel();

        // Exactly the requested key may exist. When requested is null no key equals it, so all
        // three must be absent.
        foreach (var key in new[] { PrefKeys.FirstRound, PrefKeys.SecondRound, PrefKeys.FinalRound })
            Assert.Equal(key == requested, fight.Host.Settings.HasKey(key));
        Assert.Equal(SceneNames.MenuNew, StaticVaraiables._SceneToLoad);
        // NextLevel only names the menu as the destination; the step carries out the change, and
        // the scene reached first is the loading one.
        fight.Host.Step();
        Assert.Equal(SceneNames.Loading, fight.Host.Scene!.Name);
    }
}
