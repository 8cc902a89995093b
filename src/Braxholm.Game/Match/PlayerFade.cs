using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;

namespace Braxholm.Game.Match;

/// <summary>
/// Sits on the ring camera and thins out the player's own boxer where he stands between the lens and the
/// opponent's face and gloves: each of his shapes fades the nearer it comes to that line of sight, down to
/// <see cref="Thinnest"/>, and the rest of him stays solid. Only while this camera is the one drawing.
/// The fade is only seen, so it is worked out when a picture is drawn, never in a step.
/// </summary>
public sealed class PlayerFade : Component
{
    /// <summary>How solid a shape right on the line of sight stays.</summary>
    public float Thinnest = 0.3f;
    /// <summary>The same for his gloves, which stay readable as they land: the punch is what the player watches.</summary>
    public float ThinnestGlove = 0.65f;
    /// <summary>Degrees off the line of sight inside which a shape is thinnest, and beyond which it is solid.</summary>
    public float InnerDegrees = 7f, OuterDegrees = 15f;
    /// <summary>How far below the opponent's head the aim sits: between his face and his gloves.</summary>
    public float AimDrop = 0.12f;

    private readonly List<ShapeRenderer> _shapes = new();
    private readonly List<bool> _onGlove = new();
    private SceneObject? _boxer;
    private Camera? _camera;

    protected override void OnCreated() => _camera = GetComponent<Camera>();

    protected override void OnBeforeDraw()
    {
        // Whichever controller he has: the fight's, or the tutorial's.
        var player = PlayerBoxer.Current;
        var boxer = player.Exists() && player.Owner.ActiveInHierarchy ? player.Owner : null;
        if (boxer != _boxer) Follow(boxer);
        if (_boxer is null) return;

        var opponent = AIBoxer.Instance;
        var head = opponent.Exists() ? BoxerBones.HeadOf(opponent.Owner) : null;
        bool drawing = _camera is not null && World.Cameras.Drawing == _camera;
        if (!drawing || head is null)
        {
            SetAll(1f);
            return;
        }
        var eye = Owner.Position;
        var aim = head.Position - new Vector3(0f, AimDrop, 0f);
        for (int i = 0; i < _shapes.Count; i++)
        {
            var shape = _shapes[i];
            float thinnest = _onGlove[i] ? ThinnestGlove : Thinnest;
            shape.Fade = FadeFor(eye, aim, shape.Owner.Position, Radius(shape), thinnest, InnerDegrees, OuterDegrees);
        }
    }

    protected override void OnDisabled() => SetAll(1f);

    /// <summary>
    /// How solid a shape of the given radius at <paramref name="centre"/> is drawn, seen from <paramref name="eye"/>
    /// looking at <paramref name="aim"/>: thinnest on the line, solid beyond the outer angle or behind the aim.
    /// </summary>
    public static float FadeFor(Vector3 eye, Vector3 aim, Vector3 centre, float radius, float thinnest, float inner, float outer)
    {
        var toAim = aim - eye;
        var toShape = centre - eye;
        float aimDistance = toAim.Length();
        float along = Vector3.Dot(toShape, toAim) / Math.Max(aimDistance, 1e-4f);
        if (along <= 0f || along >= aimDistance) return 1f;
        float distance = toShape.Length();
        float cos = Math.Clamp(along / Math.Max(distance, 1e-4f), -1f, 1f);
        float degrees = MathF.Acos(cos) * (180f / MathF.PI);
        // A big shape covers the line before its centre reaches it.
        degrees -= MathF.Atan2(radius, Math.Max(distance, 1e-4f)) * (180f / MathF.PI);
        float t = Math.Clamp((degrees - inner) / Math.Max(outer - inner, 1e-3f), 0f, 1f);
        t = t * t * (3f - 2f * t);
        return thinnest + (1f - thinnest) * t;
    }

    private static float Radius(ShapeRenderer shape)
    {
        var s = shape.Owner.LossyScale;
        return 0.5f * MathF.Min(MathF.Max(s.X, s.Z), s.Y * (shape.Shape is Shape.Capsule or Shape.Cylinder ? 2f : 1f));
    }

    private void Follow(SceneObject? boxer)
    {
        SetAll(1f);
        _shapes.Clear();
        _onGlove.Clear();
        _boxer = boxer;
        if (boxer is null) return;
        boxer.GetComponentsInChildren(_shapes, includeInactive: true);
        var left = boxer.Find(BoxerBones.GloveL);
        var right = boxer.Find(BoxerBones.GloveR);
        foreach (var shape in _shapes)
            _onGlove.Add((left is not null && shape.Owner.IsChildOf(left)) || (right is not null && shape.Owner.IsChildOf(right)));
    }

    private void SetAll(float fade)
    {
        for (int i = 0; i < _shapes.Count; i++) _shapes[i].Fade = fade;
    }
}
