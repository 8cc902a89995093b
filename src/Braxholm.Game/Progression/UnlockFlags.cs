using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.State;

namespace Braxholm.Game.Progression;

/// <summary>
/// The stored boxer unlock flags: one character per player boxer, '1' for unlocked. A string from an older or
/// hand-edited file that is too short, too long or holds other characters reads as the nearest proper one
/// (missing boxers locked, extra characters dropped, anything but '1' locked), with one warning; the boxers it
/// has unlocked stay unlocked, and boxer 0 always is.
/// </summary>
public static class UnlockFlags
{
    /// <summary>A fresh install: only the first boxer.</summary>
    public const string FirstRun = "10000";

    public const char Unlocked = '1';
    public const char Locked = '0';

    public static string Read(World world)
    {
        string key = StaticVaraiables.PlayerUnlockedStatus;
        string stored = world.Settings.GetString(key, FirstRun);
        string flags = Normalise(stored, Roster.Players.Count);
        if (flags != stored)
            world.Log.Warning("Stored \"" + key + "\" is \"" + stored + "\", not one flag per boxer; using \"" + flags + "\"");
        return flags;
    }

    public static bool IsUnlocked(string flags, int boxer) =>
        (uint)boxer < (uint)flags.Length && flags[boxer] == Unlocked;

    /// <summary>Unlocks the boxer and stores the whole string again; nothing ever locks one.</summary>
    public static void Unlock(World world, int boxer)
    {
        var flags = Read(world).ToCharArray();
        if ((uint)boxer < (uint)flags.Length) flags[boxer] = Unlocked;
        world.Settings.SetString(StaticVaraiables.PlayerUnlockedStatus, new string(flags));
    }

    public static string Normalise(string stored, int boxers)
    {
        if (boxers <= 0) return "";
        var flags = new char[boxers];
        for (int i = 0; i < boxers; i++)
            flags[i] = i == 0 || (i < stored.Length && stored[i] == Unlocked) ? Unlocked : Locked;
        return new string(flags);
    }
}
