/*
 * Assembles the referee as a tree of joints with primitive shapes hung on them. Torso and hips
 * hang from the pelvis, head and shoulders from the torso, elbows from shoulders and knees from
 * hips, so turning a joint carries what is below it. Bone makes the joints and Part the visible
 * shapes, and positions are relative to the parent joint. Limb lengths come from RefereeBones, so
 * the shapes and the joints at their ends change together.
 */
using System.Numerics;
using Braxholm.Platform;
using static Braxholm.Game.Content.RefereeBones;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The third man in the ring: white shirt, black bow tie and trousers, bare hands. Bones are empty objects
/// (pelvis, torso, head, and shoulder, elbow, hip and knee on each side) so <see cref="RefereePose"/> can
/// turn them; the arms and legs hang straight down from their joints at rest.
/// </summary>
public static class RefereeFigure
{
    private static readonly Rgba Shirt = Rgba.FromBytes(236, 236, 232);
    private static readonly Rgba Trousers = Rgba.FromBytes(30, 30, 36);
    private static readonly Rgba Tie = Rgba.FromBytes(14, 14, 16);
    private static readonly Rgba Shoes = Rgba.FromBytes(16, 16, 18);
    private static readonly Rgba Skin = Rgba.FromBytes(214, 166, 128);
    private static readonly Rgba Hair = Rgba.FromBytes(70, 66, 64);
    private static readonly Rgba Eye = Rgba.FromBytes(28, 22, 20);

    public static SceneObject Build(Scene scene, string name, SceneObject? parent = null)
    {
        var root = scene.CreateObject(name, parent);
        // The soles end up PelvisHeight - Thigh - Shin - 0.09 above the root: 0.05 is the drop to
        // the hip and 0.04 half the shoe's height. Changing one of these lengths alone lifts the
        // feet or sinks them.
        var pelvis = Bone(root, "Pelvis", new Vector3(0, PelvisHeight, 0));
        Part(pelvis, "Hips", Shape.Sphere, new(0, -0.04f, 0), new(0.36f, 0.24f, 0.24f), Trousers);
        Part(pelvis, "Belt", Shape.Cylinder, new(0, 0.06f, 0), new(0.33f, 0.03f, 0.22f), Tie);

        var torso = Bone(pelvis, "Torso", new Vector3(0, 0.08f, 0));
        Part(torso, "Belly", Shape.Capsule, new(0, 0.14f, 0), new(0.32f, 0.14f, 0.22f), Shirt);
        Part(torso, "Chest", Shape.Sphere, new(0, 0.33f, 0), new(0.42f, 0.3f, 0.25f), Shirt);
        Part(torso, "Collar", Shape.Cylinder, new(0, 0.47f, 0.01f), new(0.13f, 0.035f, 0.13f), Shirt);
        Part(torso, "BowTie", Shape.Box, new(0, 0.45f, 0.085f), new(0.09f, 0.035f, 0.02f), Tie);
        Part(torso, "Neck", Shape.Cylinder, new(0, 0.51f, 0.01f), new(0.1f, 0.05f, 0.1f), Skin);

        var head = Bone(torso, "Head", new Vector3(0, 0.55f, 0));
        // The skull's middle, measured from the head joint at the top of the neck, so the head
        // nods about the neck. Facial features are offsets from it, with the face towards positive
        // z.
        var c = new Vector3(0, 0.13f, 0.02f);
        Part(head, "Skull", Shape.Sphere, c, new(0.2f, 0.24f, 0.22f), Skin);
        // Slightly wider than the skull and moved up and back, so it covers the crown but not the
        // face: its front reaches 0.09 from the skull's middle, against 0.11 for the skull itself.
        Part(head, "Hair", Shape.Sphere, c + new Vector3(0, 0.04f, -0.02f), new(0.21f, 0.19f, 0.22f), Hair);
        Part(head, "Nose", Shape.Sphere, c + new Vector3(0, -0.01f, 0.11f), new(0.04f, 0.055f, 0.045f), Skin);
        Part(head, "EarL", Shape.Sphere, c + new Vector3(-0.1f, 0, 0), new(0.035f, 0.06f, 0.045f), Skin);
        Part(head, "EarR", Shape.Sphere, c + new Vector3(0.1f, 0, 0), new(0.035f, 0.06f, 0.045f), Skin);
        Part(head, "EyeL", Shape.Sphere, c + new Vector3(-0.042f, 0.02f, 0.098f), new(0.02f, 0.02f, 0.01f), Eye);
        Part(head, "EyeR", Shape.Sphere, c + new Vector3(0.042f, 0.02f, 0.098f), new(0.02f, 0.02f, 0.01f), Eye);

        // Side -1 builds the L limbs at negative x and side 1 the R limbs at positive x. Joint
        // names carry the letter, but shape names such as Sleeve repeat on both sides and do not
        // identify one limb.
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            var shoulder = Bone(torso, "Shoulder" + s, new Vector3(0.2f * side, 0.43f, 0));
            // A capsule is 2 units tall at scale 1, so half the limb's length is both its y scale
            // and the distance down to its middle. A length of 0.3 would give scale 0.15 and
            // middle -0.15, reaching from the joint at 0 to -0.3, where the next joint sits.
            Part(shoulder, "Sleeve", Shape.Capsule, new(0, -UpperArm * 0.5f, 0), new(0.1f, UpperArm * 0.5f, 0.1f), Shirt);
            var elbow = Bone(shoulder, "Elbow" + s, new Vector3(0, -UpperArm, 0));
            Part(elbow, "Forearm", Shape.Capsule, new(0, -Forearm * 0.5f, 0), new(0.08f, Forearm * 0.5f, 0.08f), Skin);
            // The middle lies 0.04 past the forearm's end and the hand is 0.05 in half height, so
            // the two overlap by 0.01 and show no gap.
            Part(elbow, "Hand", Shape.Sphere, new(0, -Forearm - 0.04f, 0), new(0.08f, 0.1f, 0.06f), Skin);

            var hip = Bone(pelvis, "Hip" + s, new Vector3(0.1f * side, -0.05f, 0));
            Part(hip, "Thigh", Shape.Capsule, new(0, -Thigh * 0.5f, 0), new(0.15f, Thigh * 0.5f, 0.15f), Trousers);
            var knee = Bone(hip, "Knee" + s, new Vector3(0, -Thigh, 0));
            Part(knee, "Shin", Shape.Capsule, new(0, -Shin * 0.5f, 0), new(0.12f, Shin * 0.5f, 0.12f), Trousers);
            // Moved 0.05 forward, the 0.26 long shoe reaches 0.18 in front of the shin's axis and
            // 0.08 behind it.
            Part(knee, "Shoe", Shape.Box, new(0, -Shin + 0.0f, 0.05f), new(0.11f, 0.08f, 0.26f), Shoes);
        }
        return root;
    }

    /// <summary>
    /// A joint has no renderer and its scale is left alone. Scaling one would stretch the shapes
    /// and joints below it, so sizes belong on the parts, which have no children.
    /// </summary>
    private static SceneObject Bone(SceneObject parent, string name, Vector3 position)
    {
        var bone = parent.Scene.CreateObject(name, parent);
        bone.LocalPosition = position;
        return bone;
    }

    /// <summary>
    /// Uses the moving kind of shape because the joints turn while the scene runs; a fixed one may
    /// be merged with its neighbours.
    /// </summary>
    private static void Part(SceneObject bone, string name, Shape shape, Vector3 position, Vector3 scale, Rgba colour) =>
        Props.Moving(bone, name, shape, position, scale, colour);
}
