using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Match;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The fight's replay: its camera, its screen, the recorder (made last, so it writes each step after every other
/// component has moved its objects) and WATCH AGAIN on the fight report.
/// </summary>
public static class ReplayWiring
{
    public static void Wire(Scene scene, FightStageParts stage, FightHudParts hud, FightPageParts pages)
    {
        var cameraObject = Props.Point(scene, "ReplayCam", new Vector3(0, 1.2f, -3f));
        var camera = cameraObject.Add<Camera>();
        camera.Depth = 50; // over the ring, knockdown and result cameras while it plays
        camera.Background = Palette.Night;
        camera.Enabled = false;

        var recorder = scene.CreateObject("ReplayRecorder").Add<ReplayRecorder>();
        recorder.MainCam = stage.MainCam;
        recorder.BloodImage = hud.Blood;
        // The spray, flash and spark of landed and blocked punches are drawn in the ring too.
        recorder.Effects = scene.FindObject("Impacts");
        recorder.ReplayCamera = camera;
        recorder.Screen = ReplayScreenBuilder.Build(scene, hud.Canvas);

        WatchAgain(pages, recorder);
    }

    private static void WatchAgain(FightPageParts pages, ReplayRecorder recorder)
    {
        var panel = pages.Report.Page.FindDescendant("FightReportFace") ?? pages.Report.Page;
        var button = Ui.Button(panel, "Btn_WatchAgain", "WATCH AGAIN", Ui.Centre, new Vector2(486, 318), new Vector2(220, 48), Palette.RingBlue, 22);
        pages.Buttons.Add(button);
        button.Click.Bind(recorder, nameof(ReplayRecorder.WatchAgain));
        if (recorder.Owner.Scene.FindComponent<Audio_Manager>() is { } audio)
            button.Press.Bind(audio, nameof(Audio_Manager.ButtonClickSound));
        var shown = pages.Report.Page.Add<WatchAgainShown>();
        shown.Recorder = recorder;
        shown.WatchAgain = button.Owner;
        button.Owner.SetActive(false);
    }
}
