using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Korvena.Server;

namespace Korvena.Desktop;

/// <summary>The two ways to run the server: alone, or inside the first game that finds none.</summary>
static class LocalServer
{
    public static IPEndPoint Address { get; } = new(IPAddress.Loopback, VeldrixServer.DefaultPort);
    public static Uri Url { get; } = new($"https://localhost:{VeldrixServer.DefaultPort}{VeldrixServer.BasePath}");

    /// <summary>Runs until the process is asked to end.</summary>
    public static void Serve(IPEndPoint address, DataRoot data)
    {
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestStop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestStop);
        EngineLog.Written += line => Console.Error.WriteLine(line);

        var server = VeldrixServer.StartAsync(address, data.Server).GetAwaiter().GetResult();
        Console.WriteLine($"url: {server.Url}");
        Console.WriteLine($"fingerprint: {server.Fingerprint}");
        stop.Wait();
        server.DisposeAsync().AsTask().Wait();

        void RequestStop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Set();
        }
    }

    /// <returns>None when another process serves.</returns>
    public static async Task<VeldrixServer?> StartUnlessRunning(DataRoot data)
    {
        if (Answers()) return null;
        try
        {
            return await VeldrixServer.StartAsync(Address, data.Server);
        }
        catch (IOException) when (Answers())
        {
            // Two games were launched together and the other one won the port.
            return null;
        }
    }

    static bool Answers()
    {
        using var probe = new TcpClient();
        try
        {
            probe.Connect(Address);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
