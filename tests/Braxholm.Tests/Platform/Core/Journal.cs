using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

/// <summary>What happened, to whom, in which frame: every <see cref="Probe"/> of a test writes here.</summary>
public sealed class Journal
{
    public readonly List<(long Frame, string Who, string What)> Entries = new();

    public void Note(World world, string who, string what) => Entries.Add((world.Clock.Frame, who, what));

    /// <summary>Entries as "Who.What", in order.</summary>
    public string[] Lines => Entries.Select(e => $"{e.Who}.{e.What}").ToArray();

    /// <summary>Entries as "Who.What@Frame", in order.</summary>
    public string[] Timed => Entries.Select(e => $"{e.Who}.{e.What}@{e.Frame}").ToArray();

    public string[] Of(string who) => Entries.Where(e => e.Who == who).Select(e => e.What).ToArray();

    public string[] Since(int index) => Lines.Skip(index).ToArray();

    public void Clear() => Entries.Clear();
}

/// <summary>Writes each life-cycle call it gets into a journal; tests hang extra work on any of them.</summary>
public sealed class Probe(Journal journal, string? label = null) : Component
{
    public Action<Probe>? WhenCreated, WhenStarted, EachFrame, EachAfterFrame, WhenDisabled;

    public string Label => label ?? Owner.Name;

    protected internal override void OnCreated() { Note("created"); WhenCreated?.Invoke(this); }
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnStart() { Note("start"); WhenStarted?.Invoke(this); }
    protected internal override void OnFrame() { Note("frame"); EachFrame?.Invoke(this); }
    protected internal override void OnAfterFrame() { Note("after"); EachAfterFrame?.Invoke(this); }
    protected internal override void OnBeforeDraw() => Note("drawn");
    protected internal override void OnDisabled() { Note("disabled"); WhenDisabled?.Invoke(this); }
    protected internal override void OnDestroyed() => Note("destroyed");

    private void Note(string what) => journal.Note(World, Label, what);
}
