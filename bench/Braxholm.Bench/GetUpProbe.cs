using System.Numerics;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Bench;

/// <summary>
/// How often a quick player gets up. Real fights, headless: the player stands in his guard at 5 health, so
/// the opponent's next punch puts him down; in the get-up game he taps every target he sees, through the
/// pointer where it showed, 0.2 to 0.3 s after it showed, holding each press for 0.05 to 0.1 s, and never
/// touches the decoy. After a get-up he is put back at 5 health for the next knockdown; after a count-out a
/// new bout starts. Prints the share of knockdowns that ended in a get-up.
/// </summary>
public static class GetUpProbe
{
    public static void Run(int knockdowns, double fastest = 0.2, double slowest = 0.3)
    {
        int down = 0, up = 0, bouts = 0;
        var taps = new List<int>();
        while (down < knockdowns)
        {
            var (d, u) = PlayBout(seed: 100 + bouts, knockdowns - down, taps, fastest, slowest);
            down += d;
            up += u;
            bouts++;
        }
        double meanTaps = taps.Count == 0 ? 0 : taps.Average();
        Console.WriteLine($"reaction {fastest:0.00}-{slowest:0.00} s: {down} knockdowns in {bouts} bouts: {up} get-ups ({up / (double)down:P1}); targets tapped per knockdown {meanTaps:0.00}");
    }

    private static (int Down, int Up) PlayBout(int seed, int most, List<int> taps, double fastest, double slowest)
    {
        string folder = Path.Combine(Path.GetTempPath(), "braxholm-getup-" + Guid.NewGuid().ToString("N"));
        var world = new World(new WorldOptions { SettingsFolder = folder, Seed = seed });
        new BraxholmGame().Install(world);
        world.Settings.SetInt(PrefKeys.Mode, (int)eGAME_MODE.QuickPlayerMode);
        world.Settings.SetInt(PrefKeys.Selected_Player, seed % 5);
        world.Settings.SetInt(PrefKeys.Selected_AI, seed % 15);
        world.Settings.SetInt(PrefKeys.MaxRounds, 3);
        world.Scenes.Load(SceneNames.Boxing);
        using var host = new HeadlessHost(world);
        host.Step();

        var chance = new Random(seed);
        var human = new QuickHuman(host, chance, fastest, slowest);
        int down = 0, up = 0;
        bool wasDown = false;
        for (long frame = 0; frame < 60L * 60 * 30 && down < most; frame++)
        {
            var player = BoxerControls.Instance;
            var manager = GameManager.Instance;
            if (!player.Exists() || !manager.Exists()) break;
            if (UI_Handler.Instance!.ShowLevelFail.ActiveInHierarchy) break; // counted out
            if (GameTimer.Instance.Exists() && GameTimer.Instance!.Round_Time < 10f) GameTimer.Instance.Round_Time = 60f;

            bool isDown = player!.Player_KO;
            if (isDown && !wasDown)
            {
                down++;
                human.Reset();
            }
            if (!isDown && wasDown)
            {
                up++;
                taps.Add(human.Tapped);
            }
            if ((wasDown && !isDown) || frame == 0) player.Player_Health = 5f;
            wasDown = isDown;

            if (isDown) human.Step();
            float meter = UI_Handler.Instance!.KO_Slider.Value;
            host.Step();
            if (UI_Handler.Instance!.KO_Slider.Value > meter) human.Tapped++;
        }
        if (down > up) taps.Add(human.Tapped);
        try { Directory.Delete(folder, true); } catch (IOException) { }
        return (down, up);
    }

    /// <summary>Sees each target when it shows and taps where it saw it, after a human pause.</summary>
    private sealed class QuickHuman(HeadlessHost host, Random chance, double fastest, double slowest)
    {
        private Vector2 _seenAt;
        private bool _seen;
        private long _tapAt = -1;
        private long _releaseAt = -1;

        /// <summary>Taps that raised the meter in this knockdown.</summary>
        public int Tapped;

        public void Reset()
        {
            _seen = false;
            _tapAt = _releaseAt = -1;
            Tapped = 0;
        }

        public void Step()
        {
            long now = host.Frame;
            if (now == _releaseAt)
            {
                host.PointerUp();
                _releaseAt = -1;
            }
            var target = host.World.Widgets.FindWidget("KO_Target");
            bool visible = target is not null && target.Owner.ActiveInHierarchy;
            // A new flash: the target came up, or jumped to a new place while up.
            if (visible && (!_seen || Vector2.Distance(target!.ScreenCenter, _seenAt) > 1f))
            {
                _seenAt = target!.ScreenCenter;
                _tapAt = now + (long)Math.Round(60 * (fastest + (slowest - fastest) * chance.NextDouble()));
            }
            _seen = visible;
            if (now == _tapAt && _releaseAt < 0)
            {
                host.PointerDown(_seenAt);
                _releaseAt = now + 3 + chance.Next(4);
                _tapAt = -1;
            }
        }
    }
}
