namespace Quorlane.Brackmoor.Core;

/// <summary>Named values that any code can put on screen while it is being debugged.</summary>
public static class ValueDebugger
{
    public static Dictionary<string, object?> Values { get; } = [];

    public static void Set(string key, object? value) => Values[key] = value;
}

public sealed class ValueDebuggerView : View
{
    [Authored] internal Text _text = null!;

    protected override void OnFrame() =>
        _text.Value = string.Concat(ValueDebugger.Values.Select(entry => $"[{entry.Key}]={entry.Value};\n"));
}
