using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;

namespace Braxholm.Tests.Game.Scenes;

/// <summary>
/// The referee and the crowd through whole bouts played on the pads: where the referee stands at the bell,
/// that his arm chops once for every number of a count, that the front rows rise for a knockdown, and that
/// the referee on the result stage raises the winner's arm.
/// </summary>
[Collection(GameCollection.Name)]
public class RingLifeTests
{
    [Theory]
    [InlineData(2, 3)]
    [InlineData(5, 1)]
    // The first count of the bout starts on the number the count text was left at, and the opponent gets up
    // on a number as the arm comes down: each number still has its chop.
    [InlineData(5, 11)]
    public void A_bout_seen_through_the_referee_and_the_crowd(int opponent, int seed)
    {
        using var host = FightScene.Open(settings =>
        {
            settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
            settings.SetInt(PrefKeys.Selected_Player, PlayedBout.PlayerBoxer);
            settings.SetInt(PrefKeys.Selected_AI, opponent);
        }, seed: seed);
        var bout = new ScriptedBout(host, BoutScript.Brawler);
        bout.PlayStep();
        var referee = Live<Referee>(host);
        var crowd = Live<CrowdCheer>(host);

        int knockdowns = 0, bellFrames = 0, numbersShown = 0, chops = 0;
        bool wasDown = false, armWasDown = false, numberWasUp = false;
        float downFor = 0f;
        while (!ScriptedBout.ResultShown)
        {
            Assert.True(bout.Steps < ScriptedBout.StepsOf(900f), "no result after 900 s of play");
            bout.PlayStep();
            var words = HUDRoundAnimation.Instance!;
            var head = DownedHead();
            bool down = head is not null;
            if (down && !wasDown) { knockdowns++; downFor = 0f; }
            downFor = down ? downFor + GameClock.StepSeconds : 0f;
            wasDown = down;

            if (words.BellPending && !down && bout.Steps > 60)
            {
                // Standing between the two boxers, just off the line between them.
                bellFrames++;
                var p = referee.Owner.Position;
                float playerZ = BoxerControls.Instance!.Owner.Position.Z, aiZ = AIBoxer.Instance!.Owner.Position.Z;
                Assert.InRange(p.Z, MathF.Min(playerZ, aiZ), MathF.Max(playerZ, aiZ));
                Assert.InRange(MathF.Abs(p.X), 0.2f, 1f);
                Assert.Equal(RefereeDuty.Bell, referee.Duty);
            }
            if (down)
            {
                if (downFor > 0.05f) Assert.Equal(RefereeDuty.Count, referee.Duty); // he sees it the step after

                // By the second number he has walked over and crouches beside the boxer.
                if (words.kocount >= 2)
                    Assert.InRange(Vector2.Distance(Flat(referee.Owner.Position), Flat(head!.Position)), 0.3f, 1.4f);
                if (downFor > 1f) Assert.True(crowd.Excitement > 0.9f, $"the front rows sit at {crowd.Excitement:0.00} through a knockdown");
            }
            // Each number pops up from nothing on the count text; the arm is down only in a chop.
            bool numberUp = words.mtKOCount.Owner.LocalScale.X > 0f;
            if (down && numberUp && !numberWasUp) numbersShown++;
            numberWasUp = numberUp;
            bool armDown = referee.CountingArmDown > 0.99f;
            if (armDown && !armWasDown) chops++;
            armWasDown = armDown;
        }
        Assert.True(bellFrames > 0, "the referee was never seen at a bell");
        Assert.True(knockdowns > 0, "this bout needs a knockdown to show the count");
        Assert.Equal(numbersShown, chops);

        for (int i = 0; i < 30; i++) bout.PlayStep();
        var stage = Live<ResultReferee>(host);
        bool playerWon = ScriptedBout.WinPageShown;
        Assert.Equal(playerWon, stage.RaisesPlayer);
        var winner = host.Require(playerWon ? "PlayerSpawnPos" : "AISpawnPos").Position;
        var loser = host.Require(playerWon ? "AISpawnPos" : "PlayerSpawnPos").Position;
        var hands = new[] { stage.Owner.Find("Pelvis/Torso/ShoulderL/ElbowL/Hand")!, stage.Owner.Find("Pelvis/Torso/ShoulderR/ElbowR/Hand")! };
        var raised = hands[0].Position.Y > hands[1].Position.Y ? hands[0] : hands[1];
        Assert.True(raised.Position.Y > winner.Y + BoxerSkeleton.StandardHeight,
            $"the raised hand is only {raised.Position.Y - winner.Y:0.00} above the stage");
        // The arm he raises leans over to the winner's side of him, not away from the winner.
        Assert.True(Vector2.Distance(Flat(raised.Position), Flat(winner)) < Vector2.Distance(Flat(stage.Owner.Position), Flat(winner)) - 0.1f,
            "the referee's raised arm leans away from the winner");
        Assert.True(Vector3.Distance(stage.Owner.Position, winner) < Vector3.Distance(stage.Owner.Position, loser));
    }

    [Fact]
    public void The_crowd_and_the_referee_allocate_nothing_per_frame()
    {
        using var host = FightScene.Open();
        host.RunSeconds(2.5f); // past the bell: the wave is running and the referee walks to his side
        var crowd = Live<CrowdCheer>(host);
        Assert.True(crowd.WaveRunning);
        host.StepDrawn(30); // past first-time costs

        // Drawn as in the window: the arms are turned for the picture.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepDrawn(30);
        long withThem = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(crowd.WaveRunning);

        // The rest of the fight is measured elsewhere; here only what these two add to the same frames.
        crowd.Enabled = false;
        Live<Referee>(host).Enabled = false;
        before = GC.GetAllocatedBytesForCurrentThread();
        host.StepDrawn(30);
        long without = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(withThem <= without, $"{withThem} B with the crowd and the referee, {without} B without");
    }

    private static T Live<T>(HeadlessHost host) where T : Component =>
        Assert.Single(FightScene.All<T>(host), c => c.Owner.ActiveInHierarchy);

    private static SceneObject? DownedHead()
    {
        if (BoxerControls.Instance!.Player_KO) return BoxerControls.Instance.Owner.Find(BoxerBones.Head);
        if (AIBoxer.Instance!.AI_KO) return AIBoxer.Instance.Owner.Find(BoxerBones.Head);
        return null;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
