using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;

namespace Braxholm.Game.Scenes;

/// <summary>The question before the game closes: a small card over a dimmed window, STAY or QUIT.</summary>
public static class QuitCardBuilder
{
    public const string Question = "QUIT BRAXHOLM BOXING?";

    public static QuitCard Build(SceneObject root, List<Button> buttons)
    {
        var holder = Ui.Group(root, "QuitCard");
        var card = holder.Add<QuitCard>();
        var panel = Ui.Group(holder, "QuitCard_Panel");
        card.Panel = panel;
        // The dim layer takes every touch, so nothing on the page underneath is pressed while the card stands.
        Ui.Stretch(Ui.Image(panel, "QuitCard_Dim", Palette.Night.WithAlpha(0.78f)));

        var board = MenuKit.Board(panel, "QuitCard_Board", Ui.Centre, Vector2.Zero, new Vector2(520, 240));
        MenuKit.Caption(board, "QuitCard_Question", Question, 32, Palette.Bone, MenuKit.Top, new Vector2(0, -64), new Vector2(480, 48));
        // STAY first, where the walk of the keys starts: the safe answer is the one a stray Enter gives.
        card.Stay = MenuKit.Action(board, "QuitCard_Btn_Stay", "STAY", MenuKit.Bottom, new Vector2(-115, 56), new Vector2(200, 64),
            Palette.RingBlue, buttons, 26f);
        card.Quit = MenuKit.Action(board, "QuitCard_Btn_Quit", "QUIT", MenuKit.Bottom, new Vector2(115, 56), new Vector2(200, 64),
            Palette.Ember, buttons, 26f);
        card.Stay.Click.Bind(card, nameof(QuitCard.Close));
        card.Quit.Click.Bind(card, nameof(QuitCard.Confirm));
        panel.SetActive(false);
        return card;
    }

    /// <summary>The main menu's QUIT opens the card; Escape opens it over the title and the main menu, and closes it again.</summary>
    public static void Wire(QuitCard card, MenuParts parts, MenuNavigation navigation)
    {
        parts.MainMenu.Quit.Click.Bind(card, nameof(QuitCard.Open));
        card.Pages.Add(parts.Title.Start);
        card.Pages.Add(parts.MainMenu.Quit);
        card.Navigation = navigation;
        navigation.QuitCard = card;
    }

    /// <summary>The main menu's own way out: small and dark at the foot's right, under the mode cards, beside TRAINING.</summary>
    public static Button MenuControl(SceneObject menuPage, List<Button> buttons)
    {
        var button = Ui.Button(menuPage, "Btn_Quit", "", MenuKit.BottomRight, new Vector2(-95, 153), new Vector2(150, 44),
            Palette.Mist.WithAlpha(0.8f));
        // A dark face in a thin grey rim: it must read over the dark ring apron without calling for the eye.
        var inner = Ui.Stretch(Ui.Image(button.Owner, "Btn_QuitInner", Palette.Ink.WithAlpha(0.95f)), 2f);
        inner.RaycastTarget = false;
        button.TargetGraphic = inner;
        MenuKit.Caption(inner.Owner, "Btn_QuitLabel", "QUIT", 20, Palette.Bone, Ui.Centre, Vector2.Zero, new Vector2(150, 44));
        buttons.Add(button);
        return button;
    }
}
