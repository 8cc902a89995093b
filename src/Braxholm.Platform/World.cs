namespace Braxholm.Platform;

public sealed class WorldOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Folder of the stored settings file; null uses the player's data folder.</summary>
    public string? SettingsFolder { get; init; }

    public IAudioDevice? AudioDevice { get; init; }

    /// <summary>
    /// Where the host prints log lines, from the first one on: a broken settings file is found while the world
    /// is built, before a host could attach a sink to a finished world.
    /// </summary>
    public Action<LogLine>? LogSink { get; init; }

    /// <summary>Keep a record of every sound played (for tests).</summary>
    public bool RecordSounds { get; init; }

    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;

    /// <summary>Developer shortcuts are live (the desktop's --dev or BRAXHOLM_DEV=1).</summary>
    public bool DeveloperMode { get; init; }

    public DevicePlatform Platform { get; init; } = DevicePlatform.Desktop;

    /// <summary>Deployment values (ad keys, store address); null reads deployment.json beside the executable.</summary>
    public DeploymentSettings? Deployment { get; init; }

    /// <summary>Whether the desktop's stand-in ad networks fill their loads.</summary>
    public bool HouseAdsFill { get; init; } = true;

    /// <summary>
    /// Real seconds after a house card during which the stand-in direct network has no fill, so a player sees
    /// a card now and then rather than at every pause and every mode chosen.
    /// </summary>
    public double HouseAdSpacingSeconds { get; init; } = 180;

    /// <summary>Replacements for the desktop stand-ins of the device's services; null keeps the stand-in.</summary>
    public Func<World, IDirectInterstitialNetwork>? DirectAds { get; init; }
    public Func<World, IMediatedInterstitialNetwork>? MediatedAds { get; init; }
    public Func<World, IVideoNetwork>? VideoAds { get; init; }
    public Func<World, IHostApplication>? HostApplication { get; init; }
    public IInstalledApplications? InstalledApplications { get; init; }
    public IStorePage? StorePage { get; init; }
}

