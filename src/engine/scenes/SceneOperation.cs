namespace Korvena.Engine;

/// <summary>A load or unload in progress. A routine can yield it.</summary>
public sealed class SceneOperation : Wait
{
    public bool IsDone { get; private set; }
    public float Progress { get; internal set; }

    /// <summary>The loaded scene, once done without an error.</summary>
    public Scene? Scene { get; internal set; }
    public string? Error { get; private set; }

    protected internal override bool IsOver => IsDone;

    internal void Finish(string? error = null) => (IsDone, Progress, Error) = (true, 1f, error);
}
