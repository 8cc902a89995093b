using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>The texts of one boxer's detail board: name, rank and the four ratings.</summary>
public sealed class BoxerBoardParts
{
    public SceneObject Board = null!;
    public Text Heading = null!, Name = null!, Rank = null!, Stamina = null!, Strength = null!, Speed = null!, Reflex = null!;
    /// <summary>The board's local x where it rests; it waits off the window's edge until the page slides it in.</summary>
    public float RestX;
}

/// <summary>A boxer's detail board at one side of the window, in its corner's colour.</summary>
public static class BoxerBoard
{
    public const float Width = 280f;

    /// <summary>How far past its resting place a board waits before it slides in.</summary>
    public const float SlideDistance = 640f;

    public static BoxerBoardParts Build(SceneObject page, string name, bool left, string heading, float y = 30f, float height = 330f)
    {
        var corner = left ? Palette.RedCorner : Palette.BlueCorner;
        float restX = left ? Width / 2f + 24f : -(Width / 2f + 24f);
        var face = MenuKit.Board(page, name, left ? MenuKit.Left : MenuKit.Right, new Vector2(restX, y), new Vector2(Width, height), corner);
        var parts = new BoxerBoardParts { Board = face.Parent!, RestX = restX };
        float top = height / 2f;
        var band = Ui.Place(Ui.Image(face, name + "Band", corner), MenuKit.Top, new Vector2(0, -18), new Vector2(Width - 6, 30));
        band.RaycastTarget = false;
        parts.Heading = MenuKit.Caption(band.Owner, name + "Heading", heading, 18, Palette.Bone, Ui.Centre, Vector2.Zero, new Vector2(Width - 20, 26));
        parts.Name = MenuKit.Caption(face, name + "Name", "", 26, Palette.Bone, Ui.Centre, new Vector2(0, top - 62), new Vector2(Width - 20, 34));
        parts.Rank = MenuKit.Caption(face, name + "Rank", "", 18, Palette.Gold, Ui.Centre, new Vector2(0, top - 94), new Vector2(Width - 20, 26));
        float rowWidth = Width - 30;
        parts.Stamina = MenuKit.Row(face, name + "Stamina", "STAMINA", top - 134, rowWidth);
        parts.Strength = MenuKit.Row(face, name + "Strength", "STRENGTH", top - 172, rowWidth);
        parts.Speed = MenuKit.Row(face, name + "Speed", "SPEED", top - 210, rowWidth);
        parts.Reflex = MenuKit.Row(face, name + "Reflex", "REFLEX", top - 248, rowWidth);
        var p = parts.Board.LocalPosition;
        parts.Board.LocalPosition = new Vector3(restX + (left ? -SlideDistance : SlideDistance), p.Y, p.Z);
        return parts;
    }
}
