/*
 * Checks two preparations for drawing: FarthestFirstList, which orders items by falling distance,
 * and SpriteWarmUp, which hands a loaded scene's sprites to a callback. The callback here only
 * records them in a list, and a fight fixture supplies the world.
 */
using Braxholm.Desktop.Rendering;
using Braxholm.Desktop.Widgets;
using Braxholm.Game.Scenes;
using Braxholm.Tests.Game;
using Braxholm.Tests.Game.Match;

namespace Braxholm.Tests.Platform.Desktop;

[Collection(GameCollection.Name)]
public class DrawPreparationTests
{
    [Fact]
    public void See_through_shapes_are_painted_farthest_first_without_allocating()
    {
        var list = new FarthestFirstList<string>();
        string[] names = ["near", "far", "middle", "farthest"];
        float[] distances = [1f, 9f, 4f, 16f];
        for (int i = 0; i < names.Length; i++) list.Add(names[i], distances[i]);
        list.Sort();
        Assert.Equal(["farthest", "far", "middle", "near"], Enumerable.Range(0, list.Count).Select(i => list[i]));
        list.Clear();

        // The round above has already grown the list to four items, so the loop passes only if
        // Clear keeps that storage. The counter covers this thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++)
        {
            // Shifting the distances gives Sort a new order: in frame 1 "near" gets 9 and
            // "farthest" gets 1.
            for (int i = 0; i < names.Length; i++) list.Add(names[i], distances[(i + frame) % names.Length]);
            list.Sort();
            list.Clear();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_fights_hidden_blood_picture_is_loaded_with_the_scene_once()
    {
        using var fight = new FightFixture();
        fight.Host.Step(2);
        var loaded = new List<Braxholm.Platform.Sprite>();
        var warmUp = new SpriteWarmUp(loaded.Add);

        warmUp.AfterSceneLoad(fight.Host.World);
        // Transparent until the first hard punch, so it is in no draw list yet.
        Assert.Contains(HudSprites.BloodVignette, loaded);
        int count = loaded.Count;

        fight.Host.Step(10);
        // No scene was loaded in between, so this call must hand over nothing more.
        warmUp.AfterSceneLoad(fight.Host.World);
        Assert.Equal(count, loaded.Count);
    }
}
