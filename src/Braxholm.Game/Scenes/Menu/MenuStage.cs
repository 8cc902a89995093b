using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Content;
using Braxholm.Game.Menus;
using Braxholm.Game.Progression;
using Braxholm.Game.Rigs;

namespace Braxholm.Game.Scenes;

/// <summary>The 3D side of the menu: the lit ring behind the flat pages, and the three stands the selection pages show.</summary>
public sealed class MenuStageParts
{
    public Camera MainCamera = null!;
    public readonly List<SceneObject> Lights = new();
    public SceneObject Icon = null!, Spark1 = null!, Spark2 = null!, IconRig = null!;
    public SelectionStandParts Selection = null!;
    public CareerStandParts Career = null!;
    public UpgradeStandParts Upgrade = null!;
}

/// <summary>
/// The player-selection stands: the player's boxer on the left, the opponent on the right, every model hidden.
/// Each chosen boxer is put in the wings on his side and walks on to his stand.
/// </summary>
public sealed class SelectionStandParts
{
    public SceneObject Root = null!, PlayerSpawnPos = null!, AISpawnPos = null!, PlayerStopPos = null!, AIStopPos = null!;
    public readonly List<SceneObject> Players = new(), Opponents = new();
}

/// <summary>The career stand: the chosen rung's opponent walks on from the wings to his mark.</summary>
public sealed class CareerStandParts
{
    public SceneObject Root = null!, AISpawnPos = null!, StopPos = null!;
    public readonly List<SceneObject> Opponents = new();
}

/// <summary>The glove shop's stand: the boxer being fitted, alone in the middle.</summary>
public sealed class UpgradeStandParts
{
    public SceneObject Root = null!, PlayerSpawnPos = null!;
    public readonly List<SceneObject> Players = new();
}

/// <summary>
/// Builds the menu's 3D stage. The ring hall stands at the origin and is what the main camera shows behind the
/// title, main menu and settings. Each stand is a little set of its own far off to one side, with its own
/// camera that outranks the main one, so showing a stand's group (the controller does it with its page)
/// switches the view to it.
/// </summary>
public static class MenuStage
{
    public static readonly Vector3 SelectionAt = new(40f, 0f, 0f), CareerAt = new(80f, 0f, 0f), UpgradeAt = new(120f, 0f, 0f);

    /// <summary>Camera to stand distance and field of view, shared by the stands so the boxers come out one size.</summary>
    private const float StandDistance = 4.6f, StandFieldOfView = 40f, StandLookHeight = 1.0f;

    /// <summary>Canvas units (of the 1280-wide reference) to world units at the stand's depth.</summary>
    private static float ToWorldX(float canvasX) =>
        canvasX / 640f * MathF.Tan(StandFieldOfView * MathF.PI / 360f) * (16f / 9f) * StandDistance;

    public static MenuStageParts Build(Scene scene)
    {
        var parts = new MenuStageParts();
        Hall(scene, parts);
        parts.Selection = SelectionStand<PS_Anims>(scene, SelectionAt);
        parts.Career = CareerStand(scene, CareerAt);
        parts.Upgrade = UpgradeStand(scene, UpgradeAt);
        return parts;
    }

    public static void Hall(Scene scene, MenuStageParts parts)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.LocalPosition = new Vector3(0, 3.1f, -7.6f);
        cameraObject.LookAt(new Vector3(0, 1.1f, 0));
        parts.MainCamera = cameraObject.Add<Camera>();
        parts.MainCamera.FieldOfView = 50f;
        parts.MainCamera.Background = Palette.Night;
        RingPreview.Build(scene);

        var hall = Props.Group(scene, "MenuHall");
        Props.Fixed(hall, "BackWall", Shape.Box, new Vector3(0, 4f, 9f), new Vector3(30f, 8f, 0.3f), Palette.HallWall);
        for (int row = 0; row < 4; row++)
            Props.Fixed(hall, "Seats" + row, Shape.Box, new Vector3(0, 0.4f + row * 0.5f, 5f + row * 0.9f), new Vector3(20f, 0.4f, 0.7f),
                row % 2 == 0 ? Palette.SeatRed : Palette.SeatBlue);
        for (int i = 0; i < 4; i++)
        {
            float x = -4.5f + i * 3f;
            var rig = Props.Group(scene, "StageLight" + i, hall, new Vector3(x, 5.6f, 2.5f));
            Props.Moving(rig, "Lamp", Shape.Cylinder, Vector3.Zero, new Vector3(0.45f, 0.12f, 0.45f), Palette.Lamp, unlit: true);
            Props.Moving(rig, "Beam", Shape.Cylinder, new Vector3(0, -2.4f, 0), new Vector3(0.08f, 2.4f, 0.08f), Palette.Lamp.WithAlpha(0.35f),
                unlit: true);
            parts.Lights.Add(rig);
        }

