/*
 * Redraws a trophy's bracket from the stored keys, with slot helpers that the round methods also
 * use. ShowBracket needs selectedtrophy set first, since Current picks the trophy by it. It works
 * stage by stage, because each later slot copies its picture from a slot of the stage before.
 * Along the way it stores the next opponent's roster index under Tournament_AI.
 */
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

// Rebuilding the bracket display from the stored keys, and the slot helpers the stages share.
public partial class Tournament_Handler
{
    /// <summary>
    /// Null when selectedtrophy has no entry in Trophy; callers must check before touching slots.
    /// </summary>
    private TrophySelection? Current => selectedtrophy >= 0 && selectedtrophy < Trophy.Count ? Trophy[selectedtrophy] : null;

    private void ShowBracket(int t)
    {
        var trophy = Current;
        if (trophy is null) return;
        var settings = World.Settings;
        var log = World.Log;
        int opponents = Roster.Opponents.Count;

        // The presence of this one key marks the first round as played. Clearprefs deletes it but
        // leaves the keys of the other three matches, so testing those would bring back a cleared
        // bracket.
        if (settings.HasKey(PrefKeys.F_Index(1, t)))
        {
            ShowPicture(Slot(trophy.S1, 0), Slot(trophy.F1, StoredIndex.Read(settings, log, PrefKeys.F_Index(1, t), trophy.F1.Count)));
            int semiFinalOpponent = StoredIndex.Read(settings, log, PrefKeys.FAI_Index(1, t), opponents);
            Show(Slot(trophy.S1, 1), Slot(trophy.F2, StoredIndex.Read(settings, log, PrefKeys.F_Index(2, t), trophy.F2.Count)),
                semiFinalOpponent);
            Show(Slot(trophy.S2, 0), Slot(trophy.F3, StoredIndex.Read(settings, log, PrefKeys.F_Index(3, t), trophy.F3.Count)),
                StoredIndex.Read(settings, log, PrefKeys.FAI_Index(2, t), opponents));
            Show(Slot(trophy.S2, 1), Slot(trophy.F4, StoredIndex.Read(settings, log, PrefKeys.F_Index(4, t), trophy.F4.Count)),
                StoredIndex.Read(settings, log, PrefKeys.FAI_Index(3, t), opponents));
            // Replaces the 0 OnEnabled stored for the first round; a played semi-final replaces it
            // again below.
            settings.SetInt(PrefKeys.Tournament_AI, semiFinalOpponent);
        }
        else
        {
            ShowEmpty(trophy.S1);
            ShowEmpty(trophy.S2);
        }
        if (PlayBtn.Exists()) PlayBtn.SetActive(true);

        if (settings.HasKey(PrefKeys.S_Index(1, t)))
        {
            // Copies from S1, so the semi-final slots must be filled by now.
            ShowPicture(Slot(trophy.T1, 1), Slot(trophy.S1, StoredIndex.Read(settings, log, PrefKeys.S_Index(1, t), trophy.S1.Count)));
            int finalOpponent = StoredIndex.Read(settings, log, PrefKeys.SAI_Index1(t), opponents);
            Show(Slot(trophy.T1, 0), Slot(trophy.S2, StoredIndex.Read(settings, log, PrefKeys.S_Index(2, t), trophy.S2.Count)),
                finalOpponent);
            settings.SetInt(PrefKeys.Tournament_AI, finalOpponent);
        }
        else
        {
            ShowEmpty(trophy.T1);
        }

        bool complete = settings.HasKey(PrefKeys.T1_Index(t));
        ShowPicture(trophy.Winner, complete ? FinalBelt : AlphaImg);
        if (PlayBtn.Exists()) PlayBtn.SetActive(!complete);
    }

    /// <summary>
    /// An entry outside the list gives null, which the picture and index helpers ignore.
    /// </summary>
    private static SceneObject? Slot(List<SceneObject> slots, int entry) =>
        entry >= 0 && entry < slots.Count ? slots[entry] : null;

    /// <summary>The slot shows the picture of another object.</summary>
    private static void ShowPicture(SceneObject? slot, SceneObject? from)
    {
        var image = slot.Exists() ? slot.GetComponent<Image>() : null;
        var source = from.Exists() ? from.GetComponent<Image>() : null;
        if (image is null || source is null) return;
        image.Sprite = source.Sprite;
    }

    /// <summary>A boxer moves on: the slot takes his picture and his roster index.</summary>
    private static void Advance(SceneObject? slot, SceneObject? from)
    {
        // Example: with F2index 1, S1 entry 1 takes the picture and Index_val of F2 entry 1. If
        // that value is 5, FirstroundPrefs then reads 5 back from S1 and stores it as FAI_Index(1,
        // t), so Advance has to run before it.
        ShowPicture(slot, from);
        SetIndex(slot, IndexOf(from));
    }

    /// <summary>As a stored bracket has it: the picture of one slot, the roster index stored for the boxer.</summary>
    private static void Show(SceneObject? slot, SceneObject? from, int index)
    {
        ShowPicture(slot, from);
        SetIndex(slot, index);
    }

    /// <summary>
    /// Only pictures change here; an Index_val set earlier stays on the slot.
    /// </summary>
    private void ShowEmpty(List<SceneObject> slots)
    {
        for (int i = 0; i < slots.Count; i++) ShowPicture(slots[i], AlphaImg);
    }

    /// <summary>
    /// A slot without a Tournament_Index gives 0, which cannot be told apart from roster index 0.
    /// </summary>
    private static int IndexOf(SceneObject? slot)
    {
        var index = slot.Exists() ? slot.GetComponent<Tournament_Index>() : null;
        return index?.Index_val ?? 0;
    }

    private static void SetIndex(SceneObject? slot, int value)
    {
        var index = slot.Exists() ? slot.GetComponent<Tournament_Index>() : null;
        if (index is not null) index.Index_val = value;
    }
}
