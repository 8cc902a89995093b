using System.Globalization;

namespace Braxholm.Desktop.Running;

/// <summary>
/// Frame times of the scene against those of a bare frame (clear and one text), on the same machine in the
/// same process, so the ratio says how much the game costs whatever the machine.
/// </summary>
internal sealed class FrameBench(int frames)
{
    private readonly double[] _scene = new double[frames];
    private readonly double[] _bare = new double[frames];
    private int _sceneCount, _bareCount;

    public int Frames => frames;
    public int SceneCount => _sceneCount;
    public bool SceneDone => _sceneCount == frames;
    public bool BareDone => _bareCount == frames;

    public void AddScene(double milliseconds) => _scene[_sceneCount++] = milliseconds;
    public void AddBare(double milliseconds) => _bare[_bareCount++] = milliseconds;

    public string ResultLine()
    {
        var scene = _scene[.._sceneCount];
        var bare = _bare[.._bareCount];
        Array.Sort(scene);
        Array.Sort(bare);
        double median = Median(scene);
        double bareMedian = Median(bare);
        double ratio = bareMedian > 0 ? median / bareMedian : double.PositiveInfinity;
        return string.Format(CultureInfo.InvariantCulture, "frame median {0:F3} ms p95 {1:F3} ms bare {2:F3} ms ratio {3:F2}",
            median, Percentile(scene, 0.95), bareMedian, ratio);
    }

    public static double Median(double[] sorted)
    {
        if (sorted.Length == 0) return 0;
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) * 0.5;
    }

    /// <summary>The smallest time that at least the share of frames stays within.</summary>
    public static double Percentile(double[] sorted, double share)
    {
        if (sorted.Length == 0) return 0;
        int rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
