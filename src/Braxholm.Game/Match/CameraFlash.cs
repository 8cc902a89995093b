using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>Press photographers in the crowd: a flash pops up at a random spot of this object's area now and then.</summary>
public class CameraFlash : Component
{
    public Bounds Bnd;
    public Vector3 Randompos;
    public SceneObject? FlashLight;
    public float FlashDelay = 1.5f;

    private Rgba? _fullColour;

    protected override void OnStart()
    {
        var renderer = GetComponent<ShapeRenderer>();
        if (renderer is not null) Bnd = renderer.Bounds;
        InvokeRepeating(nameof(RandomPosGen), 0.1f, FlashDelay);
    }

    public void RandomPosGen()
    {
        var min = Bnd.Min;
        var max = Bnd.Max;
        // The flash sits on the z = 0 plane when the area spans it (a backdrop facing the ring camera);
        // an area built elsewhere keeps its flashes inside its own box.
        float z = Math.Clamp(0f, min.Z, max.Z);
        Randompos = new Vector3(World.Chance.Range(min.X, max.X), World.Chance.Range(min.Y, max.Y), z);
        if (!FlashLight.Exists()) return;
        // The player's flash strength dims the flash; at 0 no flash goes off.
        float strength = Accessibility.FlashStrength(World);
        if (strength <= 0f) return;
        FlashLight.Position = Randompos;
        if (FlashLight.GetComponent<ShapeRenderer>() is { } light)
        {
            _fullColour ??= light.Colour;
            light.Colour = _fullColour.Value.WithAlpha(_fullColour.Value.A * strength);
        }
        FlashLight.SetActive(true);
        Invoke(nameof(FlashOFF), 0.2f);
    }

    public void FlashOFF()
    {
        if (FlashLight.Exists()) FlashLight.SetActive(false);
    }
}
