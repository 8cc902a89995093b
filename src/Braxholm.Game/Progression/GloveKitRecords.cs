using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Progression;

/// <summary>The glove table as the store keeps it: the upgrade page's records, the kits' looks, and the gloves they dress.</summary>
public static class GloveKitRecords
{
    /// <summary>The upgrade page's record of the boxer's kits.</summary>
    public static PlayerUpgrades Upgrades(int boxer)
    {
        var kits = GloveKits.ByBoxer[boxer];
        var details = new GloveDetails[kits.Count];
        for (int k = 0; k < kits.Count; k++)
            details[k] = new GloveDetails { GloveName = kits[k].Name, Speed = kits[k].Speed, Power = kits[k].Power, Weight = kits[k].Weight };
        return new PlayerUpgrades
        {
            PlayerName = Roster.Players[boxer].Card.Name,
            miAdidasPrice = kits[0].Price,
            miNikePrice = kits[1].Price,
            miNiviaPrice = kits[2].Price,
            GloveDetails = details,
        };
    }

    /// <summary>Every player boxer's record, in roster order, as the upgrade page holds them.</summary>
    public static List<PlayerUpgrades> AllUpgrades()
    {
        var all = new List<PlayerUpgrades>(GloveKits.ByBoxer.Count);
        for (int i = 0; i < GloveKits.ByBoxer.Count; i++) all.Add(Upgrades(i));
        return all;
    }

    /// <summary>The looks of the boxer's three kits, each a texture per glove material.</summary>
    public static List<CharacterUpgrade.Upgrades> Looks(int boxer)
    {
        var kits = GloveKits.ByBoxer[boxer];
        var looks = new List<CharacterUpgrade.Upgrades>(kits.Count);
        foreach (var kit in kits)
            looks.Add(new CharacterUpgrade.Upgrades { UpgradeName = kit.Name, UpgradeTextures = [kit.Leather, kit.Cuff] });
        return looks;
    }

    /// <summary>Dresses a model's glove materials in kit 1 to 3 of the boxer, or in his own gloves for 0.</summary>
    public static void Dress(GloveMaterial[] materials, int boxer, int kit)
    {
        var (leather, cuff) = Colours(boxer, kit);
        if (materials.Length > GloveMaterial.Leather) materials[GloveMaterial.Leather].mainTexture = leather;
        if (materials.Length > GloveMaterial.Cuff) materials[GloveMaterial.Cuff].mainTexture = cuff;
    }

    /// <summary>The leather and cuff of kit 1 to 3 of the boxer, or of his own gloves for 0 (or any other number).</summary>
    public static (Rgba Leather, Rgba Cuff) Colours(int boxer, int kit)
    {
        if (kit >= 1 && kit <= GloveKits.PerBoxer)
        {
            var k = GloveKits.ByBoxer[boxer][kit - 1];
            return (k.Leather, k.Cuff);
        }
        var look = Roster.Players[boxer].Look;
        return (look.Gloves, look.GloveCuff);
    }
}
