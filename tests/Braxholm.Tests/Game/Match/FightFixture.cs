using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Match;

/// <summary>
/// A small fight scene set up the way the menus leave it: a quick match ("Mode" 1) between player boxer 1 and
/// opponent 2, picked by the referee from its lists. The boxers are the fight's own, built and listed by the
/// fight's builders, with bare animation controllers in place of theirs (a punch is one looping state) and
/// round figures for their health and power. The player stands at z = -0.55 and the opponent on the player's
/// attack point, so it stands still; its attack decisions are so slow that a test sets "AI_State" itself.
/// Gloves rest out of reach; <see cref="LandAiPunch"/> and <see cref="LandPlayerPunch"/> carry a glove into
/// the other boxer's head volume for one step.
/// </summary>
public sealed class FightFixture : IDisposable
{
    public const string SceneName = "MatchFixture";
    public const int PlayerIndex = 1;
    public const int OpponentIndex = 2;
    /// <summary>Start delay of each count and word tween: number n of a count shows 3 + (n - 1) × 2 s after the knockdown.</summary>
    public const float CountDelay = 0.5f;
    public const float GetUpSeconds = 1f;

    private readonly float _roundTime;
    private readonly SceneObject[] _playerGloves = new SceneObject[2];
    private SceneObject _aiGlove = null!;
    private SceneObject _playerHead = null!;
    private SceneObject _aiHead = null!;

