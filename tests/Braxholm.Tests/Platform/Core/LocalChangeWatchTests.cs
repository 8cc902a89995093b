/*
 * Pins down which writes a LocalChangeWatch reports and when it stops reporting. The theory puts
 * three objects under one watch, first makes writes that change nothing, then real ones, and reads
 * Changed as indexes into the array the watch was given. Clear empties that list and Stop ends the
 * listening. The second test hands one object to two watches in turn and shows that the newer one
 * takes it over.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

/// <summary>A watch hears of every real change to its objects' local transforms and active switches, once each.</summary>
public class LocalChangeWatchTests
{
    public static TheoryData<string> Changes => new() { "position", "rotation", "scale", "switched off", "world position" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_noted_once_and_a_write_of_the_same_value_not_at_all(string change)
    {
        var world = TestWorlds.WithEmptyScene();
        var parent = world.CreateObject("Parent");
        var objects = new[] { world.CreateObject("A", parent), world.CreateObject("B", parent), world.CreateObject("C") };
        parent.LocalPosition = new Vector3(1f, 0f, 0f);
        var watch = new LocalChangeWatch(objects);

        foreach (var o in objects)
        {
            o.LocalPosition = o.LocalPosition;
            o.LocalRotation = o.LocalRotation;
            o.LocalScale = o.LocalScale;
            o.SetActive(true);
        }
        parent.LocalPosition = new Vector3(2f, 0f, 0f); // moves B in the world, not in its own frame
        Assert.True(watch.Changed.IsEmpty);

        // The second pass writes what the first one left, so B must be listed once, not twice. The
        // default case sets a world position of (5, 0, 0) under a parent at (2, 0, 0), which
        // reaches the watch as a change of the local position.
        for (int twice = 0; twice < 2; twice++)
        {
            var b = objects[1];
            switch (change)
            {
                case "position": b.LocalPosition = new Vector3(0f, 1f, 0f); break;
                case "rotation": b.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f); break;
                case "scale": b.LocalScale = new Vector3(2f); break;
                case "switched off": b.SetActive(false); break;
                default: b.Position = new Vector3(5f, 0f, 0f); break;
            }
        }
        objects[2].LocalScale = new Vector3(3f);
        // B is index 1 and C index 2. A was only given its own values back, and the parent is not
        // watched.
        Assert.Equal([1, 2], watch.Changed.ToArray());

        watch.Clear();
        Assert.True(watch.Changed.IsEmpty);
        watch.Stop();
        objects[1].LocalPosition = new Vector3(9f);
        Assert.True(watch.Changed.IsEmpty);
    }

    [Fact]
    public void A_watch_that_lost_an_object_to_a_newer_one_says_so()
    {
        var world = TestWorlds.WithEmptyScene();
        var a = world.CreateObject("A");
        var b = world.CreateObject("B");
        var first = new LocalChangeWatch([a, b]);
        Assert.True(first.IsWhole);

        var second = new LocalChangeWatch([b]);
        a.LocalScale = new Vector3(2f);
        b.LocalScale = new Vector3(2f);
        Assert.False(first.IsWhole); // it missed B's change
        // Indexes belong to the watch: 0 means A in the first and B in the second.
        Assert.Equal([0], first.Changed.ToArray());
        Assert.Equal([0], second.Changed.ToArray());

        second.Stop();
        Assert.False(second.IsWhole);
    }
}
