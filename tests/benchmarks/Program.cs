/*
 * Turns the command line into benchmark runs and an exit code. When the first argument is the
 * command of the relay room or the join soak, that one gets the remaining arguments and its result
 * is the exit code. Otherwise the arguments are names, looked up in two tables of actions that run
 * one after another and print their figures.
 */
using Korvena.Benchmarks;
using Korvena.Playtests;

if (args is [RelayRoom.Command, .. var room]) return RelayRoom.Run(room);
// Must come before the name check: `soak 10 3` passes on 10 and 3, which that check would reject.
if (args is [JoinSoak.Command, .. var soak]) return JoinSoak.Run(soak);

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
    ["signin_flood"] = SigninFlood,
    ["search"] = () =>
    {
        var (players, clans, others) = SearchBenchmark.MeasureP99Milliseconds().GetAwaiter().GetResult();
        Figure.Print("search_p99_ms", players);
        Figure.Print("clan_search_p99_ms", clans);
        Figure.Print("search_flood_others_p99_ms", others);
    },
};

// Asked for by name only, since another benchmark prints the same figures.
Dictionary<string, Action> parts = new()
{
    ["match_load"] = () => Run(new FirefightBenchmark(), benchmark => benchmark.MeasureLoad()),
    ["signin"] = SigninFlood,
};

// Checked before the first run, so a mistyped last name can't waste the runs ahead of it.
if (args.Except(benchmarks.Keys).Except(parts.Keys).Any())
{
    Console.Error.WriteLine($"Usage: ./bench [{string.Join("] [", benchmarks.Keys.Concat(parts.Keys))}]");
    return 1;
}

ChildProcess.IsShortLived = false;
// Without arguments only the first table runs. A name given twice runs twice.
foreach (var name in args.Length > 0 ? args : [.. benchmarks.Keys]) (benchmarks.GetValueOrDefault(name) ?? parts[name])();
return 0;

static void SigninFlood()
{
    var (newcomer, household) = SigninFloodBenchmark.MeasureP99Milliseconds(crowdRests: false).GetAwaiter().GetResult();
    Figure.Print("signin_flood_p99_ms", newcomer);
    Figure.Print("signin_busy_p99_ms", household);
    (newcomer, household) = SigninFloodBenchmark.MeasureP99Milliseconds(crowdRests: true).GetAwaiter().GetResult();
    Figure.Print("signin_flood_rotating_p99_ms", newcomer);
    Figure.Print("signin_busy_rotating_p99_ms", household);
}

static void Run<T>(T benchmark, Action<T> measure) where T : Playtest
{
    // Disposes the benchmark even when measuring throws; the exception then ends the program,
    // skipping the names still to come.
    using (benchmark) measure(benchmark);
}
