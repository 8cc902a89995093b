using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

public sealed class SettingsPageParts : MenuPageParts
{
    public Button Sound = null!, Credits = null!;
    public Image SoundFace = null!;
    public Text SoundLabel = null!;
}

/// <summary>The settings page: the sound switch and the way to the credits.</summary>
public static class SettingsPageBuilder
{
    public static SettingsPageParts Build(SceneObject root, List<Button> buttons)
    {
        var parts = MenuKit.Page<SettingsPageParts>(root, "SettingsPage", MenuSprites.Backdrop);
        var page = parts.Page;
        parts.Sliders.Add(MenuKit.Header(page, "Settings", "SETTINGS"));
        parts.Back = MenuKit.Back(page, "Settings", buttons);
        (parts.Coins, parts.Watch, var wallet) = MenuKit.Wallet(page, "Settings", buttons);
        parts.PopIns.Add(wallet);

        var board = MenuKit.Board(page, "SettingsBoard", Ui.Centre, new Vector2(0, -20), new Vector2(520, 380));
        parts.PopIns.Add(board.Parent!);
        MenuKit.Caption(board, "SettingsBoardTitle", "OPTIONS", 30, Palette.Gold, Ui.Centre, new Vector2(0, 145), new Vector2(440, 40));

        parts.Sound = MenuKit.Action(board, "Btn_MenuSound", "", Ui.Centre, new Vector2(0, 50), new Vector2(400, 84), Palette.Ink, buttons);
        parts.SoundFace = MenuKit.Picture(parts.Sound.Owner, "MenuSoundFace", HudSprites.SoundOn, MenuKit.Left, new Vector2(54, 0),
            new Vector2(56, 56), Palette.Bone);
        parts.SoundLabel = MenuKit.Caption(parts.Sound.Owner, "MenuSoundLabel", SoundSwitch.OnLabel, 28, Palette.Bone, Ui.Centre,
            new Vector2(36, 0), new Vector2(280, 44));

        parts.Credits = MenuKit.Action(board, "Btn_Credits", "CREDITS", Ui.Centre, new Vector2(0, -60), new Vector2(400, 72),
            Palette.RingBlue, buttons, 28);
        MenuKit.Caption(board, "SettingsHint", "Sound is kept for the next time you play.", 17, Palette.Mist, Ui.Centre,
            new Vector2(0, -145), new Vector2(460, 28), bold: false);
        return parts;
    }
}
