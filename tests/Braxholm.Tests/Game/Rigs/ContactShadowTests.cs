/*
 * Checks where the contact shadow's patches lie for a boxer standing and then knocked down.
 * PreparePicture has to follow the steps each time, since that call places the patches.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Rigs;

[Collection(GameCollection.Name)]
public sealed class ContactShadowTests
{
    [Fact]
    public void The_shadow_lies_on_the_canvas_under_a_standing_boxer_and_runs_along_him_once_he_is_down()
    {
        using var rigs = new FacingRigs();
        rigs.Host.Step(20);
        rigs.Host.PreparePicture(); // the patches are placed for the picture
        var patch = rigs.Player.Find(ContactShadow.ObjectName + "/Body")!;
        var pelvis = rigs.Player.Find(BoxerBones.Pelvis)!;
        var footPatch = rigs.Player.Find(ContactShadow.ObjectName + "/FootL")!.GetComponent<ShapeRenderer>()!;

        Assert.InRange(patch.Position.Y - rigs.Player.Position.Y, 0.001f, 0.02f);
        Assert.True(Flat(patch.Position - pelvis.Position) < 0.12f, "standing, the patch is under his hips");
        Assert.True(footPatch.Color.A > 0.3f, "a planted boot casts its own dark patch");
        // Kept as a number now, because the same patch object is stretched later.
        float standingLength = patch.LocalScale.Z;

        rigs.PlayerAnimator.Play(AnimatorNames.PlayerStates.Knockdown);
        // Leaves time for the fall to finish, so hips and head are both at rest on the canvas.
        rigs.Host.Step(150);
        rigs.Host.PreparePicture();
        var head = rigs.Player.Find(BoxerBones.Head)!;
        var between = (pelvis.Position + head.Position) * 0.5f;
        Assert.True(patch.LocalScale.Z > standingLength + 0.5f, $"lying, the patch stretches from hips to head: {patch.LocalScale.Z:0.00}");
        Assert.True(Flat(patch.Position - between) < 0.05f, "lying, the patch is under the middle of his body");
        Assert.InRange(patch.Position.Y - rigs.Player.Position.Y, 0.001f, 0.02f);
    }

    /// <summary>
    /// Drops the height, so only distance across the canvas counts: (0.03, 0.9, 0.04) gives 0.05.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
