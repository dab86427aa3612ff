/*
 * Prints and parses the report's lines and picks percentiles out of samples.
 */
namespace Quillmor.Benchmarks;

/// <summary>A line of the report, and the statistics behind it.</summary>
internal static class Figure
{
    public static void Print(string name, double value) => Console.WriteLine($"{name} {value:0.###}");

    /// <summary>
    /// A name must hold no space, or the split gives more than two parts and this throws.
    /// </summary>
    public static KeyValuePair<string, double> Parse(string line) => line.Split(' ') is [var name, var value]
        ? new(name, double.Parse(value))
        : throw new FormatException($"'{line}' is no figure.");

    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        double[] sorted = [.. samples.Order()];
        // Integer division rounds the index down: four samples give 3 * 50 / 100 = 1, the second
        // smallest.
        return sorted[(sorted.Length - 1) * percent / 100];
    }

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);
}
