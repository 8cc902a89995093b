using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>The tutorial's own widgets over the fight's screen.</summary>
public sealed class TutorialScreenParts
{
    public Canvas Canvas = null!;
    public Text Instruction = null!;
    public Image Hand = null!;
    public Button Ok = null!;
}

/// <summary>
/// The tutorial's layer: the instruction line at the bottom, the hand pointer and OK. Its canvas
/// has a smaller reference size than the fight's screen, so at any window size one of its units is 4/3 of the
/// screen's: the pointer's places are in these units, from the middle, and land on the pads, the bars and
/// the buttons of the fight's layout.
/// </summary>
public static class TutorialScreen
{
    public static readonly Vector2 ReferenceSize = new(960, 540);

    /// <summary>The pointer's size; its fingertip is at the top middle, its turns are about its centre.</summary>
    public static readonly Vector2 HandSize = new(104, 104);

    public static TutorialScreenParts Build(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "TutorialCanvas", sortOrder: 1);
        canvas.ReferenceResolution = ReferenceSize;
        var root = canvas.Owner;
        var parts = new TutorialScreenParts { Canvas = canvas };

        // Low between block and dodge, where no step's pointer goes: the pointer at the bars would cover a line
        // at the top.
        var band = Ui.Place(Ui.Image(root, "TutorialPanel", Palette.Shade.WithAlpha(0.75f)), new Vector2(0.5f, 0f),
            new Vector2(0, 36), new Vector2(640, 58));
        band.RaycastTarget = false;
        Ui.Place(Ui.Image(band.Owner, "TutorialPanelStripe", Palette.Gold), new Vector2(0.5f, 1f), new Vector2(0, -1.5f),
            new Vector2(640, 3)).RaycastTarget = false;
        parts.Instruction = Ui.Place(Ui.Text(band.Owner, "TutorialTxt", TutorialHandler.Welcome, 19, Palette.Bone, bold: true),
            Ui.Centre, Vector2.Zero, new Vector2(620, 54));
        parts.Instruction.Outline = Palette.Ink;

        parts.Ok = Ui.Button(root, "ContinueBtn", "OK", Ui.Centre, new Vector2(0, -150), new Vector2(150, 56), Palette.Ember, 28f);

        parts.Hand = Ui.Place(Ui.Image(root, "Hand_Img", Rgba.White), Ui.Centre, Vector2.Zero, HandSize);
        parts.Hand.Sprite = TutorialSprites.PointingHand;
        parts.Hand.RaycastTarget = false;
        return parts;
    }
}
