using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvena.Desktop;

namespace Korvena.Playtests;

/// <summary>A client process: the real game, which between frames answers calls that arrive on its standard input.</summary>
static class ClientMain
{
    public const string ReplyPrefix = "reply ";
    public const string WindowFlag = "window";

    static readonly BlockingCollection<string> Requests = [];
    static readonly Stack<IEnumerator> Script = [];
    static long _lastDrawn;
    static IInputDevice? _windowInput;

    public static GameWindow? Window { get; private set; }

    /// <summary>
    /// Otherwise a window is drawn only now and then, and for screenshots: software rendering would starve the other tests.
    /// </summary>
    public static bool DrawsEveryFrame { get; set; }

    public static TimeSpan DrawInterval { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>The least that a frame lasts.</summary>
    public static TimeSpan FrameTime { get; set; } = TimeSpan.FromSeconds(1 / 60.0);

    /// <summary>Runs after each frame with the time that the frame's work took.</summary>
    public static Action<TimeSpan>? AfterFrame { get; set; }

    static int Main(string[] arguments) => CommandLine.Run(arguments[1..], options =>
    {
        new Thread(ReadRequests) { IsBackground = true }.Start();
        using var game = new GameHost(options);
        using var window = Window = arguments[0] == WindowFlag ? new GameWindow(options.Window with { Audio = false }) : null;
        (_windowInput, Input.Device) = (Input.Device, null);

        // Every test has a fresh data folder, and would bake the same maps again.
        Application.CacheFolder = Path.Combine(AppContext.BaseDirectory, "cache");

        // The first call comes before any content is read, so that it can shorten a mode.
        Begin(Requests.Take());
        game.Start();
        while (!Requests.IsCompleted && !Application.IsQuitRequested)
        {
            if (Script.Count > 0) Continue();
            while (Script.Count == 0 && Requests.TryTake(out var request)) Begin(request);
            RunFrame();
        }
    });

    /// <summary>Hands the window's own keyboard and mouse back to the game, for a test that works them from outside.</summary>
    public static void UseWindowInput() => Input.Device = _windowInput;

    static void ReadRequests()
    {
        while (Console.ReadLine() is { } line) Requests.Add(line);
        Requests.CompleteAdding();
    }

    static void RunFrame()
    {
        var start = Stopwatch.GetTimestamp();
        if (Window is not null && (DrawsEveryFrame || Stopwatch.GetElapsedTime(_lastDrawn) > DrawInterval))
        {
            Window.Step();
            _lastDrawn = Stopwatch.GetTimestamp();
        }
        else FrameLoop.Step();

        var spent = Stopwatch.GetElapsedTime(start);
        AfterFrame?.Invoke(spent);
        if (spent < FrameTime) Thread.Sleep(FrameTime - spent);
    }

    static void Begin(string request) => ReplyOnFailure(() =>
    {
        var call = RemoteCall.Unpack(JsonNode.Parse(request)!);
        var result = call.DynamicInvoke();
        if (result is IEnumerator steps) Script.Push(steps);
        else Reply("value", result is null ? null : JsonSerializer.SerializeToNode(result, call.Method.ReturnType, RemoteCall.Values));
    });

    static void Continue() => ReplyOnFailure(() =>
    {
        while (Script.TryPeek(out var steps))
        {
            if (!steps.MoveNext()) Script.Pop();
            else if (steps.Current is IEnumerator nested) Script.Push(nested);
            else return;
        }

        Reply("value", null);
    });

    static void ReplyOnFailure(Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            Script.Clear();
            Reply("failure", failure.GetBaseException().ToString());
        }
    }

    static void Reply(string kind, JsonNode? content) =>
        Console.WriteLine(ReplyPrefix + new JsonObject { [kind] = content }.ToJsonString());
}
