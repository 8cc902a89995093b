using System.Diagnostics;
using Braxholm.Desktop.Audio;
using Braxholm.Desktop.Input;
using Braxholm.Desktop.Rendering;
using Braxholm.Desktop.Rendering.Smoothing;
using Braxholm.Desktop.Widgets;
using Braxholm.Game;
using Braxholm.Platform;
using Raylib_cs;

namespace Braxholm.Desktop.Running;

/// <summary>
/// The game in a window: owns the world, steps it at the fixed rate against real time, draws it once per
/// frame, and wires Raylib's devices, sound and window events into it.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    private const string Title = "Braxholm Boxing";
    private const int FirstWidth = 1280, FirstHeight = 720;
    // After a stall, at most this many steps are made up in one frame.
    private const int MaxCatchUpSteps = 4;
    private const int SettleFrames = 60;
    private static readonly TimeSpan IdleWait = TimeSpan.FromSeconds(GameClock.StepSeconds);

    private readonly DesktopOptions _options;
    private readonly World _world;
    private readonly IGame _game = new BraxholmGame();
    private readonly DeviceInput _input = new();
    private readonly StepFailures _failures;
    private readonly FixedStepClock _clock = new(GameClock.StepSeconds, MaxCatchUpSteps);
    private readonly Screenshots.NativeDuplicate _nativeShot = new(Environment.CurrentDirectory);
    private readonly ScenePainter _scene;
    private readonly KeptPicture _kept = new();
    private readonly SmoothedFrame _frame;
    private readonly OverlayPainter _overlay;
    private readonly RaylibAudioDevice? _audio;
    private readonly WindowState _window;
    private readonly RestingPace _pace = new();
    private readonly SceneLoadCollection _collection = new();
    private bool _focused = true;
    private int _frameRate = -1;
    private bool? _vsync;

    public DesktopHost(DesktopOptions options)
    {
        _options = options;
        _world = new World(new WorldOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            SettingsFolder = StoredSettings.DefaultFolder(),
            DeveloperMode = options.DeveloperMode,
            ScreenWidth = FirstWidth,
            ScreenHeight = FirstHeight,
            LogSink = ConsoleLog.Print,
        });
        ConsoleLog.AttachRaylib(_world.Log);
        _failures = new StepFailures(_world.Log);

        OpenWindow(benchmarking: options.BenchFrames is not null);
        int monitor = Raylib.GetCurrentMonitor();
        _world.Display.SetDesktopSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        _world.Display.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _scene = new ScenePainter();
        _frame = new SmoothedFrame(_world.Log);
        _overlay = new OverlayPainter(_world.Log);
        _audio = OpenAudio();
        _game.Install(_world);
        // A size on the command line is for this run only, and is kept within the desktop like any other.
        if (options.Window is { } asked) _world.Display.RequestWindowedSize(asked.Width, asked.Height);
        _window = new WindowState(_world.Display);
        if (options.BenchFrames is null) _window.Follow();
        // Shown only now, at the size it keeps: a window bigger than a small screen never flashes up first.
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    private static void OpenWindow(bool benchmarking)
    {
        if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } problem) throw new WindowUnavailableException(problem);
        // Opened hidden: the desktop's size is known only once there is a window, and the window is fitted to it first.
        // One sample a pixel: multisampling, when the player wants it, is a target of its own (SmoothedFrame),
        // so it can change without a new window, and costs nothing while it is off.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (!benchmarking) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        // A refusal Raylib reports ends the game inside the watch; the check after it is for one it does not.
        ConsoleLog.WatchOpening(() => Raylib.InitWindow(FirstWidth, FirstHeight, Title));
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException("Braxholm Boxing could not open its window with OpenGL 3.3.");
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (pause, back)
        Raylib.SetWindowMinSize(DesktopOptions.MinWindowWidth, DesktopOptions.MinWindowHeight);
        Raylib.SetTargetFPS(benchmarking ? 0 : 60);
    }

    private RaylibAudioDevice? OpenAudio()
    {
        ConsoleLog.QuietRaylib(true); // a missing device is reported below, in one line
        var device = RaylibAudioDevice.TryOpen();
        ConsoleLog.QuietRaylib(false);
        if (device is null)
        {
            _world.Log.Info("No audio device found; the game runs silently");
            return null;
        }
        _world.Audio.Device = device;
        device.SetMasterVolume(_world.Audio.OutputVolume);
        return device;
    }

    /// <summary>Runs until the window closes or an unattended run is done; the process exit code.</summary>
    public int Run()
    {
        if (!_world.Scenes.Load(_options.Scene ?? _game.StartScene)) return 2;
        return _options.BenchFrames is { } frames ? RunBench(new FrameBench(frames)) : RunInteractive();
    }

    private int RunInteractive()
    {
        var realTime = Stopwatch.StartNew();
        double last = 0;
        while (!Raylib.WindowShouldClose() && !_world.Display.CloseRequested)
        {
            TrackWindow();
            _window.Follow();
            ApplyPacing();
            _input.Poll(_world.Display.Height);
            double now = realTime.Elapsed.TotalSeconds;
            int steps = _clock.StepsFor(now - last);
            last = now;
            for (int i = 0; i < steps; i++)
                if (!Step()) return 1;
            _collection.AfterSceneLoad(_world);

            if (!_pace.ShouldDraw(_world.Display, _input.SawActivity(), now) && !ShotDue())
            {
                // A page at rest between its drawn frames: the devices are still read and the world still
                // steps at its own rate, but the picture is left as it is.
                Raylib.PollInputEvents();
                // A plain sleep: Raylib's own wait spins on the clock for the last part of it.
                Thread.Sleep(IdleWait);
                continue;
            }
            if (!Draw()) { Raylib.EndDrawing(); return 1; }
            if (Raylib.IsKeyPressed(KeyboardKey.F12)) SavePlayerShot();
            bool finished = TakeRequestedShot();
            Raylib.EndDrawing();
            if (finished) return 0;
        }
        return 0;
    }

    /// <summary>One step per frame as fast as the machine goes, then as many bare frames; prints one line.</summary>
    private int RunBench(FrameBench bench)
    {
        var clock = new Stopwatch();
        long drawnBytes = 0;
        while (!bench.SceneDone)
        {
            clock.Restart();
            if (!Step()) return 1;
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (!Draw()) { Raylib.EndDrawing(); return 1; }
            double submitted = clock.Elapsed.TotalMilliseconds;
            Raylib.EndDrawing();
            double ended = clock.Elapsed.TotalMilliseconds;
            // The first second is the drawing's start (meshes and text laid out the first time); the rest is its steady state.
            if (bench.SceneCount >= SettleFrames) drawnBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            bench.AddScene(submitted, ended - submitted);
        }
        while (!bench.BareDone)
        {
            clock.Restart();
            // Through the same smoothing as the scene: the floor a frame costs at this setting.
            Raylib.BeginDrawing();
            _frame.BeginScene(SmoothingAsked, _world.Display.Width, _world.Display.Height);
            Raylib.ClearBackground(Color.DarkGray);
            _frame.EndScene();
            Raylib.DrawText(Title, 20, 20, 20, Color.RayWhite);
            _frame.Finish();
            Raylib.EndDrawing();
            bench.AddBare(clock.Elapsed.TotalMilliseconds);
        }
        // The drawing's own allocations; the steps' are measured headless.
        Console.Out.WriteLine(bench.ResultLine() + " anti-aliasing " + DesktopOptions.NameOf(_frame.Drawing) +
                              $" drawing allocated {drawnBytes} B after frame {SettleFrames} " + bench.BreakdownLine());
        return 0;
    }

    /// <summary>Feeds the devices and steps the world; false when a failed step should end an unattended run.</summary>
    private bool Step()
    {
        _input.Feed(_world.Input.Feed, _world.Display.Height);
        try
        {
            _world.Step();
            return true;
        }
        catch (Exception e)
        {
            _failures.Report(e);
            return !_options.IsUnattended;
        }
    }

    /// <summary>Begins the window's frame and draws the world into it; the caller takes shots and ends the frame.</summary>
    private bool Draw()
    {
        int width = _world.Display.Width, height = _world.Display.Height;
        bool carryOn = true;
        try
        {
            _world.PreparePicture();
        }
        catch (Exception e)
        {
            _failures.Report(e);
            carryOn = !_options.IsUnattended;
        }
        Raylib.BeginDrawing();
        if (!carryOn) return false;
        _frame.BeginScene(SmoothingAsked, width, height);
        try
        {
            try
            {
                _kept.Draw(_world, _scene, width, height);
            }
            finally
            {
                _frame.EndScene();
            }
            _overlay.Draw(_world, height);
            return true;
        }
        catch (Exception e)
        {
            _failures.Report(e);
            return !_options.IsUnattended;
        }
        finally
        {
            _frame.Finish();
        }
    }

    private void TrackWindow()
    {
        if (Raylib.IsWindowResized()) _window.Resized(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        bool focused = Raylib.IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
        _world.Display.SetFocus(focused);
    }

    /// <summary>Follows the frame rate and vsync the game asks for; the logic steps at 60 per second whatever.</summary>
    private void ApplyPacing()
    {
        var display = _world.Display;
        if (display.TargetFrameRate != _frameRate)
        {
            _frameRate = display.TargetFrameRate;
            Raylib.SetTargetFPS(Math.Max(0, _frameRate));
        }
        if (display.VSync != _vsync)
        {
            _vsync = display.VSync;
            if (display.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    private AntiAliasing SmoothingAsked => _options.AntiAliasing ?? _world.Display.AntiAliasing;

    private bool ShotDue() => _options.ScreenshotPath is not null && _world.Clock.RealTime + 1e-9 >= _options.ScreenshotAfterSeconds;

    private bool TakeRequestedShot()
    {
        if (_options.ScreenshotPath is not { } path || _world.Clock.RealTime + 1e-9 < _options.ScreenshotAfterSeconds) return false;
        Screenshots.Save(path);
        _world.Log.Info($"Screenshot saved to {path}");
        return true;
    }

    private void SavePlayerShot()
    {
        var path = Screenshots.NextPlayerShot(_world.Settings.Folder);
        try
        {
            Screenshots.Save(path);
            _world.Log.Info($"Screenshot saved to {path}");
        }
        catch (IOException e)
        {
            _world.Log.Warning($"Screenshot could not be saved: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            _world.Log.Warning($"Screenshot could not be saved: {e.Message}");
        }
        _nativeShot.Remove(_world.Log);
    }

    public void Dispose()
    {
        _overlay.Dispose();
        _kept.Dispose();
        _frame.Dispose();
        _scene.Dispose();
        _audio?.Dispose();
        Raylib.CloseWindow();
    }
}
