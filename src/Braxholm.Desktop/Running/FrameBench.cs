using System.Globalization;

namespace Braxholm.Desktop.Running;

/// <summary>
/// Frame times of the scene against those of a bare frame (clear and one text), on the same machine in the
/// same process, so the ratio says how much the game costs whatever the machine. Each drawn frame is also
/// split where the main thread hands the frame over: its submission (step, 3D picture and widgets) and
/// <c>EndDrawing</c> (the rasteriser finishing what was handed to it, then the swap), so a slower frame says
/// which side grew.
/// </summary>
internal sealed class FrameBench(int frames)
{
    private readonly double[] _scene = new double[frames];
    private readonly double[] _submitted = new double[frames];
    private readonly double[] _ended = new double[frames];
    private readonly double[] _bare = new double[frames];
    private int _sceneCount, _bareCount;

    public int Frames => frames;
    public int SceneCount => _sceneCount;
    public bool SceneDone => _sceneCount == frames;
    public bool BareDone => _bareCount == frames;

    /// <summary>A drawn frame: its whole time, and the two parts it splits into.</summary>
    public void AddScene(double submitMilliseconds, double endDrawingMilliseconds)
    {
        _submitted[_sceneCount] = submitMilliseconds;
        _ended[_sceneCount] = endDrawingMilliseconds;
        _scene[_sceneCount++] = submitMilliseconds + endDrawingMilliseconds;
    }

    public void AddBare(double milliseconds) => _bare[_bareCount++] = milliseconds;

    public string ResultLine()
    {
        var scene = Sorted(_scene, _sceneCount);
        var bare = Sorted(_bare, _bareCount);
        double median = Median(scene);
        double bareMedian = Median(bare);
        double ratio = bareMedian > 0 ? median / bareMedian : double.PositiveInfinity;
        return string.Format(CultureInfo.InvariantCulture, "frame median {0:F3} ms p95 {1:F3} ms bare {2:F3} ms ratio {3:F2}",
            median, Percentile(scene, 0.95), bareMedian, ratio);
    }

    /// <summary>The medians of the drawn frames' two parts; they need not add up to the frame's median.</summary>
    public string BreakdownLine() => string.Format(CultureInfo.InvariantCulture, "submit median {0:F3} ms end-drawing median {1:F3} ms",
        Median(Sorted(_submitted, _sceneCount)), Median(Sorted(_ended, _sceneCount)));

    private static double[] Sorted(double[] times, int count)
    {
        var copy = times[..count];
        Array.Sort(copy);
        return copy;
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
