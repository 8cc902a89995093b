using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Progression;

/// <summary>
/// Dresses a player boxer's model in the glove kit he wears whenever the model is shown, so the kit bought
/// and worn on the upgrade page is the one seen on the selection stand and in the ring.
/// </summary>
public sealed class WornGloveLook : Component
{
    /// <summary>The model's index in the player roster.</summary>
    public int Boxer;

    private GloveMaterial[]? _materials;

    public static WornGloveLook Fit(SceneObject model, int boxer)
    {
        var look = model.Add<WornGloveLook>();
        look.Boxer = boxer;
        return look;
    }

    protected override void OnEnabled() => Wear();

    /// <summary>Puts on the stored worn kit now (his own gloves when he wears none).</summary>
    public void Wear()
    {
        if (Boxer < 0 || Boxer >= GloveKits.ByBoxer.Count) return;
        _materials ??= GloveMaterial.Of(Owner);
        GloveKitRecords.Dress(_materials, Boxer, StoredKits.Worn(World.Settings, World.Log, Boxer));
    }
}
