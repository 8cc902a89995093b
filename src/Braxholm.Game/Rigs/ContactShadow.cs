using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

/// <summary>
/// Soft dark patches on the canvas under a boxer: one under the body, stretched along it when he lies down,
/// and one under each boot that fades as the foot leaves the floor. They lie on the boxer's own floor (his
/// root's height) and follow his bones when a picture is drawn: nothing of the fight reads them.
/// </summary>
public sealed class ContactShadow : Component
{
    public const string ObjectName = "ContactShadow";

    /// <summary>Just above the canvas and its centre mark, so the patch never flickers into it.</summary>
    private const float Lift = 0.008f;
    private const float FootFadeHeight = 0.25f;
    private static readonly Rgba Dark = new(0f, 0f, 0f, 1f);
    private const float BodyAlpha = 0.3f, RimAlpha = 0.16f, FootAlpha = 0.34f;

    private SceneObject _pelvis = null!, _head = null!, _footL = null!, _footR = null!;
    private SceneObject _body = null!, _rim = null!;
    private ShapeRenderer _footPatchL = null!, _footPatchR = null!;

    /// <summary>Adds the patches to a boxer figure; the component finds its bones when it goes live.</summary>
    public static ContactShadow AddTo(SceneObject root)
    {
        var scene = root.Scene;
        var holder = scene.CreateObject(ObjectName, root);
        var shadow = root.Add<ContactShadow>();
        shadow._rim = Patch(scene, holder, "Rim", RimAlpha).Owner;
        shadow._body = Patch(scene, holder, "Body", BodyAlpha).Owner;
        shadow._footPatchL = Patch(scene, holder, "FootL", FootAlpha);
        shadow._footPatchR = Patch(scene, holder, "FootR", FootAlpha);
        return shadow;
    }

    private static ShapeRenderer Patch(Scene scene, SceneObject holder, string name, float alpha)
    {
        var patch = scene.CreateObject(name, holder);
        patch.LocalScale = new Vector3(0.5f, 0.001f, 0.5f);
        var renderer = patch.Add<ShapeRenderer>();
        renderer.Shape = Shape.Cylinder;
        renderer.Unlit = true;
        renderer.Color = Dark.WithAlpha(alpha);
        return renderer;
    }

    protected override void OnCreated()
    {
        _pelvis = Bone(BoxerBones.Pelvis);
        _head = Bone(BoxerBones.Head);
        _footL = Bone(BoxerBones.FootL);
        _footR = Bone(BoxerBones.FootR);
    }

    private SceneObject Bone(string path) =>
        Owner.Find(path) ?? throw new InvalidOperationException($"{Owner.Name} has no bone {path} to cast a shadow from");

    protected override void OnBeforeDraw()
    {
        Matrix4x4.Invert(Owner.WorldMatrix, out var toRoot);
        var pelvis = Vector3.Transform(_pelvis.Position, toRoot);
        var head = Vector3.Transform(_head.Position, toRoot);

        // Standing, head and hips are over the same spot; lying down, the patch runs from one to the other.
        var along = new Vector2(head.X - pelvis.X, head.Z - pelvis.Z);
        float length = along.Length();
        float yaw = length > 1e-3f ? MathF.Atan2(along.X, along.Y) : 0f;
        var middle = new Vector3((pelvis.X + head.X) * 0.5f, Lift, (pelvis.Z + head.Z) * 0.5f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        Place(_body, middle, turn, new Vector3(0.62f, 0.001f, 0.5f + length));
        Place(_rim, middle, turn, new Vector3(0.95f, 0.001f, 0.8f + length));

        PlaceFoot(_footPatchL, _footL, toRoot);
        PlaceFoot(_footPatchR, _footR, toRoot);
    }

    private static void PlaceFoot(ShapeRenderer patch, SceneObject foot, in Matrix4x4 toRoot)
    {
        var ankle = Vector3.Transform(foot.Position, toRoot);
        var toes = Vector3.Transform(foot.TransformPoint(new Vector3(0f, 0f, 0.1f)), toRoot);
        float height = MathF.Max(0f, MathF.Min(ankle.Y, toes.Y) - BoxerSkeleton.AnkleHeight);
        float near = Math.Clamp(1f - height / FootFadeHeight, 0f, 1f);
        patch.Color = Dark.WithAlpha(FootAlpha * near);
        float yaw = MathF.Atan2(toes.X - ankle.X, toes.Z - ankle.Z);
        var middle = new Vector3((ankle.X + toes.X) * 0.5f, Lift * 1.5f, (ankle.Z + toes.Z) * 0.5f);
        float size = 0.7f + 0.3f * near;
        Place(patch.Owner, middle, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw), new Vector3(0.17f, 0.001f, 0.34f) * size);
    }

    private static void Place(SceneObject patch, Vector3 at, Quaternion turn, Vector3 scale)
    {
        patch.LocalPosition = at;
        patch.LocalRotation = turn;
        patch.LocalScale = scale;
    }
}
