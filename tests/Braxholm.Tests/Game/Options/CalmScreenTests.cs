/*
 * Plays page changes, a fight with its pause page and a knockdown on a headless host, and notes by
 * name each watched object that flashed, showed, moved or was caught in mid-scale. Each test
 * builds a game with chosen stored settings, then calls its local Look between steps so that a
 * Watch can sample the screen. Findings only gather in the watch during the run and are judged at
 * the end. A check that a page or game state was really reached goes with them, since an empty set
 * would also come from a game in which nothing happened.
 */
using System.Numerics;
using Braxholm.Game;
using Braxholm.Game.Scenes;
using Braxholm.Platform;
using Braxholm.Tests.Game.Playthrough;
using Braxholm.Tests.Game.Scenes;
using Opt = Braxholm.Game.Options;

namespace Braxholm.Tests.Game.Options;

/// <summary>
/// Reduced motion and no flashes: the frames of a page change and of a fight hold no slide, glitch, pop or
/// flash. Each case is also played with the options as shipped, to show that the same watch does see them.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CalmScreenTests
{
    /// <summary>What moved or flashed, frame by frame, while it watched.</summary>
    private sealed class Watch(HeadlessHost host)
    {
        /// <summary>
        /// Entries are a kind and an object name, such as "flash FadePanel", and the assertions
        /// match that text exactly. Being a set, it keeps one entry however many frames show the
        /// same thing.
        /// </summary>
        public readonly HashSet<string> Seen = new();
        /// <summary>
        /// The first position seen for each name, never updated, so a slow slide adds up instead of
        /// hiding in small steps.
        /// </summary>
        private readonly Dictionary<string, Vector3> _rest = new();

        public void Flash(string name)
        {
            // Only the alpha counts: an active image that is fully transparent is no flash. A name
            // that is not found records nothing.
            if (host.Find(name) is { ActiveInHierarchy: true } obj && obj.GetComponent<Image>()!.Colour.A > 0.001f) Seen.Add("flash " + name);
        }

        public void Shown(string name)
        {
            if (host.Find(name) is { ActiveInHierarchy: true }) Seen.Add("shown " + name);
        }

        /// <summary>A part that moves from where it was first seen, while it is on screen.</summary>
        public void Still(string name)
        {
            if (host.Find(name) is not { ActiveInHierarchy: true } obj) return;
            // TryAdd succeeds on the first sighting, which ends the condition there; later calls
            // measure from that stored place. A part first seen at x = 100 may sit at 100.005, but
            // at 100.02 it is reported.
            if (!_rest.TryAdd(name, obj.LocalPosition) && Vector3.Distance(_rest[name], obj.LocalPosition) > 0.01f) Seen.Add("moved " + name);
        }

        /// <summary>A part that is neither gone nor whole: a pop or a bounce under way.</summary>
        public void Whole(string name)
        {
            // "and" binds tighter than "or", so this reads as between 0.001 and 0.999, or above
            // 1.001. Scales of 0.5 and 1.1 are reported, 0 and 1 are not.
            if (host.Find(name) is { ActiveInHierarchy: true } obj && obj.LocalScale.X is > 0.001f and < 0.999f or > 1.001f)
                Seen.Add("popped " + name);
        }
    }

    /// <summary>
    /// Handed to the fixture as the callback that fills the stored settings; passing null instead
    /// leaves them as shipped.
    /// </summary>
    private static void Calm(StoredSettings s)
    {
        s.SetInt(Opt.ReducedMotion.Key, 1);
        s.SetInt(Opt.FlashStrength.Key, 0);
        s.SetInt(Opt.ShakeStrength.Key, 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_page_change_has_no_slide_glitch_pop_or_flash(bool calm)
    {
        using var game = new SettingsPageFixture(calm ? Calm : null);
        var host = game.Host;
        var watch = new Watch(host);
        void Look()
        {
            watch.Flash("FadePanel");
            watch.Shown("GlitchImage");
            watch.Still("Settings_Header");
            watch.Still("Menu_Header");
            watch.Whole("SettingsBoard");
        }
        // Look runs inside the condition, ahead of the test that may fail early, so the frames on
        // the way to the menu are sampled too.
        host.RunUntil(() => { Look(); return host.Scene?.Name == SceneNames.MenuNew && host.Time > 3; }, 60 * 10);
        for (int i = 0; i < 120; i++) { host.Step(); Look(); }
        var player = new Player(host);
        player.Tap("start");
        for (int i = 0; i < 90; i++) { host.Step(); Look(); }
        player.Tap("settingspage");
        for (int i = 0; i < 90; i++) { host.Step(); Look(); }

        // The first argument is the required subset: further findings are allowed in the shipped
        // run, but these four must be among them.
        if (calm) Assert.Empty(watch.Seen);
        else Assert.Superset(new HashSet<string> { "flash FadePanel", "shown GlitchImage", "moved Settings_Header", "popped SettingsBoard" }, watch.Seen);
        // Shows that the taps did change the page, without which the calm run's empty set would
        // prove nothing.
        Assert.Equal(eMENU_STATE.SettingsPage, StaticVaraiables.mMenuState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fight_and_its_pause_page_have_no_flash_shake_or_slide(bool calm)
    {
        using var fight = new SettingsPageFixture(calm ? Calm : null, scene: SceneNames.Boxing);
        var host = fight.Host;
        host.Step();
        var watch = new Watch(host);
        var shaker = CameraShake.Instance!.Owner;
        // The watch looks objects up by name, so the names are read from the live components.
        var flashLights = FightScene.All<CameraFlash>(host).Select(f => f.FlashLight!.Name).ToArray();
        void Look()
        {
            watch.Flash("HUD_BG");
            watch.Flash("ImpactWash");
            watch.Flash("FadePanel");
            foreach (var light in flashLights) watch.Shown(light);
            watch.Still(shaker.Name);
            watch.Still("PauseButtons");
        }

        var right = new Vector2(960, 300);
        for (int second = 0; second < 8; second++)
        {
            // A cross, then a hook: the heavy punches are the ones that wash the screen and jolt the camera.
            host.Tap(right);
            Look();
            // The swipe runs 160 to the left, from x = 960 to 800, over three frames.
            host.Swipe(right, right + new Vector2(-160, 0), frames: 3);
            Look();
            for (int i = 0; i < 52; i++) { host.Step(); Look(); }
        }
        host.TapWidget("Btn_Pause");
        for (int i = 0; i < 60; i++) { host.Step(); Look(); }
        Assert.Equal(GameManager.GameStates.Paused, GameManager.Instance!.Game_State);

        // The camera, the flash lights and the impact wash are watched but not demanded of the
        // shipped run; the wash has its own test below.
        if (calm) Assert.Empty(watch.Seen);
        else Assert.Superset(new HashSet<string> { "flash HUD_BG", "moved PauseButtons" }, watch.Seen);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void A_knockdown_punch_washes_the_screen_only_as_the_flash_strength_allows(int strength, bool washed)
    {
        using var fight = new SettingsPageFixture(s => s.SetInt(Opt.FlashStrength.Key, strength), scene: SceneNames.Boxing);
        var host = fight.Host;
        host.Step();
        var watch = new Watch(host);
        void Look() => watch.Flash("ImpactWash");
        host.RunUntil(() => GameManager.Instance!.Game_State == GameManager.GameStates.Is_Playing && AIBoxer.Instance is not null, 60 * 10);
        AIBoxer.Instance!.AI_Health = 1f;
        var right = new Vector2(960, 300);
        // The state is checked only before a tap, so the 20 steps after the punch that ends the
        // loop are still sampled for the wash.
        for (int i = 0; i < 60 && GameManager.Instance!.Game_State != GameManager.GameStates.AI_KO; i++)
        {
            host.Tap(right);
            for (int f = 0; f < 20; f++) { host.Step(); Look(); }
        }
        // Needed for the case of strength 0, where a missing wash means something only if the
        // knockdown took place.
        Assert.Equal(GameManager.GameStates.AI_KO, GameManager.Instance!.Game_State);
        Assert.Equal(washed, watch.Seen.Contains("flash ImpactWash"));
    }
}
