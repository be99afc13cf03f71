using Korvena.Content;
using Korvena.Server;
using Quorlane.Brackmoor.App;

namespace Korvena.Desktop;

/// <summary>The running game, with or without a window: its profile, its server and its first scene.</summary>
public sealed class GameHost : IDisposable
{
    const string ServerUrlKey = "veldrix.api_url";

    readonly PlayerProfile _profile;
    readonly Task<VeldrixServer?> _ownServer;

    /// <summary>The local server starts on a worker, so that a window can open meanwhile.</summary>
    public GameHost(LaunchOptions options)
    {
        _profile = new PlayerProfile(options.Data.Profile(options.Profile));
        Application.CacheFolder = options.Data.Cache;
        _ownServer = options.Server is null
            ? Task.Run(() => LocalServer.StartUnlessRunning(options.Data))
            : Task.FromResult<VeldrixServer?>(null);

        var server = options.Server ?? LocalServer.Url;
        SettingsStore.SetString(ServerUrlKey, server.AbsoluteUri);
        WebAccess.Trust(server, () => options.Trust ?? VeldrixServer.ReadFingerprint(options.Data.Server));
        Input.MouseIsFinger = options.Touch;
        Screen.Resize(options.Window.Width, options.Window.Height);
    }

    public void Start()
    {
        MainThread.Claim();
        GameContent.Register();
        Boot.Run();

        // The first frame asks the server who is signed in. Without a server the form says so, and the game goes on.
        MainThread.Guard(() => _ownServer.GetAwaiter().GetResult());
    }

    public void Dispose()
    {
        FrameLoop.Shutdown();
        if (_ownServer is { IsCompletedSuccessfully: true, Result: { } server }) server.DisposeAsync().AsTask().Wait();
        _profile.Dispose();
    }
}
