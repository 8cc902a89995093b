/*
 * Builds a scene that holds only a StadiumHandler and its variants, then counts which variants are
 * active. Every variant starts inactive, so whatever is active after the single step in Arena was
 * chosen by the handler.
 */
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Tests.Game.Match;

[Collection(GameCollection.Name)]
public sealed class StadiumHandlerTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The same seed repeats the same
    /// choice.
    /// </summary>
    private static (HeadlessHost Host, SceneObject[] Stadiums, SceneObject[] Rings) Arena(int seed, int stadiums, int rings)
    {
        var host = new HeadlessHost(new TestGame("Arena").With("Arena", scene =>
        {
            var handler = scene.CreateObject("Arena").Add<StadiumHandler>();
            for (int i = 0; i < stadiums; i++) handler.Stadiums.Add(Inactive(scene, "Stadium" + i));
            for (int i = 0; i < rings; i++) handler.Rings.Add(Inactive(scene, "Ring" + i));
        }), new HeadlessOptions { Scene = "Arena", Seed = seed });
        host.Step();
        var handler = host.Component<StadiumHandler>()!;
        return (host, handler.Stadiums.ToArray(), handler.Rings.ToArray());
    }

    private static SceneObject Inactive(Scene scene, string name)
    {
        var obj = scene.CreateObject(name);
        obj.SetActive(false);
        return obj;
    }

    [Fact]
    public void Each_bout_gets_exactly_one_arena_and_one_ring_and_over_many_bouts_every_variant_comes_up()
    {
        var stadiumSeen = new bool[3];
        var ringSeen = new bool[2];
        // The seeds are fixed, so the test passes or fails the same way on each run. Assert.Single
        // comes before FindIndex, which would otherwise return -1 and index outside the array.
        for (int seed = 1; seed <= 40; seed++)
        {
            var (host, stadiums, rings) = Arena(seed, 3, 2);
            using (host)
            {
                Assert.Single(stadiums, s => s.ActiveSelf);
                Assert.Single(rings, r => r.ActiveSelf);
                stadiumSeen[Array.FindIndex(stadiums, s => s.ActiveSelf)] = true;
                ringSeen[Array.FindIndex(rings, r => r.ActiveSelf)] = true;
            }
        }
        Assert.All(stadiumSeen, Assert.True);
        Assert.All(ringSeen, Assert.True);
    }

    /// <summary>
    /// An empty ring list must neither throw nor keep the stadium from being chosen.
    /// </summary>
    [Fact]
    public void A_scene_without_ring_variants_still_gets_its_arena()
    {
        var (host, stadiums, _) = Arena(7, 2, 0);
        using (host) Assert.Single(stadiums, s => s.ActiveSelf);
    }
}
