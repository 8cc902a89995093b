using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Boxers;

/// <summary>
/// A small ring for the boxers' tests: the referee, the fight's own screen (its two pads are the halves of the
/// 1280 × 720 window; the clock panel at the top centre lies over both) with the HUD component on it or not, the
/// gesture reader, and one boxer of each side as the fight's rig builds him, with a bare animation controller.
/// The player stands at z = -0.55 facing +z, the opponent at its fight point z = 0.55 facing back.
/// </summary>
public sealed class BoutFixture : IDisposable
{
    public const string SceneName = "BoxersFixture";
    public const float SwipeLength = 100f;
    public static readonly Vector2 LeftPad = new(320, 360);
    public static readonly Vector2 RightPad = new(960, 360);
    public static readonly Vector2 OffThePads = new(640, 680);

    public static readonly string[] PlayerPunchStates =
        [AnimatorNames.PlayerStates.Cross, AnimatorNames.PlayerStates.UppercutRight, AnimatorNames.PlayerStates.HookRight, AnimatorNames.PlayerStates.OverhandRight, AnimatorNames.PlayerStates.UppercutLeft, AnimatorNames.PlayerStates.HookLeft, AnimatorNames.PlayerStates.OverheadLeft];

    private readonly bool _withHud;
    private readonly bool _playerActive;

