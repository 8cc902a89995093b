using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Widgets;

/// <summary>A live world with one canvas at the reference resolution, so canvas units are window pixels unless a test resizes.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1280, int height = 720)
    {
        World = new World(new WorldOptions
        {
            ScreenWidth = width,
            ScreenHeight = height,
            SettingsFolder = Path.Combine(Path.GetTempPath(), "braxholm-widgets-" + Guid.NewGuid().ToString("N")),
        });
        World.Scenes.Registry.Register("Ui", _ => { });
        World.Scenes.Load("Ui");
        Host = new HeadlessHost(World);
        CanvasObject = World.CreateObject("Canvas");
        Canvas = CanvasObject.Add<Canvas>();
        Log = CanvasObject.Add<HandlerLog>();
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public SceneObject CanvasObject { get; }
    public Canvas Canvas { get; }

    /// <summary>Where bound handlers write what they heard.</summary>
    public HandlerLog Log { get; }

    /// <summary>A widget whose lower-left corner sits at (x, y) of its parent's rectangle, in canvas units.</summary>
    public T Place<T>(string name, float x, float y, float width, float height, SceneObject? parent = null)
        where T : Widget, new()
    {
        var obj = World.CreateObject(name, parent ?? CanvasObject);
        var widget = obj.Add<T>();
        widget.AnchorAt(Vector2.Zero);
        widget.Pivot = Vector2.Zero;
        widget.Size = new Vector2(width, height);
        obj.LocalPosition = new Vector3(x, y, 0);
        return widget;
    }

    /// <summary>An image with a button on it, its press, release and click bound to the log.</summary>
    public Button PlaceButton(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var image = Place<Image>(name, x, y, width, height, parent);
        var button = image.Owner.Add<Button>();
        button.TargetGraphic = image;
        button.Press.Bind(Log, nameof(HandlerLog.Pressed));
        button.Release.Bind(Log, nameof(HandlerLog.Released));
        button.Click.Bind(Log, nameof(HandlerLog.Clicked));
        return button;
    }
}

internal sealed class HandlerLog : Component
{
    public readonly List<string> Heard = new();
    public float LastValue = float.NaN;
    public int ValueCalls;

    public void Pressed(string name) => Heard.Add("press " + name);
    public void Released(string name) => Heard.Add("release " + name);
    public void Clicked(string name) => Heard.Add("click " + name);
    public void Cancelled(string name) => Heard.Add("cancel " + name);
    public void Plain() => Heard.Add("plain");
    public void TakesNumber(float value) => Heard.Add("number");

    public void OnValue(float value)
    {
        LastValue = value;
        ValueCalls++;
    }
}
