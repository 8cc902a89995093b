/*
 * Checks the queue that carries named messages from the host to a component: what may be
 * registered, what gets delivered and what is refused. Build makes a world with one Receiver and
 * registers three of its five methods; the receiver's Heard list then records the calls that
 * arrive, in order and with their argument. Send only queues a message, so a test must call
 * world.Step before reading Heard. Refusals show up as warnings in the world's log.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Services;

public sealed class HostMessagesTests
{
    private sealed class Receiver : Component
    {
        public readonly List<string> Heard = new();
        public void Plain() => Heard.Add("plain");
        public void Words(string text) => Heard.Add("words " + (text ?? "<none>"));
        public void Number(int n) => Heard.Add("number " + n);
        public void Thing(SceneObject o) => Heard.Add("thing");
        /// <summary>
        /// Callable in the same way as Plain; only its absence from the Register call in Build
        /// keeps messages from reaching it.
        /// </summary>
        public void NotListed() => Heard.Add("not listed");
    }

    private static (World World, Receiver Receiver) Build()
    {
        var world = TestWorlds.WithEmptyScene();
        var receiver = world.CreateObject("Receiver").Add<Receiver>();
        world.Host.Messages.Register(receiver, nameof(Receiver.Plain), nameof(Receiver.Words), nameof(Receiver.Number));
        return (world, receiver);
    }

    [Fact]
    public void Registering_a_name_the_receiver_lacks_or_one_that_takes_an_object_fails_at_once()
    {
        var (world, receiver) = Build();
        Assert.Throws<UnknownMethodException>(() => world.Host.Messages.Register(receiver, "Missing"));
        Assert.Throws<ArgumentException>(() => world.Host.Messages.Register(receiver, nameof(Receiver.Thing)));
    }

    [Fact]
    public void Listed_messages_arrive_at_the_next_frame_boundary_with_their_argument_read_as_meant()
    {
        var (world, receiver) = Build();
        var messages = world.Host.Messages;
        messages.Send(nameof(Receiver.Plain));
        // Empty text counts as no argument, so Plain still runs; the same call with "text" is
        // refused in the theory below.
        messages.Send(nameof(Receiver.Plain), "");
        messages.Send(nameof(Receiver.Words), "hello");
        messages.Send(nameof(Receiver.Words));
        messages.Send(nameof(Receiver.Number), 3);
        // Text is read as a whole number for an int parameter, so "-12" arrives as -12, while
        // "four" and "4.5" are refused.
        messages.Send(nameof(Receiver.Number), "-12");
        Assert.Empty(receiver.Heard);
        Assert.Equal(6, messages.PendingCount);

        world.Step();
        Assert.Equal(["plain", "plain", "words hello", "words <none>", "number 3", "number -12"], receiver.Heard);
        Assert.DoesNotContain(world.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData(nameof(Receiver.NotListed), null, null)]
    [InlineData("Destroy", null, null)]
    [InlineData("plain", null, null)]
    [InlineData(nameof(Receiver.Plain), "text", null)]
    [InlineData(nameof(Receiver.Plain), null, 4)]
    [InlineData(nameof(Receiver.Words), null, 4)]
    [InlineData(nameof(Receiver.Number), "four", null)]
    [InlineData(nameof(Receiver.Number), "4.5", null)]
    [InlineData("Words\nforged line", null, null)]
    public void Anything_else_is_logged_once_and_calls_nothing(string method, string? text, int? number)
    {
        var (world, receiver) = Build();
        if (number is { } n) world.Host.Messages.Send(method, n);
        else if (text is not null) world.Host.Messages.Send(method, text);
        else world.Host.Messages.Send(method);
        world.Step();
        Assert.Empty(receiver.Heard);
        var warning = Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.StartsWith("host message ignored", warning.Text);
        // The method name in the last row holds a newline, which must not split the warning into
        // two log lines.
        Assert.DoesNotContain('\n', warning.Text);
    }

    [Fact]
    public void A_destroyed_receiver_hears_nothing_more()
    {
        var (world, receiver) = Build();
        world.Destroy(receiver.Owner);
        world.Host.Messages.Send(nameof(Receiver.Plain));
        world.Step();
        Assert.Empty(receiver.Heard);
        Assert.False(world.Host.Messages.Accepts(nameof(Receiver.Plain)));
        Assert.Single(world.Log.Lines, l => l.Level == LogLevel.Warning);
    }
}
