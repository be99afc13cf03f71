/*
 * Runs a VeldrixServer on loopback over a temporary folder kept for the whole test, so a server
 * started again finds the earlier accounts. Finish stands in for await: it steps the engine until
 * a task is done.
 */
using System.Net;
using Korvena.Server;

namespace Korvena.Tests;

/// <summary>Starts signed out, and can run the real server in this process for the game's backend client to talk to.</summary>
public abstract class BackendTest : ScreenTest
{
    protected const string Password = "correct horse battery";

    readonly string _folder = Directory.CreateTempSubdirectory("korvena-api").FullName;

    protected BackendTest() => VeldrixApiClient.Reset();

    protected VeldrixServer? Server { get; private set; }

    public override void Dispose()
    {
        StopServer();
        VeldrixApiClient.Reset();
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    protected VeldrixApiClient StartServer(int port = 0)
    {
        // Port 0 lets the system pick a free one; passing the earlier port keeps a saved endpoint
        // valid across a restart.
        var server = Server = Finish(VeldrixServer.StartAsync(new IPEndPoint(IPAddress.Loopback, port), _folder));
        WebAccess.Trust(server.Url, () => server.Fingerprint);
        SettingsStore.SetString(VeldrixApiClient.EndpointKey, server.Url.ToString());
        return VeldrixApiClient.CreateDefault();
    }

    protected void StopServer()
    {
        if (Server is not null) Finish(Server.DisposeAsync().AsTask());
        Server = null;
    }

    protected void Finish(Task call)
    {
        StepUntil(() => call.IsCompleted);
        // Rethrows the task's own exception, not an AggregateException, so tests can assert its
        // type.
        call.GetAwaiter().GetResult();
    }

    protected T Finish<T>(Task<T> call)
    {
        Finish((Task)call);
        return call.Result;
    }
}
