using BenchmarkDotNet.Attributes;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Bench;

/// <summary>
/// The menu scene "Menu_New": one frame step with the title page up and everything on it animating (the
/// button pulse, the lights, the walk-ins and the page effects), as a player sees it when the game opens.
/// </summary>
[MemoryDiagnoser]
public class MenuFrameBench
{
    public const string MenuScene = SceneNames.MenuNew;

    private World _world = null!;
    private string _folder = null!;

    /// <summary>A world on the menu's title page, as after the first start of the game.</summary>
    public static World NewMenu(string folder)
    {
        var world = new World(new WorldOptions { SettingsFolder = folder, Seed = 4 });
        new BraxholmGame().Install(world);
        if (!world.Scenes.Load(MenuScene))
            throw new InvalidOperationException($"the build has no scene \"{MenuScene}\"");
        return world;
    }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "braxholm-bench-" + Guid.NewGuid().ToString("N"));
        _world = NewMenu(_folder);
        for (int i = 0; i < 600; i++) _world.Step(); // past the page's entry effects and first-use costs
        if (_world.Scenes.Active?.Name != MenuScene)
            throw new InvalidOperationException($"the bench left the menu for \"{_world.Scenes.Active?.Name}\"");
    }

    [Benchmark]
    public void MenuFrame() => _world.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    /// <summary>Ten minutes of the menu's title page after its first ten seconds.</summary>
    public static void ProbeAllocations()
    {
        var folder = Path.Combine(Path.GetTempPath(), "braxholm-probe-" + Guid.NewGuid().ToString("N"));
        var world = NewMenu(folder);
        for (int i = 0; i < 600; i++) world.Step();
        int reported = 0;
        long total = 0;
        for (int i = 0; i < 36000 && reported < 15; i++)
        {
            int logBefore = world.Log.Lines.Count;
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes == 0) continue;
            reported++;
            total += bytes;
            var said = string.Join(" | ", world.Log.Lines.Skip(logBefore).Select(l => l.Text));
            Console.WriteLine($"menu frame {world.Clock.Frame}: {bytes} B  log: {said}");
        }
        Console.WriteLine(reported == 0 ? "menu: no frame allocated" : $"menu: {reported} frames allocated {total} B");
        Directory.Delete(folder, true);
    }
}
