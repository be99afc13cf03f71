using System.Collections.Concurrent;
using System.Diagnostics;

namespace Korvena.Playtests;

/// <summary>A program of this build in its own process, spoken to in lines.</summary>
sealed class ChildProcess : IDisposable
{
    readonly Process _process;
    readonly BlockingCollection<string> _output = [];
    readonly ConcurrentQueue<string> _errorOutput = [];

    public ChildProcess(Type inAssembly, params IEnumerable<string> arguments) : this(inAssembly, new Dictionary<string, string>(), arguments)
    {
    }

    public ChildProcess(Type inAssembly, IReadOnlyDictionary<string, string> environment, IEnumerable<string> arguments)
        : this(WithEnvironment(new ProcessStartInfo("dotnet", ["exec", inAssembly.Assembly.Location, .. arguments]), environment))
    {
    }

    /// <summary>Another program, such as a script that ends by running one of this build.</summary>
    public ChildProcess(ProcessStartInfo start)
    {
        (start.RedirectStandardInput, start.RedirectStandardOutput, start.RedirectStandardError) = (true, true, true);
        if (IsShortLived) start.Environment["DOTNET_TC_CallCountThreshold"] = "1000";
        _process = Process.Start(start)!;

        // Threads of their own: the tests block, and would starve readers on the pool.
        Pump(_process.StandardOutput, _output.Add, _output.CompleteAdding);
        Pump(_process.StandardError, _errorOutput.Enqueue);
    }

    static ProcessStartInfo WithEnvironment(ProcessStartInfo start, IReadOnlyDictionary<string, string> environment)
    {
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return start;
    }

    /// <summary>Has the runtime optimise only the very hottest code: in a test's few seconds the rest costs more than it saves.</summary>
    public static bool IsShortLived { get; set; } = true;

    public int Id => _process.Id;
    public bool HasExited => _process.HasExited;
    public string ErrorOutput => string.Join('\n', _errorOutput);

    public void WriteLine(string line) => _process.StandardInput.WriteLine(line);

    /// <summary>What follows the prefix in the next line that has it.</summary>
    public string ReadLine(string prefix, TimeSpan timeout)
    {
        while (_output.TryTake(out var line, timeout))
            if (line.StartsWith(prefix)) return line[prefix.Length..];
        throw new InvalidOperationException($"The process {(_output.IsCompleted ? "ended" : "hangs")}.\n{ErrorOutput}");
    }

    /// <summary>Closes its input, which a client takes as the order to quit.</summary>
    public int Finish()
    {
        _process.StandardInput.Close();
        Assert.True(_process.WaitForExit(TimeSpan.FromSeconds(30)), "The process did not end");
        return _process.ExitCode;
    }

    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose() => Kill();

    static void Pump(StreamReader reader, Action<string> take, Action? end = null) => new Thread(() =>
    {
        while (reader.ReadLine() is { } line) take(line);
        end?.Invoke();
    })
    { IsBackground = true }.Start();
}
