using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// The unit meshes moving shapes are batched from, each round shape at three levels of detail. A shape gets the
/// coarsest level whose flat sides stray from its true outline by at most about a pixel and a half on screen,
/// so a boxer's head filling the view stays round while a far glove or the cameraman costs a few triangles.
/// </summary>
internal sealed class FigureMeshes
{
    private static readonly UnitShapes.Detail[] Levels = [UnitShapes.Detail.Scenery, UnitShapes.Detail.Middle, UnitShapes.Detail.Figures];

    // The largest on-screen radius, in pixels, each coarser level is used up to: with n slices the middle of a
    // side lies r * (1 - cos(pi / n)) inside the circle, 1.5 pixels at these radii for 8 and 12 slices.
    private static readonly float[] MaxPixelRadius = [20f, 44f];

    private readonly UnitMesh[][] _meshes;
    private float _pixelsPerUnitAtOneMetre;
    private Vector3 _eye;

    public FigureMeshes()
    {
        var shapes = Enum.GetValues<Shape>();
        _meshes = new UnitMesh[Levels.Length][];
        for (int level = 0; level < Levels.Length; level++)
        {
            _meshes[level] = new UnitMesh[shapes.Length];
            foreach (var shape in shapes) _meshes[level][(int)shape] = new UnitMesh(UnitShapes.Build(shape, Levels[level]));
        }
    }

    /// <summary>Sets the view the next picks are for: the eye, and the vertical field of view over the screen's height.</summary>
    public void BeginView(Vector3 eye, float fieldOfViewDegrees, int screenHeight)
    {
        _eye = eye;
        _pixelsPerUnitAtOneMetre = screenHeight * 0.5f / MathF.Tan(fieldOfViewDegrees * 0.5f * MathF.PI / 180f);
    }

    /// <param name="seeThrough">A faded figure's part: its outline shows faintly over what is behind it, and may stray twice as far.</param>
    public UnitMesh For(Shape shape, in Matrix4x4 world, bool seeThrough = false)
    {
        if (shape is Shape.Box or Shape.Plane) return _meshes[0][(int)shape];
        // A forearm, long and thin, needs a thin one's detail.
        float radius = UnitShapes.CurveRadius(shape, world);
        float distance = MathF.Max(Vector3.Distance(_eye, world.Translation), 0.01f);
        float pixels = radius * _pixelsPerUnitAtOneMetre / distance * (seeThrough ? 0.5f : 1f);
        int level = 0;
        while (level < MaxPixelRadius.Length && pixels > MaxPixelRadius[level]) level++;
        return _meshes[level][(int)shape];
    }
}
