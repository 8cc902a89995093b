using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;
using Braxholm.Tests.Game.Tutorial;

namespace Braxholm.Tests.Game.Playthrough;

/// <summary>
/// Someone playing the whole game in the headless host: taps on the menu's buttons by the names they send,
/// waits for pages and scenes the way a player waits for them to appear, and fights bouts from a script.
/// </summary>
internal sealed class Player(HeadlessHost host)
{
    // Long enough for any page's entry routine or any scene change through the loading scene.
    private const int PatienceFrames = 60 * 15;

    public HeadlessHost Host => host;
    public StoredSettings Stored => host.Settings;

    public void WaitForScene(string name)
    {
        if (!host.RunUntil(() => host.Scene?.Name == name, PatienceFrames))
            throw new Xunit.Sdk.XunitException($"scene \"{name}\" never opened; still in \"{host.Scene?.Name}\"");
    }

    public void WaitForPage(eMENU_STATE page)
    {
        if (!host.RunUntil(() => host.Scene?.Name == SceneNames.MenuNew && StaticVaraiables.mMenuState == page, PatienceFrames))
            throw new Xunit.Sdk.XunitException($"page {page} never became live; the menu is on {StaticVaraiables.mMenuState} in \"{host.Scene?.Name}\"");
    }

    /// <summary>Taps the button that sends the name, on the page that is live now, and lets the tap land.</summary>
    public void Tap(string buttonName) => host.PressButtonSending(buttonName);

    /// <summary>Goes to a page of the menu by its buttons and waits until it is live.</summary>
    public void Open(eMENU_STATE page, params string[] buttons)
    {
        foreach (var button in buttons) Tap(button);
        WaitForPage(page);
    }

    /// <summary>Goes through the tutorial that is opening with its gestures and buttons, to the OK that leaves it.</summary>
    public void PlayTutorial()
    {
        WaitForScene(SceneNames.Tutorial);
        new Trainee(host).PlayThrough();
        WaitForScene(SceneNames.MenuNew);
    }

    /// <summary>Fights the bout that just opened from the script, then presses on from the win page.</summary>
    public void WinBout(BoutScript script)
    {
        WaitForScene(SceneNames.Boxing);
        var bout = new ScriptedBout(host, script);
        bout.PlayToResult();
        if (!ScriptedBout.WinPageShown)
            throw new Xunit.Sdk.XunitException("the scripted bout was lost:\n" + string.Join("\n", bout.Trace));
        host.TapWidget("ShowLevelComplete_Btn_Continue");
        WaitForScene(SceneNames.MenuNew);
        // The page state is the game's and outlives the fight, so it still names the page left before the
        // bout; give the menu the moment it takes to open that page again.
        host.RunSeconds(1f);
    }
}
