using System.Globalization;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Bench;

/// <summary>
/// One line per seed that tells a bout apart from any other: its length, how it ended, the punches, and a hash
/// of both boxers' health, stamina and place at every step and of every line the bout logged. Printed before and after
/// a change to the step, two equal prints mean the change left the bout as it was.
/// </summary>
public static class BoutPrint
{
    public const string Option = "--bout-print";

    public static void Run(IReadOnlyList<string> args)
    {
        var seeds = args.Where(a => int.TryParse(a, out _)).Select(int.Parse).ToArray();
        if (seeds.Length == 0) seeds = new[] { 1, 2, 3, 5 };
        // --drawn prepares the picture after every step, as the window does: the print must not change.
        bool drawn = args.Contains("--drawn");
        foreach (int seed in seeds) Console.WriteLine(Of(seed, drawn));
    }

    public static string Of(int seed, bool drawn = false)
    {
        var folder = Path.Combine(Path.GetTempPath(), "braxholm-print-" + Guid.NewGuid().ToString("N"));
        try
        {
            var world = FightBench.NewBout(folder, seed);
            var hash = new Fnv();
            long frame = 0;
            while (frame < BoutBench.MaxFrames && StaticVaraiables.mGameState is not (eGAME_STATE.LevelWin or eGAME_STATE.LevelFailed))
            {
                world.Input.Feed.SetKey(frame % (2 * BoutBench.PunchEveryFrames) < BoutBench.PunchEveryFrames ? Key.J : Key.F,
                    frame % (BoutBench.PunchEveryFrames / 4) < 2);
                BoutBench.TapNextRoundWhenShown(world, frame);
                world.Step();
                if (drawn) world.PreparePicture();
                frame++;
                if (BoxerControls.Instance.Exists() && AIBoxer.Instance.Exists())
                {
                    hash.Add(BoxerControls.Instance!.Player_Health);
                    hash.Add(BoxerControls.Instance!.Player_Stamina);
                    hash.Add(AIBoxer.Instance!.AI_Health);
                    hash.Add(AIBoxer.Instance!.AI_Stamina);
                    hash.Add(BoxerControls.Instance!.Owner.Position);
                    hash.Add(AIBoxer.Instance!.Owner.Position);
                }
            }
            var log = new Fnv();
            foreach (var line in world.Log.Lines)
            {
                log.Add(line.Frame);
                log.Add(line.Text);
            }
            return string.Create(CultureInfo.InvariantCulture,
                $"seed {seed}: {frame} frames, {StaticVaraiables.mGameState} in round {(GameTimer.Instance.Exists() ? GameTimer.Instance!.Round_No : 0)}, " +
                $"landed {StaticVaraiables.sv_ipunchesGiven} taken {StaticVaraiables.sv_ipunchesTaken}, bars {hash.Value:x16}, " +
                $"log {world.Log.Lines.Count} lines {log.Value:x16}");
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    private struct Fnv
    {
        private ulong _h;
        public Fnv() => _h = 14695981039346656037UL;
        public readonly ulong Value => _h;
        public void Add(System.Numerics.Vector3 v) { Add(v.X); Add(v.Y); Add(v.Z); }
        public void Add(float v) => Add((long)BitConverter.SingleToInt32Bits(v));
        public void Add(long v)
        {
            for (int i = 0; i < 8; i++) { _h ^= (byte)(v >> (8 * i)); _h *= 1099511628211UL; }
        }
        public void Add(string s)
        {
            foreach (char c in s) Add((long)c);
        }
    }
}
