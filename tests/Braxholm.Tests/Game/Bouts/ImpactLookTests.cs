/*
 * Checks the drawn side of punches by stepping scripted bouts and reading the picture, marks,
 * captions and shape fades after each step. Each test calls Open first, which fills the host and
 * bout fields the helpers and loops rely on, and Dispose closes the host afterwards. Events are
 * found by comparing a counter or flag with its value from the previous step. Loops are bounded by
 * a step count, so a bout that stalls ends in a failed assertion or an incomplete tally.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Scenes;

namespace Braxholm.Tests.Game.Bouts;

/// <summary>
/// What a player sees of punches in bouts played through the pads: the freeze and snap of a landed punch,
/// the block's cue, the face that a bout marks, the popups that say whose hit it was, and his own boxer
/// thinning out in front of the opponent.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ImpactLookTests : IDisposable
{
    /// <summary>
    /// Both fields are set by Open rather than a constructor, because each test picks its own
    /// script and seed; xUnit makes a new instance for each test, so no bout is shared.
    /// </summary>
    private HeadlessHost _host = null!;
    private ScriptedBout _bout = null!;

    /// <summary>A quick bout against the first opponent, one step in, so every fight component is live.</summary>
    private void Open(BoutScript script, int seed)
    {
        _host = FightScene.Open(settings =>
        {
            settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
            settings.SetInt(PrefKeys.Selected_Player, PlayedBout.PlayerBoxer);
            settings.SetInt(PrefKeys.Selected_AI, 0);
        }, seed: seed);
        _bout = new ScriptedBout(_host, script);
        _bout.PlayStep();
    }

    /// <summary>
    /// The null check covers a test that failed before Open had assigned the host.
    /// </summary>
    public void Dispose() => _host?.Dispose();

    private static DamageMarks MarksOf(Component boxer) => boxer.Owner.GetComponent<DamageMarks>()!;
    private static SceneObject OpponentHead => BoxerBones.HeadOf(AIBoxer.Instance!.Owner)!;

    /// <summary>
    /// Angle between the bone's rotation in the stepped world and in the drawn one. It is near zero
    /// when the picture shows the bone as the fight has it, and grows with a snap that exists only
    /// in the picture.
    /// </summary>
    private static float DrawnDegrees(SceneObject bone)
    {
        Matrix4x4.Decompose(bone.WorldMatrix, out _, out var stepped, out _);
        Matrix4x4.Decompose(bone.DrawnWorldMatrix, out _, out var drawn, out _);
        return Rotations.Angle(stepped, drawn);
    }

    [Fact]
    public void A_landed_punch_freezes_the_picture_by_its_weight_and_snaps_the_head_only_in_the_picture()
    {
        Open(BoutScript.Brawler, 4);
        var holds = new SortedSet<int>();
        var hits = new List<long>();
        var snapped = new List<float>();
        var settled = new List<float>();
        int taken = 0;
        while (!ScriptedBout.ResultShown && _bout.Steps < ScriptedBout.StepsOf(900f))
        {
            _bout.PlayStep();
            var marks = MarksOf(AIBoxer.Instance!);
            // A rise in the mark count is what tells that a punch landed during the step just
            // played.
            if (marks.Taken > taken)
            {
                taken = marks.Taken;
                hits.Add(_bout.Steps);
                // Must be read in the landing step itself, before further steps use the hold up.
                holds.Add(_host.World.Picture.FramesLeft);
            }
            // A few steps after a punch, and long after one when no other followed.
            if (hits.Count > 0 && _bout.Steps == hits[^1] + 3) snapped.Add(DrawnDegrees(OpponentHead));
            // Measured from the latest hit only. With hits at steps 100 and 120, the snap is
            // sampled at 103 and 123, but the settled pose only at 160, since by step 140 the
            // latest hit is the one at 120.
            if (hits.Count > 0 && _bout.Steps == hits[^1] + 40) settled.Add(DrawnDegrees(OpponentHead));
        }

        Assert.True(hits.Count >= 6, $"{hits.Count} punches landed");
        // Straights 2 frames, hooks 3, uppercuts, overhands and knockdowns 4.
        Assert.Equal(new SortedSet<int> { 2, 3, 4 }, holds);
        Assert.All(snapped, degrees => Assert.InRange(degrees, 5f, 60f));
        Assert.All(settled, degrees => Assert.InRange(degrees, 0f, 0.5f));
        // Assert.All passes on an empty list, so this proves that some punch was followed by 40
        // quiet steps.
        Assert.NotEmpty(settled);
    }

    [Fact]
    public void A_blocked_punch_says_BLOCKED_freezes_briefly_and_costs_nothing()
    {
        Open(BoutScript.Cautious, 2);
        var cue = FightImpacts.Instance!.BlockCue!;
        int blocks = 0;
        bool wasShowing = false;
        float health = 100f;
        while (blocks < 3 && _bout.Steps < ScriptedBout.StepsOf(120f))
        {
            // Taken before the step, so the comparison below spans exactly the step in which the
            // block happened.
            health = BoxerControls.Instance!.Player_Health;
            _bout.PlayStep();
            bool showing = cue.Showing;
            // Only the change from hidden to showing counts, so a cue that stays up for many steps
            // is one block.
            if (showing && !wasShowing)
            {
                blocks++;
                Assert.Equal(health, BoxerControls.Instance!.Player_Health);
                Assert.Equal(HitStop.BlockFrames, _host.World.Picture.FramesLeft);
                Assert.Equal("BLOCKED", cue.Label!.Value);
                Assert.True(cue.Spark!.IsVisible, "a spark where the gloves met");
            }
            wasShowing = showing;
        }
        Assert.Equal(3, blocks);
        // Steps on through the pop time after the third block, since the word's scale is still
        // changing when the cue first appears.
        for (int i = 0; i < ScriptedBout.StepsOf(BlockedCue.PopSeconds); i++) _bout.PlayStep();
        Assert.True(cue.Label!.Owner.LocalScale.X > 0.5f, "the word is up and readable");
    }

    [Fact]
    public void The_face_marks_build_up_over_the_bout_and_each_popup_says_whose_hit_it_was()
    {
        Open(BoutScript.Brawler, 4);
        var playerCaptions = new HashSet<string>();
        var opponentCaptions = new HashSet<string>();
        var captions = FightImpacts.Instance!.Captions!;
        var opponentMarks = MarksOf(AIBoxer.Instance!);
        var swellingSizes = new List<float>();
        int seenTaken = 0;
        while (!ScriptedBout.ResultShown && _bout.Steps < ScriptedBout.StepsOf(900f))
        {
            _bout.PlayStep();
            var announcer = HUDRoundAnimation.Instance!;
            // A caption is collected only while its popup is more than half size, so text left on
            // a hidden popup is ignored.
            if (announcer.PlayerHit.Owner.LocalScale.X > 0.5f) playerCaptions.Add(captions.Player!.Value);
            if (announcer.AIHit.Owner.LocalScale.X > 0.5f) opponentCaptions.Add(captions.Opponent!.Value);
            if (opponentMarks.Taken != seenTaken)
            {
                seenTaken = opponentMarks.Taken;
                // Both sides are added together, so growth shows whichever side of the face a
                // punch marks.
                swellingSizes.Add(opponentMarks.SwellingLeft!.Owner.LocalScale.X + opponentMarks.SwellingRight!.Owner.LocalScale.X);
            }
            if (opponentMarks.Taken < DamageMarks.CutOpens) Assert.False(opponentMarks.Cut!.IsVisible, "no cut before the sixth punch");
        }

        Assert.Equal(new HashSet<string> { HitPopupCaptions.PlayerCaption }, playerCaptions);
        Assert.Equal(new HashSet<string> { UI_Handler.Instance!.AI_Name.Value }, opponentCaptions);
        // Without this, an empty name would satisfy the caption comparison above.
        Assert.NotEqual("", UI_Handler.Instance!.AI_Name.Value);

        // A lower bound: the marks may count more hits than the ledger, but not fewer.
        Assert.True(opponentMarks.Taken >= _bout.Ledger.Given, "every landed punch marks the face");
        Assert.True(opponentMarks.Cut!.IsVisible, "the cut is open by the end");
        // The swelling only ever grows.
        for (int i = 1; i < swellingSizes.Count; i++) Assert.True(swellingSizes[i] >= swellingSizes[i - 1]);
        // The loop above would also accept a swelling that never changed; this demands real
        // growth.
        Assert.True(swellingSizes[^1] > swellingSizes[0]);
        var playerMarks = MarksOf(BoxerControls.Instance!);
        Assert.True(playerMarks.Taken >= _bout.Ledger.Taken);
    }

    [Fact]
    public void The_players_boxer_thins_out_only_between_the_ring_camera_and_the_opponent()
    {
        Open(BoutScript.Brawler, 4);
        var player = new List<ShapeRenderer>();
        var opponent = new List<ShapeRenderer>();
        while (GameManager.Instance!.Game_State != GameManager.GameStates.Is_Playing) _bout.PlayStep();
        _bout.PlayStep();
        // The fade is only drawn: it is there once a picture is asked for.
        _host.PreparePicture();
        // The shapes are gathered once and the same lists are checked again throughout the bout.
        BoxerControls.Instance!.Owner.GetComponentsInChildren(player);
        AIBoxer.Instance!.Owner.GetComponentsInChildren(opponent);

        Assert.Contains(player, s => s.Fade < 0.5f);
        Assert.All(opponent, s => Assert.Equal(1f, s.Fade));
        // Shapes under the left foot stay solid even while others on the same boxer are faded.
        var boots = BoxerControls.Instance!.Owner.Find(BoxerBones.FootL)!;
        Assert.All(player.Where(s => s.Owner.IsChildOf(boots)), s => Assert.Equal(1f, s.Fade));

        // With the opponent down the knockdown camera draws: the player is solid again.
        bool sawKnockdownCamera = false;
        while (!ScriptedBout.ResultShown && _bout.Steps < ScriptedBout.StepsOf(900f))
        {
            _bout.PlayStep();
            _host.PreparePicture();
            // Any camera other than the main one counts as the knockdown camera.
            if (_host.World.Cameras.Drawing != GameManager.Instance!.MainCam!.GetComponent<Camera>())
            {
                sawKnockdownCamera = true;
                Assert.All(player, s => Assert.Equal(1f, s.Fade));
            }
        }
        // Shows that the solid check inside the loop ran at least once.
        Assert.True(sawKnockdownCamera);
    }
}
