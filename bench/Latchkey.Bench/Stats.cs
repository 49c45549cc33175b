/*
 * Finds the median on a sorted copy, leaving the caller's list untouched; an empty list throws.
 */
namespace Latchkey.Bench;

public static class Stats
{
    public static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
