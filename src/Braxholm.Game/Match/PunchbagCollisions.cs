using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Match;

/// <summary>A punching bag that swings and thuds when anything enters its volume.</summary>
public sealed class PunchbagCollisions : Component
{
    private static readonly Vector3 Knock = new(1f, 1f, 1f);

    protected override void OnTriggerEntered(TriggerVolume other)
    {
        GetComponent<RigidBody>()?.AddImpulse(Knock);
        if (Audio_Manager.Instance.Exists()) Audio_Manager.Instance.Punch_Land();
    }
}
