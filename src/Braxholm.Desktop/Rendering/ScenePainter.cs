using System.Numerics;
using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>
/// Draws the world's shapes through its drawing camera: each moving opaque shape in view first (the boxers are
/// nearest, and the depth they leave hides the crowd behind them), then the merged static scenery chunks in
/// view, near to far, then faded shapes (a boxer the camera looks past) as one see-through skin, then
/// see-through shapes far to near with depth writes off, then the debug lines in 3D. Moving shapes are
/// written into batches (<see cref="ShapeBatch"/>) and drawn a batch at a time, in the order they were added.
/// </summary>
internal sealed unsafe class ScenePainter : IDisposable
{
    private readonly LitShader _litShader = new();
    private readonly FlatShader _flatShader = new();
    private readonly ShapeShaders _shaders;
    private readonly FigureMeshes _figures = new();
    private readonly StaticScenery _scenery;
    private Material _flatMaterial;
    private readonly FarthestFirstList<ShapeRenderer> _seeThrough = new();
    private ShapeRenderer[] _faded = new ShapeRenderer[64];
    // The shapes not in the merged scenery, gathered as the scenery checks the static ones.
    private readonly List<ShapeRenderer> _drawnAlone = new(1024);

    // Shapes are written into two batches: the unlit opaque ones into their own, everything else into one that
    // is written, copied to the driver and written again for the next pass. Each pass has its own buffers in
    // the driver, so a pass never overwrites vertices an earlier one still draws. The opaque shapes of a fight
    // with the camera on the crowd's moving arms come to about 16,000 vertices: room for twice that, so the
    // arrays do not grow mid-fight (a growth is a large allocation at a moment of its own).
    private readonly ShapeBatch _shapes = new(vertices: 32 * 1024, indices: 128 * 1024), _unlitShapes = new();
    private readonly BatchBuffers _opaqueLit = new(), _opaqueUnlit = new(), _fadedOnCard = new(), _seeThroughOnCard = new();
    private readonly GlFlush? _flush = GlFlush.Load();

    public ScenePainter()
    {
        var shapes = Enum.GetValues<Shape>();
        var sceneryShapes = new MeshData[shapes.Length];
        foreach (var shape in shapes) sceneryShapes[(int)shape] = UnitShapes.Build(shape, UnitShapes.Detail.Scenery);
        _scenery = new StaticScenery(sceneryShapes);
        _shaders = new ShapeShaders(_litShader, _flatShader);
        _flatMaterial = Raylib.LoadMaterialDefault();
        _flatMaterial.Shader = _flatShader.Shader;
    }

    public void Draw(World world, int width, int height)
    {
        var camera = world.Cameras.Drawing;
        if (camera is null)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        Raylib.ClearBackground(RaylibMath.ToColor(camera.Background.WithAlpha(1f)));
        _scenery.Refresh(world.Renderers, _drawnAlone);

        var eye = camera.Owner.Position;
        float aspect = width / (float)Math.Max(1, height);
        float fieldOfView = camera.FieldOfViewFor(aspect);
        _figures.BeginView(eye, fieldOfView, height);
        var view = BeginCamera(camera, eye, aspect, fieldOfView);
        try
        {
            DrawShapes(world, eye, view);
            DrawDebugLines(world.Debug.Items);
        }
        finally
        {
            Raylib.EndMode3D(); // even after a failure, so the overlay is drawn in screen space
            _drawnAlone.Clear(); // hold no shapes of a scene that may unload before the next frame
        }
    }

