using Braxholm.Platform;

namespace Braxholm.Game.State;

/// <summary>Keeps its object alive across every later scene load.</summary>
public sealed class DontDestroy : Component
{
    protected override void OnCreated() => World.KeepAcrossLoads(Owner);
}
