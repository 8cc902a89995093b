using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// Holds the career ladder's strip on the rung the next fight is against, and shows the open rungs at full
/// strength. The strip itself starts from a key nothing in the game moves on, so without this it would open on
/// the first rung, half-dim every other, and show a different tile from the opponent on the stand. The strip
/// moves to the rung again whenever it changes (a tile tapped, a fight won); between changes the player may
/// drag it freely.
/// </summary>
public sealed class LadderOnNextRung : Component
{
    public SwipeControl_level? Swipe;
    /// <summary>The tiles, in rung order.</summary>
    public List<SceneObject> Tiles = new();

    private int _rung = -1, _open = -1;

    protected override void OnEnabled()
    {
        _rung = -1;
        _open = -1;
        Follow();
    }

    // The strip's layout lays itself out once at its start, over what was set on enabling: set it again after.
    protected override void OnStart() => OnEnabled();

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (Tiles.Count == 0) return;
        var settings = World.Settings;
        // Read quietly: the career page already warns once about a stored value out of range.
        int rung = Math.Clamp(settings.GetInt(PrefKeys.Carrer_AI), 0, Tiles.Count - 1);
        int open = Math.Clamp(settings.GetInt(PrefKeys.unlockedLevelStatus), 0, Tiles.Count - 1);
        if (rung != _rung && Swipe is not null)
        {
            _rung = rung;
            // Both: the strip's own set-up, a moment after it starts, takes its target from startValue.
            Swipe.startValue = rung;
            Swipe.currentValue = rung;
        }
        if (open == _open) return;
        _open = open;
        for (int i = 0; i < Tiles.Count; i++)
            if (Tiles[i].Exists() && Tiles[i].GetComponent<Image>() is { } image)
                image.Colour = i > open ? new Rgba(1f, 1f, 1f, Example3DObjectCharacter1.LockedAlpha) : Rgba.White;
    }
}