        // A gold belt buckle hung over the ring, with two sparks that run round it.
        var iconRig = Props.Group(scene, "BeltIcon", position: new Vector3(0, 3.0f, 1.2f));
        parts.IconRig = iconRig;
        var icon = Props.Group(scene, "BeltIconPlate", iconRig);
        Props.Moving(icon, "Plate", Shape.Cylinder, Vector3.Zero, new Vector3(0.9f, 0.06f, 0.9f), Palette.Gold)
            .Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        Props.Moving(icon, "Jewel", Shape.Sphere, new Vector3(0, 0, -0.08f), new Vector3(0.3f, 0.3f, 0.12f), Palette.Ember);
        parts.Icon = icon;
        parts.Spark1 = Props.Moving(iconRig, "Spark1", Shape.Sphere, new Vector3(-1.18f, -0.42f, -0.2f), new Vector3(0.1f), Palette.Lamp, unlit: true).Owner;
        parts.Spark2 = Props.Moving(iconRig, "Spark2", Shape.Sphere, new Vector3(1.13f, -0.42f, -0.2f), new Vector3(0.1f), Palette.Lamp, unlit: true).Owner;
    }

    /// <summary>
    /// How far the selection page's boxers walk on: from just past the window's edge to their stands, two
    /// seconds at walking pace. The wings sit a little nearer the camera, where the view is narrower.
    /// </summary>
    private const float WingDistance = 2.4f, WingNearer = 0.2f;

    /// <summary>The selection stands; <typeparamref name="TWalker"/> is the walk-in of the scene they stand in.</summary>
    public static SelectionStandParts SelectionStand<TWalker>(Scene scene, Vector3 at) where TWalker : StandWalker, new()
    {
        var parts = new SelectionStandParts { Root = Set(scene, "ObjectsPlayer", at) };
        float left = ToWorldX(PlayerSelectionPageBuilder.PlayerX), right = ToWorldX(PlayerSelectionPageBuilder.OpponentX);
        parts.PlayerStopPos = Stand(scene, parts.Root, "PlayerStopPos", new Vector3(left, 0, 0), 160f, Palette.RedCorner);
        parts.AIStopPos = Stand(scene, parts.Root, "AI_StopPos", new Vector3(right, 0, 0), 200f, Palette.BlueCorner);
        parts.PlayerSpawnPos = Props.Point(scene, "PlayerSpawnPos", new Vector3(left - WingDistance, StandTop, -WingNearer), 90f, parts.Root);
        parts.AISpawnPos = Props.Point(scene, "AI_SpawnPos", new Vector3(right + WingDistance, StandTop, -WingNearer), 270f, parts.Root);
        for (int i = 0; i < Roster.Players.Count; i++)
        {
            var model = Model(scene, parts.Root, "PS_Player_" + i, Roster.Players[i].Look, parts.PlayerSpawnPos, walking: true);
            model.Add<TWalker>().Mark = parts.PlayerStopPos;
            WornGloveLook.Fit(model, i);
            parts.Players.Add(model);
        }
        for (int i = 0; i < Roster.Opponents.Count; i++)
        {
            var model = Model(scene, parts.Root, "PS_AI_" + i, Roster.Opponents[i].Look, parts.AISpawnPos, walking: true);
            model.Add<TWalker>().Mark = parts.AIStopPos;
            parts.Opponents.Add(model);
        }
        return parts;
    }

    public static CareerStandParts CareerStand(Scene scene, Vector3 at)
    {
        var parts = new CareerStandParts { Root = Set(scene, "PLayerobj", at) };
        float x = ToWorldX(120f);
        parts.StopPos = Stand(scene, parts.Root, "StopPos", new Vector3(x, 0, 0), 200f, Palette.BlueCorner);
        // In the wings, off the right of the window: the opponent walks on from here at every pick.
        parts.AISpawnPos = Props.Point(scene, "LS_AI_SpawnPos", new Vector3(x + 2.6f, StandTop, 0.4f), 270f, parts.Root);
        for (int i = 0; i < Roster.Opponents.Count; i++)
        {
            var model = Model(scene, parts.Root, "LS_AI_" + i, Roster.Opponents[i].Look, parts.AISpawnPos, walking: true);
            model.Add<LS_Anims>();
            parts.Opponents.Add(model);
        }
        return parts;
    }

    private static UpgradeStandParts UpgradeStand(Scene scene, Vector3 at)
    {
        var parts = new UpgradeStandParts { Root = Set(scene, "UpgradeOBJ", at) };
        parts.PlayerSpawnPos = Stand(scene, parts.Root, "Upgrade_PlayerSpawnPos", new Vector3(ToWorldX(-10f), 0, 0), 180f, Palette.Gold);
        for (int i = 0; i < Roster.Players.Count; i++)
        {
            var model = Model(scene, parts.Root, "UP_Player_" + i, Roster.Players[i].Look, parts.PlayerSpawnPos, walking: false);
            CharacterUpgrade.Fit(model, i);
            parts.Players.Add(model);
        }
        return parts;
    }

    private const float StandTop = 0.16f;

    /// <summary>A set: floor, backdrop, two spotlights and a camera of its own, hidden until its page shows it.</summary>
    private static SceneObject Set(Scene scene, string name, Vector3 at)
    {
        var root = Props.Group(scene, name, position: at);
        Props.Fixed(root, "Floor", Shape.Plane, Vector3.Zero, new Vector3(24f, 1f, 16f), Palette.HallFloor);
        Props.Fixed(root, "Backdrop", Shape.Box, new Vector3(0, 3f, 3.2f), new Vector3(16f, 6f, 0.2f), Rgba.FromBytes(22, 24, 40));
        for (int stripe = 0; stripe < 7; stripe++)
            Props.Fixed(root, "BackdropStripe" + stripe, Shape.Box, new Vector3(-6f + stripe * 2f, 3f, 3.08f), new Vector3(0.08f, 6f, 0.02f),
                stripe % 2 == 0 ? Palette.Gold.WithAlpha(0.8f) : Palette.Ember, unlit: true);
        var cameraObject = scene.CreateObject(name + "_Cam", root);
        cameraObject.LocalPosition = new Vector3(0, 1.45f, -StandDistance);
        cameraObject.LookAt(at + new Vector3(0, StandLookHeight, 0));
        var camera = cameraObject.Add<Camera>();
        camera.FieldOfView = StandFieldOfView;
        camera.Depth = 5;
        camera.Background = Rgba.FromBytes(10, 10, 18);
        root.SetActive(false);
        return root;
    }

    /// <summary>A round stand with a rim in the corner's colour; the point on its top is returned, turned to face the camera.</summary>
    private static SceneObject Stand(Scene scene, SceneObject set, string name, Vector3 at, float yaw, Rgba rim)
    {
        Props.Fixed(set, name + "Stand", Shape.Cylinder, at + new Vector3(0, StandTop / 2f, 0), new Vector3(1.3f, StandTop / 2f, 1.3f),
            Rgba.FromBytes(40, 34, 44));
        Props.Fixed(set, name + "Rim", Shape.Cylinder, at + new Vector3(0, 0.01f, 0), new Vector3(1.4f, 0.02f, 1.4f), rim, unlit: true);
        Props.Fixed(set, name + "Spot", Shape.Cylinder, at + new Vector3(0, 4.2f, 0.3f), new Vector3(0.4f, 0.05f, 0.4f), Palette.Lamp, unlit: true);
        return Props.Point(scene, name, at + new Vector3(0, StandTop, 0), yaw, set);
    }

    /// <summary>A boxer on a stand: his figure, posed by the walk-in controller or standing in his guard, hidden.</summary>
    private static SceneObject Model(Scene scene, SceneObject set, string name, BoxerLook look, SceneObject spot, bool walking)
    {
        SceneObject model;
        if (walking)
        {
            model = BoxerFigure.Build(scene, name, look, player: false, withVolumes: false);
            model.Add<AnimEventHandler>();
            model.Add(new AnimationController(MenuAnimators.WalkIn));
        }
        else
        {
            model = BoxerRig.BuildDummy(scene, name, look);
        }
        model.SetParent(set);
        model.Position = spot.Position;
        model.Rotation = spot.Rotation;
        model.SetActive(false);
        return model;
    }
}
