using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;
using Braxholm.Game.Match;
using Braxholm.Game.Progression;
using Braxholm.Game.Rigs;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The tutorial scene "TutorialNew": the fight's hall, ring, cameras and screen, the player's boxer with the
/// tutorial's controls, an opponent who only stands there, and the tutorial's own layer on top with the
/// instruction line, the hand pointer and OK.
/// </summary>
public static class TutorialScene
{
    /// <summary>
    /// Stamina period of a punch in the tutorial. The right-hand cross pays over a period shorter by
    /// <see cref="TutorialControls.RightCrossShortening"/>, which must stay above zero or one tap empties the bar.
    /// </summary>
    public const float StaminaGaintime = 1.2f;

    /// <summary>The boxers shown: the first of each roster.</summary>
    public const int PlayerIndex = 0, OpponentIndex = 0;

    public static void Build(Scene scene)
    {
        var controllers = FightControllers.ForPractice(scene);
        var stage = FightStage.Build(scene);
        var (player, opponent) = Boxers(scene, stage);
        var hud = FightHud.Build(scene);
        var screen = TutorialScreen.Build(scene);

        var game = controllers.Game;
        game.MainCam = stage.MainCam;
        game.KOCam = stage.KOCam;
        game.Player = player.Owner;
        game.AI_Boxer = opponent.Owner;
        FightWiring.Ringside(controllers, stage);
        controllers.Swipes.SwipeLength = BoxingScene.SwipeLength;

        var ui = FightWiring.Hud(hud);
        // No round break, results or pause here; losing focus still pauses, onto an empty page.
        ui.Pause_Page = Ui.Group(hud.Canvas.Owner, "Pause_Page");
        ui.Pause_Page.SetActive(false);
        hud.Blood.Owner.Add<BloodOverlay>().Overlay = hud.Blood;
        Screen(hud);

        var tutorial = screen.Canvas.Owner.Add<TutorialHandler>();
        tutorial.TutorialTxt = screen.Instruction;
        tutorial.ContinueBtn = screen.Ok.Owner;
        tutorial.Hand_Img = screen.Hand.Owner;

        Bind(controllers, hud, ui, screen, tutorial);
    }

    /// <summary>
    /// The player's boxer is the fight's figure with the tutorial's controls and no hit volumes; the opponent is
    /// the fight's, with its controller switched off so it neither walks, attacks nor blocks.
    /// </summary>
    private static (TutorialControls Player, AIBoxer Opponent) Boxers(Scene scene, FightStageParts stage)
    {
        var profile = Roster.Players[PlayerIndex];
        var boxer = BoxerFigure.Build(scene, "TutorialPlayer", profile.Look, player: true, withVolumes: false);
        boxer.LocalPosition = FightStage.PlayerFightSpot;
        var controls = boxer.Add<TutorialControls>();
        controls.Player_PunchPower = profile.Player_PunchPower;
        controls.Player_Health = profile.Player_Health;
        controls.Player_Stamina = profile.Player_Stamina;
        controls.Stamina_Gaintime = StaminaGaintime;
        controls.Player_RingEnd = stage.PlayerRingEnd;
        controls.Fight_Pos_Player = stage.FightPosPlayer;
        boxer.Add<AnimEventHandler>();
        boxer.Add(new AnimationController(BoxerAnimators.Player));
        WornGloveLook.Fit(boxer, PlayerIndex);

        var opponentObject = BoxerRig.BuildOpponent(scene, OpponentIndex);
        opponentObject.LocalPosition = FightStage.OpponentFightSpot;
        opponentObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var opponent = opponentObject.GetComponent<AIBoxer>()!;
        opponent.AI_RingEnd = stage.AIRingEnd;
        opponent.AI_Fightpos = stage.FightPosAI;
        opponent.Enabled = false;
        return (controls, opponent);
    }

    /// <summary>The fight's screen without what only a bout has: no clock, no pause.</summary>
    private static void Screen(FightHudParts hud)
    {
        hud.Hud.FindDescendant("ClockFrame")?.SetActive(false);
        hud.Pause.Owner.SetActive(false);
        hud.PlayerPortrait.Sprite = Portraits.Wearing(PlayerIndex, StoredKits.WornQuietly(hud.Hud.World.Settings, PlayerIndex));
        hud.AIPortrait.Sprite = Portraits.Opponents()[OpponentIndex];
        hud.PlayerName.Value = "YOU";
        hud.AIName.Value = "SPARRING PARTNER";
    }

    private static void Bind(FightControllers c, FightHudParts hud, UI_Handler ui, TutorialScreenParts screen, TutorialHandler tutorial)
    {
        FightButtons.BindPads(hud, c.Swipes);
        FightButtons.BindGuard(hud, ui);
        screen.Ok.Press.Bind(c.Audio, nameof(Audio_Manager.ButtonClickSound));
        screen.Ok.Click.Bind(tutorial, nameof(TutorialHandler.OKPressed));
    }
}
