using Braxholm.Platform;

namespace Braxholm.Game.Progression;

/// <summary>
/// The career page once the ladder is won: a champion's banner under the board, and the board's heading no
/// longer offering the beaten last opponent as the next fight. Every open rung can still be fought again for
/// its purse; NEW BOXER clears the title, and the page is refreshed after it.
/// </summary>
public sealed class CareerChampionBoard : Component
{
    public const string ChampionHeading = "REMATCH";

    public SceneObject? Banner;
    public Text? Heading;

    private string? _heading;

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        bool won = CareerTitle.IsWon(World.Settings, World.Log);
        if (Banner.Exists()) Banner.SetActive(won);
        if (Heading is null) return;
        _heading ??= Heading.Value;
        Heading.Value = won ? ChampionHeading : _heading;
    }
}
