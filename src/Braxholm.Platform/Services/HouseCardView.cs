using System.Numerics;

namespace Braxholm.Platform;

/// <summary>
/// A full-window card shown where a phone would show an ad, until its close button is pressed. It lives in the
/// scene that was showing; a scene change takes it away without a close.
/// </summary>
public sealed class HouseCardView : Component
{
    public const string ObjectName = "HouseCard";
    public const int SortOrder = 10_000;
    /// <summary>The close button's object name, for keyboard and pad play that treat it as a way back.</summary>
    public const string CloseName = "Close";

    private Action? _closed;
    private Action? _gone;
    private bool _finished;

    public HouseCard Card { get; private set; }
    public Text? Title { get; private set; }
    public Text? Body { get; private set; }
    public Button? CloseButton { get; private set; }

    /// <summary>Puts a card up in the current scene; null when no scene is showing.</summary>
    public static HouseCardView? Open(World world, string kind, HouseCard card, Action? closed, Action? gone)
    {
        if (world.Scenes.Active is null) return null;
        var canvas = OverlayWidgets.TopCanvas(world, ObjectName, SortOrder);
        var view = canvas.Owner.Add<HouseCardView>();
        view.Card = card;
        view._closed = closed;
        view._gone = gone;
        view.Build(canvas.Owner, kind);
        return view;
    }

    private void Build(SceneObject root, string kind)
    {
        OverlayWidgets.Cover(root, "Shade", OverlayWidgets.Shade); // takes every touch meant for the game below
        OverlayWidgets.Box(root, "Frame", OverlayWidgets.Trim, Vector2.Zero, new Vector2(860, 470));
        OverlayWidgets.Box(root, "Panel", OverlayWidgets.Panel, Vector2.Zero, new Vector2(848, 458));
        OverlayWidgets.Label(root, "Kind", kind, 18, OverlayWidgets.Trim, new Vector2(-300, 195), new Vector2(220, 30));
        Title = OverlayWidgets.Label(root, "Title", Card.Title, 48, OverlayWidgets.Paper, new Vector2(0, 110), new Vector2(780, 70), bold: true);
        Title.Outline = OverlayWidgets.Ink;
        Body = OverlayWidgets.Label(root, "Body", Card.Body, 28, OverlayWidgets.Paper, new Vector2(0, 10), new Vector2(740, 120));
        CloseButton = OverlayWidgets.PushButton(root, CloseName, "CLOSE", new Vector2(0, -150), new Vector2(240, 70), OverlayWidgets.Signal);
        CloseButton.Click.Bind(this, nameof(Close));
    }

    public bool IsOpen => !_finished && !IsDestroyed;

    /// <summary>What the close button does.</summary>
    public void Close()
    {
        if (_finished) return;
        _finished = true;
        var closed = _closed;
        World.Destroy(Owner);
        closed?.Invoke();
    }

    protected internal override void OnDestroyed()
    {
        if (_finished) return;
        _finished = true;
        _gone?.Invoke();
    }
}
