/*
 * Holds no sound setting of its own: enabling the page and pressing its button both go through
 * SoundSwitch, then SetImages redraws the button from it.
 */
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>The menu's twin of the pause page's sound button.</summary>
public sealed class Settingspage : Component
{
    public Sprite? imSoundOn;
    public Sprite? ImSoundOff;
    public Image? _goSoundButton;
    public Text? mtSoundTxt;
    public static Settingspage? Instance;

    static Settingspage() => GameStatics.Register(static () => Instance = null);

    protected override void OnEnabled()
    {
        Instance = this;
        SoundSwitch.ApplyStored(World);
        SetImages();
    }

    public void SoundButtonFunctionality()
    {
        // The switch comes first, since a face drawn before it would show the old setting.
        SoundSwitch.Toggle(World);
        SetImages();
    }

    public void SetImages() => SoundSwitch.ShowFace(World, _goSoundButton, imSoundOn, ImSoundOff, mtSoundTxt);
}
