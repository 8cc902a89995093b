using Braxholm.Platform;
using Braxholm.Game.Boxers;
using Braxholm.Game.State;

namespace Braxholm.Game.Match;

/// <summary>
/// The get-up mini-game's countdown picture. It ticks on its own clock beside the referee's count, and its
/// sixth tick closes the mini-game, standing the player up if the meter is full by then.
/// </summary>
public sealed class KO_Handler : Component
{
    public static KO_Handler? Instance;

    public float KO_Delay = 1f;
    public List<Sprite> KO_CountdownImg = new();
    public int count;

    public const int TicksToGetUp = 6;
    public const int LastTick = 10;

    private Image? _picture;

    static KO_Handler() => GameStatics.Register(() => Instance = null);

    protected override void OnCreated()
    {
        Instance = this;
        _picture = GetComponent<Image>();
    }

    protected override void OnEnabled()
    {
        count = 0;
        ShowPicture(0);
        // Ticks run on while the mini-game is hidden; a new knockdown restarts them rather than adding a second run.
        CancelInvoke(nameof(KO_Timer));
        InvokeRepeating(nameof(KO_Timer), 1f, KO_Delay);
    }

    public void KO_Timer()
    {
        ShowPicture(count);
        count += 1;
        var hud = UI_Handler.Instance;
        if (count == TicksToGetUp && hud.Exists())
        {
            // Whichever comes first with a full meter, this tick or the count of 5, stands the player up; the
            // other finds the mini-game closed and does not ask again.
            if (hud.KO_UI.ActiveSelf && hud.KO_Slider.Value == 1f && BoxerControls.Instance.Exists())
                BoxerControls.Instance.Player_Getup();
            hud.KO_UI.SetActive(false);
        }
        if (count == LastTick)
        {
            if (hud.Exists() && hud.KO_Slider.Value == 1f) Owner.SetActive(false);
            count = 0;
            CancelInvoke(nameof(KO_Timer));
        }
    }

    private void ShowPicture(int i)
    {
        if (_picture is not null && i >= 0 && i < KO_CountdownImg.Count) _picture.Sprite = KO_CountdownImg[i];
    }
}
