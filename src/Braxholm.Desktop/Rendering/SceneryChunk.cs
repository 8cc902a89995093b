using System.Numerics;
using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>The merged meshes of one part of the hall and the box that holds them, so a chunk out of view is skipped.</summary>
internal sealed class SceneryChunk
{
    public readonly List<Mesh> Meshes = new();

    /// <summary>Floors, walls and tiers: drawn after the figures and the ring in front of them, whose depth hides most of them.</summary>
    public bool Backdrop;

    public Bounds? Box;

    public bool IsEmpty => Meshes.Count == 0;

    public void Hold(Bounds shape) =>
        Box = Box is { } box ? box.Encapsulate(shape) : shape;

    public float DistanceTo(Vector3 eye) =>
        Box is { } box ? Vector3.Distance(Vector3.Clamp(eye, box.Min, box.Max), eye) : 0f;

    public void Unload()
    {
        foreach (var mesh in Meshes) Raylib.UnloadMesh(mesh);
        Meshes.Clear();
        Box = null;
    }
}
