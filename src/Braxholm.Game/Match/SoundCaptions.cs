using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>
/// Captions for what the fight only says out loud: the referee's count, the bell, the knockdown and the
/// knockout. Shown at the foot of the screen while the player has captions on, also with the sound off.
/// </summary>
public sealed class SoundCaptions : Component
{
    public static SoundCaptions? Instance;

    public SceneObject? Panel;
    public Text? Line;

    /// <summary>How long a caption stays up unless the next one replaces it: over the gap between two numbers of the count.</summary>
    public const float ShowSeconds = 2.5f;

    private double _hideAt;
    private long _shownFrame = -1;

    static SoundCaptions() => GameStatics.Register(static () => Instance = null);

    protected override void OnEnabled()
    {
        Instance = this;
        if (Panel.Exists()) Panel.SetActive(false);
    }

    protected override void OnDisabled()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Puts up a caption in the live fight, if the player wants captions.</summary>
    public static void Say(string caption)
    {
        if (Instance.Exists()) Instance.Show(caption);
    }

    public void Show(string caption)
    {
        if (!Accessibility.Captions(World) || !Line.Exists()) return;
        // Two sounds at once (the count's ten and the knockout bells) share the line rather than hide each other.
        long frame = World.Clock.Frame;
        Line.Value = frame == _shownFrame && Line.Value.Length > 0 ? Line.Value + "  " + caption : caption;
        _shownFrame = frame;
        if (Panel.Exists()) Panel.SetActive(true);
        _hideAt = World.Clock.Time + ShowSeconds;
    }

    public string Shown => Panel.Exists() && Panel.ActiveSelf && Line.Exists() ? Line.Value : "";

    protected override void OnFrame()
    {
        if (Panel.Exists() && Panel.ActiveSelf && World.Clock.Time >= _hideAt) Panel.SetActive(false);
    }
}
