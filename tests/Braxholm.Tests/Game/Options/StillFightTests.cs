/*
 * Plays scripted bouts step by step, notes each visual jolt as a short text, and compares calm
 * bouts with shipped ones. Open prepares a seeded game, and Watch plays the script and lets a
 * FightWatch look after each step until the result or an early stop. The tests then read two sets:
 * Seen for motions and flashes, Shown for things that appeared at all. The watch compares each
 * frame with the one before, so Look must run once per step, without gaps. The shipped bout is the
 * control: without it, an empty Seen could just mean that the watch is blind.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;
using Braxholm.Tests.Game.Bouts;
using Braxholm.Tests.Game.Scenes;
using Opt = Braxholm.Game.Options;

namespace Braxholm.Tests.Game.Options;

/// <summary>
/// Reduced motion and no flashes through a whole scripted bout, every frame watched: its round words, hit
/// popups, count, head snaps, freezes, camera jolts, flashes and knockout replay. The same bout is played
/// with the options as shipped, to show that the watch sees all of it there, and that the calm bout is the
/// same bout.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class StillFightTests
{
    /// <summary>
    /// Looked up by name in each frame without a null check, so each must exist in the fight scene,
    /// even while hidden.
    /// </summary>
    private static readonly string[] Pops = ["RoundText", "FightText", "FinalRoundText", "RoundFinishedText", "KOCount", "PlayerHit", "AIHit", "BlockedText"];

    /// <summary>The options as a player leaves them on the settings page, before he starts the bout.</summary>
    private static void Calm(World world)
    {
        // Works on a live world, so it can be used before the bout loads or in the middle of one.
        var options = PlayerOptions.Of(world);
        options.Set(Opt.ReducedMotion, 1);
        options.Set(Opt.FlashStrength, 0);
    }

    /// <summary>What grew, shrank, snapped, froze, shook or flashed on screen, frame by frame.</summary>
    private sealed class FightWatch
    {
        /// <summary>
        /// Holds fixed labels such as "popped KOCount", once each however many frames repeat them.
        /// Tests match the exact text, so a label changed here alone would let a DoesNotContain
        /// pass without checking anything.
        /// </summary>
        public readonly HashSet<string> Seen = new();
        /// <summary>The pop-ups that were on screen at some frame, popping or not.</summary>
        public readonly HashSet<string> Shown = new();
        private readonly HeadlessHost _host;
        /// <summary>
        /// Last frame's values by object name; growth and blinking can only be judged against them.
        /// </summary>
        private readonly Dictionary<string, Vector3> _scales = new();
        private readonly Dictionary<string, float> _alphas = new();
        private readonly SceneObject _shaker, _replayCamera;
        private readonly ReplayPlayer _replay;
        private readonly SceneObject[] _heads;
        private readonly string[] _cameraFlashes;
        private Vector3 _shakerRest, _replayAt;
        private ReplayPlayer.Phase _replayPhase;

        /// <summary>
        /// Needs the fight scene running, since it reads the boxers, shaker and recorder through
        /// their instances. The shaker's position at this moment becomes the rest point, so the
        /// camera must not be shaking yet.
        /// </summary>
        public FightWatch(HeadlessHost host)
        {
            _host = host;
            _shaker = CameraShake.Instance!.Owner;
            _shakerRest = _shaker.LocalPosition;
            var recorder = ReplayRecorder.Instance!;
            _replay = recorder.Player;
            _replayCamera = recorder.ReplayCamera!.Owner;
            _heads = [BoxerBones.HeadOf(BoxerControls.Instance!.Owner)!, BoxerBones.HeadOf(AIBoxer.Instance!.Owner)!];
            _cameraFlashes = FightScene.All<CameraFlash>(host).Select(f => f.FlashLight!.Name).ToArray();
        }

        public void Look()
        {
            foreach (var name in Pops) Pop(name);
            Blink("KO_Target");
            Blink("KO_Decoy");
            // A head drawn with any turn of its own, in even one frame, counts as a snap.
            foreach (var head in _heads)
                if (head.DrawnTurn != Quaternion.Identity) Seen.Add("snapped head");
            if (_host.World.Picture.IsHeld) Seen.Add("froze the picture");
            // Measured from the rest point, not from the last frame, so a camera held off centre
            // counts too.
            if (Vector3.Distance(_shaker.LocalPosition, _shakerRest) > 0.001f) Seen.Add("shook the camera");

            Lit("HUD_BG");
            Lit("ImpactWash");
            Lit("FadePanel");
            foreach (var ball in (string[])["ImpactFlash", "BlockSpark"])
                if (_host.Find(ball)?.GetComponent<ShapeRenderer>() is { Enabled: true }) Seen.Add("flash " + ball);
            // These lights are judged by whether they are active at all, not by brightness.
            foreach (var light in _cameraFlashes)
                if (_host.Find(light) is { ActiveInHierarchy: true }) Seen.Add("flash " + light);

            if (_replay.Playing)
            {
                // The camera is compared only within one phase, since a new phase may place it
                // elsewhere and a cut is not a shake. The first frame of a replay just records,
                // because the phase was reset to Idle while nothing played.
                if (_replay.Now == _replayPhase && Vector3.Distance(_replayCamera.Position, _replayAt) > 0.0001f) Seen.Add("shook the replay");
                _replayPhase = _replay.Now;
                _replayAt = _replayCamera.Position;
                Alpha("ReplayLight", out float light, out bool changed);
                if (changed) Seen.Add("blinked the replay light");
                if (_host.Find("ReplayFade")!.GetComponent<Image>()!.Colour.A > 0.01f) Seen.Add("faded the replay");
            }
            else _replayPhase = ReplayPlayer.Phase.Idle;
        }

        /// <summary>A word that grows or shrinks while it is on screen.</summary>
        private void Pop(string name)
        {
            // A hidden word counts as scale zero, and a change counts only if the word was visible
            // in both frames. Going from 0 to 1 is an appearance, not a pop; going from 1 to 1.2
            // is a pop. Only the X scale is compared.
            var obj = _host.Find(name)!;
            var scale = obj.ActiveInHierarchy ? obj.LocalScale : Vector3.Zero;
            bool shown = scale.X > 0.001f;
            if (shown) Shown.Add(name);
            if (shown && _scales.TryGetValue(name, out var was) && was.X > 0.001f && MathF.Abs(was.X - scale.X) > 0.0001f) Seen.Add("popped " + name);
            _scales[name] = scale;
        }

        /// <summary>A picture that is there at full strength the first frame it shows.</summary>
        private void Blink(string name)
        {
            var obj = _host.Find(name)!;
            float alpha = obj.ActiveInHierarchy ? obj.GetComponent<Image>()!.Colour.A : 0f;
            if (alpha > 0f) Shown.Add(name);
            // Needs a jump from under 0.01 to over 0.99 in a single frame. A picture never seen
            // before reads as 0, so 0 then 1 is a blink, while 0, 0.5, 1 is a fade.
            if (alpha > 0.99f && _alphas.GetValueOrDefault(name) < 0.01f) Seen.Add("blinked " + name);
            _alphas[name] = alpha;
        }

        private void Lit(string name)
        {
            // A missing or inactive object simply counts as dark here.
            if (_host.Find(name) is { ActiveInHierarchy: true } obj && obj.GetComponent<Image>()!.Colour.A > 0.001f) Seen.Add("flash " + name);
        }

        private void Alpha(string name, out float alpha, out bool changed)
        {
            alpha = _host.Find(name)!.GetComponent<Image>()!.Colour.A;
            // The first reading has nothing to be compared with, so it reports no change.
            changed = _alphas.TryGetValue(name, out float was) && MathF.Abs(was - alpha) > 0.001f;
            _alphas[name] = alpha;
        }
    }

    private static HeadlessHost Open(bool calm, int seed)
    {
        // Starts in an empty scene so that the settings below, and the calm options, are in place
        // before the ring loads and reads them.
        var host = new HeadlessHost(new TestGame("Empty").With("Empty", _ => { }), new HeadlessOptions { Seed = seed });
        var settings = host.Settings;
        settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
        settings.SetInt(PrefKeys.GloveDetails(PlayedBout.PlayerBoxer), 3);
        settings.SetInt(PrefKeys.Selected_Player, PlayedBout.PlayerBoxer);
        settings.SetInt(PrefKeys.Selected_AI, 0);
        if (calm) Calm(host.World);
        Assert.True(host.World.Scenes.Load("Boxing"));
        return host;
    }

    /// <summary>
    /// The host is disposed on return, so callers may use only what the watch and the bout have
    /// recorded. The optional condition ends the bout early, before any result.
    /// </summary>
    private static (FightWatch Watch, ScriptedBout Bout) Watch(bool calm, BoutScript? script = null, int seed = 5,
        Func<bool>? until = null)
    {
        // Down once and counted out, in the best kit: the knockout is replayed as shipped.
        using var host = Open(calm, seed);
        var bout = new ScriptedBout(host, script ?? BoutScript.Brawler);
        // One step is played first so that the scene's instances exist when the watch asks for
        // them.
        bout.PlayStep();
        var watch = new FightWatch(host);
        while (!ScriptedBout.ResultShown && until?.Invoke() != true)
        {
            // Stops a bout that never reaches a result from looping for ever.
            Assert.True(bout.Steps < ScriptedBout.StepsOf(900f), "no result");
            bout.PlayStep();
            watch.Look();
        }
        return (watch, bout);
    }

    [Fact]
    public void A_calm_bout_has_no_pop_snap_freeze_shake_or_flash_and_is_the_same_bout()
    {
        var (shippedWatch, plain) = Watch(calm: false);
        var (calmWatch, still) = Watch(calm: true);
        var (shipped, calm) = (shippedWatch.Seen, calmWatch.Seen);
        var words = new HashSet<string> { "RoundText", "FightText", "KOCount", "PlayerHit", "AIHit" };
        // Assert.Superset takes the smaller set first. The words must appear in both bouts;
        // otherwise the calm one could pass simply by hiding them.
        Assert.Superset(words, shippedWatch.Shown);
        Assert.Superset(words, calmWatch.Shown);

        Assert.Superset(new HashSet<string>
        {
            "popped RoundText", "popped FightText", "popped KOCount", "popped PlayerHit", "popped AIHit",
            "snapped head", "froze the picture", "shook the camera", "flash HUD_BG", "flash ImpactFlash",
            "shook the replay", "blinked the replay light",
        }, shipped);
        Assert.DoesNotContain("faded the replay", shipped);
        // Under reduced motion the replay's angles come up out of black instead of cutting in.
        Assert.Equal(new HashSet<string> { "faded the replay" }, calm);

        // Without a replay in the calm bout, the absence of replay shake and blinking would prove
        // nothing.
        Assert.True(still.HeldSteps > 300, "the knockout was replayed");
        // Seed and script are the same, so ledger, step counts and trace must match exactly: the
        // options may change what is drawn but not how the bout goes.
        Assert.Equal(plain.Ledger.ToString(), still.Ledger.ToString());
        Assert.Equal(plain.Steps, still.Steps);
        Assert.Equal(plain.HeldSteps, still.HeldSteps);
        Assert.Equal(plain.Trace, still.Trace);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blocked_punch_s_word_fades_in_and_out_where_it_stands_and_its_spark_follows_the_flash_strength(bool calm)
    {
        // A guarded opponent: punches meet his gloves from the first rounds on.
        int blocks = 0;
        bool wasShowing = false;
        var (watch, _) = Watch(calm, BoutScript.Cautious, seed: 2, until: () =>
        {
            bool showing = FightImpacts.Instance!.BlockCue!.Showing;
            // Counts the moments the cue turns on, not the frames it stays on: off, on, on, off,
            // on makes two blocks.
            if (showing && !wasShowing) blocks++;
            wasShowing = showing;
            // Waits for the third word to go away as well, so its fading out is watched, not just
            // its coming in.
            return blocks >= 3 && !showing;
        });
        Assert.Contains("BlockedText", watch.Shown);
        if (calm)
        {
            Assert.DoesNotContain("popped BlockedText", watch.Seen);
            Assert.DoesNotContain("flash BlockSpark", watch.Seen);
        }
        else Assert.Superset(new HashSet<string> { "popped BlockedText", "flash BlockSpark" }, watch.Seen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_get_up_game_fades_its_pictures_in_and_they_can_be_tapped_as_long(bool calm)
    {
        using var host = QuietRing.Open(boxer: 0, opponent: 4, seed: 3);
        // Set mid-bout, as from the pause page's settings: it holds from the next pop on.
        if (calm) Calm(host.World);
        var watch = new FightWatch(host);
        var player = BoxerControls.Instance!;
        // Leaves so little health that a single cross puts the player down.
        player.Player_Health = 5f;
        QuietRing.OpponentThrows(host, AIBoxer.Instance!, AIStates.Cross);
        Assert.True(player.Player_KO, "the cross did not put the player down");

        var hud = UI_Handler.Instance!;
        // The watch looks inside the condition, so frames that pass while waiting are covered too.
        Assert.True(host.RunUntil(() => { watch.Look(); return hud.KO_UI.ActiveInHierarchy; }, 60 * 4), "the get-up game never opened");
        var target = KO_Getup.Instance!.Img[1];
        // Also stops if the get-up game closes, and the check after it tells that apart from a
        // target coming up.
        Assert.True(host.RunUntil(() => { watch.Look(); return target.ActiveSelf || !hud.KO_UI.ActiveSelf; }, 60 * 7) && target.ActiveSelf,
            "no target came up");
        // A human's pause, then a held press where it shows.
        for (int i = 0; i < 18; i++) { host.Step(); watch.Look(); }
        // The target must outlast the 18 steps of reaction time, in a calm bout as in a shipped
        // one, or fading in would cost the player his chance.
        Assert.True(target.ActiveSelf);
        host.PointerDown(host.ScreenPoint("KO_Target"));
        for (int i = 0; i < 5; i++) { host.Step(); watch.Look(); }
        host.PointerUp();
        host.Step();
        // One hit on the target fills half the slider, which shows that the press counted.
        Assert.Equal(0.5f, hud.KO_Slider.Value);
        // Keeps watching after the tap so that later pictures and the rest of the count are judged
        // as well.
        for (int i = 0; i < 60 * 8; i++) { host.Step(); watch.Look(); }

        Assert.Contains("KO_Target", watch.Shown);
        Assert.Contains("KOCount", watch.Shown);
        if (calm)
        {
            Assert.DoesNotContain("blinked KO_Target", watch.Seen);
            Assert.DoesNotContain("blinked KO_Decoy", watch.Seen);
            // The decoy is not required here; only the calm case says anything about it.
            Assert.DoesNotContain("popped KOCount", watch.Seen);
        }
        else Assert.Superset(new HashSet<string> { "blinked KO_Target", "popped KOCount" }, watch.Seen);
    }
}
