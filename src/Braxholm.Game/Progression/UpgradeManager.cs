/*
 * Shows one boxer's model on the upgrade page and hides the others. Each time the page is enabled,
 * all models are hidden and moved to the stand, then the one at the stored UpgradePlayer index is
 * switched on. Instance refers to the manager created or enabled last.
 */
using System.Globalization;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>Puts the model of the boxer being upgraded on the upgrade page's stand, and only that one.</summary>
public sealed class UpgradeManager : Component
{
    public static UpgradeManager? Instance;

    public SceneObject? PlayerSpawnPos;
    /// <summary>The player boxers' models, in roster order.</summary>
    public List<SceneObject> Player = new();

    static UpgradeManager() => GameStatics.Register(static () => Instance = null);

    protected override void OnCreated() => Instance = this;

    protected override void OnEnabled()
    {
        Instance = this;
        var settings = World.Settings;
        World.Log.Info(settings.GetInt(PrefKeys.UpgradePlayer).ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < Player.Count; i++)
        {
            var model = Player[i];
            if (!model.Exists()) continue;
            model.SetActive(false);
            // Without a stand the models keep their own places, but the chosen one is still shown.
            if (!PlayerSpawnPos.Exists()) continue;
            model.Position = PlayerSpawnPos.Position;
            model.Rotation = PlayerSpawnPos.Rotation;
        }
        // With an empty list there is no entry for the index below to pick.
        if (Player.Count == 0) return;
        int shown = StoredIndex.Read(settings, World.Log, PrefKeys.UpgradePlayer, Player.Count);
        if (Player[shown].Exists()) Player[shown].SetActive(true);
    }
}
