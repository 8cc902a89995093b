/*
 * Two probes on a parent and its child write their calls to one journal, which shows which enabled
 * and disabled calls a change brings and in what order. The theory lets the rig settle for one
 * step, clears the journal, applies one change and compares the lines at once. The last test
 * follows frame calls instead, across a spell of inactivity.
 */
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

/// <summary>Enabled and disabled calls come only with a real change of whether a component runs.</summary>
public class ActivationChangeTests
{
    /// <summary>
    /// Shelf is a separate, inactive object, there so that a row can move the child under a parent
    /// that is switched off.
    /// </summary>
    public sealed record Rig(SceneObject Parent, SceneObject Child, SceneObject Shelf, Probe ParentProbe, Probe ChildProbe);

    /// <summary>
    /// Each row holds a label, a change and the exact lines expected, with parent calls ahead of
    /// child calls. A component runs only while it is enabled and its object and parents are
    /// active, so toggling Enabled under an inactive parent adds no lines: the child's pair there
    /// comes from the parent going off and on.
    /// </summary>
    public static TheoryData<string, Action<Rig>, string[]> Changes => new()
    {
        { "Enabled set to the value it has", r => r.ChildProbe.Enabled = true, [] },
        { "Enabled off twice", r => { r.ChildProbe.Enabled = false; r.ChildProbe.Enabled = false; }, ["C.disabled"] },
        { "Enabled off then on", r => { r.ChildProbe.Enabled = false; r.ChildProbe.Enabled = true; }, ["C.disabled", "C.enabled"] },
        { "an active object set active", r => r.Child.SetActive(true), [] },
        { "object off twice", r => { r.Child.SetActive(false); r.Child.SetActive(false); }, ["C.disabled"] },
        { "parent off reaches the child", r => r.Parent.SetActive(false), ["P.disabled", "C.disabled"] },
        {
            "parent off then on", r => { r.Parent.SetActive(false); r.Parent.SetActive(true); },
            ["P.disabled", "C.disabled", "P.enabled", "C.enabled"]
        },
        { "child already off when the parent goes off", r => { r.Child.SetActive(false); r.Parent.SetActive(false); }, ["C.disabled", "P.disabled"] },
        {
            "child switched off stays off when the parent comes back",
            r => { r.Child.SetActive(false); r.Parent.SetActive(false); r.Parent.SetActive(true); },
            ["C.disabled", "P.disabled", "P.enabled"]
        },
        {
            "disabled component stays quiet across its parent going off and on",
            r => { r.ChildProbe.Enabled = false; r.Parent.SetActive(false); r.Parent.SetActive(true); },
            ["C.disabled", "P.disabled", "P.enabled"]
        },
        {
            "Enabled toggled while its object is inactive",
            r => { r.Parent.SetActive(false); r.ChildProbe.Enabled = false; r.ChildProbe.Enabled = true; r.Parent.SetActive(true); },
            ["P.disabled", "C.disabled", "P.enabled", "C.enabled"]
        },
        { "taken out from under an inactive parent", r => { r.Parent.SetActive(false); r.Child.SetParent(null); }, ["P.disabled", "C.disabled", "C.enabled"] },
        { "put under an inactive object", r => r.Child.SetParent(r.Shelf), ["C.disabled"] },
        { "moved between two active parents", r => r.Child.SetParent(null), [] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Calls_follow_real_changes_only(string change, Action<Rig> apply, string[] expected)
    {
        var journal = new Journal();
        var world = TestWorlds.WithEmptyScene();
        var parent = world.CreateObject("Parent");
        var child = world.CreateObject("Child", parent);
        var shelf = world.CreateObject("Shelf");
        shelf.SetActive(false);
        var rig = new Rig(parent, child, shelf, parent.Add(new Probe(journal, "P")), child.Add(new Probe(journal, "C")));
        world.Step();
        // Drops the lines written while the rig was set up and first stepped, leaving only those
        // the change causes.
        journal.Clear();

        // No step follows, so the calls have to come during the change itself.
        apply(rig);

        Assert.True(expected.SequenceEqual(journal.Lines), $"{change}: got [{string.Join(", ", journal.Lines)}]");
        // The child was running beforehand, so having no C line means it still is; otherwise its
        // last line decides. This ties the journal to what IsActiveAndEnabled reports.
        bool childRuns = journal.Lines.LastOrDefault(l => l.StartsWith("C.")) is null or "C.enabled";
        Assert.Equal(childRuns, rig.ChildProbe.IsActiveAndEnabled);
    }

    [Fact]
    public void A_deactivated_component_misses_frames_until_it_comes_back()
    {
        var journal = new Journal();
        var world = TestWorlds.WithEmptyScene();
        var obj = world.CreateObject("F");
        obj.Add(new Probe(journal));
        world.Step();
        obj.SetActive(false);
        world.Step(2);
        obj.SetActive(true);
        world.Step();

        // Frame 1 runs, frames 2 and 3 pass while the object is off, and frame 4 runs again.
        // Missed frames are not made up.
        Assert.Equal([1L, 4L], journal.Entries.Where(e => e.What == "frame").Select(e => e.Frame));
        Assert.Equal([1L, 4L], journal.Entries.Where(e => e.What == "after").Select(e => e.Frame));
    }
}
