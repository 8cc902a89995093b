using System.Globalization;
using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>
/// The upgrade page of one player boxer (the one shown on the selection page): his three glove kits with
/// their prices and ratings, a buy control for a kit he lacks and an owned mark for one he has. Pressing an
/// owned kit wears it; buying never wears a kit by itself.
/// </summary>
public sealed class UpgradePage : Component
{
    private static readonly Vector3 Dimmed = new(0.9f);
    private static readonly Rgba Highlight = new(1f, 1f, 0f, 1f);

    /// <summary>One record per player boxer, in roster order.</summary>
    public List<PlayerUpgrades> m_playerUpgardes = new();

    public Text? mtName;
    public Text? mtSpeed;
    public Text? mtWeight;
    public Text? mtPower;
    public Text? mtAdiidasAmt;
    public Text? mtNikeAmont;
    public Text? mtNiviaAmt;

    // Entry k of each is kit k's.
    public SceneObject[] KitButtons = Array.Empty<SceneObject>();
    public SceneObject[] BuyButton = Array.Empty<SceneObject>();
    public SceneObject[] OwnImages = Array.Empty<SceneObject>();
    public SceneObject[] OwnTxt = Array.Empty<SceneObject>();

    /// <summary>The kit selected, 0 to 2.</summary>
    public int GloveNo;
    /// <summary>The price of the selected kit.</summary>
    public int PurchaseAmount;

    /// <summary>Shown when buy is pressed for a kit the balance does not cover.</summary>
    public ShortOfCoinsNote? ShortOfCoins;

    /// <summary>The glove drawn on each kit's card, entry k for kit k: coloured as that kit of the boxer shown.</summary>
    public Image?[] KitGloves = Array.Empty<Image?>();

    protected override void OnEnabled()
    {
        int n = Boxer;
        string key = PrefKeys.PlayerUpgrade(n);
        // Written back as read, so a damaged string is mended without losing a kit he owns.
        World.Settings.SetString(key, StoredKits.Owned(World.Settings, World.Log, n));
        GloveNo = 0;
        UpdateGloveDetails();
        ButtonEffect(0);
        ActivatingBuyButton(0);
        SettingGlovePrices();
        SettingPriceForBike();
        ColourKitGloves();
    }

    private void ColourKitGloves()
    {
        if (Boxer >= GloveKits.ByBoxer.Count) return;
        var kits = GloveKits.ByBoxer[Boxer];
        for (int k = 0; k < KitGloves.Length && k < kits.Count; k++)
            if (KitGloves[k] is { } glove) glove.Colour = kits[k].Leather;
    }

    private readonly UnknownCommands _unknownCommands = new(MenuCommands.GloveShop, nameof(UpgradePage));

    public void OnButtonClick(string ButtonName)
    {
        if (StaticVaraiables.mMenuState != eMENU_STATE.UpgradePage) return;
        string name = (ButtonName ?? "").ToLowerInvariant();
        _unknownCommands.Note(World.Log, name);
        switch (name)
        {
            case MenuCommands.Kit1: SelectKit(0); break;
            case MenuCommands.Kit2: SelectKit(1); break;
            case MenuCommands.Kit3: SelectKit(2); break;
            case MenuCommands.Buy: PurchaseKitFunction(); break;
        }
        SettingPriceForBike();
        UpdateGloveDetails();
        ButtonEffect(GloveNo);
        ActivatingBuyButton(GloveNo);
    }

    public void UpdateGloveDetails()
    {
        var details = Details(Boxer, GloveNo);
        if (details is null) return;
        if (mtName.Exists()) mtName.Value = details.GloveName;
        if (mtSpeed.Exists()) mtSpeed.Value = Number(details.Speed);
        if (mtWeight.Exists()) mtWeight.Value = Number(details.Weight);
        if (mtPower.Exists()) mtPower.Value = Number(details.Power);
    }

    public void ButtonEffect(int No)
    {
        for (int k = 0; k < KitButtons.Length; k++) Mark(KitButtons[k], Dimmed, Rgba.White);
        if (No >= 0 && No < KitButtons.Length) Mark(KitButtons[No], Vector3.One, Highlight);
    }

