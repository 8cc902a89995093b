namespace Braxholm.Platform;

/// <summary>Finds volumes that entered one another this step and tells both sides.</summary>
public sealed class TriggerWorld
{
    internal void Step() { }
}
