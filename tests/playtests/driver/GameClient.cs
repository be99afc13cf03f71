using System.Collections;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korvena.Playtests;

/// <summary>A test's handle on one client process. Every lambda given to it runs over there, between two frames.</summary>
public sealed class GameClient : IDisposable
{
    static readonly TimeSpan LongestCall = TimeSpan.FromMinutes(4);

    readonly ChildProcess _process;
    bool _isSettingUp = true;

    internal GameClient(
        string name, bool hasWindow, IEnumerable<string> arguments, Action setUp, IReadOnlyDictionary<string, string>? environment = null)
        : this(name, hasWindow, new ChildProcess(typeof(ClientMain), environment ?? new Dictionary<string, string>(),
            [hasWindow ? ClientMain.WindowFlag : "headless", "--profile", name, .. arguments]), setUp)
    {
    }

    /// <summary>For a process that, one way or another, runs <see cref="ClientMain"/>.</summary>
    internal GameClient(string name, bool hasWindow, ChildProcess process, Action setUp)
    {
        (Name, HasWindow, _process) = (name, hasWindow, process);
        _process.WriteLine(RemoteCall.Pack(setUp).ToJsonString());
    }

    public string Name { get; }
    public bool HasWindow { get; }

    /// <summary>Its warnings and errors so far.</summary>
    public string Log => _process.ErrorOutput;

    public T Ask<T>(Func<T> question) => Call(question) is { } answer ? answer.Deserialize<T>(RemoteCall.Values)! : default!;
    public void Do(Action action) => Call(action);

    /// <summary>Runs a script, one step a frame, to its end.</summary>
    public void Play(Func<IEnumerator> script) => Call(script);

    public void Until(
        Func<bool> condition, float seconds = Hands.Patience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Play(() => Hands.Until(condition, seconds, what));

    /// <summary>Waits for the control, named by the end of its path or by its text, and clicks it.</summary>
    public void Click(string control) => Play(() => Hands.Click(control));
    public void Type(string control, string text) => Play(() => Hands.Type(control, text));
    public void Tap(Key key) => Play(() => Hands.Tap(key));
    public void Hold(Key key, bool held = true) => Do(() => Input.Feed.SetKey(key, held));
    public void UntilShown(string text, float seconds = Hands.Patience) => Until(() => Eyes.Reads(text), seconds, $"\"{text}\" is shown");

    /// <summary>Saves artifacts/shots/NAME.png, if the client has a window.</summary>
    public void Screenshot(string name)
    {
        if (!HasWindow) return;
        var path = Path.Combine(Playtest.ShotsFolder, name + ".png");
        Play(() => Hands.Wait(0.3f));
        Do(() => ClientMain.Window!.SaveScreenshot(path));
    }

    /// <summary>Ends it as closing the window does.</summary>
    public void Quit() => Assert.Equal(0, _process.Finish());
    public void Kill() => _process.Kill();
    public void Dispose() => _process.Dispose();

    JsonNode? Call(Delegate call)
    {
        if (_isSettingUp) ReadReply();
        _isSettingUp = false;
        _process.WriteLine(RemoteCall.Pack(call).ToJsonString());
        return ReadReply();
    }

    JsonNode? ReadReply()
    {
        var reply = JsonNode.Parse(_process.ReadLine(ClientMain.ReplyPrefix, LongestCall))!;
        if (reply["failure"] is { } failure) Assert.Fail($"{Name}: {failure}");
        return reply["value"];
    }
}
