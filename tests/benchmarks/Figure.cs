namespace Korvena.Benchmarks;

static class Figure
{
    public static void Print(string name, double value) => Console.WriteLine(value < 100 ? $"{name}: {value:F2}" : $"{name}: {value:F0}");

    public static double Percentile(this IEnumerable<double> samples, int percent)
    {
        var sorted = samples.Order().ToArray();
        return sorted[sorted.Length * percent / 100];
    }
}
