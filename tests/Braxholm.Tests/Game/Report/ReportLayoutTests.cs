using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;

namespace Braxholm.Tests.Game.Report;

/// <summary>The fight report stays whole and in proportion on windows of other sizes and shapes.</summary>
[Collection(GameCollection.Name)]
public class ReportLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Every_part_of_the_report_is_inside_the_window(int width, int height)
    {
        using var host = FightScene.Open(width: width, height: height);
        host.Step(2);
        var view = FightScene.One<FightReportView>(host);
        view.Show(Reports.Bout("Pell Dunmore", won: true, knockout: true, knockdownAt: 150f, (6, 2), (8, 1)));
        host.Step();

        var window = new Rect(0, 0, width, height);
        foreach (var name in new[] { "FightReportFrame", "FightReport_Btn_Back", "FightReportScorecard", "FightReportPunches", "FightReportChart" })
        {
            var rect = host.Require(name).GetComponent<Widget>()!.ScreenRect;
            Assert.True(rect.X >= window.X - 0.5f && rect.Y >= window.Y - 0.5f && rect.Max.X <= window.Max.X + 0.5f && rect.Max.Y <= window.Max.Y + 0.5f,
                $"{name} at {rect} is outside the {width}×{height} window");
        }
        // The text stays big enough to read: the verdict's line is at least 14 pixels high, even at 800×600.
        var verdict = host.Require("FightReportVerdict").GetComponent<Text>()!;
        Assert.True(verdict.FontSize * verdict.Canvas!.ScaleFactor * host.Require("FightReportFrame").LocalScale.X >= 14f);
    }
}
