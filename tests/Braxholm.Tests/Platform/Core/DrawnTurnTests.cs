using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

public class DrawnTurnTests
{
    [Fact]
    public void A_drawn_turn_swings_the_picture_of_a_bone_and_its_children_about_its_origin_and_nothing_else()
    {
        var world = TestWorlds.WithEmptyScene();
        var root = world.CreateObject("Root");
        root.LocalPosition = new Vector3(1, 0, 0);
        var neck = world.CreateObject("Neck", root);
        neck.LocalPosition = new Vector3(0, 1.5f, 0);
        var nose = world.CreateObject("Nose", neck);
        nose.LocalPosition = new Vector3(0, 0.2f, 0.1f);
        var stepped = nose.Position;

        // Chin up by a quarter turn about the neck.
        neck.DrawnTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);

        Assert.Equal(stepped, nose.Position);
        var drawn = nose.DrawnWorldMatrix.Translation;
        Assert.Equal(1f, drawn.X, 4);
        Assert.Equal(1.5f + 0.1f, drawn.Y, 4);
        Assert.Equal(-0.2f, drawn.Z, 4);
        // The neck's own place is where the stepped pose has it; things beside it are untouched.
        Assert.Equal(neck.Position, neck.DrawnWorldMatrix.Translation);
        Assert.Equal(root.WorldMatrix, root.DrawnWorldMatrix);

        neck.DrawnTurn = Quaternion.Identity;
        Assert.Equal(nose.WorldMatrix, nose.DrawnWorldMatrix);
    }
}
