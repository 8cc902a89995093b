using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>
/// The fixture page of a trophy: rebuilds the bracket display from the stored keys every time it opens, then
/// carries out the one advance a won fight left pending. The player fights one match per stage; the other
/// matches of the stage are settled by a draw when the player's match is won.
/// </summary>
public partial class Tournament_Handler : Component
{
    /// <summary>Its picture is the empty place of a slot nobody has reached yet.</summary>
    public SceneObject? AlphaImg;
    /// <summary>Its picture is the belt the champion's place shows.</summary>
    public SceneObject? FinalBelt;
    public SceneObject? PlayBtn;
    /// <summary>One bracket display per trophy, in trophy order; only the one being played is shown.</summary>
    public List<SceneObject> TrophyList = new();
    public List<TrophySelection> Trophy = new();
    public int F2index;
    public int F3index;
    public int F4index;
    public int S2index;
    public int selectedtrophy;

    protected override void OnEnabled()
    {
        var settings = World.Settings;
        StaticVaraiables.sv_bSemiOrFinal = false;

        for (int i = 0; i < TrophyList.Count; i++)
            if (TrophyList[i].Exists()) TrophyList[i].SetActive(false);
        int t = StoredIndex.Read(settings, World.Log, PrefKeys.SelectedTrophy, StaticVaraiables.TotalTrophyNo);
        selectedtrophy = t;
        if (t < TrophyList.Count && TrophyList[t].Exists()) TrophyList[t].SetActive(true);

        // The first-round opponent is the same boxer in every trophy.
        settings.SetInt(PrefKeys.Tournament_AI, 0);

        ShowBracket(t);

        if (settings.GetInt(PrefKeys.FirstRound) == 1)
        {
            FirstRound();
            settings.SetInt(PrefKeys.FirstRound, 0);
        }
        else if (settings.GetInt(PrefKeys.SecondRound) == 1)
        {
            SecondRound();
            settings.SetInt(PrefKeys.SecondRound, 0);
        }
        else if (settings.GetInt(PrefKeys.FinalRound) == 1)
        {
            FinalRound();
            settings.SetInt(PrefKeys.FinalRound, 0);
        }
    }

    protected override void OnFrame()
    {
        if (!World.DeveloperMode) return;
        var input = World.Input;
        if (input.KeyDown(Key.Q)) FirstRound();
        if (input.KeyDown(Key.W)) SecondRound();
        if (input.KeyDown(Key.E)) FinalRound();
    }

    /// <summary>The player goes through the first round; the other three matches are drawn.</summary>
    public void FirstRound()
    {
        int t = selectedtrophy;
        if (World.Settings.HasKey(PrefKeys.F_Index(1, t))) return;
        var trophy = Current;
        if (trophy is null) return;

        ShowPicture(Slot(trophy.S1, 0), Slot(trophy.F1, 1));
        F2index = World.Chance.Range(0, trophy.F2.Count);
        Advance(Slot(trophy.S1, 1), Slot(trophy.F2, F2index));
        F3index = World.Chance.Range(0, trophy.F3.Count);
        Advance(Slot(trophy.S2, 0), Slot(trophy.F3, F3index));
        F4index = World.Chance.Range(0, trophy.F4.Count);
        Advance(Slot(trophy.S2, 1), Slot(trophy.F4, F4index));
        FirstroundPrefs();

        World.Settings.SetInt(PrefKeys.Tournament_AI, World.Settings.GetInt(PrefKeys.FAI_Index(1, t)));
        World.Settings.SetInt(PrefKeys.F1_IndexDone(t), 1);
    }

    /// <summary>The player goes through the semi-final; the other semi-final is drawn.</summary>
    public void SecondRound()
    {
        int t = selectedtrophy;
        if (World.Settings.HasKey(PrefKeys.S_Index(1, t))) return;
        var trophy = Current;
        if (trophy is null) return;

        ShowPicture(Slot(trophy.T1, 1), Slot(trophy.S1, 0));
        S2index = World.Chance.Range(0, trophy.S2.Count);
        Advance(Slot(trophy.T1, 0), Slot(trophy.S2, S2index));
        SecondroundPrefs();

        World.Settings.SetInt(PrefKeys.Tournament_AI, World.Settings.GetInt(PrefKeys.SAI_Index1(t)));
        World.Settings.SetInt(PrefKeys.S1_IndexDone(t), 1);
        World.Log.Info("Semi Match Career");
        StaticVaraiables.sv_bSemiOrFinal = true;
    }

    /// <summary>The final is won: the belt, and the next trophy opens.</summary>
    public void FinalRound()
    {
        int t = selectedtrophy;
        if (World.Settings.HasKey(PrefKeys.T1_Index(t))) return;
        var trophy = Current;
        if (trophy is not null) ShowPicture(trophy.Winner, FinalBelt);
        World.Log.Info("Final Match Career");
        StaticVaraiables.sv_bSemiOrFinal = true;
        FinalroundPrefs();
    }

    public void FirstroundPrefs()
    {
        var settings = World.Settings;
        int t = selectedtrophy;
        var trophy = Current;
        settings.SetInt(PrefKeys.F_Index(1, t), 1);
        settings.SetInt(PrefKeys.F_Index(2, t), F2index);
        settings.SetInt(PrefKeys.F_Index(3, t), F3index);
        settings.SetInt(PrefKeys.F_Index(4, t), F4index);
        if (trophy is null) return;
        settings.SetInt(PrefKeys.FAI_Index(1, t), IndexOf(Slot(trophy.S1, 1)));
        settings.SetInt(PrefKeys.FAI_Index(2, t), IndexOf(Slot(trophy.S2, 0)));
        settings.SetInt(PrefKeys.FAI_Index(3, t), IndexOf(Slot(trophy.S2, 1)));
    }

    public void SecondroundPrefs()
    {
        var settings = World.Settings;
        int t = selectedtrophy;
        settings.SetInt(PrefKeys.S_Index(1, t), 0);
        settings.SetInt(PrefKeys.S_Index(2, t), S2index);
        var trophy = Current;
        if (trophy is not null) settings.SetInt(PrefKeys.SAI_Index1(t), IndexOf(Slot(trophy.T1, 0)));
    }

    public void FinalroundPrefs()
    {
        var settings = World.Settings;
        int t = selectedtrophy;
        settings.SetInt(PrefKeys.T1_Index(t), 1);
        // Winning an earlier trophy again (after its bracket was cleared) must not lock the later ones.
        int unlocked = settings.GetInt(PrefKeys.UnlockedTrophysNo, 1);
        if (t + 2 > unlocked) settings.SetInt(PrefKeys.UnlockedTrophysNo, t + 2);
        if (PlayBtn.Exists()) PlayBtn.SetActive(false);
    }

    /// <summary>Forgets the bracket of the trophy shown, so it starts again at the first round.</summary>
    public void Clearprefs()
    {
        var settings = World.Settings;
        int t = selectedtrophy;
        settings.DeleteKey(PrefKeys.F_Index(1, t));
        settings.DeleteKey(PrefKeys.S_Index(1, t));
        settings.DeleteKey(PrefKeys.T1_Index(t));
        settings.DeleteKey(PrefKeys.F1_IndexDone(t));
        settings.DeleteKey(PrefKeys.S1_IndexDone(t));
    }
}
