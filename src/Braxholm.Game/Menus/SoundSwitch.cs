using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// The sound choice shared by the pause page and the menu's settings page: "Sound" 1 is on, 0 is off, and
/// the button shows which.
/// </summary>
public static class SoundSwitch
{
    public const string OnLabel = "SOUND ON";
    public const string OffLabel = "SOUND OFF";

    // Sound is on until the player turns it off, also where no page has written the default yet.
    private const int DefaultOn = 1;

    public static bool IsOn(World world) => world.Settings.GetInt(StaticVaraiables.SoundStatus, DefaultOn) != 0;

    /// <summary>The button's face and label for the stored choice.</summary>
    public static void ShowFace(World world, Image? button, Sprite? onSprite, Sprite? offSprite, Text? label)
    {
        bool on = IsOn(world);
        if (button.Exists()) button.Sprite = on ? onSprite : offSprite;
        if (label.Exists()) label.Value = on ? OnLabel : OffLabel;
    }

    /// <summary>Flips a stored 1 to 0 or 0 to 1, with the output volume; any other stored value is left alone.</summary>
    public static void Toggle(World world)
    {
        var settings = world.Settings;
        int stored = settings.GetInt(StaticVaraiables.SoundStatus, DefaultOn);
        if (stored == 1)
        {
            settings.SetInt(StaticVaraiables.SoundStatus, 0);
            world.Audio.Volume = 0f;
            world.Log.Info("Sound off");
        }
        else if (stored == 0)
        {
            settings.SetInt(StaticVaraiables.SoundStatus, 1);
            world.Audio.Volume = 1f;
            world.Log.Info("Sound on");
        }
    }

    /// <summary>
    /// Brings the output volume in line with the stored choice, so a game started with sound switched off
    /// stays silent instead of playing under a button that says "SOUND OFF".
    /// </summary>
    public static void ApplyStored(World world) => world.Audio.Volume = IsOn(world) ? 1f : 0f;
}
