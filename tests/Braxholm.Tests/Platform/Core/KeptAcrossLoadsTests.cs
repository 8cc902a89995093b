/*
 * Checks which objects outlive a scene load and what becomes of references to those that do not.
 * Each test registers two scene builders, loads the first, then loads the second and examines what
 * is left. The builders hand their objects out through captured locals, which are filled only when
 * Load runs the builder. Probes write to a Journal, so a survivor can be told from an object that
 * was destroyed and made again.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

public class KeptAcrossLoadsTests
{
    /// <summary>
    /// The moments at which an object can be marked: while its scene is being built, in its own
    /// created call, or after it has been stepped.
    /// </summary>
    public enum MarkedWhen { ByTheBuilder, WhenCreated, WhileLive }

    [Theory]
    [InlineData(MarkedWhen.ByTheBuilder)]
    [InlineData(MarkedWhen.WhenCreated)]
    [InlineData(MarkedWhen.WhileLive)]
    public void A_kept_object_survives_the_next_load_and_the_rest_of_its_scene_is_destroyed(MarkedWhen when)
    {
        var journal = new Journal();
        var world = TestWorlds.New();
        SceneObject keeper = null!, local = null!;
        world.Scenes.Registry.Register("First", scene =>
        {
            keeper = scene.CreateObject("Keeper");
            var probe = keeper.Add(new Probe(journal));
            // The child is never marked itself; it must survive because its parent does.
            scene.CreateObject("Lamp", keeper).Add(new Probe(journal));
            local = scene.CreateObject("Local");
            local.Add(new Probe(journal));
            if (when == MarkedWhen.ByTheBuilder) scene.World.KeepAcrossLoads(keeper);
            // Setting this after Add is early enough, because created calls wait until the builder
            // has finished.
            if (when == MarkedWhen.WhenCreated) probe.WhenCreated = p => p.World.KeepAcrossLoads(p.Owner);
        });
        world.Scenes.Registry.Register("Second", scene => scene.CreateObject("Fresh").Add(new Probe(journal)));
        world.Scenes.Load("First");
        // Taken before the second load, since Active will then be another scene.
        var first = world.Scenes.Active!;
        world.Step();
        if (when == MarkedWhen.WhileLive) world.KeepAcrossLoads(keeper);
        var localProbe = local.GetComponent<Probe>();

        world.Scenes.Load("Second");
        world.Step();

        // There is no second created, enabled or start, and no disabled between the two frames, so
        // the load must pass the object by without switching it off.
        Assert.Equal(["created", "enabled", "start", "frame", "after", "frame", "after"], journal.Of("Keeper"));
        Assert.Equal(journal.Of("Keeper"), journal.Of("Lamp"));
        Assert.Equal(["created", "enabled", "start", "frame", "after", "disabled", "destroyed"], journal.Of("Local"));
        Assert.Same(world.Scenes.Survivors, keeper.Scene);
        Assert.Same(keeper, world.FindObject("Keeper"));
        Assert.NotNull(world.FindObject("Lamp"));
        Assert.True(keeper.Exists());
        Assert.False(local.Exists());
        Assert.False(localProbe.Exists());
        Assert.True(first.IsUnloaded);
        Assert.Null(world.FindObject("Local"));
    }

    [Fact]
    public void A_reference_into_an_unloaded_scene_counts_as_absent_even_for_objects_never_activated()
    {
        var world = TestWorlds.New();
        SceneObject shown = null!, hidden = null!;
        world.Scenes.Registry.Register("First", scene =>
        {
            shown = scene.CreateObject("Shown");
            hidden = scene.CreateObject("Hidden");
            hidden.SetActive(false);
        });
        world.Scenes.Registry.Register("Second", _ => { });
        world.Scenes.Load("First");
        // Added to an inactive object, so this probe gets no created call. It must still count as
        // absent after the unload, though it never became live.
        var hiddenProbe = hidden.Add(new Probe(new Journal()));

        world.Scenes.Load("Second");

        Assert.False(shown.Exists());
        Assert.False(hidden.Exists());
        Assert.False(hiddenProbe.Exists());
        Assert.False(shown.ActiveInHierarchy);
    }

    [Fact]
    public void Objects_made_while_a_scene_is_torn_down_go_with_it()
    {
        var journal = new Journal();
        var world = TestWorlds.New();
        SceneObject? debris = null;
        world.Scenes.Registry.Register("First", scene =>
            scene.CreateObject("Bag").Add(new Probe(journal)).WhenDisabled = p =>
            {
                // Runs while the first scene is being torn down. The new object must go with that
                // scene and not slip into the next one.
                debris = p.World.CreateObject("Debris");
                debris.Add(new Probe(journal));
            });
        world.Scenes.Registry.Register("Second", _ => { });
        world.Scenes.Load("First");
        world.Step();

        world.Scenes.Load("Second");
        world.Step();

        // Shows that the callback did run; without it the missing journal entries below would
        // prove nothing.
        Assert.NotNull(debris);
        Assert.False(debris.Exists());
        Assert.Empty(journal.Of("Debris"));
        Assert.Null(world.FindObject("Debris"));
    }
}
