using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Animation;

// A frozen clip blends between rotation keys with the angle of each pair worked out beforehand. Bouts are
// told apart by every bit of a pose (a glove's place decides whether a punch lands), so the blend must come
// out exactly as the plain slerp does, not merely close to it.
public class RotationBlendTests
{
    public static TheoryData<Quaternion, Quaternion> Pairs()
    {
        var data = new TheoryData<Quaternion, Quaternion>
        {
            { Quaternion.Identity, Quaternion.Identity },
            // the far side of the sphere: the blend turns the short way
            { Quaternion.Identity, Quaternion.Negate(Rotations.Euler(new Vector3(0f, 40f, 0f))) },
            // so nearly the same that the blend is linear
            { Rotations.Euler(new Vector3(10f, 20f, 30f)), Rotations.Euler(new Vector3(10f, 20f, 30.03f)) },
            { Rotations.Euler(new Vector3(0f, 0f, 0f)), Rotations.Euler(new Vector3(0f, 179.9f, 0f)) },
            { Rotations.Euler(new Vector3(-35f, 12f, 80f)), Rotations.Euler(new Vector3(60f, -140f, 5f)) },
        };
        var random = new Random(16);
        for (int i = 0; i < 40; i++) data.Add(RandomTurn(random), RandomTurn(random));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_frozen_track_samples_a_rotation_to_the_bit_as_a_plain_slerp_would(Quaternion from, Quaternion to)
    {
        var clip = new AnimationClip("Turn", 1f);
        var track = clip.Bone("Arm").Rotation(0f, from).Rotation(1f, to);
        var definition = new AnimatorDefinition("Arm").State("Turn", clip);
        _ = new AnimationController(definition); // a controller's definition freezes its clips

        // The keys as the track stores them (normalised when added).
        var a = track.SampleRotation(0f);
        var b = track.SampleRotation(1f);
        for (int step = 1; step < 200; step++)
        {
            float amount = step / 200f;
            var expected = Quaternion.Slerp(a, b, amount);
            var sampled = track.SampleRotation(amount);
            Assert.True(SameBits(expected, sampled), $"at {amount}: slerp {expected}, sampled {sampled}");
        }
    }

    [Fact]
    public void A_track_sampled_before_its_clip_is_frozen_blends_the_same()
    {
        var from = Rotations.Euler(new Vector3(5f, 70f, -20f));
        var to = Rotations.Euler(new Vector3(-30f, 10f, 45f));
        var open = new AnimationClip("Open", 1f).Bone("Arm").Rotation(0f, from).Rotation(1f, to);
        var clip = new AnimationClip("Frozen", 1f);
        var frozen = clip.Bone("Arm").Rotation(0f, from).Rotation(1f, to);
        _ = new AnimationController(new AnimatorDefinition("Arm").State("Turn", clip));

        for (int step = 0; step <= 50; step++)
            Assert.True(SameBits(open.SampleRotation(step / 50f), frozen.SampleRotation(step / 50f)));
    }

    private static Quaternion RandomTurn(Random random) =>
        Quaternion.Normalize(new Quaternion(Next(random), Next(random), Next(random), Next(random)));

    private static float Next(Random random) => (float)(random.NextDouble() * 2 - 1);

    private static bool SameBits(Quaternion x, Quaternion y) =>
        BitConverter.SingleToInt32Bits(x.X) == BitConverter.SingleToInt32Bits(y.X)
        && BitConverter.SingleToInt32Bits(x.Y) == BitConverter.SingleToInt32Bits(y.Y)
        && BitConverter.SingleToInt32Bits(x.Z) == BitConverter.SingleToInt32Bits(y.Z)
        && BitConverter.SingleToInt32Bits(x.W) == BitConverter.SingleToInt32Bits(y.W);
}
