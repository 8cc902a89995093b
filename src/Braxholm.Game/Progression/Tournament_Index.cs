using Braxholm.Platform;

namespace Braxholm.Game.Progression;

/// <summary>Marks a bracket slot that stands for an opponent: which boxer of the opponent roster it shows.</summary>
public sealed class Tournament_Index : Component
{
    public int Index_val;
}
