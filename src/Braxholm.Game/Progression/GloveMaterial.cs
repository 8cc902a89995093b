using Braxholm.Platform;

namespace Braxholm.Game.Progression;

/// <summary>
/// One material of a boxer's gloves, shared by the meshes made of it: setting its texture recolours every one
/// of them. Our gloves are flat-shaded, so a texture here is a single colour.
/// </summary>
public sealed class GloveMaterial
{
    /// <summary>The order of a model's glove materials, as a kit lists its textures.</summary>
    public const int Leather = 0, Cuff = 1, Count = 2;

    private readonly List<ShapeRenderer> _renderers = new();
    private Rgba _mainTexture;

    public GloveMaterial(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<ShapeRenderer> Renderers => _renderers;

    public Rgba mainTexture
    {
        get => _mainTexture;
        set
        {
            _mainTexture = value;
            for (int i = 0; i < _renderers.Count; i++)
                if (_renderers[i].Exists()) _renderers[i].Color = value;
        }
    }

    /// <summary>The leather and the cuff of both gloves of a boxer model built by <see cref="BoxerFigure"/>.</summary>
    public static GloveMaterial[] Of(SceneObject model)
    {
        var leather = new GloveMaterial("Leather");
        var cuff = new GloveMaterial("Cuff");
        var renderers = new List<ShapeRenderer>();
        model.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Owner;
            if (mesh.Parent is not { } bone || !IsGloveBone(bone.Name)) continue;
            if (mesh.Name == "Cuff") cuff.Take(renderer);
            else leather.Take(renderer);
        }
        return [leather, cuff];
    }

    private void Take(ShapeRenderer renderer)
    {
        if (_renderers.Count == 0) _mainTexture = renderer.Color;
        _renderers.Add(renderer);
    }

    private static bool IsGloveBone(string name) => name is "GloveL" or "GloveR";
}
