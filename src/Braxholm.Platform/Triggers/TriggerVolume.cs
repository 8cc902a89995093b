namespace Braxholm.Platform;

/// <summary>A sphere or box volume on an object that reports when it enters another volume.</summary>
public sealed class TriggerVolume : Component
{
}
