using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Services;

/// <summary>
/// The achievement hook called after a won bout. It reads the progress an achievement would be judged on; no
/// achievement service is wired up, so it reports nothing.
/// </summary>
public sealed class AchievementUnlocker : Component
{
    public static AchievementUnlocker? myScript;

    static AchievementUnlocker() => GameStatics.Register(() => myScript = null);

    public int UnlockedLevels { get; private set; }
    public string UnlockedPlayers { get; private set; } = "";

    protected override void OnCreated()
    {
        myScript = this;
        World.KeepAcrossLoads(Owner);
    }

    protected override void OnDestroyed()
    {
        if (myScript == this) myScript = null;
    }

    public void CheckAch_Unlock()
    {
        UnlockedLevels = World.Settings.GetInt(PrefKeys.UnlockedLevelsNo);
        UnlockedPlayers = World.Settings.GetString(PrefKeys.PlayerUnlockFlags);
    }
}
