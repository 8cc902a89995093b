using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Scenes;

/// <summary>The controls section of the settings page: every fight action with its key and its pad button.</summary>
public static class ControlsSectionBuilder
{
    public static void Build(SceneObject section)
    {
        MenuKit.Caption(section, "ControlsSection_Note", "", 17, Palette.Mist, Ui.Centre, new Vector2(0, -218), new Vector2(820, 28),
            bold: false);
    }
}
