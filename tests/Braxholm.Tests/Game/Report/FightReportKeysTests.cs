/*
 * Plays a bout to its end, opens the fight report from the result page and leaves it by Escape or
 * the pad's right face button. The collection keeps these tests from running beside others that
 * share the game's static state.
 */
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;

namespace Braxholm.Tests.Game.Report;

/// <summary>The report after a bout, left by the keys a player on the keyboard or the pad reaches for.</summary>
[Collection(GameCollection.Name)]
public class FightReportKeysTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_or_B_closes_the_report_and_leaves_the_result_page_up(bool gamepad)
    {
        using var bout = new ReportedBout(BoutScript.Brawler, opponent: 0, seed: 1, kit: 3);
        var host = bout.Host;
        bout.HoldClick(bout.ResultPage + "_Btn_Report");
        Assert.True(host.Require("FightReport").ActiveInHierarchy);
        host.RunSeconds(0.5f);

        if (gamepad)
        {
            // The button is held across one step so that a frame sees it down, then let go.
            host.HoldPad(PadButton.FaceRight);
            host.Step();
            host.HoldPad(PadButton.FaceRight, false);
        }
        else host.PressKey(Key.Escape);
        host.RunSeconds(0.5f);

        Assert.False(host.Require("FightReport").ActiveInHierarchy, "the report is closed");
        Assert.True(ScriptedBout.ResultShown, "back on the result page");
    }
}
