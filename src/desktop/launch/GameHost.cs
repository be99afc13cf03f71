using Korvena.Content;
using Korvena.Server;
using Quorlane.Brackmoor.App;

namespace Korvena.Desktop;

/// <summary>The running game, with or without a window: its profile, its server and its first scene.</summary>
public sealed class GameHost : IDisposable
{
    const string ServerUrlKey = "veldrix.api_url";

    readonly PlayerProfile _profile;
    readonly Task<string?> _localServer;
    readonly bool _isLocal;
    readonly string _serverLog;
    Timer? _keepAwake;

    /// <summary>The local server is looked for, and started, on a worker, so that a window can open meanwhile.</summary>
    public GameHost(LaunchOptions options)
    {
        _profile = new PlayerProfile(options.Data.Profile(options.Profile));
        if (CrashDump.Notice(Environment.GetEnvironmentVariable, Environment.ProcessId) is { } notice) EngineLog.Info(notice);
        Application.CacheFolder = options.Data.Cache;
        _localServer = options.Server is null ? Task.Run(() => LocalServer.StartUnlessRunning(options.Data)) : Task.FromResult<string?>(null);

        var server = options.Server ?? LocalServer.Url;
        SettingsStore.SetString(ServerUrlKey, server.AbsoluteUri);
        WebAccess.Trust(server, () => options.Trust ?? VeldrixServer.ReadFingerprint(options.Data.Server));
        Input.MouseIsFinger = options.Touch;
        Screen.Resize(options.Window.Width, options.Window.Height);
        _isLocal = options.Server is null;
        _serverLog = Path.Combine(options.Data.Server, LocalServer.LogFile);
    }

    public void Start()
    {
        MainThread.Claim();
        GameContent.Register();
        Boot.Run();

        // The first frame asks the server who is signed in. Without a server the form says so, and the game goes on.
        MainThread.Guard(() =>
        {
            if (_localServer.GetAwaiter().GetResult() is not { } trouble) return;
            EngineLog.Warning($"The local server did not start: {trouble} Its log: {_serverLog}");
            VeldrixAccountGate.ServerTrouble = $"Локальный сервер не запустился. {trouble} Журнал сервера: {_serverLog}";
        });

        // A background server ends once no signed-in client has called it for a while; an idle menu still counts.
        if (_isLocal)
        {
            var beat = LocalServer.IdleTime / 4;
            _keepAwake = new Timer(KeepServerAwake, SynchronizationContext.Current, beat, beat);
        }
    }

    public void Dispose()
    {
        _keepAwake?.Dispose();
        FrameLoop.Shutdown();
        _profile.Dispose();
    }

    static void KeepServerAwake(object? mainThread) => ((SynchronizationContext)mainThread!).Post(_ => CallServer(), null);

    static async void CallServer()
    {
        if (!VeldrixApiClient.HasSession) return;
        try
        {
            await VeldrixApiClient.CreateDefault().Send<ApiProfile>("api/v1/profile", "GET", body: null, authenticated: true);
        }
        catch (InvalidOperationException failure)
        {
            EngineLog.Info($"The local server did not answer: {failure.Message}");
        }
    }
}
