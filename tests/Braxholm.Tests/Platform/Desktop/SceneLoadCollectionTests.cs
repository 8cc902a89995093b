/*
 * Checks that SceneLoadCollection collects once per scene load and that the scene before can then
 * be freed. The first test counts calls through an injected action; the second uses the default
 * constructor and watches a weak reference.
 */
using System.Runtime.CompilerServices;
using Braxholm.Desktop.Running;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Desktop;

public class SceneLoadCollectionTests
{
    private sealed class Stands : Component
    {
        /// <summary>
        /// One mebibyte puts the array on the large object heap, which only a full collection
        /// clears.
        /// </summary>
        public readonly byte[] Crowd = new byte[1 << 20];
    }

    /// <summary>
    /// The callback receives the Stands when Hall is built, that is, on each load of it; Gym stays
    /// empty.
    /// </summary>
    private static World TwoScenes(Action<Stands> built)
    {
        var world = TestWorlds.New();
        world.Scenes.Registry.Register("Hall", scene => built(scene.CreateObject("Stands").Add<Stands>()));
        world.Scenes.Registry.Register("Gym", _ => { });
        return world;
    }

    [Fact]
    public void Each_load_is_collected_once_however_often_it_is_asked()
    {
        var world = TwoScenes(_ => { });
        int collections = 0;
        var collection = new SceneLoadCollection(() => collections++);

        world.Scenes.Load("Hall");
        collection.AfterSceneLoad(world);
        world.Step(3);
        collection.AfterSceneLoad(world);
        collection.AfterSceneLoad(world);
        Assert.Equal(1, collections);

        world.Scenes.Load("Gym");
        collection.AfterSceneLoad(world);
        // Hall counts again although it was loaded before: loads are counted, not scene names.
        world.Scenes.Load("Hall");
        collection.AfterSceneLoad(world);
        Assert.Equal(3, collections);
    }

    [Fact]
    public void The_scene_before_is_let_go_by_the_time_the_next_one_is_collected()
    {
        WeakReference? crowd = null;
        // Only a weak reference leaves the lambda; a strong one held by the test would keep the
        // array alive.
        var world = TwoScenes(stands => crowd = new WeakReference(stands.Crowd));
        var collection = new SceneLoadCollection();
        world.Scenes.Load("Hall");
        world.Step(3);

        world.Scenes.Load("Gym");
        world.Step(1);
        collection.AfterSceneLoad(world);

        Assert.False(IsAlive(crowd!));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsAlive(WeakReference reference) => reference.IsAlive;
}
