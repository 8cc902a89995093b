using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>
/// Says whose punch a "+1" popup counts: "YOU" under the player's, the opponent's name under his. The
/// captions ride on the popups (as their children) and so pop up and away with them.
/// </summary>
public sealed class HitPopupCaptions : Component
{
    public const string PlayerCaption = "YOU";

    public Text? Player, Opponent;

    public void Landed(ImpactVictim victim)
    {
        if (victim == ImpactVictim.Opponent)
        {
            if (Player is not null) Player.Value = PlayerCaption;
            return;
        }
        if (Opponent is null) return;
        var ui = UI_Handler.Instance;
        string name = ui.Exists() && ui.AI_Name is { } label && label.Value.Length > 0 ? label.Value : "";
        Opponent.Value = name;
    }
}
