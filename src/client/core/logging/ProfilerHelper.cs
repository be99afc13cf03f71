namespace Quorlane.Brackmoor.Core;

/// <summary>Marks the hot paths of a class as places to attach a profiler. The marks cost nothing.</summary>
public sealed class ProfilerHelper
{
    readonly string _className;

    ProfilerHelper(string className) => _className = className;

    public static ProfilerHelper Create(string className) => new(className);

    public void BeginSample(object sample) { }

    public void EndSample() { }

    public override string ToString() => _className;
}
