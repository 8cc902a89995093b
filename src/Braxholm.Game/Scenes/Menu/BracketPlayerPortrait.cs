using Braxholm.Platform;
using Braxholm.Game.Content;
using Braxholm.Game.State;
using Braxholm.Game.Rigs;

namespace Braxholm.Game.Scenes;

/// <summary>
/// Shows the player's own boxer in his first-round place of every bracket, each time the fixture page opens:
/// the boxer kept for that trophy, or the one on the selection page when none is kept yet. Put it on the
/// page before the bracket's handler, which copies that place on into the later rounds.
/// </summary>
public sealed class BracketPlayerPortrait : Component
{
    /// <summary>The player's first-round place of each trophy's bracket, in trophy order.</summary>
    public List<Image> Slots = new();

    protected override void OnEnabled()
    {
        var settings = World.Settings;
        for (int t = 0; t < Slots.Count; t++)
        {
            if (!Slots[t].Exists()) continue;
            string key = PrefKeys.Tournament_Player(t);
            int boxer = settings.HasKey(key)
                ? StoredIndex.Read(settings, World.Log, key, Roster.Players.Count)
                : Math.Clamp(StaticVaraiables.PlayerNo, 0, Roster.Players.Count - 1);
            var look = Roster.Players[boxer];
            Slots[t].Sprite = Portraits.For(look.Look, look.Card.Name);
        }
    }
}
