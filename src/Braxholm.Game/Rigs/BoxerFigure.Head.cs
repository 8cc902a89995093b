/*
 * Dresses the head bone with meshes, working from offsets around the head's centre. BuildHead
 * defines the local function At, which scales such an offset by the head factor, and hands it to
 * BuildHair so that hair and face grow together. Build calls BuildHead once the head bone exists
 * and adds the hit volume separately, with a fixed radius, so nothing here alters what a punch can
 * hit.
 */
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Rigs;

// The head: skull, jaw and chin, a brow ridge over the eyes, nose, ears, the mouth guard, hair and beard.
// The build's head factor sizes the meshes around the centre of the hit volume, which stays as it is.
public static partial class BoxerFigure
{
    private static readonly Rgba Eye = Rgba.FromBytes(28, 22, 20);
    private static readonly Rgba EyeWhite = Rgba.FromBytes(236, 232, 226);
    private static readonly Rgba MouthGuard = Rgba.FromBytes(240, 240, 236);

    private static void BuildHead(Parts f, SceneObject head)
    {
        var look = f.Look;
        var skin = look.Skin;
        float h = f.Body.Head, jaw = f.Body.Jaw;
        var c = BoxerSkeleton.HeadCentre;
        // Offsets are scaled before the centre is added: with h = 1.1, At(0, -0.07, 0.035) lies at
        // c + (0, -0.077, 0.0385). Sizes are multiplied by h as well, which keeps the features in
        // proportion.
        Vector3 At(float x, float y, float z) => c + new Vector3(x, y, z) * h;

        // Placed from the bone's origin and sized by the neck factor, not by h, to match the
        // trunk's neck. It turns with the head while that one stays with the torso.
        f.Mesh("NeckTop", head, Shape.Cylinder, new(0f, 0.04f, 0f), new(0.115f * f.Body.Neck, 0.05f, 0.115f * f.Body.Neck), skin);
        f.Mesh("Skull", head, Shape.Sphere, c, new Vector3(0.22f, 0.25f, 0.24f) * h, skin);
        // The jaw factor changes the width only, here and on the chin and beard, so a broad jaw
        // does not push the face forward.
        f.Mesh("Jaw", head, Shape.Sphere, At(0f, -0.07f, 0.035f), new Vector3(0.17f * jaw, 0.12f, 0.17f) * h, skin);
        f.Mesh("Chin", head, Shape.Sphere, At(0f, -0.105f, 0.088f), new Vector3(0.075f * jaw, 0.055f, 0.06f) * h, skin);
        f.Mesh("BrowRidge", head, Shape.Box, At(0f, 0.052f, 0.103f), new Vector3(0.165f, 0.026f, 0.04f) * h, Shade(skin, 0.97f));
        f.Mesh("NoseBridge", head, Shape.Box, At(0f, 0.012f, 0.116f), new Vector3(0.028f, 0.06f, 0.03f) * h, skin);
        f.Mesh("Nose", head, Shape.Sphere, At(0f, -0.018f, 0.126f), new Vector3(0.046f, 0.042f, 0.045f) * h, Shade(skin, 0.93f));
        for (int s = -1; s <= 1; s += 2)
        {
            string side = s < 0 ? "L" : "R";
            f.Mesh("Ear" + side, head, Shape.Sphere, At(0.11f * s, 0f, -0.01f), new Vector3(0.04f, 0.07f, 0.05f) * h, Shade(skin, 0.9f));
            f.Mesh("EyeWhite" + side, head, Shape.Sphere, At(0.045f * s, 0.024f, 0.111f), new Vector3(0.04f, 0.024f, 0.02f) * h, EyeWhite);
            // The pupil is centred 0.008 further out than the white; at the same depth the larger
            // white would swallow it.
            f.Mesh("Eye" + side, head, Shape.Sphere, At(0.045f * s, 0.024f, 0.119f), new Vector3(0.018f, 0.018f, 0.01f) * h, Eye);
            f.Mesh("Brow" + side, head, Shape.Box, At(0.047f * s, 0.064f, 0.121f), new Vector3(0.056f, 0.013f, 0.014f) * h, look.Hair);
        }
        f.Mesh("MouthGuard", head, Shape.Box, At(0f, -0.075f, 0.118f), new Vector3(0.07f, 0.018f, 0.02f) * h, MouthGuard);
        BuildHair(f, head, At, h);
        // The beard shares the jaw's factor and is a little wider, 0.18 against 0.17, so it covers
        // the jaw at any build.
        if (look.Beard)
            f.Mesh("Beard", head, Shape.Sphere, At(0f, -0.08f, 0.045f), new Vector3(0.18f * jaw, 0.11f, 0.16f) * h, look.Hair);
    }

