/*
 * Runs 24 tweens at once after a warm-up with only one, and requires that the thread allocates no
 * managed memory while they are started, eased, stepped and landed.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Tweens;

public class TweenPoolTests
{
    [Fact]
    public void A_scene_whose_tweens_first_overlap_late_in_its_life_does_not_allocate_then()
    {
        var w = new TweenWorld();
        var objects = new SceneObject[24];
        for (int i = 0; i < objects.Length; i++) objects[i] = w.Create("Thing" + i);
        // Warm the calls up with one short tween, so only the engine's own storage is measured.
        w.Tweens.Scale(objects[0], Vector3.One * 2f, 0.05f);
        w.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var obj in objects) w.Tweens.MoveLocal(obj, new Vector3(1f, 2f, 3f), 0.5f).Ease(Ease.OutQuad);
        // The moves land in step 30, so the measurement also covers their completion and ten idle
        // steps.
        w.Step(40);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.All(objects, obj => Assert.Equal(new Vector3(1f, 2f, 3f), obj.LocalPosition));
    }
}