    public BoutFixture(bool withHud = true, bool playerActive = true, Action<StoredSettings>? settings = null, int seed = 1)
    {
        _withHud = withHud;
        _playerActive = playerActive;
        Host = new HeadlessHost(new TestGame(SceneName).With(SceneName, Build), new HeadlessOptions { Scene = SceneName, Seed = seed });
        settings?.Invoke(Host.Settings);
        if (!playerActive) PlayerRoot.SetActive(true);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public GameManager Manager { get; private set; } = null!;
    public UI_Handler? Hud { get; private set; }
    public SwipeController Reader { get; private set; } = null!;
    public SceneObject PlayerRoot { get; private set; } = null!;
    public BoxerControls Player { get; private set; } = null!;
    public SceneObject AiRoot { get; private set; } = null!;
    public AIBoxer Ai { get; private set; } = null!;
    public AnimationController PlayerAnim => PlayerRoot.GetComponent<AnimationController>()!;
    public AnimationController AiAnim => AiRoot.GetComponent<AnimationController>()!;

    public int PlayerState => PlayerAnim.GetInteger(AnimatorNames.PlayerState);
    public int AiState => AiAnim.GetInteger(AnimatorNames.AIState);

    public GameManager.GameStates Bout
    {
        get => Manager.Game_State;
        set => Manager.Game_State = value;
    }

    private void Build(Scene scene)
    {
        // The fight's own screen, its pads bound as the fight binds them.
        var screen = FightHud.Build(scene);
        Reader = scene.CreateObject("Gestures").Add<SwipeController>();
        Reader.SwipeLength = SwipeLength;
        Reader.Owner.Add<KeyAndPadControls>();
        FightButtons.BindPads(screen, Reader);

        var playerCorner = Point(scene, "Player_RingEnd", new Vector3(0, 0, -2.5f));
        var playerFight = Point(scene, "Fight_Pos_Player", new Vector3(0, 0, -0.55f));
        var aiCorner = Point(scene, "AI_RingEnd", new Vector3(0, 0, 2.5f));
        var aiFight = Point(scene, "AI_Fightpos", new Vector3(0, 0, 0.55f));
        aiFight.Rotation = Rotations.Euler(0, 180, 0);

        // The fight's own boxers, with bare controllers in place of theirs and round figures for their values.
        PlayerRoot = BoxerRig.BuildPlayer(scene, 0, PlayerDefinition());
        PlayerRoot.Position = playerFight.Position;
        Player = PlayerRoot.GetComponent<BoxerControls>()!;
        var attack = Player.Attack_Pos!;
        Player.Player_RingEnd = playerCorner;
        Player.Fight_Pos_Player = playerFight;
        Player.Player_Health = 100f;
        Player.Player_Stamina = 1f;
        Player.Player_PunchPower = 10f;
        Player.Stamina_Gaintime = 0.1f;
        if (!_playerActive) PlayerRoot.SetActive(false);

        AiRoot = BoxerRig.BuildOpponent(scene, 0, AiDefinition());
        AiRoot.Position = aiFight.Position;
        AiRoot.Rotation = aiFight.Rotation;
        Ai = AiRoot.GetComponent<AIBoxer>()!;
        Ai.AI_RingEnd = aiCorner;
        Ai.AI_Fightpos = aiFight;
        Ai.AI_Health = 100f;
        Ai.AI_PunchPower = 8f;
        Ai.AI_StaminaGain_Time = 0.2f;
        Ai.AI_ReactionMin = 1f;
        Ai.AI_ReactionMax = 2f;
        Ai.BlockFrequency = 3;
        Ai.Block_count = 0;

        Manager = scene.CreateObject("Referee").Add<GameManager>();
        Manager.Player = PlayerRoot;
        Manager.AI_Boxer = AiRoot;
        Manager.Attackpos = attack;

        if (_withHud) Hud = BuildHud(screen);
    }

    // The fight's HUD component on that screen; the pause page is a bare one, as the pages are not built here.
    private static UI_Handler BuildHud(FightHudParts screen)
    {
        var hud = FightWiring.Hud(screen);
        FightButtons.BindGuard(screen, hud);
        hud.Pause_Page = screen.Canvas.Owner.Scene.CreateObject("Pause", screen.Canvas.Owner);
        hud.Pause_Page.SetActive(false);
        return hud;
    }

    private static SceneObject Point(Scene scene, string name, Vector3 position)
    {
        var point = scene.CreateObject(name);
        point.Position = position;
        return point;
    }

    public static AnimatorDefinition PlayerDefinition()
    {
        var definition = new AnimatorDefinition("FixturePlayer").Integer(AnimatorNames.PlayerState);
        foreach (var trigger in new[] { AnimatorNames.KO, AnimatorNames.Getup, AnimatorNames.HurtCross, AnimatorNames.HurtUppercut, AnimatorNames.HurtHook, AnimatorNames.HurtJab })
            definition.Trigger(trigger);
        definition.State("Guard", new AnimationClip("Guard", 1f, loop: true));
        foreach (var punch in PlayerPunchStates)
            definition.State(punch, new AnimationClip(punch, 10f, loop: true), tag: AnimatorNames.Attacking);
        return definition;
    }

    public static AnimatorDefinition AiDefinition()
    {
        var definition = new AnimatorDefinition("FixtureAI").Integer(AnimatorNames.AIState);
        foreach (var trigger in new[] { AnimatorNames.KO, AnimatorNames.Getup, AnimatorNames.HurtCross, AnimatorNames.HurtJab, AnimatorNames.HurtHook, AnimatorNames.HurtHookLeft, AnimatorNames.HurtUppercut, AnimatorNames.HurtOverhand })
            definition.Trigger(trigger);
        definition.State("Guard", new AnimationClip("Guard", 1f, loop: true));
        return definition;
    }

    /// <summary>Puts the opponent exactly on the attack point, so it stands and decides instead of walking in.</summary>
    public void OpponentOnAttackPoint() => AiRoot.Position = Player.Attack_Pos!.Position;

    /// <summary>Switches the opponent's frame step off (it neither walks nor decides), so tests of the player see no noise.</summary>
    public void QuietOpponent()
    {
        OpponentOnAttackPoint();
        Ai.Enabled = false;
        Ai.CancelInvoke();
        AiAnim.SetInteger(AnimatorNames.AIState, AIStates.Guard);
    }

    public void Dispose() => Host.Dispose();
}
