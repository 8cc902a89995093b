/*
 * Shapes the boxer from the hips down to the boots and out to the gloves. Build in the figure's
 * main part makes the pelvis and torso bones first and passes them in, since limbs hang from them;
 * BuildArm and BuildLeg then chain their own bones, parent before child. Bone positions come from
 * BoxerSkeleton alone, while the build's factors change only meshes, so clips solved for one
 * skeleton fit all builds. BuildArm returns its glove bone because Build may put a hit volume on
 * it.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

// Hips, trunk, arms and legs. Sizes are in the skeleton's units; the build's factors widen them.
public static partial class BoxerFigure
{
    private static void BuildHips(Parts f, SceneObject pelvis)
    {
        var b = f.Body;
        // The depth follows the waist until the belly outgrows it: waist 1.1 and belly 1.5 give
        // max(1.1, 1.2) = 1.2, but belly 1.2 gives 0.96 and the waist's 1.1 stays.
        float w = b.Waist, depth = MathF.Max(b.Waist, b.Belly * 0.8f);
        f.Mesh("Trunks", pelvis, Shape.Sphere, new(0f, -0.05f, 0f), new(0.38f * w, 0.27f, 0.28f * depth), f.Look.Trunks);
        // A belly factor of 1 leaves the band centred; a larger one pushes it forward with the
        // gut.
        f.Mesh("Waistband", pelvis, Shape.Cylinder, new(0f, 0.07f, 0.01f * (b.Belly - 1f)), new(0.37f * w, 0.042f, 0.28f * depth), f.Look.Waistband);
    }

    private static void BuildTrunk(Parts f, SceneObject torso)
    {
        var b = f.Body;
        var skin = f.Look.Skin;
        var shade = Shade(skin, 0.94f);
        // The belly's width averages waist and chest, so waist 0.9 under chest 1.1 gives 1.0 and
        // the trunk tapers without a step.
        float s = b.Shoulders, c = b.Chest, w = (b.Waist + b.Chest) * 0.5f;
        f.Mesh("Belly", torso, Shape.Capsule, new(0f, 0.12f, 0f), new(0.31f * w, 0.13f, 0.22f * c), skin);
        // The belly's front: hidden inside a lean man, a gut on a heavy one.
        f.Mesh("Abs", torso, Shape.Sphere, new(0f, 0.11f, 0.03f + 0.045f * (b.Belly - 1f)), new(0.25f * w, 0.26f, 0.17f * b.Belly), skin);
        // The square root damps the chest's effect on width, which the shoulders already scale:
        // chest 1.21 widens it by 1.1 but deepens it by the full 1.21.
        f.Mesh("Chest", torso, Shape.Sphere, new(0f, 0.31f, 0f), new(0.44f * s * MathF.Sqrt(c), 0.32f, 0.26f * c), skin);
        // Runs twice, with side -1 for the left and +1 for the right; multiplying x by it mirrors
        // the muscle.
        for (int side = -1; side <= 1; side += 2)
        {
            string n = side < 0 ? "L" : "R";
            // The back widens from the waist up to the armpits.
            f.Mesh("Lat" + n, torso, Shape.Sphere, new(0.12f * s * side, 0.24f, -0.025f), new(0.19f * s, 0.3f, 0.19f * c), shade);
            f.Mesh("Pec" + n, torso, Shape.Sphere, new(0.085f * s * side, 0.33f, 0.075f * c), new(0.17f * s, 0.12f, 0.09f * c), shade);
        }
        f.Mesh("Traps", torso, Shape.Sphere, new(0f, 0.44f, -0.02f), new(0.30f * s, 0.11f * b.Neck, 0.17f * c), skin);
        f.Mesh("Neck", torso, Shape.Cylinder, new(0f, 0.5f, 0.01f), new(0.12f * b.Neck, 0.07f, 0.12f * b.Neck), skin);
    }

    /// <summary>Builds shoulder, upper arm, forearm, wrapped wrist and glove; returns the glove bone.</summary>
    private static SceneObject BuildArm(Parts f, SceneObject torso, Side side)
    {
        string s = side == Side.Left ? "L" : "R";
        var b = f.Body;
        float a = b.Arms;
        var skin = f.Look.Skin;
        var offset = BoxerSkeleton.ShoulderOffset(side);
        // The joint stays where the clips expect it; broad shoulders only widen the muscle over it.
        var shoulder = f.Bone("Shoulder" + s, torso, offset);
        // Added to the joint's own offset, this puts the muscle at offset.X times the shoulder
        // factor from the trunk's centre line. The sign of offset.X makes the same formula work
        // for either arm, and a factor of 1 centres the muscle on the joint.
        f.Mesh("Deltoid", shoulder, Shape.Sphere, new(offset.X * (b.Shoulders - 1f), 0f, 0f),
            new(0.165f * a * MathF.Sqrt(b.Shoulders), 0.155f * a, 0.165f * a), skin);

        // Sits exactly on the shoulder joint. ClipBuilder keys this bone and not the shoulder, so
        // the arm swings while the deltoid stays with the trunk.
        var upper = f.Bone("UpperArm" + s, shoulder, Vector3.Zero);
        f.AlongZ("Biceps", upper, Shape.Capsule, -0.03f, BoxerSkeleton.UpperArmLength + 0.03f, 0.118f * a, skin);
        f.Mesh("Elbow", upper, Shape.Sphere, new(0f, 0f, BoxerSkeleton.UpperArmLength), new(0.098f * a), skin);

        var fore = f.Bone("Forearm" + s, upper, new Vector3(0f, 0f, BoxerSkeleton.UpperArmLength));
        // Ends 0.03 short of the wrist, while the wrap starts 0.095 short of it, so the two
        // overlap by 0.065 and leave no gap.
        f.AlongZ("Forearm", fore, Shape.Capsule, -0.03f, BoxerSkeleton.ForearmLength - 0.03f, 0.1f * a, skin);
        f.Mesh("ForearmMuscle", fore, Shape.Sphere, new(0f, 0.005f, 0.09f), new(0.112f * a, 0.108f * a, 0.17f), skin);
        // The wrap shows between the forearm and the glove's cuff: the hand inside is wrapped.
        f.AlongZ("Wrap", fore, Shape.Cylinder, BoxerSkeleton.ForearmLength - 0.095f, BoxerSkeleton.ForearmLength - 0.02f, 0.094f, f.Look.Wraps);

        var glove = f.Bone("Glove" + s, fore, new Vector3(0f, 0f, BoxerSkeleton.ForearmLength));
        var reach = BoxerSkeleton.GloveReach;
        // BoxerRig.Paint looks for this name among the glove bone's direct children, so a rename
        // or an extra level in between would stop gloves being recoloured. The size takes no build
        // factor, like the hit volume around it.
        f.Mesh(GloveMeshName, glove, Shape.Sphere, new(0f, 0.005f, reach), new(0.17f, 0.175f, 0.21f), f.Look.Gloves);
        // The left arm lies on the -x side, so its thumb points to +x, towards the body's middle.
        float inward = side == Side.Left ? 1f : -1f;
        f.Mesh("Thumb", glove, Shape.Sphere, new(0.065f * inward, 0.035f, reach + 0.02f), new(0.065f, 0.075f, 0.11f), f.Look.Gloves);
        f.Mesh("Cuff", glove, Shape.Cylinder, new(0f, 0f, -0.005f), new(0.14f, 0.04f, 0.14f), f.Look.GloveCuff, turnToZ: true);
        return glove;
    }

    private static void BuildLeg(Parts f, SceneObject pelvis, Side side)
    {
        string s = side == Side.Left ? "L" : "R";
        float outward = side == Side.Left ? -1f : 1f;
        var b = f.Body;
        // Taking the larger factor keeps the trunks wider than the thigh inside them: legs 1.2
        // with waist 1.0 give 0.215 * 1.2 = 0.258 against a thigh of 0.204.
        float l = b.Legs, hem = MathF.Max(b.Legs, b.Waist);
        var skin = f.Look.Skin;

        var thigh = f.Bone("Thigh" + s, pelvis, BoxerSkeleton.HipOffset(side));
        f.Mesh("TrunkLeg", thigh, Shape.Cylinder, new(0f, -0.1f, 0f), new(0.215f * hem, 0.13f, 0.215f * hem), f.Look.Trunks);
        // Centred at -0.222 to cover the lower edge of the trunk leg, which ends at -0.1 - 0.13 =
        // -0.23. A cylinder's y scale is half its length.
        f.Mesh("Hem", thigh, Shape.Cylinder, new(0f, -0.222f, 0f), new(0.222f * hem, 0.012f, 0.222f * hem), f.Look.Waistband);
        f.Mesh("Stripe", thigh, Shape.Box, new(0.104f * hem * outward, -0.1f, 0f), new(0.016f, 0.25f, 0.05f), f.Look.StripeColour);
        // Half the bone's length plus 0.03 makes the capsule run 0.03 past both hip and knee. Legs
        // hang along -y, so these meshes need no turn, unlike the arms along +z.
        f.Mesh("Thigh", thigh, Shape.Capsule, new(0f, -BoxerSkeleton.ThighLength * 0.5f, 0.005f),
            new(0.17f * l, BoxerSkeleton.ThighLength * 0.5f + 0.03f, 0.175f * l), skin);
        f.Mesh("Knee", thigh, Shape.Sphere, new(0f, -BoxerSkeleton.ThighLength, 0.005f), new(0.13f * l), skin);

        var shin = f.Bone("Shin" + s, thigh, new Vector3(0f, -BoxerSkeleton.ThighLength, 0f));
        f.Mesh("Calf", shin, Shape.Capsule, new(0f, -0.14f, -0.012f), new(0.13f * l, 0.15f, 0.14f * l), skin);
        f.Mesh("Shin", shin, Shape.Capsule, new(0f, -0.2f, 0.008f), new(0.092f * l, 0.2f, 0.092f * l), skin);
        BuildBoot(f, shin);

        var foot = f.Bone("Foot" + s, shin, new Vector3(0f, -BoxerSkeleton.ShinLength, 0f));
        var shoes = f.Look.Shoes;
        f.Mesh("Heel", foot, Shape.Sphere, new(0f, -0.012f, -0.01f), new(0.12f, 0.1f, 0.13f), shoes);
        f.Mesh("Toe", foot, Shape.Sphere, new(0f, -0.015f, 0.07f), new(0.112f, 0.088f, 0.23f), shoes);
        f.Mesh("Sole", foot, Shape.Box, new(0f, -0.05f, 0.055f), new(0.118f, 0.02f, 0.28f), Shade(shoes, 0.55f));
        // The second lace lies 0.008 lower and 0.035 further forward than the first, following the
        // slope of the instep.
        for (int i = 0; i < 2; i++)
            f.Mesh("InstepLace" + i, foot, Shape.Box, new(0f, 0.027f - 0.008f * i, 0.045f + 0.035f * i), new(0.05f, 0.008f, 0.009f), f.Look.Laces);
    }

    /// <summary>A high boxing boot up the shin, with a padded collar, a tongue and laces across its front.</summary>
    private static void BuildBoot(Parts f, SceneObject shin)
    {
        var shoes = f.Look.Shoes;
        // Heights below the knee joint. The bottom goes 0.01 past the ankle so that boot and foot
        // overlap when the foot turns.
        float top = -0.215f, bottom = -BoxerSkeleton.ShinLength - 0.01f;
        f.Mesh("Boot", shin, Shape.Cylinder, new(0f, (top + bottom) * 0.5f, 0f), new(0.122f, (top - bottom) * 0.5f, 0.128f), shoes);
        // A factor above 1 lightens, but Shade caps the channels at 1, so on pure white shoes the
        // collar matches the boot.
        f.Mesh("BootCollar", shin, Shape.Cylinder, new(0f, top, 0f), new(0.132f, 0.012f, 0.138f), Shade(shoes, 1.6f));
        f.Mesh("Tongue", shin, Shape.Box, new(0f, -0.32f, 0.061f), new(0.034f, 0.19f, 0.012f), Shade(shoes, 1.35f));
        // Four rows 0.045 apart, from -0.245 down to -0.38, centred 0.005 in front of the tongue
        // so they show across it.
        for (int i = 0; i < 4; i++)
            f.Mesh("Lace" + i, shin, Shape.Box, new(0f, -0.245f - 0.045f * i, 0.066f), new(0.052f, 0.008f, 0.008f), f.Look.Laces);
    }
}
