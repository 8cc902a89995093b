using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>
/// The trophy page: every trophy the player has opened can be chosen, the rest show their lock. The chosen one
/// (the bracket NEXT leads to) wears a bright frame, so a tap on a trophy is seen to take.
/// </summary>
public sealed class TrophyPageScripts : Component
{
    /// <summary>The frame of the chosen trophy, and of the others.</summary>
    public static readonly Rgba ChosenFrame = Palette.Bone, OtherFrame = Palette.Gold.WithAlpha(0.55f);

    private int _marked = -1;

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
        _marked = -1;
        MarkChosen();
    }

    // The choice is stored by the menu controller when a trophy is tapped; the mark follows it the same frame.
    protected override void OnFrame() => MarkChosen();

    private void MarkChosen()
    {
        // As the bracket reads it: a value past the trophies (an edited file) leads to the nearest one.
        int chosen = Math.Clamp(World.Settings.GetInt(PrefKeys.SelectedTrophy), 0, Math.Max(0, MyTrophys.Count - 1));
        if (chosen == _marked) return;
        _marked = chosen;
        for (int i = 0; i < MyTrophys.Count; i++)
            if (MyTrophys[i].Exists() && MyTrophys[i].GetComponent<Image>() is { } frame)
                frame.Colour = i == chosen ? ChosenFrame : OtherFrame;
    }

    /// <summary>How many trophies are open: the first always, one past the last after the last final is won.</summary>
    public static int UnlockedCount(World world) =>
        StoredIndex.ReadBetween(world.Settings, world.Log, StaticVaraiables.UnlockedTrophysNo, 1, StaticVaraiables.TotalTrophyNo + 1, 1);
}
