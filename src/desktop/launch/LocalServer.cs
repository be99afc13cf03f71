using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using Korvena.Server;

namespace Korvena.Desktop;

/// <summary>
/// The server on this machine: run in the foreground by <c>./play serve</c>, or started by the first game that finds
/// none, as a process of its own that outlives that game and ends itself once nobody has used it for a while.
/// </summary>
static class LocalServer
{
    public const string LogFile = "server.log";

    /// <summary>Held by the server of a data folder while it runs, with its process id inside: <c>fuser -k -TERM server/lock</c> stops it.</summary>
    public const string LockFile = "lock";

    /// <summary>The exit code of a background server that found its folder already served.</summary>
    const int FolderTaken = 3;

    const long LongestLog = 1 << 20;
    static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(60);

    // How often a running server looks whether it has to stop.
    static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(1);

    // Sets the child apart from the terminal and the game that started it, so that neither Ctrl+C nor a closed window ends it.
    // A log that cannot be written leaves what the server says to the game that waits for it.
    const string Detach = """
        log=$1; shift
        (true >>"$log") 2>/dev/null || log=/dev/stderr
        if command -v setsid >/dev/null 2>&1; then exec setsid -w "$@" </dev/null >>"$log" 2>&1; fi
        exec "$@" </dev/null >>"$log" 2>&1
        """;

    /// <summary>The port, 7443 unless KORVENA_SERVER_PORT says otherwise.</summary>
    public static IPEndPoint Address { get; } =
        new(IPAddress.Loopback, Setting("KORVENA_SERVER_PORT") is int port and > 0 and < 65536 ? port : VeldrixServer.DefaultPort);

    public static Uri Url { get; } = new($"https://localhost:{Address.Port}{VeldrixServer.BasePath}");

    /// <summary>How long a background server waits for a signed-in client before it ends: 10 minutes, or KORVENA_SERVER_IDLE_SECONDS.</summary>
    public static TimeSpan IdleTime { get; } =
        Setting("KORVENA_SERVER_IDLE_SECONDS") is int seconds and > 0 ? TimeSpan.FromSeconds(seconds) : TimeSpan.FromMinutes(10);

    /// <summary>
    /// Runs until the process is asked to end, until its database is gone or, in the background, until nobody has used it for
    /// <see cref="IdleTime"/>.
    /// </summary>
    /// <returns>The exit code.</returns>
    public static int Serve(IPEndPoint address, DataRoot data, bool background)
    {
        VeldrixServer.TakeOverProcess();
        var claim = Claim(data.Server);
        if (claim is null)
        {
            if (background) return FolderTaken;
            throw new IOException($"Another server already uses {data.Server}. Its log is {Path.Combine(data.Server, LogFile)}.");
        }

        try
        {
            return Serve(address, data, background, claim);
        }
        finally
        {
            Release(claim);
        }
    }

    static int Serve(IPEndPoint address, DataRoot data, bool background, FileStream claim)
    {
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestStop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestStop);
        Console.SetOut(new ServerLog(Console.Out));
        Console.SetError(new ServerLog(Console.Error));
        EngineLog.Written += line => Console.Error.WriteLine(line);
        if (background) TrimLog(data.Server);

        var server = VeldrixServer.StartAsync(address, data.Server).GetAwaiter().GetResult();
        Console.WriteLine($"url: {server.Url}");
        Console.WriteLine($"fingerprint: {server.Fingerprint}");
        Console.WriteLine($"started at {Now()} as process {Environment.ProcessId}");
        var reason = "asked to";
        var look = background && IdleTime / 10 < LookEvery ? IdleTime / 10 : LookEvery;
        while (!stop.Wait(look))
        {
            if (server.Failed.IsCompleted) break;
            if (!background || server.IdleFor < IdleTime) continue;
            reason = $"no signed-in client for {IdleTime.TotalMinutes:0.##} minutes";
            break;
        }

        var lost = server.Failed.IsCompleted ? server.Failed.Result : null;
        if (lost is not null)
        {
            Console.Error.WriteLine(lost);
            reason = "its database is gone";
        }

        Console.WriteLine($"stopping at {Now()}: {reason}");
        server.DisposeAsync().AsTask().Wait();
        Release(claim); // before the last word, which a game that starts a server meanwhile may be waiting for
        Console.WriteLine("stopped");
        return lost is null ? 0 : 1;

