using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

/// <summary>
/// The boxer's body: bones as empty objects named after <see cref="BoxerBones"/>, each carrying its meshes
/// as separate children (so clips may turn the bones freely), plus the glove and head volumes. Every joint
/// has a ball of the limb's own thickness on it and each limb runs a little into the next, so the body stays
/// whole however far a clip bends it. The look's build shapes the meshes; the bones and volumes are the same
/// for everyone.
/// </summary>
public static partial class BoxerFigure
{
    public const string GloveMeshName = "GloveMesh";

    public static SceneObject Build(Scene scene, string name, BoxerLook look, bool player, bool withVolumes)
    {
        var root = scene.CreateObject(name);
        float height = look.Height / BoxerSkeleton.StandardHeight;
        root.LocalScale = new Vector3(height);
        var f = new Parts(scene, look);

        var pelvis = f.Bone("Pelvis", root, BoxerSkeleton.PelvisRest);
        BuildHips(f, pelvis);
        var torso = f.Bone("Torso", pelvis, BoxerSkeleton.TorsoOffset);
        BuildTrunk(f, torso);
        var head = f.Bone("Head", torso, BoxerSkeleton.NeckOffset);
        BuildHead(f, head);
        var gloveL = BuildArm(f, torso, Side.Left);
        var gloveR = BuildArm(f, torso, Side.Right);
        BuildLeg(f, pelvis, Side.Left);
        BuildLeg(f, pelvis, Side.Right);

        if (withVolumes)
        {
            Volume(head, BoxerSkeleton.HeadCentre, BoxerSkeleton.HeadVolumeRadius, player ? BoxerTags.PlayerHead : BoxerTags.AIHead);
            var gloveCentre = new Vector3(0f, 0f, BoxerSkeleton.GloveReach);
            string hand = player ? BoxerTags.PlayerHand : BoxerTags.AIHand;
            Volume(gloveL, gloveCentre, BoxerSkeleton.GloveVolumeRadius, hand);
            Volume(gloveR, gloveCentre, BoxerSkeleton.GloveVolumeRadius, hand);
        }
        ContactShadow.AddTo(root);
        return root;
    }

    private static void Volume(SceneObject bone, Vector3 centre, float radius, string tag)
    {
        bone.Tag = tag;
        var volume = bone.Add<TriggerVolume>();
        volume.Kind = TriggerShape.Sphere;
        volume.Center = centre;
        volume.Radius = radius;
        volume.Tag = tag;
    }

    private static Rgba Shade(Rgba c, float k) => new(Math.Min(1f, c.R * k), Math.Min(1f, c.G * k), Math.Min(1f, c.B * k), c.A);

    /// <summary>Small helper that remembers the scene and the look while the figure is made.</summary>
    private readonly struct Parts(Scene scene, BoxerLook look)
    {
        public BoxerLook Look => look;
        public BodyBuild Body => look.Build;

        public SceneObject Bone(string name, SceneObject parent, Vector3 position)
        {
            var bone = scene.CreateObject(name, parent);
            bone.LocalPosition = position;
            return bone;
        }

        /// <summary>A capsule along the bone's +z from <paramref name="from"/> to <paramref name="to"/>, as arms are built.</summary>
        public void AlongZ(string name, SceneObject bone, Shape shape, float from, float to, float thickness, Rgba colour) =>
            Mesh(name, bone, shape, new(0f, 0f, (from + to) * 0.5f), new(thickness, (to - from) * 0.5f, thickness), colour, turnToZ: true);

        public void Mesh(string name, SceneObject parent, Shape shape, Vector3 position, Vector3 scale, Rgba colour, bool turnToZ = false)
        {
            var mesh = scene.CreateObject(name, parent);
            mesh.LocalPosition = position;
            if (turnToZ) mesh.LocalRotation = Rotations.Euler(90f, 0f, 0f);
            mesh.LocalScale = scale;
            var renderer = mesh.Add<ShapeRenderer>();
            renderer.Shape = shape;
            renderer.Color = colour;
        }
    }
}
