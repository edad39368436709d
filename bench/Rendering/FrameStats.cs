/*
 * Summarises lists of timings without reordering the caller's list, which must hold at least one
 * value.
 */
namespace Bench.Rendering;

/// <summary>Percentiles of measured frame times, interpolated between neighbours.</summary>
internal static class FrameStats
{
    public static double Median(List<double> values) => Percentile(values, 0.5);

    public static double Percentile(List<double> values, double fraction)
    {
        var sorted = values.Order().ToArray();
        // For 300 values and 0.9 the position is 269.1, a tenth of the way from sorted[269] to
        // sorted[270].
        var position = fraction * (sorted.Length - 1);
        var low = (int)Math.Floor(position);
        var high = Math.Min(low + 1, sorted.Length - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (position - low);
    }
}
