using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>
/// Puts a glove kit's look on the boxer model it sits on. One per boxer model of the upgrade stand; the model
/// being shown is the one enabled last, so <see cref="Instance"/> is always the boxer on the page.
/// </summary>
public sealed class CharacterUpgrade : Component
{
    /// <summary>The look of one kit: a texture for each entry of <see cref="Upgrade_Materials"/>.</summary>
    public sealed class Upgrades
    {
        public string UpgradeName = "";
        public Rgba[] UpgradeTextures = Array.Empty<Rgba>();
    }

    public static CharacterUpgrade? Instance;

    /// <summary>The gloves' materials; found on the model itself when the scene left them empty.</summary>
    public GloveMaterial[] Upgrade_Materials = Array.Empty<GloveMaterial>();

    /// <summary>The three kits, in kit order.</summary>
    public List<Upgrades> PlayerUpgrade = new();

    static CharacterUpgrade() => GameStatics.Register(static () => Instance = null);

    /// <summary>Fits a stand model of boxer <paramref name="boxer"/> with his kits, wearing the one he has on.</summary>
    public static CharacterUpgrade Fit(SceneObject model, int boxer)
    {
        var upgrade = model.Add<CharacterUpgrade>();
        upgrade.PlayerUpgrade = GloveKitRecords.Looks(boxer);
        WornGloveLook.Fit(model, boxer);
        return upgrade;
    }

    protected override void OnEnabled()
    {
        Instance = this;
        if (Upgrade_Materials.Length == 0) Upgrade_Materials = GloveMaterial.Of(Owner);
    }

    protected override void OnDisabled()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnFrame()
    {
        if (!World.DeveloperMode) return;
        var input = World.Input;
        if (input.KeyDown(Key.A)) Upgrade1();
        if (input.KeyDown(Key.S)) Upgrade2();
        if (input.KeyDown(Key.D)) Upgrade3();
    }

    public void Upgrade1() => Apply(0);
    public void Upgrade2() => Apply(1);
    public void Upgrade3() => Apply(2);

    private void Apply(int kit)
    {
        if (kit >= PlayerUpgrade.Count) return;
        var textures = PlayerUpgrade[kit].UpgradeTextures;
        for (int i = 0; i < Upgrade_Materials.Length && i < textures.Length; i++)
            Upgrade_Materials[i].mainTexture = textures[i];
    }
}
