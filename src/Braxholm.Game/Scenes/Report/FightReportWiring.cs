using Braxholm.Platform;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>The fight report over the result pages: each page's control opens it on the bout just fought.</summary>
public static class FightReportWiring
{
    public static void Wire(FightPageParts pages)
    {
        var view = pages.Report.Page.Add<FightReportView>();
        view.Parts = pages.Report;
        pages.Report.Back.Click.Bind(view, nameof(FightReportView.Close));
        pages.Win.Report.Click.Bind(view, nameof(FightReportView.ShowLastBout));
        pages.Fail.Report.Click.Bind(view, nameof(FightReportView.ShowLastBout));
    }
}
