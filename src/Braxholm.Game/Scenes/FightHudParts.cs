/*
 * Carries the fight screen's widgets from the code that builds them to the code that wires them.
 * FightHud.Build creates the object, sets Canvas and passes it through its helpers; FightButtons
 * and FightImpactStage then read it. Nothing is checked on the way, so a field read before its
 * builder has run is still null despite its non-nullable type.
 */
using Braxholm.Platform;
using Braxholm.Game.Match;

namespace Braxholm.Game.Scenes;

/// <summary>The widgets of the fight's screen that the fight components are wired to, as the builders made them.</summary>
public sealed class FightHudParts
{
    public Canvas Canvas = null!;
    public SceneObject Hud = null!;
    public Image HudBackground = null!;
    public Image FadePanel = null!;
    public Image Blood = null!;

    public Image PlayerHealth = null!, PlayerStamina = null!, AIHealth = null!, AIStamina = null!;
    public Image PlayerPortrait = null!, AIPortrait = null!;
    public Text PlayerName = null!, AIName = null!;
    public Text Clock = null!, Round = null!;
    public Button Pause = null!, Block = null!, Dodge = null!, LeftPad = null!, RightPad = null!;

    public SceneObject Announcements = null!;
    public Text RoundText = null!, FightText = null!, FinalRoundText = null!, RoundFinishedText = null!, KOCount = null!;
    public Text PlayerHit = null!, AIHit = null!, PlayerHitTotal = null!, AIHitTotal = null!;

    /// <summary>
    /// Built under the canvas root, not under Hud, so switching Hud off leaves it alone.
    /// </summary>
    public SceneObject KnockdownGame = null!;
    public SceneObject KnockdownArea = null!;
    public Button Decoy = null!, Target = null!;
    public Slider GetUpMeter = null!;
    public Image Countdown = null!;

    public SoundCaptions Captions = null!;
    public HighContrastHud HighContrast = null!;
}
