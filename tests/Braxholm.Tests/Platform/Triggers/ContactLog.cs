using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Triggers;

/// <summary>Remembers every volume its object's volumes entered, and the frame.</summary>
public sealed class ContactLog : Component
{
    public List<(long Frame, TriggerVolume Other)> Contacts { get; } = new();

    public Action<TriggerVolume>? OnContact { get; set; }

    public IEnumerable<long> Frames => Contacts.Select(c => c.Frame);

    protected internal override void OnTriggerEntered(TriggerVolume other)
    {
        Contacts.Add((World.Clock.Frame, other));
        OnContact?.Invoke(other);
    }
}

/// <summary>Puts its object where a path says for each frame, before the world's later passes of that frame.</summary>
public sealed class FramePath : Component
{
    public Func<long, Vector3> Position { get; set; } = _ => Vector3.Zero;

    protected internal override void OnFrame() => Owner.Position = Position(World.Clock.Frame);
}
