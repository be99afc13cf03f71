using System.Globalization;
using System.Security.Cryptography;
using Dapper;
using Korvena.Desktop;
using Korvena.Playtests;
using Korvena.Server;
using Korvena.Tests;

namespace Korvena.Benchmarks;

/// <summary>
/// How long a player search by the start of a name takes among 300,000 accounts, and a clan search by the start of a name or a tag
/// among 300,000 clans, each while eight other searches of its kind run; and how long other players' profile reads and writes
/// take while one account sends eight player and eight clan searches at once. The server runs in its own process, on a database
/// filled before it starts.
/// </summary>
public static class SearchBenchmark
{
    const int AccountCount = 300_000;
    const int ClanCount = 300_000;
    const int Others = 8;

    // The other searches come from many signed-in players, each of whom searches only as often as a player may.
    const int Searchers = 40_000;
    const int SearchesEach = 5;

    static readonly TimeSpan Stretch = TimeSpan.FromSeconds(15);
    static readonly TimeSpan BetweenCalls = TimeSpan.FromMilliseconds(20);
    static readonly string[] Syllables =
        ["u", "an", "bo", "ka", "ri", "sto", "vel", "mar", "dan", "ul", "sa", "ter", "ni", "gor", "le", "pa", "vik", "ta", "ser", "zu",
            "ан", "ка", "ри", "то", "мир", "ва", "ля", "ден", "ус", "ол"];

