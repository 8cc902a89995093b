using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;
using States = Braxholm.Game.Match.GameManager.GameStates;

namespace Braxholm.Tests.Game.Bouts;

/// <summary>
/// A quick bout in the real fight scene, fought from the cautious script, in which the opponent is knocked
/// down (the developer's knockdown key) two seconds before the first bell and rises after it: the clock
/// waits at 00:00 for him, and the round ends in the frame after he is up. The player clicks the pause button
/// so that the click lands in that frame or one around it.
/// </summary>
[Collection(GameCollection.Name)]
public class PauseOnTheBellTests
{
    private static readonly string[] TwoBreaks = [" ROUND 1 FINISHED", " ROUND 2 FINISHED"];
    private const float KnockdownBeforeTheBell = 2f;
    private const int HoldSteps = 6;
    private const string PauseButton = "Btn_Pause";
    private const string ResumeButton = "Btn_Resume";

    // A seed whose opponent rises from the knockdown, so the first round ends on the bell after his get-up.
    private const int Seed = 2;

    [Theory]
    [InlineData(-2)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_click_on_pause_at_the_bell_after_a_get_up_still_gives_three_rounds(int frame)
    {
        long up;
        using (var trial = Open())
            up = PlayToTheGetUp(trial, new ScriptedBout(trial, BoutScript.Cautious));

        using var host = Open();
        var bout = new ScriptedBout(host, BoutScript.Cautious);
        long release = up + frame;
        PlayToTheKnockdown(host, bout);
        while (bout.Steps < release - HoldSteps) bout.PlayStep();
        host.PointerDownOn(PauseButton);
        while (bout.Steps < release) bout.PlayStep();
        host.PointerUp();
        bout.PlayStep(); // the click lands in this frame: for 0, the one in which the round would end

        // Only that frame pauses: before it the opponent is down, after it the round break is on.
        bool paused = GameManager.Instance!.Game_State == States.Paused;
        Assert.Equal(frame == 0, paused);
        if (paused)
        {
            host.RunSeconds(1f);
            host.TapWidget(ResumeButton);
            Assert.Equal(States.RoundFinished, GameManager.Instance!.Game_State);
        }

        bout.PlayToResult();
        // Every round fought is counted once: the breaks read 1, 2, … in order, the page shows one round more
        // than there were breaks, and a bout that reaches the judges has fought exactly the three chosen.
        bool onPoints = host.Log.Any(l => l.Text == "MAX ROUNDS REACHED JUDGES CARD");
        int fought = bout.RoundBreakTitles.Count + 1;
        Assert.Equal(TwoBreaks.Take(fought - 1), bout.RoundBreakTitles);
        Assert.InRange(fought, 2, 3);
        if (onPoints) Assert.Equal(3, fought);
        var page = (ScriptedBout.WinPageShown ? LevelWinPage.myScript : (ResultPage?)LevelFailedPage.myScript)!;
        Assert.Equal(fought.ToString(System.Globalization.CultureInfo.InvariantCulture), page.mtRounds!.Value);
        Assert.Equal(onPoints ? 3 : fought - 1, host.Log.Count(l => l.Text == "TIMER SCRIPT RESET TIMER"));
    }

    private static HeadlessHost Open()
    {
        var host = FightScene.Open(settings =>
        {
            settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
            settings.SetInt(PrefKeys.Selected_Player, 0);
            settings.SetInt(PrefKeys.Selected_AI, 0);
        }, seed: Seed);
        host.World.DeveloperMode = true;
        return host;
    }

    private static void PlayToTheKnockdown(HeadlessHost host, ScriptedBout bout)
    {
        long knockdown = ScriptedBout.StepsOf(BoxingScene.FirstRoundSeconds - KnockdownBeforeTheBell);
        while (bout.Steps < knockdown) bout.PlayStep();
        host.Type("l");
        bout.PlayStep();
        bout.PlayStep();
        Assert.Equal(States.AI_KO, GameManager.Instance!.Game_State);
    }

    /// <summary>Plays to the knockdown before the bell, then on until the opponent is up; the steps played by then.</summary>
    private static long PlayToTheGetUp(HeadlessHost host, ScriptedBout bout)
    {
        PlayToTheKnockdown(host, bout);
        while (GameManager.Instance!.Game_State != States.Is_Playing)
        {
            if (bout.Steps > ScriptedBout.StepsOf(BoxingScene.FirstRoundSeconds + 20f)) throw new Xunit.Sdk.XunitException("the opponent never rose");
            bout.PlayStep();
        }
        Assert.Equal(0f, GameTimer.Instance!.Round_Time);
        return bout.Steps;
    }
}
