using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Korvena.Desktop;

namespace Korvena.Playtests;

/// <summary>The server that games launched as <c>./play</c> launches them start for their data folder, on a port of its own.</summary>
public sealed partial class BackgroundServer
{
    readonly string _log;
    readonly long _start;

    /// <summary>Before the games start: what earlier servers of the folder wrote is no concern of this one.</summary>
    public BackgroundServer(DataRoot data)
    {
        _log = Path.Combine(data.Server, "server.log");
        _start = File.Exists(_log) ? new FileInfo(_log).Length : 0;
    }

    public int Port { get; } = FreePort();

    /// <summary>What its servers have written; empty until one has started.</summary>
    public string Log
    {
        get
        {
            if (!File.Exists(_log)) return "";
            using var file = new FileStream(_log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite) { Position = _start };
            return new StreamReader(file).ReadToEnd();
        }
    }

    /// <summary>What a game needs to find it, and how long it waits unused before it ends.</summary>
    public Dictionary<string, string> Settings(int idleSeconds) => new()
    {
        ["KORVENA_SERVER_PORT"] = $"{Port}",
        ["KORVENA_SERVER_IDLE_SECONDS"] = $"{idleSeconds}",
    };

    public bool Answers()
    {
        using var probe = new TcpClient();
        try
        {
            probe.Connect(IPAddress.Loopback, Port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    public bool UntilStopped(TimeSpan patience) => SpinWait.SpinUntil(() => Log.Contains("\nstopped"), patience);

    /// <summary>Ends it as a user's <c>kill</c> would, if it runs, and waits until it has said so.</summary>
    public void Stop()
    {
        if (ProcessId().Match(Log) is not { Success: true } started || Log.Contains("\nstopped")) return;
        Process.Start("kill", ["-TERM", started.Groups[1].Value])!.WaitForExit();
        Assert.True(UntilStopped(TimeSpan.FromSeconds(30)), Log);
    }

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    [GeneratedRegex(@"as process (\d+)")]
    private static partial Regex ProcessId();
}
