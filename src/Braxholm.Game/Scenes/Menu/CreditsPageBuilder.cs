/*
 * Lays out the credits page as a framed board holding a scrolling list. Build makes the page,
 * header and back button, then the board, and fills its list from the top: emblem, one row per
 * entry of the Credits table, closing thanks. The page comes back hidden, with its moving parts
 * collected for the page's entrance.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

public sealed class CreditsPageParts : MenuPageParts { }

/// <summary>The credits: the people of the club who made the game, on one board.</summary>
public static class CreditsPageBuilder
{
    private static readonly (string Role, string Names)[] Credits =
    [
        ("GAME DESIGN", "Ilse Marrow"),
        ("PROGRAMMING", "Teodor Vask  ·  Anouk Ferrel"),
        ("BOXERS AND RINGS", "Wendel Crane"),
        ("SOUND", "Piet Oakum"),
        ("CORNERMEN", "The Braxholm Boxing Club"),
    ];

    public static CreditsPageParts Build(SceneObject root, List<Button> buttons)
    {
        var parts = MenuKit.Page<CreditsPageParts>(root, "CreditPage", MenuSprites.Backdrop);
        var page = parts.Page;
        parts.Sliders.Add(MenuKit.Header(page, "Credits", "CREDITS"));
        parts.Back = MenuKit.Back(page, "Credits", buttons);

        var board = MenuKit.Board(page, "CreditsBoard", Ui.Centre, new Vector2(0, -30), new Vector2(640, 480));
        // Board hands back the inner face, so its parent is the gold rim; moving the rim carries
        // the face and list with it.
        parts.PopIns.Add(board.Parent!);
        // At a large UI scale the board shortens under the header and its list scrolls (wheel or drag).
        var fit = board.Parent!.Add<FitSizeToRoom>();
        // Repeats the size and position given to the board above, so change both together.
        fit.Largest = new Vector2(640, 480);
        fit.Placed = new Vector2(0, -30);
        var list = RowList.Over(board, "CreditsList", 20f);
        MenuKit.Picture(list.Add("CreditsEmblemRow", 100, 0f), "CreditsEmblem", MenuSprites.Emblem, Ui.Centre, Vector2.Zero,
            new Vector2(100, 100));
        for (int i = 0; i < Credits.Length; i++)
        {
            var row = list.Add("CreditRow" + i, 56, i == 0 ? 10f : 6f);
            // Role and name fill the 56-high row exactly: the role takes the top 24 units, the
            // name the bottom 32.
            MenuKit.Caption(row, "CreditRole" + i, Credits[i].Role, 17, Palette.Gold, MenuKit.Top, new Vector2(0, -12),
                new Vector2(580, 24), bold: false);
            MenuKit.Caption(row, "CreditName" + i, Credits[i].Names, 25, Palette.Bone, MenuKit.Bottom, new Vector2(0, 16),
                new Vector2(580, 32));
        }
        MenuKit.Caption(list.Add("CreditsThanksRow", 26, 24f), "CreditsThanks", "Thank you for stepping into the ring.", 17, Palette.Mist,
            Ui.Centre, Vector2.Zero, new Vector2(580, 26), bold: false);
        return parts;
    }
}
