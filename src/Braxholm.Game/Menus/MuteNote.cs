using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>Under the loudness sliders: says when the sound switch has the game muted, whatever the sliders say.</summary>
public sealed class MuteNote : Component
{
    public const string MutedText = "SOUND OFF: the game is muted. Turn the sound switch on to hear it.";
    public const string OnText = "The sound switch is on.";

    public Text? Label;

    protected override void OnEnabled() => Show();

    protected override void OnFrame() => Show();

    private void Show()
    {
        if (!Label.Exists()) return;
        string text = SoundSwitch.IsOn(World) ? OnText : MutedText;
        if (!ReferenceEquals(Label.Value, text)) Label.Value = text;
    }
}