    public void ActivatingBuyButton(int val)
    {
        HideAll(BuyButton);
        HideAll(OwnImages);
        HideAll(OwnTxt);
        if (StoredKits.IsOwned(Owned(), GloveNo))
        {
            Show(OwnTxt, val);
        }
        else
        {
            Show(BuyButton, val);
            Show(OwnImages, val);
        }
    }

    public void SettingGlovePrices()
    {
        var upgrades = Upgrades(Boxer);
        if (upgrades is null) return;
        if (mtAdiidasAmt.Exists()) mtAdiidasAmt.Value = Number(upgrades.miAdidasPrice);
        if (mtNikeAmont.Exists()) mtNikeAmont.Value = Number(upgrades.miNikePrice);
        if (mtNiviaAmt.Exists()) mtNiviaAmt.Value = Number(upgrades.miNiviaPrice);
    }

    public void SettingPriceForBike()
    {
        int n = Boxer;
        PurchaseAmount = Upgrades(n)?.PriceOf(GloveNo) ?? 0;
        World.Log.Info(Number(PurchaseAmount) + " ::::   " + Number(n));
    }

    public void PurchaseKitFunction()
    {
        int n = Boxer;
        string owned = Owned();
        // A kit is bought once: pressing buy again for an owned kit must not take the coins a second time.
        if (!StoredKits.IsOwned(owned, GloveNo))
        {
            int balance = StoreManager.GetCoins(World);
            if (PurchaseAmount <= balance)
            {
                StoreManager.DeductCoins(World, PurchaseAmount);
                World.Settings.SetString(PrefKeys.PlayerUpgrade(n), StoredKits.WithKit(owned, GloveNo));
            }
            else if (ShortOfCoins.Exists())
            {
                ShortOfCoins.Show();
            }
        }
        ActivatingBuyButton(GloveNo);
        if (CoinsStatus.mee.Exists()) CoinsStatus.mee.updateCoins();
    }

    /// <summary>Selects a kit; one he owns he also puts on.</summary>
    private void SelectKit(int kit)
    {
        GloveNo = kit;
        if (ShortOfCoins.Exists()) ShortOfCoins.Hide();
        if (!StoredKits.IsOwned(Owned(), kit)) return;
        var look = CharacterUpgrade.Instance;
        if (look.Exists())
        {
            if (kit == 0) look.Upgrade1();
            else if (kit == 1) look.Upgrade2();
            else look.Upgrade3();
        }
        World.Settings.SetInt(PrefKeys.GloveDetails(Boxer), kit + 1);
    }

    /// <summary>The boxer on the page: the one the selection page was showing.</summary>
    private int Boxer => Math.Clamp(StaticVaraiables.PlayerNo, 0, Math.Max(0, Math.Min(m_playerUpgardes.Count, Roster.Players.Count) - 1));

    private string Owned() => StoredKits.Owned(World.Settings, World.Log, Boxer);

    private PlayerUpgrades? Upgrades(int n) => n < m_playerUpgardes.Count ? m_playerUpgardes[n] : null;

    private GloveDetails? Details(int n, int kit)
    {
        var upgrades = Upgrades(n);
        return upgrades is not null && kit >= 0 && kit < upgrades.GloveDetails.Length ? upgrades.GloveDetails[kit] : null;
    }

    private static void Mark(SceneObject button, Vector3 scale, Rgba colour)
    {
        if (!button.Exists()) return;
        button.LocalScale = scale;
        var image = button.GetComponent<Image>();
        if (image is not null) image.Colour = colour;
    }

    private static void HideAll(SceneObject[] objects)
    {
        for (int i = 0; i < objects.Length; i++)
            if (objects[i].Exists()) objects[i].SetActive(false);
    }

    private static void Show(SceneObject[] objects, int entry)
    {
        if (entry >= 0 && entry < objects.Length && objects[entry].Exists()) objects[entry].SetActive(true);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
