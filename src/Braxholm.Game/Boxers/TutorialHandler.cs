using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Services;
using Braxholm.Game.State;

namespace Braxholm.Game.Boxers;

/// <summary>
/// The tutorial's teacher: holds the step number and shows each step's instruction and the hand pointer that
/// shows where to tap or swipe. Steps 1 to 9 wait for their gesture or button; from the bars on, each press
/// of OK shows the next line, and the last one stores that the tutorial is done and goes to the menu.
/// </summary>
public partial class TutorialHandler : Component
{
    public const string Welcome = "WELCOME TO BRAXHOLM TUTORIAL";

    /// <summary>How long the welcome stays before the first instruction.</summary>
    public const float WelcomeSeconds = 2f;

    /// <summary>The first and last steps the OK button moves on.</summary>
    public const int FirstOkStep = 10, LastStep = 14;

    public static TutorialHandler? Instance;

    public Text TutorialTxt = null!;
    public SceneObject ContinueBtn = null!;
    public SceneObject Hand_Img = null!;
    public int Step = 1;

    // The last step leaves the scene; a second press of OK before the menu is up must not leave it again.
    private bool _leaving;

    static TutorialHandler() => GameStatics.Register(() => Instance = null);

    protected override void OnCreated() => Instance = this;

    protected override void OnStart()
    {
        if (ContinueBtn.Exists()) ContinueBtn.SetActive(false);
        if (Hand_Img.Exists()) Hand_Img.SetActive(false);
        TutorialTxt.Value = Welcome;
        Invoke(nameof(Display1), WelcomeSeconds);
        if (AdsManager.myScript.Exists()) AdsManager.myScript.IngameAd(World.Settings.GetInt(PrefKeys.Carrer_AI));
    }

    public void Display1() => TutorialSteps();

    public void OKPressed()
    {
        if (Step >= FirstOkStep && Step <= LastStep) TutorialSteps();
    }

    /// <summary>Shows the current step; the bar steps and the congratulation move the step on as they show.</summary>
    public void TutorialSteps()
    {
        switch (Step)
        {
            case 1: Show(TutorialLines.Cross, new Vector2(0, -135), null, Pulse); break;
            case 2: Show(TutorialLines.RightUppercut, new Vector2(314, -167), null, 200f); break;
            case 3: Show(TutorialLines.LeftUppercut, new Vector2(-314, -167), null, 167f); break;
            case 4: Show(TutorialLines.RightHook, new Vector2(132, 80), -90f, 200f); break;
            case 5: Show(TutorialLines.LeftHook, new Vector2(-172, 80), -90f, -200f); break;
            case 6: Show(TutorialLines.RightOverhand, new Vector2(314, 80), -180f, 200f); break;
            case 7: Show(TutorialLines.LeftOverhand, new Vector2(-335, 80), null, 150f); break;
            case 8: Show(TutorialLines.Dodge, DodgePointer, -DodgePointerTurn, Pulse); break;
            case 9: Show(TutorialLines.Block, new Vector2(-329, -270), 33f, Pulse); break;
            case 10:
                Show(TutorialLines.Health, new Vector2(-133, 173), 0f, Pulse);
                Step = 11;
                break;
            case 11:
                Show(TutorialLines.Stamina, new Vector2(-292, 159), null, Pulse);
                Step = 12;
                break;
            case 12:
                Show(TutorialLines.BlockForStamina, new Vector2(-292, 159), null, Pulse);
                Step = 13;
                break;
            case 13:
                TutorialTxt.Value = TutorialLines.Done;
                HidePointer();
                Step = 14;
                if (AdsManager.myScript.Exists()) AdsManager.myScript.LevelCompAd(World.Settings.GetInt(PrefKeys.Carrer_AI));
                break;
            case 14:
                HidePointer();
                Leave();
                break;
        }
    }

    private void Leave()
    {
        if (_leaving) return;
        _leaving = true;
        World.Log.Info("SCENE LOAD");
        StaticVaraiables.TutotialPageNo = 1; // the menu opens on its main page
        StaticVaraiables._SceneToLoad = SceneNames.MenuNew;
        World.Scenes.Load(SceneNames.Loading);
        World.Settings.SetInt(PrefKeys.TutorialDone, 1);
    }
}