    private void DrawShapes(World world, Vector3 eye, in ViewVolume view)
    {
        _litShader.SetEye(eye);
        _shaders.BeginView();
        _shapes.Clear();
        _unlitShapes.Clear();
        int fadedCount = 0;
        for (int i = 0; i < _drawnAlone.Count; i++)
        {
            var shape = _drawnAlone[i];
            if (!shape.IsVisible) continue;
            // The front rows' moving arms go all round the hall; most of them are behind the camera.
            var box = shape.Bounds;
            if (!view.MayShow(box.Min, box.Max)) continue;
            if (shape.Fade < 1f)
            {
                if (fadedCount == _faded.Length) Array.Resize(ref _faded, fadedCount * 2);
                _faded[fadedCount++] = shape;
            }
            else if (shape.Color.A < 1f) _seeThrough.Add(shape, Vector3.DistanceSquared(eye, shape.Owner.Position));
            else Add(shape.Unlit ? _unlitShapes : _shapes, shape);
        }
        Draw(_shapes, _opaqueLit);
        Draw(_unlitShapes, _opaqueUnlit);
        // The rasteriser's threads fill the figures in while this thread turns the scenery into triangles; a
        // second flush after the scenery measured slower (the threads then compete with this one for cores).
        _flush?.Now();
        DrawScenery(view, eye);

        if (fadedCount > 0)
        {
            _shapes.Clear();
            for (int i = 0; i < fadedCount; i++) Add(_shapes, _faded[i]);
            Array.Clear(_faded, 0, fadedCount);
            DrawFaded();
        }

        if (_seeThrough.Count > 0)
        {
            _seeThrough.Sort();
            _shapes.Clear();
            for (int i = 0; i < _seeThrough.Count; i++) Add(_shapes, _seeThrough[i]);
            _seeThrough.Clear();
            Rlgl.DisableDepthMask();
            Draw(_shapes, _seeThroughOnCard);
            Rlgl.EnableDepthMask();
        }
    }

    private void Add(ShapeBatch batch, ShapeRenderer shape)
    {
        var world = shape.Owner.DrawnWorldMatrix;
        var colour = shape.Fade < 1f ? shape.Color.WithAlpha(shape.Color.A * Math.Clamp(shape.Fade, 0f, 1f)) : shape.Color;
        batch.Add(_figures.For(shape.Shape, world, seeThrough: shape.Fade < 1f), world, RaylibMath.ToColor(colour), shape.Unlit);
    }

    private void Draw(ShapeBatch batch, BatchBuffers buffers)
    {
        buffers.Upload(batch);
        buffers.Draw(batch, _shaders);
    }

    private static ViewVolume BeginCamera(Camera camera, Vector3 eye, float aspect, float fieldOfView)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        float near = Math.Max(camera.Near, 0.001f);
        float far = Math.Max(camera.Far, near * 2);
        double top = near * Math.Tan(fieldOfView * 0.5 * Math.PI / 180.0);
        double right = top * aspect;
        Rlgl.Frustum(-right, right, -top, top, near, far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibMath.ToRaylib(RaylibMath.View(eye, camera.Owner.Rotation)));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        return ViewVolume.For(eye, camera.Owner.Rotation, fieldOfView, aspect, near, far);
    }

    private void DrawScenery(in ViewVolume view, Vector3 eye)
    {
        SetColour(ref _flatMaterial, Color.White);
        int count = _scenery.SortForView(view, eye);
        for (int c = 0; c < count; c++)
        {
            var meshes = _scenery.InDrawOrder(c).Meshes;
            for (int i = 0; i < meshes.Count; i++) Raylib.DrawMesh(meshes[i], _flatMaterial, Matrix4x4.Identity);
        }
    }

    /// <summary>
    /// Depth first with colour writes off, then colour where each shape is the nearest faded surface: the
    /// parts inside the figure (a shoulder sunk in the chest) stay hidden, as on a solid body.
    /// </summary>
    private void DrawFaded()
    {
        _fadedOnCard.Upload(_shapes);
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(false, false, false, false);
        _fadedOnCard.Draw(_shapes, _shaders);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableDepthMask();
        _fadedOnCard.Draw(_shapes, _shaders);
        Rlgl.EnableDepthMask();
    }

    private static void SetColour(ref Material material, Color colour) => material.Maps[(int)MaterialMapIndex.Albedo].Color = colour;

    private static void DrawDebugLines(IReadOnlyList<DebugDraw.Item> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Kind == DebugDraw.ItemKind.Line3D) Raylib.DrawLine3D(item.A, item.B, RaylibMath.ToColor(item.Colour));
        }
    }

    public void Dispose()
    {
        _scenery.Dispose();
        _opaqueLit.Dispose();
        _opaqueUnlit.Dispose();
        _fadedOnCard.Dispose();
        _seeThroughOnCard.Dispose();
        _litShader.Dispose();
        _flatShader.Dispose();
    }
}
