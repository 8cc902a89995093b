/*
 * Builds a small scene holding the glove upgrade page and the stand with the boxers' models, so
 * tests can buy and wear kits without the whole game. The constructor stores the settings first
 * and then loads the scene, which calls Build. Open selects a boxer and shows page and stand
 * together, Press sends a button name to the page, and Gloves reads the resulting colours for
 * comparison with KitColours. The chosen boxer and the menu state are static, so they outlast a
 * fixture.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Progression;

/// <summary>
/// The upgrade page and its stand: the page's texts and kit controls, a coin display, and a model of every
/// player boxer fitted with his kits, all hidden until <see cref="Open"/> shows them as the menu does.
/// </summary>
internal sealed class UpgradeFixture : IDisposable
{
    public const string SceneName = "UpgradeFixture";
    public static readonly Vector3 StandSpot = new(1.5f, 0f, 2f);

    public UpgradeFixture(Action<StoredSettings>? stored = null, bool developerMode = false)
    {
        // The empty scene lets the host run before the upgrade scene exists, so developer mode and
        // the stored values are in place when Build and the page first need them.
        Host = new HeadlessHost(new TestGame("Empty").With("Empty", _ => { }).With(SceneName, Build));
        Host.World.DeveloperMode = developerMode;
        stored?.Invoke(Host.Settings);
        Host.World.Scenes.Load(SceneName);
    }

    public HeadlessHost Host { get; }
    public StoredSettings Settings => Host.Settings;
    /// <summary>
    /// Looked up by name at each use. The lookup also has to work while the page is hidden, since
    /// Open uses it right after Close.
    /// </summary>
    public UpgradePage Page => Host.Require("UpgradePage").GetComponent<UpgradePage>()!;
    public SceneObject Stand => Host.Require("UpgradeOBJ");
    public SceneObject Model(int boxer) => Host.Require("Stand_" + boxer);
    public string Coins => Host.Require("Coins").GetComponent<Text>()!.Value;

    /// <summary>Opens the page for a boxer as the selection page's "upgrade" does, with its buttons live.</summary>
    public void Open(int boxer)
    {
        // The boxer is given both in the static field and in the settings, and the two must name
        // the same one.
        StaticVaraiables.PlayerNo = boxer;
        Settings.SetInt(PrefKeys.UpgradePlayer, boxer);
        // Hiding both first makes showing them a real change from off to on, even when the page
        // was already open for another boxer.
        Close();
        Page.Owner.SetActive(true);
        Stand.SetActive(true);
        StaticVaraiables.mMenuState = eMENU_STATE.UpgradePage;
    }

    public void Close()
    {
        Stand.SetActive(false);
        Page.Owner.SetActive(false);
    }

    public void Press(string name) => Page.OnButtonClick(name);

    /// <summary>The colours of the left glove's leather and cuff on a model.</summary>
    public static (Rgba Leather, Rgba Cuff) Gloves(SceneObject model)
    {
        var glove = model.Find(BoxerBones.GloveL)!;
        return (glove.Find(BoxerFigure.GloveMeshName)!.GetComponent<ShapeRenderer>()!.Color,
            glove.Find("Cuff")!.GetComponent<ShapeRenderer>()!.Color);
    }

    /// <summary>
    /// Kit 0 is the boxer's own gloves, taken from his look. Bought kits count from 1 but are
    /// listed from 0, so kit 1 is entry 0 of his list.
    /// </summary>
    public static (Rgba, Rgba) KitColours(int boxer, int kit) =>
        kit == 0 ? (Roster.Players[boxer].Look.Gloves, Roster.Players[boxer].Look.GloveCuff)
                 : (GloveKits.ByBoxer[boxer][kit - 1].Leather, GloveKits.ByBoxer[boxer][kit - 1].Cuff);

    private static void Build(Scene scene)
    {
        var pageObject = scene.CreateObject("UpgradePage");
        // Switched off before the component is added, so the page isn't live while its fields are
        // still being filled. The stand below is treated the same way.
        pageObject.SetActive(false);
        var page = pageObject.Add<UpgradePage>();
        page.m_playerUpgardes = GloveKitRecords.AllUpgrades();
        page.mtName = Label(scene, pageObject, "Name");
        page.mtSpeed = Label(scene, pageObject, "Speed");
        page.mtWeight = Label(scene, pageObject, "Weight");
        page.mtPower = Label(scene, pageObject, "Power");
        page.mtAdiidasAmt = Label(scene, pageObject, "Price1");
        page.mtNikeAmont = Label(scene, pageObject, "Price2");
        page.mtNiviaAmt = Label(scene, pageObject, "Price3");
        page.KitButtons = Row(scene, pageObject, "Kit", withImage: true);
        page.BuyButton = Row(scene, pageObject, "Buy", withImage: true);
        page.OwnImages = Row(scene, pageObject, "Lock", withImage: true);
        page.OwnTxt = Row(scene, pageObject, "Owned", withImage: false);
        // The display sits under the page, so it is hidden and shown with it. Its text is on the
        // same object, where CoinsStatus finds it without being assigned one.
        var coins = scene.CreateObject("Coins", pageObject);
        coins.Add<Text>();
        coins.Add<CoinsStatus>();

        var stand = scene.CreateObject("UpgradeOBJ");
        stand.SetActive(false);
        var manager = stand.Add<UpgradeManager>();
        manager.PlayerSpawnPos = scene.CreateObject("UpgradeSpawn", stand);
        manager.PlayerSpawnPos.LocalPosition = StandSpot;
        for (int i = 0; i < Roster.Players.Count; i++)
        {
            // The index ties everything together: the model's name, its look, its kits and its
            // place in manager.Player all have to use the same boxer number.
            var model = BoxerRig.BuildDummy(scene, "Stand_" + i, Roster.Players[i].Look);
            model.SetParent(stand);
            CharacterUpgrade.Fit(model, i);
            manager.Player.Add(model);
        }
    }

    private static Text Label(Scene scene, SceneObject parent, string name) => scene.CreateObject(name, parent).Add<Text>();

    /// <summary>
    /// Makes one object per kit, named from 1 while the array counts from 0, so "Buy1" is entry 0.
    /// Rows without an image get a text instead.
    /// </summary>
    private static SceneObject[] Row(Scene scene, SceneObject parent, string name, bool withImage)
    {
        var row = new SceneObject[GloveKits.PerBoxer];
        for (int k = 0; k < row.Length; k++)
        {
            row[k] = scene.CreateObject(name + (k + 1), parent);
            if (withImage) row[k].Add<Image>();
            else row[k].Add<Text>().Value = "OWNED";
        }
        return row;
    }

    public void Dispose() => Host.Dispose();
}
