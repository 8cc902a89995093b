using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;
using Braxholm.Game.Match;
using Braxholm.Game.Progression;
using Braxholm.Game.State;
using Braxholm.Game.Rigs;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The training gym "Gym": the fight's hall, ring, cameras and screen, the boxer chosen on the selection page
/// in his worn kit with the fight's own controls, and the spring-hung bag moved into the ring where an
/// opponent would stand. The gym's board and drills sit over the fight's screen. There is no opponent, no
/// hit detection on heads and no purse, so nothing here pays or changes a career or tournament value.
/// </summary>
public static class GymScene
{
    public static void Build(Scene scene)
    {
        var controllers = FightControllers.ForPractice(scene);
        var stage = FightStage.Build(scene);
        // Nobody referees a session on the bag.
        stage.Referee.Owner.SetActive(false);
        var bag = BagInTheRing(stage);
        var boxer = Boxer(scene, stage, out int index);
        var hud = FightHud.Build(scene);

        var game = controllers.Game;
        game.MainCam = stage.MainCam;
        game.KOCam = stage.KOCam;
        game.Blood_Splash = stage.BloodSplash;
        game.Player = boxer;
        // The boxer squares up to whatever stands there; the stand's foot is on the canvas, as an opponent's is.
        game.AI_Boxer = bag.Parent;
        FightWiring.Ringside(controllers, stage);
        controllers.Swipes.SwipeLength = BoxingScene.SwipeLength;

        var ui = FightWiring.Hud(hud);
        hud.Blood.Owner.Add<BloodOverlay>().Overlay = hud.Blood;
        var screen = GymScreen.Build(hud.Canvas.Owner);
        ui.Pause_Page = screen.Pause;
        Screen(hud, index);

        var drills = hud.Canvas.Owner.Add<GymDrills>();
        drills.Landed_Txt = screen.Landed;
        drills.PerMinute_Txt = screen.PerMinute;
        drills.Strongest_Txt = screen.Strongest;
        drills.Combo_Txt = screen.Combo;
        drills.Drill_Txt = screen.Drill;
        drills.SpeedBest_Txt = screen.SpeedBest;
        drills.ComboBest_Txt = screen.ComboBest;
        drills.Announce_Txt = screen.Announcement;
        bag.Add<GymBag>().Drills = drills;

        Bind(controllers, hud, ui, screen, drills);
    }

    /// <summary>The stand goes where the opponent fights from, turned so its pole is behind the bag.</summary>
    private static SceneObject BagInTheRing(FightStageParts stage)
    {
        var bag = stage.Punchbag;
        var stand = bag.Parent!;
        stand.LocalPosition = new Vector3(0, 0, FightStage.OpponentFightSpot.Z);
        stand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return bag;
    }

    /// <summary>The boxer of the selection page (the first one when none was chosen yet), with his kit's look and bonus.</summary>
    private static SceneObject Boxer(Scene scene, FightStageParts stage, out int index)
    {
        var world = scene.World;
        index = StoredIndex.Read(world.Settings, world.Log, PrefKeys.Selected_Player, Roster.Players.Count);
        // The worn kit's punch bonus is looked up for this boxer when his controls come alive.
        StaticVaraiables.PlayerNo = index;
        var boxer = BoxerRig.BuildPlayer(scene, index);
        boxer.LocalPosition = FightStage.PlayerFightSpot;
        var controls = boxer.GetComponent<BoxerControls>()!;
        controls.Player_RingEnd = stage.PlayerRingEnd;
        controls.Fight_Pos_Player = stage.FightPosPlayer;
        WornGloveLook.Fit(boxer, index);
        return boxer;
    }

    /// <summary>The fight's screen without what only a bout has: no opponent's panel, no clock.</summary>
    private static void Screen(FightHudParts hud, int index)
    {
        hud.Hud.FindDescendant("AIPanel")?.SetActive(false);
        hud.Hud.FindDescendant("ClockFrame")?.SetActive(false);
        hud.Hud.FindDescendant("PlayerHitDisplay")?.SetActive(false);
        hud.PlayerPortrait.Sprite = Portraits.Wearing(index, StoredKits.WornQuietly(hud.Hud.World.Settings, index));
        hud.PlayerName.Value = Roster.Players[index].Card.Name.ToUpperInvariant();
    }

    private static void Bind(FightControllers c, FightHudParts hud, UI_Handler ui, GymScreenParts screen, GymDrills drills)
    {
        hud.LeftPad.Press.Bind(c.Swipes, nameof(SwipeController.TouchPad_Left));
        hud.RightPad.Press.Bind(c.Swipes, nameof(SwipeController.TouchPad_Right));
        hud.Block.Press.Bind(ui, nameof(UI_Handler.Block_Button_Pressed));
        hud.Block.Release.Bind(ui, nameof(UI_Handler.Block_Button_Released));
        hud.Dodge.Press.Bind(ui, nameof(UI_Handler.Dodge_Button_pressed));
        hud.Dodge.Press.Bind(c.Audio, nameof(Audio_Manager.DodgeSound));
        hud.Pause.Press.Bind(c.Audio, nameof(Audio_Manager.ButtonClickSound));
        hud.Pause.Click.Bind(c.Game, nameof(GameManager.On_Pause));
        screen.Resume.Click.Bind(c.Game, nameof(GameManager.On_Resume));
        c.Swipes.Owner.GetComponent<KeyAndPadControls>()!.ResumeButton = screen.Resume;

        screen.Speed.Click.Bind(drills, nameof(GymDrills.Start_Speed));
        screen.ComboDrill.Click.Bind(drills, nameof(GymDrills.Start_Combo));
        screen.Back.Click.Bind(drills, nameof(GymDrills.Back_Pressed));
        foreach (var button in new[] { screen.Speed, screen.ComboDrill, screen.Back, screen.Resume })
            button.Press.Bind(c.Audio, nameof(Audio_Manager.ButtonClickSound));
    }
}
