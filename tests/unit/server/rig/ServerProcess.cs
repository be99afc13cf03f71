using System.Diagnostics;
using System.Net;
using Korvena.Server;

namespace Korvena.Tests;

/// <summary>A server in a process that a test can kill. The process is this assembly, run as a program.</summary>
sealed class ServerProcess(Process process, Uri url) : IDisposable
{
    public Uri Url => url;

    public static async Task Main(string[] args)
    {
        await using var server = await VeldrixServer.StartAsync(new IPEndPoint(IPAddress.Loopback, 0), folder: args[0]);
        Console.WriteLine(server.Url);

        // The input closes when the test run ends, however it ends.
        await Console.In.ReadToEndAsync();
    }

    public static async Task<ServerProcess> Start(string folder)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var process = Process.Start(new ProcessStartInfo(host, [typeof(ServerProcess).Assembly.Location, folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        return new ServerProcess(process, new Uri((await process.StandardOutput.ReadLineAsync())!));
    }

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
