using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

public sealed class MainMenuPageParts : MenuPageParts
{
    public Button Quick = null!, Career = null!, Tournament = null!, Settings = null!, Training = null!;
    /// <summary>Opens the record of bouts over the menu.</summary>
    public Button Record = null!;
    /// <summary>Asks whether to close the game.</summary>
    public Button Quit = null!;
    /// <summary>The row of mode buttons that a pulse runs along.</summary>
    public readonly List<SceneObject> ModeRow = new();
}

/// <summary>The main menu: the three ways into a bout, the training gym, the settings, the record of bouts, the wallet with its free coins and the way out of the game.</summary>
public static class MainMenuPageBuilder
{
    public static MainMenuPageParts Build(SceneObject root, List<Button> buttons)
    {
        var parts = MenuKit.Page<MainMenuPageParts>(root, "MenuPage", MenuSprites.StageShade);
        var page = parts.Page;
        parts.Sliders.Add(MenuKit.Header(page, "Menu", "BRAXHOLM BOXING"));
        (parts.Coins, parts.Watch, var wallet) = MenuKit.Wallet(page, "Menu", buttons);
        parts.PopIns.Add(wallet);

        // The cards' row is one group, so it can be drawn smaller where a large UI scale leaves less room.
        var cards = Ui.Group(page, "ModeCards");
        parts.Quick = Mode(cards, "Btn_QuickMode", "QUICK FIGHT", "Any boxer, any opponent", -360, Palette.Ember, buttons);
        parts.Career = Mode(cards, "Btn_CareerMode", "CAREER", "Climb the fifteen rungs", 0, Palette.RingBlue, buttons);
        parts.Tournament = Mode(cards, "Btn_TournamentMode", "TOURNAMENT", "Four belts to win", 360, Palette.Gold.WithAlpha(0.95f), buttons);
        foreach (var b in new[] { parts.Quick, parts.Career, parts.Tournament })
        {
            parts.PopIns.Add(b.Owner);
            parts.ModeRow.Add(b.Owner);
        }

        parts.Settings = Ui.Button(page, "Btn_Settings", "SETTINGS", MenuKit.Bottom, new Vector2(150, 70), new Vector2(260, 64),
            Palette.Ink.WithAlpha(0.95f), 24);
        buttons.Add(parts.Settings);
        parts.PopIns.Add(parts.Settings.Owner);
        parts.Record = RecordPageBuilder.MenuControl(page, buttons);
        parts.PopIns.Add(parts.Record.Owner);

        // In the gap between the mode cards and the bottom row: the gym is not a way into a bout.
        parts.Training = Ui.Button(page, "Btn_Training", "TRAINING", MenuKit.Bottom, new Vector2(0, 153), new Vector2(340, 50),
            Palette.RedCorner.WithAlpha(0.95f), 24);
        buttons.Add(parts.Training);
        parts.PopIns.Add(parts.Training.Owner);
        parts.Quit = QuitCardBuilder.MenuControl(page, buttons);
        parts.PopIns.Add(parts.Quit.Owner);

        // Between the header and TRAINING (its top 178 over the foot), with a gap each side.
        var band = cards.Add<FitRowInBand>();
        band.RowSize = new Vector2(1040, 280);
        band.RowY = 5f;
        band.Top = 76f + 12f;
        band.Foot = 178f + 12f;
        var flow = page.Add<MainMenuFlow>();
        flow.Settings = parts.Settings;
        flow.Record = parts.Record;
        return parts;
    }

    /// <summary>A tall card for one mode: its name and a line on what it is.</summary>
    private static Button Mode(SceneObject page, string name, string label, string blurb, float x, Rgba face, List<Button> buttons)
    {
        var button = Ui.Button(page, name, "", Ui.Centre, new Vector2(x, 5), new Vector2(320, 280), face);
        var inner = Ui.Stretch(Ui.Image(button.Owner, name + "Inner", Palette.Panel), 6f);
        inner.RaycastTarget = false;
        button.TargetGraphic = inner; // the face is only a rim round it, so the inside shows the press
        MenuKit.Picture(inner.Owner, name + "Glove", MenuSprites.Glove, Ui.Centre, new Vector2(0, 45), new Vector2(120, 120), face);
        MenuKit.Caption(inner.Owner, name + "Label", label, 34, Palette.Bone, Ui.Centre, new Vector2(0, -45), new Vector2(300, 44));
        MenuKit.Caption(inner.Owner, name + "Blurb", blurb, 18, Palette.Mist, Ui.Centre, new Vector2(0, -92), new Vector2(300, 28),
            bold: false);
        buttons.Add(button);
        return button;
    }
}
