using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Services;

/// <summary>
/// The watch-a-video popup: each time it opens its buttons pop in one after another, and while the offer
/// stands a ring runs down; when the ring is empty the popup goes away by itself.
/// </summary>
// The scenes and buttons know the popup by this all-lower-case name.
#pragma warning disable CS8981
public sealed class watchvideo : Component
#pragma warning restore CS8981
{
    public static watchvideo? Instance;

    static watchvideo() => GameStatics.Register(static () => Instance = null);

    /// <summary>The popup's buttons, in the order they pop in.</summary>
    public SceneObject[] AllButtons = System.Array.Empty<SceneObject>();

    /// <summary>The ring whose fill shows the time left.</summary>
    public Image? RoundBar;

    public bool ispopupOpen;
    public float fillamount = 1f;

    /// <summary>What the ring loses each frame: empty after 200 frames.</summary>
    public const float FillStep = 0.005f;

    private const float PopInSeconds = 0.3f;
    private const float PopInStagger = 0.2f;

    private Vector3[] _ownScales = System.Array.Empty<Vector3>();

    protected override void OnCreated()
    {
        Instance = this;
        _ownScales = new Vector3[AllButtons.Length];
        for (int i = 0; i < AllButtons.Length; i++) _ownScales[i] = AllButtons[i].LocalScale;
    }

    /// <summary>Every opening pops the buttons in afresh, from their own sizes, however the last one ended.</summary>
    protected override void OnEnabled()
    {
        if (_ownScales.Length != AllButtons.Length) OnCreated(); // buttons handed in after the popup first showed
        for (int i = 0; i < AllButtons.Length; i++)
        {
            var button = AllButtons[i];
            if (!button.Exists()) continue;
            World.Tweens.StopAll(button);
            button.LocalScale = Vector3.Zero;
            World.Tweens.Scale(button, _ownScales[i], PopInSeconds).Delay(PopInStagger * i).Ease(Ease.Linear);
        }
    }

    protected override void OnFrame()
    {
        if (!ispopupOpen) return;
        fillamount -= FillStep;
        // Half a step of slack: two hundred steps of 0.005 do not add up to exactly 1 in floats.
        if (fillamount > FillStep * 0.5f)
        {
            if (RoundBar.Exists()) RoundBar.FillAmount = fillamount;
        }
        else CloseThePage();
    }

    /// <summary>Starts the countdown with a full ring.</summary>
    public void ShowBar()
    {
        fillamount = 1f;
        ispopupOpen = true;
        if (RoundBar.Exists()) RoundBar.FillAmount = fillamount;
    }

    /// <summary>The player chose to watch: the ring stops where it is.</summary>
    public void ShowVideo() => ispopupOpen = false;

    public void CloseThePage() => Owner.SetActive(false);
}
