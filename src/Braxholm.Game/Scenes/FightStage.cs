using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.Match;

namespace Braxholm.Game.Scenes;

/// <summary>
/// Everything 3D of the fight scene except the boxers: the halls and rings (all hidden; one of each is
/// picked at start), the corners and fight positions, the ring and knockdown cameras, the cameraman, the
/// punching bag, the blood-splash template, the referee and the small stage where the result is posed.
/// </summary>
public static class FightStage
{
    /// <summary>Where the player's boxer stands to fight; the opponent stands one fight distance in front.</summary>
    public static readonly Vector3 PlayerFightSpot = new(0, 0, -0.55f);
    public static readonly Vector3 OpponentFightSpot = new(0, 0, 0.55f);
    public static readonly Vector3 PlayerCorner = new(-2.3f, 0, -2.3f);
    public static readonly Vector3 OpponentCorner = new(2.3f, 0, 2.3f);

    /// <summary>Far from the hall, so the result camera sees nothing but the stage.</summary>
    public static readonly Vector3 ResultStageAt = new(0, ArenaBuilder.FloorY, -48f);

    public static FightStageParts Build(Scene scene)
    {
        var parts = new FightStageParts();
        Halls(scene, parts);
        Places(scene, parts);
        RingReferee(scene, parts);
        Cameras(scene, parts);
        parts.Referee.CountSeenFrom = parts.KOCam.Owner;
        Cameraman(scene, parts);
        Punchbag(scene, parts);
        BloodSplash(scene, parts);
        ResultStage(scene, parts);
        return parts;
    }

    private static void Halls(Scene scene, FightStageParts parts)
    {
        foreach (var style in new[] { ArenaBuilder.GrandHall, ArenaBuilder.Warehouse })
        {
            var (hall, flashes) = ArenaBuilder.Build(scene, style);
            FightCameraReach.Mark(hall);
            foreach (var area in flashes) parts.Flashes.Add((area, hall.Find("FlashLight" + area.Name["FlashArea".Length..])!));
            hall.SetActive(false);
            parts.Stadiums.Add(hall);
        }
        foreach (var style in new[] { RingBuilder.Championship, RingBuilder.Underground })
        {
            var ring = RingBuilder.Build(scene, style);
            FightCameraReach.Mark(ring);
            ring.SetActive(false);
            parts.Rings.Add(ring);
        }
    }

    private static void Places(Scene scene, FightStageParts parts)
    {
        var places = Props.Group(scene, "FightPlaces");
        parts.RingCentre = Props.Point(scene, "RingCentre", new Vector3(0, 0.9f, 0), parent: places);
        parts.FightPosPlayer = Props.Point(scene, "Fight_Pos_Player", PlayerFightSpot, parent: places);
        parts.PlayerRingEnd = Props.Point(scene, "Player_RingEnd", PlayerCorner, 45f, places);
        parts.FightPosAI = Props.Point(scene, "AI_Fightpos", OpponentFightSpot, 180f, places);
        parts.AIRingEnd = Props.Point(scene, "AI_RingEnd", OpponentCorner, 225f, places);
    }

    /// <summary>Where the ring camera stands: low behind the player's right shoulder, about his own eye height.</summary>
    public static readonly Vector3 MainCamSpot = new(0.62f, 1.6f, -1.85f);
    /// <summary>What it looks at: the opponent between his chin and his gloves, so both sit in the middle of the screen.</summary>
    public static readonly Vector3 MainCamAim = new(0.02f, 1.36f, 0.55f);

    /// <summary>Where the knockdown camera hangs: just inside the ropes of one side, above the top rope.</summary>
    public static readonly Vector3 KOCamSpot = new(2.85f, 2.45f, 1.3f);

    /// <summary>
    /// The referee starts between the boxers, a step to the left of the ring camera's line to the opponent,
    /// facing across the ring so his outstretched arms point at both corners; he watches from the left.
    /// </summary>
    private static void RingReferee(Scene scene, FightStageParts parts)
    {
        var places = parts.RingCentre.Parent;
        var bell = Props.Point(scene, "Referee_BellSpot", new Vector3(-0.9f, 0, 0), 90f, places);
        var watch = Props.Point(scene, "Referee_WatchSpot", new Vector3(-1.65f, 0, 0.35f), 90f, places);
        var referee = RefereeFigure.Build(scene, "Referee").Add<Referee>();
        referee.BellSpot = bell;
        referee.WatchSpot = watch;
        referee.Owner.LocalPosition = bell.Position;
        referee.Owner.LocalRotation = bell.Rotation;
        parts.Referee = referee;
    }

