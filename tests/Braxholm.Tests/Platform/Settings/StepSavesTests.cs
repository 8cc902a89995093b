using Braxholm.Platform;
using Braxholm.Tests.Platform.Core;

namespace Braxholm.Tests.Platform.Settings;

/// <summary>
/// What a step stores goes to the disk once, as the step ends: a store opened beside it in the middle of the
/// step still reads the old values, one opened after it reads them all, even when the step failed.
/// </summary>
public sealed class StepSavesTests : IDisposable
{
    private readonly SettingsFolder _folder = new();

    private World NewWorld()
    {
        var world = new World(new WorldOptions { SettingsFolder = _folder.Path });
        world.Scenes.Registry.Register(TestWorlds.EmptyScene, _ => { });
        world.Scenes.Load(TestWorlds.EmptyScene);
        return world;
    }

    private int OnDisk(string key) => new StoredSettings(_folder.Path, new PlatformLog(() => 0)).GetInt(key, -1);

    [Fact]
    public void The_values_a_step_stores_are_saved_together_when_it_ends()
    {
        var world = NewWorld();
        world.Settings.SetInt("newcash", 1000); // between steps: on the disk at once
        Assert.Equal(1000, OnDisk("newcash"));

        int seenMidStep = 0;
        var probe = world.CreateObject("Purse").Add(new Probe(new Journal()));
        probe.EachFrame = p =>
        {
            p.World.Settings.SetInt("newcash", 1250);
            p.World.Settings.SetInt("Carrer_AI", 3);
        };
        probe.EachAfterFrame = _ => seenMidStep = OnDisk("newcash");
        world.Step();

        Assert.Equal(1000, seenMidStep);
        Assert.Equal((1250, 3), (OnDisk("newcash"), OnDisk("Carrer_AI")));
    }

    [Fact]
    public void A_step_that_fails_still_saves_what_it_stored()
    {
        var world = NewWorld();
        world.CreateObject("Broken").Add(new Probe(new Journal())).EachFrame = p =>
        {
            p.World.Settings.SetInt("newcash", 77);
            throw new InvalidOperationException("a fault in the middle of a step");
        };

        Assert.Throws<InvalidOperationException>(() => world.Step());
        Assert.Equal(77, OnDisk("newcash"));
        world.Settings.SetInt("newcash", 78); // and the store is back to saving at once
        Assert.Equal(78, OnDisk("newcash"));
    }

    public void Dispose() => _folder.Dispose();
}
