/*
 * Feeds FrameBench known times and checks its text lines and its statistics. Scene frames arrive
 * as a submit and an end part whose sum is the frame time; bare frames arrive as one time.
 */
using Braxholm.Desktop.Running;

namespace Braxholm.Tests.Platform.Desktop;

public class FrameBenchTests
{
    [Fact]
    public void The_result_line_has_the_median_p95_bare_median_and_their_ratio()
    {
        var bench = new FrameBench(20);
        for (int i = 1; i <= 20; i++) bench.AddScene(i - 0.5, 0.5);     // frames 1..20: median 10.5, p95 19
        // Ten 2s and ten 4s: the middle two differ, so the median is their mean, 3, and the ratio
        // is 10.5 / 3.
        for (int i = 0; i < 20; i++) bench.AddBare(i % 2 == 0 ? 2 : 4); // median 3

        Assert.True(bench.SceneDone && bench.BareDone);
        Assert.Equal("frame median 10.500 ms p95 19.000 ms bare 3.000 ms ratio 3.50", bench.ResultLine());
    }

    [Fact]
    public void The_breakdown_has_the_medians_of_each_part_on_its_own()
    {
        // The slowest submissions come with the quickest ends: each part's median is taken over its own times,
        // not read off the median frame.
        var bench = new FrameBench(5);
        // The sums are 9, 9, 7, 10 and 10.5, with median 9, while the parts' medians, 3 and 4, add
        // up to only 7.
        double[] submit = [1, 2, 3, 9, 10];
        double[] end = [8, 7, 4, 1, 0.5];
        for (int i = 0; i < 5; i++) bench.AddScene(submit[i], end[i]);

        Assert.Equal("submit median 3.000 ms end-drawing median 4.000 ms", bench.BreakdownLine());
        // No bare frames were added, so only the start of the line is compared.
        Assert.StartsWith("frame median 9.000 ms p95 10.500 ms", bench.ResultLine());
    }

    /// <summary>
    /// An even count averages the middle pair, while p95 is a time from the list, not interpolated:
    /// the fourth of four.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 5, 5)]
    [InlineData(new double[] { 1, 2, 3 }, 2, 3)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 2.5, 4)]
    public void Median_and_p95_of_sorted_times(double[] sorted, double median, double p95)
    {
        Assert.Equal(median, FrameBench.Median(sorted));
        Assert.Equal(p95, FrameBench.Percentile(sorted, 0.95));
    }
}
