using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Rigs;

// Where on the head a punch lands, seen from the head it hits: a hook at the side of the jaw, an uppercut
// under the chin, and neither sails on over the top of the head afterwards.
[Collection(GameCollection.Name)]
public sealed class PunchLandingSpotTests
{
    private const int Frames = 60;

    public enum Kind { Hook, Uppercut }

    public static TheoryData<string, Kind> PlayerPunches => new()
    {
        { "Hook_Right", Kind.Hook }, { "Hook_Left", Kind.Hook },
        { "Uppercut_Right", Kind.Uppercut }, { "Uppercut_Left", Kind.Uppercut },
    };

    [Theory]
    [MemberData(nameof(PlayerPunches))]
    public void A_player_punch_lands_where_its_kind_should(string punch, Kind kind)
    {
        using var rigs = new FacingRigs();
        rigs.PlayerAnimator.Play(punch);
        Check(kind, Follow(rigs, rigs.Player, rigs.Opponent, rigs.OpponentHead), punch);
    }

    [Theory]
    [InlineData(AIStates.Hook, Kind.Hook)]
    [InlineData(AIStates.Uppercut, Kind.Uppercut)]
    public void An_opponent_punch_lands_where_its_kind_should(int code, Kind kind)
    {
        using var rigs = new FacingRigs();
        rigs.OpponentAnimator.SetInteger(AnimatorNames.AIState, code);
        Check(kind, Follow(rigs, rigs.Opponent, rigs.Player, rigs.PlayerHead), $"code {code}");
    }

    private static void Check(Kind kind, (Vector3 Contact, float Highest) path, string what)
    {
        var (at, highest) = path;
        string seen = $"{what}: first contact at {at:0.000} from the head's centre, highest {highest:0.000}";
        // The jaw sits below the head's centre; the skull's top is a head radius above it.
        Assert.True(at.Y < -0.03f, seen);
        Assert.True(highest < BoxerSkeleton.HeadRadius, seen);
        if (kind == Kind.Hook) Assert.True(MathF.Abs(at.X) > 0.1f && at.Z < 0.2f, seen);
        else Assert.True(at.Y < -0.08f && MathF.Abs(at.X) < 0.06f && at.Z > 0.05f, seen);
    }

    /// <summary>
    /// The punching glove's centre when it first enters the head, and the highest it rises while it is near the
    /// head, both in the head's own frame (from its centre; +z out of the face).
    /// </summary>
    private static (Vector3 Contact, float Highest) Follow(FacingRigs rigs, SceneObject attacker, SceneObject defender, ContactCount entries)
    {
        var head = defender.Find(BoxerBones.Head)!;
        var volume = head.GetComponent<TriggerVolume>()!;
        var gloves = new[] { attacker.Find(BoxerBones.GloveL)!, attacker.Find(BoxerBones.GloveR)! };
        Vector3? contact = null;
        SceneObject? punching = null;
        float highest = float.MinValue;
        for (int i = 0; i < Frames; i++)
        {
            int before = entries.Count;
            rigs.Host.Step();
            var h = volume.ShapeInWorld();
            if (punching is null && entries.Count > before)
                punching = gloves.MinBy(g => Vector3.Distance(g.GetComponent<TriggerVolume>()!.ShapeInWorld().Center, h.Center));
            if (punching is null) continue;
            var s = punching.GetComponent<TriggerVolume>()!.ShapeInWorld();
            var local = head.InverseTransformPoint(s.Center) - BoxerSkeleton.HeadCentre;
            contact ??= local;
            if (Vector3.Distance(s.Center, h.Center) < h.Radius + s.Radius + 0.05f) highest = MathF.Max(highest, local.Y);
        }
        Assert.True(contact.HasValue, "the punch never reached the head");
        return (contact.Value, highest);
    }
}
