/*
 * Compares the cached WorldMatrix and Rotation of scene objects with figures recomputed by walking
 * up the Parent links from the local poses. One seeded Random shapes the tree and picks each
 * operation, so a failing seed can be replayed. After each operation one object, drawn afresh, is
 * checked, so a cached value may sit through several changes before it is compared.
 */
using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Tests.Platform.Core;

// World matrices and rotations are kept from step to step and marked stale when something above changes.
// A long mixed run of poses, reads, reparenting and destruction against the same figures worked out from
// scratch: a mark that misses an object shows as a stale world pose.
public class WorldMatrixCacheTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Cached_world_poses_match_poses_worked_out_from_scratch(int seed)
    {
        var world = TestWorlds.WithEmptyScene();
        var random = new Random(seed);
        var objects = new List<SceneObject> { world.CreateObject("Root") };
        // The parent is drawn from the objects made so far, so the twelve start as one tree under
        // Root, with no cycles.
        for (int i = 1; i < 12; i++) objects.Add(world.CreateObject("O" + i, objects[random.Next(objects.Count)]));

        for (int op = 0; op < 3000; op++)
        {
            var o = objects[random.Next(objects.Count)];
            switch (random.Next(8))
            {
                case 0: o.LocalPosition = new Vector3(Next(random), Next(random), Next(random)) * 3f; break;
                case 1: o.LocalRotation = Rotations.Euler(Next(random) * 180f, Next(random) * 180f, Next(random) * 180f); break;
                case 2: o.LocalScale = new Vector3(1f + Next(random) * 0.5f, 1f, 1f + Next(random) * 0.5f); break;
                case 3: Reparent(o, objects, random); break;
                // Only a childless object is destroyed, so no object left in the list loses its
                // parent this way. It leaves the list before the new parent is drawn, which
                // therefore cannot be the destroyed one.
                case 4 when objects.Count > 4 && o.ChildCount == 0:
                    world.Destroy(o);
                    objects.Remove(o);
                    objects.Add(world.CreateObject("New" + op, objects[random.Next(objects.Count)]));
                    break;
                default: _ = o.WorldMatrix; break; // a read, as a trigger test or the camera makes
            }
            var read = objects[random.Next(objects.Count)];
            AssertNear(FromScratch(read), read.WorldMatrix, $"world matrix of {read.Name} after operation {op}");
            AssertNear(RotationFromScratch(read), read.Rotation, $"world rotation of {read.Name} after operation {op}");
        }
    }

    private static void Reparent(SceneObject o, List<SceneObject> objects, Random random)
    {
        // Attaching an object to itself or to something below it would close a loop and
        // FromScratch would never end, so such a draw detaches it instead. The check uses the
        // local values left by SetParent, so it holds for either keepWorldPose.
        var to = objects[random.Next(objects.Count)];
        if (to == o || to.IsChildOf(o)) o.SetParent(null, keepWorldPose: random.Next(2) == 0);
        else o.SetParent(to, keepWorldPose: random.Next(2) == 0);
    }

    private static Matrix4x4 FromScratch(SceneObject o)
    {
        // System.Numerics transforms row vectors, so the leftmost factor acts first: scale,
        // rotation, translation, then the parent's matrix on the right.
        var local = Matrix4x4.CreateScale(o.LocalScale) * Matrix4x4.CreateFromQuaternion(o.LocalRotation) * Matrix4x4.CreateTranslation(o.LocalPosition);
        return o.Parent is null ? local : local * FromScratch(o.Parent);
    }

    /// <summary>
    /// Quaternion products run the other way round from the matrices: the right-hand factor acts
    /// first. Scale plays no part here.
    /// </summary>
    private static Quaternion RotationFromScratch(SceneObject o) =>
        o.Parent is null ? o.LocalRotation : Quaternion.Normalize(RotationFromScratch(o.Parent) * o.LocalRotation);

    /// <summary>
    /// From -1 up to but not including 1, so the random scales stay between 0.5 and 1.5 and never
    /// reach zero.
    /// </summary>
    private static float Next(Random random) => (float)(random.NextDouble() * 2 - 1);

    private static void AssertNear(Matrix4x4 expected, Matrix4x4 actual, string what)
    {
        // The tolerance grows with the expected element: 0.001 at 0, 0.01 at 9.
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.True(MathF.Abs(expected[r, c] - actual[r, c]) <= 1e-3f * (1f + MathF.Abs(expected[r, c])), $"{what}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The dot
    /// product is the cosine of half the angle between the two, so about 1.6 degrees of difference
    /// passes.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual, string what) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) >= 1f - 1e-4f, $"{what}: expected {expected}, got {actual}");
}