    /// <summary>
    /// The ring camera looks over the player's right shoulder into the opponent's face (the player's boxer
    /// thins out where he would cover it); the knockdown camera hangs just inside the ropes of one side,
    /// above the top rope, looking down on the canvas.
    /// </summary>
    private static void Cameras(Scene scene, FightStageParts parts)
    {
        parts.MainCamTarget = Props.Point(scene, "MainCamTarget", MainCamAim);
        var main = Props.Point(scene, "MainCam", MainCamSpot);
        main.LookAt(parts.MainCamTarget.Position);
        var mainCamera = main.Add<Camera>();
        mainCamera.FieldOfView = 54f;
        mainCamera.Background = Palette.Night;
        parts.MainCam = main;

        var ko = Props.Point(scene, "KOCam", KOCamSpot);
        ko.LookAt(parts.RingCentre.Position);
        var koCamera = ko.Add<Camera>();
        koCamera.FieldOfView = 50f;
        koCamera.Depth = 1;
        koCamera.Background = Palette.Night;
        koCamera.Enabled = false;
        parts.KOCam = koCamera;
    }

    /// <summary>A ringside cameraman who follows the player's boxer along the apron.</summary>
    private static void Cameraman(Scene scene, FightStageParts parts)
    {
        var man = Props.Group(scene, "Cameraman", position: new Vector3(-4.3f, ArenaBuilder.FloorY, -2.4f));
        var shirt = Rgba.FromBytes(28, 28, 34);
        Props.Moving(man, "Legs", Shape.Capsule, new Vector3(0, 0.45f, 0), new Vector3(0.32f, 0.45f, 0.26f), Rgba.FromBytes(40, 44, 60));
        Props.Moving(man, "Body", Shape.Capsule, new Vector3(0, 1.2f, 0), new Vector3(0.46f, 0.38f, 0.3f), shirt);
        Props.Moving(man, "Head", Shape.Sphere, new Vector3(0, 1.72f, 0), new Vector3(0.24f), Rgba.FromBytes(200, 150, 110));
        Props.Moving(man, "Cap", Shape.Sphere, new Vector3(0, 1.8f, 0), new Vector3(0.25f, 0.12f, 0.25f), Palette.Ember);
        Props.Moving(man, "Camera", Shape.Box, new Vector3(0.2f, 1.7f, 0.2f), new Vector3(0.2f, 0.24f, 0.46f), Rgba.FromBytes(20, 20, 22));
        Props.Moving(man, "Lens", Shape.Cylinder, new Vector3(0.2f, 1.7f, 0.5f), new Vector3(0.14f, 0.08f, 0.14f), Rgba.FromBytes(60, 70, 90))
            .Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Props.Moving(man, "RecordLight", Shape.Sphere, new Vector3(0.28f, 1.84f, 0.3f), new Vector3(0.04f), Palette.Ember, unlit: true);
        parts.Cameraman = man;
        parts.CameramanSpot = Props.Point(scene, "CameramanSpot", new Vector3(-4.3f, ArenaBuilder.FloorY, 1.6f));
    }

    /// <summary>A heavy bag on a stand by the player's corner, on a spring so a knock swings it and it settles.</summary>
    private static void Punchbag(Scene scene, FightStageParts parts)
    {
        var stand = Props.Group(scene, "PunchbagStand", position: new Vector3(-5.3f, ArenaBuilder.FloorY, -5.0f));
        Props.Fixed(stand, "Pole", Shape.Cylinder, new Vector3(0, 1.3f, -0.5f), new Vector3(0.08f, 1.3f, 0.08f), Palette.Steel);
        Props.Fixed(stand, "Arm", Shape.Box, new Vector3(0, 2.55f, -0.2f), new Vector3(0.08f, 0.08f, 0.7f), Palette.Steel);
        Props.Fixed(stand, "Base", Shape.Cylinder, new Vector3(0, 0.04f, -0.5f), new Vector3(0.7f, 0.04f, 0.7f), Palette.Ink);

        var bag = Props.Group(scene, "Punchbag", stand, new Vector3(0, 1.45f, 0));
        Props.Moving(bag, "BagBody", Shape.Capsule, Vector3.Zero, new Vector3(0.5f, 0.55f, 0.5f), Palette.Ember);
        Props.Moving(bag, "BagBand", Shape.Cylinder, new Vector3(0, 0.3f, 0), new Vector3(0.52f, 0.04f, 0.52f), Palette.Bone);
        Props.Moving(bag, "BagChain", Shape.Cylinder, new Vector3(0, 0.8f, 0), new Vector3(0.02f, 0.25f, 0.02f), Palette.Steel);
        var body = bag.Add<RigidBody>();
        body.Mass = 8f;
        body.Spring = 30f;
        body.Drag = 2.5f;
        var volume = bag.Add<TriggerVolume>();
        volume.Radius = 0.3f;
        volume.Tag = "Punchbag";
        bag.Add<PunchbagCollisions>();
        parts.Punchbag = bag;
    }

