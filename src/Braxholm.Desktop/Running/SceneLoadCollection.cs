using Braxholm.Platform;

namespace Braxholm.Desktop.Running;

/// <summary>
/// One full, compacting collection as each scene arrives. A scene leaves the objects of the one before it
/// behind as garbage, and a bout in its steady state allocates nothing, so no collection would ever come to
/// take them back: they would stay resident for the whole fight. The load's own frames are long anyway, so
/// the pause costs nothing a player sees.
/// </summary>
internal sealed class SceneLoadCollection(Action? collect = null)
{
    // Aggressive: the freed regions go back to the system too, not only into the heap's free lists.
    private readonly Action _collect = collect ?? (() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true));
    private int _collectedLoad = -1;

    /// <summary>Call between frames; collects once per scene load.</summary>
    public void AfterSceneLoad(World world)
    {
        if (world.Scenes.LoadCount == _collectedLoad) return;
        _collectedLoad = world.Scenes.LoadCount;
        _collect();
    }
}
