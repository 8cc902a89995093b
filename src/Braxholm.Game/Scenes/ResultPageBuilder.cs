using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;
using Braxholm.Game.Progression;

namespace Braxholm.Game.Scenes;

/// <summary>
/// A result page: a panel in the middle of the window, so the staged winner and loser stand clear on either
/// side of it, with the bout's figures, the purse or the belt, and the page's controls.
/// </summary>
public static class ResultPageBuilder
{
    public static ResultPageParts Build(SceneObject root, string name, bool won, List<Button> buttons)
    {
        var parts = new ResultPageParts();
        var page = Ui.Group(root, name);
        parts.Page = page;
        var accent = won ? Palette.Gold : Palette.Ember;

        var frame = Ui.Place(Ui.Image(page, name + "Panel", accent), Ui.Centre, new Vector2(0, -10), new Vector2(500, 600));
        frame.Owner.Add<FitToWindow>().Needs = new Vector2(520, 640);
        var panel = Ui.Stretch(Ui.Image(frame.Owner, name + "PanelFace", Palette.Panel), 4f).Owner;
        Ui.Place(Ui.Text(panel, name + "Title", won ? "VICTORY!" : "DEFEAT", 58, accent, bold: true), Ui.Centre,
            new Vector2(0, 245), new Vector2(480, 70)).Outline = Palette.Ink;
        var subtitle = Ui.Place(Ui.Text(panel, name + "Subtitle", won ? "The crowd is on its feet" : "Get back in the gym and try again", 20,
            Palette.Mist), Ui.Centre, new Vector2(0, 198), new Vector2(460, 28));
        if (won) ChampionLine(page, panel, name, subtitle.Owner);

        // The figures are the winner's: on a loss the first is what the opponent landed and the second what he
        // took, which is what the player landed, so the captions say whose punches they count.
        parts.Punches = Figure(panel, name, won ? "PUNCHES LANDED" : "OPPONENT LANDED", 140);
        parts.Taken = Figure(panel, name, won ? "PUNCHES TAKEN" : "YOU LANDED", 96);
        parts.Rounds = Figure(panel, name, "ROUNDS", 52);

        var reward = Ui.Place(Ui.Image(panel, name + "Reward", Palette.Ink.WithAlpha(0.8f)), Ui.Centre, new Vector2(0, -22),
            new Vector2(400, 74));
        parts.Reward = reward.Owner;
        Ui.Place(Ui.Text(reward.Owner, name + "RewardLabel", "PURSE", 20, Palette.Mist, TextAlign.MiddleLeft, bold: true),
            new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(110, 30));
        Ui.Place(Ui.Image(reward.Owner, name + "RewardCoin", Rgba.White), Ui.Centre, new Vector2(30, 0), new Vector2(48, 48)).Sprite = HudSprites.Coin;
        parts.Cash = Ui.Place(Ui.Text(reward.Owner, name + "Cash", "0", 36, Palette.Gold, TextAlign.MiddleLeft, bold: true),
            Ui.Centre, new Vector2(130, 0), new Vector2(150, 44));

        var belt = Ui.Place(Ui.Image(panel, name + "Belt", Rgba.White), Ui.Centre, new Vector2(0, -22), new Vector2(220, 110));
        belt.Sprite = HudSprites.Belt;
        belt.PreserveAspect = true;
        parts.Belt = belt.Owner;
        belt.Owner.SetActive(false);

        parts.DoubleReward = Ui.Button(panel, name + "_Btn_2XReward", "2X PURSE", Ui.Centre, new Vector2(-105, -110),
            new Vector2(200, 60), Palette.Gold.WithAlpha(0.95f), 24);
        parts.Watch = Ui.Button(panel, name + "_Btn_Watch", "FREE COINS", Ui.Centre, new Vector2(105, -110), new Vector2(200, 60),
            Palette.RingBlue, 22);
        if (won)
        {
            parts.Continue = Ui.Button(panel, name + "_Btn_Continue", "CONTINUE", Ui.Centre, new Vector2(0, -200),
                new Vector2(410, 76), Palette.Good, 30);
        }
        else
        {
            parts.Restart = Ui.Button(panel, name + "_Btn_Restart", "REMATCH", Ui.Centre, new Vector2(-105, -200), new Vector2(200, 76),
                Palette.Ember, 26);
            parts.Continue = Ui.Button(panel, name + "_Btn_Continue", "CONTINUE", Ui.Centre, new Vector2(105, -200),
                new Vector2(200, 76), Palette.Good, 26);
            buttons.Add(parts.Restart);
        }
        buttons.AddRange([parts.DoubleReward, parts.Watch, parts.Continue]);
        Row(panel, parts.DoubleReward, parts.Watch);
        if (parts.Restart is not null) Row(panel, parts.Restart, parts.Continue);
        parts.Report = ReportPageBuilder.ReportControl(panel, name, buttons);

        // The wallet in the top corner, so the purse can be seen landing in it.
        var wallet = Ui.Place(Ui.Image(page, name + "Wallet", Palette.Shade), new Vector2(1f, 1f), new Vector2(-120, -40), new Vector2(200, 52));
        Ui.Place(Ui.Image(wallet.Owner, name + "WalletCoin", Rgba.White), new Vector2(0f, 0.5f), new Vector2(30, 0), new Vector2(36, 36))
            .Sprite = HudSprites.Coin;
        parts.Wallet = Ui.Place(Ui.Text(wallet.Owner, name + "WalletText", "0", 26, Palette.Bone, TextAlign.MiddleLeft, bold: true),
            new Vector2(0f, 0.5f), new Vector2(120, 0), new Vector2(120, 40));

        // Straight to the main menu, in the corner across from the wallet, whatever mode the bout was.
        parts.Menu = Ui.Button(page, name + "_Btn_Menu", "MENU", new Vector2(0f, 1f), new Vector2(95, -40), new Vector2(150, 52),
            Palette.RingBlue, 24);
        buttons.Add(parts.Menu);

        page.SetActive(false);
        return parts;
    }