    /// <summary>The template the hit detection copies where a punch lands: a few drops, hidden until used.</summary>
    private static void BloodSplash(Scene scene, FightStageParts parts)
    {
        var splash = Props.Group(scene, "Blood_Splash");
        var red = Rgba.FromBytes(150, 8, 12);
        Vector3[] drops = [new(0, 0, 0), new(0.05f, 0.04f, -0.02f), new(-0.05f, 0.02f, 0.03f), new(0.02f, -0.05f, 0.02f), new(-0.03f, -0.03f, -0.04f)];
        for (int i = 0; i < drops.Length; i++)
            Props.Moving(splash, "Drop" + i, Shape.Sphere, drops[i], new Vector3(i == 0 ? 0.07f : 0.035f), red, unlit: true);
        splash.SetActive(false);
        parts.BloodSplash = splash;
    }

    /// <summary>
    /// A small lit podium far from the hall with the spots where the result figures stand: the player's on
    /// the left of the result page, the opponent's on the right, and the referee who raises the winner's arm.
    /// The figures face into the hall's key light, so their faces and skin are lit as they are in the ring,
    /// not left in the shade of their own backs.
    /// </summary>
    private static void ResultStage(Scene scene, FightStageParts parts)
    {
        var stage = Props.Group(scene, "ResultStage", position: ResultStageAt);
        Props.Fixed(stage, "Podium", Shape.Cylinder, new Vector3(0, 0.08f, 0), new Vector3(7.2f, 0.08f, 3.4f), Rgba.FromBytes(52, 46, 58));
        Props.Fixed(stage, "PodiumRim", Shape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(7.5f, 0.03f, 3.6f), Palette.Gold, unlit: true);
        // Wide and tall enough to fill the view of the widest window; the hall lies behind it, far off.
        Props.Fixed(stage, "Backdrop", Shape.Box, new Vector3(0, 3.5f, 2.2f), new Vector3(24f, 9f, 0.2f), Rgba.FromBytes(26, 28, 48));
        for (int stripe = 0; stripe < 9; stripe++)
            Props.Fixed(stage, "BackdropStripe" + stripe, Shape.Box, new Vector3(-9.6f + stripe * 2.4f, 3.5f, 2.08f),
                new Vector3(0.12f, 9f, 0.02f), stripe % 2 == 0 ? Palette.Gold : Palette.Ember, unlit: true);
        for (int spot = -1; spot <= 1; spot += 2)
        {
            Props.Fixed(stage, "Spot" + spot, Shape.Cylinder, new Vector3(spot * 2.1f, 4.2f, -0.6f), new Vector3(0.4f, 0.05f, 0.4f),
                Palette.Lamp, unlit: true);
            // The pool each lamp throws on the podium, under a figure's feet.
            Props.Fixed(stage, "SpotPool" + spot, Shape.Cylinder, new Vector3(spot * 2.1f, 0.165f, 0), new Vector3(1.5f, 0.005f, 1.2f),
                Rgba.FromBytes(92, 84, 78));
        }
        parts.ResultStage = stage;
        // The camera looks from -z towards +z; the view's mirror puts -x on the viewer's left.
        parts.PlayerSpawnPos = Props.Point(scene, "PlayerSpawnPos", new Vector3(-2.1f, 0.16f, 0), 160f, stage);
        parts.AISpawnPos = Props.Point(scene, "AISpawnPos", new Vector3(2.1f, 0.16f, 0), 200f, stage);

        var referee = RefereeFigure.Build(scene, "ResultReferee", stage).Add<ResultReferee>();
        referee.Owner.LocalPosition = new Vector3(0, 0.16f, 0.3f);
        referee.PlayerSpot = parts.PlayerSpawnPos;
        referee.OpponentSpot = parts.AISpawnPos;
        parts.ResultReferee = referee;
    }

    /// <summary>The camera that shows the result stage, placed as a child of a result page so it draws while that page is up.</summary>
    public static Camera ResultCamera(SceneObject page, FightStageParts parts)
    {
        var stage = parts.ResultStage;
        var cameraObject = page.Scene.CreateObject(page.Name + "_StageCam", page);
        // The page sits at the canvas origin unscaled, so this object's local pose is its pose in the world.
        cameraObject.LocalPosition = stage.TransformPoint(new Vector3(0, 1.55f, -5.2f));
        cameraObject.LookAt(stage.TransformPoint(new Vector3(0, 1.0f, 0)));
        var camera = cameraObject.Add<Camera>();
        camera.FieldOfView = 44f;
        camera.Depth = 10;
        camera.Background = Rgba.FromBytes(10, 10, 18);
        return camera;
    }
}
