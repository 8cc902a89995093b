using System.Numerics;

namespace Braxholm.Platform;

public sealed class HeadlessOptions
{
    public int Seed { get; init; } = 1;
    /// <summary>Settings folder; null makes a fresh temporary one that is deleted with the host.</summary>
    public string? DataFolder { get; init; }
    /// <summary>Scene to open instead of the game's start scene.</summary>
    public string? Scene { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;

    public DevicePlatform Platform { get; init; } = DevicePlatform.Desktop;

    /// <summary>Deployment values; null gives none, so the game's defaults hold.</summary>
    public DeploymentSettings? Deployment { get; init; }

    /// <summary>Whether the stand-in ad networks fill their loads; off, so no ad card covers a test's buttons unasked.</summary>
    public bool HouseAdsFill { get; init; }

    /// <summary>Real seconds without fill after a house card; none unless a test asks, so each load can fill.</summary>
    public double HouseAdSpacingSeconds { get; init; }

    public IInstalledApplications? InstalledApplications { get; init; }
}

/// <summary>
/// Runs a game without a window at the fixed step. Tests drive it: inject touches, pointer, keys, typed text
/// and widget presses, step frames or seconds, then look at objects, settings, the log and the sounds played.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    public const int PointerFinger = 0;

    private readonly Dictionary<int, (Vector2 Position, bool Lifting)> _fingers = new();
    private readonly bool _ownsFolder;
    private readonly HashSet<Key> _tappedKeys = new();
    private readonly List<int> _lifted = new();

    public HeadlessHost(IGame game, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        _ownsFolder = options.DataFolder is null;
        DataFolder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "braxholm-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        World = new World(new WorldOptions
        {
            Seed = options.Seed,
            SettingsFolder = DataFolder,
            RecordSounds = true,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            Platform = options.Platform,
            Deployment = options.Deployment ?? DeploymentSettings.Empty,
            HouseAdsFill = options.HouseAdsFill,
            HouseAdSpacingSeconds = options.HouseAdSpacingSeconds,
            InstalledApplications = options.InstalledApplications,
        });
        Game = game;
        game.Install(World);
        World.Scenes.Load(options.Scene ?? game.StartScene);
    }

    /// <summary>A host around a world set up by hand, for tests of the platform itself.</summary>
    public HeadlessHost(World world)
    {
        World = world;
        DataFolder = world.Settings.Folder;
    }

    public World World { get; }
    public IGame? Game { get; }
    public string DataFolder { get; }

    public StoredSettings Settings => World.Settings;
    public IReadOnlyList<LogLine> Log => World.Log.Lines;
    public IReadOnlyList<PlayedSound> Sounds => World.Audio.Played;
    public Scene? Scene => World.Scenes.Active;
    public double Time => World.Clock.Time;
    public long Frame => World.Clock.Frame;
    /// <summary>The game asked its host to close; a window would be gone after that step, here the world steps on.</summary>
    public bool CloseRequested => World.Display.CloseRequested;

    public SceneObject? Find(string name) => World.FindObject(name);

    public SceneObject Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"no object named \"{name}\" in scene \"{Scene?.Name}\"");

    public T? Component<T>() where T : class => World.Scenes.FindComponent<T>();

    // ---- time ----

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) StepOnce();
    }

    /// <summary>Does what a drawing host does before each picture, for a test that reads what is only drawn.</summary>
    public void PreparePicture() => World.PreparePicture();

    /// <summary>Steps as a drawing host does, the picture prepared after every step.</summary>
    public void StepDrawn(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            StepOnce();
            World.PreparePicture();
        }
    }

    public void RunSeconds(float seconds) => Step((int)MathF.Round(seconds * GameClock.StepsPerSecond));

    /// <summary>Steps until the condition holds; false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 60 * 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            StepOnce();
        }
        return condition();
    }

    private void StepOnce()
    {
        var feed = World.Input.Feed;
        foreach (var (id, (position, lifting)) in _fingers)
        {
            // A finger lifted before any step saw it down still lands for one step, then ends in the next.
            bool landsFirst = lifting && !feed.IsFingerDown(id);
            feed.Finger(id, position, lifted: lifting && !landsFirst);
            if (lifting && !landsFirst) _lifted.Add(id);
        }
        foreach (var id in _lifted) _fingers.Remove(id);
        _lifted.Clear();
        World.Step();
        foreach (var key in _tappedKeys) feed.SetKey(key, false);
        _tappedKeys.Clear();
    }

    // ---- touches (window pixels, y up) ----

    public void TouchDown(int finger, Vector2 position) => _fingers[finger] = (position, false);

    public void TouchMove(int finger, Vector2 position)
    {
        if (_fingers.ContainsKey(finger)) _fingers[finger] = (position, false);
    }

    public void TouchUp(int finger)
    {
        if (_fingers.TryGetValue(finger, out var f)) _fingers[finger] = (f.Position, true);
    }

    /// <summary>A finger down for one step and lifted in the next, where it went down.</summary>
    public void Tap(Vector2 position, int finger = 1)
    {
        TouchDown(finger, position);
        Step();
        TouchUp(finger);
        Step();
    }

    /// <summary>A finger dragged in a straight line over <paramref name="frames"/> steps, then lifted.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 6, int finger = 1)
    {
        TouchDown(finger, from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            TouchMove(finger, Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        TouchUp(finger);
        Step();
    }

    // ---- the pointer: the mouse button, which the desktop also reports as finger 0 ----

    public void PointerDown(Vector2 position)
    {
        World.Input.Feed.MousePosition = position;
        World.Input.Feed.MouseHeld = true;
        TouchDown(PointerFinger, position);
    }

    public void PointerMove(Vector2 position)
    {
        World.Input.Feed.MousePosition = position;
        TouchMove(PointerFinger, position);
    }

    public void PointerUp()
    {
        World.Input.Feed.MouseHeld = false;
        TouchUp(PointerFinger);
    }

    /// <summary>The pointer down at the place, held there for <paramref name="holdSeconds"/> (at least one step), then up and one more step.</summary>
    public void Click(Vector2 position, float holdSeconds = ClickSeconds)
    {
        PointerDown(position);
        Step(HoldSteps(holdSeconds));
        PointerUp();
        Step();
    }

    // ---- keys and text ----

    /// <summary>The key goes down in the next step and up in the one after.</summary>
    public void PressKey(Key key)
    {
        World.Input.Feed.SetKey(key, true);
        _tappedKeys.Add(key);
    }

    public void HoldKey(Key key, bool held = true) => World.Input.Feed.SetKey(key, held);

    public void HoldPad(PadButton button, bool held = true) => World.Input.Feed.SetPad(button, held);

    public void Type(string text) => World.Input.Feed.Type(text);

    public void Dispose()
    {
        if (!_ownsFolder) return;
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
