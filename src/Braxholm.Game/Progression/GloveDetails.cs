namespace Braxholm.Game.Progression;

/// <summary>What the upgrade page tells about one glove kit. The ratings are for show; the fight's bonus is fixed per kit.</summary>
public sealed class GloveDetails
{
    public string GloveName = "";
    public int Speed;
    public int Power;
    public int Weight;
}
