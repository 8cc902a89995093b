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
        // Laid out in fixed places: drawn smaller, not clipped, when a large UI scale leaves less room.
        HoldLayoutRoom.On(parts.Page);
        var page = parts.Page;
        parts.Sliders.Add(MenuKit.Header(page, "Credits", "CREDITS"));
        parts.Back = MenuKit.Back(page, "Credits", buttons);

        var board = MenuKit.Board(page, "CreditsBoard", Ui.Centre, new Vector2(0, -30), new Vector2(640, 480));
        parts.PopIns.Add(board.Parent!);
        MenuKit.Picture(board, "CreditsEmblem", MenuSprites.Emblem, Ui.Centre, new Vector2(0, 170), new Vector2(100, 100));
        for (int i = 0; i < Credits.Length; i++)
        {
            float y = 90 - i * 62;
            MenuKit.Caption(board, "CreditRole" + i, Credits[i].Role, 17, Palette.Gold, Ui.Centre, new Vector2(0, y + 14),
                new Vector2(580, 24), bold: false);
            MenuKit.Caption(board, "CreditName" + i, Credits[i].Names, 25, Palette.Bone, Ui.Centre, new Vector2(0, y - 12),
                new Vector2(580, 32));
        }
        MenuKit.Caption(board, "CreditsThanks", "Thank you for stepping into the ring.", 17, Palette.Mist, Ui.Centre,
            new Vector2(0, -210), new Vector2(580, 26), bold: false);
        return parts;
    }
}