    /// <returns>The 99th percentile of each search, and that of the other calls while one account floods both.</returns>
    public static async Task<(double Players, double Clans, double Others)> MeasureP99Milliseconds()
    {
        var folder = Directory.CreateTempSubdirectory("korvena-search");
        try
        {
            var (names, clans, tokens) = Fill(Path.Combine(folder.FullName, "server"));
            using var server =
                new ChildProcess(typeof(CommandLine), "serve", "--data", folder.FullName, "--listen", "127.0.0.1:0");
            var url = new Uri(server.ReadLine("url: ", TimeSpan.FromSeconds(120)));
            var fingerprint = server.ReadLine("fingerprint: ", TimeSpan.FromSeconds(10));
            var turns = new Turns(tokens);
            using var seeker = new RestPlayer(url, fingerprint);
            using var player = await new RestPlayer(url, fingerprint).Register("Bystander");
            using var flooder = await new RestPlayer(url, fingerprint).Register("Flooder");

            Task<double> WhileOthersSearch(Func<string> search) => Measure(() => Search(seeker, turns, search),
                stop => Enumerable.Range(0, Others).Select(_ => Task.Run(() => SearchAsOthers(url, fingerprint, search, turns, stop))));

            var (playerSearch, clanSearch) = (PlayerSearch(names), ClanSearch(clans));
            var players = await WhileOthersSearch(playerSearch);
            var clansFound = await WhileOthersSearch(clanSearch);
            var calls = 0;
            var others = await Measure(() => ++calls % 2 == 0 ? player.Profile() : Import(player),
                stop => [Task.Run(() => Flood(flooder, [playerSearch, clanSearch], stop))]);
            return (players, clansFound, others);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static async Task<double> Measure(Func<Task> call, Func<CancellationToken, IEnumerable<Task>> load)
    {
        using var stop = new CancellationTokenSource(Stretch);
        var running = load(stop.Token).ToArray();
        var p99 = await Figure.P99Milliseconds(call, BetweenCalls, stop.Token);
        await Task.WhenAll(running);
        return p99;
    }

    // Straight into the file, in one transaction: as many sign-ups through the server would take most of an hour. Each clan has
    // its founder in it, and its name and tag are what players search for.
    static (string[] Names, string[] Clans, string[] Tokens) Fill(string folder)
    {
        Directory.CreateDirectory(folder);
        using var database = new Database(Path.Combine(folder, "veldrix.db"), seed: _ => { }, TimeProvider.System);
        var random = new Random(7);
        var names = Unique(AccountCount, () => MadeUpName(random));
        var clanNames = Unique(ClanCount, () => MadeUpName(random));
        var tags = Unique(ClanCount, () => MadeUpTag(random));
        string[] types = ["open", "byRequest", "byRequest", "open", "closed"];

        var tokens = Enumerable.Range(0, Searchers).Select(_ => Convert.ToHexString(RandomNumberGenerator.GetBytes(16))).ToArray();
        var now = Wire.Timestamp(DateTimeOffset.UtcNow);
        database.Write(store =>
        {
            store.Execute(
                "INSERT INTO accounts (id, userName, nameKey, passwordHash, currency, createdAt) VALUES (@id, @name, @key, '', 0, @now)",
                names.Select((name, index) => new { id = Id(index), name, key = PlayerText.Key(name), now }));
            store.Execute("INSERT INTO tokens (hash, account, createdAt, lastUsedAt) VALUES (@hash, @id, @now, @now)",
                tokens.Select((token, index) => new { hash = Server.Accounts.SessionOf($"Bearer {token}"), id = Id(index), now }));
            var clans = clanNames.Select((name, index) => new
            {
                id = Wire.NewId(),
                name,
                nameKey = PlayerText.Key(name),
                tag = tags[index],
                tagKey = PlayerText.Key(tags[index]),
                type = types[index % types.Length],
                ownerId = Id(index),
            }).ToArray();
            store.Execute(
                """
                INSERT INTO clans (id, name, nameKey, tag, tagKey, description, type, ownerId)
                VALUES (@id, @name, @nameKey, @tag, @tagKey, 'Играем по вечерам.', @type, @ownerId)
                """,
                clans);
            store.Execute("INSERT INTO clan_members (account, clan) VALUES (@ownerId, @id)", clans);
        });
        return (names, [.. clanNames, .. tags], tokens);

        static string Id(int index) => (10_000_000 + index).ToString(CultureInfo.InvariantCulture);
    }

    static string[] Unique(int count, Func<string> madeUp)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var made = new List<string>(count);
        while (made.Count < count)
        {
            var text = madeUp();
            if (keys.Add(PlayerText.Key(text))) made.Add(text);
        }

        return [.. made];
    }

    static string MadeUpName(Random random)
    {
        var name = string.Concat(Enumerable.Range(0, random.Next(2, 5)).Select(_ => Syllables[random.Next(Syllables.Length)]));
        var cyrillic = name[0] >= 'а';
        name = string.Concat(name.Where(letter => letter >= 'а' == cyrillic));
        var number = name.Length < 3 || random.Next(3) > 0 ? random.Next(1000).ToString(CultureInfo.InvariantCulture) : "";
        return char.ToUpperInvariant(name[0]) + name[1..] + number;
    }

    // Two to five capitals and digits, of one alphabet.
    static string MadeUpTag(Random random)
    {
        var letters = random.Next(3) == 0 ? "АБВГДЕЖЗИКЛМНОПРСТУФХЦЧШЭЮЯ0123456789" : "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";
        return string.Concat(Enumerable.Range(0, random.Next(2, 6)).Select(_ => letters[random.Next(letters.Length)]));
    }

    static Func<string> PlayerSearch(string[] names) => () => $"players/search?name={Uri.EscapeDataString(Prefix(names))}";

    static Func<string> ClanSearch(string[] namesAndTags) => () => $"clans?query={Uri.EscapeDataString(Prefix(namesAndTags))}";

    // What a player types: the first one to four letters of a name.
    static string Prefix(string[] names)
    {
        var name = names[Random.Shared.Next(names.Length)];
        return name[..Math.Min(name.Length, Random.Shared.Next(1, 5))];
    }

    static async Task Search(RestPlayer searcher, Turns turns, Func<string> search)
    {
        searcher.Token = turns.Next();
        using var answer = await searcher.Call(HttpMethod.Get, search());
        answer.EnsureSuccessStatusCode();
        await answer.Content.ReadAsByteArrayAsync();
    }

    // Each of the others has a connection of its own and searches again as soon as it has its answer.
    static async Task SearchAsOthers(Uri url, string fingerprint, Func<string> search, Turns turns, CancellationToken stop)
    {
        using var searcher = new RestPlayer(url, fingerprint);
        while (!stop.IsCancellationRequested) await Search(searcher, turns, search);
    }

    // One account sends eight searches of each kind at once, again and again, whatever it is told.
    static async Task Flood(RestPlayer flooder, Func<string>[] searches, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            await Task.WhenAll(searches.SelectMany(search => Enumerable.Range(0, Others).Select(async _ =>
            {
                using var answer = await flooder.Call(HttpMethod.Get, search());
            })));
        }
    }

    /// <summary>Whose turn it is to search: each player searches only as often as a player may.</summary>
    sealed class Turns(string[] tokens)
    {
        int _taken;

        public string Next() => tokens[Interlocked.Increment(ref _taken) / SearchesEach % tokens.Length];
    }

    // A write of the player's own profile.
    static Task Import(RestPlayer player) => player.Post<ApiProfile>("inventory/legacy-import", new { skinIds = Array.Empty<string>() });
}
