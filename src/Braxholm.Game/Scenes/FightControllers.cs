using Braxholm.Game.Rigs.Sounds;
using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.Match;
using Braxholm.Game.Menus;
using Braxholm.Game.Progression;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The fight's controller components, made before anything they look after. Objects come alive in the order
/// they were made, so these register their instances before the screen's own components are enabled (the
/// announcer flashes the page controller's panel as soon as it is enabled), and the fight controller starts
/// before the components that read the pair it picks.
/// </summary>
public sealed class FightControllers
{
    public Audio_Manager Audio = null!;
    public InGameUI_mananger Pages = null!;
    public GameManager Game = null!;
    public GameTimer Timer = null!;
    public RewardManager Rewards = null!;
    public SwipeController Swipes = null!;
    public GameEnd_Handler Staging = null!;
    public StadiumHandler Stadiums = null!;
    public BoutRecorder Recorder = null!;

    public static FightControllers Create(Scene scene)
    {
        var controllers = new FightControllers { Audio = SoundRig.AddAudioManager(scene) };
        controllers.Pages = scene.CreateObject("InGameUI_mananger").Add<InGameUI_mananger>();
        var referee = scene.CreateObject("GameManager");
        controllers.Game = referee.Add<GameManager>();
        controllers.Timer = referee.Add<GameTimer>();
        controllers.Rewards = scene.CreateObject("RewardManager").Add<RewardManager>();
        controllers.Swipes = scene.CreateObject("SwipeController").Add<SwipeController>();
        controllers.Swipes.Owner.Add<KeyAndPadControls>(); // keyboard and gamepad play into the same gestures
        controllers.Staging = scene.CreateObject("GameEnd_Handler").Add<GameEnd_Handler>();
        controllers.Stadiums = scene.CreateObject("StadiumHandler").Add<StadiumHandler>();
        controllers.Recorder = scene.CreateObject("BoutRecorder").Add<BoutRecorder>();
        return controllers;
    }

    /// <summary>
    /// What a practice scene (the tutorial, the gym) needs of the fight's controllers: sound, the referee's
    /// state, the gesture reader with its keys and pad, and the arena's lights. No clock, purse or staging.
    /// </summary>
    public static FightControllers ForPractice(Scene scene)
    {
        var controllers = new FightControllers { Audio = SoundRig.AddAudioManager(scene) };
        controllers.Game = scene.CreateObject("GameManager").Add<GameManager>();
        controllers.Swipes = scene.CreateObject("SwipeController").Add<SwipeController>();
        controllers.Swipes.Owner.Add<KeyAndPadControls>();
        controllers.Stadiums = scene.CreateObject("StadiumHandler").Add<StadiumHandler>();
        return controllers;
    }
}