        void RequestStop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Set();
        }
    }

    /// <summary>Starts a background server on this data folder unless one answers, and waits until it does.</summary>
    /// <returns>Why no server answers, or null when one does.</returns>
    public static string? StartUnlessRunning(DataRoot data)
    {
        if (Answers()) return null;
        var log = Path.Combine(data.Server, LogFile);
        try
        {
            CreateFolder(data.Server);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return $"The folder {data.Server} cannot be made: {failure.Message}";
        }

        var start = File.Exists(log) ? new FileInfo(log).Length : 0;

        var clock = Stopwatch.StartNew();
        var child = new DetachedServer(data, log);
        try
        {
            while (clock.Elapsed < StartPatience)
            {
                if (Answers()) return null;
                if (child.HasExited)
                {
                    if (child.ExitCode != FolderTaken)
                        return LastWords(log, start) ?? child.LastWords ?? $"It ended with the code {child.ExitCode}.";

                    // Another game's server has the folder: it is starting, or it is ending and about to let go of it.
                    child.Dispose();
                    Thread.Sleep(200);
                    if (Answers()) return null;
                    child = new DetachedServer(data, log);
                }

                Thread.Sleep(50);
            }
        }
        finally
        {
            child.Dispose();
        }

        return $"Nothing answered at {Address} for {StartPatience.TotalSeconds:0} seconds.";
    }

    /// <summary>A background server being started, and what it said while it had no log to write to.</summary>
    sealed class DetachedServer : IDisposable
    {
        readonly Process _process;
        string? _lastWords;

        public DetachedServer(DataRoot data, string log)
        {
            var host = Environment.ProcessPath!;
            string[] program = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [host, "exec", typeof(LocalServer).Assembly.Location] : [host];
            _process = new Process
            {
                StartInfo = new ProcessStartInfo("/bin/sh",
                    ["-c", Detach, "sh", log, .. program, "serve", "--data", data.Folder, "--listen", Address.ToString(), CommandLine.BackgroundFlag])
                {
                    UseShellExecute = false,
                    RedirectStandardError = true,
                },
            };
            _process.ErrorDataReceived += (_, said) =>
            {
                if (said.Data is { Length: > 0 } line && !char.IsWhiteSpace(line[0])) _lastWords = line;
            };
            _process.Start();
            _process.BeginErrorReadLine();
        }

        public bool HasExited => _process.HasExited;

        public int ExitCode => _process.ExitCode;

        /// <summary>The last line it wrote, once it has ended; null if it wrote to its log.</summary>
        public string? LastWords
        {
            get
            {
                _process.WaitForExit();
                return _lastWords;
            }
        }

        public void Dispose() => _process.Dispose();
    }

    /// <returns>The lock, or null when another server holds it.</returns>
    /// <exception cref="UnusableDatabaseException">The folder is read-only.</exception>
    static FileStream? Claim(string folder)
    {
        CreateFolder(folder);
        FileStream claim;
        try
        {
            // Unbuffered, so that a write that a full disk refuses is not tried again as the lock is let go.
            claim = new FileStream(Path.Combine(folder, LockFile), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None, bufferSize: 0);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            VeldrixServer.EnsureWritable(folder);
            if (failure is UnauthorizedAccessException) throw;
            return null;
        }

        try
        {
            claim.SetLength(0);
            claim.Write(Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
            claim.Flush();
        }
        catch (IOException failure) when (DiskFull.Caused(failure))
        {
            Release(claim);
            throw UnusableDatabaseException.NoRoom(folder, failure);
        }

        return claim;
    }

    // The id goes first, so that the lock never names a process that is no longer this server.
    static void Release(FileStream claim)
    {
        if (claim.CanWrite) claim.SetLength(0);
        claim.Dispose();
    }

    static void CreateFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    // The log is appended to, so cutting it short at the start leaves the lines that follow in place.
    static void TrimLog(string folder)
    {
        var log = new FileInfo(Path.Combine(folder, LogFile));
        if (!log.Exists || log.Length <= LongestLog) return;
        using var file = new FileStream(log.FullName, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        file.SetLength(0);
    }

    /// <summary>The last line that a server which would not start wrote, passing over the frames of a stack.</summary>
    static string? LastWords(string log, long start)
    {
        if (!File.Exists(log)) return null;
        using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Position = start <= file.Length ? start : 0;
        using var reader = new StreamReader(file);
        string? last = null;
        while (reader.ReadLine() is { } line)
            if (line.Length > 0 && !char.IsWhiteSpace(line[0])) last = line;
        return last;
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

    static int? Setting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;

    static string Now() => DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
