using BenchmarkDotNet.Attributes;
using Braxholm.Game;
using Braxholm.Platform;

namespace Braxholm.Bench;

/// <summary>
/// What the end of a bout costs the record: one more bout added to a full record of a hundred and the whole file
/// written through its swap file, as the result page goes up. The bout is a real three-round one, played headless.
/// </summary>
[MemoryDiagnoser]
public class HistoryBench
{
    private BoutHistory _history = null!;
    private BoutReport _bout = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        var bout = new BoutBench();
        bout.BuildBout();
        bout.ThreeRoundBout();
        _bout = BoutReport.Last ?? throw new InvalidOperationException("the bench bout left no report");
        bout.DropBout();

        _folder = Path.Combine(Path.GetTempPath(), "braxholm-history-" + Guid.NewGuid().ToString("N"));
        _history = new BoutHistory(_folder, new PlatformLog(() => 0), () => DateTime.Now);
        for (int i = 0; i < BoutHistory.Capacity; i++) _history.Add(_bout);
    }

    [Benchmark]
    public void AddToAFullRecord() => _history.Add(_bout);

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// record file: {new FileInfo(_history.FilePath).Length} bytes for {_history.Bouts.Count} bouts");
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