/// <summary>
/// Everything a running game has: its scenes and objects, clock, chance, input, audio, settings and the rest.
/// A host owns one world and calls <see cref="Step"/> 60 times per second of game time.
///
/// One step, in order:
///  input edges; host messages and ad notifications; widget presses and releases; OnStart of components new to the frame loop; OnFrame;
///  delayed calls; routines; animation controllers (and their events); tweens (and their callbacks);
///  rigid bodies; trigger volumes; OnAfterFrame; then any scene load asked for during the step.
///
/// A host that draws calls <see cref="PreparePicture"/> first: the picture-only work of the components
/// (OnBeforeDraw) runs there, once for each step that is drawn, and not at all in a world that is never drawn;
/// the next ordinary step begins by taking it back (OnAfterDraw), so drawing never steers a step.
///
/// While <see cref="Hold"/> is set a step is only: real time on by a step (game time stands still), input
/// edges, and the hold's own step. Nothing of the scene runs, so when the hold is lifted the scene carries
/// on from exactly the state it was held in.
/// </summary>
public sealed class World
{
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Clock = new GameClock();
        Chance = new Chance(options.Seed);
        Log = new PlatformLog(() => Clock.Frame) { Sink = options.LogSink };
        Lifecycle = new ComponentLifecycle(this);
        Scenes = new SceneManager(this);
        DelayedCalls = new DelayedCalls(Clock);
        Routines = new RoutineRunner(Clock);
        Input = new InputState();
        Audio = new AudioMixer(Clock, options.AudioDevice ?? new SilentAudioDevice()) { RecordPlayback = options.RecordSounds };
        Settings = new StoredSettings(options.SettingsFolder ?? StoredSettings.DefaultFolder(), Log);
        Tweens = new TweenEngine(this);
        Animation = new AnimationSystem();
        Triggers = new TriggerWorld();
        Widgets = new WidgetSystem(this);
        Debug = new DebugDraw();
        Picture = new PictureHold(Clock);
        Display.Resize(options.ScreenWidth, options.ScreenHeight);
        DeveloperMode = options.DeveloperMode;
        Deployment = options.Deployment ?? DeploymentSettings.LoadBesideExecutable(Log);
        Device = new Device(options.Platform, options.InstalledApplications ?? new NoInstalledApplications(),
            options.StorePage ?? new LoggedStorePage(Log, message => Host!.ShowToast(message)));
        Host = new HostApplication(new HostMessages(Log), options.HostApplication?.Invoke(this) ?? new DesktopHostApplication(this));
        Ads = new AdNetworks(
            options.DirectAds?.Invoke(this) ?? new DesktopDirectInterstitialNetwork(this, options.HouseAdsFill, options.HouseAdSpacingSeconds),
            options.MediatedAds?.Invoke(this) ?? new DesktopMediatedInterstitialNetwork(this, loadsSucceed: false),
            options.VideoAds?.Invoke(this) ?? new DesktopVideoNetwork(this),
            new HouseCards());
    }

    /// <summary>Developer shortcuts are live.</summary>
    public bool DeveloperMode { get; set; }

    public GameClock Clock { get; }
    public Chance Chance { get; }
    public PlatformLog Log { get; }
    public SceneManager Scenes { get; }
    public DelayedCalls DelayedCalls { get; }
    public RoutineRunner Routines { get; }
    public InputState Input { get; }
    public AudioMixer Audio { get; }
    public StoredSettings Settings { get; }
    public TweenEngine Tweens { get; }
    public AnimationSystem Animation { get; }
    public TriggerWorld Triggers { get; }
    public WidgetSystem Widgets { get; }
    public DebugDraw Debug { get; }
    public RendererList Renderers { get; } = new();
    public PictureHold Picture { get; }
    public CameraList Cameras { get; } = new();
    public PhysicsWorld Physics { get; } = new();
    public Display Display { get; } = new();
    public Device Device { get; }
    public HostApplication Host { get; }
    public AdNetworks Ads { get; }
    public DeploymentSettings Deployment { get; }

    internal ComponentLifecycle Lifecycle { get; }

    /// <summary>Raised after a new scene has gone live.</summary>
    public Action<Scene>? SceneChanged { get; set; }

    public bool IsStepping { get; private set; }

    /// <summary>Number of components in the frame loop and waiting to join it.</summary>
    public int ComponentCount => Lifecycle.Count;

    /// <summary>Makes an object in the current scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var scene = parent?.Scene ?? Scenes.Active ?? throw new InvalidOperationException("no scene is loaded");
        return scene.CreateObject(name, parent);
    }

    /// <summary>Destroys an object and everything under it, at once.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj is null) return;
        Lifecycle.Destroy(obj);
    }

    public void KeepAcrossLoads(SceneObject obj) => Scenes.KeepAcrossLoads(obj);

    public SceneObject? FindObject(string name) => Scenes.FindObject(name);

    /// <summary>What runs instead of the scene while the world is held (a replay, say); null for an ordinary step.</summary>
    public IWorldHold? Hold { get; set; }

    // The last ordinary step, and the one whose picture was last prepared: a held step moves nothing the
    // picture-only work reads, and a step drawn twice (a frame cap above the step rate) is prepared once.
    private long _steppedFrame = long.MinValue, _preparedFrame = long.MinValue;
    private bool _pictureLaidOn;

    /// <summary>
    /// Runs the components' picture-only work (OnBeforeDraw) for the state of the last step. A host calls it
    /// before it draws the scene; a headless host only when something asks for the picture.
    /// </summary>
    public void PreparePicture()
    {
        if (IsStepping) throw new InvalidOperationException("the picture is prepared between steps");
        if (_preparedFrame == _steppedFrame) return;
        _preparedFrame = _steppedFrame;
        _pictureLaidOn = true;
        Lifecycle.BeforeDrawPass();
    }

    public void Step()
    {
        if (IsStepping) throw new InvalidOperationException("a step is already running");
        // What the step stores, the scene it may bring in too, reaches the disk once, as the step ends, even
        // when the step fails.
        Settings.HoldSavesBack();
        try
        {
            StepHoldingSaves();
        }
        finally
        {
            Settings.SaveHeldBack();
        }
    }

    private void StepHoldingSaves()
    {
        IsStepping = true;
        if (Hold is { } hold)
        {
            try
            {
                Clock.AdvanceHeld();
                Input.BeginStep();
                hold.HeldStep(this);
            }
            finally
            {
                IsStepping = false;
            }
            return;
        }
        try
        {
            if (_pictureLaidOn)
            {
                _pictureLaidOn = false;
                Lifecycle.AfterDrawPass();
            }
            Clock.Advance();
            Input.BeginStep();
            // F11 is the window's own key, on every scene and page, as on any desktop program.
            if (Input.KeyDown(Key.F11)) Display.PlayerToggledFullscreen();
            Host.Messages.AtFrameBoundary();
            Ads.AtFrameBoundary();
            Debug.BeginStep();
            Widgets.ProcessPointer();
            Lifecycle.StartPass();
            Lifecycle.FramePass();
            DelayedCalls.Step();
            Routines.Step();
            Animation.Step(Clock.DeltaTime);
            Tweens.Step();
            Physics.Step(Clock.DeltaTime);
            Triggers.Step();
            Lifecycle.AfterFramePass();
            _steppedFrame = Clock.Frame;
        }
        finally
        {
            IsStepping = false;
        }
        Scenes.EndOfStep();
        Lifecycle.Compact();
    }
}
