/*
 * Assembles a boxer from simple shapes hung on a tree of empty bones. Build makes a scaled root,
 * then works outward from pelvis to torso, head, arms and legs, since each bone needs its parent
 * first. The body helpers share one Parts value, which creates the objects and carries the scene
 * and look. Bones receive just a position, while sizes and fixed turns go on their mesh children,
 * so shaping a mesh never distorts the joints below it. Bone names must spell out the paths in
 * BoxerBones.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game;

/// <summary>
/// The boxer's body: bones as empty objects named after <see cref="BoxerBones"/>, each carrying its meshes
/// as separate children (so clips may turn the bones freely), plus the glove and head volumes.
/// </summary>
public static class BoxerFigure
{
    /// <summary>
    /// Both hands use this same name, so a search for one glove's mesh has to start from that
    /// hand's glove bone.
    /// </summary>
    public const string GloveMeshName = "GloveMesh";

    private static readonly Rgba Eye = Rgba.FromBytes(28, 22, 20);
    private static readonly Rgba EyeWhite = Rgba.FromBytes(236, 232, 226);
    private static readonly Rgba MouthGuard = Rgba.FromBytes(240, 240, 236);

    /// <summary>
    /// The root is returned without a position of its own set here. The player flag matters only
    /// together with withVolumes, where it chooses the tags.
    /// </summary>
    public static SceneObject Build(Scene scene, string name, BoxerLook look, bool player, bool withVolumes)
    {
        var root = scene.CreateObject(name);
        // A ratio to the standard skeleton: a look 2.035 tall gives 2.035 / 1.85 = 1.1. Scaling
        // the root alone enlarges offsets and meshes together, so the measurements below stay in
        // standard units.
        float height = look.Height / BoxerSkeleton.StandardHeight;
        root.LocalScale = new Vector3(height);
        var f = new Parts(scene, look);

        // Offsets are local and add up: pelvis at 0.97, torso at 1.07, neck at 1.57, which puts
        // the head's centre at 1.72 before the height scale.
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

        // Without volumes the figure is for show: its bones stay untagged and it has nothing for
        // hit detection to pair.
        if (withVolumes)
        {
            Volume(head, BoxerSkeleton.HeadCentre, BoxerSkeleton.HeadVolumeRadius, player ? BoxerTags.PlayerHead : BoxerTags.AIHead);
            // The glove bone sits at the wrist, so the sphere is pushed forward along the forearm
            // to the middle of the glove.
            var gloveCentre = new Vector3(0f, 0f, BoxerSkeleton.GloveReach);
            string hand = player ? BoxerTags.PlayerHand : BoxerTags.AIHand;
            Volume(gloveL, gloveCentre, BoxerSkeleton.GloveVolumeRadius, hand);
            Volume(gloveR, gloveCentre, BoxerSkeleton.GloveVolumeRadius, hand);
        }
        return root;
    }

    /// <summary>
    /// The bone and its volume get the same tag. Each call adds another volume, so call it once per
    /// bone.
    /// </summary>
    private static void Volume(SceneObject bone, Vector3 centre, float radius, string tag)
    {
        bone.Tag = tag;
        var volume = bone.Add<TriggerVolume>();
        volume.Kind = TriggerShape.Sphere;
        volume.Center = centre;
        volume.Radius = radius;
        volume.Tag = tag;
    }

    /// <summary>
    /// Bulk widens x and z but leaves y alone, so heavier boxers still meet the trunk and legs at
    /// the same heights.
    /// </summary>
    private static void BuildHips(Parts f, SceneObject pelvis)
    {
        float b = f.Look.Bulk;
        f.Mesh("Trunks", pelvis, Shape.Sphere, new(0f, -0.05f, 0f), new(0.38f * b, 0.26f, 0.27f * b), f.Look.Trunks);
        f.Mesh("Waistband", pelvis, Shape.Cylinder, new(0f, 0.06f, 0f), new(0.36f * b, 0.035f, 0.25f * b), f.Look.Waistband);
    }

    private static void BuildTrunk(Parts f, SceneObject torso)
    {
        float b = f.Look.Bulk, w = f.Look.ShoulderWidth;
        var skin = f.Look.Skin;
        f.Mesh("Belly", torso, Shape.Capsule, new(0f, 0.12f, 0f), new(0.31f * b, 0.12f, 0.22f * b), skin);
        f.Mesh("Chest", torso, Shape.Sphere, new(0f, 0.31f, 0.0f), new(0.44f * w * b, 0.32f, 0.26f * b), skin);
        // The pecs move with the chest they lie on: outward with shoulder width and forward with
        // bulk. At w = 1.1 and b = 1.2 the left one sits at x = -0.0935, z = 0.09.
        f.Mesh("PecL", torso, Shape.Sphere, new(-0.085f * w, 0.33f, 0.075f * b), new(0.17f * w, 0.12f, 0.09f), Shade(skin, 0.95f));
        f.Mesh("PecR", torso, Shape.Sphere, new(0.085f * w, 0.33f, 0.075f * b), new(0.17f * w, 0.12f, 0.09f), Shade(skin, 0.95f));
        f.Mesh("Traps", torso, Shape.Sphere, new(0f, 0.44f, -0.02f), new(0.30f * w, 0.10f, 0.17f * b), skin);
        f.Mesh("Neck", torso, Shape.Cylinder, new(0f, 0.49f, 0.01f), new(0.12f * b, 0.06f, 0.12f * b), skin);
    }

    /// <summary>
    /// Sizes here ignore bulk and shoulder width, so the head keeps matching its fixed hit radius.
    /// Everything is placed from HeadCentre, which the volume also uses, so the two move together.
    /// </summary>
    private static void BuildHead(Parts f, SceneObject head)
    {
        var look = f.Look;
        var skin = look.Skin;
        var c = BoxerSkeleton.HeadCentre;
        f.Mesh("Skull", head, Shape.Sphere, c, new(0.22f, 0.25f, 0.24f), skin);
        f.Mesh("Jaw", head, Shape.Sphere, c + new Vector3(0f, -0.07f, 0.035f), new(0.17f, 0.12f, 0.17f), skin);
        f.Mesh("EarL", head, Shape.Sphere, c + new Vector3(-0.11f, 0f, -0.01f), new(0.04f, 0.07f, 0.05f), Shade(skin, 0.9f));
        f.Mesh("EarR", head, Shape.Sphere, c + new Vector3(0.11f, 0f, -0.01f), new(0.04f, 0.07f, 0.05f), Shade(skin, 0.9f));
        f.Mesh("Nose", head, Shape.Sphere, c + new Vector3(0f, -0.015f, 0.12f), new(0.045f, 0.06f, 0.05f), Shade(skin, 0.92f));
        // Runs twice, with s as -1 for the left side (negative x) and 1 for the right.
        for (int s = -1; s <= 1; s += 2)
        {
            string side = s < 0 ? "L" : "R";
            f.Mesh("EyeWhite" + side, head, Shape.Sphere, c + new Vector3(0.045f * s, 0.025f, 0.105f), new(0.04f, 0.025f, 0.02f), EyeWhite);
            // Set 0.008 further forward than the white, or it would be buried inside it.
            f.Mesh("Eye" + side, head, Shape.Sphere, c + new Vector3(0.045f * s, 0.025f, 0.113f), new(0.018f, 0.018f, 0.01f), Eye);
            f.Mesh("Brow" + side, head, Shape.Box, c + new Vector3(0.047f * s, 0.055f, 0.11f), new(0.055f, 0.014f, 0.02f), look.Hair);
        }
        f.Mesh("MouthGuard", head, Shape.Box, c + new Vector3(0f, -0.075f, 0.115f), new(0.07f, 0.018f, 0.02f), MouthGuard);
        switch (look.HairStyle)
        {
            case HairStyle.Crop:
                // Slightly wider than the skull but shorter, raised and set back, so it covers the
                // crown and leaves the face clear.
                f.Mesh("Hair", head, Shape.Sphere, c + new Vector3(0f, 0.035f, -0.012f), new(0.232f, 0.215f, 0.245f), look.Hair);
                break;
            case HairStyle.Ridge:
                f.Mesh("Hair", head, Shape.Box, c + new Vector3(0f, 0.115f, -0.01f), new(0.05f, 0.06f, 0.23f), look.Hair);
                break;
            case HairStyle.Topknot:
                f.Mesh("Hair", head, Shape.Sphere, c + new Vector3(0f, 0.035f, -0.012f), new(0.232f, 0.215f, 0.245f), look.Hair);
                f.Mesh("Knot", head, Shape.Sphere, c + new Vector3(0f, 0.13f, -0.07f), new(0.08f, 0.08f, 0.08f), look.Hair);
                break;
        }
        // Independent of the hair style, though it shares the hair's colour; a little wider than
        // the jaw so that it shows around it.
        if (look.Beard)
            f.Mesh("Beard", head, Shape.Sphere, c + new Vector3(0f, -0.08f, 0.045f), new(0.18f, 0.11f, 0.16f), look.Hair);
    }

    /// <summary>Builds shoulder, upper arm, forearm and glove; returns the glove bone.</summary>
    private static SceneObject BuildArm(Parts f, SceneObject torso, Side side)
    {
        string s = side == Side.Left ? "L" : "R";
        float b = f.Look.Bulk, w = f.Look.ShoulderWidth;
        var skin = f.Look.Skin;
        var offset = BoxerSkeleton.ShoulderOffset(side);
        // The joint stays where the clips expect it; broad shoulders only widen the muscle over it.
        var shoulder = f.Bone("Shoulder" + s, torso, offset);
        // The shift follows the sign of the shoulder's x, so it goes outward on both sides: at w =
        // 1.1 the left moves by -0.20 * 0.1 = -0.02, and at w = 1 it is zero.
        f.Mesh("Deltoid", shoulder, Shape.Sphere, new(offset.X * (w - 1f), 0f, 0f), new(0.16f * b * w, 0.15f * b, 0.16f * b), skin);

        // Shares the shoulder's position, which gives one joint two bones that can turn
        // separately.
        var upper = f.Bone("UpperArm" + s, shoulder, Vector3.Zero);
        f.Limb("Biceps", upper, BoxerSkeleton.UpperArmLength, 0.115f * b, skin);
        var fore = f.Bone("Forearm" + s, upper, new Vector3(0f, 0f, BoxerSkeleton.UpperArmLength));
        f.Limb("Forearm", fore, BoxerSkeleton.ForearmLength, 0.095f * b, skin);

        // With no turns applied the arm points straight ahead along +z, and the glove's middle
        // lies 0.32 + 0.30 + 0.08 = 0.70 from the shoulder.
        var glove = f.Bone("Glove" + s, fore, new Vector3(0f, 0f, BoxerSkeleton.ForearmLength));
        var reach = BoxerSkeleton.GloveReach;
        f.Mesh(GloveMeshName, glove, Shape.Sphere, new(0f, 0.005f, reach), new(0.17f, 0.175f, 0.21f), f.Look.Gloves);
        // The left arm is at negative x, so its thumb needs positive x to face the body's midline.
        float inward = side == Side.Left ? 1f : -1f;
        f.Mesh("Thumb", glove, Shape.Sphere, new(0.065f * inward, 0.035f, reach + 0.02f), new(0.065f, 0.075f, 0.11f), f.Look.Gloves);
        f.Mesh("Cuff", glove, Shape.Cylinder, new(0f, 0f, -0.005f), new(0.14f, 0.04f, 0.14f), f.Look.GloveCuff, turnToZ: true);
        return glove;
    }

    /// <summary>
    /// Unlike the arms, the legs run down -y from their joints, so their capsules and cylinders
    /// need no turn.
    /// </summary>
    private static void BuildLeg(Parts f, SceneObject pelvis, Side side)
    {
        string s = side == Side.Left ? "L" : "R";
        float b = f.Look.Bulk;
        var skin = f.Look.Skin;
        var thigh = f.Bone("Thigh" + s, pelvis, BoxerSkeleton.HipOffset(side));
        f.Mesh("TrunkLeg", thigh, Shape.Cylinder, new(0f, -0.1f, 0f), new(0.2f * b, 0.12f, 0.2f * b), f.Look.Trunks);
        f.Mesh("Thigh", thigh, Shape.Capsule, new(0f, -BoxerSkeleton.ThighLength * 0.5f, 0f),
            new(0.165f * b, BoxerSkeleton.ThighLength * 0.5f, 0.165f * b), skin);

        var shin = f.Bone("Shin" + s, thigh, new Vector3(0f, -BoxerSkeleton.ThighLength, 0f));
        f.Mesh("Calf", shin, Shape.Capsule, new(0f, -0.17f, -0.01f), new(0.125f * b, 0.17f, 0.13f * b), skin);
        // Hangs on the shin, so it follows the shin and not the ankle when the foot bone turns.
        f.Mesh("Boot", shin, Shape.Cylinder, new(0f, -0.33f, 0f), new(0.125f, 0.09f, 0.125f), f.Look.Shoes);

        // The ankle ends up at 0.97 - 0.05 - 0.44 - 0.42 = 0.06, which is AnkleHeight; the sole
        // fills the gap down to the floor at y = 0.
        var foot = f.Bone("Foot" + s, shin, new Vector3(0f, -BoxerSkeleton.ShinLength, 0f));
        f.Mesh("Sole", foot, Shape.Box, new(0f, -0.025f, 0.05f), new(0.11f, 0.07f, 0.26f), f.Look.Shoes);
    }

    /// <summary>
    /// Factors below 1 darken the colour and alpha is kept, so features stand out from the skin
    /// around them.
    /// </summary>
    private static Rgba Shade(Rgba c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>Small helper that remembers the scene and the look while the figure is made.</summary>
    private readonly struct Parts(Scene scene, BoxerLook look)
    {
        public BoxerLook Look => look;

        public SceneObject Bone(string name, SceneObject parent, Vector3 position)
        {
            var bone = scene.CreateObject(name, parent);
            bone.LocalPosition = position;
            return bone;
        }

        /// <summary>A capsule from the bone's origin along its +z, as arms are built.</summary>
        public void Limb(string name, SceneObject bone, float length, float thickness, Rgba colour) =>
            Mesh(name, bone, Shape.Capsule, new(0f, 0f, length * 0.5f), new(thickness, length * 0.5f, thickness), colour, turnToZ: true);

        /// <summary>
        /// Scale acts along the shape's own axes before the turn, so with turnToZ the y value
        /// becomes the length along z. The position stays in the parent's axes either way.
        /// </summary>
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
