using Korvena.Benchmarks;
using Korvena.Playtests;

Dictionary<string, Action> benchmarks = new()
{
    ["start"] = () => Run(new StartBenchmark(), benchmark => benchmark.MeasureStart()),
    ["launch"] = () => Run(new StartBenchmark(), benchmark => benchmark.MeasureLaunch()),
    ["firefight"] = () => Run(new FirefightBenchmark(), benchmark => benchmark.Measure()),
    ["growth"] = () => Run(new GrowthBenchmark(), benchmark => benchmark.Measure()),
    ["relay"] = () =>
    {
        var (p99, cores) = RelayBenchmark.Measure().GetAwaiter().GetResult();
        Figure.Print("relay_p99_ms", p99);
        Figure.Print("relay_cores", cores);
    },
    ["signup_flood"] = () => Figure.Print("signup_flood_p99_ms", SignupFloodBenchmark.MeasureP99Milliseconds().GetAwaiter().GetResult()),
};

if (args.Except(benchmarks.Keys).Any())
{
    Console.Error.WriteLine($"Usage: ./bench [{string.Join("] [", benchmarks.Keys)}]");
    return 1;
}

ChildProcess.IsShortLived = false;
foreach (var name in args.Length > 0 ? args : [.. benchmarks.Keys]) benchmarks[name]();
return 0;

static void Run<T>(T benchmark, Action<T> measure) where T : Playtest
{
    using (benchmark) measure(benchmark);
}
