using System.Numerics;
using Raylib_cs;

namespace Braxholm.Desktop.Rendering;

/// <summary>The two shaders batched shapes are drawn with, and the frame's view they share; switches only when a run needs the other.</summary>
internal sealed class ShapeShaders(LitShader lit, FlatShader flat)
{
    private Matrix4x4 _viewProjection;
    private bool? _inUse; // unlit or not; null when neither is bound

    /// <summary>Takes the view and projection Raylib holds now (inside the 3D camera) for this frame's draws.</summary>
    public void BeginView() => _viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());

    public void Use(bool unlit)
    {
        if (_inUse == unlit) return;
        if (unlit) flat.Use(_viewProjection);
        else lit.Use(_viewProjection);
        _inUse = unlit;
    }

    public void Done()
    {
        Rlgl.DisableShader();
        _inUse = null;
    }
}
