using Braxholm.Platform;
using Braxholm.Game.Progression;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The fixture page's "new draw": offered once the shown trophy's bracket is won (the fight button is gone
/// then), it forgets that bracket and opens the page again on a fresh draw, so a belt can be won twice.
/// </summary>
public sealed class FixtureReplay : Component
{
    public SceneObject? PlayBtn;
    public SceneObject? ReplayBtn;
    public Tournament_Handler? Fixture;

    protected override void OnFrame()
    {
        if (!PlayBtn.Exists() || !ReplayBtn.Exists()) return;
        bool done = !PlayBtn.ActiveSelf;
        if (ReplayBtn.ActiveSelf != done) ReplayBtn.SetActive(done);
    }

    public void Replay()
    {
        var fixture = Fixture;
        if (!fixture.Exists()) return;
        fixture.Clearprefs();
        // Opening the page again draws the bracket from what is stored, as after a bout.
        fixture.Owner.SetActive(false);
        fixture.Owner.SetActive(true);
    }
}