    /// <param name="wired">Changes a test makes to the wired scene before its first step.</param>
    public FightFixture(float roundTime = 80f, int maxRounds = 3, Action<StoredSettings>? settings = null, Action<FightFixture>? wired = null)
    {
        _roundTime = roundTime;
        Host = new HeadlessHost(new TestGame(SceneName).With(SceneName, Build), new HeadlessOptions { Scene = SceneName });
        Host.Settings.SetInt(PrefKeys.Mode, 1);
        Host.Settings.SetInt(PrefKeys.Selected_Player, PlayerIndex);
        Host.Settings.SetInt(PrefKeys.Selected_AI, OpponentIndex);
        Host.Settings.SetInt(PrefKeys.MaxRounds, maxRounds);
        settings?.Invoke(Host.Settings);
        wired?.Invoke(this);
        // The opponent steps onto the attack point and makes its first, long attack decision.
        Host.Step(3);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public GameManager Manager { get; private set; } = null!;
    public GameTimer Clock { get; private set; } = null!;
    public UI_Handler Hud { get; private set; } = null!;
    public HUDRoundAnimation Words { get; private set; } = null!;
    public KO_Handler Countdown { get; private set; } = null!;
    public Camera RingCamera { get; private set; } = null!;
    public Camera KnockdownCamera { get; private set; } = null!;
    public List<SceneObject> PlayerRoots { get; } = new();
    public List<SceneObject> AiRoots { get; } = new();
    public SceneObject PlayerHead => _playerHead;

    public BoxerControls Player => BoxerControls.Instance!;
    public AIBoxer Ai => AIBoxer.Instance!;
    public RewardManager Purse => RewardManager.staticScript!;
    public AnimationController PlayerAnim => Player.Owner.GetComponent<AnimationController>()!;
    public AnimationController AiAnim => Ai.Owner.GetComponent<AnimationController>()!;

    public GameManager.GameStates Bout
    {
        get => Manager.Game_State;
        set => Manager.Game_State = value;
    }

    // ---- punches ----

    /// <summary>An opponent's punch of the given "AI_State" code reaches the player's head.</summary>
    public void LandAiPunch(int aiState)
    {
        AiAnim.Play("Punch");
        AiAnim.SetInteger(AnimatorNames.AIState, aiState);
        Touch(_aiGlove, _playerHead);
    }

    /// <summary>The player's punch of the given kind reaches the opponent's head.</summary>
    public void LandPlayerPunch(BoxerControls.PlayerAction action)
    {
        PlayerAnim.Play("Punch");
        Player.Player_State = action;
        Touch(_playerGloves[0], _aiHead);
    }

    /// <summary>The opponent's punch that is playing reaches the player's head once more, without a new punch.</summary>
    public void RetouchAiGlove() => Touch(_aiGlove, _playerHead);

    /// <summary>The player's punch that is playing reaches the opponent's head once more, without a new punch.</summary>
    public void RetouchPlayerGlove() => Touch(_playerGloves[0], _aiHead);

    /// <summary>A glove touches a head while its boxer is not punching.</summary>
    public void BrushAiGlove(int aiState)
    {
        AiAnim.Play("Guard");
        AiAnim.SetInteger(AnimatorNames.AIState, aiState);
        Touch(_aiGlove, _playerHead);
    }

    private void Touch(SceneObject glove, SceneObject head)
    {
        var rest = glove.LocalPosition;
        glove.Position = head.Position;
        Host.Step();
        glove.LocalPosition = rest;
        Host.Step();
    }

    /// <summary>Steps until the condition holds and returns the game time it took, failing after five minutes.</summary>
    public double SecondsUntil(Func<bool> condition)
    {
        double start = Host.Time;
        if (!Host.RunUntil(condition, 60 * 300)) throw new Xunit.Sdk.XunitException("condition never held");
        return Host.Time - start;
    }

    // ---- the scene ----

    private void Build(Scene scene)
    {
        // The fight's own controllers, made first as the fight makes them.
        var controllers = FightControllers.Create(scene);
        Manager = controllers.Game;
        Clock = controllers.Timer;
        BuildHud(scene);

        // The ring's marks and cameras only: the hall, its crowd and its lights are not needed here.
        var ringCam = scene.CreateObject("MainCam");
        RingCamera = ringCam.Add<Camera>();
        KnockdownCamera = scene.CreateObject("KOCam").Add<Camera>();
        KnockdownCamera.Enabled = false;
        var splash = scene.CreateObject("Blood_Splash");
        splash.SetActive(false);
        var stage = new FightStageParts
        {
            MainCam = ringCam,
            KOCam = KnockdownCamera,
            BloodSplash = splash,
            PlayerRingEnd = Point(scene, "Player_RingEnd", new Vector3(0, 0, -2.5f)),
            FightPosPlayer = Point(scene, "Fight_Pos_Player", FightStage.PlayerFightSpot),
            AIRingEnd = Point(scene, "AI_RingEnd", new Vector3(0, 0, 2.5f)),
            FightPosAI = Point(scene, "AI_Fightpos", FightStage.OpponentFightSpot),
            PlayerSpawnPos = Point(scene, "PlayerSpawnPos", new Vector3(-1, 0, -10)),
            AISpawnPos = Point(scene, "AISpawnPos", new Vector3(1, 0, -10)),
        };
        stage.FightPosAI.Rotation = Rotations.Euler(0, 180, 0);

        // Every boxer as the fight builds and lists them, with bare controllers: a punch is one looping state.
        var boxers = FightBoxers.Build(scene, stage,
            Definition("FixturePlayer", AnimatorNames.PlayerState, AnimatorNames.HurtCross, AnimatorNames.HurtUppercut, AnimatorNames.HurtHook, AnimatorNames.HurtJab),
            Definition("FixtureAI", AnimatorNames.AIState, AnimatorNames.HurtCross, AnimatorNames.HurtJab, AnimatorNames.HurtHook, AnimatorNames.HurtHookLeft, AnimatorNames.HurtUppercut, AnimatorNames.HurtOverhand));
        FightWiring.Referee(controllers, stage, boxers);
        PlayerRoots.AddRange(boxers.Players);
        AiRoots.AddRange(boxers.Opponents);

        // Round figures for the damage, and an opponent so slow to decide that a test sets "AI_State" itself.
        foreach (var root in PlayerRoots)
        {
            var boxer = root.GetComponent<BoxerControls>()!;
            boxer.Player_Health = 100f;
            boxer.Player_Stamina = 1f;
            boxer.Player_PunchPower = 10f;
            boxer.Stamina_Gaintime = 0.1f;
        }
        foreach (var root in AiRoots)
        {
            var ai = root.GetComponent<AIBoxer>()!;
            ai.AI_Health = 100f;
            ai.AI_PunchPower = 20f;
            ai.AI_StaminaGain_Time = 0.2f;
            ai.AI_ReactionMin = 1000f;
            ai.AI_ReactionMax = 1000f;
            ai.BlockFrequency = 1000;
            ai.Block_count = 0;
        }
        var player = PlayerRoots[PlayerIndex];
        _playerHead = BoxerBones.HeadOf(player)!;
        _playerGloves[0] = player.Find(BoxerBones.GloveL)!;
        _playerGloves[1] = player.Find(BoxerBones.GloveR)!;
        var opponent = AiRoots[OpponentIndex];
        _aiHead = BoxerBones.HeadOf(opponent)!;
        _aiGlove = opponent.Find(BoxerBones.GloveR)!;

        Clock.Round_Time = _roundTime;
    }

    /// <summary>Guard, a looping punch tagged "Attacking", the knockdown and a get-up that ends with AfterGetUP.</summary>
    private static AnimatorDefinition Definition(string name, string parameter, params string[] hurts)
    {
        var d = new AnimatorDefinition(name).Integer(parameter).Trigger(AnimatorNames.KO).Trigger(AnimatorNames.Getup);
        foreach (var hurt in hurts) d.Trigger(hurt);
        d.State("Guard", new AnimationClip("Guard", 1f, loop: true));
        d.State("Punch", new AnimationClip("Punch", 10f, loop: true), tag: AnimatorNames.Attacking);
        d.State("Down", new AnimationClip("Down", 1f, loop: true));
        d.State("GetUp", new AnimationClip("GetUp", GetUpSeconds).Event(GetUpSeconds, "AfterGetUP"));
        d.TransitionFromAny("Down").OnTrigger(AnimatorNames.KO);
        d.TransitionFromAny("GetUp").OnTrigger(AnimatorNames.Getup);
        d.Transition("GetUp", "Guard").AfterExitTime(1f);
        return d;
    }

    // The fight's own screen, wired as the fight wires it; the pages laid over it are bare, as their own tests
    // build the real ones. The count and the get-up game run slower than the fight's, so a test can watch them.
    private void BuildHud(Scene scene)
    {
        var parts = FightHud.Build(scene);
        var hud = FightWiring.Hud(parts);
        Hud = hud;
        var canvas = parts.Canvas.Owner;
        hud.ShowLevelComplete = Page(canvas, "LevelWin");
        hud.ShowLevelFail = Page(canvas, "LevelFail");
        hud.Pause_Page = Page(canvas, "Pause");
        hud.ReviveAdd = Page(canvas, "Revive");
        hud.RoundFinishedPage = Page(canvas, "RoundBreak");
        hud.RoundFinishedTxt = Label(hud.RoundFinishedPage, "RoundBreakTitle");

        Words = FightWiring.Announcer(parts);
        Words.Delay = CountDelay;
        // The words are built showing their usual text at scale 0; blank, a test sees each one as it is set.
        foreach (var word in new[] { Words.mtRoundText, Words.mtfiGHTText, Words.mtFinalRoundText, Words.mtRoundFinishedText, Words.mtKOCount })
            word.Value = "";
        var (flashes, countdown) = FightWiring.GetUpGame(parts);
        flashes.DisplayDelay = 1.5f;
        Countdown = countdown;
        Countdown.KO_Delay = 100f; // out of the way unless a test turns it on
    }

    private static Text Label(SceneObject parent, string name) => Ui.Text(parent, name, "", 20f, Rgba.White);

    private static SceneObject Page(SceneObject parent, string name)
    {
        var page = Ui.Group(parent, name);
        page.SetActive(false);
        return page;
    }

    private static SceneObject Point(Scene scene, string name, Vector3 position)
    {
        var point = scene.CreateObject(name);
        point.Position = position;
        return point;
    }

    public void Dispose() => Host.Dispose();
}
