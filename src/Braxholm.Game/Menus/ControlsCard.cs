/*
 * Enabling the component rebuilds the whole text: the fixed touch gestures, a line for each bound
 * control, then the stick's line. Describe works from the bindings it is given alone and leaves
 * Body to OnEnabled.
 */
using System.Text;
using Braxholm.Platform;
using Braxholm.Game.Boxers;

namespace Braxholm.Game.Menus;

/// <summary>The pause page's card of how to fight, written from the bindings in force each time the page opens.</summary>
public sealed class ControlsCard : Component
{
    public Text? Body;

    public const string PadsText =
        "Left half of the screen: left hand.\nRight half: right hand.\n" +
        "Tap: cross.  Swipe sideways: hook.\nSwipe up: uppercut.  Down: overhand.\n\n";

    protected override void OnEnabled()
    {
        if (Body.Exists()) Body.Value = Describe(ControlBindings.Of(World));
    }

    public static string Describe(ControlBindings bindings)
    {
        var text = new StringBuilder(PadsText);
        text.Append("Keys / pad:\n");
        for (int row = 0; row < bindings.Count; row++)
        {
            var b = bindings[row];
            // A row with neither key nor pad button gets no line; the slash below appears only
            // when it has both.
            if (b.Key == Key.None && b.Pad is null) continue;
            string name = b.Control == FightControl.Pause ? "Pause and resume" : Capitalised(ControlBindings.NameOf(row));
            text.Append(name).Append(": ");
            if (b.Key != Key.None) text.Append(ControlBindings.Describe(b.Key));
            if (b.Key != Key.None && b.Pad is not null) text.Append(" / ");
            if (b.Pad is not null) text.Append(ControlBindings.Describe(b.Pad));
            text.Append('\n');
        }
        text.Append(Capitalised(ControlBindings.Describe(bindings.Flicks))).Append(" flicks: left hand");
        // With no right-hand button bound, the sentence ends after "left hand".
        if (bindings.RightHand is { } rightHand) text.Append("; with ").Append(ControlBindings.Describe(rightHand)).Append(", right");
        text.Append('.');
        return text.ToString();
    }

    /// <summary>
    /// Only the tail is lowered, so "HOOK" gives "Hook"; an empty name would throw at name[0].
    /// </summary>
    private static string Capitalised(string name) => name[0] + name[1..].ToLowerInvariant();
}
