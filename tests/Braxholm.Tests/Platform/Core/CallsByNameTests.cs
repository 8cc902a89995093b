/*
 * Covers calling component methods by name: delayed through Invoke, directly through a MethodTable
 * entry, and as a message to all components of an object. The two Corner classes offer private,
 * virtual, overloaded and value-returning methods, and each notes its call in Heard, so a test can
 * tell which method ran and with what argument. Unknown names and arguments of the wrong type must
 * throw.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

public class CallsByNameTests
{
    public class Corner : Component
    {
        public readonly List<string> Heard = new();

        public void Bell() => Heard.Add("bell");
        public void Bell(int round) => Heard.Add("bell " + round);
        public int Count() { Heard.Add("count"); return Heard.Count; }
        /// <summary>
        /// Private to the base class but called on a SecondsCorner. Reflection on a derived type
        /// does not list its base's private methods, so the lookup has to search the base types as
        /// well.
        /// </summary>
        private void Towel() => Heard.Add("towel");
        protected virtual void Water() => Heard.Add("water");
    }

    public sealed class SecondsCorner : Corner
    {
        /// <summary>
        /// The name must lead to this override and not to the base method, hence the different
        /// text.
        /// </summary>
        protected override void Water() => Heard.Add("water, seconds' way");
        public void Stool(float height) => Heard.Add("stool " + height);
        public void Shout(string? word) => Heard.Add("shout " + word);
        public void Wave(Corner? other) => Heard.Add("wave to " + (other is null ? "nobody" : other.Heard.Count));
        public void Signal(ArgumentKind kind) => Heard.Add("signal " + kind);
        public bool Ready(int seconds) { Heard.Add("ready in " + seconds); return seconds == 0; }
    }

    [Theory]
    [InlineData(nameof(Corner.Bell), "bell")]
    [InlineData(nameof(Corner.Count), "count")]
    [InlineData("Towel", "towel")]
    [InlineData("Water", "water, seconds' way")]
    public void Any_instance_method_without_parameters_can_be_called_later(string name, string heard)
    {
        var world = TestWorlds.WithEmptyScene();
        var corner = world.CreateObject("Corner").Add<SecondsCorner>();

        // A delay of 0 still goes through the queue: the call is expected by the end of the next
        // step.
        corner.Invoke(name, 0f);
        world.Step();

        Assert.Equal([heard], corner.Heard);
    }

    [Fact]
    public void A_name_is_looked_up_once_per_type()
    {
        var first = MethodTable.Require(typeof(SecondsCorner), nameof(Corner.Bell));

        Assert.Same(first, MethodTable.Require(typeof(SecondsCorner), nameof(Corner.Bell)));
        Assert.Equal(ArgumentKind.None, first.Parameter); // the overload without a parameter wins
        // Names must match in full. Find answers null for an unknown name, where Require throws.
        Assert.Null(MethodTable.Find(typeof(SecondsCorner), "Bel"));
        Assert.Equal(ArgumentKind.Float, MethodTable.Require(typeof(SecondsCorner), nameof(SecondsCorner.Stool)).Parameter);
        // Stool is declared on the derived class only, so asking the base type for it fails.
        Assert.Throws<UnknownMethodException>(() => MethodTable.Require(typeof(Corner), nameof(SecondsCorner.Stool)));
    }

    [Fact]
    public void A_message_to_an_object_reaches_each_component_that_has_the_method_and_still_exists()
    {
        var world = TestWorlds.WithEmptyScene();
        var obj = world.CreateObject("Ring");
        var plain = obj.Add<Corner>();
        var seconds = obj.Add<SecondsCorner>();
        obj.Add<ShapeRenderer>();

        // One component with the method is enough; those without it, here the plain corner and the
        // renderer, are passed over.
        var stool = MethodTable.RequireOnObject(obj, nameof(SecondsCorner.Stool));
        // The whole number 2 is converted to the float that Stool takes, and so reads "stool 2".
        stool.Send(CallArgument.Of(2));
        MethodTable.RequireOnObject(obj, nameof(Corner.Bell)).Send();

        Assert.Equal(["bell"], plain.Heard);
        Assert.Equal(["stool 2", "bell"], seconds.Heard);
        Assert.Throws<UnknownMethodException>(() => MethodTable.RequireOnObject(obj, "Spit"));

        world.Destroy(obj);
        // The target found earlier outlives the object: sending after Destroy throws nothing and
        // reaches nobody, so Heard stays as it was.
        stool.Send(CallArgument.Of(3f));
        Assert.Equal(["stool 2", "bell"], seconds.Heard);
    }

    /// <summary>
    /// Arguments are fitted to the parameter: 2.7 loses its fraction and arrives as 2, and a null
    /// string or object is passed on as null. Bell resolves to the overload without a parameter, so
    /// its 5 is dropped.
    /// </summary>
    public static TheoryData<string, CallArgument, string> OneArgumentCalls => new()
    {
        { nameof(SecondsCorner.Shout), CallArgument.Of("box"), "shout box" },
        { nameof(SecondsCorner.Shout), CallArgument.Of((string?)null), "shout " },
        { nameof(SecondsCorner.Wave), CallArgument.OfObject(new Corner()), "wave to 0" },
        { nameof(SecondsCorner.Wave), CallArgument.OfObject(null), "wave to nobody" },
        { nameof(SecondsCorner.Signal), CallArgument.OfObject(ArgumentKind.Int), "signal Int" },
        { nameof(SecondsCorner.Ready), CallArgument.Of(2.7f), "ready in 2" },
        { nameof(Corner.Bell), CallArgument.Of(5), "bell" },
    };

    [Theory]
    [MemberData(nameof(OneArgumentCalls))]
    public void Each_kind_of_parameter_gets_its_argument(string name, CallArgument argument, string heard)
    {
        var corner = new SecondsCorner();

        MethodTable.Require(typeof(SecondsCorner), name).Invoke(corner, argument);

        Assert.Equal([heard], corner.Heard);
    }

    [Fact]
    public void An_object_of_the_wrong_type_is_refused_before_the_call()
    {
        var corner = new SecondsCorner();
        var wave = MethodTable.Require(typeof(SecondsCorner), nameof(SecondsCorner.Wave));

        Assert.Throws<ArgumentException>(() => wave.Invoke(corner, CallArgument.OfObject("a string")));
        // Nothing heard shows that the exception came before the method body ran.
        Assert.Empty(corner.Heard);
    }
}
