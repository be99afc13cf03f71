using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Runtime.InteropServices;
using Korvena.Engine;
using Korvena.Server;

namespace Korvena.Tests;

/// <summary>A server in a process that a test can kill. The process is this assembly, run as a program.</summary>
sealed class ServerProcess(Process process, Uri url, ConcurrentQueue<string> errorOutput) : IDisposable
{
    /// <summary>Runs it on a C library that has no statx, as some systems' have not.</summary>
    public const string WithoutStatX = "--without-statx";

    public Uri Url => url;

    /// <summary>The lines it wrote to its error output.</summary>
    public string[] ErrorOutput => [.. errorOutput];

    public static async Task Main(string[] args)
    {
        if (args is [ReadingProcess.Flag, var database])
        {
            await ReadingProcess.Hold(database);
            return;
        }

        if (args.Contains(WithoutStatX)) HideStatX();
        EngineLog.Written += line => Console.Error.WriteLine(line);
        await using var server = await VeldrixServer.StartAsync(new IPEndPoint(IPAddress.Loopback, 0), folder: args[0]);
        Console.WriteLine(server.Url);

        // The input closes when the test run ends, however it ends.
        await Console.In.ReadToEndAsync();
    }

    public static async Task<ServerProcess> Start(string folder, params string[] options)
    {
        var (process, errorOutput) = Run([folder, .. options]);
        var url = await process.StandardOutput.ReadLineAsync() ?? throw new InvalidOperationException(
            $"The server did not start.\n{string.Join('\n', errorOutput)}");
        return new ServerProcess(process, new Uri(url), errorOutput);
    }

    /// <summary>Starts this assembly as a program with these arguments, gathering what it writes to its error output.</summary>
    internal static (Process Process, ConcurrentQueue<string> ErrorOutput) Run(string[] arguments)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var process = new Process
        {
            StartInfo = new ProcessStartInfo(host, [typeof(ServerProcess).Assembly.Location, .. arguments])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            },
        };
        var errorOutput = new ConcurrentQueue<string>();
        process.ErrorDataReceived += (_, said) =>
        {
            if (said.Data is { Length: > 0 } line) errorOutput.Enqueue(line);
        };
        process.Start();
        process.BeginErrorReadLine();
        return (process, errorOutput);
    }

    // The server's calls into the C library find the dynamic loader instead, which needs no other library and has no statx.
    static void HideStatX() => NativeLibrary.SetDllImportResolver(typeof(VeldrixServer).Assembly, (name, _, _) =>
        name != "libc" ? IntPtr.Zero
        : NativeLibrary.Load(RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "ld-linux-aarch64.so.1" : "ld-linux-x86-64.so.2"));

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