    /// <summary>
    /// Matches At's signature, so BuildHair can take that local function as an argument.
    /// </summary>
    private delegate Vector3 HeadPoint(float x, float y, float z);

    /// <summary>
    /// Adds the meshes of one hair style; a style with no case adds none and leaves the skull bare.
    /// </summary>
    private static void BuildHair(Parts f, SceneObject head, HeadPoint at, float h)
    {
        var hair = f.Look.Hair;
        // Wider than the skull (0.232 against 0.22) but placed higher and set back, so it covers
        // the crown and leaves the face free.
        var cap = new Vector3(0.232f, 0.215f, 0.245f) * h;
        switch (f.Look.HairStyle)
        {
            case HairStyle.Shaved:
                // Stubble: a shade of the hair over the skin, so a shaved head still reads as hair grown back.
                f.Mesh("Hair", head, Shape.Sphere, at(0f, 0.03f, -0.012f), new Vector3(0.226f, 0.205f, 0.242f) * h, Rgba.Lerp(f.Look.Skin, hair, 0.3f));
                break;
            case HairStyle.Crop:
                f.Mesh("Hair", head, Shape.Sphere, at(0f, 0.035f, -0.012f), cap, hair);
                break;
            // The strip is centred at 0.115, near the top of the skull, so its lower part sinks in
            // and only a crest shows.
            case HairStyle.Ridge:
                f.Mesh("Hair", head, Shape.Box, at(0f, 0.115f, -0.01f), new Vector3(0.05f, 0.06f, 0.23f) * h, hair);
                break;
            case HairStyle.Topknot:
                f.Mesh("Hair", head, Shape.Sphere, at(0f, 0.035f, -0.012f), cap, hair);
                f.Mesh("Knot", head, Shape.Sphere, at(0f, 0.13f, -0.07f), new Vector3(0.08f) * h, hair);
                break;
            case HairStyle.Curls:
                f.Mesh("Hair", head, Shape.Sphere, at(0f, 0.04f, -0.015f), new Vector3(0.246f, 0.23f, 0.258f) * h, hair);
                // Unscaled offsets from the head's centre, since at applies h. The balls break up
                // the outline of the larger cap beneath them.
                Span<Vector3> curls = [new(-0.06f, 0.115f, 0.03f), new(0.06f, 0.115f, 0.03f), new(0f, 0.13f, -0.03f), new(-0.075f, 0.09f, -0.08f), new(0.075f, 0.09f, -0.08f)];
                for (int i = 0; i < curls.Length; i++)
                    f.Mesh("Curl" + i, head, Shape.Sphere, at(curls[i].X, curls[i].Y, curls[i].Z), new Vector3(0.075f) * h, hair);
                break;
            // The cap is lower than the crop's, so the box stands clear above it as the flat top
            // while the cap fills in the sides.
            case HairStyle.Flattop:
                f.Mesh("Hair", head, Shape.Sphere, at(0f, 0.02f, -0.012f), new Vector3(0.232f, 0.2f, 0.245f) * h, hair);
                f.Mesh("Flattop", head, Shape.Box, at(0f, 0.1f, -0.012f), new Vector3(0.19f, 0.1f, 0.2f) * h, hair);
                break;
        }
    }
}
