using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Korvena.Server;

/// <summary>The backend and the match server behind one HTTPS address. Disposing stops it.</summary>
public sealed class VeldrixServer : IAsyncDisposable
{
    public const string ServiceName = "veldrix-server";
    public const string BasePath = "/veldrix-api";
    public const int DefaultPort = 7443;

    // The largest honest request is a legacy import of a thousand item names.
    const int MaxRequestBytes = 128 * 1024;

    readonly X509Certificate2 _certificate;
    readonly Backend _backend;
    readonly WebApplication _web;
    readonly ClientActivity _activity;
    readonly TaskCompletionSource<string> _failed = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly Timer _watch;

    // A file deleted under the server is noticed within this, or at the next write, whichever comes first.
    static readonly TimeSpan WatchEvery = TimeSpan.FromSeconds(1);

    VeldrixServer(IPEndPoint address, string folder, ServerSurroundings surroundings)
    {
        EnsureWritable(folder);
        _certificate = ServerCertificate.LoadOrCreate(folder);
        try
        {
            _backend = new Backend(folder, surroundings);
        }
        catch
        {
            _certificate.Dispose();
            throw;
        }

        _web = BuildWebHost(address, _certificate, surroundings.SignInLimits);
        _activity = new ClientActivity(surroundings.Clock);
        _web.Use(BrowserPages.Refuse);
        _web.Use(SharedTransportUpgrade.Offer);
        _web.UseWebSockets(new WebSocketOptions
        {
            KeepAliveInterval = TimeSpan.FromSeconds(10),
            KeepAliveTimeout = TimeSpan.FromSeconds(20),
        });
        _web.UseRateLimiter();
        new ApiRoutes(_web.MapGroup(BasePath), _backend, _activity).Map();
        _web.MapFallback("{**route}", context => new Refusal(404, "Такого адреса на сервере нет.").WriteTo(context.Response));
        _watch = new Timer(_ => WatchDatabase(), null, WatchEvery, WatchEvery);
    }

    /// <summary>Completes, with one line that says why, once the server can serve no longer and is to be stopped.</summary>
    public Task<string> Failed => _failed.Task;

    /// <summary>The base URL for a client on this machine, with the port that was really bound.</summary>
    public Uri Url { get; private set; } = null!;

    /// <summary>The SHA-256 of the server's certificate, in upper-case hexadecimal.</summary>
    public string Fingerprint => ServerCertificate.FingerprintOf(_certificate);

    /// <summary>How long no signed-in client has had an answer and no match socket has been open.</summary>
    public TimeSpan IdleFor => _activity.IdleFor;

    /// <summary>The fingerprint of the server that keeps its data in this folder, or null if none ever started there.</summary>
    public static string? ReadFingerprint(string folder) => ServerCertificate.ReadFingerprint(folder);

    /// <summary>
    /// Readies a process that runs nothing but the server, before it opens its first socket. Each socket's events are then handled
    /// on the event thread that saw them, one such thread a core, rather than handed on to a pool thread: a relayed state no longer
    /// waits for another thread to wake on its way in. Nothing that the server runs there waits for long, since the disk and the
    /// password hashes have threads of their own. So the pool is left with timers and little else, and its threads no longer spin
    /// for work between them, which took some 4 % of a busy match server's processor time. A process that hosts other
    /// work as well, such as a test's, keeps the pool as it is, and so does one whose environment already decides.
    /// </summary>
    public static void TakeOverProcess()
    {
        Default("DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS", "1");
        Default("DOTNET_ThreadPool_UnfairSemaphoreSpinLimit", "0");
    }

    static void Default(string variable, string value)
    {
        if (Environment.GetEnvironmentVariable(variable) is null) Environment.SetEnvironmentVariable(variable, value);
    }

    /// <summary>Checks that the server could keep its data in this folder, if it is there already.</summary>
    /// <exception cref="UnusableDatabaseException">The folder is read-only.</exception>
    public static void EnsureWritable(string folder) => Database.EnsureWritableFolder(folder);

    /// <summary>Starts listening; port 0 takes a free one.</summary>
    /// <exception cref="IOException">The address is in use.</exception>
    public static Task<VeldrixServer> StartAsync(IPEndPoint address, string folder) =>
        StartAsync(address, folder, new ServerSurroundings());

    // Task.Run keeps the server off the game's main thread, whose context would otherwise get its continuations.
    internal static Task<VeldrixServer> StartAsync(IPEndPoint address, string folder, ServerSurroundings surroundings) =>
        Task.Run(async () =>
        {
            var server = new VeldrixServer(address, folder, surroundings);
            try
            {
                await server._web.StartAsync();
            }
            catch
            {
                await server.DisposeAsync();
                throw;
            }

            server.Url = new Uri($"https://{HostName(address.Address)}:{new Uri(server._web.Urls.First()).Port}{BasePath}");
            _ = Task.Run(MatchServer.Prepare);
            return server;
        });

    public ValueTask DisposeAsync() => new(Task.Run(async () =>
    {
        await _watch.DisposeAsync();
        await _backend.Matches.DropEveryone();
        await _web.StopAsync();
        await _web.DisposeAsync();
        await _backend.DisposeAsync();
        _certificate.Dispose();
    }));

    void WatchDatabase()
    {
        if (!_backend.Database.IsInPlace()) _failed.TrySetResult(_backend.Database.Lost!);
    }

    static WebApplication BuildWebHost(IPEndPoint address, X509Certificate2 certificate, SignInLimits limits)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddRoutingCore();
        AddressLimiter.Add(builder.Services, limits);
        builder.Services.AddSingleton<IHostLifetime, CallerLifetime>();
        builder.Services.Configure<HostOptions>(options => options.ShutdownTimeout = TimeSpan.FromSeconds(2));
        // A relayed state would otherwise wait for another thread once more on its way in, and once per player on its way out.
        // The thread that read a request waits for nothing for long, so the request may as well go on there.
        builder.WebHost.UseSockets(sockets => sockets.UnsafePreferInlineScheduling = true);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
            kestrel.Listen(address, listener =>
            {
                listener.Protocols = HttpProtocols.Http1;
                listener.UseHttps(certificate);
            });
        });
        return builder.Build();
    }

    static string HostName(IPAddress address) =>
        address.Equals(IPAddress.Loopback) || address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any) ? "localhost"
        : address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 ? $"[{address}]"
        : address.ToString();

    /// <summary>Leaves Ctrl+C and SIGTERM to the program that hosts the server; the default lifetime would swallow them.</summary>
    sealed class CallerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
