using Braxholm.Game;
using Braxholm.Tests.Game.Bouts;
using Braxholm.Tests.Game.Scenes;

namespace Braxholm.Tests.Game.Report;

/// <summary>
/// The report's line on a decision says what the judges decided: the tallies are set, the judges' card is read
/// in the real fight scene, and the result page that goes up must agree with the line on the report.
/// </summary>
[Collection(GameCollection.Name)]
public class JudgesLineTests
{
    [Theory]
    [InlineData(34, 29, true, "The judges: 34 punches landed to 29. Rasmo Vell wins on points")]
    [InlineData(1, 0, true, "The judges: 1 punch landed to 0. Rasmo Vell wins on points")]
    [InlineData(29, 34, false, "The judges: 34 punches landed to 29. Pell Dunmore wins on points")]
    [InlineData(0, 12, false, "The judges: 12 punches landed to 0. Pell Dunmore wins on points")]
    // A level card goes to the house.
    [InlineData(24, 24, false, "The judges: 24 punches landed each. A level card goes to Pell Dunmore")]
    [InlineData(0, 0, false, "The judges: 0 punches landed each. A level card goes to Pell Dunmore")]
    public void The_line_names_the_winner_the_judges_chose(int landed, int taken, bool playerWins, string line)
    {
        using var host = FightScene.Open(s =>
        {
            s.SetInt(PrefKeys.Selected_Player, 0);
            s.SetInt(PrefKeys.Selected_AI, 0);
        });
        host.Step(2);
        // Every punch that lands counts on the judges' tally and on the report alike.
        for (int i = 0; i < landed; i++)
        {
            StaticVaraiables.sv_ipunchesGiven++;
            BoutRecorder.Landed(Corner.Player, PunchKind.Cross);
        }
        for (int i = 0; i < taken; i++)
        {
            StaticVaraiables.sv_ipunchesTaken++;
            BoutRecorder.Landed(Corner.Opponent, PunchKind.Jab);
        }

        GameManager.Instance!.JudgesCard();

        Assert.Equal(playerWins, ScriptedBout.WinPageShown);
        Assert.Equal(!playerWins, ScriptedBout.FailPageShown);
        var report = BoutReport.Last!;
        Assert.Equal(playerWins, report.Won);
        Assert.False(report.Knockout);
        Assert.Equal(line, BoutVerdict.Of(report));
    }

    [Theory]
    [InlineData(64.9f, "Rasmo Vell wins by knockout in round 2 at 1:04")]
    [InlineData(5f, "Rasmo Vell wins by knockout in round 2 at 0:05")]
    [InlineData(0.4f, "Rasmo Vell wins by knockout in round 2 at 0:00")]
    public void A_knockout_says_the_round_and_the_time_as_the_clock_showed_it(float secondsIn, string line) =>
        Assert.Equal(line, BoutVerdict.KnockoutLine("Rasmo Vell", 2, secondsIn));
}
