using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.Content;

namespace Braxholm.Game.Scenes;

/// <summary>
/// The big words of the bout and the hit popups. They are laid out at half the size they are read at: the
/// announcer pops each one up to twice its size, and between announcements they wait at zero scale.
/// </summary>
public static class FightAnnouncements
{
    /// <summary>
    /// From the top of the screen to the middle of the count: past the pause button's foot and half the count's
    /// height at its largest (twice its laid-out line), with a few units to spare.
    /// </summary>
    private const float CountBelowTop = FightHud.PauseBelowTop + FightHud.PauseSize / 2 + CountSize * LineHeight + 4;
    private const float CountSize = 56, LineHeight = 1.3f;

    public static void Build(SceneObject hud, FightHudParts parts)
    {
        var words = Ui.Group(hud, "Announcements");
        parts.Announcements = words;
        parts.RoundText = Word(words, "RoundText", "ROUND 1", 46, Palette.Bone, new Vector2(0, 70));
        parts.FightText = Word(words, "FightText", "FIGHT!", 58, Palette.Gold, new Vector2(0, 40));
        parts.FinalRoundText = Word(words, "FinalRoundText", "FINAL ROUND", 40, Palette.Ember, new Vector2(0, 90));
        parts.RoundFinishedText = Word(words, "RoundFinishedText", "ROUND FINISHED", 36, Palette.Bone, new Vector2(0, 40));
        // Hung from the top of the screen just under the pause button, so it keeps clear of the clock and that
        // button at its largest, also where a large UI scale leaves the window little height.
        parts.KOCount = Word(words, "KOCount", " 1 ", CountSize, Palette.Bone, new Vector2(0, -CountBelowTop), new Vector2(0.5f, 1f));

        parts.PlayerHit = Word(words, "PlayerHit", "+1", 30, Palette.Gold, new Vector2(-330, 110));
        parts.AIHit = Word(words, "AIHit", "+1", 30, Palette.Stamina, new Vector2(330, 110));
    }

    private static Text Word(SceneObject parent, string name, string value, float size, Rgba colour, Vector2 position,
        Vector2? anchor = null)
    {
        var text = Ui.Place(Ui.Text(parent, name, value, size, colour, bold: true), anchor ?? Ui.Centre, position,
            new Vector2(value.Length * size * 0.75f + 40, size * LineHeight));
        text.Outline = Palette.Ink;
        text.Owner.LocalScale = Vector3.Zero;
        return text;
    }
}
