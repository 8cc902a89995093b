using Braxholm.Platform;

namespace Braxholm.Game.Progression;

/// <summary>
/// Tells the player that a purchase was turned down for want of coins. Without it a press on BUY with too
/// small a balance does nothing at all, which reads as a button that is broken. The note shows for a short
/// while; pressing buy again starts its time afresh, and choosing something else takes it away at once.
/// </summary>
public sealed class ShortOfCoinsNote : Component
{
    public const string Words = "NOT ENOUGH COINS";
    public const float ShownSeconds = 2.5f;

    /// <summary>The object that shows the words; this component stays on the page itself, so it can hide it.</summary>
    public SceneObject? Note;

    protected override void OnEnabled() => Hide();

    public void Show()
    {
        if (!Note.Exists()) return;
        Note.SetActive(true);
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), ShownSeconds);
    }

    public void Hide()
    {
        CancelInvoke(nameof(Hide));
        if (Note.Exists()) Note.SetActive(false);
    }

    public bool Showing => Note.Exists() && Note.ActiveSelf;
}
