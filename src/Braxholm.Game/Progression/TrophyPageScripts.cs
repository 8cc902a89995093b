using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>The trophy page: every trophy the player has opened can be chosen, the rest show their lock.</summary>
public sealed class TrophyPageScripts : Component
{
    /// <summary>The lock overlay is the child at this index of every trophy button.</summary>
    public const int LockChild = 2;

    /// <summary>One button object per trophy, in trophy order.</summary>
    public List<SceneObject> MyTrophys = new();

    protected override void OnEnabled()
    {
        var settings = World.Settings;
        if (!settings.HasKey(StaticVaraiables.UnlockedTrophysNo)) settings.SetInt(StaticVaraiables.UnlockedTrophysNo, 1);
        int unlocked = UnlockedCount(World);

        for (int i = 0; i < StaticVaraiables.TotalTrophyNo && i < MyTrophys.Count; i++)
        {
            var trophy = MyTrophys[i];
            if (!trophy.Exists()) continue;
            bool open = i < unlocked;
            if (trophy.ChildCount > LockChild) trophy.GetChild(LockChild).SetActive(!open);
            var button = trophy.GetComponent<Button>();
            if (button is not null) button.Interactable = open;
        }
    }

    /// <summary>How many trophies are open: the first always, one past the last after the last final is won.</summary>
    public static int UnlockedCount(World world) =>
        StoredIndex.ReadBetween(world.Settings, world.Log, StaticVaraiables.UnlockedTrophysNo, 1, StaticVaraiables.TotalTrophyNo + 1, 1);
}
