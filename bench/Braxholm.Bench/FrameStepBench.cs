/*
 * Measures how long one World.Step takes while 200 objects rewrite their position in every frame.
 * Setup registers and loads the scene and steps it past its start, the benchmark then keeps
 * stepping that same world, and Cleanup deletes the settings folder.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Braxholm.Platform;

namespace Braxholm.Bench;

/// <summary>One frame step of a scene of 200 objects, each with one component that moves it a little.</summary>
[MemoryDiagnoser]
public class FrameStepBench
{
    private World _world = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "braxholm-bench-" + Guid.NewGuid().ToString("N"));
        _world = new World(new WorldOptions { SettingsFolder = _folder });
        _world.Scenes.Registry.Register("Bench", scene =>
        {
            for (int i = 0; i < 200; i++)
            {
                var obj = scene.CreateObject("Thing " + i);
                // A grid of 20 columns and 10 rows; i / 20 is integer division, so object 47
                // stands at x 7, z 2.
                obj.LocalPosition = new Vector3(i % 20, 0, i / 20);
                obj.Add<Bobber>().Phase = i * 0.1f;
            }
        });
        _world.Scenes.Load("Bench");
        for (int i = 0; i < 120; i++) _world.Step(); // past start and first-use costs
    }

    [Benchmark]
    public void Step() => _world.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        // A missing or still used folder raises an IOException, which is dropped.
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    private sealed class Bobber : Component
    {
        public float Phase;

        protected override void OnFrame()
        {
            Phase += World.Clock.DeltaTime;
            var p = Owner.LocalPosition;
            Owner.LocalPosition = new Vector3(p.X, MathF.Sin(Phase) * 0.1f, p.Z);
        }
    }
}