    /// <summary>The line shown in the subtitle's place when the bout won the career's last rung.</summary>
    private static void ChampionLine(SceneObject page, SceneObject panel, string name, SceneObject subtitle)
    {
        var line = Ui.Place(Ui.Text(panel, name + "Champion", "CAREER CHAMPION", 26, Palette.Gold, bold: true), Ui.Centre,
            new Vector2(0, 198), new Vector2(460, 32));
        line.Outline = Palette.Ink;
        line.Owner.SetActive(false);
        var champion = page.Add<CareerChampionLine>();
        champion.Line = line.Owner;
        champion.Subtitle = subtitle;
    }

    /// <summary>Controls side by side that close up in the middle when the page hides one of them.</summary>
    private static void Row(SceneObject panel, params Button[] controls)
    {
        var row = panel.Add<CentredRow>();
        foreach (var control in controls) row.Items.Add(control.TargetGraphic!);
    }

    /// <summary>One line of the bout's figures: a caption on the left, its number on the right.</summary>
    private static Text Figure(SceneObject panel, string page, string caption, float y)
    {
        var row = Ui.Place(Ui.Image(panel, page + caption.Replace(' ', '_'), Palette.Ink.WithAlpha(0.55f)), Ui.Centre,
            new Vector2(0, y), new Vector2(400, 38));
        Ui.Place(Ui.Text(row.Owner, page + caption.Replace(' ', '_') + "Caption", caption, 20, Palette.Mist, TextAlign.MiddleLeft, bold: true),
            new Vector2(0f, 0.5f), new Vector2(140, 0), new Vector2(260, 30));
        return Ui.Place(Ui.Text(row.Owner, page + caption.Replace(' ', '_') + "Value", "0", 26, Palette.Bone, TextAlign.MiddleRight, bold: true),
            new Vector2(1f, 0.5f), new Vector2(-60, 0), new Vector2(100, 34));
    }
}
