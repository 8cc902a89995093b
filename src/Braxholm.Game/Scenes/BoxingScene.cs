using Braxholm.Platform;
using Braxholm.Game.Menus;
using Braxholm.Game.State;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The fight scene "Boxing": the hall, the ring and every boxer (hidden until the fight controller picks the
/// pair), the cameras, the fight's screen and pages, and the fight components wired to all of them.
/// </summary>
public static class BoxingScene
{
    /// <summary>Length of the first round; later rounds are set by the round clock itself.</summary>
    public const float FirstRoundSeconds = 80f;

    /// <summary>Shortest drag, in window pixels, that counts as a swipe rather than a tap.</summary>
    public const float SwipeLength = 48f;

    public static void Build(Scene scene)
    {
        StartWithQuickBoutWhenNothingIsChosen(scene.World.Settings);

        var controllers = FightControllers.Create(scene);
        var stage = FightStage.Build(scene);
        var boxers = FightBoxers.Build(scene, stage);
        var hud = FightHud.Build(scene);
        var pages = FightPages.Build(hud.Canvas.Owner);
        FightImpactStage.Build(scene, boxers, hud);
        hud.FadePanel = Ui.Overlay(hud.Canvas.Owner, "FadePanel", Rgba.White.WithAlpha(0f));
        FightWiring.Wire(controllers, stage, boxers, hud, pages);
        scene.CreateObject("PaceAtRest").Add<PaceAtRest>();
        // Escape and B on the pause page stay the fight's own keys; they only close the settings laid over it,
        // and the fight report over the result page, as its BACK does.
        FocusRingBuilder.Build(scene, "Btn_Settings_Close", pages.Report.Back.Owner.Name).ClosesHouseCards = false;
        // Last, so the recorder writes each step after everything else has moved.
        ReplayWiring.Wire(scene, stage, hud, pages);
    }

    /// <summary>
    /// Opening the fight straight away (a developer's --scene Boxing, a test host) finds no mode stored: fight a
    /// quick bout then, whose boxer and opponent read as 0 when they are absent too.
    /// </summary>
    public static void StartWithQuickBoutWhenNothingIsChosen(StoredSettings settings)
    {
        if (!settings.HasKey(PrefKeys.Mode)) settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
    }
}
